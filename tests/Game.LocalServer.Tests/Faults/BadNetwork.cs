using Game.App.Net;
using Game.Logic.Net.Realtime;
using Microsoft.Extensions.Time.Testing;

namespace Game.LocalServer.Tests.Faults;

/// <summary>
/// The real network, behind faults drawn from a seed. Everything waits on the server's clock and crosses one exchange
/// at a time, in <see cref="DeliverAsync"/>, so that a seed plays the same way however busy the machine is.
/// </summary>
internal sealed class BadNetwork(FakeTimeProvider clock, int seed) : IHttpTransport, IRealtimeSocketFactory, ILocalClock, IDelay
{
    private const double FaultShare = 0.45, SlowestSeconds = 3;

    private readonly Random random = new(seed);
    private readonly WebRequestTransport http = new(timeoutSeconds: 60);
    private readonly PriorityQueue<Func<Task>, (DateTimeOffset Due, int Order)> agenda = new();
    private PacedSocket? socket;
    private int scheduled;

    private enum Fault { RequestLost, TooManyRequests, Unavailable, AnswerLost, GatewayError, Garbage, CutShort, Repeated }

    public Weather Weather { get; set; }

    public DateTimeOffset UtcNow => clock.GetUtcNow();

    public async Task DeliverAsync()
    {
        while (agenda.TryPeek(out _, out var next) && next.Due <= UtcNow)
        {
            // As on a real server, no two snapshots bear the same time.
            clock.Advance(TimeSpan.FromTicks(1));
            await agenda.Dequeue()();
        }
    }

    public void CutSocket() => socket?.Abort();

    public IRealtimeSocket Create() => socket = new PacedSocket(this);

    /// <summary>Rounds a wait to a power of two, which takes the jitter out of the socket's back-off.</summary>
    public Task DelayAsync(TimeSpan delay, CancellationToken cancellation) =>
        Later(Math.Pow(2, Math.Round(Math.Log2(delay.TotalSeconds))), () => Task.FromResult(true), cancellation);

    public async Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation)
    {
        var fault = NextFault();
        if (fault is Fault.RequestLost or Fault.TooManyRequests or Fault.Unavailable)
            return await Later(Lag(), () => Task.FromResult(TurnAway(fault.Value)));

        var answer = await Later(Lag(), () => http.SendAsync(request, default));
        if (fault == Fault.Repeated)
            _ = Later(Lag() * 2, () => http.SendAsync(request, default));
        return await Later(Lag(), () => Task.FromResult(Spoil(answer, fault)));
    }

    /// <summary>Runs work on the test's turn once its time has come, unless it was cancelled by then.</summary>
    public Task<T> Later<T>(double seconds, Func<Task<T>> work, CancellationToken cancellation = default)
    {
        var outcome = new TaskCompletionSource<T>();
        var registration = cancellation.Register(() => outcome.TrySetCanceled(cancellation));
        agenda.Enqueue(RunAsync, (UtcNow.AddSeconds(seconds), scheduled++));
        return outcome.Task;

        async Task RunAsync()
        {
            registration.Dispose();
            if (outcome.Task.IsCanceled) return;
            var running = work();
            await Task.WhenAny(running);
            outcome.SetFromTask(running);
        }
    }

    private static HttpResponseData TurnAway(Fault fault) => fault switch
    {
        Fault.TooManyRequests => new(429, "", [KeyValuePair.Create("Retry-After", "4")]),
        Fault.Unavailable => new(503, "<html>Service unavailable</html>", []),
        _ => HttpResponseData.Failed("No route to the host."),
    };

    private HttpResponseData Spoil(HttpResponseData answer, Fault? fault) => fault switch
    {
        Fault.AnswerLost => HttpResponseData.Failed("The connection was reset."),
        Fault.GatewayError => new(random.GetItems([500, 502, 504], 1)[0], "<html>Bad gateway</html>", []),
        Fault.Garbage => new(200, "<html>\0\uFFFD Welcome to our hotel", []),
        Fault.CutShort when answer.Status == 200 => new(200, answer.Body[..(answer.Body.Length / 2)], answer.Headers),
        _ => answer,
    };

    private Fault? NextFault() => Weather switch
    {
        Weather.Outage => Fault.RequestLost,
        Weather.Stormy when random.NextDouble() < FaultShare => random.GetItems(Enum.GetValues<Fault>(), 1)[0],
        _ => null,
    };

    // Each way has a lag of its own, which is what lets requests and answers overtake each other.
    private double Lag() => Weather == Weather.Calm ? 0 : random.NextDouble() * SlowestSeconds;
}

/// <summary>How the network behaves: well, badly or not at all.</summary>
internal enum Weather { Calm, Stormy, Outage }
