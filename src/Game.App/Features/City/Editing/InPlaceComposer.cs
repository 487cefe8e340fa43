using SkiaSharp;

namespace Game.App.Features.City.Editing;

/// <summary>
/// An editor laid over a field. Enter sends; Escape, a press elsewhere or losing the field is done. It answers exactly once.
/// It is a screen layer only so as to hear of a press before the document acts on it.
/// </summary>
internal sealed class InPlaceComposer(TextField field, Action<string>? typed) : Component, IScreenLayer
{
    private readonly TextField editor = new("composer") { Name = "composer" };
    private Action<string, bool>? answer;

    public int Order => 1;

    public void Open(string draft, string hint, int maxLength, Action<string, bool> completed)
    {
        Close(send: false);
        answer = completed;
        (editor.Value, editor.Placeholder, editor.MaxLength) = (draft, hint, maxLength);
        field.Add(editor);
        editor.Focus();
    }

    public bool Handle(InputEvent input)
    {
        if (input is PointerEvent { Phase: PointerPhase.Down } press && answer is not null
            && field.Document?.Pick(press.Position)?.SelfAndAncestors().Contains(editor) != true)
            Close(send: false);
        return false;
    }

    public void Refresh(Display display, SKRegion damage) { }

    public void Paint(SKCanvas canvas, SKRegion damage) { }

    protected override void OnAttach()
    {
        editor.Changed += text => field.Value = text;
        editor.Changed += typed;
        editor.Submitted += () => Close(send: true);
        Loop.Layers.Add(this);
    }

    protected override void Update()
    {
        if (field.Document?.Focused != editor) Close(send: false);
    }

    protected override void OnDestroy()
    {
        Close(send: false);
        Loop.Layers.Remove(this);
    }

    private void Close(bool send)
    {
        if (answer is not { } completed) return;
        answer = null;
        editor.RemoveFromParent();
        completed(editor.Value, send);
    }
}
