using System.Text.RegularExpressions;

namespace Game.App.Core.Widgets;

/// <summary>
/// The warning of attacks on their way that a header's text ends in, told apart from the rest so that the warning shows in
/// the colour of what goes wrong, behind its icon, and the header's plate wears a warned edge while it is there.
/// </summary>
internal sealed class AttackWarning
{
    private const string Warned = "hud-header--warned";

    // What joins the warning to the text before it: a line break, or a dot within a line. The icon takes its place.
    private static readonly char[] Joint = [' ', '\n', '·'];

    private readonly Regex ending;

    /// <param name="format">The warning's text, with the number of attacks in the place of its placeholder.</param>
    public AttackWarning(string format)
    {
        // It is sought as that text with a count in the place of the placeholder, at the very end, so that nothing written
        // before it, such as a player's name, can pass for it.
        var parts = format.Split("{0}");
        ending = new Regex(string.Join("[0-9]+", parts.Select(Regex.Escape)) + @"\z", RegexOptions.CultureInvariant);
    }

    /// <summary>Shows the warning that ends the text, if any, and answers where the rest of the text ends.</summary>
    public int Show(string text, Element plate, Label? warning)
    {
        var found = ending.Match(text) is { Success: true, Length: > 0 } match ? match : null;
        var cut = found?.Index ?? text.Length;
        warning?.ShowOrHide(text[cut..].TrimStart(Joint).TrimEnd());
        plate.SetClass(Warned, found is not null);
        return cut;
    }
}
