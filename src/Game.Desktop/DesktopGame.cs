using Game.App.Core;
using Game.Art;
using Game.Engine.Assets;
using Game.Engine.Platform;
using Game.Engine.Scenes;

namespace Game.Desktop;

/// <summary>The game in its window, ready for its first frame. Make, run and dispose it on one thread.</summary>
public sealed class DesktopGame : IDisposable
{
    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopGame(ClientConfig config, WindowOptions? options = null)
    {
        var assets = CreateAssets();
        Window = GameWindow.Open((options ?? new WindowOptions(Title)) with { Icon = assets.Make<Picture>("UI/Title/crest") });
        Loop = new GameLoop(Window, assets, TimeProvider.System);
        Loop.Persistent.AddChild(nameof(HeapAfterScenes)).Add(new HeapAfterScenes());
        GameScenes.Start(Loop, config);
    }

    public static string Title => "Valdrune";

    public GameWindow Window { get; }
    public GameLoop Loop { get; }

    /// <summary>Every picture, model and material of the game.</summary>
    public static AssetCatalog CreateAssets()
    {
        var assets = new AssetCatalog();
        assets.RegisterPictures(ContentFolder.PathOf("pictures"));
        assets.RegisterModels();
        return assets;
    }

    public void Dispose()
    {
        Loop.Dispose();
        Window.Dispose();
    }
}
