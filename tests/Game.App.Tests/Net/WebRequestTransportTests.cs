/*
 * Checks WebRequestTransport against a real loopback socket on which each test plays the server by
 * hand. A test starts SendAsync first, then accepts the connection, reads the request and writes a
 * raw HTTP answer, and only then awaits the result. Awaiting sooner would stall, since nothing
 * else answers.
 */
using System.Net;
using System.Net.Sockets;
using Game.App.Net;
using Game.Logic.Net;

namespace Game.App.Tests.Net;

public sealed class WebRequestTransportTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so Request can read the endpoint only once the
    /// constructor has started the listener.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public WebRequestTransportTests() => listener.Start();

    private HttpRequestData Request => new("GET", $"http://{listener.LocalEndpoint}/", null);

    public void Dispose() => listener.Dispose();

    [Fact]
    public async Task A_cancelled_request_still_brings_its_answer_and_a_redirect_is_not_followed()
    {
        var sending = new WebRequestTransport(15).SendAsync(Request, new CancellationToken(canceled: true));
        using var peer = await listener.AcceptSocketAsync();
        await peer.ReceiveAsync(new byte[1024]);
        // Content-Length counts bytes: "ñ" is two in UTF-8, so a body decoded otherwise would not
        // match.
        await peer.SendAsync("HTTP/1.1 307 Moved\r\nLocation: /x\r\nx-server-time: 1\r\nContent-Length: 2\r\n\r\nñ"u8.ToArray());

        var answer = await sending;
        Assert.Equal((307, "ñ", "1"), (answer.Status, answer.Body, answer.Header("X-Server-Time")));
    }

    [Fact]
    public async Task An_exchange_runs_its_course_off_the_game_s_thread_and_hands_nothing_back_to_it()
    {
        var loop = new CountingContext();
        Task<HttpResponseData> sending;
        SynchronizationContext.SetSynchronizationContext(loop);
        try
        {
            sending = new WebRequestTransport(15).SendAsync(Request, default);
        }
        finally
        {
            // Cleared before the test's own awaits, whose continuations would otherwise be posted
            // to the loop and counted.
            SynchronizationContext.SetSynchronizationContext(null);
        }

        using var peer = await listener.AcceptSocketAsync();
        await peer.ReceiveAsync(new byte[1024]);
        await peer.SendAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok"u8.ToArray());

        var answer = await sending;
        Assert.Equal((200, "ok"), (answer.Status, answer.Body));
        Assert.Equal(0, loop.Posted);
    }

    [Fact]
    public async Task A_silent_server_is_a_failed_response()
    {
        // The listener's backlog takes the connection but nobody accepts it, so only the tiny
        // limit ends the wait.
        var answer = await new WebRequestTransport(0.01).SendAsync(Request, default);

        Assert.Equal(0, answer.Status);
        Assert.NotNull(answer.NetworkError);
    }

    /// <summary>Stands for the game's loop, and counts what is handed to it.</summary>
    private sealed class CountingContext : SynchronizationContext
    {
        private int posted;

        public int Posted => posted;

        public override void Post(SendOrPostCallback callback, object? state)
        {
            // Posts may come from any thread, hence the atomic count.
            Interlocked.Increment(ref posted);
            base.Post(callback, state);
        }
    }
}
