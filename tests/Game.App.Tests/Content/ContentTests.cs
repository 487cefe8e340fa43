/*
 * Compares names found in the game data, the C# sources and the UI layouts with the texts,
 * pictures, styles and panel modes that exist. Most tests gather names, often by running a pattern
 * over source files through Named, and hand them to AssertNone with a test for what is missing.
 * The patterns see only literals written in place, so names put together at run time are listed
 * from the data or by hand.
 */
using System.Text.RegularExpressions;
using Game.App.Features.World.Stage;
using Game.Desktop;
using Game.Engine.Assets;
using Game.LocalServer.Data;
using Game.Logic.Core;
using Game.Logic.Features.World.Panels;
using Game.Logic.Features.World.Presenter;
using Game.Shared.Formulas;

namespace Game.App.Tests.Content;

/// <summary>Content is checked like code: whatever the game data, the panels or the views name has to exist.</summary>
public class ContentTests
{
    /// <summary>Classes that tell the code something and draw nothing.</summary>
    private static readonly string[] Markers = ["blocks-input", "button--back", "form"];

    [Fact]
    public void Everything_in_the_game_data_has_a_name()
    {
        var data = GameData.Published;
        IEnumerable<string> keys =
        [
            .. data.Resources.Select(resource => TextKeys.Resource(resource.Id)),
            .. data.Buildings.Select(building => TextKeys.Building(building.Id)),
            .. data.Items.Select(item => TextKeys.Item(item.Id)),
            .. data.Troops.SelectMany(troop => new[] { TextKeys.Troop(troop.Id), TextKeys.TroopType(troop.Type) }),
            .. data.Techs.SelectMany(tech => new[] { TextKeys.Tech(tech.Id), TextKeys.Branch(tech.Branch) }),
            .. data.Heroes.SelectMany(hero => new[] { TextKeys.Rarity(hero.Rarity), TextKeys.Role(hero.Role) }),
            .. data.Heroes.Select(hero => TextKeys.Hero(hero.Id)),
            .. data.Heroes.SelectMany(hero => hero.Skills).Select(skill => TextKeys.Skill(skill.Id)),
            .. data.Monsters.Select(monster => TextKeys.Monster(monster.Family)),
            .. data.World.Regions.Select(region => TextKeys.Region(region.Id)),
            .. TerrainKinds.Ids.Select(TextKeys.Terrain),
            .. data.Marches.Formations.Keys.Select(TextKeys.Formation),
        ];

        // A text that begins with a bracket counts as missing, so no real name may begin with one.
        AssertNone(keys, key => ShippedTexts.Spanish.Get(key).StartsWith('['));
    }

    [Fact]
    public void Everything_in_the_game_data_has_its_picture()
    {
        var (data, assets) = (GameData.Published, DesktopGame.CreateAssets());
        // The last two entries come from the sources. A call such as ItemIcon("wood") yields the
        // id, which still has to be turned into an address, while a quoted "UI/..." literal is an
        // address already. That pattern wants a lower-case letter at the end, so a prefix ending
        // in a slash, to which code adds a name, is not taken for a picture.
        IEnumerable<string> addresses =
        [
            .. data.Items.Select(item => ArtAddresses.ItemIcon(item.Id)),
            .. data.Items.Select(item => item.PersonalSet).OfType<string>().Select(ArtAddresses.GearMark),
            .. data.Troops.Select(troop => ArtAddresses.TroopPortrait(troop.Type)),
            .. data.Heroes.SelectMany(hero => new[] { ArtAddresses.Portrait(hero.Id), ArtAddresses.HeroArt(hero.Id) }),
            .. data.Monsters.Select(monster => ArtAddresses.MonsterPortrait(monster.Family)),
            ArtAddresses.FortPortrait("heart"), ArtAddresses.FortPortrait("amber"), MapAssets.DetailAtlas,
            .. Named(Repository.Read("src", "*.cs"), """ItemIcon\("(\w+)"\)""").Select(ArtAddresses.ItemIcon),
            .. Named(Repository.Read("src", "*.cs"), "\"(UI/\\w+/\\w*[a-z])\""),
        ];

        AssertNone(addresses, address => !assets.Exists<Picture>(address));
        // Goes beyond the names above: every registered picture is made, and one without a size
        // fails under its address.
        Assert.All(assets.Addresses<Picture>(), address => Assert.False(assets.Make<Picture>(address).Size.IsEmpty, address));
    }

    [Fact]
    public void Every_text_that_the_code_names_on_the_spot_exists()
    {
        var code = Repository.Read("src/Game.Logic", "*.cs").Concat(Repository.Read("src/Game.App", "*.cs"));

        // The comma or bracket after the literal matters: it leaves out keys built by joining,
        // such as "shop." + id, whose first half is no key. White space is allowed, so calls
        // broken over lines are found too.
        var keys = Named(code, """[Tt]exts\.(?:Get|Format)\(\s*"([\w.]+)"\s*[,)]""");

        AssertNone(keys, key => !ShippedTexts.Spanish.Has(key));
    }

    // A round counts a whole side, allies' troops too, and puts them out of the fight dead or wounded. So it names the
    // side that it counts, and its figure borrows no word of the summary's, which counts the player's own dead and wounded.
    [Fact]
    public void A_battle_reports_rounds_name_their_side_and_those_they_put_out_apart_from_its_dead_and_its_wounded()
    {
        // The words before the figures that the summary gives as losses, which the rounds must not
        // reuse.
        string[] kept =
            [Label(TextKeys.MapReportLosses, 0), Label(TextKeys.MapReportLosses, 1), Label(TextKeys.MapReportAttackLosses, 0)];
        string[] rounds = [TextKeys.MapReportRound, TextKeys.MapReportRoundDefense];
        // Arguments 2 and 4 of a round's text are its counts of those put out of the fight, so two
        // texts give four labels.
        string[] fallen = [.. rounds.SelectMany(key => new[] { Label(key, 2), Label(key, 4) })];
        var side = ShippedTexts.Spanish.Get(MapKeys.ReportOwnSide);

        // Label returns an empty string when the text's wording no longer fits its pattern, and
        // the comparisons below would then prove little.
        Assert.DoesNotContain("", kept.Concat(fallen));
        Assert.Single(fallen.Distinct());
        // Compares single words, not whole labels: "bajas" would clash with "tus bajas".
        Assert.Empty(fallen[0].Split(' ').Intersect(kept.SelectMany(label => label.Split(' '))));
        Assert.All(rounds, key => Assert.Contains(side, ShippedTexts.Spanish.Get(key), StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Every_class_that_a_view_or_a_layout_sets_has_a_style()
    {
        var styled = Named(Repository.Read("content/ui", "*.css"), """\.([a-z][\w-]*)""").ToHashSet();
        // Calls whose first argument may be a list of classes; "base" covers views that pass
        // theirs to the parent's constructor. A new helper that takes classes has to be added
        // here, or its classes go unchecked.
        const string Setters = "SetClass|AddClass|SetClasses|NewButton|base|Element|Label|Button|Image|TextField";
        // The last two entries stand for names with an id or a grade in them, which the literal
        // patterns can't resolve.
        IEnumerable<string> classes =
        [
            .. Named(Repository.Read("src/Game.App", "*.cs"), $"""\b(?:{Setters})\("([a-z][\w -]*)"\s*[,)]"""),
            .. Named(Repository.Read("content/ui", "*.xml"), "class=\"(.*?)\""),
            .. GameData.Published.Resources.Select(resource => "resource__icon--" + resource.Id),
            .. Enumerable.Range(1, 5).Select(grade => $"panel__row--gear-{grade} reward-stamp--grade-{grade}"),
        ];

        // One entry may hold several classes: "panel__row--gear-3 reward-stamp--grade-3" is split
        // into two, each needing its own style.
        AssertNone(classes.SelectMany(list => list.Split(' ')).Except(Markers), name => !styled.Contains(name));
    }

    /// <summary>
    /// The map's panel wears the name of the presenter's mode, so a style for a mode that has been renamed or never was would
    /// go unused without a word.
    /// </summary>
    [Fact]
    public void Every_page_that_the_map_s_sheets_style_by_its_mode_is_one_of_the_presenter_s_modes()
    {
        var layout = Repository.Read("content/ui", "map.xml").Single();
        // Reads only the sheets that the map's layout links. Single fails when a linked name finds
        // no file or more than one.
        var sheets = Regex.Matches(layout, "<style src=\"(.*?)\"")
            .Select(sheet => Repository.Read("content/ui", sheet.Groups[1].Value).Single());
        // Lower-cased without separators, so a mode MarchList would be styled as "marchlist", and
        // "march-list" would be reported as unknown.
        var modes = Enum.GetNames<MapPanelMode>().Select(mode => mode.ToLowerInvariant()).ToHashSet();

        var unknown = Named(sheets, """\.panel--of-([a-z][\w-]*)""").Distinct().Where(name => !modes.Contains(name)).ToList();
        Assert.True(unknown.Count == 0, "The map's panel has no mode called " + string.Join(", ", unknown));
    }

    /// <summary>The words that name a figure of a text, as in "tus bajas: {0}", in lower case; empty when none do.</summary>
    private static string Label(string key, int argument) => Regex.Match(
        ShippedTexts.Spanish.Get(key), $@"((?:\p{{L}}+ )*\p{{L}}+): \{{{argument}\}}").Groups[1].Value.ToLowerInvariant();

    /// <summary>
    /// Returns the first group of every match, repeats included. Finding nothing is a failure,
    /// since a pattern that had stopped fitting the sources would otherwise leave its test passing
    /// on an empty list.
    /// </summary>
    private static List<string> Named(IEnumerable<string> files, string pattern)
    {
        var names = files.SelectMany(text => Regex.Matches(text, pattern)).Select(match => match.Groups[1].Value).ToList();
        Assert.NotEmpty(names);
        return names;
    }

    /// <summary>
    /// Collects all the missing names before failing, so that one run shows the whole list. The
    /// predicate answers true for a name that is missing, not for one that exists.
    /// </summary>
    private static void AssertNone(IEnumerable<string> names, Func<string, bool> isMissing)
    {
        var missing = names.Distinct().Where(isMissing).ToList();
        Assert.True(missing.Count == 0, "The content lacks: " + string.Join(", ", missing));
    }
}
