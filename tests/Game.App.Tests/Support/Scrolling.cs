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
}
