/*
 * Turns a described forge into panel text: recipe rows under tier headers, and the buttons that
 * order them. Add groups and sorts the offers, AddOffer writes one recipe, and Order builds the
 * button, which the gear screen's recipe rows use as well. Nothing is kept between calls; the
 * results go into the caller's lists.
 */
using Game.Logic.Features.City.Panels.Inventory;

namespace Game.Logic.Features.City.Panels.Forge;

/// <summary>The forge's recipes as rows and buttons, grouped by tier.</summary>
public static class ForgeTexts
{
    private const int TopTier = 3;

    /// <summary>Puts the recipes in front of what the panel already holds.</summary>
    /// <param name="materialsOnly">
    /// Given, it keeps only the materials or only the rest, as pictured rows that carry their own button.
    /// </param>
    public static void Add(
        List<PanelLine> lines, List<PanelButton> buttons, ForgeInfo forge, Texts texts, bool? materialsOnly = null)
    {
        // Collected apart so that the recipes keep their own order when they go, as one block,
        // before the caller's lines.
        List<PanelLine> recipes = [];
        List<PanelButton> orders = [];
        recipes.Header(texts.Get(TextKeys.CityForgeTitle));

        var offers = forge.Offers.Where(offer => materialsOnly is null || offer.IsMaterial == materialsOnly);
        foreach (var tier in offers.GroupBy(offer => offer.Tier).OrderBy(tier => tier.Key))
        {
            recipes.Header(SetName(texts, tier.Key));
            foreach (var offer in tier)
                AddOffer(recipes, orders, offer, texts, pictured: materialsOnly is not null);
        }

        if (forge.NextLevel is { } next)
            recipes.Normal(texts.Format(TextKeys.CityForgeNext, next));
        lines.InsertRange(0, recipes);
        buttons.InsertRange(0, orders);
    }

    /// <summary>
    /// Tiers 1 to 3 have a set name of their own; a tier outside that range, such as 0, reads the
    /// materials text.
    /// </summary>
    public static string SetName(Texts texts, int tier) =>
        texts.Get(tier is >= 1 and <= TopTier ? "forge.set_" + Targets.Number(tier) : "forge.materials");

    /// <summary>The button that orders a quantity of an item from the forge.</summary>
    public static PanelButton Order(string label, string item, int quantity, bool enabled) =>
        PanelButton.Plain(PanelAction.Forge, label, item, Targets.Number(quantity), enabled);

    private static void AddOffer(List<PanelLine> lines, List<PanelButton> buttons, ForgeOffer offer, Texts texts, bool pictured)
    {
        var item = offer.Recipe.Item;
        var title = InventoryTexts.ItemName(texts, item);
        var needs = offer.Materials.Select(need => InventoryTexts.Counted(texts, need.Resource, need.Amount)).ToList();
        if (offer.Costs.Count > 0)
            needs.Add(CityTexts.CostList(texts, offer.Costs));

        var one = Order(texts.Format(TextKeys.CityForgeOne, title), item, 1, offer.CanStart);
        var tone = offer.CanStart ? LineTone.Normal : LineTone.Bad;
        // A recipe with a tier is marked as grade 1, and one with tier 0 gets grade 0.
        var grade = offer.Tier > 0 ? 1 : 0;
        if (pictured)
        {
            var text = string.Join(CityTexts.Dot, needs);
            lines.Add(new PanelLine(text, tone, one, ArtAddresses.ItemIcon(item), title, GearGrade: grade));
        }
        else
        {
            var text = texts.Format(TextKeys.CityForgeLine, title, string.Join(", ", needs));
            lines.Add(new PanelLine(text, tone, GearGrade: grade));
            buttons.Add(one);
        }

        // A material gets a second button for a whole batch. It goes to the panel's buttons in
        // both layouts, even when the row carries the button for one, and it has its own test,
        // since being able to start one does not mean that a batch can start.
        if (offer.IsMaterial)
        {
            var label = texts.Format(TextKeys.CityForgeMany, ForgeInfo.MaterialBatch, title);
            buttons.Add(Order(label, item, ForgeInfo.MaterialBatch, offer.CanStartBatch));
        }
    }
}
