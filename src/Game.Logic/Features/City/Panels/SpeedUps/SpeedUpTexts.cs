using Game.Logic.Features.City.Panels.Inventory;

namespace Game.Logic.Features.City.Panels.SpeedUps;

/// <summary>Finds a slot's running job, plans which items to spend on it, and builds the panel that offers them.</summary>
public static partial class SpeedUpTexts
{
    /// <summary>The slot's running job, the construction first.</summary>
    public static SpeedUpActivity? Activity(SlotInfo info) => Activities(info).FirstOrDefault();

    /// <summary>The slot's running job that goes by this target, if it still runs.</summary>
    public static SpeedUpActivity? Activity(SlotInfo info, string target) =>
        Activities(info).FirstOrDefault(activity => activity.Target == target);

    /// <summary>Every job that runs on the slot: a building under construction may train, research or heal as well.</summary>
    public static IEnumerable<SpeedUpActivity> Activities(SlotInfo info)
    {
        // A construction need only be brought to the moment from which finishing it is free.
        if (info.Construction is not null)
            yield return new(SpeedUpKinds.Construction, Targets.Construction(info.Slot), info.UntilFree, Done(info));
        if (info.Training is { Active: { } job } training)
            yield return new(SpeedUpKinds.Training, Targets.Training(job.Building), training.Remaining, training.Progress);
        if (info.Research is { Active: not null } research)
            yield return new(SpeedUpKinds.Research, Targets.Research, research.Remaining, research.Progress);
        if (info.Infirmary is { Healing: not null } infirmary)
            yield return new(SpeedUpKinds.Healing, Targets.Training(CityCatalog.Infirmary), infirmary.Remaining, null);
    }

    /// <summary>The share of the slot's construction that is done.</summary>
    public static double Done(SlotInfo info) =>
        info.Construction is { } job ? JobTime.Done(job.StartedAt, job.EndsAt, job.EndsAt - info.Remaining) : 0;

    /// <param name="target">The job to speed up, as its button names it; none for the slot's first.</param>
    public static PanelDisplay Panel(SlotInfo info, CityCatalog catalog, CityState state, Texts texts, string? target = null)
    {
        var activity = (target is null ? Activity(info) : Activity(info, target))
            ?? throw new ArgumentException("La parcela no tiene ese trabajo en marcha.", nameof(target));
        var building = activity.Kind == SpeedUpKinds.Construction;
        List<PanelLine> lines = [];
        if (building && info.Construction is { } job)
            CityTexts.AddCountdowns(lines, info, job, texts);
        else
            lines.Header(CityTexts.Time(texts, activity.Remaining));
        var free = building && info.CanInspire;
        if (free)
            lines.Good(texts.Get(TextKeys.CitySpeedUpFree));

        var stock = Stock(catalog, state, activity.Kind);
        if (stock.Count == 0)
            lines.Normal(texts.Get(TextKeys.CitySpeedUpNone));
        foreach (var (item, seconds, owned, _) in stock)
            lines.Add(ItemLine(texts, item, seconds, owned, activity.Target, enabled: !free));

        var finish = free
            ? CityTexts.Inspire(texts, info.Slot)
            : AddPlan(lines, Plan(stock, activity.Need), activity.Target, texts);
        return new PanelDisplay(
            info.Slot,
            texts.Format(TextKeys.CitySpeedUpTitle, CityTexts.BuildingName(texts, info.Building)),
            CityTexts.Level(texts, info),
            lines,
            [finish, PanelButton.Plain(PanelAction.SpeedUpBack, texts.Get(TextKeys.CitySpeedUpBack)), CityTexts.Close(texts)],
            Progress: activity.Progress);
    }

    internal static PanelLine ItemLine(Texts texts, string item, long seconds, long owned, string target, bool enabled) => new(
        texts.Format(TextKeys.CitySpeedUpLine, InventoryTexts.ItemName(texts, item), Countdown(seconds), Formats.Amount(owned)),
        LineTone.Normal,
        PanelButton.Plain(PanelAction.UseItem, texts.Get(TextKeys.CitySpeedUpUse), item, target, enabled),
        ArtAddresses.ItemIcon(item));

    /// <summary>Lists the plan and returns the button that carries it out.</summary>
    private static PanelButton AddPlan(List<PanelLine> lines, SpeedUpPlan plan, string target, Texts texts)
    {
        var usable = plan.Uses.Count > 0;
        if (usable)
        {
            var parts = plan.Uses.Select(use =>
                texts.Format(TextKeys.CitySpeedUpPart, Formats.Amount(use.Count), InventoryTexts.ItemName(texts, use.Item)));
            lines.Header(texts.Format(TextKeys.CitySpeedUpPlan, string.Join(", ", parts)));
            lines.Need(plan.Enough, plan.Enough
                ? texts.Format(TextKeys.CitySpeedUpExtra, Countdown(plan.Extra))
                : texts.Format(TextKeys.CitySpeedUpShort, Countdown(plan.Need - plan.Covered)));
        }

        return PanelButton.Main(PanelAction.SpeedUpAll, texts.Get(TextKeys.CitySpeedUpAll), target: target, enabled: usable);
    }

    private static string Countdown(long seconds) => Formats.Countdown(TimeSpan.FromSeconds(seconds));
}
