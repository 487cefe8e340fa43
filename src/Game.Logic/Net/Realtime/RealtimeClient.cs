using System.Net.Sockets;
using System.Net.WebSockets;

namespace Game.Logic.Net.Realtime;

/// <summary>Delivers the server's pushed events, reconnecting by itself for as long as the session lasts.</summary>
/// <param name="random">The back-off's jitter, from 0 to 1.</param>
public sealed class RealtimeClient(
    IRealtimeSocketFactory sockets, AuthSession session, IJson json, ServerClock clock, IDelay delay, Uri url,
    Func<double>? random = null)
{
    public static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan AuthReplyTimeout = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan Watchdog = TimeSpan.FromSeconds(60);
    public static readonly TimeSpan MaxBackoff = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan TokenMargin = TimeSpan.FromMinutes(2);

    private const double Jitter = 0.2;

    private readonly Func<double> random = random ?? Random.Shared.NextDouble;
    private readonly Lock gate = new();
    private CancellationTokenSource? running;
    private IRealtimeSocket? current;

    /// <summary>Raised on every successful authentication: events may have been missed before it.</summary>
    public event Action? Connected;

    public event Action<RealtimeMessage>? MessageReceived;
    public event Action? Disconnected;

    /// <summary>How one connection ended.</summary>
    private enum Outcome
    {
        Connected,
        Failed,
        Rejected,
        TokenExpired,
        Stop,
    }

    public Uri Url { get; } = url;
    public RealtimeState State { get; private set; }
    public bool IsConnected => State == RealtimeState.Connected;

    /// <summary>The account connected from somewhere else, so this client stays off until it is started again.</summary>
    public bool Replaced { get; private set; }

    public Task Loop { get; private set; } = Task.CompletedTask;

    public static Uri UrlFor(string baseUrl)
    {
        var address = new Uri(baseUrl.TrimEnd('/') + ApiRoutes.Realtime);
        return new UriBuilder(address)
        {
            Scheme = address.Scheme == Uri.UriSchemeHttps ? Uri.UriSchemeWss : Uri.UriSchemeWs,
            Port = address.IsDefaultPort ? -1 : address.Port,
        }.Uri;
    }

    public void Start()
    {
        lock (gate)
        {
            if (running is not null && !Loop.IsCompleted)
                return;
            running = new CancellationTokenSource();
            Replaced = false;
            Loop = RunAsync(running.Token);
        }
    }

    public void Stop()
    {
        lock (gate)
        {
            running?.Cancel();
            running = null;
            current?.Abort();
        }
    }

    public TimeSpan Backoff(int attempt) =>
        TimeSpan.FromSeconds(Math.Min(MaxBackoff.TotalSeconds, Math.Pow(2, attempt)) * (1 - Jitter + 2 * Jitter * random()));

    private async Task RunAsync(CancellationToken cancellation)
    {
        var attempt = 0;
        var renewed = false;
        try
        {
            while (!cancellation.IsCancellationRequested && session.IsSignedIn)
            {
                var outcome = await ConnectOnceAsync(renewed, cancellation);
                if (outcome == Outcome.Stop || cancellation.IsCancellationRequested)
                    return;

                if (outcome is Outcome.Connected or Outcome.TokenExpired)
                    (attempt, renewed) = (0, false);
                renewed |= outcome == Outcome.Rejected;

                if (outcome is Outcome.Connected or Outcome.Failed)
                {
                    Enter(RealtimeState.Waiting, cancellation);
                    await delay.DelayAsync(Backoff(attempt++), cancellation);
                }
            }
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            // Stop was called.
        }
        finally
        {
            Enter(RealtimeState.Stopped, cancellation);
        }
    }

    private async Task<Outcome> ConnectOnceAsync(bool alreadyRenewed, CancellationToken cancellation)
    {
        Enter(RealtimeState.Connecting, cancellation);
        if (await FreshTokenAsync() is not { } token || cancellation.IsCancellationRequested)
            return WithoutToken();

        var socket = sockets.Create();
        lock (gate)
            current = socket;

        var connected = false;
        int? closeStatus;
        try
        {
            var reply = await AuthenticateAsync(socket, token, cancellation);
            if (reply == RealtimeProtocol.AuthError)
                return !alreadyRenewed && await RenewAsync(token) ? Outcome.Rejected : WithoutToken();
            if (reply != RealtimeProtocol.AuthOk)
                return Outcome.Failed;

            connected = true;
            await ListenAsync(socket, cancellation);
        }
        catch (Exception error) when (IsTransportFailure(error))
        {
            // Connections drop all the time; the loop makes another, unless it was told to stop.
        }
        finally
        {
            closeStatus = socket.CloseStatus;
            Release(socket, connected, cancellation);
        }

        if (closeStatus == RealtimeProtocol.CloseTokenExpired)
            return Outcome.TokenExpired;
        if (closeStatus != RealtimeProtocol.CloseReplaced)
            return connected ? Outcome.Connected : Outcome.Failed;
        Replaced = true;
        return Outcome.Stop;
    }

    private async Task<string?> FreshTokenAsync()
    {
        var expiresSoon = session.AccessTokenExpiresAt - clock.Now < TokenMargin;
        if (expiresSoon && !await RenewAsync(session.AccessToken))
            return null;
        return session.AccessToken;
    }

    /// <summary>A renewal serves the whole session, so stopping the socket does not cancel it.</summary>
    private async Task<bool> RenewAsync(string? token)
    {
        try
        {
            return await session.RefreshAsync(token, CancellationToken.None);
        }
        catch (Exception)
        {
            // A garbled answer is one more outage, and must not end the loop for good.
            return false;
        }
    }

    /// <summary>Opens the socket, presents the token and gives the type of the server's reply.</summary>
    private async Task<string?> AuthenticateAsync(IRealtimeSocket socket, string token, CancellationToken cancellation)
    {
        await WithTimeout(socket, limit => socket.ConnectAsync(Url, limit), ConnectTimeout, cancellation);
        await socket.SendAsync(json.Serialize(new RealtimeAuthMessage { Token = token }), cancellation);
        return (await ReceiveAsync(socket, AuthReplyTimeout, cancellation))?.Type;
    }

    // While the player is still signed in, the renewal only met an outage and is worth another try.
    private Outcome WithoutToken() => session.IsSignedIn ? Outcome.Failed : Outcome.Stop;

    private async Task ListenAsync(IRealtimeSocket socket, CancellationToken cancellation)
    {
        Enter(RealtimeState.Connected, cancellation);
        Connected?.Invoke();
        while (await ReceiveAsync(socket, Watchdog, cancellation) is { } message)
        {
            if (message.Type != RealtimeProtocol.Ping)
                MessageReceived?.Invoke(message);
        }
    }

    private void Release(IRealtimeSocket socket, bool wasConnected, CancellationToken cancellation)
    {
        lock (gate)
        {
            if (current == socket)
                current = null;
        }
        socket.Dispose();
        if (!wasConnected)
            return;
        Enter(RealtimeState.Connecting, cancellation);
        Disconnected?.Invoke();
    }

    /// <summary>The next usable message, or null once the server has closed. Every frame restarts the time limit.</summary>
    private async Task<RealtimeMessage?> ReceiveAsync(IRealtimeSocket socket, TimeSpan timeout, CancellationToken cancellation)
    {
        while (true)
        {
            string? text = null;
            await WithTimeout(socket, async limit => text = await socket.ReceiveAsync(limit), timeout, cancellation);
            if (text is null)
                return null;
            if (json.TryDeserialize<RealtimeMessage>(text) is { Type.Length: > 0 } message)
                return message;
        }
    }

    private async Task WithTimeout(
        IRealtimeSocket socket, Func<CancellationToken, Task> start, TimeSpan timeout, CancellationToken cancellation)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        var work = start(limit.Token);
        var first = await Task.WhenAny(work, delay.DelayAsync(timeout, limit.Token));

        // Ends whichever lost: the timer, or work that would otherwise open a socket nobody holds.
        limit.Cancel();
        if (first == work)
        {
            await work;
            return;
        }

        _ = work.ContinueWith(abandoned => abandoned.Exception, TaskContinuationOptions.OnlyOnFaulted);
        socket.Abort();
        cancellation.ThrowIfCancellationRequested();
        throw new TimeoutException("El servidor no respondió a tiempo.");
    }

    // A stopped loop may still be winding down when the next one starts; only the newer one speaks for the client.
    private void Enter(RealtimeState state, CancellationToken loop)
    {
        lock (gate)
        {
            if (running is null || running.Token == loop)
                State = state;
        }
    }

    private static bool IsTransportFailure(Exception error) => error
        is IOException or WebSocketException or SocketException
        or TimeoutException or OperationCanceledException or InvalidOperationException;
}
