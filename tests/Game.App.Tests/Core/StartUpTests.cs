using System.Collections.Concurrent;
using Game.App.Features.City.World;
using Game.Desktop;
using Game.Engine.Assets;
using Game.Engine.Rendering;
using Game.LocalServer.Data;
using Game.LocalServer.Missions;
using Game.Logic.Net.Realtime;
using SkiaSharp;

namespace Game.App.Tests.Core;

public class StartUpTests : ViewTest
{
    // The week of the snow, in the order in which the kingdom's events follow each other.
    private const int WinterWeek = 2;

    [Fact]
    public async Task A_bad_address_keeps_the_boot_scene_and_says_why()
    {
        await RelaunchAsync(new ClientConfig("ftp://valdrune.test", Server.Options.DataFolder));

        Client.Step(5);
        await Client.ScreenshotAsync("boot-failed");

        Assert.True(Client.Errors.TryDequeue(out _));
        Assert.Equal((SceneNames.Boot, null), (Client.Loop.Scene.Name, GameServices.Current));
        Assert.Contains(Client.Ui.Texts(), text => text.Contains("no es válida: 'ftp://valdrune.test'"));
    }

    [Fact]
    public async Task Minimising_drops_the_realtime_connection_and_restoring_brings_it_back()
    {
        await Client.EnterAsync();
        var realtime = GameServices.Current!.Realtime;
        Client.Loop.Invoke(realtime.Start);
        await Client.WaitAsync("a connection", _ => realtime.IsConnected);

        Client.Loop.SetPaused(true);
        await Client.WaitAsync("the connection to drop", _ => realtime.State == RealtimeState.Stopped);
        Client.Loop.SetPaused(false);

        await Client.WaitAsync("a new connection", _ => realtime.IsConnected);
    }

    [Fact]
    public async Task The_frame_rate_box_names_what_a_hitch_loaded_but_ignores_a_pause()
    {
        await Client.WaitForSceneAsync(SceneNames.Login);
        var box = FrameRateBox;
        Client.Loop.SetPaused(true);
        Client.FrameClock.Advance(TimeSpan.FromMinutes(1));
        Client.Loop.SetPaused(false);
        Client.Step();
        Assert.Equal("FPS: midiendo (10 s)...", box.Text);

        for (var i = 1; i <= 10; i++) FrameNotes.Add($"m{i}");
        Client.FrameClock.Advance(TimeSpan.FromSeconds(1));
        Client.Step(545);
        Assert.Equal("FPS 54.0 · lentos 0.2 % · peor 1017 ms\ntirón 1017 ms: m1, m2, m3, m4, m5, m6, m7, m8, …", box.Text);

        Client.Step(600);
        Assert.StartsWith("FPS 60.0 · lentos 0.0 % · peor 17 ms\ntirón 1017 ms", box.Text);
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task The_frame_rate_box_lies_whole_in_the_window_and_beneath_the_chat_preview(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        await Client.EnterNewCityAsync();
        FrameNotes.Add("Granja");
        Client.FrameClock.Advance(TimeSpan.FromSeconds(1)); // a hitch, which gives the box its second line
        Client.Step(600);
        Assert.Contains("\ntirón 1017 ms: Granja", FrameRateBox.Text);

        var chat = Client.Ui.Root.Descendants().Single(element => element.HasClass("chat-strip"));
        var box = FrameRateBox.Bounds;
        Assert.True(SKRectI.Create(width, height).Contains(box), $"{box} leaves the window");
        Assert.InRange(box.Top, Client.Ui.ToWindow(chat.Bounds).Bottom, height);
    }

    [Fact]
    public void Every_layout_loads_and_every_picture_its_styles_name_exists()
    {
        var assets = DesktopGame.CreateAssets();

        var pictures = Directory.GetFiles(ContentFolder.PathOf("ui"), "*.xml")
            .SelectMany(layout => new UiDocument(Path.GetFileName(layout)).PictureAddresses).ToList();

        Assert.NotEmpty(pictures);
        Assert.All(pictures, address => Assert.True(assets.Exists<Picture>(address), address));
    }

    [Fact]
    public async Task A_new_city_finds_its_models_made_off_the_loop_while_the_player_signed_in()
    {
        var made = new ConcurrentQueue<(string Address, bool OnLoop)>();
        var watched = Watched((address, _) => made.Enqueue((address, SynchronizationContext.Current is not null)));
        List<(string Address, bool OnLoop)> beforePress = [];

        await EnterNewCityAsync(watched, () => beforePress = [.. made]);

        Assert.Equal(CityStage.FirstModels().Order(), beforePress.Select(model => model.Address).Order());
        Assert.DoesNotContain(beforePress, model => model.OnLoop);
        Assert.Equal(beforePress, made);
    }

    [Theory]
    [InlineData("")]
    [InlineData("winter")]
    public async Task Of_the_models_made_for_the_first_city_only_those_it_shows_are_kept_and_none_are_made_again_after_a_logout(
        string theme)
    {
        var made = new ConcurrentQueue<(string Address, WeakReference Model)>();
        var watched = Watched((address, model) => made.Enqueue((address, new WeakReference(model))));
        if (theme != "") Server.Edit(kingdom => EventWeek.Current(kingdom).Past = WinterWeek);
        List<(string Address, WeakReference Model)> ahead = [];

        await EnterNewCityAsync(watched, () => ahead = [.. made]);
        Assert.Equal(theme, Client.Loop.Scene.All<CityWorld>().Single().Theme);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        string[] shown = theme == "" ? [.. CityStage.FirstModels().Where(address => address != CityAssets.Construction)] : [];
        Assert.Equal(shown.Order(), ahead.Where(model => model.Model.IsAlive).Select(model => model.Address).Order());

        var madeInTheCity = made.Count;
        await Client.ClickAsync("account");
        await Client.ClickAsync("Cerrar sesión");
        await Client.WaitForSceneAsync(SceneNames.Login);
        await watched.WhenPrepared();
        Assert.Equal(madeInTheCity, made.Count);
    }

    [Fact]
    public async Task The_city_s_lots_rise_in_the_frame_after_the_one_that_first_draws_its_snapshot_and_its_buildings_later()
    {
        var citadel = GameData.Published.Slots.First(slot => slot.Building == "citadel").Id;
        bool CitadelStands(CityWorld world) =>
            world.Node.Tree().Any(node => node.Name == $"Slot {citadel}" && node.Renderers().Any());

        await Client.EnterNewCityAsync();
        var world = Client.Loop.Scene.All<CityWorld>().Single();
        var raisedWithTheSnapshot = world.TryGetLabelAnchor(citadel, out _);
        Client.Step();
        var (lots, builtWithTheLots) = (world.TryGetLabelAnchor(citadel, out _), CitadelStands(world));
        await Client.WaitAsync("the citadel", _ => CitadelStands(world));

        Assert.Equal((false, true, false), (raisedWithTheSnapshot, lots, builtWithTheLots));
    }

    [Fact]
    public void The_rehearsals_at_launch_run_through_with_the_shipped_content()
    {
        // They run unwatched in play, where a failure would pass unseen; here an error that they log fails the test.
        WarmUp.RehearseTitle();
        WarmUp.RehearseCity();
        WarmUp.SealToken();
    }

    [Fact]
    public async Task A_new_player_finds_the_city_s_materials_drawn_one_a_frame_behind_the_boot_and_sign_in_screens()
    {
        // However far the boot screen took the warm-up, the sign-in screen takes it through to the end.
        var frames = await WatchUntilAsync(SceneNames.Login);
        frames.AddRange(await WatchAsync(30));

        AssertWarmedUpOneStepAFrame(frames);
    }

    [Fact]
    public async Task A_new_player_s_sign_in_screen_waits_for_no_warm_up_which_takes_each_step_once_it_is_rehearsed()
    {
        var rehearsal = new DrawingRehearsal();
        await RelaunchAsync(rehearsal: rehearsal);

        // Held before its first step: the server's answer alone brings the sign-in screen.
        var frames = await WatchUntilAsync(SceneNames.Login);
        frames.AddRange(await WatchAsync(10));
        Assert.All(frames, frame => Assert.Equal(0, frame.Cameras));

        // Its first step is drawn in its second frame, and its second step, the first material, in its third.
        for (var frame = 0; frame < 3; frame++) rehearsal.NoteFrame();
        var held = await WatchAsync(10);
        Assert.Equal((1, false), (held[^1].Cameras, held[^1].FullWindow));
        Assert.Equal([CityStage.Materials[0].Shader], held.SelectMany(frame => frame.Shaders).Distinct());

        // A rehearsal that ends, done or not, holds nothing back.
        rehearsal.End();
        var rest = await WatchAsync(12);
        Assert.Superset(
            CityStage.Materials.Select(material => material.Shader).ToHashSet(),
            rest.SelectMany(frame => frame.Shaders).ToHashSet());
        Assert.Contains(rest, frame => frame.FullWindow);
        Assert.Equal(0, rest[^1].Cameras);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_rehearsal_stuck_for_good_holds_no_screen_back_by_more_than_a_second(bool returning)
    {
        if (returning) await Client.EnterNewCityAsync();
        await RelaunchAsync(rehearsal: new DrawingRehearsal()); // it never draws a frame, and never ends

        // From the frame in which the server has answered and the stored session, if any, has opened.
        var next = returning ? SceneNames.City : SceneNames.Login;
        double? ready = null;
        for (var frames = 0; Client.Loop.Scene.Name != next; frames++)
        {
            Assert.True(frames < 600, $"No scene {next} after {frames} frames, in {Client.Loop.Scene.Name}.");
            await SeeNextFrameAsync();
            if (ready is null && GameServices.Current is { ServerReachable: true, Session: var session }
                && session.IsSignedIn == returning)
                ready = Client.Loop.Time;
        }

        Assert.NotNull(ready);
        Assert.InRange(Client.Loop.Time - ready.Value, 0, 1);
        if (returning) return;

        // The warm-up behind the sign-in screen is over as soon, so that a new player's city finds it done.
        var shown = Client.Loop.Time;
        while (Client.Loop.Scene.Root.Tree().Any(node => node.Name == "Precalentar"))
        {
            Assert.InRange(Client.Loop.Time - shown, 0, 1);
            await SeeNextFrameAsync();
        }
    }

    [Fact]
    public async Task A_returning_player_s_city_finds_its_materials_drawn_behind_the_boot_screen_one_a_frame()
    {
        await Client.EnterNewCityAsync();
        await RelaunchAsync();

        // The sign-in screen shows for a single frame: the stored session takes the player on at once.
        var frames = await WatchUntilAsync(SceneNames.City);
        Assert.Equal(
            [SceneNames.Boot, SceneNames.Login, SceneNames.City],
            frames.Select(frame => frame.Scene).Distinct());
        Assert.Single(frames, frame => frame.Scene == SceneNames.Login);

        AssertWarmedUpOneStepAFrame(frames.TakeWhile(frame => frame.Scene != SceneNames.City).ToList());
        Assert.Equal((1, true), (frames[^1].Cameras, frames[^1].FullWindow));
    }

    private static void AssertWarmedUpOneStepAFrame(List<SeenFrame> frames)
    {
        // The first frame lays out and paints the whole screen: it draws nothing behind it.
        Assert.Equal(0, frames[0].Cameras);

        var seen = new HashSet<string>();
        var newShaders = frames.Select(frame => frame.Shaders.Count(seen.Add)).ToList();
        Assert.All(newShaders, count => Assert.InRange(count, 0, 1));
        Assert.Superset(CityStage.Materials.Select(material => material.Shader).ToHashSet(), seen);

        // Shadows and the window's own picture each come in a frame of their own, once every shader is compiled.
        var lastShader = newShaders.FindLastIndex(count => count > 0);
        var firstShadow = frames.FindIndex(frame => frame.Shadow);
        var firstWindow = frames.FindIndex(frame => frame.FullWindow);
        Assert.True(lastShader < firstShadow && firstShadow < firstWindow, $"{lastShader}, {firstShadow}, {firstWindow}");
        Assert.Equal(0, frames[^1].Cameras);
    }

    /// <summary>Steps the game until a scene shows, noting what each frame draws in 3D.</summary>
    private async Task<List<SeenFrame>> WatchUntilAsync(string scene)
    {
        var frames = new List<SeenFrame>();
        do
        {
            Assert.True(frames.Count < 1_000, $"No scene {scene} after {frames.Count} frames.");
            frames.Add(await SeeNextFrameAsync());
        }
        while (frames[^1].Scene != scene);

        return frames;
    }

    private async Task<List<SeenFrame>> WatchAsync(int frames)
    {
        var seen = new List<SeenFrame>();
        for (var i = 0; i < frames; i++) seen.Add(await SeeNextFrameAsync());
        return seen;
    }

    // Frames come at a real window's pace, so that the server answers within a few of them, as it does in play.
    private async Task<SeenFrame> SeeNextFrameAsync()
    {
        Client.Step();
        var cameras = Client.Loop.Scene.All<Camera>().Where(camera => camera.Enabled).ToList();
        var shaders = cameras.SelectMany(camera =>
        {
            var drawn = new DrawList();
            drawn.Gather(camera);
            return drawn.Items.Select(item => item.Material.Shader);
        });
        var frame = new SeenFrame(
            Client.Loop.Scene.Name, cameras.Count, [.. shaders.Distinct()],
            Shadow: Client.Loop.Scene.Root.Renderers().Any(renderer => renderer is { Enabled: true, CastsShadows: true }),
            FullWindow: cameras.Any(camera => camera.Target is null));
        await Task.Delay(TimeSpan.FromSeconds(1.0 / 60));
        return frame;
    }

    // Launches on these assets, lets the sign-in screen make what it prepares, and registers.
    private async Task EnterNewCityAsync(AssetCatalog assets, Action signingIn)
    {
        await RelaunchAsync(assets: assets);
        await Client.WaitForSceneAsync(SceneNames.Login);
        await assets.WhenPrepared();
        signingIn();
        await Client.EnterNewCityAsync();
        await Client.WaitAsync("the city's models", loop =>
            loop.Scene.All<CityWorld>().Single() is { IsSettled: true } world && world.Node.Renderers().Any());
    }

    // Every shipped model, made as it ships, and told of as it is made.
    private static AssetCatalog Watched(Action<string, Model> made)
    {
        var shipped = DesktopGame.CreateAssets();
        var watched = DesktopGame.CreateAssets();
        foreach (var address in shipped.Addresses<Model>())
        {
            watched.Register(address, () =>
            {
                var model = shipped.Make<Model>(address);
                made(address, model);
                return model;
            });
        }

        return watched;
    }

    private OverlayBox FrameRateBox =>
        Client.Loop.Persistent.Tree().Single(node => node.Name == nameof(AppLifecycle)).Get<FrameRateMonitor>()!.Box;

    /// <summary>One frame: its scene, how many cameras drew, the shaders that they drew with, and what kind of picture.</summary>
    private sealed record SeenFrame(string Scene, int Cameras, string[] Shaders, bool Shadow, bool FullWindow);
}
