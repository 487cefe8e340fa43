namespace Game.LocalServer.World;

/// <summary>One opening of something that opens and closes by the clock.</summary>
public sealed record Window(DateTimeOffset Start, DateTimeOffset End)
{
    /// <summary>The opening under way or else the next, of something that opens once every period.</summary>
    public static Window At(DateTimeOffset now, TimeSpan period, TimeSpan length)
    {
        var start = new DateTimeOffset(now.UtcTicks - now.UtcTicks % period.Ticks, TimeSpan.Zero);
        if (now >= start + length)
            start += period;
        return new Window(start, start + length);
    }

    public bool Contains(DateTimeOffset moment) => Start <= moment && moment < End;
}
