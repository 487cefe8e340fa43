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
