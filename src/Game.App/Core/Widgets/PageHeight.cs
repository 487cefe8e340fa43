namespace Game.App.Core.Widgets;

/// <summary>
/// Keeps a side panel at the height that a page took as it was last drawn, for as long as that page is held still. Lines
/// that then come, go or change scroll in the body and move none of the buttons under the player's pointer. A page that is
/// not held, another page, or a window of another size is measured afresh. A page that comes on is new to the player, so
/// its buttons take presses where they first stand, but for one that comes where the player has just pressed; those that
/// come or move while it stays wait a moment.
/// </summary>
public sealed class PageHeight<TPage>
    where TPage : class
{
    private readonly Element frame;
    private TPage? shown;

    public PageHeight(Element frame)
    {
        this.frame = frame;
        frame.Document?.Resized += () =>
        {
            if (shown is not null) Measure();
        };
    }

    /// <summary>Called once the page is in place in the panel; none closes it.</summary>
    /// <param name="held">
    /// Whether the page keeps the height it had while it stays. One that is not takes the height of what it now shows, as it
    /// would if it were opened again.
    /// </param>
    public void Hold(TPage? page, bool held = true)
    {
        var opens = page is not null && !page.Equals(shown);
        shown = page;
        if (page is null) frame.Height = Length.Auto;
        else if (opens || !held) Measure();
        if (opens) frame.ShowAfresh();
    }

    private void Measure()
    {
        if (frame.Document is not { } document) return;

        // Laid out at once rather than at the end of the frame, so that no later drawing of the page is taken for its first.
        frame.Height = Length.Auto;
        document.UpdateLayout();
        // Held at the height its content came to, not at the whole pixels its box was put on, so that the page is laid out
        // the same and nothing in it is moved or drawn again.
        frame.Height = frame.LaidOutSize.Height;
    }
}
