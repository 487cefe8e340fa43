/*
 * Takes a hero from recruitment through stars, skills and levels, and charges the player's items
 * or gold for each step. Recruit adds a hero without stars and lets RaiseStar charge for the first
 * one, while SetStars opens the skills that go with them. UseXp feeds items singly or through
 * Fill, and both ways end in GainXp, which alone applies the level cap.
 */
namespace Game.LocalServer.Heroes;

/// <summary>Recruiting heroes, and raising their stars, levels and skills.</summary>
public static class HeroGrowth
{
    private const string SkillBook = "skill_book";

    /// <summary>
    /// Sorted from least to most experience, which Fill relies on to find the largest and the
    /// smallest item.
    /// </summary>
    private static readonly ItemInfoDto[] XpItems =
        [.. GameData.Published.Items.Where(item => item.Xp > 0).OrderBy(item => item.Xp)];

    private static HeroRulesDto Rules => Catalog.HeroRules;

    public static void Recruit(Kingdom kingdom, Player player, HeroRequest request)
    {
        var info = Catalog.Hero(request.Hero);
        Refusal.Unless(player.Retinue.Find(info.Id) is null, ErrorCodes.HeroAlreadyOwned);
        // The hero must be in the retinue first, because RaiseStar looks it up there; with 0 stars
        // it pays the first entry of the fragment list.
        player.Retinue.Heroes.Add(new Hero { Id = info.Id });
        RaiseStar(kingdom, player, request);
    }

    public static void RaiseStar(Kingdom kingdom, Player player, HeroRequest request)
    {
        var hero = player.Retinue.Get(request.Hero);
        var info = Catalog.Hero(hero.Id);
        Refusal.If(hero.Stars >= Rules.MaxStars, ErrorCodes.HeroMaxed);
        player.Items.Take(info.Fragment, Rules.Fragments[info.Rarity][hero.Stars]);
        SetStars(hero, hero.Stars + 1);
    }

    /// <summary>Also unlocks the skills that come with those stars.</summary>
    public static void SetStars(Hero hero, int stars)
    {
        hero.Stars = stars;
        // The count of unlocked skills is also the index of the next one, so a jump in stars can
        // open several. With thresholds of 1, 2 and 4, going straight to 3 stars opens two.
        while (hero.Skills.Count < Catalog.Hero(hero.Id).Skills.Count && Rules.SkillStars[hero.Skills.Count] <= hero.Stars)
            hero.Skills.Add(1);
    }

    public static void RaiseSkill(Kingdom kingdom, Player player, HeroSkillRequest request)
    {
        var hero = player.Retinue.Get(request.Hero);
        // Skills are numbered from 1 in the request, and only unlocked ones are in the list.
        Refusal.If(request.Skill < 1 || request.Skill > hero.Skills.Count, ErrorCodes.HeroSkillLocked);
        var level = hero.Skills[request.Skill - 1];
        Refusal.If(level >= Rules.SkillMaxLevel, ErrorCodes.HeroMaxed);
        // The price index is the current level less one: going from level 1 to 2 reads entry 0.
        player.Items.Take(SkillBook, Rules.SkillBooks[level - 1]);
        Treasury.Pay(kingdom, player, Catalog.Gold, Rules.SkillGold[level - 1]);
        hero.Skills[request.Skill - 1]++;
    }

    public static void UseXp(Kingdom kingdom, Player player, HeroXpRequest request)
    {
        var hero = player.Retinue.Get(request.Hero);
        Refusal.If(hero.Level >= Rules.MaxLevel, ErrorCodes.HeroMaxed);
        Refusal.If(hero.Level >= HeroHall.LevelCap(player), ErrorCodes.HeroLevelCap);
        if (request.Fill)
            Fill(player, hero);
        else
            Feed(player, hero, Catalog.Item(request.Item), request.Quantity);
    }

    /// <summary>At the hall's cap, experience gathers to just short of the next level and the rest is lost.</summary>
    public static void GainXp(Player player, Hero hero, long xp)
    {
        var cap = HeroHall.LevelCap(player);
        hero.Xp += xp;
        // With 100 and 150 needed for the first two levels, a new hero who gains 260 reaches level
        // 3 with 10 left, if the cap allows it.
        while (hero.Level < cap && hero.Xp >= Rules.XpToNext[hero.Level - 1])
        {
            hero.Xp -= Rules.XpToNext[hero.Level - 1];
            hero.Level++;
        }

        // Below the cap the loop has already left less than a level's worth, so the trim matters
        // only at the cap. At MaxLevel the list of needs is not read.
        hero.Xp = hero.Level < Rules.MaxLevel ? Math.Min(hero.Xp, Rules.XpToNext[hero.Level - 1] - 1) : 0;
    }

    private static void Feed(Player player, Hero hero, ItemInfoDto item, int quantity)
    {
        Refusal.If(item.Xp is null, ErrorCodes.ItemTargetInvalid);
        Refusal.If(quantity < 1, ErrorCodes.ItemQuantityInvalid);
        player.Items.Take(item.Id, quantity);
        GainXp(player, hero, item.Xp.Value * quantity);
    }

    // The largest item that fits goes first and the smallest tops off, so that little is wasted at the cap.
    private static void Fill(Player player, Hero hero)
    {
        var cap = HeroHall.LevelCap(player);
        // A deferred query, so each use sees the bag as the last Feed left it; a fixed list would
        // go on offering spent items.
        var held = XpItems.Where(item => player.Items.Of(item.Id) > 0);
        Refusal.Unless(held.Any(), ErrorCodes.NotEnoughItems);
        while (hero.Level < cap && held.Any())
        {
            // At level 3 with 40 gathered, a cap of 5 and needs of 300 and 400, 660 is missing.
            // Items of 500 and 100 go first, then the smallest covers the last 60.
            var missing = Rules.XpToNext[(hero.Level - 1)..(cap - 1)].Sum() - hero.Xp;
            Feed(player, hero, held.LastOrDefault(item => item.Xp <= missing) ?? held.First(), quantity: 1);
        }
    }
}
