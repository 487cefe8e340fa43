namespace Game.Logic.Net.Realtime;

/// <summary>One connection that carries whole text messages. Disposing drops it without a close handshake.</summary>
public interface IRealtimeSocket : IDisposable
{
    int? CloseStatus { get; }

    Task ConnectAsync(Uri address, CancellationToken cancellation);

    Task SendAsync(string text, CancellationToken cancellation);

    /// <summary>The next message, or null when the server closed the connection.</summary>
    Task<string?> ReceiveAsync(CancellationToken cancellation);

    void Abort();
}

/// <summary>Makes a socket for each connection attempt.</summary>
public interface IRealtimeSocketFactory
{
    IRealtimeSocket Create();
}
