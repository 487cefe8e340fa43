using SkiaSharp;

namespace Game.Engine.Ui.Input;

/// <summary>
/// Keeps where each element that does a deed has stood, so that the pointer's press lands only on a deed that was where it
/// landed a moment before. A redraw that brings a button to a point, or slides one onto it, puts it under a pointer that is
/// already on its way to what stood there; until the player has had time to see it, the press there does nothing, and the
/// button wears <see cref="SettlingClass"/>.
/// </summary>
internal sealed class Footings(UiDocument document)
{
    public const string SettlingClass = "settling";

    // How far, in layout pixels, the second press of a double click may stray from the first: as far as a press may move
    // and still be a click rather than a drag.
    private const float Stray = 8;

    private readonly List<Shown> found = [];
    private readonly List<Footing> before = [];

    // Deeds that a page shown afresh brought to where the pointer had last gone down on another deed, each with that spot,
    // in the footings' measure, and when the page came: there, and only there, the deed waits as one that has come does.
    private readonly Dictionary<Footing, (SKRect Spot, double Since)> underPress = [];
    private (SKRect Spot, object? Deed, double At)? lastPress;
    private List<Element> guarded = [], left = [];
    private bool stale = true;
    private int walk;

    /// <summary>Something that may have moved a deed or changed one: the next update looks at the whole tree again.</summary>
    public void Stale() => stale = true;

    /// <summary>Brings the footings up to the tree and the moment. Answers whether any element began or ended settling.</summary>
    public bool Update(double now)
    {
        if (stale) Walk(now);
        var changed = false;
        foreach (var element in guarded)
        {
            var settling = element.Footing!.IsSettling(now) || IsUnderPress(element.Footing, now);
            if (element.HasClass(SettlingClass) == settling) continue;
            element.SetClass(SettlingClass, settling);
            changed = true;
        }

        return changed;
    }

    /// <summary>Whether a press at a window pixel, made at a moment, may land on the element.</summary>
    public bool Lets(Element element, SKPoint window, double at)
    {
        Update(document.Loop.Time);
        if (element.Footing is not { } footing) return true;

        // Footings leave out how far the player has scrolled, so the press is taken from where the element is drawn to there.
        var point = window + Unscrolling(element, footing.Place);
        if (IsUnderPress(footing, at) && underPress[footing].Spot.Contains(point)) return false;
        return footing.Steady(at).Contains(point);
    }

    /// <summary>
    /// Notes where the pointer went down, the deed of what it went down on, if anything, and when, by the press's own time.
    /// A page shown afresh within <see cref="UiDocument.SettleTime"/> of that press is new to the player everywhere but
    /// there, where the same hand may press again before the player has seen what came. A page that comes later, behind a
    /// slow answer, finds a hand that has long had time to see it.
    /// </summary>
    public void Pressed(SKPoint window, Element? target, double at)
    {
        var stray = Stray * document.Scale;
        var spot = new SKRect(window.X - stray, window.Y - stray, window.X + stray, window.Y + stray);
        lastPress = (spot, target?.Deed?.Invoke(target.UserData), at);
    }

    private void Walk(double now)
    {
        (stale, walk) = (false, walk + 1);
        (left, guarded) = (guarded, left);
        guarded.Clear();
        before.Clear();
        before.AddRange(left.Select(element => element.Footing!));
        found.Clear();
        Visit(document.Root, document.Root.Box.ToParent, afresh: false);

        // Each element that does what it did goes on from where it stood. A deed that comes to another element goes on from
        // where it stood in the one that showed it before, since a redraw may draw the same button in another slot.
        foreach (var shown in found)
        {
            if (!shown.Afresh && shown.Element.Footing is { } own && own.Walk != walk && Equals(own.Deed, shown.Deed))
                Keep(shown, own, now);
        }

        foreach (var shown in found)
        {
            if (shown.Element.Footing is { } kept && kept.Walk == walk && kept.Owner == shown.Element) continue;
            var earlier = shown.Afresh ? null : Unclaimed(shown.Deed, shown.Place);
            Keep(shown, earlier ?? new Footing(shown.Deed, shown.Place, shown.Afresh ? double.NegativeInfinity : now), now);
        }

        NoteUnderPress(now);
        foreach (var element in left)
        {
            if (element.Footing is { } footing && footing.Walk == walk && footing.Owner == element) continue;
            element.Footing = null;
            element.SetClass(SettlingClass, false);
        }
    }

    /// <param name="toDocument">Where the element stands in the document, as if the player had not scrolled.</param>
    private void Visit(Element element, SKMatrix toDocument, bool afresh)
    {
        afresh |= element.ShowsAfresh;
        element.ShowsAfresh = false;
        if (element.Deed?.Invoke(element.UserData) is { } deed)
            found.Add(new Shown(element, deed, document.ToWindow(toDocument.MapRect(element.Box.Local)), afresh));

        foreach (var child in element.Children)
        {
            if (child.IsShown && child.Box.IsPlaced) Visit(child, toDocument.PreConcat(Unscrolled(element, child)), afresh);
        }
    }

    private void NoteUnderPress(double now)
    {
        foreach (var (footing, (_, since)) in underPress)
        {
            if (footing.Walk != walk || since < now - UiDocument.SettleTime) underPress.Remove(footing);
        }

        if (lastPress is not var (pressed, deed, at)) return;
        if (at <= now - UiDocument.SettleTime)
        {
            lastPress = null;
            return;
        }

        foreach (var shown in found.Where(shown => shown.Afresh && !Equals(shown.Deed, deed)))
        {
            var spot = pressed;
            spot.Offset(Unscrolling(shown.Element, shown.Place));
            if (spot.IntersectsWith(shown.Place)) underPress[shown.Element.Footing!] = (spot, now);
        }
    }

    private bool IsUnderPress(Footing footing, double at) =>
        underPress.TryGetValue(footing, out var pressed) && pressed.Since > at - UiDocument.SettleTime;

    /// <summary>
    /// How far, in window pixels, the footings' measure of an element at a place stands from where the element is drawn: as
    /// far as the player has scrolled the lists that hold it.
    /// </summary>
    private SKPoint Unscrolling(Element element, SKRect place)
    {
        var drawn = document.ToWindow(element.Bounds);
        return new SKPoint(place.Left - drawn.Left, place.Top - drawn.Top);
    }

    /// <summary>
    /// Where a child stands in its parent, but for a list's content, which stands where the game alone would have scrolled
    /// it. The player's scrolling cannot be added back to the content's place instead, since layout rounds that place to
    /// the pixel and the scrolling is not: a list moved by hand would seem to move its buttons by a fraction at every drag.
    /// </summary>
    private static SKMatrix Unscrolled(Element parent, Element child) => parent is ScrollView view && child == view.Content
        ? SKMatrix.CreateTranslation(child.Box.Frame.Left, view.Box.Content.Top - view.GameScrolled)
        : child.Box.ToParent;

    private Footing? Unclaimed(object deed, SKRect place)
    {
        var free = before.Where(footing => footing.Walk != walk && Equals(footing.Deed, deed)).ToList();
        return free.Find(footing => footing.Place == place) ?? free.FirstOrDefault();
    }

    private void Keep(Shown shown, Footing footing, double now)
    {
        footing.Stand(shown.Place, now);
        (footing.Owner, footing.Walk) = (shown.Element, walk);
        shown.Element.Footing = footing;
        guarded.Add(shown.Element);
    }

    private readonly record struct Shown(Element Element, object Deed, SKRect Place, bool Afresh);
}
