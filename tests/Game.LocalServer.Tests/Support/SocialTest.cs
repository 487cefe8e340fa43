/*
 * Opens a city screen for each person in a test and keeps them in one list, so that teardown can
 * dispose them and look through their exchanges for a refusal. Tests set their scene by changing
 * the kingdom directly and then act through the screens. The helpers that take an alliance's tag
 * need that alliance to exist already.
 */
using Game.LocalServer.Alliances;
using Game.LocalServer.Neighbours;

namespace Game.LocalServer.Tests.Support;

/// <summary>Adds people at real presenters to a test. Whatever their panels offer, the server has to grant.</summary>
public abstract class SocialTest : CityTest
{
    protected const string OpenTag = "LOB";
    protected const string ClosedTag = "COR";

    protected static readonly TimeSpan Turn = TimeSpan.FromSeconds(15);

    private const int CitadelLevel = 8;

    private readonly List<CityScreen> screens = [];

    public override async Task DisposeAsync()
    {
        // Screens are disposed while the server still runs. Refusals are checked last, so that a
        // failed check cannot keep the server from being disposed.
        screens.ForEach(screen => screen.Dispose());
        await base.DisposeAsync();
        Assert.DoesNotContain(screens.SelectMany(screen => screen.Exchanges), exchange => exchange.Refusal is not null);
    }

    /// <summary>A new person with a grown city, whose presses take no time.</summary>
    protected async Task<CityScreen> PersonAsync(string name)
    {
        var screen = await CityScreen.OpenAsync(Server, Seed, $"{name}@example.com");
        screens.Add(screen);
        screen.TimePerPress = TimeSpan.Zero;
        // Waits for the socket, so that events from the test's next steps can reach this person.
        await screen.ConnectedAsync();
        return screen;

        void Seed(Kingdom kingdom, Guid id)
        {
            var player = kingdom.Store.Get<Player>(id);
            player.Name = name;
            Prosperity.Develop(kingdom, player, CitadelLevel);
        }
    }

    protected Guid AllianceId(string tag) => Server.Read(kingdom => kingdom.Store.First<Alliance>(each => each.Tag == tag)!.Id);

    protected Guid NeighbourId(int place = 0) => Server.Read(kingdom => Neighbourhood.All(kingdom)[place].Id);

    protected void Enrol(Guid player, string tag, int rank = 1) => Server.Edit(kingdom =>
    {
        var alliance = kingdom.Store.First<Alliance>(each => each.Tag == tag)!;
        Membership.Admit(kingdom, alliance, kingdom.Store.Get<Player>(player));
        // Set after admission, so that this rank stands whatever rank admission gave.
        alliance.Ranks[player] = rank;
    });

    protected void Edit(Guid player, Action<Kingdom, Player> change) =>
        Server.Edit(kingdom => change(kingdom, kingdom.Store.Get<Player>(player)));
}
