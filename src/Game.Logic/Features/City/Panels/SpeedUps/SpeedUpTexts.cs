using Game.Logic.Features.City.Panels.Inventory;

namespace Game.Logic.Features.City.Panels.SpeedUps;

/// <summary>Finds a slot's running job, plans which items to spend on it, and builds the panel that offers them.</summary>
public static partial class SpeedUpTexts
{
    public static SpeedUpActivity? Activity(SlotInfo info) => info switch
    {
        // A construction need only be brought to the moment from which finishing it is free.
        { Construction: not null } =>
            new(SpeedUpKinds.Construction, Targets.Construction(info.Slot), info.UntilFree, Done(info)),
        { Training: { Active: { } job } training } =>
            new(SpeedUpKinds.Training, Targets.Training(job.Building), training.Remaining, training.Progress),
        { Research: { Active: not null } research } =>
            new(SpeedUpKinds.Research, Targets.Research, research.Remaining, research.Progress),
        { Infirmary: { Healing: not null } infirmary } =>
            new(SpeedUpKinds.Healing, Targets.Training(CityCatalog.Infirmary), infirmary.Remaining, null),
        _ => null,
    };

    /// <summary>The share of the slot's construction that is done.</summary>
    public static double Done(SlotInfo info) =>
        info.Construction is { } job ? JobTime.Done(job.StartedAt, job.EndsAt, job.EndsAt - info.Remaining) : 0;

    public static PanelDisplay Panel(SlotInfo info, CityCatalog catalog, CityState state, Texts texts)
    {
        var activity = Activity(info) ?? throw new ArgumentException("La parcela no tiene nada en marcha.", nameof(info));
        List<PanelLine> lines = [];
        if (info.Construction is { } job)
            CityTexts.AddCountdowns(lines, info, job, texts);
        else
            lines.Header(CityTexts.Time(texts, activity.Remaining));
        if (info.CanInspire)
            lines.Good(texts.Get(TextKeys.CitySpeedUpFree));

        var stock = Stock(catalog, state, activity.Kind);
        if (stock.Count == 0)
            lines.Normal(texts.Get(TextKeys.CitySpeedUpNone));
        foreach (var (item, seconds, owned, _) in stock)
            lines.Add(ItemLine(texts, item, seconds, owned, activity.Target, enabled: !info.CanInspire));

        var finish = info.CanInspire
            ? CityTexts.Inspire(texts)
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
