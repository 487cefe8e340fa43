using Game.LocalServer.Core;
using Game.LocalServer.Data;
using Game.LocalServer.Neighbours;
using Game.LocalServer.Players;
using Game.LocalServer.World;
using Game.LocalServer.World.Marching;
using Game.LocalServer.World.Places;
using Game.Shared.Contracts.World;

namespace Game.LocalServer.Tests.Support;

/// <summary>Where one of everything stands, all within a few tiles of a player's city.</summary>
/// <param name="Rival">An unshielded city outside the player's alliance.</param>
public sealed record BusyMap(Tile Home, Tile Node, Tile Monster, Tile Ruin, Tile Lair, Tile Fort, Tile Boss, Tile Rival)
{
    private const int Reach = 5;
    private const int TroopsPerMarch = 100;

    private static readonly TimeSpan SlowJourney = TimeSpan.FromHours(1);

    /// <summary>Brings a fort and the boss next to the city, and has the neighbours rest so that everything stays put.</summary>
    public static BusyMap Seed(Kingdom kingdom, Guid account)
    {
        Neighbourhood.Rest(kingdom);
        var (store, atlas) = (kingdom.Store, new Atlas(kingdom));
        var player = store.Get<Player>(account);
        var home = player.Seat.Tile;

        store.RemoveWhere<Fort>(fort => fort.Name == "amber");
        var fort = store.Add(new Fort { Name = "amber", Tile = atlas.Claim(home.Toward(0, Reach)) });
        var boss = store.Single<Boss>().Tile = atlas.Claim(home.Toward(Math.PI / 2, Reach));
        var rival = Neighbourhood.All(kingdom).Where(neighbour => neighbour.Seat.ShieldDropped && !neighbour.SidesWith(player))
            .MinBy(neighbour => neighbour.Seat.Tile.DistanceTo(home))!;
        return new BusyMap(
            home, Nearest(PlaceKinds.Node), Nearest(PlaceKinds.Monster), Nearest(PlaceKinds.Ruin), Nearest(PlaceKinds.Lair),
            fort.Tile, boss, rival.Seat.Tile);

        Tile Nearest(string kind) => Wilds.Nearest(kingdom, home, site => site.Kind == kind && site.Level == 1)!.Tile;
    }

    /// <summary>Sends five marches from a <see cref="LateGame"/> city, each halfway along an hour's journey.</summary>
    public void SendMarches(Kingdom kingdom, Guid account)
    {
        var player = kingdom.Store.Get<Player>(account);
        (string Kind, Tile To)[] orders =
        [
            (MarchKinds.Gather, Node), (MarchKinds.Hunt, Monster), (MarchKinds.Explore, Ruin), (MarchKinds.Boss, Boss),
            (MarchKinds.Attack, Rival),
        ];
        foreach (var (kind, to) in orders)
        {
            var request = new MarchRequest { Kind = kind, X = to.X, Y = to.Y, Formation = "balanced" };
            if (kind == MarchKinds.Hunt)
                request.Heroes = [player.Retinue.Heroes[0].Id];
            else
                request.Troops["infantry_t1"] = TroopsPerMarch;
            Marches.Send(kingdom, player, request);
        }

        foreach (var march in kingdom.Store.Where<March>(march => march.Owner == account))
            march.Begin(Stage.Outbound, kingdom.Now - SlowJourney / 2, SlowJourney);
    }

    /// <summary>Has the rival send one soldier against the player's city, to arrive when <paramref name="flight"/> is over.</summary>
    public void Attack(Kingdom kingdom, TimeSpan flight)
    {
        var (rival, player) = (Settling.CityAt(kingdom, Rival), Settling.CityAt(kingdom, Home));
        var (troop, _) = rival.Troops.First(stack => !Catalog.Troop(stack.Key).DefenseOnly && stack.Value > 0);
        var attack = new MarchRequest { Kind = MarchKinds.Attack, X = Home.X, Y = Home.Y, Formation = "balanced" };
        attack.Troops[troop] = 1;
        Marches.Send(kingdom, rival, attack);
        var march = kingdom.Store.Where<March>(march => march.Target == player.Id && march.Kind == MarchKinds.Attack).Single();
        march.Begin(Stage.Outbound, kingdom.Now, flight);
    }
}
