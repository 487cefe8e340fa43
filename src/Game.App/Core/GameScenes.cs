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

        // Drawn first on a thread of its own, where the machine allows, from before the boot screen's first frame: the warm-up
        // behind the boot and sign-in screens then finds each of its steps done once already, and costs their frames little.
        var rehearsal = loop.Host.RehearseDrawing(scene => WarmUp(scene, rehearsal: null).Done);

        ShaderWarmUp? bootWarmUp = null;
        TypeAhead? typedOnBoot = null;
        Add(loop, SceneNames.Boot, scene =>
        {
            // What is typed before the sign-in form shows goes into it.
            typedOnBoot = scene.Root.Add(new TypeAhead());

            // Behind the boot screen. A returning player's waits for it, so that the city, which follows the sign-in screen's
            // single frame, compiles no shader of its own.
            bootWarmUp = WarmUp(scene, rehearsal);
            scene.Root.Add(new GameBootstrap(scene.Root.Add(new UiDocument("boot.xml")), config, bootWarmUp.Done));
        });
        Add(loop, SceneNames.Login, scene =>
        {
            scene.Root.Add(new LoginView(scene.Root.Add(new UiDocument("login.xml"))) { TypedAhead = typedOnBoot });
            typedOnBoot = null;

            // A new player's sign-in screen comes as soon as the server answers, and its first frames finish the warm-up
            // while the player reads the form, one step a frame, so that the city that follows finds it done.
            if (bootWarmUp is { Finished: false }) WarmUp(scene, rehearsal);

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

    private static ShaderWarmUp WarmUp(Scene scene, DrawingRehearsal? rehearsal) =>
        scene.Root.AddChild("Precalentar").Add(new ShaderWarmUp(CityStage.Materials, rehearsal));

    private static void Add(GameLoop loop, string name, Action<Scene> build) => loop.AddScene(name, scene =>
    {
        build(scene);
        Log.Info($"[escena] {name}");
    });
}
