using Game.App.Features.Auth;
using Game.App.Features.City;
using Game.Logic.Features.City.Presenter;

namespace Game.App.Core;

/// <summary>
/// Lays out and paints screens once, on a loop of their own with no window. A process's first layout and paint of a
/// screen take many times longer than the next, while code is compiled, fonts are found and their glyphs drawn. All of
/// that serves every thread, so a rehearsal on a spare core at launch keeps it out of the first frames that show them.
/// Each view is fed by hand, as for a screenshot: started for real, it would look for the game's services.
/// </summary>
/// <remarks>Each rehearsal takes a catalogue of its own: the game's is kept to the loop's thread.</remarks>
public static class ScreenRehearsal
{
    /// <summary>The boot screen, then the sign-in screen.</summary>
    public static void Title(Texts texts, AssetCatalog assets) => Rehearse(assets,
        scene => GameBootstrap.BindLoadingLabels(scene.Root.Add(new UiDocument("boot.xml")).Root, texts),
        scene => new LoginView(scene.Root.Add(new UiDocument("login.xml"))).BindForShowcase(texts));

    /// <summary>The city's screen, with what <paramref name="show"/> shows on it, as the city's presenter does.</summary>
    public static void City(Texts texts, AssetCatalog assets, Action<ICityView> show) => Rehearse(assets, scene =>
    {
        scene.Root.Add(new UiDocument("city.xml"));
        var view = scene.Root.Add(new CityView());
        view.BindForShowcase(texts);
        show(view);
    });

    private static void Rehearse(AssetCatalog assets, params Action<Scene>[] screens)
    {
        using var loop = new GameLoop(new HeadlessHost(), assets, TimeProvider.System);
        foreach (var (build, index) in screens.Select((build, index) => (build, index)))
        {
            var name = $"rehearsal {index}";
            loop.AddScene(name, build);
            loop.LoadScene(name);
            loop.Step();
            loop.Layers.Paint();
        }
    }
}
