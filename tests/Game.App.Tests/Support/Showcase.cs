using Game.App.Core.Widgets;
using Game.Desktop;
using Microsoft.Extensions.Time.Testing;

namespace Game.App.Tests.Support;

/// <summary>A screen's view in its real layout, fed by hand with no services or presenter behind it.</summary>
public sealed class Showcase<TView> : IDisposable where TView : ScreenView, new()
{
    public Showcase(string layout)
    {
        Ui = new UiDocument(layout);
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
