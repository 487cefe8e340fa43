using Game.App.Core.Widgets;
using Game.Desktop;
using Microsoft.Extensions.Time.Testing;

namespace Game.App.Tests.Support;

/// <summary>A screen's view in its real layout, fed by hand with no services or presenter behind it.</summary>
public sealed class Showcase<TView> : IDisposable where TView : ScreenView, new()
{
    /// <param name="readFile">Reads a file of the layout in place of the content folder.</param>
    public Showcase(string layout, Func<string, string>? readFile = null)
    {
        Ui = readFile is null ? new UiDocument(layout) : new UiDocument(layout, readFile);
        Loop = new GameLoop(Host, DesktopGame.CreateAssets(), new FakeTimeProvider());
        Loop.AddScene("showcase", scene =>
        {
            scene.Root.Add(Ui);
            scene.Root.Add(View).BindForShowcase(ShippedTexts.Spanish);
        });
        Loop.LoadScene("showcase");
        Loop.Step();
    }

    public HeadlessHost Host { get; } = new();
    public GameLoop Loop { get; }
    public UiDocument Ui { get; }
    public TView View { get; } = new();

    public void Dispose() => Loop.Dispose();
}
