/*
 * Stands in for the network under the realtime client. The client's receive stays pending until
 * the test pushes a frame, closes or aborts, and the client's reaction then runs inside that call.
 */
using Game.App.Net;

namespace Game.Logic.Tests.Support;

/// <summary>Sockets whose server end is played by the test.</summary>
public sealed class FakeSockets : IRealtimeSocketFactory
{
    public List<FakeSocket> Opened { get; } = [];
    public FakeSocket Last => Opened[^1];

    public IRealtimeSocket Create()
    {
        Opened.Add(new FakeSocket());
        return Last;
    }
}

/// <summary>Connects at once, then stays silent until the test speaks.</summary>
public sealed class FakeSocket : IRealtimeSocket
{
    /// <summary>
    /// The latest receive. Nothing is queued: a frame pushed before the first receive throws, and
    /// one pushed after the receive has ended is lost.
    /// </summary>
    private Pending<string?>? receiving;

    public List<string> Sent { get; } = [];
    public int? CloseStatus { get; private set; }
    public bool Disposed { get; private set; }

    /// <summary>Accepts the token that the client presented.</summary>
    public void Accept() => Push(RealtimeProtocol.AuthOk);

    public void Push(string type, RealtimeData? data = null) =>
        PushText(new JsonCodec().Serialize(new RealtimeMessage { Type = type, Data = data }));

    public void PushText(string? text) => receiving!.Complete(text);

    public void Close(int? status = null)
    {
        // Set before the null that ends the receive, because the client may read the status while
        // PushText is still running.
        CloseStatus = status;
        PushText(null);
    }

    public Task ConnectAsync(Uri address, CancellationToken cancellation) => Task.CompletedTask;

    public Task SendAsync(string text, CancellationToken cancellation)
    {
        Sent.Add(text);
        return Task.CompletedTask;
    }

    public Task<string?> ReceiveAsync(CancellationToken cancellation) => (receiving = new(cancellation)).Task;

    public void Abort() => receiving?.Fail(new IOException("The connection was lost."));

    public void Dispose() => Disposed = true;
}
