using System.Diagnostics;
using Game.Logic.Features.Social;

namespace Game.LocalServer.Tests.Support;

/// <summary>What a person does in the social panels of a <see cref="CityScreen"/>.</summary>
public static class SocialScreen
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static async Task OpenAsync(this CityScreen screen, int panel, string? tab = null)
    {
        await screen.Presenter.OpenSocialAsync(panel, default);
        if (tab is not null)
            await screen.DoAsync(SocialVerbs.Tab, tab);
    }

    public static Task DoAsync(this CityScreen screen, string verb, object? target = null) =>
        screen.PressAsync(PanelAction.Social, verb, target?.ToString());

    /// <summary>Fills the panel's fields in order, and presses the button that sends them.</summary>
    public static async Task SubmitAsync(this CityScreen screen, string verb, params string[] fields)
    {
        foreach (var (i, text) in fields.Index())
            screen.Presenter.SetInput(i, text);
        await screen.Presenter.Tick(default);
        await screen.DoAsync(verb);
    }

    public static Task SayAsync(this CityScreen screen, string text) => screen.SubmitAsync(SocialVerbs.Send, text);

    public static bool Shows(this CityScreen screen, string words) =>
        screen.View.Panel!.Lines.Any(line => line.Text.Contains(words, StringComparison.Ordinal));

    public static long Held(this CityScreen screen, string item) =>
        screen.City.Inventory.Items.Find(held => held.Item == item)?.Quantity ?? 0;

    /// <summary>Runs frames, with the clock standing still, until what the socket brings has had its effect.</summary>
    public static async Task UntilAsync(this CityScreen screen, Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); await Task.Delay(1))
        {
            Assert.True(waited.Elapsed < Patience, "The event never came.");
            await screen.Presenter.Tick(default);
        }
    }

    public static Task ConnectedAsync(this CityScreen screen) =>
        screen.UntilAsync(() => screen.Client.Services.Realtime.IsConnected);
}
