using System.Collections.Concurrent;

namespace Game.Logic.Features.Social;

// What the server pushes, carried over to the main thread.
public sealed partial class SocialPresenter
{
    private readonly ConcurrentQueue<RealtimeMessage> pending = new();

    /// <summary>Keeps a social event for <see cref="Drain"/>. It may be called from any thread.</summary>
    public void Enqueue(RealtimeMessage realtime)
    {
        if (realtime.Type is RealtimeProtocol.ChatMessage or RealtimeProtocol.ChatHidden
            or RealtimeProtocol.AllianceChanged or RealtimeProtocol.MailNew)
        {
            pending.Enqueue(realtime);
        }
    }

    /// <summary>Applies the waiting events in order. True when the city, which holds the badge counts, should refresh.</summary>
    public bool Drain()
    {
        var refreshCity = false;
        while (pending.TryDequeue(out var pushed))
        {
            switch (pushed)
            {
                case { Type: RealtimeProtocol.ChatMessage, Data.Chat: { } incoming }:
                    Add(incoming, countUnseen: true);
                    break;
                case { Type: RealtimeProtocol.ChatHidden, Data.MessageId: { } id }:
                    chat.Hide(id);
                    Changed = true;
                    break;
                case { Type: RealtimeProtocol.AllianceChanged }:
                    var notice = "alliance.notice." + pushed.Data?.Kind;
                    if (Texts.Has(notice))
                        message(Texts.Format(notice, pushed.Data?.Name ?? ""));
                    if (Panel == SocialPanels.Alliance)
                        _ = ReloadAsync(LoadAllianceAsync);
                    refreshCity = true;
                    break;
                case { Type: RealtimeProtocol.MailNew }:
                    if (Panel == SocialPanels.Mail)
                        _ = ReloadAsync(LoadMailAsync);
                    refreshCity = true;
                    break;
            }
        }

        return refreshCity;
    }

    private static async Task ReloadAsync(Func<CancellationToken, Task> load)
    {
        try
        {
            await load(CancellationToken.None);
        }
        catch (Exception)
        {
            // Nobody asked for this reload or waits for it: the panel keeps what it shows until it is opened again.
        }
    }
}
