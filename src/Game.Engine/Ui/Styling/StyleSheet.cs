/*
 * Turns the text of a style sheet into a flat list of rules in source order. Parse blanks out
 * comments, lets one regex walk the blocks from the start, and hands the two halves of a block to
 * OneLine, ReadDeclaration and the Selector constructor. Errors leave as a UiLoadException that
 * carries the file name, with the line where a block is at fault.
 */
using System.Text.RegularExpressions;

namespace Game.Engine.Ui.Styling;

internal sealed record Declaration(string Property, string Value)
{
    public bool IsVariable => Property.StartsWith("--", StringComparison.Ordinal);
}

/// <summary>
/// Rules cut from one selector list share the same Declarations array, so changing it through one
/// would change the others.
/// </summary>
internal sealed record Rule(Selector Selector, Declaration[] Declarations, string Source);

/// <summary>Cuts the text of a style sheet into rules, one for each selector of a list.</summary>
internal static partial class StyleSheet
{
    public static List<Rule> Parse(string fileName, string css)
    {
        // Comments leave their line breaks behind, so that errors name the right line.
        var text = Comment().Replace(css, comment => new string('\n', comment.ValueSpan.Count('\n')));
        var rules = new List<Rule>();
        var end = 0;
        foreach (Match block in Block().Matches(text))
        {
            var source = $"{fileName}:{text.AsSpan(0, block.Groups[2].Index).Count('\n') + 1}";
            try
            {
                // ToArray reads the declarations here, inside the try; a lazy query would throw
                // its FormatException later and lose the source line.
                var declarations = CssValues.Split(OneLine(block.Groups[2]), ';').Select(ReadDeclaration).ToArray();
                var selectors = OneLine(block.Groups[1]).Split(',');
                rules.AddRange(selectors.Select(selector => new Rule(new Selector(selector), declarations, source)));
            }
            catch (FormatException error)
            {
                throw new UiLoadException(source, error.Message);
            }

            end = block.Index + block.Length;
        }

        // Matching stops at the first text that is no block, as in "b { c { } }", so whatever
        // follows the last match is an error.
        if (text[end..].Trim() is { Length: > 0 } rest)
            throw new UiLoadException(fileName, $"unbalanced braces from '{rest.Split('\n')[0]}' on");
        return rules;
    }

    private static string OneLine(Group group) => group.Value.ReplaceLineEndings(" ");

    private static Declaration ReadDeclaration(string text)
    {
        // Only the first colon separates, so a value may contain more of them.
        if (text.Split(':', 2, StringSplitOptions.TrimEntries) is not [var property, { Length: > 0 } value])
            throw CssValues.Unsupported(text);
        var declaration = new Declaration(property, value);
        if (declaration.IsVariable || CssProperties.Exists(property)) return declaration;
        throw new FormatException($"unknown property '{property}'");
    }

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"\G([^{}]+)\{([^{}]*)\}")]
    private static partial Regex Block();
}
