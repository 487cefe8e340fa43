/*
 * Turns the SlotInfo of a slot into what the player reads about it: the floating label, the queue
 * entry, the offer and effect rows, and the panel. Label and Queue stand alone, while Panel
 * delegates to BuildingPanel, which calls back into AddOffer, AddEffects, AddCountdowns and
 * Inspire for its rows and buttons. The Add methods append to the caller's list and keep no state,
 * so the order of calls is the order of rows.
 */
namespace Game.Logic.Features.City.Panels;

// What is said of one slot: its label, its place in the queue, its offers and its effects.
public static partial class CityTexts
{
    /// <summary>
    /// A MaxLevel of 0 never counts as reached: level 5 of 5 uses the maximum wording, level 5 with
    /// a maximum of 0 the ordinary one.
    /// </summary>
    public static string Level(Texts texts, SlotInfo info) =>
        texts.Format(info.MaxLevel > 0 && info.Level >= info.MaxLevel ? TextKeys.CityLevelMax : TextKeys.CityLevel, info.Level);

    public static SlotLabel Label(SlotInfo info, Texts texts)
    {
        // The order sets the priority: a building being raised shows the construction's countdown
        // even if it also trains or researches, and training goes before research. Locked and
        // empty slots come first, so no level is written for them.
        return info switch
        {
            { Kind: SlotKind.Locked } => new(info.Slot, "", Busy: false),
            { Kind: SlotKind.Empty } => new(info.Slot, "+", Busy: false),
            { Kind: SlotKind.Building } => new(info.Slot, Formats.Countdown(info.Remaining), Busy: true),
            { Training.Active: not null } => Working(info.Training.Remaining),
            { Research.Active: not null } => Working(info.Research.Remaining),
            _ => new(info.Slot, ShortLevel(), Busy: false),
        };

        string ShortLevel() => texts.Format(TextKeys.CityLevelShort, info.Level);

        SlotLabel Working(TimeSpan left) => new(info.Slot, ShortLevel() + Dot + Formats.Countdown(left), Busy: true);
    }

    public static QueueLine Queue(SlotInfo info, Texts texts)
    {
        var name = BuildingName(texts, info.Building);
        var text = texts.Format(TextKeys.CityQueueItem, name, info.Construction?.ToLevel ?? 0, Formats.Countdown(info.Remaining));
        return new QueueLine(info.Slot, text, info.CanInspire);
    }

    /// <summary>
    /// Each call needs a fresh BuildingPanel, because its lists fill up as it composes.
    /// </summary>
    public static PanelDisplay Panel(SlotInfo info, Texts texts, bool inAlliance, CityCatalog? catalog) =>
        new BuildingPanel(info, texts).Compose(inAlliance, catalog);

    /// <summary>
    /// None and MaxLevel give an empty text, which AddOffer takes as a sign to write no reason row.
    /// </summary>
    public static string BlockText(LevelOffer offer, Texts texts) => offer.Block switch
    {
        OfferBlock.CitadelLevel => texts.Format(TextKeys.CityBlockCitadel, offer.ToLevel),
        OfferBlock.QueueBusy => texts.Get(TextKeys.CityBlockQueue),
        OfferBlock.Requirements => texts.Get(TextKeys.CityBlockRequirements),
        OfferBlock.Resources => texts.Get(TextKeys.CityBlockResources),
        _ => "",
    };

    public static void AddOffer(List<PanelLine> lines, LevelOffer offer, Texts texts)
    {
        // Time, costs and requirements are listed even when the offer is blocked, so the player
        // sees the full price; the reason closes the block.
        lines.Normal(Time(texts, offer.Time));
        AddCosts(lines, offer.Costs, texts);
        AddRequirements(lines, offer.Requirements, texts);
        if (BlockText(offer, texts) is { Length: > 0 } reason)
            lines.Bad(reason);
    }

    public static void AddEffects(List<PanelLine> lines, IReadOnlyList<EffectLine> effects, Texts texts)
    {
        // The header depends on there being effects, so a building without them leaves no lone
        // heading.
        if (effects.Count > 0)
            lines.Header(texts.Get(TextKeys.CityEffects));
        foreach (var effect in effects)
            lines.Normal(Change(texts, EffectName(texts, effect), effect.Current, effect.Next));
    }

    /// <summary>An effect's value, followed by its value at the next level when that differs.</summary>
    public static string Change(Texts texts, string name, long current, long? next) => next is { } raised && raised != current
        ? texts.Format(TextKeys.CityEffectChange, name, Formats.Amount(current), Formats.Amount(raised))
        : texts.Format(TextKeys.CityEffectValue, name, Formats.Amount(current));

    /// <summary>The time until a construction ends and, while it is still to come, until finishing it is free.</summary>
    internal static void AddCountdowns(List<PanelLine> lines, SlotInfo info, ConstructionDto job, Texts texts)
    {
        lines.Header(texts.Format(TextKeys.CityBuildingNow, job.ToLevel, Formats.Countdown(info.Remaining)));
        if (!info.CanInspire)
            lines.Normal(texts.Format(TextKeys.CityInspireIn, Formats.Countdown(info.UntilFree)));
    }

    /// <summary>The free finish of a slot's construction, which takes the place of speeding it up.</summary>
    internal static PanelButton Inspire(Texts texts, int slot) =>
        PanelButton.Main(PanelAction.Inspire, texts.Get(TextKeys.CityInspire), target: Targets.Construction(slot));

    /// <summary>
    /// Plain is checked first, because an effect that has such a key is about no resource, and its
    /// Resource and IsProduction are then ignored. Whatever is left and is not production is a
    /// capacity.
    /// </summary>
    private static string EffectName(Texts texts, EffectLine effect) => effect switch
    {
        { Plain: { } key } => texts.Get(TextKeys.Effect(key)),
        { IsProduction: true } => texts.Format(TextKeys.CityEffectProduction, ResourceName(texts, effect.Resource)),
        _ => texts.Format(TextKeys.CityEffectCapacity, ResourceName(texts, effect.Resource)),
    };
}
