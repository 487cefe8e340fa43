using SkiaSharp;

namespace Game.Engine.Ui.Input;

/// <summary>Shows the tooltip of whatever the mouse has come to rest on.</summary>
internal sealed class TooltipPresenter(UiDocument document)
{
    private const double DelaySeconds = 0.45;
    private const float BelowCursor = 22, Margin = 8;

    private readonly Label label = new("tooltip") { IgnoresPointer = true };
    private SKPoint? restingAt;
    private double restingSince;

    /// <param name="layoutChanged">Whether something else may now lie under a mouse that has not moved.</param>
    public void Refresh(SKPoint? mouse, bool layoutChanged)
    {
        var now = document.Loop.Time;
        if (mouse != restingAt)
        {
            (restingAt, restingSince) = (mouse, now);
            label.RemoveFromParent();
        }

        if (mouse is not { } point) return;
        var isDue = now - restingSince >= DelaySeconds;
        if (isDue) restingSince = double.PositiveInfinity;
        if (isDue || (layoutChanged && label.Parent is not null)) Show(point);
    }

    private void Show(SKPoint point)
    {
        // An icon that lets clicks through may still have something to say.
        var under = document.PickInLayout(point, element => element.Tooltip is not null || Picking.TakesPointer(element));
        label.Text = under?.SelfAndAncestors().Select(element => element.Tooltip).FirstOrDefault(text => text is not null) ?? "";
        if (label.Text.Length == 0)
        {
            label.RemoveFromParent();
            return;
        }

        document.Root.Add(label);
        document.UpdateLayout();
        var (size, screen) = (label.Box.Size, document.Root.Box.Size);
        label.Left = Math.Max(Margin, Math.Min(point.X - size.Width / 2, screen.Width - size.Width - Margin));
        label.Top = point.Y + BelowCursor + size.Height < screen.Height ? point.Y + BelowCursor : point.Y - Margin - size.Height;
    }
}
