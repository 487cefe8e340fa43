using System.Globalization;

namespace Game.Logic.Net;

/// <summary>Estimates the server's time from the quickest of the last few exchanges.</summary>
public sealed class ServerClock(ILocalClock local)
{
    public const int SamplesKept = 8;

    private readonly Queue<(TimeSpan Offset, TimeSpan RoundTrip)> samples = new();

    public TimeSpan Offset { get; private set; }
    public TimeSpan RoundTrip { get; private set; }
    public DateTimeOffset Now => local.UtcNow + Offset;
    public bool IsSynchronized => samples.Count > 0;

    public static bool TryParseHeader(string? value, out DateTimeOffset serverTime) =>
        DateTimeOffset.TryParse(value, CultureInfo.InvariantCulture, out serverTime);

    public void Observe(DateTimeOffset serverTime, DateTimeOffset sentAt, DateTimeOffset receivedAt)
    {
        var roundTrip = receivedAt - sentAt;
        if (roundTrip < TimeSpan.Zero)
            return;

        // Without a game loop to resume on, the socket's token renewal is answered on another thread than the screen's calls.
        lock (samples)
        {
            samples.Enqueue((serverTime - sentAt.AddTicks(roundTrip.Ticks / 2), roundTrip));
            if (samples.Count > SamplesKept)
                samples.Dequeue();

            // A slow answer says little about when it was stamped, so the shortest round trip wins.
            (Offset, RoundTrip) = samples.MinBy(sample => sample.RoundTrip);
        }
    }
}
