using Game.Logic.Net.Realtime;

namespace Game.LocalServer.Tests.Faults;

/// <summary>
/// A real socket that is read only when something is sure to be there: the reply to its token, and then, at every ping
/// of the server, whatever was pushed before that ping. So no push races the test.
/// </summary>
internal sealed class PacedSocket(BadNetwork network) : IRealtimeSocket
{
    private const double PingSeconds = 20;

    private readonly WebSocketConnection real = new();
    private double quietSeconds;
    private bool isCut;

    public int? CloseStatus => real.CloseStatus;

    public Task ConnectAsync(Uri address, CancellationToken cancellation) =>
        CrossAsync(() => real.ConnectAsync(address, default), cancellation);

    public Task SendAsync(string text, CancellationToken cancellation) =>
        CrossAsync(() => real.SendAsync(text, default), cancellation);

    public async Task<string?> ReceiveAsync(CancellationToken cancellation)
    {
        string? text = null;
        await CrossAsync(async () => text = await real.ReceiveAsync(default), cancellation);
        quietSeconds = Is(RealtimeProtocol.AuthOk) || Is(RealtimeProtocol.Ping) ? PingSeconds : 0;
        return text;

        bool Is(string type) => text?.Contains($"\"type\":\"{type}\"", StringComparison.Ordinal) == true;
    }

    public void Abort() => isCut = true;

    public void Dispose() => real.Dispose();

    private Task<bool> CrossAsync(Func<Task> work, CancellationToken cancellation) => network.Later(
        quietSeconds,
        async () =>
        {
            if (isCut || network.Weather == Weather.Outage) throw new IOException("The connection was cut.");
            await work();
            return true;
        },
        cancellation);
}
