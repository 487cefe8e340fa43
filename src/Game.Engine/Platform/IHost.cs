using Game.Engine.Rendering;
using Game.Engine.Scenes;
using SkiaSharp;

namespace Game.Engine.Platform;

/// <summary>What the game asks of the machine it runs on: a window, or nothing at all in tests.</summary>
public interface IHost
{
    Display Display { get; }

    string Clipboard { get; set; }

    /// <summary>
    /// Lets text events through; the input method's candidates appear beside <paramref name="field"/>, in pixels.
    /// </summary>
    void StartTextInput(SKRectI field);

    void StopTextInput();

    void SetCursor(CursorShape shape);

    /// <summary>Opens the system's file dialog. Answers null when nothing was chosen or the system has no dialog.</summary>
    Task<string?> PickFileAsync(string filterName, IReadOnlyList<string> extensions);

    /// <summary>
    /// Draws the scene that <paramref name="build"/> makes, frame after frame on a thread of its own and out of sight, until
    /// the task that it answers ends. Answers null, and draws nothing, where the host cannot draw on a second thread.
    /// </summary>
    DrawingRehearsal? RehearseDrawing(Func<Scene, Task> build);
}

/// <summary>The drawable area in pixels, and the screen that shows it.</summary>
/// <param name="Density">Pixels to a point: 1 on an ordinary screen, 2 on a dense one.</param>
public readonly record struct Display(int Width, int Height, float Density = 1, float RefreshRate = 60)
{
    private const float OrdinaryDpi = 96;

    public float Dpi => OrdinaryDpi * Density;
}

/// <summary>The look of the mouse pointer.</summary>
public enum CursorShape { Arrow, Hand, Text }
