using System.Threading.Channels;
using Game.LocalServer.World;
using Game.Logic.Features.World.Presenter;

namespace Game.LocalServer.Tests.Support;

/// <summary>A person at the real map presenter, who can press only what the screen offers.</summary>
public sealed class MapScreen : IDisposable
{
    private const int ViewRadius = 12;

    private readonly TestServer server;
    private readonly Channel<string> events = Channel.CreateUnbounded<string>();

    private MapScreen(TestServer server)
    {
        this.server = server;
        Client = new RealClient(server);
        Presenter = new MapPresenter(View, new RecordingNavigator(), Client.Services);
    }

    public RealClient Client { get; }

    public MapPresenter Presenter { get; }

    public RecordingMapView View { get; } = new();

    public Guid Id => Client.Id;

    public CityResponse City => Presenter.State.City!;

    public Tile Home => new(City.World.X, City.World.Y);

    public MapPanel Panel => Assert.IsType<MapPanel>(View.Panel);

    /// <summary>Registers a player with a city of that level. The map opens at the first <see cref="ReloadAsync"/>.</summary>
    public static async Task<MapScreen> RegisterAsync(TestServer server, string email, int level = LateGame.Level)
    {
        var screen = new MapScreen(server);
        await screen.Client.RegisterAsync(email);
        server.Edit(kingdom => LateGame.Seed(kingdom, screen.Id, level));
        return screen;
    }

    /// <summary>Loads the city and the pins as on entering the map, which is how it learns of what others did.</summary>
    public async Task ReloadAsync()
    {
        await Presenter.StartAsync(default);
        await Presenter.LoadPinsForDisplayAsync(default);
    }

    /// <summary>Opens a tile's panel on a fresh chunk, and gives what stands there.</summary>
    public async Task<MapObjectDto?> LookAsync(Tile tile)
    {
        Presenter.Cache.Invalidate(tile.X, tile.Y);
        Presenter.OnCameraMoved(tile.X, tile.Y, ViewRadius);
        Presenter.SelectTile(tile.X, tile.Y);
        for (var frame = 0; frame < 2; frame++)
            await Presenter.Tick(default);
        Assert.True(Presenter.Cache.Knows(tile.X, tile.Y), View.Message);
        return Presenter.Cache.At(tile.X, tile.Y);
    }

    /// <summary>Presses the first enabled button, portrait or marker of an action, with the given item if any.</summary>
    public Task PressAsync(MapAction action, string? item = null)
    {
        var button = Panel.Buttons.Concat(Panel.Portraits).Concat(Panel.Forts)
            .FirstOrDefault(shown => shown.Enabled && shown.Action == action && (item is null || shown.Item == item));
        var said = string.Join(" | ", [.. Panel.Lines, View.Message]);
        Assert.True(button is not null, $"No enabled {action} {item} in \"{Panel.Title}\": {said}");
        return Presenter.ExecuteAsync(button, default);
    }

    /// <summary>Presses one of the screen's fixed controls.</summary>
    public Task OpenAsync(MapAction action, string item = "") => Presenter.ExecuteAsync(new(action, "", Item: item), default);

    /// <summary>Sends whatever march a tile offers, after pressing the given buttons of the composer.</summary>
    public async Task<MarchDto> MarchAsync(Tile target, params MapAction[] adjustments)
    {
        await LookAsync(target);
        return await ComposeAsync(adjustments);
    }

    public async Task<MarchDto> ComposeAsync(params MapAction[] adjustments)
    {
        var before = City.World.Marches.ConvertAll(march => march.Id);
        foreach (var action in (MapAction[])[MapAction.Compose, .. adjustments, MapAction.Send])
            await PressAsync(action);
        return City.World.Marches.Find(march => !before.Contains(march.Id)) ?? throw new InvalidOperationException(View.Message);
    }

    public async Task WaitAsync(TimeSpan time)
    {
        server.Advance(time);
        await ReloadAsync();
    }

    /// <summary>Lets the next stage of any of the player's marches end.</summary>
    public Task WaitForStageAsync() => WaitAsync(City.World.Marches.Min(march => march.StageEndsAt) - server.Clock.GetUtcNow());

    public async Task WaitForMarchesAsync()
    {
        while (City.World.Marches.Count > 0)
            await WaitForStageAsync();
    }

    /// <summary>Opens the newest report on the screen, and gives it as the server tells it.</summary>
    public async Task<BattleReportDto> ReadReportAsync()
    {
        await Presenter.OpenReportsAsync(default);
        var newest = Panel.Buttons[0].Id;
        await PressAsync(MapAction.Report);
        Assert.Equal(MapPanelMode.Report, Presenter.Mode);
        return (await Client.Services.Map.GetReportAsync(newest, default)).Value!;
    }

    /// <summary>Opens the socket, for <see cref="HearAsync"/>.</summary>
    public Task ListenAsync()
    {
        var realtime = Client.Services.Realtime;
        realtime.Connected += () => events.Writer.TryWrite(RealtimeProtocol.AuthOk);
        realtime.MessageReceived += message => events.Writer.TryWrite(message.Type);
        realtime.Start();
        return HearAsync(RealtimeProtocol.AuthOk);
    }

    public async Task HearAsync(string type)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        string heard;
        do
            heard = await events.Reader.ReadAsync(patience.Token);
        while (heard != type);
    }

    public void Dispose() => Client.Dispose();
}
