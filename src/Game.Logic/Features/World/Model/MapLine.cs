namespace Game.Logic.Features.World.Model;

/// <summary>What a line is to its reader, and so how the view sets it out.</summary>
public enum MapLineKind
{
    Plain,

    /// <summary>A name, a colon and a value.</summary>
    Figure,

    /// <summary>One of a list: a march, a report, a rally or a fort.</summary>
    Entry,

    /// <summary>More about the entry above.</summary>
    Detail,

    /// <summary>An explanation that may be skipped.</summary>
    Note,

    Warning,
    Victory,
    Defeat,

    /// <summary>The verdict of a march that found nothing to fight.</summary>
    Unfought,
}

/// <summary>A line of the side panel. Whatever follows a line break in its text is of less weight.</summary>
/// <param name="Icon">The address of a small picture to go before it.</param>
/// <param name="Heading">Names the group of lines that this one begins.</param>
public sealed record MapLine(string Text, MapLineKind Kind = MapLineKind.Plain, string? Icon = null, string Heading = "")
{
    public static implicit operator MapLine(string text) => new(text);

    public static MapLine Fact(string icon, string text) => new(text, Icon: icon);

    public static MapLine Figure(string? icon, string text) => new(text, MapLineKind.Figure, icon);

    public static MapLine Entry(string? icon, string text) => new(text, MapLineKind.Entry, icon);

    public static MapLine Detail(string text) => new(text, MapLineKind.Detail);

    public static MapLine Note(string text) => new(text, MapLineKind.Note);

    public static MapLine Warning(string text) => new(text, MapLineKind.Warning, MapIcons.Alert);

    public static IEnumerable<MapLine> Under(string heading, IEnumerable<MapLine> lines) =>
        lines.Select((line, i) => i == 0 ? line with { Heading = heading } : line);
}
