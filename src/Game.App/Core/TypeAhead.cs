using SkiaSharp;

namespace Game.App.Core;

/// <summary>
/// Keeps the keys that a player presses on a screen with nowhere to type them, as the boot screen, under whatever that
/// screen takes itself. The window shows that screen first, and a player who knows the way types the e-mail at once.
/// </summary>
public sealed class TypeAhead : Component, IScreenLayer
{
    private readonly List<InputEvent> kept = [];

    // Beneath the screen's own UI.
    int IScreenLayer.Order => -1;

    /// <summary>
    /// Hands what was typed, in order, to the focused field of <paramref name="ui"/>, as if typed there, and forgets it.
    /// </summary>
    public void Replay(UiDocument ui)
    {
        ui.UpdateLayout();
        foreach (var input in kept) ((IScreenLayer)ui).Handle(input);
        kept.Clear();
    }

    bool IScreenLayer.Handle(InputEvent input)
    {
        if (input is not (TextEvent or KeyEvent)) return false;
        kept.Add(input);
        return true;
    }

    void IScreenLayer.Refresh(Display display, SKRegion damage)
    {
    }

    void IScreenLayer.Paint(SKCanvas canvas, SKRegion damage)
    {
    }

    protected override void Start()
    {
        Loop.Layers.Add(this);

        // Without it the window hears keys but no text. The field that comes next places the input method's candidates.
        Loop.Host.StartTextInput(SKRectI.Empty);
    }

    protected override void OnDestroy() => Loop.Layers.Remove(this);
}
