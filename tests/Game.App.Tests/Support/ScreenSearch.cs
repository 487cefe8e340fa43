using System.Numerics;
using SkiaSharp;

namespace Game.App.Tests.Support;

/// <summary>Reads a document the way a player reads the screen.</summary>
public static class ScreenSearch
{
    public static IEnumerable<Element> Shown(this UiDocument ui) => ui.Root.Descendants().Where(IsSeen);

    /// <summary>Whether the element is on show, and not in the unseen room that a panel's button or row has left.</summary>
    public static bool IsSeen(this Element element) => element.IsDisplayed && !element.HasClass("button--vacant")
        && !element.SelfAndAncestors().Any(each => each.HasClass("panel__row--vacant"));

    public static IReadOnlyList<string> Texts(this UiDocument ui) =>
    [
        .. ui.Shown()
            .SelectMany(element => new[] { (element as Label)?.Text, (element as TextField)?.Placeholder, element.Tooltip })
            .OfType<string>().Where(text => text.Length > 0),
    ];

    /// <summary>The buttons in the side panel's footer, by caption, where they stand in the window.</summary>
    public static List<(string Caption, SKRect Bounds)> Footer(this UiDocument ui) =>
    [
        .. ui.Root.Get<Element>("panel-buttons").Children.OfType<Button>().Where(IsSeen)
            .Select(button => (button.Text, ui.ToWindow(button.Bounds))),
    ];

    /// <summary>The target, and the window pixel at which a click lands on it; none while it cannot be clicked.</summary>
    public static (Element Element, Vector2 Point)? Locate(this UiDocument ui, string target, string? beside)
    {
        ui.UpdateLayout();
        var matches = ui.Shown()
            .Select(element => (Element: element, Rank: Rank(element, target), Distance: Distance(element, beside)))
            .Where(match => match is { Rank: not null, Distance: not null })
            .OrderBy(match => (match.Distance, match.Rank)).ToList();
        var best = matches.TakeWhile(match => (match.Distance, match.Rank) == (matches[0].Distance, matches[0].Rank));
        return best.Select(match => Reach(ui, match.Element) is { } point ? (match.Element, point) : ((Element, Vector2)?)null)
            .FirstOrDefault(found => found is not null);
    }

    private static int? Rank(Element element, string target) => element switch
    {
        _ when element.Name == target || (target is ['.', .. var className] && element.HasClass(className)) => 0,
        Button button when button.Text == target => 1,
        Button button when button.Text.StartsWith(target, StringComparison.Ordinal) => 2,
        Label label when label.Text == target => 3,
        Label label when label.Text.StartsWith(target, StringComparison.Ordinal) => 4,
        _ => null,
    };

    private static int? Distance(Element element, string? text) => text is null ? 0 : element.SelfAndAncestors().Index()
        .Where(step => step.Item.Descendants().OfType<Label>().Any(label => label.IsDisplayed && label.Text.Contains(text)))
        .Select(step => (int?)step.Index).FirstOrDefault();

    /// <summary>The window pixel at which a click lands on the element; none while it is disabled, settling or covered.</summary>
    public static Vector2? Reach(this UiDocument ui, Element element)
    {
        if (!element.EnabledInHierarchy || element.IsSettling) return null;
        element.SelfAndAncestors().Skip(1).OfType<ScrollView>().FirstOrDefault()?.ScrollTo(element);
        ui.UpdateLayout();

        var bounds = ui.ToWindow(element.Bounds);
        var middle = new Vector2(MathF.Floor(bounds.MidX), MathF.Floor(bounds.MidY));
        var receiver = element.SelfAndAncestors().FirstOrDefault(each => !each.IgnoresPointer);
        var hit = ui.Pick(middle);
        var lands = hit is null
            ? receiver is null
            : hit.SelfAndAncestors().Contains(receiver) || element.SelfAndAncestors().Contains(hit);
        return lands && ui.ToWindow(ui.Root.Bounds).Contains(middle.X, middle.Y) ? middle : null;
    }
}
