using Game.Engine.Rendering;
using Game.Engine.Scenes;
using SkiaSharp;

namespace Game.Engine.Platform;

/// <summary>A host without a window, on which scenes run, lay out and paint all the same.</summary>
public sealed class HeadlessHost : IHost
{
    public Display Display { get; set; } = new(1280, 720);

    public string Clipboard { get; set; } = "";

    /// <summary>The field being typed in, or null while text input is off.</summary>
    public SKRectI? TextInputField { get; private set; }

    public CursorShape Cursor { get; private set; }

    /// <summary>What the file dialog answers.</summary>
    public string? PickedFile { get; set; }

    public void StartTextInput(SKRectI field) => TextInputField = field;

    public void StopTextInput() => TextInputField = null;

    public void SetCursor(CursorShape shape) => Cursor = shape;

    public Task<string?> PickFileAsync(string filterName, IReadOnlyList<string> extensions) => Task.FromResult(PickedFile);

    /// <summary>What stands for a rehearsal, which this host cannot draw; none unless a test sets one.</summary>
    public DrawingRehearsal? Rehearsal { get; set; }

    public DrawingRehearsal? RehearseDrawing(Func<Scene, Task> build) => Rehearsal;
}
