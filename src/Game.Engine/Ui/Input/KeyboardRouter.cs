using Game.Engine.Platform;
using SkiaSharp;

namespace Game.Engine.Ui.Input;

/// <summary>Keeps the focus, moves it with Tab, and hands it keys and text.</summary>
internal sealed class KeyboardRouter(UiDocument document)
{
    private const string FormClass = "form", MainButtonClass = "button--primary", ModalClass = "modal";
    private const string BackButtonClass = "button--back";

    private SKRectI? textInputArea;

    public Element? Focused { get; private set; }

    /// <summary>While a modal is up, the keyboard cannot reach what lies behind it.</summary>
    private Element Scope =>
        document.Root.Children.LastOrDefault(child => child.HasClass(ModalClass) && child.IsShown) ?? document.Root;

    public void Focus(Element? element)
    {
        if (element == Focused) return;
        Show(Focused, focused: false);
        Show(Focused = element, focused: true);
    }

    public bool Handle(InputEvent input)
    {
        // A held key that presses something presses it once; one that edits or moves goes on repeating.
        if (input is KeyEvent { IsRepeat: true, Key: Key.Enter or Key.Escape or Key.Space }) return true;
        if (Focused is IKeyTarget target && Focused.EnabledInHierarchy && target.Handle(input)) return true;
        if (input is not KeyEvent key) return false;
        switch (key.Key)
        {
            case Key.Tab: return MoveFocus(key.Modifiers.HasFlag(KeyModifiers.Shift) ? -1 : 1);
            case Key.Enter or Key.Space when Focused is Button: Focused.Click(); return true;
            case Key.Enter when Focused is not null: MainButtonOf(Focused)?.Click(); return true;
            case Key.Escape: return StepBack();
            default: return false;
        }
    }

    /// <summary>A disabled field keeps the focus, so that typing can go on once a request has been answered.</summary>
    public void Refresh()
    {
        if (Focused is not null && !(Focused.IsDisplayed && Focused.SelfAndAncestors().Contains(Scope))) Focus(null);
        var line = (Focused as TextField)?.Line;
        line?.Blink(document.Loop.Time);

        var area = line is null ? (SKRectI?)null : SKRectI.Round(document.ToWindow(line.Bounds));
        if (area == textInputArea) return;
        textInputArea = area;
        if (area is { } field) document.Loop.Host.StartTextInput(field);
        else document.Loop.Host.StopTextInput();
    }

    private static void Show(Element? element, bool focused)
    {
        element?.Set(ElementState.Focused, focused);
        if (element is not TextField field) return;
        field.Composition = "";
        field.Line.ShowCaret();
    }

    /// <summary>Escape first leaves a field; otherwise it presses the view's way back, as a click would.</summary>
    /// <remarks>The way back need not be in sight: it may sit at the foot of a list scrolled away from it.</remarks>
    private bool StepBack()
    {
        if (Focused is not TextField && BackButton() is { } back)
        {
            back.Click();
            return true;
        }

        if (Focused is null) return false;
        Focus(null);
        return true;
    }

    private Button? BackButton() =>
        Scope.Descendants().OfType<Button>().LastOrDefault(button => button.HasClass(BackButtonClass) && button.IsDisplayed);

    private static Button? MainButtonOf(Element element) =>
        element.SelfAndAncestors().FirstOrDefault(each => each.HasClass(FormClass))
            ?.Descendants().OfType<Button>().LastOrDefault(button => button.HasClass(MainButtonClass) && button.IsDisplayed);

    private bool MoveFocus(int direction)
    {
        var stops = Scope.Descendants()
            .Where(element => element == Focused || element is { IsFocusable: true, IsDisplayed: true, EnabledInHierarchy: true })
            .ToList();
        if (stops.Count == 0) return false;

        var from = Focused is null ? -1 : stops.IndexOf(Focused);
        var next = stops[((direction < 0 ? Math.Max(from, 0) : from) + direction + stops.Count) % stops.Count];
        Focus(next);
        (next as TextField)?.Editor.SelectAll();
        next.SelfAndAncestors().OfType<ScrollView>().FirstOrDefault()?.ScrollByHandTo(next);
        return true;
    }
}
