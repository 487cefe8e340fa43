using Game.Logic.Features.City.Model;
using Game.Logic.Features.Social;

namespace Game.App.Features.City.Panel;

/// <summary>
/// A line's words, by their place in its row. The social panels word a whole entry as one text, which lays itself out:
/// tabs part a leading badge and a trailing figure from it, and its first line is its title.
/// </summary>
internal readonly record struct RowCells(string Badge, string Title, string Text, string Figure)
{
    private const string AfterSpeaker = ": ";

    public static RowCells Of(PanelLine line, int slot)
    {
        if (line.Title != "" || !SocialPanels.IsSocial(slot)) return new("", line.Title, line.Text, "");
        if (slot == SocialPanels.Chat) return Titled("", line.Text, "", AfterSpeaker);
        return line.Text.Split('\t') switch
        {
            [var badge, var text] => Titled(badge, text, ""),
            [var badge, var text, var figure] => Titled(badge, text, figure),
            _ => Titled("", line.Text, ""),
        };
    }

    private static RowCells Titled(string badge, string text, string figure, string separator = "\n") =>
        text.Split(separator, 2) is [var title, var rest] ? new(badge, title, rest, figure) : new(badge, "", text, figure);
}
