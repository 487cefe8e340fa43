using SkiaSharp;

namespace Game.Engine.Ui.Input;

/// <summary>Finds what lies under a point.</summary>
internal static class Picking
{
    public static bool TakesPointer(Element element) => !element.IgnoresPointer;

    /// <summary>The frontmost element that counts, at a point in the coordinates of the element's parent.</summary>
    public static Element? Pick(Element element, SKPoint point, Predicate<Element> counts)
    {
        if (!element.Box.ToParent.TryInvert(out var fromParent)) return null;
        point = fromParent.MapPoint(point);
        var isInside = element.Box.Local.Contains(point);
        if (!isInside && (element.Style.Box.Clips || !element.Box.Ink.Contains(point))) return null;

        foreach (var node in element.PaintOrder.Reverse())
            if (Pick(node, point, counts) is { } hit) return hit;
        return isInside && !element.Style.Text.Hidden && counts(element) ? element : null;
    }
}
