using Game.App.Tests.Abuse;
using Game.LocalServer.Players;
using Game.LocalServer.World;
using Game.LocalServer.World.Marching;
using Game.Logic.Core;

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

    /// <summary>Presses a button whose answer the server holds back, and lets time pass while the line must follow it.</summary>
    private async Task WhileHeldAsync(string button, Func<string> line)
    {
        await Client.WaitAsync($"'{line()}'", _ => Lines().Any(shown => shown.StartsWith(line(), StringComparison.Ordinal)));
        await tap.HoldAsync();
        await Client.ClickAsync(button);
        await Client.WaitAsync($"'{button}' to wait", _ => Client.Ui.Root.Get<Element>("panel-buttons").Children
            .OfType<Button>().Single(shown => shown.Text == button) is { IsDisplayed: true, Enabled: false });

        for (var second = 0; second < 3; second++)
        {
            Client.Skip(TimeSpan.FromSeconds(1));
            var reads = line();
            await Client.WaitAsync($"'{reads}'", _ => Lines().Any(shown => shown.StartsWith(reads, StringComparison.Ordinal)));
        }

        await tap.SettleAsync();
    }

    // The words of the panel's lines, as they are laid out.
    private List<string> Lines() =>
    [
        .. Client.Ui.Root.Get<ScrollView>("panel-lines").Descendants().OfType<Label>().Where(label => label.IsDisplayed)
            .Select(label => string.Join(' ', label.Lines.Select(line => line.Text))),
    ];
}
