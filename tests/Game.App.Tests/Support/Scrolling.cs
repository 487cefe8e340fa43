namespace Game.App.Tests.Support;

/// <summary>What a player does with a body that scrolls.</summary>
public static class Scrolling
{
    /// <summary>Where the body starts when <paramref name="show"/> puts a page in it, before it is scrolled on.</summary>
    public static float StartOf(this ScrollView body, Action show, float? offset = null)
    {
        show();
        var start = body.Offset;
        if (offset is { } scrolled) body.Offset = scrolled;
        return start;
    }

    /// <summary>
    /// Closes the side panel and opens it again on one page, with two lines and then eight, twice over: each time, the panel
    /// takes the height of what it then holds, with every line in reach, whatever it held before it closed.
    /// </summary>
    /// <param name="frame">The panel.</param>
    /// <param name="reopen">Closes the panel and opens it again on the page with that many lines, and sees them shown.</param>
    public static void AssertEachReopeningFits(this ScrollView body, Element frame, Action<int> reopen)
    {
        float Reopened(int count)
        {
            reopen(count);
            Assert.True(body.MaxOffset == 0, $"{body.MaxOffset} px of {count} lines are out of reach");
            return frame.Bounds.Height;
        }

        var (few, many) = (Reopened(2), Reopened(8));
        Assert.True(many > few, $"eight lines came into a panel held at the {few} px of two");
        Assert.Equal([few, many], [Reopened(2), Reopened(8)]);
    }
}
