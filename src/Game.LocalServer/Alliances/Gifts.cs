/*
 * Shares one member's victory with the whole alliance and hands out the contents. Share adds a
 * Gift that names the members who may open it, and ClaimAll strikes the player from each gift and
 * gives its rewards. Claimed gifts stay in the list, so WaitingFor decides what a player still has
 * to open.
 */
using static Game.LocalServer.Data.Curves;

namespace Game.LocalServer.Alliances;

/// <summary>A gift, with the members who have yet to open it.</summary>
public sealed record Gift(AllianceGiftDto Contents, HashSet<Guid> Waiting);

/// <summary>One member's victory is a gift for everybody in the alliance.</summary>
public static class Gifts
{
    public const string Hunt = "hunt";
    public const string Raid = "raid";
    public const string WorldBoss = "world_boss";

    private const int Kept = 30;

    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(1);

    /// <summary>
    /// Xp goes to the alliance. The goods are for one gift level and are multiplied in Share, while
    /// the item stays at one.
    /// </summary>
    private static readonly Dictionary<string, (int Xp, string Item, Dictionary<string, long> Goods)> Kinds = new()
    {
        [Hunt] = (10, "speedup_1m", Goods(food: 200)),
        [Raid] = (40, "chest_materials", Goods(wood: 500)),
        [WorldBoss] = (100, "chest_jewels", Goods(gold: 100)),
    };

    /// <summary>Nothing happens for a player without an alliance.</summary>
    public static void Share(Kingdom kingdom, Player player, string kind)
    {
        if (kingdom.Store.Find<Alliance>(player.AllianceId) is not { } alliance)
            return;

        // The kind must be a key of Kinds; an unknown one throws. A hunt at gift level 3 gives 3 ×
        // 200 = 600 food.
        var (xp, item, goods) = Kinds[kind];
        var contents = new AllianceGiftDto
        {
            Id = Guid.NewGuid(),
            Kind = kind,
            From = player.Name,
            Level = alliance.GiftLevel,
            At = kingdom.Now,
            ExpiresAt = kingdom.Now + Lifetime,
            Rewards = new() { Items = Counts((item, 1)), Resources = Tally.Sum(goods, times: alliance.GiftLevel) },
        };
        // The winner is among those waiting too, unlike the ringer of a bell.
        alliance.Gifts.AddCapped(new Gift(contents, [.. alliance.Ranks.Keys]), Kept);
        // Added after the contents are made, so a gift that lifts the alliance to a new level
        // still carries the old one.
        alliance.GiftXp += xp;
        alliance.Tell(kingdom, RealtimeProtocol.AllianceChanged, new() { Kind = "gift", Name = player.Name });
    }

    public static void ClaimAll(Kingdom kingdom, Player player)
    {
        var gifts = WaitingFor(kingdom, Alliance.Of(kingdom, player), player);
        Refusal.If(gifts.Count == 0, ErrorCodes.NothingToClaim);
        foreach (var gift in gifts)
        {
            gift.Waiting.Remove(player.Id);
            Treasury.Give(kingdom, player, gift.Contents.Rewards);
        }
    }

    /// <summary>
    /// Returns a new list, empty when nothing waits. A gift no longer counts from the very moment
    /// of ExpiresAt.
    /// </summary>
    public static List<Gift> WaitingFor(Kingdom kingdom, Alliance alliance, Player player) =>
        alliance.Gifts.FindAll(gift => gift.Waiting.Contains(player.Id) && gift.Contents.ExpiresAt > kingdom.Now);
}
