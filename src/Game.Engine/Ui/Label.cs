using SkiaSharp;

namespace Game.Engine.Ui;

/// <summary>A box with text, which wraps and ends in an ellipsis where it does not fit.</summary>
public class Label : Element
{
    private readonly TextRun run = new();

    public Label(string classNames = "") : base(classNames) => Adopt(run);

    public string Text
    {
        get => run.Text;
        set
        {
            if (value == Text) return;
            if (value.Length == 0 || Text.Length == 0) InvalidateStyle();
            run.Text = value;
        }
    }

    /// <summary>
    /// The lines that the player reads, each with its box in the document: an ellipsis ends any that was cut, and lines
    /// beyond the room or the clamp are not there. Empty until the label has been laid out.
    /// </summary>
    public IReadOnlyList<(string Text, SKRect Bounds)> Lines => run.IsShown ? run.ShownLines() : [];

    internal override string Tag => "label";
    internal override bool IsEmpty => base.IsEmpty && Text.Length == 0;
    private protected override Element OwnText => run;
}

/// <summary>A label to click, or to reach with Tab and press with Enter.</summary>
public sealed class Button(string classNames = "") : Label(classNames)
{
    internal override string Tag => "button";
    internal override bool IsFocusable => true;
    internal override bool TakesClicks => true;
}
