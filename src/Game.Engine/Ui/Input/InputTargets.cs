using Game.Engine.Platform;
using SkiaSharp;

namespace Game.Engine.Ui.Input;

/// <summary>An element that keeps the pointer from a press until its release. Points are in layout pixels.</summary>
internal interface IDraggable
{
    void BeginDrag(SKPoint point, PointerEvent press);

    void Drag(SKPoint point);
}

/// <summary>An element that takes keys and text while it has the focus.</summary>
internal interface IKeyTarget
{
    bool Handle(InputEvent input);
}
