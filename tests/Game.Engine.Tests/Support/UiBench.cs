/*
 * Gives interface tests a whole running document without a window. The constructor builds the
 * loop, loads the document from the two strings and runs a first frame, so elements have their
 * bounds when a test begins. Input goes through Send, which queues one event and runs one frame at
 * a time, and Click and Drag are built on it.
 */
using System.Numerics;
using Game.Engine.Assets;
using Game.Engine.Platform;
using Game.Engine.Scenes;
using Game.Engine.Ui;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Game.Engine.Tests.Support;

/// <summary>A document made from inline XML and CSS, running in a loop with no display.</summary>
internal sealed class UiBench : IDisposable
{
    public UiBench(string xml, string css)
    {
        Loop = new GameLoop(Host, new AssetCatalog(), Clock);
        // A request for test.css gets the style sheet and any other name gets the markup, wrapped
        // in a box that links to that sheet.
        Document = new UiDocument("test.xml", file => file == "test.css" ? css : $"<box><style src='test.css'/>{xml}</box>");
        Loop.Scene.Root.Add(Document);
        Frame();
    }

    public HeadlessHost Host { get; } = new();
    public FakeTimeProvider Clock { get; } = new();
    public GameLoop Loop { get; }
    public UiDocument Document { get; }

    public Element this[string name] => Get<Element>(name);

    public T Get<T>(string name) where T : Element => Document.Root.Get<T>(name);

    /// <summary>Runs a frame and answers what had to be painted.</summary>
    public IReadOnlyList<SKRectI> Frame()
    {
        Loop.Step();
        return Loop.Layers.Paint();
    }

    public void Send(params InputEvent[] inputs)
    {
        foreach (var input in inputs)
        {
            Loop.Enqueue(input);
            Frame();
        }
    }

    public Vector2 Middle(string name)
    {
        // Bounds are in document units but pointer events are in window pixels, and the two differ
        // once the display is scaled.
        var bounds = Document.ToWindow(this[name].Bounds);
        return new Vector2(bounds.MidX, bounds.MidY);
    }

    public void Click(string name) => Drag(Middle(name), Middle(name));

    public void Drag(Vector2 from, Vector2 to) => Send(
        new PointerEvent(PointerPhase.Down, from), new PointerEvent(PointerPhase.Move, to),
        new PointerEvent(PointerPhase.Up, to));

    public void Dispose() => Loop.Dispose();
}
