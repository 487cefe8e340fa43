using Game.LocalServer.Heroes;

namespace Game.LocalServer.Players;

/// <summary>Gives a city a past: what it would own had it been played up to some level. No route leads here.</summary>
public static class Prosperity
{
    private const int LevelsPerHero = 3;
    private const int LevelsPerStar = 4;

    public static void Develop(Kingdom kingdom, Player player, int level)
    {
        var data = GameData.Published;
        foreach (var (i, slot) in data.Slots.Where(slot => slot.UnlockCitadelLevel <= level).Index())
            player.Buildings[slot.Id] = new Building(slot.Building ?? slot.Allowed[i % slot.Allowed.Count], level);

        foreach (var tech in data.Techs)
        {
            // Half of what the academy allows, so that there is always something left to study.
            var studied = tech.Levels.Count(row => Meets(player, row.Requires)) / 2;
            if (studied > 0)
                player.Techs[tech.Id] = studied;
        }

        // A full batch of every troop that it can train.
        foreach (var troop in data.Troops.Where(troop => Meets(player, troop.Requires)))
            player.Troops[troop.Id] = Catalog.Level(troop.Building, level).Effects["training.batch"];

        foreach (var hero in data.Heroes.Take(level / LevelsPerHero).Where(hero => player.Retinue.Find(hero.Id) is null))
            Enlist(player, hero, level);

        Treasury.Reassess(kingdom, player);
        player.Stocks.ForEach(stock => stock.Amount = stock.Capacity / 2);
    }

    private static bool Meets(Player player, List<RequirementDto> requirements) =>
        requirements.TrueForAll(needed => player.LevelOf(needed.Building) >= needed.Level);

    private static void Enlist(Player player, HeroInfoDto info, int level)
    {
        var hero = new Hero { Id = info.Id, Level = level };
        player.Retinue.Heroes.Add(hero);
        HeroGrowth.SetStars(hero, Math.Max(1, level / LevelsPerStar));
    }
}
