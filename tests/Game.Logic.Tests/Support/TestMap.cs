using System.Globalization;
using Game.Logic.Features.World.Presenter;

namespace Game.Logic.Tests.Support;

/// <summary>The test city on a flat kingdom of 160 tiles, and the map's presenter over a server that serves both.</summary>
/// <remarks>The city stands at (20, 20) with two march slots, room for 500 troops a march and 30 of 100 vigor.</remarks>
public sealed class TestMap
{
    public static readonly string[] HeroIds = ["sorel", "yaren", "bruna", "iselda", "corvin", "maela"];

    private readonly TestCity home = new();

    public TestMap(bool signedIn = true)
    {
        Client = new TestClient(signedIn: signedIn);
        Presenter = new MapPresenter(View, Client.Navigator, Client.Services);
        AddWorld(Data);
        City.KingdomId = 1;
        City.World = new()
        {
            Placed = true,
            X = 20,
            Y = 20,
            MarchSlots = 2,
            TroopsPerMarch = 500,
            RallyCapacity = 400,
            Vigor = 30,
            VigorMax = 100,
        };
        Station(("infantry_t2", 300), ("archers_t1", 400));
        Server.On(ApiRoutes.City.Get, _ => City);
        Server.On(ApiRoutes.GameData, _ => Data);
        Server.On(ApiRoutes.World.Chunks, Chunks);
        Server.On("GET " + ApiRoutes.World.MapPins, _ => Pins);
        Server.AnyPost = _ => City;
    }

    public TestClient Client { get; }
    public MapPresenter Presenter { get; }
    public RecordingMapView View { get; } = new();
    public List<MapObjectDto> Objects { get; } = [];
    public MapPinsDto Pins { get; } = new();

    public ScriptedTransport Server => Client.Server;
    public CityResponse City => home.City;
    public GameDataResponse Data => home.Data;
    public CityCatalog Catalog => home.Catalog;
    public CityState State => home.State;
    public MapPanel Panel => Assert.IsType<MapPanel>(View.Panel);

    /// <summary>The last thing that the player changed on the server.</summary>
    public string LastAction => Server.Requests.Last(request => request.Method == "POST").ToString();

    public static MapObjectDto Node(int x, int y, string resource = "wood") =>
        new() { Kind = "node", X = x, Y = y, Level = 1, Resource = resource, Amount = 5000 };

    public static MapObjectDto Monster(int x, int y, int level = 1) =>
        new() { Kind = "monster", X = x, Y = y, Level = level, Family = "ash_wolves", Amount = 10_000 };

    /// <summary>A march that set out at noon and takes 100 seconds to arrive.</summary>
    public static MarchDto March(string kind, int x, int y, string state = "outbound") => new()
    {
        Id = Guid.NewGuid(),
        Kind = kind,
        State = state,
        ToX = x,
        ToY = y,
        StageStartedAt = TestCity.Now,
        StageEndsAt = TestCity.Now.AddSeconds(100),
    };

    /// <summary>Buttons as "Action item", with brackets around a disabled one.</summary>
    public static string Outline(IEnumerable<MapButton> buttons) => string.Join(", ", buttons.Select(button =>
        button.Enabled ? Name(button) : $"({Name(button)})"));

    public void Station(params (string Troop, long Count)[] troops) =>
        City.Military.Troops = [.. troops.Select(stack => new TroopCountDto { Troop = stack.Troop, Count = stack.Count })];

    /// <summary>Recruits the first heroes, each more powerful than the one before.</summary>
    public void Recruit(int count) =>
        City.Heroes.Heroes = [.. HeroIds.Take(count).Select((id, i) => new HeroDto { Hero = id, Level = 1, Power = i })];

    public void Give(string item) => home.Give(item, 2);

    /// <summary>Starts the screen as its view does, looks at home and fetches what is there.</summary>
    public async Task StartAsync()
    {
        await Presenter.StartAsync(default);
        await Presenter.LoadPinsForDisplayAsync(default);
        Presenter.OnCameraMoved(20, 20, 4);
        await TickAsync();
    }

    /// <summary>Lets time pass, runs one frame and returns the routes that it called.</summary>
    public async Task<string[]> TickAsync(double seconds = 0)
    {
        Client.Clock.Advance(seconds);
        var before = Server.Requests.Count;
        await Presenter.Tick(default);
        return [.. Server.Requests.Skip(before).Select(request => request.Route)];
    }

    /// <summary>Presses the first button, portrait or marker of the open panel that has this name in its outline.</summary>
    public Task PressAsync(string name) => Presenter.ExecuteAsync(
        Panel.Buttons.Concat(Panel.Portraits).Concat(Panel.Forts).First(shown => Name(shown) == name), default);

    /// <summary>Presses one of the screen's fixed controls.</summary>
    public Task PressAsync(MapAction action, string item = "") => Presenter.ExecuteAsync(new(action, "", Item: item), default);

    private static string Name(MapButton button) => $"{button.Action} {button.Item}".TrimEnd();

    private MapChunksResponse Chunks(SentRequest request) => new()
    {
        Chunks =
        [
            .. from pair in request.Path.Split('=')[1].Split(',')
               let chunk = Array.ConvertAll(pair.Split(':'), digits => int.Parse(digits, CultureInfo.InvariantCulture))
               let held = Objects.FindAll(thing => MapCache.ChunkOf(thing.X, thing.Y) == (chunk[0], chunk[1]))
               select new MapChunkDto { X = chunk[0], Y = chunk[1], Objects = held },
        ],
    };

    private static void AddWorld(GameDataResponse data)
    {
        data.World = new()
        {
            Size = 160,
            Regions =
            [
                new() { Level = 2, Id = "heart", Radius = 30, TeleportCitadel = 10 },
                new() { Level = 1, Id = "meadows", Radius = 80, TeleportCitadel = 1 },
            ],
        };
        data.Troops =
        [
            new() { Id = "archers_t1", Type = "archers", Tier = 1, Attack = 12, Load = 10, Speed = 100 },
            new() { Id = "siege_t1", Type = "siege", Tier = 1, Attack = 8, Load = 20, Speed = 50 },
            new() { Id = "infantry_t2", Type = "infantry", Tier = 2, Attack = 5, Load = 5, Speed = 100 },
            new() { Id = "trap_t1", Type = "trap", Tier = 1, DefenseOnly = true },
        ];
        data.Marches = new()
        {
            SecondsPerTile = 10,
            VigorRegenSeconds = 60,
            GatherWeight = new() { ["gold"] = 10 },
            Formations = new() { ["assault"] = [], ["balanced"] = [], ["defensive"] = [] },
        };
        data.Heroes = [.. HeroIds.Select(id => new HeroInfoDto { Id = id })];
        data.Monsters =
        [
            new()
            {
                Level = 1,
                Family = "ash_wolves",
                Vigor = 10,
                Units = [new() { Type = "cavalry", Count = 40 }],
                Rewards = new() { ["food"] = 500 },
                Drops = [new() { Item = "leather", Amount = 2, Chance = 25 }],
            },
            new() { Level = 2, Family = "ash_wolves", Vigor = 40 },
        ];
        data.Items.Add(new() { Id = "teleport_random", Kind = "teleport", Teleport = "random" });
        data.Items.Add(new() { Id = "teleport_target", Kind = "teleport", Teleport = "target" });
        data.Social.RallyWaitMinutes = [5, 10];
    }
}
