namespace Game.App.Features.City.Panel;

/// <summary>A bar that is filled to a share between 0 and 1, and hidden without one.</summary>
internal sealed class ProgressBar(Element track, Element? fill)
{
    /// <param name="held">
    /// Whether the page is held still, so that the bar keeps the room it had: one that ends leaves its room empty and unseen,
    /// so that what stands under it does not rise into another's place, and one that comes waits until the page lets go,
    /// rather than push down what stands under it.
    /// </param>
    public void Show(double? share, bool held = false)
    {
        var room = held ? track.Visible : share is not null;
        track.Visible = room;
        track.SetClass("panel__progress--vacant", room && share is null);
        if (share is { } done) fill?.Width = Length.Percent((float)Math.Clamp(done, 0, 1) * 100);
    }
}
