using Game.App.Tests.Abuse;
using Game.LocalServer.Core;
using Game.LocalServer.Players;
using Game.LocalServer.World;
using Game.LocalServer.World.Marching;
using Game.Logic.Core;
using Game.Shared.Protocol;

namespace Game.App.Tests.Features.World;

/// <summary>The map while an action waits for a server that holds its answer back.</summary>
public sealed class MapWaitTests : ViewTest
{
    private Wiretap tap = null!;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        tap = Wiretap.Install(Client);
        await Client.EnterNewCityAsync();
    }

    [Fact]
    public async Task While_a_move_waits_for_its_answer_the_shield_of_the_city_counts_down()
    {
        var (name, until) = Server.Read(kingdom =>
        {
            var player = kingdom.Store.Get<Player>(CityDriver.PlayerId(kingdom));
            return (player.Name, Settling.ShieldUntil(kingdom, player)!.Value);
        });
        await Client.OpenMapAsync();
        await Client.ClickAsync("home");
        await Client.WaitAsync($"the panel of {name}", _ => Client.Ui.Root.Get<Label>("panel-title").Text == name);

        await WhileHeldAsync(
            "Usar: Traslado al azar", () => $"Tu escudo dura {Formats.Countdown(until - Server.Clock.GetUtcNow())} más");
    }

    [Fact]
    public async Task While_a_new_look_at_the_weekly_hunt_waits_for_its_answer_the_hunt_counts_down()
    {
        var leaves = Server.Read(kingdom => Calendar.DayEnd(kingdom.Now));
        await Client.OpenMapAsync();
        await Client.ClickAsync("weekly-hunt");
        await Client.WaitAsync("the weekly hunt", _ => Client.Ui.Root.Get<Label>("panel-title").Text == "Cacería de la semana");

        await WhileHeldAsync(
            "Actualizar", () => $"Se van en {Formats.Countdown(leaves - Server.Clock.GetUtcNow())}", ApiRoutes.World.HuntRotation);
    }

    [Fact]
    public async Task While_a_recall_waits_for_its_answer_the_marches_count_down()
    {
        Client.SendMarches();
        var id = Client.Saved(player => player.Id);
        var lands = Server.Read(kingdom => kingdom.Store.Where<March>(march => march.Owner == id).Min(march => march.StageEndsAt));
        await Client.OpenMapAsync();
        await Client.ClickAsync("marches");
        await Client.WaitForTextAsync("De camino · ");

        await WhileHeldAsync("Retirar n.º 1", () => $"De camino · {Formats.Countdown(lands - Server.Clock.GetUtcNow())} · ");
    }

    /// <summary>
    /// Presses a button whose answer the server holds back, and lets time pass while the line, in the panel's body or its
    /// subtitle, must follow it. A button that changes nothing on the server is not held disabled meanwhile, so the wait
    /// for its answer shows only in the request that the server holds, which goes to the route named.
    /// </summary>
    private async Task WhileHeldAsync(string button, Func<string> line, string? route = null)
    {
        await Client.WaitAsync($"'{line()}'", _ => Lines().Any(shown => shown.Contains(line(), StringComparison.Ordinal)));
        await tap.HoldAsync();
        await Client.ClickAsync(button);
        await Client.WaitAsync($"'{button}' to wait", _ => route is null
            ? Client.Ui.Root.Get<Element>("panel-buttons").Children.OfType<Button>()
                .Single(shown => shown.Text == button) is { IsDisplayed: true, Enabled: false }
            : tap.Holds(route));

        for (var second = 0; second < 3; second++)
        {
            Client.Skip(TimeSpan.FromSeconds(1));
            var reads = line();
            await Client.WaitAsync($"'{reads}'", _ => Lines().Any(shown => shown.Contains(reads, StringComparison.Ordinal)));
        }

        await tap.SettleAsync();
    }

    // The words of the panel's subtitle and lines, as they are laid out.
    private List<string> Lines() =>
    [
        .. Client.Ui.Root.Get<ScrollView>("panel-lines").Descendants().OfType<Label>()
            .Prepend(Client.Ui.Root.Get<Label>("panel-subtitle")).Where(label => label.IsDisplayed)
            .Select(label => string.Join(' ', label.Lines.Select(line => line.Text))),
    ];
}
