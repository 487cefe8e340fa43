/*
 * Turns an InfirmaryInfo into lines and buttons and puts them at the head of an existing building
 * panel. Add is the entry point: Rows writes the text, while Heal or Cancel supplies the buttons,
 * depending on whether a cure is running. All figures come from the snapshot, so the text and the
 * buttons agree with each other.
 */
using Game.Logic.Features.City.Panels.SpeedUps;
using Game.Logic.Features.City.Panels.Training;

namespace Game.Logic.Features.City.Panels.Infirmary;

/// <summary>The infirmary's section, which goes in front of the rest of its building panel.</summary>
public static class InfirmaryTexts
{
    public static void Add(List<PanelLine> lines, List<PanelButton> buttons, InfirmaryInfo infirmary, Texts texts)
    {
        // The rows are built as a list of their own and inserted in one go, which keeps their
        // order ahead of the lines already there.
        lines.InsertRange(0, Rows(infirmary, texts));
        // A running cure replaces the heal buttons with speeding up and cancelling, so no second
        // cure is offered meanwhile.
        buttons.InsertRange(0, infirmary.Healing is null
            ? infirmary.Offers.Select(offer => Heal(offer, texts))
            : [CityTexts.SpeedUp(texts, Targets.Training(CityCatalog.Infirmary)), Cancel(texts)]);
    }

    private static List<PanelLine> Rows(InfirmaryInfo infirmary, Texts texts)
    {
        List<PanelLine> lines = [];
        var beds = Formats.Amount(infirmary.Capacity);
        lines.Header(texts.Format(TextKeys.CityInfirmaryTitle, Formats.Amount(infirmary.Wounded), beds));
        if (infirmary.Healing is { } job)
        {
            var troop = TrainingTexts.TroopName(texts, job.Troop);
            var left = Formats.Countdown(infirmary.Remaining);
            lines.Good(texts.Format(TextKeys.CityHealing, Formats.Amount(job.Quantity), troop, left));
            var target = Targets.Training(CityCatalog.Infirmary);
            // The list is empty once no time remains, so these items disappear even if the job is
            // still present.
            foreach (var (item, owned) in infirmary.Speedups)
                lines.Add(SpeedUpTexts.ItemLine(texts, item.Id, item.Seconds ?? 0, owned, target, enabled: true));
        }

        if (infirmary.Offers.Count == 0)
            lines.Normal(texts.Get(TextKeys.CityInfirmaryEmpty));
        // The wounded are listed during a cure as well; only their heal buttons are withheld.
        foreach (var offer in infirmary.Offers)
        {
            var troop = TrainingTexts.TroopName(texts, offer.Troop.Id);
            lines.Normal(texts.Format(TextKeys.CityInfirmaryLine, troop, Formats.Amount(offer.Quantity)));
        }

        return lines;
    }

    /// <summary>
    /// The label joins costs and time, and the button asks for all the wounded of the troop at
    /// once. It stays visible but disabled when a cost can't be met.
    /// </summary>
    private static PanelButton Heal(HealOffer offer, Texts texts)
    {
        var troop = TrainingTexts.TroopName(texts, offer.Troop.Id);
        var price = CityTexts.CostList(texts, offer.Costs) + CityTexts.Dot + Formats.Countdown(offer.Time);
        var label = texts.Format(TextKeys.CityHeal, Formats.Amount(offer.Quantity), troop, price);
        return PanelButton.Plain(PanelAction.Heal, label, offer.Troop.Id, Targets.Number(offer.Quantity), offer.CanStart);
    }

    /// <summary>
    /// Names the infirmary rather than a troop, unlike the heal button.
    /// </summary>
    private static PanelButton Cancel(Texts texts) =>
        PanelButton.Plain(PanelAction.CancelHeal, texts.Get(TextKeys.CityCancelHeal), CityCatalog.Infirmary);
}
