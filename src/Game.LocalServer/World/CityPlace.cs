/*
 * Builds the map section of a player's city snapshot by asking the vigor, settling, marching,
 * raid, reinforcement and rally rules for their figures; the only sum done here is the wait for
 * the next vigor.
 */
using Game.LocalServer.World.Marching;

namespace Game.LocalServer.World;

/// <summary>The map's share of the city snapshot.</summary>
public static class CityPlace
{
    public static CityPlaceDto Describe(Kingdom kingdom, Player player)
    {
        // Vigor is read once so that its figures agree with each other. VigorNextInTicks is a time
        // left, not a moment: with Since two minutes ago and 300 seconds to regenerate, 180
        // seconds remain, or 1,800,000,000 ticks.
        var (tile, vigor) = (player.Seat.Tile, Vigor.Of(kingdom, player));
        return new CityPlaceDto
        {
            Placed = true,
            X = tile.X,
            Y = tile.Y,
            Region = Land.RegionOf(tile).Level,
            ShieldUntil = Settling.ShieldUntil(kingdom, player),
            Vigor = vigor.Points,
            VigorMax = vigor.Max,
            VigorRegenSeconds = vigor.RegenSeconds,
            VigorNextInTicks = (vigor.Since.AddSeconds(vigor.RegenSeconds) - kingdom.Now).Ticks,
            MarchSlots = Marches.Slots(player),
            TroopsPerMarch = Marches.Capacity(player),
            Marches = [.. Marches.Of(kingdom, player).OrderBy(march => march.SentAt).Select(march => march.Describe())],
            WatchDetail = Raids.WatchDetail(player),
            Incoming = Raids.DescribeIncoming(kingdom, player),
            Reinforcements = Reinforcing.Describe(kingdom, player),
            ReinforceCapacity = Reinforcing.Capacity(player),
            RallyCapacity = Rallies.Capacity(player),
        };
    }
}
