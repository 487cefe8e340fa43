/*
 * Derives the player's set gear from the bag: holding a graded item is what makes a piece owned,
 * and only the active set's id and the socketed jewels are stored apart. Apply picks the active
 * set, Bonuses turns it into modifiers, and Describe lists the sets for the client. They share the
 * private Describe overloads, so what is shown and what counts come from the same sums.
 */
namespace Game.LocalServer.Heroes;

/// <summary>The player's own gear sets. Their pieces stay in the bag, and only the active set and its jewels count.</summary>
public static class PersonalGear
{
    private const string HuntSet = "hunt";
    private const int VigorPerGrade = 4;
    private const int VigorRegenPerGrade = 2;

    /// <summary>The grade at which a piece is owned; 0 when it is not made.</summary>
    public static int Grade(Player player, string piece) =>
        Enumerable.Range(1, GearQuality.Max).LastOrDefault(grade => player.Items.ContainsKey(GearQuality.Item(piece, grade)));

    public static void Apply(Kingdom kingdom, Player player, ApplyGearSetRequest request)
    {
        // Null takes the active set off. An unknown id gives a null percent and a set without
        // pieces gives 0, and neither is above 0, so both are refused.
        Refusal.Unless(request.Set is null || Find(player, request.Set)?.Percent > 0, ErrorCodes.EquipmentInvalid);
        player.Retinue.ActiveSet = request.Set;
    }

    public static Tally Bonuses(Player player)
    {
        if (Find(player, player.Retinue.ActiveSet) is not { } set)
            return [];

        // OfType drops the null of each empty socket before the jewels are valued.
        var bonuses = Tally.Sum(set.Pieces.Select(piece => piece.Jewel).OfType<string>().Select(Jewels.Bonus));
        bonuses.Put(set.Modifier, set.Percent);
        bonuses.Put(ModifierKeys.GearVigorCapacity, set.ExtraVigor);
        bonuses.Put(ModifierKeys.GearVigorRegen, set.VigorRegen);
        return bonuses;
    }

    /// <summary>
    /// Null while the player has no forge.
    /// </summary>
    public static PersonalGearDto? Describe(Player player) => player.LevelOf(Catalog.Forge) == 0 ? null : new PersonalGearDto
    {
        Active = player.Retinue.ActiveSet,
        Sets = [.. GearTable.Sets.Select(set => Describe(player, set))],
        Jewels = [.. GearTable.Jewels],
    };

    private static GearSetDto? Find(Player player, string? id) =>
        Array.Find(GearTable.Sets, set => set.Id == id) is { } found ? Describe(player, found) : null;

    private static GearSetDto Describe(Player player, GearSet set)
    {
        var pieces = set.Slots.Select(slot => Describe(player, set, slot)).ToList();
        var percent = pieces.Sum(piece => piece.Percent);
        // Needs each piece at grade 1 or more; higher grades do not raise this bonus.
        var completeBonus = pieces.TrueForAll(piece => piece.Item is not null) ? set.CompleteBonus : 0;
        // Dividing gives back the sum of the grades, so it must use the percent without the
        // complete bonus. Grades 1, 2 and 3 at 5 percent make 30 / 5 = 6, hence 24 vigor and 12
        // regeneration.
        var huntGrades = set.Id == HuntSet ? percent / set.PercentPerGrade : 0;
        return new GearSetDto
        {
            Id = set.Id,
            Modifier = set.Modifier,
            Percent = percent + completeBonus,
            CompleteBonus = completeBonus,
            ExtraVigor = VigorPerGrade * huntGrades,
            VigorRegen = VigorRegenPerGrade * huntGrades,
            Pieces = pieces,
        };
    }

    private static GearSlotDto Describe(Player player, GearSet set, string slot)
    {
        var piece = GearQuality.PersonalItem(set.Id, slot);
        var grade = Grade(player, piece);
        // Looked up by the ungraded id, so a jewel stays in place when its piece rises a grade.
        var jewel = player.Retinue.SetJewels.GetValueOrDefault(piece);
        // The default pair leaves an empty socket with a null modifier and 0 percent.
        var bonus = jewel is null ? default : Jewels.Bonus(jewel);
        return new GearSlotDto
        {
            Slot = slot,
            Item = grade > 0 ? GearQuality.Item(piece, grade) : null,
            Next = grade < GearQuality.Max ? GearQuality.Item(piece, grade + 1) : null,
            Percent = grade * set.PercentPerGrade,
            Jewel = jewel,
            JewelModifier = bonus.Key,
            JewelPercent = (int)bonus.Value,
        };
    }
}
