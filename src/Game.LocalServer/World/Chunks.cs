/*
 * Answers a request for parts of the map: the query becomes a set of empty chunks keyed by their
 * coordinates, and one walk over the players, present sites, forts and present bosses puts each
 * into the chunk its tile lies in. What falls outside the wanted chunks is passed over. The walk
 * goes through Peek, so the documents it meets must only be read. A malformed query is refused as
 * a whole, before the store is touched.
 */
using System.Globalization;
using Game.LocalServer.Alliances;
using Game.LocalServer.World.Marching;
using Game.LocalServer.World.Places;

namespace Game.LocalServer.World;

/// <summary>What a player sees of the map.</summary>
public static class Chunks
{
    /// <param name="query">The chunks wanted, as in "2:2,2:3".</param>
    public static MapChunksResponse Read(Kingdom kingdom, Player viewer, string query)
    {
        var asked = query.Split(',');
        // Repeats count towards the limit, since they are dropped only afterwards: "2:2,2:2"
        // counts as two here and yields one chunk. Without Distinct, ToDictionary would throw on
        // the second.
        Refusal.If(asked.Length > ApiRoutes.World.MaxChunksPerRequest, ErrorCodes.ValidationFailed);
        var chunks = asked.Select(Parse).Distinct()
            .ToDictionary(chunk => chunk, chunk => new MapChunkDto { X = chunk.X, Y = chunk.Y });

        var store = kingdom.Store;
        var busy = Marches.OccupiedSites(kingdom);
        foreach (var player in store.Peek<Player>())
            Show(player.Seat.Tile, () => City(kingdom, viewer, player));
        foreach (var site in store.Peek<Site>().Where(site => site.Present))
            Show(site.Tile, () => site.Describe(busy.Contains(site.Id)));
        foreach (var fort in store.Peek<Fort>())
            Show(fort.Tile, () => Forts.DescribeOnMap(kingdom, viewer, fort));
        foreach (var boss in store.Peek<Boss>().Where(boss => boss.Present))
            Show(boss.Tile, boss.Describe);
        return new MapChunksResponse { ServerTime = kingdom.Now, Chunks = [.. chunks.Values] };

        // The description is passed as a function because the null-conditional call also skips its
        // argument: nothing is described for a chunk that was not asked for.
        void Show(Tile tile, Func<MapObjectDto> describe) =>
            chunks.GetValueOrDefault((WorldMath.ChunkOf(tile.X), WorldMath.ChunkOf(tile.Y)))?.Objects.Add(describe());
    }

    private static (int X, int Y) Parse(string chunk) =>
        chunk.Split(':') is [var x, var y] ? (Coordinate(x), Coordinate(y)) : throw new Refusal(ErrorCodes.ValidationFailed);

    /// <summary>
    /// NumberStyles.None admits digits alone, so a sign or a space fails to parse and only the
    /// upper bound needs a check.
    /// </summary>
    private static int Coordinate(string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
        && value < WorldMath.ChunksPerSide(Land.Size)
            ? value
            : throw new Refusal(ErrorCodes.ValidationFailed);

    private static MapObjectDto City(Kingdom kingdom, Player viewer, Player owner) => new()
    {
        Kind = PlaceKinds.City,
        X = owner.Seat.Tile.X,
        Y = owner.Seat.Tile.Y,
        Level = owner.CitadelLevel,
        City = new()
        {
            PlayerName = owner.Name,
            Power = Power.Of(owner),
            Shield = Settling.ShieldUntil(kingdom, owner) is not null,
            Mine = owner.Id == viewer.Id,
            Tag = Alliance.TagOf(kingdom, owner.AllianceId),
            Relation = owner.AllianceId is { } id ? kingdom.Store.Find<Alliance>(viewer.AllianceId)?.RelationTo(id) : null,
        },
    };
}
