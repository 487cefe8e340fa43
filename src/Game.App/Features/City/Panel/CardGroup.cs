/*
 * Shows one run of cards that share a group, with a title above a pooled grid of card views. Split
 * comes first: it cuts a display's cards into runs, and Show then takes one run per CardGroup. The
 * group's text serves both as the title and as the mark of the two arcade boards.
 */
using Game.App.Core.Widgets;
using Game.Logic.Features.City.Model;
using Game.Logic.Features.City.Panels.Fair;

namespace Game.App.Features.City.Panel;

/// <summary>A titled grid of cards: a roster, a row of troops or the board of a fair game.</summary>
internal sealed class CardGroup : Element
{
    private readonly PanelContext context;
    private readonly Label title;
    private readonly ElementPool<CardView> grid;

    public CardGroup(PanelContext context) : base("cards")
    {
        this.context = context;
        title = this.Append(new Label("cards__title"));
        grid = new ElementPool<CardView>(this.Append(new Element("cards__grid")), () => new CardView(context));
    }

    /// <summary>Cuts cards into runs of one group. A group that comes up again later starts a new run.</summary>
    public static List<List<PanelCard>> Split(IEnumerable<PanelCard> cards)
    {
        List<List<PanelCard>> runs = [];
        foreach (var card in cards)
        {
            // Only the last run is compared, so groups A, A, B, A give three runs: two cards, one
            // and one. The count is tested first because there is no last run at the start.
            if (runs.Count == 0 || runs[^1][0].Group != card.Group) runs.Add([]);
            runs[^1].Add(card);
        }

        return runs;
    }

    public void Show(IReadOnlyList<PanelCard> cards)
    {
        // Needs at least one card. Split keeps to this, as it adds a card to every run it starts.
        var group = cards[0].Group;
        var isDice = group == FairArcadeTexts.DiceBoard;
        SetClass("cards--arcade-dice", isDice);
        SetClass("cards--arcade", group == FairArcadeTexts.PinballBoard);
        // Dice are left out, so a dice board whose cards carry rune pictures is not dressed as
        // runes.
        SetClass("cards--runes", !isDice && cards.Include(CardKind.Rune));
        SetClass("cards--treasure", cards.Include(CardKind.Treasure));
        SetClass("cards--oracle", cards.Include(CardKind.Oracle));
        SetClass("cards--expedition", cards.Include(CardKind.Expedition));
        SetClass("cards--gear", cards.Include(CardKind.Gear));
        SetClass("cards--training", cards.Include(CardKind.Training));

        var canPick = cards.Any(card => card.Button is not null);
        // The guarded dice case must precede the plain one, which serves once no card has a
        // button.
        title.ShowOrHide(group switch
        {
            FairArcadeTexts.DiceBoard when canPick => context.Texts.Get("fair.arcade.dice_pick"),
            FairArcadeTexts.DiceBoard => context.Texts.Get("fair.arcade.dice_result"),
            FairArcadeTexts.PinballBoard => "",
            _ => group,
        });
        grid.ShowOrHide(cards, (view, card) => view.Show(card));
    }
}
