/*
 * Builds the fair's panel from a FairInfo. Add makes the row of tabs, writes the token balance,
 * and hands the caller's lines and buttons to the method of the shown tab, returning the tabs and
 * cards. The daily games share AddStall, which must run first because its result decides whether
 * the rest is written, and a Stall record that also feeds the Play button. The shop has neither
 * plays nor cards and writes one line per offer.
 */
using Game.Logic.Features.City.Panels.Inventory;

namespace Game.Logic.Features.City.Panels.Fair;

/// <summary>The fair's part of its building panel: a tab for each game and for the shop, and the shown tab's contents.</summary>
public static partial class FairTexts
{
    public static (IReadOnlyList<PanelButton> Tabs, IReadOnlyList<PanelCard> Cards) Add(
        List<PanelLine> lines, List<PanelButton> buttons, FairInfo fair, Texts texts)
    {
        // The duels button is added to the row on its own: it opens another screen and is not
        // among the tabs that FairInfo.TabsOf offers.
        List<PanelButton> tabs =
        [
            .. FairInfo.TabsOf(fair.Today).Select(tab =>
                PanelButton.Tab(PanelAction.FairTab, texts.Get(TabKey(tab)), tab == fair.Tab, target: tab)),
            PanelButton.Plain(PanelAction.OpenDuels, texts.Get("duel.title")),
        ];
        List<PanelCard> cards = [];
        lines.Good(texts.Format(FairKeys.Tokens, Formats.Amount(fair.Tokens)), icon: fair.TokenIcon);

        // Pinball and dice match just while the fair has an arcade; without one they would fall
        // through to the runes, the same fallback that FairInfo.Describe uses.
        switch (fair.Tab)
        {
            case FairInfo.Shop:
                AddShop(lines, fair, texts);
                break;
            case FairInfo.Pinball or FairInfo.Dice when fair.Today.Arcade is { } arcade:
                FairArcadeTexts.Add(lines, buttons, cards, fair, arcade, texts);
                break;
            case FairInfo.Archery:
                AddArchery(lines, buttons, fair, texts);
                break;
            case FairInfo.Expedition:
                AddExpedition(lines, buttons, cards, fair, texts);
                break;
            case FairInfo.Oracle:
                AddOracle(lines, buttons, cards, fair, texts);
                break;
            case FairInfo.Treasure:
                AddTreasure(lines, buttons, cards, fair, texts);
                break;
            default:
                AddRunes(lines, buttons, cards, fair, texts);
                break;
        }

        return (tabs, cards);
    }

    /// <summary>
    /// The arcade's tabs need a suffix because "fair.arcade.pinball" without it is already the
    /// header inside the tab.
    /// </summary>
    private static string TabKey(string tab) =>
        tab is FairInfo.Pinball or FairInfo.Dice ? $"fair.arcade.{tab}_tab" : "fair.tab." + tab;

    private static void AddShop(List<PanelLine> lines, FairInfo fair, Texts texts)
    {
        // The shop has its own reset, separate from the daily one that the games count down to.
        lines.Header(texts.Format(FairKeys.ShopTitle, Formats.Countdown(fair.ShopResetsIn)));
        foreach (var offer in fair.Today.Shop)
        {
            // Stops at zero. With a weekly limit of 5 and 2 bought, 3 are left; at 5 bought the
            // line turns bad and its button is disabled. Too few tokens disable the button as
            // well, but leave the tone normal.
            var left = Math.Max(0, offer.Weekly - offer.BoughtThisWeek);
            var canBuy = left > 0 && fair.Tokens >= offer.Price;
            lines.Add(new PanelLine(
                texts.Format(FairKeys.ShopLine, Formats.Amount(offer.Price), left, offer.Weekly),
                left > 0 ? LineTone.Normal : LineTone.Bad,
                PanelButton.Plain(PanelAction.FairBuy, texts.Get(FairKeys.Buy), target: offer.Id, enabled: canBuy),
                ArtAddresses.ItemIcon(offer.Item),
                texts.Format(FairKeys.ShopItem, InventoryTexts.ItemName(texts, offer.Item), Formats.Amount(offer.Quantity))));
        }
    }

    /// <summary>Writes what every game opens with.</summary>
    /// <returns>False when the game is still locked, in which case nothing else of it is shown.</returns>
    private static bool AddStall(List<PanelLine> lines, FairInfo fair, Texts texts, Stall stall, string help)
    {
        // The title is written before the lock is tested, so a locked game still shows its name
        // and the citadel level it needs. A citadel exactly at that level is enough.
        lines.Header(texts.Get(stall.TitleKey));
        if (fair.Citadel < stall.UnlockCitadel)
        {
            lines.Bad(texts.Format(stall.LockedKey, stall.UnlockCitadel));
            return false;
        }

        lines.Normal(help);
        lines.Highlight(
            stall.PlaysLeft > 0,
            texts.Format(FairKeys.Plays, stall.PlaysLeft, fair.Today.PlaysPerDay, Formats.Countdown(fair.ResetsIn)));
        return true;
    }

    /// <summary>
    /// Stays in the panel when no plays are left, disabled and with a text that says so; the
    /// stall's game id tells the action which round to start.
    /// </summary>
    private static PanelButton Play(Texts texts, Stall stall) => PanelButton.Main(
        PanelAction.FairPlay, texts.Get(stall.PlaysLeft > 0 ? FairKeys.Play : FairKeys.NoPlays),
        target: stall.Game, enabled: stall.PlaysLeft > 0);

    /// <summary>The button that ends a round by taking its pot, once there is one.</summary>
    private static PanelButton Collect(Texts texts, string key, string game, int pot) =>
        new(PanelAction.FairCollect, null, texts.Format(key, Formats.Amount(pot)), Enabled: pot > 0, Primary: pot > 0, game);

    /// <summary>What the games that are played a few times a day have in common.</summary>
    private sealed record Stall(string Game, string TitleKey, string LockedKey, int UnlockCitadel, int PlaysLeft);
}
