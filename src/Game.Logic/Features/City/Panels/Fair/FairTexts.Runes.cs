/*
 * Writes the runes tab. After the shared opening from AddStall, a running round shows its turns
 * and misses and a board whose cards carry the flip buttons, so no play button is added. Otherwise
 * the last result, if any, and the play button appear.
 */
namespace Game.Logic.Features.City.Panels.Fair;

// The runes: turning stones over to find the pairs.
public static partial class FairTexts
{
    private static void AddRunes(
        List<PanelLine> lines, List<PanelButton> buttons, List<PanelCard> cards, FairInfo fair, Texts texts)
    {
        var runes = fair.Today.Runes;
        var stall = new Stall(FairInfo.Runes, FairKeys.RunesTitle, FairKeys.RunesLocked, runes.UnlockCitadel, fair.PlaysLeft);
        if (!AddStall(lines, fair, texts, stall, texts.Get(FairKeys.RunesHelp)))
            return;

        if (fair.Active is { } game)
        {
            lines.Normal(texts.Format(FairKeys.Turns, game.Turns, game.Misses));
            AddBoard(cards, game, texts);
            return;
        }

        if (runes.Game is { } last)
        {
            var result = texts.Format(FairKeys.Finished, last.Turns, last.Misses, Formats.Amount(last.Tokens));
            lines.Good(result, icon: fair.TokenIcon);
        }

        buttons.Insert(0, Play(texts, stall));
    }

    private static void AddBoard(List<PanelCard> cards, RunesGameDto game, Texts texts)
    {
        // The position in Cells identifies the stone: it is compared with Matched and First, and
        // sent as the target of a flip.
        foreach (var (cell, symbol) in game.Cells.Index())
        {
            // An empty symbol means that the stone is still face down.
            var (title, image, tone) = string.IsNullOrEmpty(symbol)
                ? (FairKeys.Hidden, ArtAddresses.RuneBack, CardTone.Plain)
                : (FairKeys.Rune(symbol), ArtAddresses.Rune(symbol), CardTone.Rare);
            var matched = game.Matched.Contains(cell);
            // A matched stone and the first one of the current pair are already turned up, so they
            // get no button.
            var flip = matched || cell == game.First
                ? null
                : PanelButton.Plain(PanelAction.FairFlip, texts.Get(FairKeys.Flip), target: Targets.Number(cell));
            cards.Add(new PanelCard(
                texts.Get(FairKeys.Board), texts.Get(title), "", image, matched ? CardTone.Legendary : tone, flip,
                Dimmed: matched));
        }
    }
}
