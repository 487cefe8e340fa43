namespace Game.Logic.Features.City.Presenter;

/// <summary>
/// The city screen. This file holds its life: the first load, the tick that keeps it fresh, and leaving it.
/// Each of the other files holds one flow, with the state that belongs to it.
/// </summary>
public sealed partial class CityPresenter : IDisposable
{
    public static readonly TimeSpan CompletionGrace = TimeSpan.FromSeconds(1);

    /// <summary>Longer, because with the socket up the server announces each completion itself.</summary>
    public static readonly TimeSpan CompletionGraceLive = TimeSpan.FromSeconds(5);

    public static readonly TimeSpan RefreshSpacing = TimeSpan.FromSeconds(3);
    public static readonly TimeSpan LoadRetry = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan MessageTime = TimeSpan.FromSeconds(4);

    private readonly ICityView view;
    private readonly INavigator navigator;
    private readonly ClientServices services;
    private readonly BusyGuard busy;

    private bool loading;
    private bool refreshing;

    // A call came to no verdict, so the server may know more than the screen shows.
    private bool inDoubt;
    private DateTimeOffset nextLoadAttempt;
    private DateTimeOffset nextAutoRefresh;
    private DateTimeOffset? messageUntil;

    // Asked for by the realtime handlers and by social actions. The handlers run where the realtime client resumes: in
    // the game on the loop's thread, but where no loop started the client, on the socket's. So Tick takes and clears it
    // in one exchange, and a request that comes between the two is kept.
    private volatile bool refreshRequested;

    public CityPresenter(ICityView view, INavigator navigator, ClientServices services)
    {
        this.view = view;
        this.navigator = navigator;
        this.services = services;
        busy = new BusyGuard(view.SetBusy);
        Social = new SocialPresenter(services, services.Social, ActResultAsync, GoAsync, ShowMessage, () => State.City?.PlayerId);
        services.Realtime.Connected += Social.SuspectMissedChat;
        services.Realtime.Connected += OnRealtimeConnected;
        services.Realtime.MessageReceived += OnRealtimeMessage;
    }

    public CityState State { get; } = new();
    public SocialPresenter Social { get; }

    private Texts Texts => services.Texts;
    private CityApi Api => services.City;
    private DateTimeOffset Now => services.Clock.Now;
    private bool IsLoaded => State.IsLoaded && services.Catalog is not null;

    public Task StartAsync(CancellationToken cancellation)
    {
        if (!services.Session.IsSignedIn)
        {
            navigator.ShowLogin("");
            return Task.CompletedTask;
        }

        ShowLastingMessage(Texts.Get(TextKeys.CityLoading));
        services.Realtime.Start();
        return LoadAsync(cancellation);
    }

    /// <summary>The work of one frame. Returns the load or refresh that it started, if any.</summary>
    public Task Tick(CancellationToken cancellation)
    {
        var now = Now;
        if (!IsLoaded)
        {
            var due = !loading && now >= nextLoadAttempt && services.Session.IsSignedIn;
            return due ? LoadAsync(cancellation) : Task.CompletedTask;
        }

        if (now >= messageUntil)
            ShowMessage("");
        if (Social.Drain())
            refreshRequested = true;

        if (SecondOf(now) != shownSecond)
        {
            Render(now, slotsChanged: false);
        }
        else
        {
            if (now >= nextTurn)
                RenderCountdowns(now);
            if (Social.Changed)
                RenderSocial();
        }

        return TakeDueRefresh(now) ? RefreshAsync(cancellation) : Task.CompletedTask;
    }

    public async Task LogoutAsync(CancellationToken cancellation)
    {
        if (busy.IsBusy)
            return;
        await busy.RunAsync(() =>
        {
            services.Realtime.Stop();
            return services.Session.LogoutAsync(cancellation);
        });
        navigator.ShowLogin("");
    }

    public void OnSessionExpired()
    {
        services.Realtime.Stop();
        navigator.ShowLogin(Texts.Error(ErrorCodes.Unauthorized));
    }

    public void OnRealtimeConnected() => refreshRequested = true;

    public void OnRealtimeMessage(RealtimeMessage message)
    {
        if (message.Type is RealtimeProtocol.ConstructionCompleted or RealtimeProtocol.TrainingCompleted
            or RealtimeProtocol.ResearchCompleted or RealtimeProtocol.AttackIncoming or RealtimeProtocol.AttackLanded)
        {
            refreshRequested = true;
        }
        Social.Enqueue(message);
    }

    /// <summary>Shows a message for a few seconds; the empty text clears the line.</summary>
    public void ShowMessage(string text)
    {
        view.ShowMessage(text);
        messageUntil = text.Length > 0 ? Now + MessageTime : null;
    }

    /// <summary>Stops listening. The connection itself belongs to the services and stays up.</summary>
    public void Dispose()
    {
        services.Realtime.Connected -= Social.SuspectMissedChat;
        services.Realtime.Connected -= OnRealtimeConnected;
        services.Realtime.MessageReceived -= OnRealtimeMessage;
    }

    private async Task LoadAsync(CancellationToken cancellation)
    {
        loading = true;
        try
        {
            var result = await services.LoadCityAsync(cancellation);
            if (result.Value is { } city)
            {
                ShowMessage("");
                Apply(city);
            }
            else if (services.Session.IsSignedIn)
            {
                // Also after a 401: the sign-in screen would send a signed-in player straight back here.
                Fail(result.Code);
            }
            else
            {
                OnSessionExpired();
            }
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Fail(ErrorCodes.Unknown);
            throw;
        }
        finally
        {
            loading = false;
        }
    }

    private void Fail(string code)
    {
        nextLoadAttempt = Now + LoadRetry;
        ShowLastingMessage(Texts.Error(code));

        // The view asks for the chat once, after the first attempt.
        Social.SuspectMissedChat();
    }

    private void ShowLastingMessage(string text)
    {
        view.ShowMessage(text);
        messageUntil = null;
    }

    private bool TakeDueRefresh(DateTimeOffset now)
    {
        if (refreshing)
            return false;
        if (Interlocked.Exchange(ref refreshRequested, false))
            return true;

        var grace = services.Realtime.IsConnected ? CompletionGraceLive : CompletionGrace;
        var due = now >= nextAutoRefresh && (inDoubt || Social.MayHaveMissedChat || now - grace >= State.NextCompletion);
        if (due)
            nextAutoRefresh = now + RefreshSpacing;
        return due;
    }

    // A failure is silent: the player asked for nothing, and a later tick tries again.
    private async Task RefreshAsync(CancellationToken cancellation)
    {
        (refreshing, inDoubt) = (true, false);
        try
        {
            if (await AskAsync(Api.GetCityAsync, cancellation) is { Value: { } city })
                Apply(city);
            await Social.CatchUpAsync(PreviewChannel, cancellation);
        }
        finally
        {
            refreshing = false;
        }
    }

    /// <summary>Makes a call, and has the city fetched again soon if it throws or comes to no verdict.</summary>
    private async Task<ApiResult<CityResponse>> AskAsync(CityCall call, CancellationToken cancellation)
    {
        ApiResult<CityResponse>? result = null;
        try
        {
            return result = await call(cancellation);
        }
        finally
        {
            if (result is not { IsInconclusive: false })
                (inDoubt, nextAutoRefresh) = (true, Now + RefreshSpacing);
        }
    }

    /// <summary>
    /// Takes in a snapshot of the city, unless a later one is held, and redraws the screen from it. Not private, since a
    /// rehearsal hands in one that came some other way than through this presenter's own calls.
    /// </summary>
    internal void Apply(CityResponse city)
    {
        if (State.Apply(city))
            Render(Now, slotsChanged: true);
    }
}
