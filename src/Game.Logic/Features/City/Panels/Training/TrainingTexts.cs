/*
 * Turns one TrainingInfo snapshot into the lines, buttons, slider, progress and troop cards of a
 * training panel. Add writes the troop section and then branches: a running job gets its
 * countdown, refund, speed-up and cancel buttons, while an idle building gets the selected offer
 * with its costs, requirements and train button. Cards builds one card per offer from the same
 * snapshot, independently of Add. No state is kept between calls, and Add appends to the caller's
 * lists, so the order of the statements is the order of the panel.
 */
namespace Game.Logic.Features.City.Panels.Training;

/// <summary>The troop section and the troop cards of a training building's panel.</summary>
public static class TrainingTexts
{
    public static string TroopName(Texts texts, string troop) => texts.Get(TextKeys.Troop(troop));

    /// <summary>
    /// At most one of the two results is set: Progress while a job runs, Slider while none runs and
    /// there is a quantity to choose.
    /// </summary>
    public static (PanelSlider? Slider, double? Progress) Add(
        List<PanelLine> lines, List<PanelButton> buttons, TrainingInfo info, Texts texts)
    {
        AddTroops(lines, info, texts);
        if (info.Active is { } job)
        {
            var left = Formats.Countdown(info.Remaining);
            lines.Header(texts.Format(TextKeys.CityTrainingNow, Formats.Amount(job.Quantity), TroopName(texts, job.Troop), left));
            CityTexts.AddRefund(lines, info.Refund, texts);
            buttons.Add(CityTexts.SpeedUp(texts, Targets.Training(job.Building)));
            buttons.Add(PanelButton.Plain(PanelAction.CancelTraining, texts.Get(TextKeys.CityCancelTraining)));
            return (null, info.Progress);
        }

        var offer = info.Selected;
        AddOffer(lines, buttons, offer, texts);
        // A slider from 1 to 1 would offer no choice, so Max has to be 2 or more; the offer's
        // lines and button are added either way.
        var adjustable = offer.Unlocked && offer.Max > 1;
        return (adjustable ? new PanelSlider(texts.Get(TextKeys.CityQuantity), 1, offer.Max, offer.Quantity) : null, null);
    }

    public static void AddTroops(List<PanelLine> lines, TrainingInfo info, Texts texts)
    {
        lines.Header(texts.Get(TextKeys.CityTroops));
        if (info.Troops.Count == 0)
            lines.Normal(texts.Get(TextKeys.CityNoTroops));
        foreach (var home in info.Troops)
            lines.Normal(texts.Format(TextKeys.CityTroopCount, TroopName(texts, home.Troop), Formats.Amount(home.Count)));

        if (info.Away.Count > 0)
        {
            var away = info.Away.Select(each => $"{Formats.Amount(each.Count)} {TroopName(texts, each.Troop)}");
            lines.Normal(texts.Format(TextKeys.CityTroopsAway, string.Join(", ", away)));
        }

        if (info.FoodUpkeep > 0)
            lines.Normal(texts.Format(TextKeys.CityUpkeep, Formats.Amount(info.FoodUpkeep)));
        if (info.Hungry)
            lines.Bad(texts.Get(TextKeys.CityHungry));
    }

    public static IReadOnlyList<PanelCard> Cards(TrainingInfo info, Texts texts) =>
        [.. info.Offers.Select(offer => Card(info, offer, texts))];

    private static PanelCard Card(TrainingInfo info, TroopOffer offer, Texts texts)
    {
        var troop = offer.Troop;
        var name = TroopName(texts, troop.Id);
        var selected = troop.Id == info.Selected.Troop.Id;
        // A troop with none at home may be absent from the list, which counts as 0.
        var atHome = info.Troops.FirstOrDefault(home => home.Troop == troop.Id)?.Count ?? 0;
        var rank = texts.Format("training.rank", troop.Tier);
        // The select button is left out on the selected card and on every card while a job runs,
        // because Add then shows the job instead of the offer. Locked troops stay selectable,
        // which lets the player read their requirements.
        return new PanelCard(
            Group: "",
            name,
            texts.Format("training.ready", Formats.Amount(atHome)),
            ArtAddresses.TroopPortrait(troop.Type),
            selected ? CardTone.Legendary : CardTone.Plain,
            selected || info.Active is not null ? null : PanelButton.Plain(PanelAction.SelectTroop, name, troop.Id),
            Badge: offer.Unlocked ? rank : rank + CityTexts.Dot + texts.Get("training.locked"),
            Dimmed: !offer.Unlocked);
    }

    private static void AddOffer(List<PanelLine> lines, List<PanelButton> buttons, TroopOffer offer, Texts texts)
    {
        var quantity = Formats.Amount(offer.Quantity);
        lines.Header(texts.Format(TextKeys.CityTrainTitle, TroopName(texts, offer.Troop.Id)));
        lines.Normal(texts.Format(TextKeys.CityTrainQuantity, quantity, Formats.Amount(offer.Max)));
        lines.Normal(CityTexts.Time(texts, offer.Time));
        foreach (var cost in offer.Costs)
            lines.Need(cost.Enough, CityTexts.CostText(texts, cost));
        CityTexts.AddRequirements(lines, offer.Requirements, texts);
        if (BlockKey(offer.Block) is { } reason)
            lines.Bad(texts.Get(reason));

        var label = texts.Format(TextKeys.CityTrain, quantity);
        // The button carries the troop but not the quantity: TrainAsync takes that from the offer
        // selected at the time of the press, and does nothing if its troop is a different one.
        buttons.Add(PanelButton.Main(PanelAction.Train, label, offer.Troop.Id, enabled: offer.CanStart));
    }

    /// <summary>
    /// A block without a key here adds no reason line, yet CanStart still disables the button for
    /// anything but None.
    /// </summary>
    private static string? BlockKey(TrainingBlock block) => block switch
    {
        TrainingBlock.Busy => TextKeys.CityBlockTraining,
        TrainingBlock.Requirements => TextKeys.CityBlockRequirements,
        TrainingBlock.Resources => TextKeys.CityBlockResources,
        _ => null,
    };
}
