namespace Game.App.Core.Widgets;

/// <summary>
/// The pages that led to the one a scrolled body shows, each with the place where the player left it, so that stepping
/// back to one finds it as it was while any other page starts at its top.
/// </summary>
public sealed class ScrollTrail<TPage>
    where TPage : notnull
{
    private readonly List<(TPage Page, float Offset)> trail = [];

    /// <summary>Where <paramref name="page"/> starts when it comes on in place of <paramref name="shown"/>.</summary>
    /// <param name="shown">The page on show until now, if any.</param>
    /// <param name="offset">How far down <paramref name="shown"/> was scrolled.</param>
    public float PlaceOf(TPage page, TPage? shown, float offset)
    {
        var back = trail.FindIndex(left => left.Page.Equals(page));
        if (back < 0)
        {
            if (shown is not null) trail.Add((shown, offset));
            return 0;
        }

        var place = trail[back].Offset;
        trail.RemoveRange(back, trail.Count - back);
        return place;
    }

    /// <summary>Forgets every page, as when the body closes.</summary>
    public void Clear() => trail.Clear();
}
