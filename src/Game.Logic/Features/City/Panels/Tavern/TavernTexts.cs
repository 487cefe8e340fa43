/*
 * Adds the tavern's state to the panel: draws left, the price of the next one, the last prize and
 * the odds of each rarity. Add appends to the caller's lines but puts its buttons in front of
 * those already there, and Draw chooses the one draw button from the same snapshot.
 */
using System.Globalization;
using Game.Logic.Features.City.Panels.Heroes;

namespace Game.Logic.Features.City.Panels.Tavern;

/// <summary>The tavern's part of its building panel.</summary>
public static class TavernTexts
{
    /// <summary>
    /// Draw sends this or Paid as the button's target to tell which kind of draw is wanted.
    /// </summary>
    public const string Free = "free";
    public const string Paid = "paid";

    public static void Add(List<PanelLine> lines, List<PanelButton> buttons, TavernInfo tavern, Texts texts)
    {
        var today = tavern.Today;
        lines.Header(texts.Get(TextKeys.CityTavernTitle));
        lines.Highlight(tavern.FreeLeft > 0, texts.Format(TextKeys.CityTavernFree, tavern.FreeLeft, today.Free));
        // A null price means that no further draw can be bought, so the time until the reset is
        // shown instead.
        lines.Normal(today.NextGold is { } price
            ? texts.Format(TextKeys.CityTavernNextGold, Formats.Amount(price), today.PaidUsed)
            : texts.Format(TextKeys.CityTavernNoMore, Formats.Countdown(tavern.ResetsIn)));
        // A count of 3 is shown as a number, while 1 or less reads as the next draw.
        lines.Normal(today.UntilEpic > 1
            ? texts.Format(TextKeys.CityTavernEpicIn, today.UntilEpic)
            : texts.Get(TextKeys.CityTavernEpicNext));

        if (today.Last is { } last)
        {
            var rarity = texts.Get(TextKeys.Rarity(last.Rarity));
            lines.Good(
                texts.Format(TextKeys.CityTavernLast, last.Fragments, HeroesTexts.HeroName(texts, last.Hero), rarity),
                icon: ArtAddresses.ItemIcon("fragments_" + last.Hero));
        }

        lines.Header(texts.Get(TextKeys.CityTavernOdds));
        foreach (var odds in tavern.Odds)
            lines.Normal(OddsLine(texts, odds));
        buttons.InsertRange(0, [Draw(texts, tavern), HeroesTexts.Open(texts)]);
    }

    /// <summary>
    /// The last value is each hero's share: 10 percent over 3 heroes gives 3.3, and a whole 5
    /// prints without decimals.
    /// </summary>
    private static string OddsLine(Texts texts, TavernOdds odds) => texts.Format(
        TextKeys.CityTavernOddsLine,
        texts.Get(TextKeys.Rarity(odds.Rarity)),
        odds.Percent,
        odds.Fragments,
        string.Join(", ", odds.Heroes.Select(hero => HeroesTexts.HeroName(texts, hero))),
        odds.EachPercent.ToString("0.#", CultureInfo.InvariantCulture));

    private static PanelButton Draw(Texts texts, TavernInfo tavern)
    {
        // Free draws go before paid ones. A price of 500 with 400 gold still shows the price, on a
        // disabled button.
        var (label, target, enabled) = tavern switch
        {
            { FreeLeft: > 0 } => (texts.Get(TextKeys.CityTavernPlayFree), Free, true),
            { Today.NextGold: { } price } =>
                (texts.Format(TextKeys.CityTavernPlayGold, Formats.Amount(price)), Paid, tavern.Gold >= price),
            _ => (texts.Get(TextKeys.CityTavernPlayNone), Paid, false),
        };
        return PanelButton.Main(PanelAction.TavernRound, label, target: target, enabled: enabled);
    }
}
