namespace Game.App.Features.City.Panel;

/// <summary>A bar that is filled to a share between 0 and 1, and hidden without one.</summary>
internal sealed class ProgressBar(Element track, Element? fill)
{
    public void Show(double? share)
    {
        track.Visible = share is not null;
        if (share is { } done) fill?.Width = Length.Percent((float)Math.Clamp(done, 0, 1) * 100);
    }
}
