namespace Game.App.Features.City.Panel;

/// <summary>A bar that is filled to a share between 0 and 1, and hidden without one.</summary>
internal sealed class ProgressBar(Element track, Element? fill)
{
    /// <param name="keepRoom">
    /// Whether a bar that ends keeps its room, unseen, so that what stands under it does not rise into another's place.
    /// </param>
    public void Show(double? share, bool keepRoom = false)
    {
        var vacant = share is null && keepRoom && track.Visible;
        track.Visible = share is not null || vacant;
        track.SetClass("panel__progress--vacant", vacant);
        if (share is { } done) fill?.Width = Length.Percent((float)Math.Clamp(done, 0, 1) * 100);
    }
}
