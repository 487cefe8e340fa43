using System.Net.WebSockets;
using System.Text;
using Game.LocalServer.Auth;
using Microsoft.AspNetCore.Http;

namespace Game.LocalServer.Hosting;

/// <summary>Serves a socket: one authentication message in, then events and pings out until its token expires.</summary>
internal sealed class RealtimeEndpoint(Steward steward, PushHub hub, TimeProvider time)
{
    private static readonly TimeSpan AuthTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(20);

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

    private static async Task<ReadOnlyMemory<byte>> ReceiveAsync(WebSocket socket, CancellationToken aborted)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        patience.CancelAfter(AuthTimeout);
        var buffer = new byte[RealtimeProtocol.MaxClientMessageBytes];
        for (var length = 0; length < buffer.Length;)
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), patience.Token);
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
            var hello = Wire.Read<RealtimeAuthMessage>(await ReceiveAsync(socket, aborted));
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
        try
        {
            await RelayAsync(socket, subscription, grant.AccessExpiresAt, aborted);
        }
        finally
        {
            hub.Remove(subscription);
        }
    }

    private async Task RelayAsync(
        WebSocket socket, Subscription subscription, DateTimeOffset expiresAt, CancellationToken aborted)
    {
        using var left = aborted.Register(() => subscription.Close((int)WebSocketCloseStatus.NormalClosure));
        using var heartbeat = time.CreateTimer(_ => Beat(), null, PingInterval, PingInterval);
        await foreach (var message in subscription.Messages)
            await SendAsync(socket, message, aborted);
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
