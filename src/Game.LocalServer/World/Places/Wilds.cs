/*
 * Creates Site documents from the kingdom's random source and stores them. Scatter lays a jittered
 * grid over the land and lets Draw decide what each spot holds, while Surround adds level 1 sites
 * around one city where they are lacking. Both end in Put, which has the atlas claim the final
 * tile, so a site's Tile can differ from its Haunt.
 */
namespace Game.LocalServer.World.Places;

/// <summary>Spreads nodes, monsters, ruins and lairs over the land, richer and fiercer toward its heart.</summary>
public static class Wilds
{
    // One site to a cell of this side makes a dozen to a chunk, with no clumps and no deserts.
    private const double CellSide = 4.5;
    private const int Doorstep = 3;
    private const int Outskirts = 5;

    /// <summary>
    /// The weights add up to 100, so each reads as a percentage: about half the draws are nodes,
    /// and with gold at 10 in Yields, some 5 in 100 are gold nodes.
    /// </summary>
    private static readonly (string Kind, int Weight)[] Mix =
        [(PlaceKinds.Node, 50), (PlaceKinds.Monster, 35), (PlaceKinds.Ruin, 10), (PlaceKinds.Lair, 5)];

    private static readonly (string Resource, int Weight)[] Yields =
        [("food", 28), ("wood", 28), ("stone", 20), ("iron", 14), ("gold", 10)];

    public static void Scatter(Kingdom kingdom)
    {
        var (atlas, random) = (new Atlas(kingdom), kingdom.Random);
        var cities = kingdom.Store.Peek<Player>().Select(player => player.Seat.Tile).ToList();
        var cells = Enumerable.Range(0, (int)Math.Ceiling(Land.Size / CellSide)).ToList();
        foreach (var spot in cells.SelectMany(_ => cells, (column, row) => new Tile(Within(column), Within(row))))
        {
            // The eight neighbours count as well as the spot itself, so a spot without room is
            // still used when there is room beside it.
            if (spot.Around(1).Any(atlas.HasRoom) && cities.TrueForAll(city => city.DistanceTo(spot) >= Doorstep))
                Put(kingdom, atlas, Draw(random, spot));
        }

        // The random fraction keeps the spot inside its own cell: cell 2 spans 9 to 13.5, so it
        // gives 9 to 13.
        int Within(int cell) => (int)((cell + random.NextDouble()) * CellSide);
    }

    /// <summary>Makes sure that a new city has an easy one of everything close by.</summary>
    public static void Surround(Kingdom kingdom, Atlas atlas, Tile city)
    {
        var wolves = Catalog.Monster(1).Family;
        (string Kind, string Subject, int Distance)[] wanted =
        [
            (PlaceKinds.Monster, wolves, Doorstep), (PlaceKinds.Node, "food", Doorstep), (PlaceKinds.Node, "gold", Outskirts),
            (PlaceKinds.Ruin, "", Doorstep), (PlaceKinds.Lair, wolves, Outskirts), (PlaceKinds.Node, "wood", Doorstep),
            (PlaceKinds.Node, "stone", Outskirts),
        ];
        foreach (var (i, (kind, subject, distance)) in wanted.Index())
        {
            var nearest = Nearest(kingdom, city, site => (site.Kind, site.Subject, site.Level) == (kind, subject, 1));
            var haunt = city.Toward(Math.Tau * i / wanted.Length, distance);
            // With a distance of 3, a matching site up to 4 tiles away is close enough and none is
            // added; one that is used up and not yet back does not count.
            if (nearest is null || nearest.Tile.DistanceTo(city) > distance + 1)
                Put(kingdom, atlas, new Site { Kind = kind, Subject = subject, Level = 1, Haunt = haunt });
        }
    }

    /// <summary>For reading only.</summary>
    public static Site? Nearest(Kingdom kingdom, Tile tile, Func<Site, bool> suits) =>
        kingdom.Store.Peek<Site>().Where(site => site.Present && suits(site)).MinBy(site => site.Tile.DistanceTo(tile));

    public static void Put(Kingdom kingdom, Atlas atlas, Site site) => kingdom.Store.Add(site).Appear(atlas.Claim(site.Haunt));

    private static Site Draw(Random random, Tile spot)
    {
        var (region, kind) = (Land.RegionOf(spot), random.Pick(Mix, share => share.Weight).Kind);
        // Drawn whatever the kind, as monsters and lairs both take its family; a lair takes its
        // level from the region instead. Region levels count from 1, hence the shift.
        var beast = Catalog.Monster(random.Pick(PlaceTable.MonsterLevels[region.Level - 1]));
        var (level, subject) = kind switch
        {
            PlaceKinds.Node => (
                Math.Min(WorldMath.MaxNodeLevel, random.Next(region.MinNodeLevel, region.MaxNodeLevel + 1)),
                random.Pick(Yields, share => share.Weight).Resource),
            PlaceKinds.Monster => (beast.Level, beast.Family),
            PlaceKinds.Lair => (Math.Min(region.Level, GameData.Published.Social.LairLevels), beast.Family),
            _ => (region.Level, ""),
        };
        return new Site { Kind = kind, Level = level, Subject = subject, Haunt = spot };
    }
}
