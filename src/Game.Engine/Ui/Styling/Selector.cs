/*
 * The text is compiled once into steps, one for each compound such as "slider.wide:hover", and
 * each step holds a test for each of its tokens. Matching starts at the last step with the element
 * itself and works back through its ancestors. Reading the tokens also adds up Specificity, by
 * which Cascade sorts, and finds KeyClass, by which it looks rules up.
 */
using System.Text.RegularExpressions;

namespace Game.Engine.Ui.Styling;

/// <summary>A chain of tags, names, classes and pseudo-classes, joined as descendants or (with "&gt;") as children.</summary>
internal sealed partial class Selector
{
    private const int TagWeight = 1, ClassWeight = 100, NameWeight = 10_000;

    private readonly List<Step> steps = [];

    public Selector(string text)
    {
        var isChild = false;
        foreach (var word in CssValues.Split(text.Replace(">", " > ", StringComparison.Ordinal)))
        {
            // The flag belongs to the step on the right: in "a > b", b is the child. It must be
            // passed on before the next line resets it.
            if (word != ">") steps.Add(new Step(ReadTests(word), isChild));
            isChild = word == ">";
        }

        // Refuses an empty selector and one that ends in ">".
        if (steps.Count == 0 || isChild) throw CssValues.Unsupported(text);
    }

    public int Specificity { get; private set; }

    /// <summary>A class that the styled element itself must have, if any: rules are looked up by it.</summary>
    public string? KeyClass { get; private set; }

    public bool Matches(Element element) => Matches(element, steps.Count - 1);

    private bool Matches(Element element, int index)
    {
        foreach (var test in steps[index].Tests)
            if (!test(element)) return false;
        if (index == 0) return true;

        // Tries ancestors from the nearest up, and if the rest of the chain fails for one, goes on
        // to the next. After ">" only the direct parent gets a try.
        for (var ancestor = element.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (Matches(ancestor, index - 1)) return true;
            if (steps[index].IsChild) break;
        }

        return false;
    }

    private Predicate<Element>[] ReadTests(string compound)
    {
        var tokens = Token().Matches(compound).Select(match => match.Value).ToArray();
        // Matches skips characters that fit no token, so a leftover shows up as a difference:
        // "a[b]" yields only "ab" and is refused.
        if (string.Concat(tokens) != compound) throw CssValues.Unsupported(compound);
        Predicate<Element>[] tests = [.. tokens.Select(ReadTest)];
        // Must come after the tests are built, because a :not() among them calls this method again
        // and sets KeyClass to a class the element must not have. Each compound overwrites the
        // previous one's result, so the last compound decides, with null if it has no class.
        KeyClass = tokens.LastOrDefault(token => token[0] == '.')?[1..];
        return tests;
    }

    private Predicate<Element> ReadTest(string token)
    {
        if (CssValues.Call(token) is (":not", var inner))
        {
            var tests = ReadTests(inner);
            // True when at least one inner test fails, so ":not(.a.b)" also matches an element
            // that has only one of the two classes.
            return element => !tests.All(test => test(element));
        }

        // Inner tokens of :not() pass through here as well, while :not itself adds nothing.
        // "slider.wide:hover" adds up to 1 + 100 + 100 = 201.
        Specificity += token[0] switch { '#' => NameWeight, '.' or ':' => ClassWeight, '*' => 0, _ => TagWeight };
        return token switch
        {
            "*" => _ => true,
            ['#', .. var name] => element => element.Name == name,
            ['.', .. var className] => element => element.HasClass(className),
            ":root" => element => element.Parent is null,
            ":hover" => element => element.Is(ElementState.Hovered) && element is { EnabledInHierarchy: true, IsSettling: false },
            ":active" => element => element.Is(ElementState.Pressed) && element is { EnabledInHierarchy: true, IsSettling: false },
            ":focus" => element => element.Is(ElementState.Focused),
            ":disabled" => element => !element.EnabledInHierarchy,
            ":empty" => element => element.IsEmpty,
            ":first-child" => element => element.Parent?.Children is [var first, ..] && first == element,
            ":last-child" => element => element.Parent?.Children is [.., var last] && last == element,
            _ when LayoutReader.IsTag(token) => element => element.Tag == token,
            _ => throw CssValues.Unsupported(token),
        };
    }

    [GeneratedRegex(@":not\([^()]+\)|[.#:]?[\w-]+|\*")]
    private static partial Regex Token();

    private sealed record Step(Predicate<Element>[] Tests, bool IsChild);
}
