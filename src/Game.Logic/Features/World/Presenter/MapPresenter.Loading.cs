using Game.Logic.Features.World.Panels;

namespace Game.Logic.Features.World.Presenter;

// The first load, and the reloads that keep the map fresh afterwards.
public sealed partial class MapPresenter : IDisposable
{
    /// <summary>The pause after a load or a chunk fetch that came to nothing.</summary>
    public static readonly TimeSpan LoadRetry = TimeSpan.FromSeconds(5);

    /// <summary>The least time between the starts of two reloads of the city, whatever called for them.</summary>
    public static readonly TimeSpan StageRefresh = TimeSpan.FromSeconds(2);

    private const int GoldSearchRadius = 32;

    private bool loading;
    private bool fetching;
    private bool refreshing; // a slow server is asked once, however long its answer takes
    private bool refreshFailing; // only the first of a run of failed refreshes is worth a line in the log

    // Nothing the map holds foretells an attack on the city, so it hears of one from the server. The realtime handlers
    // run where the client resumes: in the game on the loop's thread, but where no loop started the client, on the
    // socket's. So the flag is taken and cleared in one exchange, and an event that comes between the two is kept.
    private volatile bool cityChanged;

    // When an action last came to no verdict. Until a city asked for since then arrives, the server may know more.
    private DateTimeOffset? doubtSince;
    private DateTimeOffset nextLoadAttempt;
    private DateTimeOffset nextFetchAttempt;
    private DateTimeOffset nextStageRefresh;

    public Task StartAsync(CancellationToken cancellation)
    {
        if (!services.Session.IsSignedIn)
        {
            navigator.ShowLogin("");
            return Task.CompletedTask;
        }
        HoldMessage(Texts.Get(TextKeys.MapLoading));
        return LoadAsync(cancellation);
    }

    /// <summary>Stops listening. The connection belongs to the services and stays up for the city.</summary>
    public void Dispose()
    {
        services.Realtime.Connected -= OnRealtimeConnected;
        services.Realtime.MessageReceived -= OnRealtimeMessage;
    }

    /// <summary>An attack may have set out while the socket was down, and its event is lost.</summary>
    public void OnRealtimeConnected() => cityChanged = true;

    public void OnRealtimeMessage(RealtimeMessage message)
    {
        if (message.Type is RealtimeProtocol.AttackIncoming or RealtimeProtocol.AttackLanded)
            cityChanged = true;
    }

    /// <summary>Runs once a frame and starts the most pressing server call that is due, if any.</summary>
    public Task Tick(CancellationToken cancellation)
    {
        var now = Now;
        if (messageUntil <= now)
            ShowMessage("");
        if (!State.IsLoaded)
            return !loading && now >= nextLoadAttempt ? RetryLoadAsync(cancellation) : Task.CompletedTask;

        RenderMarches(now);
        RenderCountdowns();
        if (busy)
            return Task.CompletedTask;
        if (Mode == MapPanelMode.Contest && contest is not null && now >= nextContestRefresh)
            return LoadContestAsync(contest.Event, refresh: true, cancellation);
        if (!loading && !refreshing && now >= nextStageRefresh && (cityChanged || doubtSince is not null || IsOverdue(now)))
            return RefreshAsync(now, cancellation);
        if (fetching || now < nextFetchAttempt)
            return Task.CompletedTask;
        var needed = Cache.Needed(wanted, now, ApiRoutes.World.MaxChunksPerRequest);
        return needed.Count > 0 ? FetchAsync(needed, cancellation) : Task.CompletedTask;
    }

    // The view asks for the pins once, after the first attempt; when that one failed, there was no map to put them on.
    private async Task RetryLoadAsync(CancellationToken cancellation)
    {
        await LoadAsync(cancellation);
        await LoadPinsForDisplayAsync(cancellation);
    }

    private async Task LoadAsync(CancellationToken cancellation)
    {
        loading = true;
        cityChanged = false; // what the server told of so far, the city asked for now shows
        try
        {
            var answer = await services.LoadCityAsync(cancellation);
            if (LeftForLogin())
                return;
            if (answer.Value is not { } city)
                HoldError(answer.Code);
            else if (services.Catalog is { } catalog)
                await EnterAsync(city, catalog, cancellation);
        }
        finally
        {
            loading = false;
            nextLoadAttempt = Now + LoadRetry;
        }
    }

    /// <summary>Shows the map for the first time, at home or wherever the city screen asked for.</summary>
    private async Task EnterAsync(CityResponse city, CityCatalog catalog, CancellationToken cancellation)
    {
        Grid = new MapGrid(catalog.Data.World);
        ApplyCity(city);
        ShowMessage("");
        if (city.World is { Placed: true } home)
        {
            view.LookAt(home.X, home.Y);
            if (services.FindGoldOnMap)
            {
                services.FindGoldOnMap = false;
                await FindGoldAsync(Grid, home.X, home.Y, cancellation);
            }
        }
        if (services.RequestedMapPoint is { } point && Grid.InBounds(point.X, point.Y))
        {
            services.RequestedMapPoint = null;
            Visit(point.X, point.Y);
        }
    }

    private async Task FetchAsync(List<(int X, int Y)> needed, CancellationToken cancellation)
    {
        fetching = true;
        try
        {
            var answer = await api.GetChunksAsync(needed, cancellation);
            if (answer.Value is { } chunks)
            {
                Cache.Store(chunks, Now);
                RenderObjects();
                if (Selected is { } tile && needed.Contains(MapCache.ChunkOf(tile.X, tile.Y)))
                    RenderPanel();
            }
            else if (!LeftForLogin())
            {
                ShowError(answer.Code);
            }
        }
        finally
        {
            fetching = false;
            // Whether the call failed or its answer left chunks out, asking on every frame would flood the server.
            if (Cache.Needed(needed, Now, limit: 1).Count > 0)
                nextFetchAttempt = Now + LoadRetry;
        }
    }

    /// <summary>
    /// Whether the held city tells of something that has come to pass since: a march at the end of a stage, an attack
    /// that has reached the walls, or troops trained or healed. Only the server knows how each came out.
    /// </summary>
    private bool IsOverdue(DateTimeOffset now) =>
        Marches.Exists(march => march.StageEndsAt <= now)
        || (State.City?.World?.Incoming ?? []).Exists(attack => attack.ArrivesAt <= now)
        || (State.City?.Military?.Training ?? []).Exists(job => job.EndsAt <= now);

    private async Task RefreshAsync(DateTimeOffset now, CancellationToken cancellation)
    {
        refreshing = true;
        // An event that comes while this reload is out may tell of more than its answer has seen, and gets one of its own.
        var told = Interlocked.Exchange(ref cityChanged, false);
        nextStageRefresh = now + StageRefresh;
        var arrived = Marches.FindAll(march => march.StageEndsAt <= now);
        try
        {
            // The player needs no message: what called for this refresh still holds, so the next is moments away.
            var answer = await services.City.GetCityAsync(cancellation);
            if (answer.Value is not { } city)
            {
                if (told)
                    cityChanged = true; // what it told of is still unseen
                if (!refreshFailing)
                    services.Platform.Warn($"[mapa] No se pudo recargar la ciudad ({answer.Code}); se reintentará.");
                refreshFailing = true;
                return;
            }
            refreshFailing = false;
            if (doubtSince <= now)
                doubtSince = null;
            ApplyCity(city);
            foreach (var march in arrived)
                Cache.Invalidate(march.ToX, march.ToY);
            // A march at the end of a stage or an attack told of may have brought a report, which a list on show takes.
            if (Mode == MapPanelMode.Reports && (told || arrived.Count > 0)
                && (await api.GetReportsAsync(cancellation)).Value is { } listed && Mode == MapPanelMode.Reports)
                reports = listed;
            // Every panel is drawn from what the presenter holds, so one that does not show the city comes out the same.
            RenderPanel();
        }
        finally
        {
            refreshing = false;
        }
    }

    private async Task FindGoldAsync(MapGrid grid, int x, int y, CancellationToken cancellation)
    {
        if (await SurveyAsync(grid, x, y, GoldSearchRadius, cancellation) is not { } nearestFirst)
            return;
        if (nearestFirst.Find(thing => IsFreeNode(thing, "gold")) is { } node)
            Visit(node.X, node.Y);
        else
            ShowMessage(Texts.Get(MapKeys.NoNearbyGold));
    }

    /// <summary>Fetches what stands around a tile right now, nearest first; null after showing why it could not.</summary>
    private async Task<List<MapObjectDto>?> SurveyAsync(MapGrid grid, int x, int y, int radius, CancellationToken cancellation)
    {
        var nearby = grid.ChunksAround(x, y, radius).Take(ApiRoutes.World.MaxChunksPerRequest).ToList();
        var answer = await api.GetChunksAsync(nearby, cancellation);
        if (answer.Value is not { } chunks)
        {
            HoldError(answer.Code);
            return null;
        }
        Cache.Store(chunks, Now);
        RenderObjects();
        return [.. Cache.ObjectsIn(nearby).OrderBy(thing => MarchMath.Distance(x, y, thing.X, thing.Y))];
    }

    private static bool IsFreeNode(MapObjectDto thing, string resource) =>
        thing is { Kind: MapTexts.KindNode, Busy: false, Amount: > 0 } && thing.Resource == resource;

    // A 401 alone is no reason to leave: while the session lasts, it only means that its renewal met an outage.
    private bool LeftForLogin()
    {
        if (services.Session.IsSignedIn)
            return false;
        OnSessionExpired();
        return true;
    }
}
