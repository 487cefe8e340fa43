using Game.Engine.Platform;
using SkiaSharp;

namespace Game.Engine.Scenes;

/// <summary>A flat layer over the 3D picture. It counts in window pixels from the top left.</summary>
public interface IScreenLayer
{
    /// <summary>Higher layers are painted over lower ones and hear of input first.</summary>
    int Order { get; }

    /// <summary>Answers true to keep the event from the layers below. The scene sees every pointer regardless.</summary>
    bool Handle(InputEvent input);

    /// <summary>
    /// Called at the end of each frame: lays out what changed and adds what must be painted again to <paramref name="damage"/>.
    /// </summary>
    void Refresh(Display display, SKRegion damage);

    /// <summary>
    /// Paints on a canvas that is already clipped to <paramref name="damage"/>; whatever lies outside may be skipped.
    /// </summary>
    void Paint(SKCanvas canvas, SKRegion damage);
}
