/*
 * Builds the rows for crafting, fusing, splitting and upgrading, and the rows of owned materials.
 * AddRecipe is the shared writer: AddTemper uses it for upgrades, AddFusion for fusions, and the
 * page of a saved set for its pieces. The methods read the catalog and the player's state and
 * append to the caller's list, while the orders themselves travel in the buttons. MaterialStock is
 * a lazy iterator, so its rows are worked out when the caller adds them to a list.
 */
using Game.Logic.Features.City.Panels.Forge;
using Game.Logic.Features.City.Panels.Heroes;
using Game.Logic.Features.City.Panels.Inventory;
using Game.Logic.Features.City.Panels.Quests;

namespace Game.Logic.Features.City.Panels.Gear;

// Crafting, fusing and tempering, and the stock that they draw on.
public static partial class GearTexts
{
    /// <summary>Adds the row that crafts an item, fuses it, or upgrades <paramref name="current"/> into it.</summary>
    private static void AddRecipe(
        CityCatalog catalog, CityState state, Texts texts, DateTimeOffset now, int forge, string item, string title,
        List<PanelLine> lines, string? current = null, int? personalPercent = null, bool fusion = false)
    {
        // An item without a recipe gets no row at all, so a caller cannot count on one having been
        // added.
        if (catalog.ForgeRecipes.FirstOrDefault(recipe => recipe.Item == item) is not { } recipe)
            return;

        // The piece being upgraded is consumed too, but the row is already about it.
        var materials = recipe.Materials.Where(material => material.Key != current).ToList();
        var next = texts.Format("gear.next", Quality(texts, GearQuality.Grade(item)));
        // An optional part that does not apply gives an empty string, which the join below drops,
        // so that no blank line is left in the row.
        string[] parts =
        [
            personalPercent is > 0 and int percent ? texts.Format("gear.piece", percent) + CityTexts.Dot + next : next,
            string.Join(CityTexts.Dot, materials.Select(material => HaveAndNeed(state, texts, material.Key, material.Value))),
            catalog.Item(item)?.Equipment is { } piece ? HeroesTexts.PieceSummary(texts, piece) : "",
            forge < recipe.ForgeLevel ? texts.Format("gear.forge_level", recipe.ForgeLevel) : "",
        ];
        // Fusion is tested first and wins over a current piece. A fusion is marked with the grade
        // of its result, but an upgrade with the grade that the piece has now: a row that takes a
        // piece from grade 2 to grade 3 shows 2. A plain craft is marked 0.
        var (verb, grade) = (fusion, current) switch
        {
            (true, _) => ("gear.fuse", GearQuality.Grade(item)),
            (_, not null) => ("gear.upgrade", GearQuality.Grade(current)),
            _ => ("gear.craft", 0),
        };
        // A forge that is too low, or an order that cannot start, disables the button but leaves
        // the row in place, so the player still sees what is needed.
        var enabled = forge >= recipe.ForgeLevel && ForgeOffer.Of(catalog, state, recipe, now).CanStart;
        lines.Add(new PanelLine(
            string.Join('\n', parts.Where(part => part.Length > 0)),
            LineTone.Normal,
            ForgeTexts.Order(texts.Get(verb), item, 1, enabled),
            ArtAddresses.ItemIcon(item),
            title,
            GearGrade: grade,
            Rewards: QuestsTexts.RewardStamps(texts, materials, recipe.Cost)));
    }

    private static string HaveAndNeed(CityState state, Texts texts, string item, long needed) => texts.Format(
        "gear.have_need", InventoryTexts.ItemName(texts, item), Formats.Amount(state.Items(item)), Formats.Amount(needed));

    private static void AddTemper(
        CityCatalog catalog, CityState state, Texts texts, DateTimeOffset now, int forge, List<PanelLine> lines)
    {
        lines.AddRange(MaterialStock(catalog, state, texts, fragmentsOnly: true));
        lines.Header(texts.Get("gear.fusion_title"));
        lines.Normal(texts.Get("gear.exchange_help"));
        // The filter for one material must stay in step with AddFusion, whose Single() throws on a
        // recipe with none or several.
        foreach (var fusion in catalog.ForgeRecipes.Where(recipe => recipe is { FragmentFusion: true, Materials.Count: 1 }))
            AddFusion(catalog, state, texts, now, forge, fusion, lines);

        lines.Header(texts.Get("gear.temper_help"));
        // Pieces of a personal set are left out, as they are upgraded on the page of their set. A
        // piece at the top grade has nothing to become.
        var upgradable = InventoryTexts.Owned(catalog, state)
            .Where(item => item is { Equipment: not null, PersonalSet: null } && GearQuality.Grade(item.Id) < GearQuality.Max)
            .Select(item => item.Id)
            .ToList();
        foreach (var piece in upgradable)
        {
            // The target is the same base item one grade higher, so a piece of grade 2 looks for
            // the recipe of grade 3. The title stays that of the piece the player owns.
            var better = GearQuality.Item(GearQuality.BaseItem(piece), GearQuality.Grade(piece) + 1);
            AddRecipe(catalog, state, texts, now, forge, better, EquipmentName(texts, piece), lines, current: piece);
        }

        if (upgradable.Count == 0)
            lines.Normal(texts.Get("gear.no_temper"));
    }

    /// <summary>Offers to fuse while the player owns the material, and to split while they own the result.</summary>
    private static void AddFusion(
        CityCatalog catalog, CityState state, Texts texts, DateTimeOffset now, int forge, ForgeRecipeDto recipe,
        List<PanelLine> lines)
    {
        var (material, count) = recipe.Materials.Single();
        var title = InventoryTexts.ItemName(texts, recipe.Item);
        // A single unit of the material is enough to show the row, even if the recipe takes more.
        // Both this row and the split row appear when the player owns the material and the result.
        if (state.Items(material) > 0)
            AddRecipe(catalog, state, texts, now, forge, recipe.Item, title, lines, fusion: true);
        if (state.Items(recipe.Item) > 0)
        {
            // Splitting is described as giving back the amount that the recipe takes, and its
            // button asks for the same forge level as fusing.
            var detail = texts.Format("gear.split_detail", InventoryTexts.ItemName(texts, material), Formats.Amount(count));
            var split = PanelButton.Plain(
                PanelAction.SplitFragment, texts.Get("gear.split"), recipe.Item, enabled: forge >= recipe.ForgeLevel);
            lines.Add(GradedLine(detail, split, recipe.Item, title));
        }
    }

    /// <summary>A row for each family of materials that the player owns, with a stamp for each of its grades.</summary>
    private static IEnumerable<PanelLine> MaterialStock(
        CityCatalog catalog, CityState state, Texts texts, bool fragmentsOnly = false, bool jewelsOnly = false)
    {
        if (!jewelsOnly)
            yield return new PanelLine(texts.Get("gear.stock"), LineTone.Header);

        var fusable = catalog.ForgeRecipes
            .Where(recipe => recipe.FragmentFusion)
            .Select(recipe => GearQuality.BaseItem(recipe.Item))
            .ToHashSet();
        // Stock of any grade counts, because items are reduced to their base item first: owning
        // grades 1 and 3 of a material gives one row. The jewel filter outranks the fragment
        // filter, and with neither flag all owned families pass.
        var families = catalog.ItemsOfKind(ForgeInfo.MaterialKind)
            .Where(item => state.Items(item.Id) > 0)
            .Select(item => GearQuality.BaseItem(item.Id))
            .Distinct()
            .Where(family => jewelsOnly ? IsJewel(family) : !fragmentsOnly || fusable.Contains(family))
            .ToList();
        foreach (var family in families)
        {
            // The jewel list and the fusable families show a stamp for each grade up to the top
            // one, including grades with nothing in stock. Any other family shows grade 1 alone.
            var grades = Enumerable.Range(1, jewelsOnly || fusable.Contains(family) ? GearQuality.Max : 1);
            yield return new PanelLine(
                "", LineTone.Normal, Title: InventoryTexts.ItemName(texts, family),
                Rewards: [.. grades.Select(grade => StockStamp(state, texts, GearQuality.Item(family, grade), grade))]);
        }

        if (families.Count == 0)
            yield return new PanelLine(texts.Get("gear.stock_empty"), LineTone.Normal);
    }

    private static RewardStamp StockStamp(CityState state, Texts texts, string item, int grade) =>
        new(InventoryTexts.ItemName(texts, item), Formats.Amount(state.Items(item)), ArtAddresses.ItemIcon(item), null, grade);

    /// <summary>A row pictured by an item and marked with that item's grade.</summary>
    private static PanelLine GradedLine(string text, PanelButton button, string item, string title = "") =>
        new(text, LineTone.Normal, button, ArtAddresses.ItemIcon(item), title, GearGrade: GearQuality.Grade(item));
}
