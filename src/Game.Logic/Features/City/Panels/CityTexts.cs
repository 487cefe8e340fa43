/*
 * Supplies the wording that panels have in common: names looked up by id, costs as text or as
 * rows, and the close and speed-up buttons. The texts come from the Texts passed in, and amounts
 * and durations go through Formats, so one value reads alike in each panel. The Add methods append
 * to the caller's list and write nothing for an empty input.
 */
namespace Game.Logic.Features.City.Panels;

/// <summary>The names, cost rows and buttons that every panel shares, and the panel of a building slot.</summary>
public static partial class CityTexts
{
    /// <summary>What stands between the parts of a row.</summary>
    public const string Dot = " · ";

    /// <summary>
    /// Null stands for a plot without a building and gives the empty title instead of a name.
    /// </summary>
    public static string BuildingName(Texts texts, string? building) =>
        texts.Get(building is null ? TextKeys.CityEmptyTitle : TextKeys.Building(building));

    public static string ResourceName(Texts texts, string resource) => texts.Get(TextKeys.Resource(resource));

    public static string CostText(Texts texts, CostLine cost) =>
        texts.Format(TextKeys.CityCostLine, ResourceName(texts, cost.Resource), Formats.Amount(cost.Amount));

    public static string CostList(Texts texts, IEnumerable<CostLine> costs) =>
        string.Join(", ", costs.Select(cost => CostText(texts, cost)));

    /// <summary>
    /// Naming the Resource is what makes this a cost row, drawn as icon and Amount. Text still
    /// carries the full wording, and the Bad tone marks a cost the stock does not cover.
    /// </summary>
    public static PanelLine CostOf(Texts texts, CostLine cost) => new(
        CostText(texts, cost),
        cost.Enough ? LineTone.Normal : LineTone.Bad,
        Resource: cost.Resource,
        Amount: Formats.Amount(cost.Amount));

    public static string Time(Texts texts, TimeSpan time) => texts.Format(TextKeys.CityTime, Formats.Countdown(time));

    /// <summary>
    /// It is not a primary button, yet PanelDisplay.StaysInFooter keeps it in a crowded footer by
    /// its action.
    /// </summary>
    public static PanelButton Close(Texts texts) => PanelButton.Plain(PanelAction.Close, texts.Get(TextKeys.CityClose));

    /// <summary>Opens the speed-up of one running job, named by the target under which the server speeds it up.</summary>
    public static PanelButton SpeedUp(Texts texts, string target, string key = TextKeys.CitySpeedUp) =>
        PanelButton.Main(PanelAction.SpeedUp, texts.Get(key), target: target);

    public static void AddCosts(List<PanelLine> lines, IEnumerable<CostLine> costs, Texts texts) =>
        lines.AddRange(costs.Select(cost => CostOf(texts, cost)));

    public static void AddRequirements(List<PanelLine> lines, IEnumerable<RequirementLine> requirements, Texts texts)
    {
        // The record is taken apart by position, so the names here must follow the parameter order
        // of RequirementLine.
        foreach (var (building, level, met) in requirements)
            lines.Check(met, texts.Format(TextKeys.CityRequirement, BuildingName(texts, building), level));
    }

    public static void AddRefund(List<PanelLine> lines, IReadOnlyList<CostLine> refund, Texts texts)
    {
        // A refund can be empty even for a paid cost: Costs.Refund divides in whole numbers and
        // drops zeros, so 1 at 50 percent gives 50 / 100 = 0 and no entry.
        if (refund.Count > 0)
            lines.Normal(texts.Format(TextKeys.CityRefund, CostList(texts, refund)));
    }
}
