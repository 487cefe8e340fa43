/*
 * Rules are sorted by specificity once, and from then on a rule's index is also its rank. StyleOf
 * collects the indices that match an element, and Compute applies those rules in rising order, so
 * a later setter overwrites an earlier one. Two caches are shared by all calls: setters by
 * declaration with its variables put in, and finished styles by parent style and matching rules.
 * The scratch list of matches is shared too, so calls to StyleOf must not overlap.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Game.Engine.Ui.Styling;

/// <summary>Works out each element's style from a document's rules, and remembers every outcome.</summary>
internal sealed partial class Cascade
{
    private const int MaxVariableDepth = 16;

    private readonly Rule[] rules;
    private readonly Dictionary<string, int[]> rulesByClass;
    private readonly Dictionary<Declaration, Action<Style>> setters = [];
    private readonly Dictionary<(Style Parent, string Rules), Style> styles = [];
    private readonly List<int> matched = [];

    /// <summary>Reads every value once, so that a bad one fails the load and not the first hover.</summary>
    public Cascade(IEnumerable<Rule> sheets)
    {
        // OrderBy is stable, so rules of equal specificity keep their given order and the later
        // one wins.
        rules = [.. sheets.OrderBy(rule => rule.Selector.Specificity)];
        // Rules without a key class go under the empty string, which StyleOf looks up for each
        // element that is not a text run.
        rulesByClass = Enumerable.Range(0, rules.Length)
            .GroupBy(index => rules[index].Selector.KeyClass ?? "")
            .ToDictionary(group => group.Key, group => group.ToArray());

        // Merges the variables of all rules, so a value fails here only if it uses a variable that
        // no rule sets and gives no fallback, or if it cannot be read.
        var anyVariables = WithVariables([], rules);
        foreach (var rule in rules)
        {
            try
            {
                foreach (var declaration in rule.Declarations.Where(declaration => !declaration.IsVariable))
                {
                    if (SetterFor(declaration, anyVariables) is null)
                        throw new FormatException($"unknown variable in '{declaration.Value}'");
                }
            }
            catch (FormatException error)
            {
                throw new UiLoadException(rule.Source, error.Message);
            }
        }
    }

    /// <summary>
    /// Runs each setter read so far on a blank style and collects the pictures it leaves there. The
    /// sequence is lazy and walks the setter cache, so finish it before calling StyleOf, which can
    /// add to that cache.
    /// </summary>
    public IEnumerable<string> PictureAddresses =>
        setters.Values.SelectMany(set =>
        {
            var style = new Style();
            set(style);
            return style.Paint.Backgrounds.OfType<PictureFill>().Select(fill => fill.Address);
        }).Distinct();

    public Style StyleOf(Element element, Style parent)
    {
        matched.Clear();
        if (element is not TextRun)
        {
            Match(element, "");
            foreach (var className in element.Classes) Match(element, className);
            // Matches come grouped by class; sorting restores the cascade order and gives equal
            // sets of rules the same key.
            matched.Sort();
        }

        var key = (parent, string.Join(',', matched));
        if (!styles.TryGetValue(key, out var style)) styles[key] = style = Compute(parent, [.. matched.Select(i => rules[i])]);
        return style;
    }

    private void Match(Element element, string keyClass)
    {
        foreach (var index in rulesByClass.GetValueOrDefault(keyClass, []))
            if (rules[index].Selector.Matches(element)) matched.Add(index);
    }

    private Style Compute(Style parent, Rule[] applying)
    {
        // Text and variables start from the parent's, while box and paint start afresh. The
        // variables must be complete before the first setter is looked up.
        var style = new Style { Text = parent.Text with { }, Variables = WithVariables(parent.Variables, applying) };
        foreach (var declaration in applying.SelectMany(rule => rule.Declarations).Where(each => !each.IsVariable))
            SetterFor(declaration, style.Variables)?.Invoke(style);
        return style;
    }

    /// <summary>
    /// Values are stored with their own var() uses unresolved, so these are looked up later among
    /// the variables of the element that uses them. On a repeated name the last one wins.
    /// </summary>
    private static ImmutableDictionary<string, string> WithVariables(ImmutableDictionary<string, string> known, Rule[] rules) =>
        known.SetItems(rules.SelectMany(rule => rule.Declarations)
            .Where(declaration => declaration.IsVariable)
            .Select(variable => KeyValuePair.Create(variable.Property, variable.Value)));

    /// <summary>None when the value needs a variable that is not set here.</summary>
    private Action<Style>? SetterFor(Declaration declaration, ImmutableDictionary<string, string> variables)
    {
        if (Substitute(declaration.Value, variables) is not { } value) return null;
        var resolved = declaration with { Value = value };
        // The key holds the substituted value, so one declaration gets a separate setter for each
        // value its variables take.
        if (!setters.TryGetValue(resolved, out var set)) setters[resolved] = set = CssProperties.Read(resolved.Property, value);
        return set;
    }

    /// <summary>A value with the variables it uses put in; none when one of them is not set here.</summary>
    public static string? Substitute(string value, ImmutableDictionary<string, string> variables)
    {
        // Each pass replaces one layer of variables, as a variable or fallback may itself use
        // var(). With --c unset, "1px solid var(--c, white)" becomes "1px solid white". An unset
        // variable without a fallback is left as it stands, so it ends at the depth limit with
        // null, as does a cycle.
        for (var depth = 0; value.Contains("var(", StringComparison.Ordinal); depth++)
        {
            if (depth == MaxVariableDepth) return null;
            value = Variable().Replace(value, use => variables.GetValueOrDefault(use.Groups[1].Value)
                ?? (use.Groups[2].Success ? use.Groups[2].Value : use.Value));
        }

        return value;
    }

    /// <summary>
    /// Group 1 is the variable's name and group 2 its fallback, which may hold brackets one level
    /// deep, as in var(--a, rgb(0, 0, 0)).
    /// </summary>
    [GeneratedRegex(@"var\(\s*(--[\w-]+)\s*(?:,\s*((?:[^()]|\([^()]*\))+))?\)")]
    private static partial Regex Variable();
}
