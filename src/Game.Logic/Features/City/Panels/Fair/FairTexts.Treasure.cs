/*
 * Writes the treasure tab. After the shared opening from AddStall, a running round shows its pot,
 * the chests left and the terrain, where undug cells carry a dig button, and puts the collect
 * button first. Otherwise the last outcome, if any, and the play button appear; the terrain of a
 * finished round is not drawn.
 */
namespace Game.Logic.Features.City.Panels.Fair;

// The treasure hunt: digging for chests among traps.
public static partial class FairTexts
{
    private static void AddTreasure(
        List<PanelLine> lines, List<PanelButton> buttons, List<PanelCard> cards, FairInfo fair, Texts texts)
    {
        var treasure = fair.Today.Treasure;
        var stall = new Stall(
            FairInfo.Treasure, FairKeys.TreasureTitle, FairKeys.TreasureLocked, treasure.UnlockCitadel, fair.TreasurePlaysLeft);
        if (!AddStall(lines, fair, texts, stall, texts.Get(FairKeys.TreasureHelp)))
            return;

        if (fair.ActiveTreasure is { } game)
        {
            var pot = Formats.Amount(game.Pot);
            lines.Normal(texts.Format(FairKeys.TreasurePot, pot, game.ChestsLeft));
            AddTerrain(cards, game, texts);
            buttons.Insert(0, PanelButton.Main(PanelAction.FairCollect, texts.Format(FairKeys.TreasureCollect, pot)));
            return;
        }

        if (treasure.Game is { } last)
        {
            // Tokens are reported for both outcomes; being trapped changes the text and makes the
            // check line a failed one.
            var outcome = last.Trapped ? FairKeys.TreasureTrapped : FairKeys.TreasureCollected;
            lines.Check(!last.Trapped, texts.Format(outcome, Formats.Amount(last.Tokens)), icon: fair.TokenIcon);
        }

        buttons.Insert(0, Play(texts, stall));
    }

    private static void AddTerrain(List<PanelCard> cards, TreasureGameDto game, Texts texts)
    {
        // A cell holds either one of the two marker values or an amount, so the markers and 0 are
        // matched before the rest is read as a chest. An amount of 30 gives a chest card naming
        // 30, and 0 a dimmed empty one. The index of the cell is the target of its dig button.
        cards.AddRange(game.Cells.Select((found, cell) => found switch
        {
            TreasureGameDto.Hidden => Card(texts.Get(FairKeys.Hidden), "hidden", CardTone.Plain) with
            {
                Button = PanelButton.Plain(PanelAction.FairDig, texts.Get(FairKeys.TreasureDig), target: Targets.Number(cell)),
            },
            TreasureGameDto.Trap => Card(texts.Get(FairKeys.TreasureTrap), "trap", CardTone.Epic),
            0 => Card(texts.Get(FairKeys.TreasureEmpty), "empty", CardTone.Plain) with { Dimmed = true },
            _ => Card(texts.Format(FairKeys.TreasureChest, Formats.Amount(found)), "chest", CardTone.Legendary),
        }));

        // Leaves the card without a button; the hidden case above adds one with a copy.
        PanelCard Card(string title, string kind, CardTone tone) =>
            new(texts.Get(FairKeys.TreasureBoard), title, "", ArtAddresses.Treasure(kind), tone, Button: null);
    }
}
