/*
 * Checks that the published tables agree with each other, without starting a server: item ids used
 * in one table must exist in the item table, and building costs must fit the storage of the level
 * before. Both tests collect the offending entries and expect none, so a failure names them.
 */
using Game.LocalServer.Data;
using Game.Shared.Contracts.GameData;

namespace Game.LocalServer.Tests.Data;

public sealed class GameDataTests
{
    private static GameDataResponse Data => GameData.Published;

    [Fact]
    public void Every_item_that_a_table_names_exists()
    {
        var chests = Data.Items.Select(item => item.Contents).OfType<ChestContentsDto>().ToList();
        string[] named =
        [
            .. chests.SelectMany(chest => chest.Items.Keys.Concat(chest.Rolls.Select(roll => roll.Item))),
            .. Data.ForgeRecipes.SelectMany(recipe => recipe.Materials.Keys.Append(recipe.Item)),
            .. Data.Techs.SelectMany(tech => tech.Levels).SelectMany(level => level.Items.Keys),
            .. Data.Monsters.SelectMany(monster => monster.Drops).Select(drop => drop.Item),
            .. Data.Social.Shop.Select(offer => offer.Item),
            .. Data.Heroes.Select(hero => hero.Fragment),
        ];

        Assert.Empty(named.Except(Data.Items.Select(item => item.Id)));
        // Chances count in ten-thousandths, so 2,500 is one in four and the rolls of a chest must
        // share out exactly 10,000. Chests without rolls are left out, as their sum would be 0.
        Assert.All(chests.Where(chest => chest.Rolls.Count > 0),
            chest => Assert.Equal(10_000, chest.Rolls.Sum(roll => roll.Chance)));
    }

    // Production stops at the capacity, so a dearer level could be paid only out of gifts.
    [Fact]
    public void Every_level_can_be_paid_from_the_stores_of_the_level_before()
    {
        // The first level has none before it and is skipped. Each resource is judged alone: a cost
        // at level 5 must fit in the citadel and the warehouse of level 4 together.
        var unaffordable =
            from building in Data.Buildings
            from row in building.Levels.Skip(1)
            from cost in row.Cost
            where cost.Value > Room("citadel", row.Level - 1, cost.Key) + Room("warehouse", row.Level - 1, cost.Key)
            select (building.Id, row.Level, cost.Key);

        Assert.Empty(unaffordable);

        static long Room(string building, int level, string resource) =>
            Catalog.Level(building, level).Effects["capacity." + resource];
    }
}
