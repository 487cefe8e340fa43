namespace Game.Logic.Features.City.Panels.Forge;

/// <summary>What a forge of some level can make at one instant.</summary>
/// <param name="NextLevel">The lowest higher level that unlocks another recipe.</param>
public sealed record ForgeInfo(IReadOnlyList<ForgeOffer> Offers, int? NextLevel, bool PersonalGearEnabled)
{
    public const string MaterialKind = "material";
    public const int MaterialBatch = 10;

    public static ForgeInfo Describe(CityCatalog catalog, CityState state, int level, DateTimeOffset now)
    {
        // Higher grades and the pieces of personal sets are made on the gear screen's own pages.
        var basic = catalog.ForgeRecipes
            .Where(recipe => GearQuality.Grade(recipe.Item) == 1 && catalog.Item(recipe.Item)?.PersonalSet is null)
            .ToList();
        return new ForgeInfo(
            [.. basic.Where(recipe => recipe.ForgeLevel <= level).Select(recipe => ForgeOffer.Of(catalog, state, recipe, now))],
            basic.Where(recipe => recipe.ForgeLevel > level).Min(recipe => (int?)recipe.ForgeLevel),
            state.City?.Heroes?.PersonalGear is not null);
    }
}
