/*
 * Queues server events for connected clients, one bounded queue per socket. Subscription takes
 * messages from any caller, while RealtimeEndpoint drains Messages and, once the queue ends,
 * closes the socket with CloseStatus. PushHub finds the queue by account under one lock, which
 * also guards the sequence. The endpoint adds a subscription after authentication and removes it
 * when the socket is done.
 */
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Game.LocalServer.Hosting;

/// <summary>The messages waiting for one socket, and the reason it is to be closed after them.</summary>
internal sealed class Subscription(Guid account, Guid session)
{
    // A client that stops reading loses the oldest events; it reloads everything when it connects again.
    private const int Backlog = 256;

    private readonly Channel<RealtimeMessage> queue = Channel.CreateBounded<RealtimeMessage>(
        new BoundedChannelOptions(Backlog) { FullMode = BoundedChannelFullMode.DropOldest });

    private int closeStatus;

    public Guid Account => account;

    public Guid Session => session;

    public WebSocketCloseStatus CloseStatus => (WebSocketCloseStatus)closeStatus;

    public IAsyncEnumerable<RealtimeMessage> Messages => queue.Reader.ReadAllAsync();

    public void Send(RealtimeMessage message) => queue.Writer.TryWrite(message);

    public void Close(int status)
    {
        // The first status wins, because the swap happens only while the field is still 0: a
        // socket closed with CloseReplaced keeps that status when its listener later reports
        // NormalClosure.
        Interlocked.CompareExchange(ref closeStatus, status, 0);
        queue.Writer.TryComplete();
    }
}

/// <summary>Who is connected: one socket for each account, the newest.</summary>
internal sealed class PushHub
{
    private readonly Lock gate = new();
    private readonly Dictionary<Guid, Subscription> subscriptions = [];
    private long sequence;

    public void Add(Subscription subscription)
    {
        lock (gate)
        {
            subscriptions.GetValueOrDefault(subscription.Account)?.Close(RealtimeProtocol.CloseReplaced);
            subscriptions[subscription.Account] = subscription;
        }
    }

    public void Remove(Subscription subscription)
    {
        lock (gate)
        {
            // A replaced socket also comes here as it leaves, so the same object must match; going
            // by account alone would drop the newer socket.
            if (subscriptions.GetValueOrDefault(subscription.Account) == subscription)
                subscriptions.Remove(subscription.Account);
        }
    }

    public bool IsConnected(Guid account)
    {
        lock (gate)
            return subscriptions.ContainsKey(account);
    }

    public void Send(Guid account, RealtimeMessage message)
    {
        lock (gate)
        {
            // Numbered under the lock, so queue order follows number order. The count is shared by
            // all accounts and advances even when nobody is connected, so a client can see gaps.
            message.Seq = ++sequence;
            subscriptions.GetValueOrDefault(account)?.Send(message);
        }
    }

    public void EndSession(Guid session) =>
        Close(subscription => subscription.Session == session, RealtimeProtocol.CloseTokenExpired);

    public void Stop() => Close(_ => true, (int)WebSocketCloseStatus.EndpointUnavailable);

    private void Close(Func<Subscription, bool> matches, int status)
    {
        lock (gate)
        {
            foreach (var subscription in subscriptions.Values.Where(matches))
                subscription.Close(status);
        }
    }
}
