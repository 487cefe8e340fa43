using System.Net.WebSockets;
using System.Text;
using Game.LocalServer.Auth;
using Microsoft.AspNetCore.Http;

namespace Game.LocalServer.Hosting;

/// <summary>
/// Serves a socket: one authentication message in, then events and pings out until its token expires or either side closes.
/// </summary>
internal sealed class RealtimeEndpoint(Steward steward, PushHub hub, TimeProvider time)
{
    private static readonly TimeSpan AuthTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(5);

    public static bool Accepts(HttpContext context) =>
        context.WebSockets.IsWebSocketRequest && context.Request.Path == ApiRoutes.Realtime;

    public async Task ServeAsync(HttpContext context)
    {
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        try
        {
            await ConverseAsync(socket, context.RequestAborted);
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException)
        {
            // Clients leave by dropping the connection.
        }
    }

    // None when the client closed instead of saying who it is.
    private static async Task<ReadOnlyMemory<byte>?> ReceiveAsync(WebSocket socket, CancellationToken aborted)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        patience.CancelAfter(AuthTimeout);
        var buffer = new byte[RealtimeProtocol.MaxClientMessageBytes];
        for (var length = 0; length < buffer.Length;)
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), patience.Token);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;
            length += part.Count;
            if (part.EndOfMessage)
                return buffer.AsMemory(0, length);
        }

        return ReadOnlyMemory<byte>.Empty;
    }

    private static Task SendAsync(WebSocket socket, RealtimeMessage message, CancellationToken aborted) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(Wire.Write(message)), WebSocketMessageType.Text, endOfMessage: true, aborted);

    private async Task ConverseAsync(WebSocket socket, CancellationToken aborted)
    {
        Grant grant;
        try
        {
            if (await ReceiveAsync(socket, aborted) is not { } text)
            {
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, aborted);
                return;
            }

            var hello = Wire.Read<RealtimeAuthMessage>(text);
            grant = steward.Run(kingdom => Sessions.Authenticate(kingdom, hello.Token));
        }
        catch (Refusal refusal)
        {
            await SendAsync(socket, Message(RealtimeProtocol.AuthError, refusal.Code), aborted);
            await socket.CloseOutputAsync(WebSocketCloseStatus.PolicyViolation, null, aborted);
            return;
        }

        var subscription = new Subscription(grant.Account, grant.Session);
        subscription.Send(Message(RealtimeProtocol.AuthOk));
        hub.Add(subscription);
        using var leaving = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        var listening = ListenAsync(socket, subscription, leaving.Token);
        try
        {
            await RelayAsync(socket, subscription, grant.AccessExpiresAt, aborted);
        }
        finally
        {
            hub.Remove(subscription);
            // After our close the client answers it or drops the connection, which ends the reading; cutting the
            // reading short would reset the connection under the close frame. A client that does neither is cut later.
            leaving.CancelAfter(CloseTimeout);
            await listening.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    // Reads in small pieces and drops them: a client has nothing to say after its token, so no frame is kept,
    // whatever its size, and none costs it its pushes. Only its close, or the end of its connection, counts.
    private static async Task ListenAsync(WebSocket socket, Subscription subscription, CancellationToken leaving)
    {
        try
        {
            var scrap = new byte[RealtimeProtocol.MaxClientMessageBytes];
            while ((await socket.ReceiveAsync(scrap, leaving)).MessageType != WebSocketMessageType.Close)
                continue;
        }
        finally
        {
            subscription.Close((int)WebSocketCloseStatus.NormalClosure);
        }
    }

    private async Task RelayAsync(
        WebSocket socket, Subscription subscription, DateTimeOffset expiresAt, CancellationToken aborted)
    {
        using var left = aborted.Register(() => subscription.Close((int)WebSocketCloseStatus.NormalClosure));
        using var heartbeat = time.CreateTimer(_ => Beat(), null, PingInterval, PingInterval);
        await foreach (var message in subscription.Messages)
        {
            // A client that closed gets its answer before anything else that waits for it.
            if (socket.State != WebSocketState.Open)
                break;
            await SendAsync(socket, message, aborted);
        }

        // Forgotten before the close goes out, so that no push is meant for a socket its client saw close.
        hub.Remove(subscription);
        if (socket.State == WebSocketState.CloseReceived)
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, aborted);
        else if (socket.State == WebSocketState.Open)
            await socket.CloseOutputAsync(subscription.CloseStatus, null, aborted);

        void Beat()
        {
            if (time.GetUtcNow() < expiresAt)
                subscription.Send(Message(RealtimeProtocol.Ping));
            else
                subscription.Close(RealtimeProtocol.CloseTokenExpired);
        }
    }

    private RealtimeMessage Message(string type, string? code = null) =>
        new() { Type = type, At = time.GetUtcNow(), Code = code };
}
