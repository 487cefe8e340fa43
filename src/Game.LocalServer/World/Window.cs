namespace Game.LocalServer.World;

/// <summary>One opening of something that opens and closes by the clock.</summary>
public sealed record Window(DateTimeOffset Start, DateTimeOffset End)
{
    /// <summary>The opening under way or else the next, of something that opens once every period.</summary>
    public static Window Current(Kingdom kingdom, TimeSpan period, TimeSpan length)
    {
        var age = kingdom.Present - kingdom.Store.Single<Creation>().At;
        var start = kingdom.Present.AddTicks(-(age.Ticks % period.Ticks));
        if (kingdom.Present >= start + length)
            start += period;
        return new Window(start, start + length);
    }

    public bool Contains(DateTimeOffset moment) => Start <= moment && moment < End;
}
