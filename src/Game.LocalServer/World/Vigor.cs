namespace Game.LocalServer.World;

/// <summary>What hunts are paid with, as it stands now. It comes back a point at a time.</summary>
/// <param name="Since">When the point that is coming back began.</param>
public sealed record Vigor(int Points, int Max, int RegenSeconds, DateTimeOffset Since)
{
    public static Vigor Of(Kingdom kingdom, Player player)
    {
        var (rules, modifiers, seat) = (GameData.Published.Marches, Modifiers.Of(kingdom, player), player.Seat);
        var max = rules.VigorMax + (int)modifiers.Of(ModifierKeys.GearVigorCapacity);
        var regen = (int)ModifierMath.Duration(rules.VigorRegenSeconds, modifiers.Of(ModifierKeys.GearVigorRegen));
        var points = MarchMath.Vigor(seat.StoredVigor, seat.VigorSince, kingdom.Now, max, regen);
        var since = points == max ? kingdom.Now : seat.VigorSince.AddSeconds((points - seat.StoredVigor) * regen);
        return new Vigor(points, max, regen, since);
    }

    /// <summary>Spends points, or gives them back when the change is positive.</summary>
    public static void Change(Kingdom kingdom, Player player, int change)
    {
        var vigor = Of(kingdom, player);
        Refusal.If(vigor.Points + change < 0, ErrorCodes.NotEnoughVigor);
        (player.Seat.StoredVigor, player.Seat.VigorSince) = (Math.Min(vigor.Max, vigor.Points + change), vigor.Since);
    }
}
