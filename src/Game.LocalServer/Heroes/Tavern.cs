/*
 * Draws a hero at random and grants some of that hero's fragments, with free and paid draws
 * counted apart by day. Describe derives the day's state from the player's recorded deeds, and
 * Draw checks its limits against that same state. Draw must therefore record each draw under the
 * kinds that Describe counts.
 */
namespace Game.LocalServer.Heroes;

/// <summary>Daily draws of hero fragments: a few free ones, then dearer and dearer.</summary>
public static class Tavern
{
    private const int BaseFreeDraws = 2;
    private const int LevelsPerFreeDraw = 5;
    private const string Free = "free";
    private const string Paid = "paid";
    private const string Epic = "epic";

    private static TavernRulesDto Rules => Catalog.HeroRules.Tavern;

    public static void Draw(Kingdom kingdom, Player player, TavernRequest request)
    {
        var today = Describe(kingdom, player) ?? throw new Refusal(ErrorCodes.RequirementNotMet);
        // The next price is null once the day's list of gold costs is used up.
        if (request.Paid)
            Treasury.Pay(kingdom, player, Catalog.Gold, today.NextGold ?? throw new Refusal(ErrorCodes.TavernNoRounds));
        else
            Refusal.If(today.FreeUsed >= today.Free, ErrorCodes.TavernNoRounds);

        // With a pity of 10, nine draws without an epic leave 1, and the tenth is epic. Free and
        // paid draws share this count, which does not restart with the day.
        var rarity = today.UntilEpic <= 1 ? Epic : kingdom.Random.Pick(Rules.Weights, weight => weight.Value).Key;
        // The weights decide the rarity first, and the hero is then picked within it.
        var hero = kingdom.Random.Pick(Rules.Pool.Select(Catalog.Hero).Where(hero => hero.Rarity == rarity).ToList());
        var fragments = Rules.Fragments[rarity];
        player.Items.Put(hero.Fragment, fragments);
        player.Retinue.DrawsWithoutEpic = rarity == Epic ? 0 : player.Retinue.DrawsWithoutEpic + 1;
        player.Retinue.LastDraw =
            new() { Hero = hero.Id, Rarity = rarity, Fragments = fragments, Paid = request.Paid, At = kingdom.Now };
        player.Deeds.Record(kingdom.Now, Deeds.TavernDraws, request.Paid ? Paid : Free);
    }

    public static TavernDto? Describe(Kingdom kingdom, Player player)
    {
        // Level 0 means no tavern. Level 4 gives 2 free draws, and level 10 gives 2 + 10 / 5 = 4.
        var level = player.LevelOf(Catalog.Tavern);
        return level == 0 ? null : new TavernDto
        {
            Free = BaseFreeDraws + level / LevelsPerFreeDraw,
            FreeUsed = Drawn(Free),
            PaidUsed = Drawn(Paid),
            NextGold = Drawn(Paid) < Rules.GoldCosts.Count ? Rules.GoldCosts[Drawn(Paid)] : null,
            UntilEpic = Rules.Pity - player.Retinue.DrawsWithoutEpic,
            ResetsAt = Calendar.DayEnd(kingdom.Now),
            Last = player.Retinue.LastDraw,
        };

        int Drawn(string kind) => (int)player.Deeds.Today(kingdom.Now).Of(Deeds.Of(Deeds.TavernDraws, kind));
    }
}
