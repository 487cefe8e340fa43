namespace Game.Logic.Core;

/// <summary>The services that outlive every scene, and the requests that one screen leaves for the next.</summary>
public sealed class ClientServices
{
    public ClientServices(ClientPlatform platform, ApiClientOptions options, Texts texts)
    {
        Platform = platform;
        Texts = texts;
        Clock = new ServerClock(platform.Clock);
        Api = new ApiClient(platform.Transport, platform.Json, Clock, platform.Clock, platform.Delay, options);
        Session = new AuthSession(Api, platform.Tokens);
        City = new CityApi(Api);
        Map = new MapApi(Api);
        Social = new SocialApi(Api);
        Realtime = new RealtimeClient(
            platform.Sockets, Session, platform.Json, Clock, platform.RealtimeDelay, RealtimeClient.UrlFor(options.BaseUrl));
    }

    public ClientPlatform Platform { get; }
    public Texts Texts { get; }
    public ServerClock Clock { get; }
    public ApiClient Api { get; }
    public AuthSession Session { get; }
    public CityApi City { get; }
    public MapApi Map { get; }
    public SocialApi Social { get; }
    public RealtimeClient Realtime { get; }

    /// <summary>The game data, replaced whole when the server announces another version.</summary>
    public CityCatalog? Catalog { get; set; }

    public string ChatPreviewChannel { get; set; } = ChatChannels.Kingdom;

    /// <summary>Asks the map to select the nearest free gold node.</summary>
    public bool FindGoldOnMap { get; set; }

    /// <summary>Asks the city to open the profile of the player on this tile.</summary>
    public (int X, int Y)? RequestedProfileTile { get; set; }

    /// <summary>Asks the map to look at this tile and select it.</summary>
    public (int X, int Y)? RequestedMapPoint { get; set; }

    /// <summary>Asks the map to open the alliance's pins.</summary>
    public bool RequestedAlliancePins { get; set; }

    /// <summary>Whether the health check got an answer, of whatever status.</summary>
    public bool ServerReachable { get; private set; }

    public async Task BootAsync(CancellationToken cancellation)
    {
        var health = await Api.GetAnonymousAsync<HealthResponse>(ApiRoutes.Health, cancellation);
        ServerReachable = health.Status != 0;
        if (ServerReachable)
            await Session.TryResumeAsync(cancellation);
    }

    /// <summary>Fetches the city and, when it speaks of another version, the game data. Fails if either does.</summary>
    public async Task<ApiResult<CityResponse>> LoadCityAsync(CancellationToken cancellation)
    {
        var city = await City.GetCityAsync(cancellation);
        if (city.Value is null || (Catalog is not null && Catalog.Version == city.Value.GameDataVersion))
            return city;

        var data = await City.GetGameDataAsync(cancellation);
        if (data.Value is null)
            return ApiResult<CityResponse>.Fail(data.Status, data.Code, data.Detail);
        Catalog = new CityCatalog(data.Value);
        return city;
    }
}
