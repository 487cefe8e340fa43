using SkiaSharp;

namespace Game.App.Tests.Abuse;

/// <summary>What it means for a layout to be whole, whatever text it holds.</summary>
internal static class LayoutCheck
{
    private const float Slack = 1.5f, TallestStrip = 150;

    private static readonly string[] Strips = ["hud-header", "panel__head", "message", "map-label"];

    /// <summary>Every text and control lies inside its frame, plate and window, and no strip has grown tall.</summary>
    public static void AssertLayoutIsWhole(this UiDocument ui)
    {
        ui.UpdateLayout();
        foreach (var strip in ui.Shown().Where(each => Strips.Any(each.HasClass)))
            Assert.True(strip.Bounds.Height <= TallestStrip, $"{strip} is {strip.Bounds.Height} high");

        foreach (var element in ui.Shown().Where(each => each is Label or TextField or Slider or ScrollView))
        {
            var above = element.SelfAndAncestors().Skip(1).ToList();

            // Labels over the world follow it off the screen.
            if (above.Any(each => each.HasClass("labels"))) continue;
            var scrolls = above.OfType<ScrollView>().Any();
            foreach (var box in above.Where(each => each == ui.Root || each.HasClass("frame") || each.HasClass("plate")))
            {
                if (!Holds(box.Bounds, element.Bounds, scrolls))
                    Assert.Fail($"{element} '{(element as Label)?.Text}' {element.Bounds} sticks out of {box} {box.Bounds}");
            }
        }
    }

    private static bool Holds(SKRect box, SKRect inner, bool scrolls)
    {
        box.Inflate(Slack, Slack);
        return inner.Left >= box.Left && inner.Right <= box.Right
            && (scrolls || (inner.Top >= box.Top && inner.Bottom <= box.Bottom));
    }
}
