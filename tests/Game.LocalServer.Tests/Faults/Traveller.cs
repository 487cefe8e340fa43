/*
 * Runs the client's services and one presenter over a BadNetwork, with time taken from the
 * server's clock. Start launches work inside the game loop and records it in running;
 * PlayUntilAsync then plays frames until a condition holds. A frame delivers what is due on the
 * network, steps the loop, ticks the open screen, surfaces failures and moves the clock on. Client
 * work therefore proceeds only while a test awaits one of the opening or playing methods.
 */
using System.Text.Json;
using Game.App.Net;
using Game.Engine.Assets;
using Game.Engine.Platform;
using Game.Engine.Scenes;
using Game.Logic.Features.City.Presenter;
using Game.Logic.Features.World.Presenter;
using Game.Logic.Tests.Features.City.Presenter;

namespace Game.LocalServer.Tests.Faults;

/// <summary>A player on a bad network, at the real city or map presenter, which run on one thread as in the game.</summary>
internal sealed class Traveller : IDisposable
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(0.5), Patience = TimeSpan.FromMinutes(10);

    private readonly TestServer server;
    private readonly GameLoop loop;
    private readonly List<Task> running = [];

    public Traveller(TestServer server, int seed)
    {
        this.server = server;
        loop = new GameLoop(new HeadlessHost(), new AssetCatalog(), server.Clock);
        Network = new BadNetwork(server.Clock, seed);
        var json = new JsonCodec();
        var tokens = DeviceSessionStorage.Create(json, new MemoryValues(), Assert.Fail);
        // One BadNetwork serves as transport, clock, delay and socket factory, so requests, waits
        // and pushes share a single agenda and stay in a repeatable order.
        var platform = new ClientPlatform(Network, json, tokens, clock: Network, delay: Network, sockets: Network);
        Services = new ClientServices(platform, new ApiClientOptions { BaseUrl = server.Address }, TestTexts.Spanish);
    }

    public BadNetwork Network { get; }
    public ClientServices Services { get; }
    public RecordingNavigator Navigator { get; } = new();
    public FakeCityView CityView { get; private set; } = new();
    public RecordingMapView MapView { get; private set; } = new();

    /// <summary>The screen that is open; the other one is null.</summary>
    public CityPresenter? City { get; private set; }

    public MapPresenter? Map { get; private set; }
    public CityState State => City?.State ?? Map!.State;

    public Task OpenCityAsync()
    {
        City?.Dispose();
        Map?.Dispose();
        (City, Map) = (new CityPresenter(CityView = new(), Navigator, Services), null);
        return OpenAsync(async () =>
        {
            // The local copy keeps both calls on the same presenter, even if another screen
            // replaces City during the await.
            var city = City;
            await city.StartAsync(default);
            await city.RefreshChatPreviewAsync(default);
        });
    }

    public Task OpenMapAsync()
    {
        City?.Dispose();
        Map?.Dispose();
        (City, Map) = (null, new MapPresenter(MapView = new(), Navigator, Services));
        return OpenAsync(() => Map.StartAsync(default));
    }

    /// <summary>Plays on until an action has ended. True when it ended with the screen saying that it was done.</summary>
    public async Task<bool> DoAsync(Func<Task> action, Func<bool>? isConfirmed = null)
    {
        var confirmed = false;
        var acting = Start(async () =>
        {
            await action();
            // Asked in the same task as the action, before a later frame can change the view. If
            // the action fails on an answer that is not JSON, this is not reached and the result
            // stays false.
            confirmed = isConfirmed?.Invoke() ?? true;
        });
        await PlayUntilAsync(() => acting.IsCompleted);
        return confirmed;
    }

    public Task PlayAsync(double seconds)
    {
        var end = Network.UtcNow.AddSeconds(seconds);
        return PlayUntilAsync(() => Network.UtcNow >= end);
    }

    public void Dispose()
    {
        loop.Invoke(Services.Realtime.Stop);
        // One more step lets the loop handle what stopping has queued before it is disposed.
        loop.Step();
        loop.Dispose();
    }

    private Task OpenAsync(Func<Task> start)
    {
        Start(start);
        return PlayUntilAsync(() => State.IsLoaded);
    }

    private Task Start(Func<Task> work)
    {
        loop.Invoke(() => running.Add(work()));
        // Relies on Invoke having run the work at once; if it were put off, the last entry would
        // be another task or none.
        return running[^1];
    }

    private async Task PlayUntilAsync(Func<bool> isDone)
    {
        for (var giveUp = Network.UtcNow + Patience; !isDone(); server.Advance(FrameTime))
        {
            // Patience is measured on the simulated clock: ten minutes are at most 1,200 frames of
            // half a second.
            Assert.True(Network.UtcNow < giveUp, "The screen is stuck.");
            await Network.DeliverAsync();
            loop.Step();
            // No screen is open while the player registers, so there is nothing to tick then.
            if ((City, Map) is not (null, null)) _ = Start(() => City?.Tick(default) ?? Map!.Tick(default));

            // An answer that is not JSON fails its call, which the game logs. Nothing else may fail.
            foreach (var ended in running.Where(task => task.IsCompleted && task.Exception?.InnerException is not JsonException))
                await ended;
            // Awaiting an ended task rethrows its failure without yielding, so the list cannot
            // change while it is enumerated. Removing the ended ones afterwards keeps a tolerated
            // failure from being looked at again.
            running.RemoveAll(task => task.IsCompleted);
        }
    }
}
