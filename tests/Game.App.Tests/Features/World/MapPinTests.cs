using System.Text.RegularExpressions;
using Game.App.Features.World;
using Game.Engine.Assets;

namespace Game.App.Tests.Features.World;

/// <summary>The pins over the map, as the map's real layout styles them.</summary>
public sealed class MapPinTests
{
    [Fact]
    public void A_style_sheet_that_gives_a_pin_s_flag_no_height_fails_the_map_s_load()
    {
        // The cloth is still painted to a height of its own: only the height that the names keep off is gone.
        string Read(string file)
        {
            var text = ContentFolder.ReadText(Path.Combine("ui", file));
            if (file != "map.css") return text;
            var flag = Regex.Match(text, @"\s--flag: ([^;]+);");
            Assert.True(flag.Success, "map.css gives no --flag");
            return text.Remove(flag.Index, flag.Length).Replace("var(--flag)", flag.Groups[1].Value, StringComparison.Ordinal);
        }

        List<string> errors = [];
        void Note(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }

        Log.Written += Note;
        try
        {
            using var map = new Showcase<MapView>("map.xml", Read);
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Contains(errors, error => error.Contains("a pin needs --flag", StringComparison.Ordinal));
    }
}
