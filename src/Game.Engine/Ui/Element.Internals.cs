using Game.Engine.Assets;
using SkiaSharp;

namespace Game.Engine.Ui;

[Flags]
internal enum ElementState { None = 0, Hovered = 1, Pressed = 2, Focused = 4 }

// What style, layout, painting and input need of an element, and how a change reaches each of them.
public partial class Element
{
    private ElementState state;
    private bool styleDirty = true, descendantStyleDirty;
    private Element[]? nodes;
    private Picture? watched, watchedBackground;

    internal UiDocument? Owner { get; set; }
    internal Style Style { get; private set; } = Style.Initial;
    internal LayoutBox Box { get; }
    internal CachedLayer? Layer { get; set; }

    /// <summary>Where the element's deed has stood lately; none while it does none or is not shown.</summary>
    internal Footing? Footing { get; set; }

    internal bool ShowsAfresh { get; set; }

    internal virtual string Tag => "box";
    internal virtual bool IsEmpty => children.Count == 0;
    internal virtual bool HasContent => Picture is not null;
    internal virtual bool IsFocusable => false;
    internal virtual bool TakesClicks => Clicked is not null;
    internal bool TakesPresses => Pressed is not null;
    internal bool IsShown => Visible && Style.Box.Displayed;
    internal bool NeedsStyle => styleDirty || descendantStyleDirty;
    internal string? VariableOf(string name) =>
        Style.Variables.TryGetValue(name, out var value) ? Cascade.Substitute(value, Style.Variables) : null;

    internal SKMatrix ToDocument => Parent is null ? Box.ToParent : Parent.ToDocument.PreConcat(Box.ToParent);

    /// <summary>The children and, after them, a label's own text.</summary>
    internal Element[] Nodes => nodes ??= OwnText is null ? [.. children] : [.. children, OwnText];

    /// <summary>The nodes that are shown, back to front.</summary>
    internal IEnumerable<Element> PaintOrder =>
        Nodes.Where(node => node.IsShown && node.Box.IsPlaced).OrderBy(node => node.Style.Box.ZIndex);

    private protected virtual Element? OwnText => null;

    internal bool Is(ElementState flag) => (state & flag) != 0;

    internal void Set(ElementState flag, bool on) => Change(ref state, on ? state | flag : state & ~flag, InvalidateStyle);

    /// <summary>The narrowest and widest that the element's own content, apart from its children, can usefully be.</summary>
    internal virtual (float Min, float Max) ContentWidths() => (0, 0);

    internal virtual float ContentHeight(float width) => 0;

    internal virtual SKRect ContentInk() => Box.Local;

    internal virtual void PaintContent(SKCanvas canvas)
    {
        Watch(ref watched, Picture);
        Picture?.DrawFitted(canvas, Box.Content, new BackgroundSize(Style.Paint.ObjectFit), Offset.Center);
    }

    internal virtual void OnFontChanged()
    {
    }

    internal virtual void OnArranged()
    {
    }

    internal void Restyle(Cascade cascade, bool force = false)
    {
        force |= styleDirty;
        if (!force && !descendantStyleDirty) return;
        (styleDirty, descendantStyleDirty) = (false, false);
        if (force) Apply(cascade.StyleOf(this, Parent?.Style ?? Style.Initial));
        foreach (var node in Nodes) node.Restyle(cascade, force);
    }

    internal void Repaint() => Damage(Box.Ink);

    /// <summary>Marks an area, in this element's coordinates, in every cached layer that holds it and in the document.</summary>
    internal void Damage(SKRect area)
    {
        if (area.IsEmpty) return;
        Layer?.Damage(area);
        DamageBehind(area);
    }

    /// <summary>Marks an area of what this element is drawn onto, and leaves the element's own cached pixels good.</summary>
    internal void DamageBehind(SKRect area)
    {
        if (!IsShown || !Box.IsPlaced) return;
        area = Box.ToParent.MapRect(area);
        if (Parent is null) Owner?.Damage(area);
        else Parent.Damage(Parent.Style.Box.Clips ? SKRect.Intersect(area, Parent.Box.Local) : area);
    }

    internal void ReleaseLayers()
    {
        Layer?.Dispose();
        Layer = null;
        Watch(ref watched, null);
        WatchBackground(null);
        foreach (var node in Nodes) node.ReleaseLayers();
    }

    private protected void InvalidateStyle()
    {
        styleDirty = true;
        for (var above = Parent; above is { descendantStyleDirty: false }; above = above.Parent)
            above.descendantStyleDirty = true;
    }

    private protected void InvalidateContent()
    {
        Repaint();
        Box.Invalidate();
    }

    private protected void Adopt(Element node)
    {
        (node.Parent, nodes) = (this, null);
        node.InvalidateStyle();
        Box.Invalidate();
    }

    /// <summary>Repaints when the picture of its background changes, as when that of its content does.</summary>
    internal void WatchBackground(Picture? picture) => Watch(ref watchedBackground, picture);

    /// <summary>Listens only while painted, so that a shared picture does not keep discarded elements alive.</summary>
    private void Watch(ref Picture? watched, Picture? picture)
    {
        if (picture == watched) return;
        watched?.Changed -= Repaint;
        watched = picture;
        watched?.Changed += Repaint;
    }

    private void InvalidatePlace() => Parent?.Box.Invalidate();

    /// <summary>Restyles what ":empty", ":first-child" and ":last-child" may now say otherwise about.</summary>
    private void InvalidateEnds()
    {
        nodes = null;
        if (children.Count == 0) InvalidateStyle();
        else foreach (var end in (Element[])[children[0], children[^1]]) end.InvalidateStyle();
    }

    /// <summary>Wipes the element from where it was drawn; the next layout places it afresh if it is still shown.</summary>
    private void Withdraw()
    {
        if (Box.IsPlaced) DamageBehind(Box.Ink);
        Box.IsPlaced = false;
        InvalidatePlace();
    }

    private void Apply(Style next)
    {
        var old = Style;
        if (next.Box == old.Box && next.Paint == old.Paint && next.Text == old.Text)
        {
            Style = next;
            return;
        }

        if (next.Box.Displayed != old.Box.Displayed) Withdraw();
        Repaint();
        Style = next;
        if (next.Text.Layout != old.Text.Layout) OnFontChanged();
        if (next.Box != old.Box || next.Text.Layout != old.Text.Layout) Box.Invalidate();
        Box.InvalidateInk();
        Repaint();
    }
}
