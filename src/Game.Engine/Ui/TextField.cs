/*
 * Takes typed, composed and key input for one line of text and turns it into edits on a
 * TextEditor, which holds text, caret and selection, while a TextLine child shows the result. The
 * keyboard hands events to Handle, which deals with composition and submission itself and passes
 * other keys to Edit. Every edit by the player ends in Replace, where ReadOnly and MaxLength apply
 * and Changed is raised. Setting Value goes straight to the editor and skips all three.
 */
using Game.Engine.Platform;

namespace Game.Engine.Ui;

/// <summary>One line of editable text under an optional label.</summary>
public sealed class TextField : Element, IKeyTarget
{
    private readonly Label caption = new("field__label");

    public TextField(string classNames = "") : base(classNames)
    {
        Add(caption);
        Add(Line = new TextLine(this));
    }

    /// <summary>The player changed the text. Setting <see cref="Value"/> raises nothing.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed. Without a handler, Enter presses the main button of the enclosing form.</summary>
    public event Action? Submitted;

    public string Label { get => caption.Text; set => caption.Text = value; }
    public string Placeholder { get; set => Change(ref field, value, Line.Repaint); } = "";
    public bool Masked { get; set => Change(ref field, value, Line.Repaint); }
    public bool ReadOnly { get; set; }

    /// <summary>The most UTF-16 code units the player may enter; no limit unless above zero.</summary>
    public int MaxLength { get; set; }

    public string Value
    {
        get => Editor.Text;
        set
        {
            // Assigning the text already held returns here, so the editor is not reset under a
            // player who is typing.
            if (value == Value) return;
            Editor.Reset(value);
            Line.Repaint();
        }
    }

    internal TextEditor Editor { get; } = new();
    internal TextLine Line { get; }

    /// <summary>What an input method is composing at the caret; not yet part of the value.</summary>
    internal string Composition { get; set => Change(ref field, value, Line.Repaint); } = "";

    internal override string Tag => "field";
    internal override bool IsFocusable => true;

    public void Focus() => Document?.Keyboard.Focus(this);

    /// <summary>
    /// The return value says whether the input was used. Used input also brings the caret into
    /// view, even when the text stayed the same.
    /// </summary>
    bool IKeyTarget.Handle(InputEvent input)
    {
        switch (input)
        {
            case CompositionEvent composition:
                Composition = ReadOnly ? "" : composition.Text;
                break;
            case TextEvent typed:
                // Committed text takes the place of what was being composed, so the composition is
                // cleared before the text goes in.
                Composition = "";
                Replace(typed.Text);
                break;
            case KeyEvent when Composition.Length > 0:
                break; // the keys belong to the input method until it is done
            // Without a handler, Enter reaches Edit, which does not know it, and the result is
            // false.
            case KeyEvent { Key: Key.Enter } when Submitted is not null:
                Submitted();
                break;
            // Edit does its work inside this guard; only a key that it turns down goes on to the
            // default case.
            case KeyEvent key when Edit(key):
                break;
            default:
                return false;
        }

        Line.ShowCaret();
        return true;
    }

    private bool Edit(KeyEvent key)
    {
        var (selects, control) = (key.Modifiers.HasFlag(KeyModifiers.Shift), key.Modifiers.HasFlag(KeyModifiers.Control));
        var direction = key.Key is Key.Left or Key.Backspace or Key.Home ? -1 : 1;
        switch (key.Key)
        {
            case Key.Left or Key.Right:
                Editor.Step(direction, byWord: control, selects);
                return true;
            case Key.Home or Key.End:
                Editor.MoveTo(direction < 0 ? 0 : Value.Length, selects);
                return true;
            case Key.Backspace or Key.Delete:
                // With nothing selected, one step is selected first and then replaced by nothing:
                // Backspace at the end of "cat" selects "t" and leaves "ca".
                if (Editor.Selection.Length == 0) Editor.Step(direction, byWord: control, selects: true);
                Replace("");
                return true;
            case Key.A when control:
                Editor.SelectAll();
                return true;
            // Masked text is not put on the clipboard; the key then counts as unused.
            case Key.C or Key.X when control && !Masked && Editor.Selection.Length > 0:
                Document?.Loop.Host.Clipboard = Editor.Selection;
                if (key.Key == Key.X) Replace("");
                return true;
            case Key.V when control && Document?.Loop.Host.Clipboard is { Length: > 0 } pasted:
                Replace(pasted);
                return true;
            default:
                return false;
        }
    }

    private void Replace(string text)
    {
        if (ReadOnly) return;
        var before = Value;
        Editor.ReplaceSelection(text, MaxLength > 0 ? MaxLength : int.MaxValue);
        // Comparing the text before and after keeps Changed silent when an edit had no effect,
        // such as typing "a" over a selected "a".
        if (Value != before) Changed?.Invoke(Value);
    }
}
