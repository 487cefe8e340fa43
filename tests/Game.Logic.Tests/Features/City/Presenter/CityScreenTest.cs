using Game.Logic.Features.City.Presenter;

namespace Game.Logic.Tests.Features.City.Presenter;

/// <summary>The real presenter and services, over a server that answers with the test city as it then stands.</summary>
public abstract class CityScreenTest
{
    protected static readonly Guid Rival = new("00000000-0000-0000-0000-0000000000bb");

    protected CityScreenTest()
    {
        Presenter = new CityPresenter(View, Client.Navigator, Services);
        Services.Session.Expired += Presenter.OnSessionExpired;
        Server.On(ApiRoutes.City.Get, Town.City);
        Server.On(ApiRoutes.GameData, Town.Data);
        Server.On(ApiRoutes.World.ProfileOf(TestClient.Me), OwnProfile);
        Server.On(ApiRoutes.World.ProfileOf(Rival), RivalProfile);
        Server.On("GET " + ApiRoutes.Fair.Duels, Duels);
        Server.AnyPost = _ => Town.City;
    }

    protected static Texts Texts => TestTexts.Spanish;

    protected TestClient Client { get; } = new();
    protected TestCity Town { get; } = new();
    protected FakeCityView View { get; } = new();
    protected CityPresenter Presenter { get; }
    protected PlayerProfileDto OwnProfile { get; } = new() { Player = TestClient.Me, Mine = true, Name = "Ana" };
    protected PlayerProfileDto RivalProfile { get; } = new() { Player = Rival, Name = "Bruno", Alliance = "Lobos", Tag = "LOB" };
    protected FairDuelsDto Duels { get; } = new();

    protected ClientServices Services => Client.Services;
    protected ScriptedTransport Server => Client.Server;
    protected PanelDisplay Panel => Assert.IsType<PanelDisplay>(View.Panel);

    /// <summary>The requests since the screen was started, without the common prefix of their routes.</summary>
    protected List<string> Sent => [.. Server.Requests.Select(request => request.ToString().Replace(ApiRoutes.Base, ""))];

    protected async Task StartAsync(int? slot = null)
    {
        await Presenter.StartAsync(default);
        if (slot is { } open)
            Presenter.SelectSlot(open);
        Server.Requests.Clear();
    }

    protected Task PressAsync(PanelAction action, string? id = null, string target = "", bool enabled = true) =>
        Presenter.ExecuteAsync(PanelButton.Plain(action, "", id, target, enabled), default);

    /// <summary>Presses the one button on show that has this action, or this action and target.</summary>
    protected Task TapAsync(PanelAction action, string? target = null)
    {
        var shown = Panel.Buttons.Concat(Panel.Tabs).Concat(Panel.Lines.Select(line => line.Button).OfType<PanelButton>());
        var button = Assert.Single(shown, button => button.Action == action && (target is null || button.Target == target));
        return Presenter.ExecuteAsync(button, default);
    }

    /// <summary>Lets time pass, then runs a frame.</summary>
    protected Task TickAsync(double seconds = 0)
    {
        Client.Clock.Advance(seconds);
        return Presenter.Tick(default);
    }
}
