/*
 * Builds its labels and icon once and refills them at each Show, so one view can serve line after
 * line from the side panel's pool. Show gives every part a new value or hides it, so that nothing
 * of the previous line remains.
 */
using Game.App.Core.Widgets;
using Game.Logic.Features.World.Model;

namespace Game.App.Features.World.Panel;

/// <summary>A line of the map's panel, set out as its kind asks: a picture, its words, and a figure at the far end.</summary>
internal sealed class MapLineView : Element
{
    private const string FigureMark = ": ";

    private readonly PictureLibrary pictures;
    private readonly Label heading, lead, detail, figure;
    private readonly Image icon;

    public MapLineView(PictureLibrary pictures) : base("panel__line")
    {
        this.pictures = pictures;
        IgnoresPointer = true;
        heading = this.Decorate(new Label("map-line__heading"));
        var row = this.Decorate(new Element("map-line__row"));
        icon = row.Decorate(new Image("map-line__icon"));
        var words = row.Decorate(new Element("map-line__words"));
        (lead, detail) = (words.Decorate(new Label("map-line__lead")), words.Decorate(new Label("map-line__detail")));
        figure = row.Decorate(new Label("map-line__figure"));
    }

    public void Show(MapLine line)
    {
        Visible = line.Text.Length > 0;
        this.SetVariant("map-line--", line.Kind.ToString().ToLowerInvariant());
        heading.ShowOrHide(line.Heading);
        icon.Visible = line.Icon is not null;
        pictures.SetImage(icon, line.Icon);

        // The last mark counts: a Figure line "Wood: left: 50" gives the words "Wood: left" and
        // the figure "50". Another kind, or a text without the mark, gives -1 and an empty figure.
        var mark = line.Kind == MapLineKind.Figure ? line.Text.LastIndexOf(FigureMark, StringComparison.Ordinal) : -1;
        figure.ShowOrHide(mark < 0 ? "" : line.Text[(mark + FigureMark.Length)..]);
        // Splits at the first line break only, so "a\nb\nc" has the lead "a" and the detail
        // "b\nc".
        var words = (mark < 0 ? line.Text : line.Text[..mark]).Split('\n', 2);
        lead.Text = words[0];
        detail.ShowOrHide(words.ElementAtOrDefault(1) ?? "");
    }
}
