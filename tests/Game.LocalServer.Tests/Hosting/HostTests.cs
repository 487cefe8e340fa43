/*
 * Tests a running server from outside, over plain HTTP and web sockets, and reaches into its state
 * through Server where a test has to set something off or look behind an answer. ConnectAsync
 * reads the answer to the token before it hands a socket over, so the next message a test reads is
 * one that was pushed later. CloseStatusAsync reads a socket to its end to learn why it was
 * closed, while CloseAsync closes from the client's side. Expiry and pings are brought about by
 * Server.Advance and not by real waiting.
 */
using System.Globalization;
using System.Net.WebSockets;
using Game.LocalServer.Auth;

namespace Game.LocalServer.Tests.Hosting;

public sealed class HostTests : ServerTest
{
    [Fact]
    public async Task Malformed_requests_get_an_error_code_and_the_time()
    {
        (string Path, string? Body, int Status)[] cases =
        [
            (ApiRoutes.Auth.Login, null, 400),
            (ApiRoutes.Auth.Login, "{\"email\":", 400),
            (ApiRoutes.Auth.Login, "null", 400),
            (ApiRoutes.Auth.Login, "[]", 400),
            (ApiRoutes.Auth.Login, "{\"email\":null}", 400),
            (ApiRoutes.Auth.Login, "{\"email\":7}", 400),
            (ApiRoutes.Auth.Login, "{\"email\":\"\\ud800\"}", 400),
            (ApiRoutes.Auth.Login, new string(' ', 3_000_000), 413),
            (ApiRoutes.Auth.PasswordChange, new string(' ', 100_000), 413),
            ("/api/v1/nothing.here", "{}", 404),
        ];
        foreach (var (path, body, status) in cases)
        {
            var answer = await Ana.PostAsync(path, body);
            Assert.Equal((status, status == 404 ? ErrorCodes.NotFound : ErrorCodes.ValidationFailed),
                (answer.Status, answer.Code));
            // The comparison is exact, so the server's clock must stand still between the answer
            // and this read.
            Assert.Equal(Server.Clock.GetUtcNow(), DateTimeOffset.Parse(answer.ServerTime!, CultureInfo.InvariantCulture));
        }
    }

    [Fact]
    public async Task A_server_that_cannot_start_says_why()
    {
        // CreateDirectory accepts a folder that exists, so "other" can be asked for again at the
        // end of the test.
        string Folder(string name) => Directory.CreateDirectory(Path.Combine(Server.Options.DataFolder, name)).FullName;
        // The file has the name the server looks for but not the content, so the start gets as far
        // as opening it.
        await File.WriteAllTextAsync(Path.Combine(Folder("damaged"), "kingdom.db"), "This is no database, as anyone can see.");
        (ServerOptions Options, string Reason)[] cases =
        [
            (Server.Options with { Port = 0 }, "en uso"),
            (Server.Options with { DataFolder = Folder("other") }, "puerto"),
            (new(Path.Combine(Server.Options.DataFolder, "kingdom.db", "inside")), "escribir"),
            (new(Folder("damaged")), "abrir el reino"),
        ];
        // Each case spoils one thing. Port 0 leaves the port free to choose, so only the shared
        // data folder collides; another folder with the same options collides on the port; a path
        // below the file kingdom.db can't become a folder.
        foreach (var (options, reason) in cases)
            Assert.Contains(reason,
                (await Assert.ThrowsAsync<ServerStartException>(() => GameServer.StartAsync(options))).Message);

        // This folder was used by the start that failed on its port, so starting here shows that
        // the failure kept no hold on it.
        await using var afterFailure = await GameServer.StartAsync(new(Folder("other")));
    }

    [Fact]
    public async Task A_socket_must_begin_with_a_valid_token()
    {
        // A wrong token, text that isn't JSON and an overlong message must all end in the same
        // answer, not in a silent close.
        foreach (var hello in new[] { "{\"type\":\"auth\",\"token\":\"forged\"}", "not json", new string('x', 5_000) })
        {
            using var socket = await Ana.ConnectAsync(hello);
            Assert.Equal(RealtimeProtocol.AuthError, (await RawClient.ReceiveAsync(socket))?.Type);
        }
    }

    [Fact]
    public async Task Only_saved_work_is_pushed_and_a_quiet_socket_is_pinged()
    {
        using var socket = await ConnectAsync();
        // The push comes before the exception, so it must be dropped with the rest of the edit.
        // Had it gone out, the first message read below would be AttackLanded.
        Assert.Throws<Refusal>(() => Server.Edit(kingdom =>
        {
            kingdom.Push(Ana.Id, RealtimeProtocol.AttackLanded);
            throw new Refusal(ErrorCodes.Forbidden);
        }));
        Server.Edit(kingdom => kingdom.Push(Ana.Id, RealtimeProtocol.RallyChanged));
        Assert.Equal(RealtimeProtocol.RallyChanged, (await RawClient.ReceiveAsync(socket))?.Type);

        Server.Advance(TimeSpan.FromSeconds(30));
        // Other messages may come before the ping and are skipped. If the socket closed instead,
        // the null would make the test fail here.
        while ((await RawClient.ReceiveAsync(socket))!.Type != RealtimeProtocol.Ping)
            continue;
    }

    [Fact]
    public async Task A_socket_closes_when_it_is_replaced_or_its_token_ends()
    {
        using var first = await ConnectAsync();
        using var second = await ConnectAsync();
        Assert.Equal(RealtimeProtocol.CloseReplaced, await CloseStatusAsync(first));

        // The second socket was still open after the replacement, so its own close comes from the
        // token's end alone.
        Server.Advance(Sessions.AccessLifetime);
        Assert.Equal(RealtimeProtocol.CloseTokenExpired, await CloseStatusAsync(second));

        // The clock has passed the lifetime of the old access token, so new tokens are needed
        // before a socket can be opened again.
        Ana.Tokens = (await Ana.RefreshAsync(Ana.Tokens.RefreshToken)).As<AuthTokensResponse>();
        using var third = await ConnectAsync();
        // Logging out ends the socket with the same status as expiry, though no time has passed.
        await Ana.PostAsync(ApiRoutes.Auth.Logout, new LogoutRequest { RefreshToken = Ana.Tokens.RefreshToken });
        Assert.Equal(RealtimeProtocol.CloseTokenExpired, await CloseStatusAsync(third));
    }

    [Fact]
    public async Task A_client_that_closes_is_answered_at_once_and_forgotten()
    {
        using var stranger = await Ana.OpenAsync();
        await CloseAsync(stranger);

        using var socket = await ConnectAsync();
        Assert.True(Server.Read(kingdom => kingdom.IsConnected(Ana.Id)));
        await CloseAsync(socket);
        // There is no waiting in between: by the time the close is answered, the player must
        // already count as gone.
        Assert.False(Server.Read(kingdom => kingdom.IsConnected(Ana.Id)));
    }

    [Fact]
    public async Task What_a_client_says_after_its_token_is_ignored()
    {
        using var socket = await ConnectAsync();
        await socket.SendAsync("{\"type\":\"auth\"}"u8.ToArray(), WebSocketMessageType.Text, endOfMessage: true, default);
        // This is 1,048,576 bytes of binary data, far more than the 5,000 characters refused as a
        // first message. The push and the orderly close below show that the socket outlives it.
        await socket.SendAsync(new byte[1 << 20], WebSocketMessageType.Binary, endOfMessage: true, default);

        Server.Edit(kingdom => kingdom.Push(Ana.Id, RealtimeProtocol.RallyChanged));
        Assert.Equal(RealtimeProtocol.RallyChanged, (await RawClient.ReceiveAsync(socket))?.Type);
        await CloseAsync(socket);
    }

    [Fact]
    public async Task A_stopping_server_closes_its_sockets()
    {
        using var socket = await ConnectAsync();
        // Reading begins before the stop, so that the client is already listening when the server
        // says goodbye.
        var closed = CloseStatusAsync(socket);
        await Server.StopAsync();
        Assert.Equal((int)WebSocketCloseStatus.EndpointUnavailable, await closed);
    }

    // The server has to answer within the time, or the close fails.
    private static async Task CloseAsync(ClientWebSocket socket)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(3));
        await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, patience.Token);
        Assert.Equal(WebSocketCloseStatus.NormalClosure, socket.CloseStatus);
    }

    /// <summary>
    /// Messages are thrown away until ReceiveAsync gives null. The status is returned as a number
    /// because the protocol's own close codes have no name in WebSocketCloseStatus.
    /// </summary>
    private static async Task<int?> CloseStatusAsync(WebSocket socket)
    {
        while (await RawClient.ReceiveAsync(socket) is not null)
            continue;
        return (int?)socket.CloseStatus;
    }

    /// <summary>
    /// The caller owns the socket and has to dispose of it.
    /// </summary>
    private async Task<ClientWebSocket> ConnectAsync()
    {
        var socket = await Ana.ConnectAsync();
        Assert.Equal(RealtimeProtocol.AuthOk, (await RawClient.ReceiveAsync(socket))?.Type);
        return socket;
    }
}
