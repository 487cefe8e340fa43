using System.Diagnostics;
using System.Numerics;
using Game.App.Features.City.World;
using Game.App.Features.World.Stage;
using Game.Desktop;
using Game.LocalServer;
using Game.LocalServer.Auth;
using Game.LocalServer.City;
using Game.LocalServer.Data;
using Game.LocalServer.Players;
using Game.LocalServer.Tests.Support;
using Game.Logic.Features.World.Model;

namespace Game.Bench;

/// <summary>One sitting of a late game, against a server in the same process, measured as it is played.</summary>
internal sealed class Benchmark(GameServer server, Pilot pilot)
{
    private const string EmptyScene = "Empty";
    private const int EmptyFrames = 300, SettlingFrames = 30;
    private const int FirstTrip = 5, LastTrip = 50;
    private const int CityLaps = 3, MarchLaps = 3;
    private const float CityLapRadius = 24, MarchLapRadius = 9;
    private const double Megabyte = 1024 * 1024;

    private static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(10);

    // How long after a screen first shows its frames are counted as part of its entry.
    private static readonly TimeSpan EntryTime = TimeSpan.FromSeconds(10);

    // How long a new player looks at the sign-in screen before typing.
    private static readonly TimeSpan GlanceTime = TimeSpan.FromSeconds(0.5);

    private static readonly string[] PanelButtons = ["quests", "heroes", "inventory", "alliance", "missions", "mail", "chat"];

    private readonly MapGrid grid = new(GameData.Published.World);
    private readonly List<TimeSpan> emptyFrames = [];

    /// <summary>Plays a new player's sitting, then launches the game again on its folder, in a process of its own.</summary>
    public static Report Run(string dataFolder)
    {
        Report report;
        using (var own = StartServer(dataFolder))
        using (var pilot = new Pilot(new ClientConfig(own.Server.Address, dataFolder) { IsOwnServer = true }))
            report = new Benchmark(own.Server, pilot).Play();

        var second = SecondLaunch.Measure(dataFolder);
        var longest = second.LongestMs.Select(scene => $"{scene.Key} {(int)scene.Value} ms");
        return report
            .Inserting(new("resumeEntryWorstMs", second.WorstMs, "ms", Limit: 250, Aim: 100), after: "cityEntryWorstMs")
            .Remarking(
                $"Second launch, signed in by itself: in the city {second.InCityMs / 1000:0.0} s after launch; longest frames {string.Join(", ", longest)}.");
    }

    /// <summary>Opens the game on a folder that holds a stored sign-in, as a returning player does.</summary>
    public static SecondLaunch.Measured Resume(string dataFolder)
    {
        using var process = Process.GetCurrentProcess();
        using var own = StartServer(dataFolder);
        using var pilot = new Pilot(new ClientConfig(own.Server.Address, dataFolder) { IsOwnServer = true });
        var inCity = TimeSpan.Zero;
        var worst = pilot.LongestWhile(() =>
        {
            WaitForCity(pilot);
            inCity = DateTime.Now - process.StartTime;
            pilot.Wait(EntryTime);
        });
        return new(
            worst.TotalMilliseconds, inCity.TotalMilliseconds,
            pilot.Longest.ToDictionary(scene => scene.Key, scene => scene.Value.TotalMilliseconds));
    }

    // As the game starts: these come first, so that their work on spare cores is done before the window opens.
    private static OwnServer StartServer(string dataFolder)
    {
        NativeHeap.KeepSmall();
        WarmUp.Start();
        return new OwnServer(new ServerOptions(dataFolder) { Seed = 1 });
    }

    private static IEnumerable<Vector3> Laps(Vector3 center, float radius, int laps)
    {
        const int Corners = 5;
        return Enumerable.Range(0, laps * Corners)
            .Select(corner => MathF.SinCos(corner * MathF.Tau / Corners))
            .Select(toward => center + new Vector3(toward.Cos, 0, toward.Sin) * radius);
    }

    /// <summary>The process's memory once its garbage is gone, which would otherwise hide a leak or fake one.</summary>
    private static double SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
        return Environment.WorkingSet;
    }

    private Report Play()
    {
        using var process = Process.GetCurrentProcess();
        var (signInShown, signInIdle) = (TimeSpan.Zero, 0.0);
        var launchWorst = pilot.LongestWhile(() =>
        {
            // A scene is made at the start of its first frame, which has then been shown.
            pilot.WaitUntil("the sign-in screen", () => pilot.Loop.Scene.Name == SceneNames.Login);
            signInShown = pilot.LastFrameEnded - process.StartTime;

            // A new player starts typing at once, while the screen's first frames are still coming.
            pilot.Wait(GlanceTime);
            pilot.Type("email", "ana@valdrune.test");
            pilot.Type("password", Guid.NewGuid().ToString());
            signInIdle = Pilot.CoreShareWhile(() => pilot.Wait(IdleTime / 2));
        });
        var cityEntry = pilot.LongestWhile(SignUp);
        var home = EnterLateGame();
        OpenPanels();
        var city = PanCity();
        var cityIdle = pilot.LeaveAlone(IdleTime);
        TimeEmptyFrames();

        var mapEntry = pilot.LongestWhile(() =>
        {
            GoToMap();
            pilot.Wait(EntryTime);
        });
        var marches = pilot.PanThrough(Laps(home, MarchLapRadius, MarchLaps));
        var crossing = pilot.PanThrough([grid.PointOver(1, 1), -grid.PointOver(1, 1), grid.PointOver(1, 1) with { X = 0 }]);
        TimeEmptyFrames();

        var growth = MemoryGrowth();
        process.Refresh();
        var empty = new FrameTimes(emptyFrames).Median;
        var display = pilot.Loop.Host.Display;
        var longest = pilot.Longest.Where(scene => scene.Key != EmptyScene)
            .Select(scene => $"{scene.Key} {(int)scene.Value.TotalMilliseconds} ms");

        // The map is judged by the worse of its two pans.
        FrameTimes[] map = [marches, crossing];
        return new Report(
            [
                new("cityPanMedian", city.Median / empty, "×", Limit: 20, Aim: 12),
                new("cityPanP99", city.P99 / empty, "×", Limit: 40, Aim: 24),
                new("mapPanMedian", map.Max(pan => pan.Median) / empty, "×", Limit: 20, Aim: 12),
                new("mapPanP99", map.Max(pan => pan.P99) / empty, "×", Limit: 40, Aim: 24),
                new("signInShownMs", signInShown.TotalMilliseconds, "ms", Limit: 2000, Aim: 1000),
                new("launchWorstMs", launchWorst.TotalMilliseconds, "ms", Limit: 250, Aim: 100),
                new("cityEntryWorstMs", cityEntry.TotalMilliseconds, "ms", Limit: 250, Aim: 100),
                new("mapEntryWorstMs", mapEntry.TotalMilliseconds, "ms", Limit: 250, Aim: 100),
                new("idleCpuPercent", cityIdle, "%", Limit: 15, Aim: 5),
                new("peakMemoryMb", process.PeakWorkingSet64 / Megabyte, "MB", Limit: 450, Aim: 300),
                new("memoryGrowthPercent", growth, "%", Limit: 10, Aim: 2),
            ],
            [
                $"An empty frame (1 ×) of {display.Width}×{display.Height} takes {empty.TotalMilliseconds:0.00} ms.",
                $"Panning the city: {city}.",
                $"Panning among the marches: {marches}.",
                $"Panning across the world: {crossing}.",
                $"Longest frames, first loads included: {string.Join(", ", longest)}.",
                $"Sign-in screen filled in and left alone: {signInIdle:0.0} % of a core.",
            ]);
    }

    /// <summary>Presses to register, as a new player would, and stays in the new city for a while.</summary>
    private void SignUp()
    {
        pilot.Click("register");
        WaitForCity(pilot);
        pilot.Wait(EntryTime);
    }

    /// <summary>Comes back to a full city with works under way and five marches out. Answers its place.</summary>
    private Vector3 EnterLateGame()
    {
        var home = Vector3.Zero;
        server.Edit(kingdom =>
        {
            var player = kingdom.Store.Get<Player>(kingdom.Store.First<Account>(_ => true)!.Id);
            LateGame.Seed(kingdom, player.Id);
            BusyMap.Seed(kingdom, player.Id).SendMarches(kingdom, player.Id);
            player.Stocks.ForEach(stock => stock.Amount = stock.Capacity);
            Construction.Upgrade(kingdom, player, player.Buildings.First(built => built.Value.Id == "citadel").Key);
            home = grid.PointOver(player.Seat.Tile.X, player.Seat.Tile.Y);
        });
        ReloadCity();
        return home;
    }

    private void OpenPanels()
    {
        foreach (var button in PanelButtons)
        {
            pilot.Click(button);
            pilot.Wait(SettlingFrames);
        }
    }

    private FrameTimes PanCity()
    {
        ReloadCity();
        pilot.ClickAt(pilot.Camera.Camera.WorldToWindow(Vector3.UnitY));
        pilot.WaitUntil("the citadel's panel", () => pilot.Ui!.Root.Get<Element>("panel").IsDisplayed);
        pilot.Wait(SettlingFrames);
        return pilot.PanThrough(Laps(Vector3.Zero, CityLapRadius, CityLaps));
    }

    /// <summary>Shows the bare UI layer back to back, which is as fast as the window can go, and returns to the city.</summary>
    private void TimeEmptyFrames()
    {
        if (emptyFrames.Count == 0) pilot.Loop.AddScene(EmptyScene, _ => { });
        pilot.Loop.LoadScene(EmptyScene);
        for (var i = 0; i < EmptyFrames; i++) emptyFrames.Add(pilot.ShowFrame());
        ReloadCity();
    }

    private double MemoryGrowth()
    {
        Travel(FirstTrip);
        var early = SettledMemory();
        Travel(LastTrip - FirstTrip);
        return 100 * (SettledMemory() / early - 1);
    }

    private void Travel(int trips)
    {
        for (var i = 0; i < trips; i++)
        {
            GoToMap();
            pilot.Click("back");
            WaitForCity(pilot);
        }
    }

    private void ReloadCity()
    {
        pilot.Loop.LoadScene(SceneNames.City);
        pilot.Wait(1);
        WaitForCity(pilot);
    }

    private static void WaitForCity(Pilot pilot) => pilot.WaitUntil(
        "the city", () => pilot.Loop.Scene.All<CityWorld>().Any(world => world.Node.Renderers().Any()));

    private void GoToMap()
    {
        pilot.Click("map");
        pilot.WaitUntil("the map and its marches", () => pilot.Loop.Scene.All<MapMarchDisplay>().Any()
            && pilot.Loop.Scene.Root.Tree().Any(node => node.Name.StartsWith("MyCity", StringComparison.Ordinal)));
    }
}
