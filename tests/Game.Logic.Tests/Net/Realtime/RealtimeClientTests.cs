/*
 * Plays the server's end of the realtime connection and checks how the client authenticates,
 * reconnects, renews its token and stops. Start opens a fake socket and sends the token; a test
 * then accepts, refuses, closes or stays silent, and moves the clock through timeouts and
 * back-off. Events land in one list as "up", "down" or the message type, so their order can be
 * asserted. Everything runs on the test's thread, except in the test that answers from a thread of
 * its own.
 */
using System.Collections.Concurrent;

namespace Game.Logic.Tests.Net.Realtime;

public sealed class RealtimeClientTests
{
    /// <summary>
    /// The middle of the random range leaves a wait unchanged: 0 multiplies it by 0.8 and 1 by 1.2.
    /// </summary>
    private const double NoJitter = 0.5;

    private readonly TestClient client = new();
    private readonly List<string> raised = [];
    private readonly RealtimeClient realtime;
    /// <summary>
    /// Read through a lambda at each back-off, so a test can change it after the client is built.
    /// </summary>
    private double jitter = NoJitter;

    public RealtimeClientTests()
    {
        var services = client.Services;
        realtime = new RealtimeClient(
            client.Sockets, services.Session, services.Platform.Json, services.Clock, client.Clock, services.Realtime.Url,
            () => jitter);
        realtime.Connected += () => raised.Add("up");
        realtime.Disconnected += () => raised.Add("down");
        realtime.MessageReceived += message => raised.Add(message.Type);
        client.Server.On(ApiRoutes.Auth.Refresh, client.Tokens("second"));
    }

    private FakeSocket Socket => client.Sockets.Last;

    /// <summary>
    /// The second Start must open no second socket. Of the frames, only "novel" has a usable type
    /// that is not handled internally, so an unknown type still reaches listeners.
    /// </summary>
    [Fact]
    public void Events_are_raised_and_pings_and_garbage_are_not()
    {
        realtime.Start();
        realtime.Start();
        Assert.Equal(["""{"type":"auth","token":"access-first"}"""], Assert.Single(client.Sockets.Opened).Sent);

        Socket.Accept();
        foreach (var frame in new[] { """{"type":"ping"}""", "", "<html>", "null", """{"type":null}""", """{"type":"novel"}""" })
            Socket.PushText(frame);

        Assert.Equal(["up", "novel"], raised);
        Assert.True(realtime.IsConnected);
    }

    /// <summary>
    /// Waits double from 1 second and stop at 30. Accepting a connection resets the series, so the
    /// loss after it waits 1 second again.
    /// </summary>
    [Fact]
    public void Failures_back_off_up_to_half_a_minute_and_a_connection_starts_the_series_again()
    {
        realtime.Start();
        foreach (var wait in new[] { 1, 2, 4, 8, 16, 30, 30 })
        {
            Socket.Close();
            AssertReconnectsAfter(wait);
        }

        Socket.Accept();
        Socket.Abort();
        AssertReconnectsAfter(1);
    }

    /// <summary>
    /// Attempt 0 waits 1 second, times 0.8. Attempt 5,000 is held at 30 seconds, times 1.2, which
    /// gives 36; the doubling must not overflow on the way there.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.8)]
    [InlineData(1, 5_000, 36)]
    public void The_wait_varies_by_a_fifth(double random, int attempt, double seconds)
    {
        jitter = random;

        Assert.Equal(seconds, realtime.Backoff(attempt).TotalSeconds, precision: 3);
    }

    [Fact]
    public void Silence_drops_the_socket_after_ten_seconds_unauthenticated_and_sixty_after_any_frame()
    {
        realtime.Start();
        // Ten seconds without an answer to the token, then the first back-off of 1 second.
        AssertReconnectsAfter(10 + 1);

        Socket.Accept();
        // One second short of the limit, so the ping must restart the full sixty.
        client.Clock.Advance(59);
        Socket.Push(RealtimeProtocol.Ping);
        AssertReconnectsAfter(60 + 1);

        // The first socket was never accepted, so losing it raises no "down".
        Assert.Equal(["up", "down"], raised);
    }

    [Fact]
    public void A_refused_token_is_renewed_once_and_then_the_loop_backs_off()
    {
        realtime.Start();
        Socket.Push(RealtimeProtocol.AuthError);
        // No time has passed: the renewed token goes out on a new socket at once.
        Assert.Contains("access-second", Assert.Single(Socket.Sent));

        Socket.Push(RealtimeProtocol.AuthError);
        AssertReconnectsAfter(1);
        // The second refusal and the reconnect after it asked for no further refresh.
        Assert.Single(client.Server.Requests);
    }

    [Fact]
    public void A_refresh_that_signs_the_player_out_stops_the_loop()
    {
        realtime.Start();
        // Replaces the refresh answer scripted in the constructor, since the latest script for a
        // route wins.
        client.Server.Refuse(ApiRoutes.Auth.Refresh, 401, ErrorCodes.InvalidRefreshToken);

        Socket.Push(RealtimeProtocol.AuthError);

        Assert.Equal((RealtimeState.Stopped, true), (realtime.State, realtime.Loop.IsCompletedSuccessfully));
    }

    [Theory]
    [InlineData(57, "access-first")]
    [InlineData(59, "access-second")]
    public void An_expiry_close_reconnects_at_once_renewing_a_token_near_its_end(int minutes, string token)
    {
        realtime.Start();
        Socket.Accept();
        // Shifts only the estimate of server time. The local clock stays at noon, so no timeout
        // falls due.
        client.Services.Clock.Observe(FakeClock.Noon.AddMinutes(minutes), FakeClock.Noon, FakeClock.Noon);

        Socket.Close(RealtimeProtocol.CloseTokenExpired);

        Assert.Equal(2, client.Sockets.Opened.Count);
        Assert.Contains(token, Assert.Single(Socket.Sent));
    }

    [Fact]
    public void A_renewal_that_meets_an_outage_is_tried_again_after_the_back_off()
    {
        client.Services.Clock.Observe(FakeClock.Noon.AddMinutes(59), FakeClock.Noon, FakeClock.Noon);
        // The first refresh fails and leaves the loop waiting; the one after the back-off
        // succeeds.
        client.Server.On(ApiRoutes.Auth.Refresh, HttpResponseData.Failed("down"), client.Tokens("second"));

        realtime.Start();
        Assert.Equal(RealtimeState.Waiting, realtime.State);
        client.Clock.Advance(1);

        Assert.Contains("access-second", Assert.Single(Socket.Sent));
    }

    /// <summary>
    /// Being replaced is no failure to retry: two minutes pass without a second socket. Only an
    /// explicit Start clears the flag and connects again.
    /// </summary>
    [Fact]
    public void A_replaced_client_stays_off_until_it_is_started_again()
    {
        realtime.Start();
        Socket.Accept();
        Socket.Close(RealtimeProtocol.CloseReplaced);
        client.Clock.Advance(120);
        Assert.Equal((RealtimeState.Stopped, true, 1), (realtime.State, realtime.Replaced, client.Sockets.Opened.Count));

        realtime.Start();
        Assert.Equal((RealtimeState.Connecting, false), (realtime.State, realtime.Replaced));
    }

    [Theory]
    [InlineData(true, new[] { "up", "down" })]
    [InlineData(false, new string[0])]
    public void Stopping_ends_a_connection_or_a_wait_for_good(bool connected, string[] events)
    {
        realtime.Start();
        if (connected)
            Socket.Accept();
        else
            Socket.Close();

        // Unaccepted, the closed socket has put the loop into its back-off, so Stop has to end
        // that wait too.
        realtime.Stop();
        client.Clock.Advance(120);

        Assert.Equal(events, raised);
        Assert.Equal((RealtimeState.Stopped, true), (realtime.State, realtime.Loop.IsCompletedSuccessfully));
        Assert.True(Assert.Single(client.Sockets.Opened).Disposed);
    }

    /// <summary>
    /// The first loop is parked on a held refresh while Stop and Start bring up a second one.
    /// Answering the refresh afterwards wakes the old loop, whose clean-up must not touch the state
    /// that now belongs to the new connection.
    /// </summary>
    [Fact]
    public void A_loop_that_winds_down_late_leaves_its_successor_alone()
    {
        realtime.Start();
        var answer = client.Server.Hold(ApiRoutes.Auth.Refresh);
        Socket.Push(RealtimeProtocol.AuthError);
        realtime.Stop();
        realtime.Start();
        Socket.Accept();

        answer(client.Tokens("second"));

        Assert.True(realtime.IsConnected);
    }

    /// <summary>
    /// The socket answers on a thread of its own. Started on the game's loop, the client hands every event to its
    /// listeners there, when the loop runs what was posted to it, and never on the socket's thread.
    /// </summary>
    [Fact]
    public void Events_reach_their_listeners_on_the_loop_that_started_the_client()
    {
        var loop = new PostedWork();
        List<int> threads = [];
        realtime.Connected += () => threads.Add(Environment.CurrentManagedThreadId);
        realtime.MessageReceived += _ => threads.Add(Environment.CurrentManagedThreadId);
        loop.Run(realtime.Start);

        // Each number is the count of events heard before the loop runs: it must not grow while
        // the socket's thread answers. The empty Run then delivers what was posted, so the next
        // step expects 1.
        foreach (var (heard, answer) in ((int, Action)[])[(0, Socket.Accept), (1, () => Socket.Push("novel"))])
        {
            var socketThread = new Thread(() => answer());
            socketThread.Start();
            // Joining makes the post complete before the count is read.
            socketThread.Join();
            Assert.Equal(heard, threads.Count);
            loop.Run(() => { });
        }

        Assert.Equal(["up", "novel"], raised);
        Assert.All(threads, thread => Assert.Equal(Environment.CurrentManagedThreadId, thread));
    }

    /// <summary>
    /// Checks both sides of the deadline. For 1 second it stops at 0.99, where the old socket must
    /// be disposed and the client still waiting, then goes 11 ms on to 1.001, where a new socket
    /// must exist.
    /// </summary>
    private void AssertReconnectsAfter(int seconds)
    {
        var dropped = Socket;
        client.Clock.Advance(seconds - 0.01);
        Assert.Equal((RealtimeState.Waiting, true), (realtime.State, dropped.Disposed));
        client.Clock.Advance(TimeSpan.FromMilliseconds(11));
        Assert.NotSame(dropped, Socket);
    }

    /// <summary>Holds what is posted to it until <see cref="Run"/>, as the game's loop does until its next frame.</summary>
    private sealed class PostedWork : SynchronizationContext
    {
        /// <summary>
        /// Concurrent because the socket's thread posts while the test's thread drains.
        /// </summary>
        private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

        public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

        /// <summary>Runs the work, then whatever was posted, with this as the context that awaits resume on.</summary>
        public void Run(Action work)
        {
            var outer = Current;
            SetSynchronizationContext(this);
            try
            {
                work();
                // Work posted by a callback is picked up in the same run.
                while (posted.TryDequeue(out var next))
                    next.Callback(next.State);
            }
            finally
            {
                SetSynchronizationContext(outer);
            }
        }
    }
}
