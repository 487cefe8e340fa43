/*
 * Shows the player's own place on one board, then up to 50 of its leading rows, or a loading line
 * while there is no ranking.
 */
using Game.Logic.Features.City.Panels;

namespace Game.Logic.Features.Social.Panels;

/// <summary>The rankings panel: the player's place on a board, and its leaders.</summary>
internal static class RankingsPanel
{
    private const int RankingShown = 50;
    private const int Podium = 3;

    public static PanelDisplay Compose(string board, RankingResponse? ranking, Texts texts)
    {
        List<PanelLine> lines = [];
        if (ranking is null)
        {
            lines.Normal(texts.Get(SocialKeys.Loading));
        }
        else
        {
            // A player without a place gets the text for being unranked.
            lines.Header(ranking.Me is { } me
                ? texts.Format(SocialKeys.RankMe, me.Rank, Formats.Amount(me.Value))
                : texts.Get(SocialKeys.RankNone));
            // The highlight goes by the row's rank, not its position in the list, so rows sharing
            // rank 3 are all highlighted.
            foreach (var row in ranking.Rows.Take(RankingShown))
                lines.Highlight(row.Rank <= Podium, SocialTexts.Row(texts, row));
        }

        // Built outside the branch, so the boards can be switched while one loads.
        var tabs = SocialButton.Tabs(RankingBoards.All, board, id => texts.Get(SocialKeys.Board(id)));
        return new PanelDisplay(
            SocialPanels.Rankings, texts.Get(SocialKeys.Rankings), "", lines, [CityTexts.Close(texts)], Tabs: tabs);
    }
}
