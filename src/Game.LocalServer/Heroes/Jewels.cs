/*
 * Values jewels and moves them between the bag and the sockets. Socket checks the target and
 * leaves the exchange to Forge.Swap, while Bonus is what HeroStats and PersonalGear use to count
 * the jewels in place.
 */
namespace Game.LocalServer.Heroes;

/// <summary>The sockets of the personal sets and of the heroes' equipment.</summary>
public static class Jewels
{
    /// <summary>The modifier that a jewel raises, and by how much.</summary>
    public static KeyValuePair<string, long> Bonus(string jewel)
    {
        // Needs a jewel of a known family, which Socket ensures before storing one. Grade 1 reads
        // the first percentage.
        var family = FamilyOf(jewel)!;
        return new(family.Modifier, family.Percents[GearQuality.Grade(jewel) - 1]);
    }

    public static void Socket(Kingdom kingdom, Player player, GearSocketRequest request)
    {
        var slot = request.Slot ?? "";
        // A null jewel passes, and empties the socket.
        Refusal.If(request.Jewel is not null && FamilyOf(request.Jewel) is null, ErrorCodes.EquipmentInvalid);
        if (request.Set is not null)
        {
            var piece = GearQuality.PersonalItem(request.Set, slot);
            // The piece must be owned and its id ungraded, since SetJewels is keyed by ungraded
            // ids.
            Refusal.If(GearQuality.Grade(piece) > 1 || PersonalGear.Grade(player, piece) == 0, ErrorCodes.EquipmentInvalid);
            Forge.Swap(player, player.Retinue.SetJewels, piece, request.Jewel);
        }
        else
        {
            var hero = player.Retinue.Get(request.Hero);
            Refusal.Unless(hero.Stars >= GearQuality.HeroSocketStars && hero.Equipment.ContainsKey(slot),
                ErrorCodes.EquipmentInvalid);
            Forge.Swap(player, hero.Jewels, slot, request.Jewel);
        }
    }

    private static GearJewelDto? FamilyOf(string jewel) =>
        Array.Find(GearTable.Jewels, family => family.Id == GearQuality.BaseItem(jewel));
}
