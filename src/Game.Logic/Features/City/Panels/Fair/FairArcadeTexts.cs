/*
 * Builds the pinball and dice tabs. Add compares citadel levels first and stops at a notice when
 * the player's is too low; otherwise it writes the help, the attempts left and the points range,
 * then the last result if it belongs to the shown game. Launches makes one button per lane for
 * both games: pinball lists them beside its board, while dice puts them on the dice cards until
 * there is a roll to show. The lists belong to the caller and are appended to, except that the
 * prize line goes in front.
 */
using Game.Logic.Features.City.Panels.Inventory;

namespace Game.Logic.Features.City.Panels.Fair;

/// <summary>The fair's two games of pure chance, pinball and dice, which share their daily attempts.</summary>
public static class FairArcadeTexts
{
    // The view knows these two card groups by name, so they are not translated.
    public const string PinballBoard = "fair.arcade.pinball.board";
    public const string DiceBoard = "fair.arcade.dice.board";

    /// <summary>
    /// AddPinballBoard fills this grid row by row: 7 rows of 5 columns make 35 cards.
    /// </summary>
    private const int PinballRows = 7;
    private const int PinballColumns = 5;

    // A play always names a lane; at dice, each lane stands for the emblem in the same position.
    private static readonly string[] Lanes = ["left", "center", "right"];
    /// <summary>
    /// The position in this array is the number that a roll's Path and Choice use, and also the
    /// position of the lane that a button sends, so reordering one array alone would pair buttons
    /// with the wrong emblems.
    /// </summary>
    private static readonly string[] Emblems = ["sun", "moon", "star"];

    public static void Add(
        List<PanelLine> lines, List<PanelButton> buttons, List<PanelCard> cards, FairInfo fair, FairArcadeDto arcade, Texts texts)
    {
        lines.Header(texts.Get($"fair.arcade.{fair.Tab}"));
        if (fair.Citadel < arcade.UnlockCitadel)
        {
            lines.Bad(texts.Format("fair.arcade.locked", arcade.UnlockCitadel));
            return;
        }

        lines.Normal(texts.Get($"fair.arcade.{fair.Tab}_help"));
        lines.Normal(texts.Format(
            "fair.arcade.attempts",
            arcade.FreeLeft, arcade.ExtraLeft, Formats.Amount(fair.ArcadeTickets), Formats.Countdown(fair.ResetsIn)));
        lines.Good(texts.Format("fair.arcade.range", arcade.MinPoints, arcade.MaxPoints));

        // Both games share one Last, so a dice result is dropped while pinball is shown, and the
        // other way round.
        var result = arcade.Last?.Game == fair.Tab ? arcade.Last : null;
        if (result is not null)
            lines.Insert(0, Prize(fair, result, texts));

        var launches = Launches(fair, arcade, texts);
        if (fair.Tab == FairInfo.Pinball)
        {
            AddPinballBoard(cards, result?.Path ?? []);
            buttons.AddRange(launches);
        }
        else if (result is not null)
        {
            AddRoll(lines, cards, result, texts);
            buttons.AddRange(launches);
        }
        else
        {
            // With no roll to show, the three emblems themselves are the buttons; the index of the
            // launch picks the emblem, as lanes and emblems run in the same order.
            cards.AddRange(launches.Select((launch, emblem) => Die(texts, emblem) with { Button = launch }));
        }
    }

    private static PanelLine Prize(FairInfo fair, FairArcadeResultDto result, Texts texts)
    {
        var name = InventoryTexts.ItemName(texts, fair.Today.Token);
        var tokens = new RewardStamp(name, Formats.Amount(result.Points), fair.TokenIcon, Resource: null);
        return new PanelLine(texts.Get("fair.arcade.reward"), LineTone.Good, Rewards: [tokens]);
    }

    private static IEnumerable<PanelButton> Launches(FairInfo fair, FairArcadeDto arcade, Texts texts)
    {
        // An extra attempt also needs a ticket in hand: with 0 free, 2 extra and 0 tickets the
        // buttons are still listed, but disabled.
        var canPlay = arcade.FreeLeft > 0 || (arcade.ExtraLeft > 0 && fair.ArcadeTickets > 0);
        return Lanes.Select((lane, index) =>
        {
            var label = fair.Tab == FairInfo.Pinball ? texts.Get("fair.arcade.launch_" + lane) : EmblemName(texts, index);
            return PanelButton.Plain(PanelAction.FairArcade, label, fair.Tab, lane, canPlay);
        });
    }

    private static void AddPinballBoard(List<PanelCard> cards, List<int> path)
    {
        for (var row = 0; row < PinballRows; row++)
        {
            // The bottom row, where the ball ends up, gets the stronger tone.
            var hitTone = row == PinballRows - 1 ? CardTone.Legendary : CardTone.Rare;
            for (var column = 0; column < PinballColumns; column++)
            {
                // An entry of the path is the column hit in that row. A path of [2, 3] marks
                // column 2 of row 0 and column 3 of row 1, and the other five rows stay dots; an
                // empty path gives a bare board.
                var hit = row < path.Count && path[row] == column;
                cards.Add(new PanelCard(
                    PinballBoard, hit ? "●" : "·", "", Image: null, hit ? hitTone : CardTone.Plain, Button: null));
            }
        }
    }

    private static void AddRoll(List<PanelLine> lines, List<PanelCard> cards, FairArcadeResultDto roll, Texts texts)
    {
        var faces = string.Join(CityTexts.Dot, roll.Path.Select(emblem => EmblemName(texts, emblem)));
        lines.Normal(texts.Format("fair.arcade.roll", EmblemName(texts, roll.Choice), faces));
        cards.AddRange(roll.Path.Select(emblem => emblem == roll.Choice
            ? Die(texts, emblem) with { Tone = CardTone.Legendary, Badge = texts.Get("fair.arcade.dice_match") }
            : Die(texts, emblem)));
    }

    // A face that this client does not know is shown as a face-down rune.
    private static PanelCard Die(Texts texts, int emblem)
    {
        // ElementAtOrDefault gives null for a negative or too large index instead of throwing,
        // which is what leads to the face-down image and, in EmblemName, to the hidden text.
        var image = Emblems.ElementAtOrDefault(emblem) is { } id ? ArtAddresses.Rune(id) : ArtAddresses.RuneBack;
        return new PanelCard(DiceBoard, EmblemName(texts, emblem), "", image, CardTone.Plain, Button: null);
    }

    private static string EmblemName(Texts texts, int emblem) =>
        texts.Get(Emblems.ElementAtOrDefault(emblem) is { } id ? "fair.arcade." + id : FairKeys.Hidden);
}
