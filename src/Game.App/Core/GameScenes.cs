using Game.App.Features.Auth;
using Game.App.Features.City;
using Game.App.Features.City.World;
using Game.App.Features.World;
using Game.App.Features.World.Stage;
using Game.Engine.Rendering;

namespace Game.App.Core;

/// <summary>The four screens.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Login = "Login";
    public const string City = "City";
    public const string Map = "Map";
}

/// <summary>What each scene is made of.</summary>
public static class GameScenes
{
    /// <summary>Starts the game on a loop: its first frame shows the boot scene.</summary>
    public static void Start(GameLoop loop, ClientConfig config)
    {
        SceneNavigator.ResetOnPlay();
        GameServices.ResetOnPlay();

        // Made while the player first signs in, for the first city of the run, which keeps those that it shows. After a
        // logout they would be made again just as that city let them go, to wait for a city that may never come; a later
        // city has its own made on a spare core as it asks for them.
        AssetHandles<Model>? firstModels = null;
        var firstCity = true;

        Add(loop, SceneNames.Boot, scene =>
        {
            // Behind the boot screen, which waits for it: the sign-in screen, where a new player types at once, and the city
            // of a returning player, whom the sign-in screen shows for a single frame, then compile no shader of the city's.
            var warmUp = scene.Root.AddChild("Precalentar").Add(new ShaderWarmUp(CityStage.Materials));
            scene.Root.Add(new GameBootstrap(scene.Root.Add(new UiDocument("boot.xml")), config, warmUp.Done));
        });
        Add(loop, SceneNames.Login, scene =>
        {
            scene.Root.Add(new LoginView(scene.Root.Add(new UiDocument("login.xml"))));

            // While the player signs in, so that the city's first frames find its models made.
            if (firstCity) (firstModels ??= new AssetHandles<Model>(loop.Assets)).Prepare(CityStage.FirstModels());
        });

        Add(loop, SceneNames.City, scene =>
        {
            var stage = CityStage.Build(scene, scene.Root.Add(new UiDocument("city.xml")), firstModels);
            (firstModels, firstCity) = (null, false);
            var view = scene.Root.Add(new CityView { JavaHost = config.JavaHost });
            view.Configure(stage.World, stage.CameraController, stage.Camera);
        });

        Add(loop, SceneNames.Map, scene =>
        {
            var stage = MapStage.Build(scene, scene.Root.Add(new UiDocument("map.xml")));
            scene.Root.Add(new MapView()).Configure(stage.World, stage.CameraController, stage.Camera);
        });

        loop.LoadScene(SceneNames.Boot);
    }

    private static void Add(GameLoop loop, string name, Action<Scene> build) => loop.AddScene(name, scene =>
    {
        build(scene);
        Log.Info($"[escena] {name}");
    });
}
