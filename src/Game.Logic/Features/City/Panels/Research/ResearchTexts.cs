/*
 * Writes the academy's section into the caller's lists of rows and buttons, and names techs and
 * bonuses for other screens. Add sets the order: the running job, the branch's techs, the offer of
 * the selected tech, then the buttons to its neighbours. It reads a finished ResearchInfo and
 * works out no costs or times itself. Because rows and buttons are appended as the methods run,
 * moving a call also moves what the player sees.
 */
using Game.Logic.Features.City.Panels.Inventory;

namespace Game.Logic.Features.City.Panels.Research;

/// <summary>The academy's section of a building panel, and the names of techs and their bonuses.</summary>
public static class ResearchTexts
{
    private const string FortressSeal = "fortress_seal";

    public static string TechName(Texts texts, string tech) => texts.Get(TextKeys.Tech(tech));

    /// <summary>
    /// Tries the production form, then the capacity form, and falls back on a text of the key's own
    /// when neither names a resource.
    /// </summary>
    public static string ModifierName(Texts texts, string key) =>
        ResourceModifierName(texts, key, ModifierKeys.ProductionPrefix, TextKeys.ModifierProduction)
        ?? ResourceModifierName(texts, key, ModifierKeys.CapacityPrefix, TextKeys.ModifierCapacity)
        ?? texts.Get(TextKeys.Modifier(key));

    /// <summary>
    /// The tabs and the progress are returned because they are not rows or buttons. Progress is
    /// null when nothing runs, which sets an idle academy apart from a job at 0.
    /// </summary>
    public static (IReadOnlyList<PanelButton> Tabs, double? Progress) Add(
        List<PanelLine> lines, List<PanelButton> buttons, ResearchInfo info, Texts texts)
    {
        if (info.Active is { } job)
            AddJob(lines, buttons, info, job, texts);
        foreach (var (tech, level, maxLevel) in info.Techs)
        {
            var text = texts.Format(TextKeys.CityResearchLine, TechName(texts, tech), level, maxLevel);
            // The selected tech is the highlighted row, the same one that AddOffer describes below
            // the list.
            lines.Highlight(tech == info.Selected.Tech.Id, text);
        }

        AddOffer(lines, buttons, info.Selected, texts);
        AddNeighbours(buttons, info, texts);

        var tabs = info.Branches.Select(branch =>
            PanelButton.Tab(PanelAction.SelectBranch, texts.Get(TextKeys.Branch(branch)), branch == info.Branch, branch));
        return ([.. tabs], info.Active is null ? null : info.Progress);
    }

    public static void AddOffer(List<PanelLine> lines, List<PanelButton> buttons, TechOffer offer, Texts texts)
    {
        var name = TechName(texts, offer.Tech.Id);
        // A complete tech has no next level, so the method ends before the costs and adds no
        // research button.
        if (offer.Block == ResearchBlock.MaxLevel)
        {
            lines.Good(texts.Format(TextKeys.CityResearchMax, name));
            AddModifiers(lines, offer, texts);
            return;
        }

        lines.Header(texts.Format(TextKeys.CityResearchTitle, name, offer.ToLevel));
        foreach (var cost in offer.Items)
            AddItemCost(lines, cost, texts);
        AddModifiers(lines, offer, texts);
        lines.Normal(CityTexts.Time(texts, offer.Time));
        CityTexts.AddCosts(lines, offer.Costs, texts);
        CityTexts.AddRequirements(lines, offer.Requirements, texts);
        // Met requirements are listed too, so the player sees the whole set and not just what is
        // missing.
        foreach (var (tech, level, met) in offer.TechRequirements)
            lines.Check(met, texts.Format(TextKeys.CityRequirementTech, TechName(texts, tech), level));
        if (BlockKey(offer.Block) is { } reason)
            lines.Bad(texts.Get(reason));

        // The header above names the tech, so the button need only say what it does.
        var label = texts.Get(TextKeys.CityResearch);
        // A blocked offer keeps its button, disabled, and the rows above show what stands in the
        // way.
        buttons.Add(PanelButton.Main(PanelAction.Research, label, offer.Tech.Id, enabled: offer.CanStart));
    }

    public static void AddModifiers(List<PanelLine> lines, TechOffer offer, Texts texts)
    {
        foreach (var (key, current, next) in offer.Modifiers)
        {
            // The change is worded only when there is one. From 5 to 8 both numbers are shown;
            // from 5 to 5, or at the last level where next is null, only the 5.
            lines.Normal(next is { } raised && raised != current
                ? texts.Format(TextKeys.CityModifierChange, ModifierName(texts, key), current, raised)
                : texts.Format(TextKeys.CityModifierValue, ModifierName(texts, key), current));
        }
    }

    private static void AddJob(
        List<PanelLine> lines, List<PanelButton> buttons, ResearchInfo info, ResearchJobDto job, Texts texts)
    {
        var left = Formats.Countdown(info.Remaining);
        lines.Header(texts.Format(TextKeys.CityResearchNow, TechName(texts, job.Tech), job.ToLevel, left));
        // The refund rows tell what cancelling gives back, so they are written along with the
        // cancel button added below.
        CityTexts.AddRefund(lines, info.Refund, texts);
        foreach (var (item, count) in job.RefundItems)
        {
            var text = texts.Format("research.refund_item", InventoryTexts.ItemName(texts, item), Formats.Amount(count));
            lines.Normal(text, icon: ArtAddresses.ItemIcon(item));
        }

        // The button carries the same target that the inventory gives its speed-ups for research,
        // so both point at the one running job.
        buttons.Add(CityTexts.SpeedUp(texts, Targets.Research));
        buttons.Add(PanelButton.Plain(PanelAction.CancelResearch, texts.Get(TextKeys.CityCancelResearch)));
    }

    private static void AddItemCost(List<PanelLine> lines, ItemCostLine cost, Texts texts)
    {
        var name = InventoryTexts.ItemName(texts, cost.Item);
        var text = texts.Format("research.items_cost", name, Formats.Amount(cost.Have), Formats.Amount(cost.Need));
        lines.Need(cost.Enough, text, icon: ArtAddresses.ItemIcon(cost.Item));
        // The extra description appears only while this item is short; once there is enough, the
        // cost row stands alone.
        if (!cost.Enough && cost.Item == FortressSeal)
            lines.Normal(texts.Get("item.fortress_seal_desc"));
    }

    /// <summary>
    /// Adds buttons that step through the branch's techs in a circle, in the order of the list. A
    /// branch with a single tech has nowhere to step and gets none.
    /// </summary>
    private static void AddNeighbours(List<PanelButton> buttons, ResearchInfo info, Texts texts)
    {
        var techs = info.Techs.Select(line => line.Tech).ToList();
        var index = techs.IndexOf(info.Selected.Tech.Id);
        if (index < 0 || techs.Count < 2)
            return;

        // Adding the count before the remainder keeps the index from going negative. With 3 techs
        // and the first selected, (0 + 3 - 1) % 3 is 2, the last one.
        var previous = techs[(index + techs.Count - 1) % techs.Count];
        var next = techs[(index + 1) % techs.Count];
        buttons.Add(Select(TextKeys.CityPreviousTech, previous, PanelButton.Previous));
        // With two techs both directions lead to the same one, so a single button is enough.
        if (next != previous)
            buttons.Add(Select(TextKeys.CityNextTech, next, PanelButton.Next));

        PanelButton Select(string key, string tech, string way) =>
            PanelButton.Plain(PanelAction.SelectTech, texts.Format(key, TechName(texts, tech)), tech, way);
    }

    // Missing items need no reason of their own: their rows already say it.
    private static string? BlockKey(ResearchBlock block) => block switch
    {
        ResearchBlock.Busy => TextKeys.CityBlockResearch,
        ResearchBlock.Requirements => TextKeys.CityBlockRequirements,
        ResearchBlock.Resources => TextKeys.CityBlockResources,
        _ => null,
    };

    /// <summary>
    /// Cuts the resource out of a key by removing the prefix and the percent suffix:
    /// "production.food.pct" leaves "food". Null means that the key has another form, which lets
    /// ModifierName try its next choice.
    /// </summary>
    private static string? ResourceModifierName(Texts texts, string key, string prefix, string textKey)
    {
        if (!key.StartsWith(prefix, StringComparison.Ordinal))
            return null;

        // The suffix is sought after the prefix: in "production.pct" the two share their dot and name no resource.
        var rest = key[prefix.Length..];
        if (!rest.EndsWith(ModifierKeys.PercentSuffix, StringComparison.Ordinal))
            return null;
        var resource = rest[..^ModifierKeys.PercentSuffix.Length];
        // The resource's name is put in lower case because it is set into a longer phrase.
        return texts.Format(textKey, CityTexts.ResourceName(texts, resource).ToLowerInvariant());
    }
}
