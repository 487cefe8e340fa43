namespace Game.Logic.Features.City.Panels.Forge;

/// <summary>A recipe weighed against what the player owns.</summary>
/// <param name="Materials">The items it consumes, each line with the item's id in the place of a resource's.</param>
/// <param name="Tier">The tier of the piece it makes; 0 for anything but equipment.</param>
public sealed record ForgeOffer(
    ForgeRecipeDto Recipe,
    bool IsMaterial,
    IReadOnlyList<CostLine> Costs,
    IReadOnlyList<CostLine> Materials,
    bool CanStart,
    bool CanStartBatch,
    int Tier)
{
    public static ForgeOffer Of(CityCatalog catalog, CityState state, ForgeRecipeDto recipe, DateTimeOffset now)
    {
        var item = catalog.Item(recipe.Item);
        return new ForgeOffer(
            recipe,
            item?.Kind == ForgeInfo.MaterialKind,
            [.. recipe.Cost.Select(cost => Panels.Costs.Line(state, cost.Key, cost.Value, now))],
            [.. recipe.Materials.Select(need => new CostLine(need.Key, need.Value, state.Items(need.Key) >= need.Value))],
            Affords(1),
            Affords(ForgeInfo.MaterialBatch),
            item?.Equipment?.Tier ?? 0);

        bool Affords(int times) =>
            recipe.Cost.All(cost => state.Amount(cost.Key, now) >= cost.Value * times)
            && recipe.Materials.All(need => state.Items(need.Key) >= need.Value * times);
    }
}
