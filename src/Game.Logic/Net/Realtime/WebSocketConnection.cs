using System.Net.WebSockets;
using System.Text;

namespace Game.Logic.Net.Realtime;

/// <summary>Opens a WebSocket to an address.</summary>
public delegate Task<WebSocket> WebSocketConnector(Uri address, CancellationToken cancellation);

/// <summary>Makes WebSocket connections, by default over the network.</summary>
public sealed class WebSocketConnectionFactory(WebSocketConnector? connect = null) : IRealtimeSocketFactory
{
    public IRealtimeSocket Create() => new WebSocketConnection(connect);
}

/// <summary>Hides the WebSocket's fragments from the realtime client, and refuses oversized messages.</summary>
public sealed class WebSocketConnection(WebSocketConnector? connect = null) : IRealtimeSocket
{
    public const int MaxMessageBytes = 65_536;

    private const int FragmentBytes = 4_096;

    private WebSocket? socket;

    public int? CloseStatus => (int?)socket?.CloseStatus;

    private WebSocket Socket => socket ?? throw new InvalidOperationException("WebSocket sin conectar.");

    public async Task ConnectAsync(Uri address, CancellationToken cancellation) =>
        socket = await (connect ?? OpenAsync)(address, cancellation);

    public Task SendAsync(string text, CancellationToken cancellation) =>
        Socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, cancellation);

    public async Task<string?> ReceiveAsync(CancellationToken cancellation)
    {
        var buffer = new byte[FragmentBytes];
        using var message = new MemoryStream();
        while (true)
        {
            var fragment = await Socket.ReceiveAsync(buffer, cancellation);
            if (fragment.MessageType == WebSocketMessageType.Close)
                return null;

            message.Write(buffer, 0, fragment.Count);
            if (message.Length > MaxMessageBytes)
                throw new IOException("Mensaje del servidor demasiado grande.");
            if (fragment.EndOfMessage)
                return fragment.MessageType == WebSocketMessageType.Text ? Encoding.UTF8.GetString(message.ToArray()) : "";
        }
    }

    public void Abort() => socket?.Abort();

    public void Dispose() => socket?.Dispose();

    /// <summary>The platform socket that the default connection opens, not yet connected.</summary>
    public static ClientWebSocket NewSocket(Uri address)
    {
        var client = new ClientWebSocket();
        if (address.IsLoopback)
            client.Options.Proxy = null;
        // The client says nothing after its token, not even the platform's unasked pongs: the watchdog finds a dead
        // socket by the server's own pings.
        client.Options.KeepAliveInterval = TimeSpan.Zero;
        return client;
    }

    private static async Task<WebSocket> OpenAsync(Uri address, CancellationToken cancellation)
    {
        var client = NewSocket(address);
        try
        {
            await client.ConnectAsync(address, cancellation);
            return client;
        }
        catch
        {
            client.Dispose();
            throw;
        }
    }
}
