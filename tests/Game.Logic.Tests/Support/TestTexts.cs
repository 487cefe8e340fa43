using System.Text.RegularExpressions;
using Game.App.Net;

namespace Game.Logic.Tests.Support;

/// <summary>The texts that the game ships with.</summary>
public static partial class TestTexts
{
    private static readonly JsonCodec Json = new();

    /// <summary>Strict, so that a text which drops an argument of its call fails whichever test formats it.</summary>
    public static Texts Spanish { get; } = Texts.FromJson(
        Json, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "texts", "es.json")), strict: true);

    /// <summary>Fails when a text at any depth of a record is a bracketed key or an unfilled placeholder.</summary>
    public static void AssertComplete(object? shown)
    {
        var gaps = Gap().Matches(Json.Serialize(shown)).Select(gap => gap.Value).Distinct().ToList();
        Assert.True(gaps.Count == 0, "Missing texts or arguments: " + string.Join(", ", gaps));
    }

    [GeneratedRegex(@"\[[a-z_]+\.[\w.]*\]|\{\d+[^{}]*\}")]
    private static partial Regex Gap();
}
