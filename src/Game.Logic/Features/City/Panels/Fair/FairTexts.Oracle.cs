/*
 * Writes the oracle tab. After the shared opening from AddStall, AddCards shows the latest cards
 * of the current or last round. A running round then offers higher, lower and collect, and returns
 * before the play button; otherwise the result of the last round, if any, and the play button are
 * added.
 */
namespace Game.Logic.Features.City.Panels.Fair;

// The oracle: guessing whether the next card is higher or lower.
public static partial class FairTexts
{
    /// <summary>How many earlier cards are shown before the top one.</summary>
    public const int OracleShownCards = 5;

    private static void AddOracle(
        List<PanelLine> lines, List<PanelButton> buttons, List<PanelCard> cards, FairInfo fair, Texts texts)
    {
        var oracle = fair.Today.Oracle;
        var stall = new Stall(
            FairInfo.Oracle, FairKeys.OracleTitle, FairKeys.OracleLocked, oracle.UnlockCitadel, fair.OraclePlaysLeft);
        if (!AddStall(lines, fair, texts, stall, texts.Get(FairKeys.OracleHelp)))
            return;

        if (oracle.Game is not null)
            AddCards(cards, oracle.Game, texts);

        if (fair.ActiveOracle is { } game)
        {
            lines.Normal(texts.Format(
                FairKeys.OracleStreak, game.Streak, game.MaxStreak, Formats.Amount(game.Pot), Formats.Amount(game.NextPot)));
            // Inserted as one range to keep this order, in front of the buttons that the panel
            // already has.
            buttons.InsertRange(0,
            [
                PanelButton.Plain(PanelAction.FairGuess, texts.Get(FairKeys.OracleHigher), target: FairInfo.Higher),
                PanelButton.Plain(PanelAction.FairGuess, texts.Get(FairKeys.OracleLower), target: FairInfo.Lower),
                Collect(texts, FairKeys.OracleCollect, FairInfo.Oracle, game.Pot),
            ]);
            return;
        }

        // Tested before the general case, which would otherwise report a missed round as
        // collected.
        if (oracle.Game is { Missed: true } missed)
            lines.Bad(texts.Format(FairKeys.OracleMissed, Formats.Amount(missed.Tokens)));
        else if (oracle.Game is { } collected)
            lines.Good(texts.Format(FairKeys.OracleCollected, Formats.Amount(collected.Tokens)), icon: fair.TokenIcon);
        buttons.Insert(0, Play(texts, stall));
    }

    private static void AddCards(List<PanelCard> cards, OracleGameDto game, Texts texts)
    {
        var top = game.Cards.Count - 1;
        // With 8 cards top is 7, so cards 2 to 6 are shown dimmed and card 7 follows below. With
        // one card the loop does not run, and with none top is -1 and nothing is drawn.
        for (var i = Math.Max(0, top - OracleShownCards); i < top; i++)
        {
            // Higher[i] is the guess made while card i was on top, so it is shown on that card; a
            // card without a guess gets an empty subtitle.
            var guess = i < game.Higher.Count
                ? texts.Get(game.Higher[i] ? FairKeys.OracleSaidHigher : FairKeys.OracleSaidLower)
                : "";
            cards.Add(Card(game.Cards[i], guess, CardTone.Plain) with { Dimmed = true });
        }

        if (top >= 0)
        {
            // The top card is labelled while there is still something to guess, and after a miss
            // its tone marks it as the one that ended the round.
            var subtitle = game.Finished ? "" : texts.Get(FairKeys.OracleTop);
            cards.Add(Card(game.Cards[top], subtitle, game.Missed ? CardTone.Epic : CardTone.Legendary));
        }

        PanelCard Card(int value, string subtitle, CardTone tone) =>
            new(texts.Get(FairKeys.OracleCards), Targets.Number(value), subtitle, ArtAddresses.OracleCard, tone, Button: null);
    }
}
