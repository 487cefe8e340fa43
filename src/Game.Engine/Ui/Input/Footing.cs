using SkiaSharp;

namespace Game.Engine.Ui.Input;

/// <summary>Where a deed has been pressable lately, in window pixels: each place that it stood in, from when it came there.</summary>
internal sealed class Footing
{
    // Places left longer ago than this tell nothing more, even to a press that waited out a slow frame or two.
    private const double Memory = 4 * UiDocument.SettleTime;

    private readonly List<(SKRect Place, double Since)> places = [];

    /// <param name="since">When it came; minus infinity for a deed that the player has had in sight all along.</param>
    public Footing(object deed, SKRect place, double since)
    {
        Deed = deed;
        places.Add((place, since));
    }

    public object Deed { get; }

    public SKRect Place => places[^1].Place;

    /// <summary>Counts the moves, so that a press can tell whether its button stayed put until the release.</summary>
    public int Moves { get; private set; }

    /// <summary>The element that shows the deed now.</summary>
    public Element? Owner { get; set; }

    /// <summary>The walk over the tree that last found the deed shown.</summary>
    public int Walk { get; set; }

    public void Stand(SKRect place, double now)
    {
        if (place == Place) return;
        places.Add((place, now));
        Moves++;
        while (places.Count > 1 && places[1].Since < now - Memory) places.RemoveAt(0);
    }

    /// <summary>
    /// The part of its place where the deed has stood without a break since the settle time before a moment: there, and
    /// only there, a press made at that moment is one that the player aimed at it.
    /// </summary>
    public SKRect Steady(double at)
    {
        var from = places.Count - 1;
        while (from >= 0 && places[from].Since > at - UiDocument.SettleTime) from--;
        if (from < 0) return SKRect.Empty;

        var steady = places[from].Place;
        for (var i = from + 1; i < places.Count; i++) steady = SKRect.Intersect(steady, places[i].Place);
        return steady;
    }

    /// <summary>Whether some of its place is too new to be pressed.</summary>
    public bool IsSettling(double now) => Steady(now) != Place;
}
