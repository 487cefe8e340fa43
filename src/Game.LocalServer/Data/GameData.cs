/*
 * Assembles one GameDataResponse from the separate tables and from the rules written out here. It
 * is built once, and the rules read the same object that is published: Catalog indexes its lists,
 * and Training takes its refund percentage from it. A number changed here therefore changes both
 * what is announced and what is played.
 */
using static Game.LocalServer.Data.Curves;

namespace Game.LocalServer.Data;

/// <summary>The rule book that the server publishes and plays by, paced for one sitting.</summary>
public static class GameData
{
    /// <summary>
    /// Code that runs while this is being built must not use Catalog's lookups, because their
    /// dictionaries read Published, which is still null at that point; Catalog's constants are
    /// fine. The instance is shared by all readers, so a change made to it at run time would reach
    /// every later lookup.
    /// </summary>
    public static GameDataResponse Published { get; } = new()
    {
        Version = "local-1",
        Resources =
        [
            Resource("food", citadel: 1), Resource("wood", citadel: 1), Resource("stone", citadel: 1),
            Resource("iron", citadel: 3), Resource("gold", citadel: 1),
        ],
        Buildings = BuildingTable.Buildings(),
        Slots = BuildingTable.Slots(),
        Construction = new()
        {
            Queues = 2,
            CancelRefundPercent = 50,
            Inspiration = [FreeFinish(citadel: 1, seconds: 5), FreeFinish(5, 20), FreeFinish(10, 120), FreeFinish(15, 300)],
        },
        Troops = TroopTable.Troops(),
        Training = new() { CancelRefundPercent = 50 },
        Techs = TechTable.Techs(),
        Research = new() { CancelRefundPercent = 50 },
        Items = ItemTable.Items(),
        Heroes = HeroTable.Heroes(),
        HeroRules = HeroTable.Rules(),
        MarketValues = Goods(food: 100, wood: 100, stone: 150, iron: 300, gold: 1_500),
        ForgeRecipes = GearTable.Recipes(),
        World = WorldTable.World(),
        Marches = WorldTable.Marches(),
        Monsters = WorldTable.Monsters(),
        Social = Social(),
    };

    private static ResourceInfoDto Resource(string id, int citadel) => new() { Id = id, UnlockCitadelLevel = citadel };

    /// <summary>
    /// Each tier pairs the citadel level it starts from with a number of seconds, so the second one
    /// reads as 20 seconds from level 5.
    /// </summary>
    private static InspirationTierDto FreeFinish(int citadel, int seconds) =>
        new() { FromCitadelLevel = citadel, FreeSeconds = seconds };

    /// <summary>
    /// The alliance techs are expanded into levels by AllianceTech, with a ModifierKeys entry as
    /// the effect of each. The shop passes through Counts, a dictionary, so an item can have only
    /// one price in honor and a repeated item would throw while the data is built.
    /// </summary>
    private static SocialRulesDto Social() => new()
    {
        AllianceCost = Goods(wood: 500, gold: 200),
        AllianceCitadel = 3,
        MembersBase = 20,
        RejoinMinutes = 2,
        Permissions = new() { ["invite"] = 3, ["announce"] = 4, ["diplomacy"] = 4, ["promote"] = 4, ["kick"] = 4 },
        HelpSeconds = 10,
        HelpPercent = 2,
        DonationsPerDay = 20,
        DonationPoints = 100,
        Techs =
        [
            AllianceTech("alliance_builders", ModifierKeys.ConstructionSpeed, Goods(wood: 200)),
            AllianceTech("alliance_scholars", ModifierKeys.ResearchSpeed, Goods(stone: 150)),
            AllianceTech("alliance_gatherers", ModifierKeys.GatherSpeed, Goods(food: 200)),
            AllianceTech("alliance_roads", ModifierKeys.MarchSpeed, Goods(food: 100, wood: 100)),
        ],
        Shop =
        [
            .. Counts(
                    ("speedup_5m", 40), ("speedup_1h", 400), ("chest_resources", 80), ("chest_materials", 120),
                    ("skill_book", 150), ("fortress_seal", 300), ("teleport_random", 200), ("teleport_target", 500))
                .Select(offer => new AllianceShopOfferDto { Item = offer.Key, Honor = offer.Value }),
        ],
        GiftLevelsXp = [0, 100, 300, 700, 1_500],
        ChatMaxLength = 200,
        ChatKingdomCitadel = 2,
        RallyWaitMinutes = [1, 5, 15],
        RallyMaxMembers = 5,
        LairLevels = 3,
    };

    /// <summary>
    /// Makes five levels in which Points double from 500 to 8,000 and Value rises by 2 each time,
    /// from 2 to 10. The donation grows by half per level and is rounded, so 200 wood becomes 300,
    /// 450, 680 and 1,000.
    /// </summary>
    private static AllianceTechInfoDto AllianceTech(string id, string effect, Dictionary<string, long> donation) => new()
    {
        Id = id,
        Effect = effect,
        Levels = Levels(5, level => new AllianceTechLevelDto
        {
            Points = Grow(500, 2, level),
            Value = 2 * level,
            Donation = Grow(donation, 1.5, level),
        }),
    };
}
