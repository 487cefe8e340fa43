/*
 * Keeps the parts of the protocol that are written twice in step: route templates against the
 * methods that build paths from them, and error code names against their values. Routes are
 * compared by filling the template with the expected values, and error codes are found by
 * reflection, so a new code is checked without a change here.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Game.Shared.Errors;
using Game.Shared.Protocol;

namespace Game.Shared.Tests.Protocol;

public sealed class ProtocolTests
{
    private const string PlayerText = "0a1b2c3d-0000-0000-0000-00000000abcd";

    /// <summary>
    /// A Guid does not remember the case it was read in, so a path must show the id in lower case
    /// with hyphens, as PlayerText has it.
    /// </summary>
    private static readonly Guid Player = new(PlayerText.ToUpperInvariant());

    /// <summary>
    /// Each row holds the built path, its template, and the values in the order of the template's
    /// placeholders.
    /// </summary>
    public static TheoryData<string, string, string[]> Builders => new()
    {
        { ApiRoutes.City.UpgradeOf(1200), ApiRoutes.City.Upgrade, ["1200"] },
        { ApiRoutes.City.BuildOf(3), ApiRoutes.City.Build, ["3"] },
        { ApiRoutes.City.CancelOf(3), ApiRoutes.City.Cancel, ["3"] },
        { ApiRoutes.City.InspireOf(3), ApiRoutes.City.Inspire, ["3"] },
        { ApiRoutes.Military.CancelOf("archery_range"), ApiRoutes.Military.Cancel, ["archery_range"] },
        { ApiRoutes.World.ProfileOf(Player), ApiRoutes.World.Profile, [PlayerText] },
        { ApiRoutes.World.ProfileAt(5, 17), ApiRoutes.World.ProfileTile, ["5", "17"] },
        { ApiRoutes.World.ReportOf(Player), ApiRoutes.World.Report, [PlayerText] },
        { ApiRoutes.Alliances.Of(ApiRoutes.Alliances.Kick, Player), ApiRoutes.Alliances.Kick, [PlayerText] },
        { ApiRoutes.Chat.HistoryOf("alliance"), ApiRoutes.Chat.History, ["alliance"] },
        { ApiRoutes.Missions.RankingOf("kills"), ApiRoutes.Missions.Ranking, ["kills"] },
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void A_built_path_fits_the_template_that_the_server_maps(string path, string template, string[] values)
    {
        var next = 0;
        // The lazy pattern matches one placeholder at a time, and each match takes the next value,
        // from left to right.
        Assert.Equal(Regex.Replace(template, "{.*?}", _ => values[next++]), path);
    }

    [Theory]
    [InlineData("../../auth/logout")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("barracks?x=1#")]
    [InlineData(@"a\b")]
    public void A_building_id_cannot_lead_a_cancel_to_another_route(string building)
    {
        // Uri resolves dot segments, turns a backslash into a slash and cuts the path at ? or #,
        // so an id left unescaped would change the route seen here.
        var address = new Uri("https://game.test" + ApiRoutes.Military.CancelOf(building));
        Assert.Matches("^/api/v1/military/training/[^/]+/cancel$", address.AbsolutePath);
    }

    [Fact]
    public void Each_error_code_is_its_name_in_upper_snake_case() => Assert.All(
        typeof(ErrorCodes).GetFields(BindingFlags.Public | BindingFlags.Static),
        code => Assert.Equal(Regex.Replace(code.Name, "(?<=.)[A-Z]", "_$0").ToUpperInvariant(), code.GetRawConstantValue()));
}
