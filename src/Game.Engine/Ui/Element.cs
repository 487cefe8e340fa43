using Game.Engine.Assets;
using SkiaSharp;

namespace Game.Engine.Ui;

/// <summary>A box in the UI tree. Setting any of its properties to the value it already has costs nothing.</summary>
public partial class Element
{
    private readonly List<Element> children = [];
    private readonly List<string> classes;

    /// <param name="classNames">Style classes, separated by spaces.</param>
    public Element(string classNames = "")
    {
        classes = [.. SplitClasses(classNames)];
        Box = new LayoutBox(this);
    }

    /// <summary>A press and release on this element or on a descendant that has no handler of its own.</summary>
    public event Action? Clicked;

    /// <summary>The moment the pointer goes down on this element or on a descendant that has no handler of its own.</summary>
    public event Action? Pressed;

    public string Name { get; init; } = "";

    public object? UserData
    {
        get;
        set
        {
            var changed = !Equals(field, value);
            field = value;
            if (changed) Document?.Footings.Stale();
        }
    }

    /// <summary>
    /// Reads from the user data what a press on the element does: equal answers are one deed, whatever caption shows it.
    /// An element with a deed takes the pointer's press only where it has stood, for that deed, since
    /// <see cref="UiDocument.SettleTime"/> before; while part of it has not, it wears the class "settling". A deed that
    /// only changes its caption keeps its presses, and one that comes to a point or moves onto it takes none there for that
    /// moment. Keys and code that click the element are not held back.
    /// </summary>
    public Func<object?, object?>? Deed
    {
        get;
        set
        {
            field = value;
            Document?.Footings.Stale();
        }
    }

    /// <summary>Whether part of the element has come or moved too lately to be pressed, as of the last frame.</summary>
    public bool IsSettling => Footing is not null && HasClass(Footings.SettlingClass);
    public string? Tooltip { get; set; }
    public Element? Parent { get; private set; }
    public IReadOnlyList<Element> Children => children;
    public IReadOnlyList<string> Classes => classes;

    /// <summary>Lets the pointer through to whatever lies behind. Children still take it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>False takes the element out of the layout; true leaves its display to the style sheet.</summary>
    public bool Visible
    {
        get;
        set
        {
            if (field == value) return;
            Withdraw();
            field = value;
        }
    } = true;

    public bool Enabled { get; set => Change(ref field, value, InvalidateStyle); } = true;

    /// <summary>Overrides the style sheet, as do <see cref="Top"/>, <see cref="Width"/> and <see cref="Height"/>.</summary>
    public Length Left { get; set => Change(ref field, value, InvalidatePlace); }
    public Length Top { get; set => Change(ref field, value, InvalidatePlace); }
    public Length Width { get; set => Change(ref field, value, InvalidatePlace); }
    public Length Height { get; set => Change(ref field, value, InvalidatePlace); }

    /// <summary>Drawn over the background and under the children, fitted as <c>object-fit</c> says.</summary>
    public Picture? Picture { get; set => Change(ref field, value, Repaint); }

    public bool EnabledInHierarchy => Enabled && (Parent?.EnabledInHierarchy ?? true);

    /// <summary>Whether this element and all its ancestors take part in the layout, as of the last update.</summary>
    public bool IsDisplayed => IsShown && (Parent?.IsDisplayed ?? Document is not null);

    public UiDocument? Document => Parent is null ? Owner : Parent.Document;

    /// <summary>The border box in the document's layout pixels, as of the last update.</summary>
    public SKRect Bounds => ToDocument.MapRect(Box.Local);

    /// <summary>
    /// The size that layout gave the element before its box was put on whole pixels, as of the last update: a width or height
    /// set to it lays the element out exactly as its content did.
    /// </summary>
    public SKSize LaidOutSize => Box.Size;

    /// <summary>Whether the player's hand is on the element as it is shown: see <see cref="UiDocument.Hand"/>.</summary>
    public bool HasHand => IsDisplayed && Document?.Hand is { } hand && Bounds.Contains(hand);

    /// <summary>A length that a custom property gives in pixels where the element stands, as of the last update.</summary>
    public float? PixelsOf(string variable) => VariableOf(variable) is { } value ? CssValues.Pixels(value) : null;

    /// <summary>A colour that a custom property gives where the element stands, as of the last update.</summary>
    public SKColor? ColorOf(string variable) => VariableOf(variable) is { } value ? CssValues.Color(value) : null;

    public void Add(Element child) => Insert(children.Count, child);

    /// <summary>Puts a child at an index, taking it from wherever it was.</summary>
    public void Insert(int index, Element child)
    {
        if (child.Parent == this && children[Math.Min(index, children.Count - 1)] == child) return;
        child.RemoveFromParent();
        InvalidateEnds();
        children.Insert(Math.Min(index, children.Count), child);
        Adopt(child);
    }

    public void RemoveFromParent()
    {
        if (Parent is not { } parent) return;
        Withdraw();
        ReleaseLayers();
        parent.children.Remove(this);
        parent.InvalidateEnds();
        Parent = null;
    }

    public void Clear()
    {
        while (children.Count > 0) children[^1].RemoveFromParent();
    }

    public int IndexOf(Element child) => children.IndexOf(child);

    public IEnumerable<Element> Descendants() => children.SelectMany(child => child.Descendants().Prepend(child));

    public IEnumerable<Element> SelfAndAncestors()
    {
        for (var element = this; element is not null; element = element.Parent) yield return element;
    }

    /// <summary>The first descendant of that name and kind, or none.</summary>
    public T? Find<T>(string name) where T : Element => Descendants().OfType<T>().FirstOrDefault(each => each.Name == name);

    /// <summary>The first descendant of that name and kind, which the layout must have.</summary>
    public T Get<T>(string name) where T : Element =>
        Find<T>(name) ?? throw new InvalidOperationException($"The layout has no {typeof(T).Name} named '{name}'.");

    public bool HasClass(string className) => classes.Contains(className);

    public void AddClass(string className) => SetClass(className, true);

    public void RemoveClass(string className) => SetClass(className, false);

    public void SetClass(string className, bool on)
    {
        if (on == HasClass(className)) return;
        if (on) classes.Add(className);
        else classes.Remove(className);
        InvalidateStyle();
    }

    /// <summary>Replaces every class with the given ones, separated by spaces.</summary>
    public void SetClasses(string classNames)
    {
        var wanted = SplitClasses(classNames);
        if (classes.SequenceEqual(wanted)) return;
        classes.Clear();
        classes.AddRange(wanted);
        InvalidateStyle();
    }

    /// <summary>
    /// Takes every deed within the element as pressable where the next frame shows it, rather than as come or moved: the
    /// element now shows a page that the player has not yet aimed at. Only where the pointer last went down does another
    /// deed than the one pressed there wait, since the same hand may press there again before the player has seen it.
    /// </summary>
    public void ShowAfresh()
    {
        ShowsAfresh = true;
        Document?.Footings.Stale();
    }

    /// <summary>Does what a click does: nothing while the element is disabled.</summary>
    public void Click()
    {
        if (EnabledInHierarchy) Clicked?.Invoke();
    }

    /// <summary>Does what the pointer's going down does: nothing while the element is disabled.</summary>
    public void Press()
    {
        if (EnabledInHierarchy) Pressed?.Invoke();
    }

    public override string ToString() =>
        $"{Tag}{(Name.Length > 0 ? "#" : "")}{Name}{string.Concat(classes.Select(each => "." + each))}";

    private protected static void Change<T>(ref T current, T value, Action invalidate)
    {
        if (EqualityComparer<T>.Default.Equals(current, value)) return;
        current = value;
        invalidate();
    }

    private static string[] SplitClasses(string classNames) => classNames.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
