/*
 * Keeps a city's tile in its player's Seat and checks each change against an Atlas built for that
 * call. Welcome searches outward from the homeland and then has Wilds fill in the surroundings.
 * Teleport goes through a chain of refusals, moves the city, and only then turns back the marches
 * bound for it.
 */
using Game.LocalServer.World.Marching;
using Game.LocalServer.World.Places;

namespace Game.LocalServer.World;

/// <summary>Where a city stands: placing it, moving it, and the shield over it.</summary>
public static class Settling
{
    private const string RandomTeleport = "random";
    private const int CitySpacing = 3;
    private const int RandomLandingTries = 200;

    /// <summary>Puts a person's city in the homeland, a little apart from the others and with things to do around it.</summary>
    public static void Welcome(Kingdom kingdom, Player player)
    {
        var atlas = new Atlas(kingdom);
        var cities = kingdom.Store.Peek<Player>().Select(other => other.Seat.Tile).ToList();
        // Around goes ring by ring, so the first match lies on the innermost ring that has a tile
        // with room at least 3 away from the listed cities. First throws when no tile fits.
        player.Seat.Tile = atlas.Claim(Land.Homeland.Around(Land.Size)
            .First(tile => atlas.HasRoom(tile) && cities.TrueForAll(city => city.DistanceTo(tile) >= CitySpacing)));
        Wilds.Surround(kingdom, atlas, player.Seat.Tile);
    }

    public static void Teleport(Kingdom kingdom, Player player, TeleportRequest request)
    {
        var item = Catalog.Item(request.Item);
        Refusal.If(item.Teleport is null, ErrorCodes.TeleportInvalid);
        Refusal.If(Marches.Of(kingdom, player).Any(), ErrorCodes.MarchesOut);
        player.Items.Take(item.Id, 1);

        var atlas = new Atlas(kingdom);
        var tile = item.Teleport == RandomTeleport ? RandomLanding(kingdom, player, atlas) : new Tile(request.X, request.Y);
        // A random landing goes through these checks too, since it can be the fallback tile and
        // not one that was tested.
        Refusal.Unless(Land.Contains(tile), ErrorCodes.TeleportInvalid);
        Refusal.Unless(Land.IsOpen(tile), ErrorCodes.TileBlocked);
        Refusal.Unless(MaySettle(player, tile), ErrorCodes.RegionLocked);
        Refusal.If(atlas.IsTaken(tile), ErrorCodes.TileUnavailable);
        player.Seat.Tile = tile;

        // Whoever was heading for the city, friend or foe, has nowhere to go now. A foe is told why.
        foreach (var march in kingdom.Store.Where<March>(march => march.IsBoundFor(player.Id)))
        {
            if (march.Kind == MarchKinds.Attack)
                Raids.FindGone(kingdom, march, player);
            Marches.TurnBack(kingdom, march);
        }
    }

    /// <summary>
    /// Null once the player has given the shield up; otherwise worked out afresh on each call from
    /// the creation time and citadel level, as the seat stores no end time.
    /// </summary>
    public static DateTimeOffset? ShieldUntil(Kingdom kingdom, Player player)
    {
        var world = GameData.Published.World;
        return player.Seat.ShieldDropped
            ? null
            : WorldMath.NoviceShieldUntil(
                player.CreatedAt, player.CitadelLevel, world.NoviceShieldHours, world.NoviceShieldUntilCitadel, kingdom.Now);
    }

    public static Player CityAt(Kingdom kingdom, Tile tile, string refusal = ErrorCodes.TargetGone) =>
        kingdom.Store.First<Player>(player => player.Seat.Tile == tile) ?? throw new Refusal(refusal);

    private static bool MaySettle(Player player, Tile tile) => player.CitadelLevel >= Land.RegionOf(tile).TeleportCitadel;

    /// <summary>
    /// Tiles are drawn lazily, so drawing stops at the first that fits. After 200 misses the answer
    /// is the tile where the city already stands.
    /// </summary>
    private static Tile RandomLanding(Kingdom kingdom, Player player, Atlas atlas) => Enumerable.Range(0, RandomLandingTries)
        .Select(_ => new Tile(kingdom.Random.Next(Land.Size), kingdom.Random.Next(Land.Size)))
        .FirstOrDefault(tile => atlas.HasRoom(tile) && MaySettle(player, tile), player.Seat.Tile);
}
