/*
 * Checks the panels that MapTexts builds from lists and reports: marches, rallies, battle reports
 * and contests. Each test fills the answer objects by hand, has the panel built at a fixed time,
 * and compares its lines and the outline of its buttons, where brackets mean disabled. The
 * expected words are the Spanish texts, so a change of wording there can fail these tests. Button
 * checks go through AssertButtons, which also has the texts of the panel checked.
 */
using System.Text.Json.Nodes;
using Game.App.Net;
using Game.Logic.Features.World.Panels;

namespace Game.Logic.Tests.Features.World.Panels;

public sealed class ListPanelTests
{
    private static readonly Texts Texts = TestTexts.Spanish;
    private static readonly DateTimeOffset Now = TestCity.Now;

    private readonly TestMap map = new();

    [Fact]
    public void Marches_can_be_called_back_until_they_turn_home_and_attacks_come_first()
    {
        // The two differ only in state: the rally still gathering can be cancelled, while the one
        // under way keeps its button disabled.
        var (waiting, launched) = (TestMap.March("rally", 1, 1, "working"), TestMap.March("rally", 1, 1));
        waiting.Rally = launched.Rally = Guid.NewGuid();
        // A march on its way home gets no button of its own. Its cargo is told in the last line,
        // where leather is left out because its amount is 0.
        var laden = TestMap.March("gather", 2, 3, "returning");
        (laden.Resources["wood"], laden.Items["leather"]) = (1200, 0);
        map.City.World.Marches = [TestMap.March("explore", 1, 1), waiting, launched, laden];
        // The first attack has only an estimate and is told as about 900. The second lists its
        // troops, so its estimate of 50 must not appear.
        map.City.World.Incoming =
        [
            new() { ApproximateTroops = 900, Hero = "corvin", Attacker = "Bruno" },
            new() { ApproximateTroops = 50, Troops = new() { ["archers_t1"] = 47 } },
        ];
        map.City.Alliance = new();

        var panel = MapTexts.Marches(map.State, Texts, Now);

        AssertButtons("Recall, CancelRally, (CancelRally), Rallies, Close", panel);
        Assert.Equal(Texts.Get(TextKeys.MapIncomingTitle), panel.Lines[0]);
        Assert.Equal(["Unas 900 tropas"], panel.Lines.Where(line => line.StartsWith("Unas", StringComparison.Ordinal)));
        Assert.Equal($"Lleva 1,200 {Texts.Get("resource.wood")}", panel.Lines[^1]);
    }

    [Fact]
    public void A_report_whose_lists_are_null_reads_as_empty()
    {
        // The null-forgiving marks put real nulls where the types promise lists, as an answer with
        // explicit nulls would.
        var summary = new ReportSummaryDto { Kind = "hunt", Family = "ash_wolves", Items = null!, Resources = null! };
        var report = new BattleReportDto
        {
            Summary = summary,
            MonsterHealthBefore = MapTexts.FullHealth,
            Attacker = null!,
            Defender = null!,
            Rounds = null!,
        };
        var panel = MapTexts.Report(report, Texts);
        Assert.Equal((3, 0), (panel.Lines.Count, panel.Rewards.Count));
    }

    [Theory]
    [InlineData(true, "waiting", 100, false, "CancelRally, Close")]
    [InlineData(true, "marching", 100, false, "(CancelRally), Close")]
    [InlineData(false, "waiting", 100, false, "Compose join, Close")]
    [InlineData(false, "waiting", 500, false, "(Compose join), Close")]
    [InlineData(false, "waiting", 100, true, "Close")]
    [InlineData(false, "marching", 100, false, "Close")]
    public void A_waiting_rally_is_cancelled_by_its_leader_and_joined_once_by_others(
        bool mine, string stage, long troops, bool joined, string buttons)
    {
        var rally = new RallyDto { Id = Guid.NewGuid(), State = stage, Troops = troops, Capacity = 500, MaxMembers = 3 };
        rally.LeaderId = mine ? TestClient.Me : Guid.NewGuid();
        // Whether the player has joined is read from their own marches: one that carries the id of
        // the rally is enough.
        map.City.World.Marches = joined ? [new() { Rally = rally.Id }] : [];
        AssertButtons(buttons, MapTexts.Rallies(new() { Rallies = [rally] }, map.State, Texts, Now));
    }

    [Fact]
    public void All_reports_are_listed_and_the_latest_five_can_be_opened()
    {
        // Seven reports give seven lines, but only five buttons to open one.
        string[] kinds = ["attack", "defense", "gather", "hunt", "boss", "hunt", "hunt"];
        var panel = MapTexts.Reports(new() { Reports = [.. kinds.Select(Summary)] }, Texts);

        AssertButtons("Report, Report, Report, Report, Report, Close", panel);
        Assert.Equal(7, panel.Lines.Count);
    }

    [Theory]
    [InlineData(
        "hunt",
        "RepeatMarch, Reports, Close",
        "Presa abatida",
        "Tu bando causa 30 de daño (fuera de combate: 3) y recibe 7 (fuera de combate: 0)")]
    [InlineData("rally", "Reports, Close", "Presa abatida", "Tu bando causa 30")]
    [InlineData("attack", "Reports, Close", "Victoria", "Tu bando causa 30")]
    [InlineData("defense", "Reports, Close", "Victoria", "Tu bando recibe 30 de daño (fuera de combate: 3) y causa 7")]
    [InlineData("gather", "RepeatMarch, Reports, Close", "Obtienes\n250", "Obtienes\n250")]
    public void A_report_tells_the_battle_from_the_players_side(string kind, string buttons, string first, string last)
    {
        var unit = new ReportUnitDto { Id = "archers_t1", Type = "archers", Count = 10, Left = 7 };
        // A hit without a side belongs to side 0, the attacker. That side deals 10 + 20 = 30 and
        // puts 1 + 2 = 3 out of action; the other deals 7 and puts out none. For a defence the
        // same numbers must be told the other way round, since the player is then side 1.
        List<ReportHitDto> hits =
            [new() { Damage = 10, Kills = 1 }, new() { Side = 1, Damage = 7 }, new() { Damage = 20, Kills = 2 }];
        var report = new BattleReportDto
        {
            Summary = Summary(kind),
            Hero = "sorel",
            WallHealth = 100,
            Attacker = [unit],
            Defender = [unit],
            Rounds = [new() { Number = 1, Hits = hits }],
        };

        var panel = MapTexts.Report(report, Texts);

        AssertButtons(buttons, panel);
        Assert.StartsWith(first, panel.Lines[0]);
        Assert.Contains(last, panel.Lines[^1]);
        // The summary holds 250 wood in all five cases, yet a fight between cities shows no reward
        // tile for it.
        Assert.Equal(kind is "attack" or "defense" ? 0 : 1, panel.Rewards.Count);
    }

    [Theory]
    [InlineData("attack", "Tu bando", "El enemigo")]
    [InlineData("defense", "El enemigo", "Tu bando")]
    public void A_battle_between_cities_says_whose_each_army_is(string kind, string attacker, string defender)
    {
        ReportUnitDto unit = new() { Id = "archers_t1", Type = "archers" };
        // The attacker has two units so that the test sees the heading on the first alone; the
        // second line of the same army has an empty one.
        var report = new BattleReportDto { Summary = Summary(kind), Attacker = [unit, unit], Defender = [unit] };

        // The units close the body, attacker first, so the last three lines are the two armies
        // whatever stands above them.
        Assert.Equal([attacker, "", defender], MapTexts.Report(report, Texts).Body.TakeLast(3).Select(line => line.Heading));
    }

    [Theory]
    [InlineData("attack", false, 0, true)] // the city moved before the troops came
    [InlineData("attack", false, 1, false)]
    [InlineData("attack", true, 0, false)] // a city with nobody at home falls at once
    [InlineData("defense", false, 0, false)] // a city with nobody at home
    public void Only_an_attack_that_met_nobody_and_lost_says_that_the_city_had_moved(
        string kind, bool won, int defenders, bool moved)
    {
        // The helper builds a victory, so both flags are set anew for each case.
        var summary = Summary(kind);
        (summary.Won, summary.Killed) = (won, won);
        var report = new BattleReportDto
        {
            Summary = summary,
            Attacker = [new() { Id = "archers_t1", Type = "archers" }],
            Defender = [.. Enumerable.Repeat(new ReportUnitDto { Id = "archers_t1", Type = "archers" }, defenders)],
        };

        var lines = MapTexts.Report(report, Texts).Lines;
        Assert.Equal(moved, lines.Contains(Texts.Get(MapKeys.ReportCityMoved)));
    }

    // What such a march sent out is told as ever: its hero's own troops, or the heroes of a hunting party.
    [Theory]
    [InlineData("boss", null, "Tus bajas: 0 · Heridos: 0")]
    [InlineData("rally", null, "Tus bajas: 0 · Heridos: 0")]
    [InlineData("hunt", "yaren", "Yaren")]
    [InlineData("attack", null, "Tus bajas: 0")] // the city had moved away
    public void A_march_that_found_nothing_tells_no_battle_no_harm_and_no_experience(
        string kind, string? party, string sentOut)
    {
        // Unfought is set here by the summary itself; the next test leaves it out and has the
        // panel work it out.
        var summary = new ReportSummaryDto { Kind = kind, Family = "ash_wolves", Unfought = true };
        var report = new BattleReportDto
        {
            Summary = summary,
            Hero = "sorel",
            Repeat = party is null ? null : new() { Heroes = [party] },
            Attacker = [new() { Id = "archers_t1", Type = "archers", Count = 10, Left = 10 }],
        };

        var panel = MapTexts.Report(report, Texts);

        // The verdict opens the body and has its own kind, so it can be told from a victory or a
        // defeat without reading the text.
        Assert.Equal(new MapLine("Sin combate", MapLineKind.Unfought), panel.Body[0]);
        Assert.StartsWith("1. Sin combate\n", MapTexts.Reports(new() { Reports = [summary] }, Texts).Lines[0]);
        // Health and experience are 0 in such a report, and showing them would read like the
        // result of a fight.
        Assert.DoesNotContain(panel.Lines, line => line.StartsWith("Vida del monstruo") || line.Contains("experiencia"));
        Assert.Contains(sentOut, panel.Lines);
    }

    // A report filed before summaries told of no battle, as it comes from the server, and what a fight would change.
    [Theory]
    [InlineData("boss", "", "", "Sin combate")]
    [InlineData("rally", "", "", "Sin combate")]
    [InlineData("hunt", "repeat", """{"heroes":["yaren"]}""", "Sin combate")]
    [InlineData("attack", "", "", "Sin combate")] // the city had moved away
    [InlineData("hunt", "rounds", """[{"number":1,"hits":[{"side":1,"damage":5}]}]""", "Derrota")]
    [InlineData("boss", "monsterHealthBefore", "10000", "Derrota")]
    [InlineData("rally", "summary.killed", "true", "Presa abatida")] // a guard at no life counts as felled
    [InlineData("attack", "summary.won", "true", "Victoria")] // a city with nobody at home falls at once
    [InlineData("attack", "defender", """[{"id":"archers_t1","type":"archers","count":5,"left":5}]""", "Derrota")]
    public void A_report_kept_before_it_could_tell_of_no_battle_reads_as_unfought_only_when_nothing_was_fought(
        string kind, string member, string value, string verdict)
    {
        // The summary has no word on whether a fight took place, so the panel must infer it from
        // the rest. As written nothing points to one: no victory, no kill, no monster health, no
        // defenders and no rounds. Every case that sets one of these must turn the verdict into
        // that of a real battle; a party to repeat is no such sign.
        var stored = JsonNode.Parse($$"""
            {
              "summary": { "id": "{{Guid.NewGuid()}}", "kind": "{{kind}}", "x": 4, "y": 5, "family": "ash_wolves",
                "monsterLevel": 3, "won": false, "killed": false, "resources": {}, "items": {}, "heroXp": 0, "dead": 0,
                "wounded": 0 },
              "hero": "sorel", "formation": "", "monsterHealthBefore": 0, "monsterHealthAfter": 0,
              "attacker": [{ "id": "archers_t1", "type": "archers", "count": 10, "left": 10, "owner": "Eva" }],
              "defender": [], "rounds": [], "deadByTroop": {}, "woundedByTroop": {}
            }
            """)!;
        // The last part of the name is the member to set and the parts before it are the way
        // there. For "summary.killed" the walk goes from the root to summary and sets killed; for
        // "rounds" the path is empty and the root itself is changed. An empty name leaves the
        // report as it is.
        if (member is not "" && member.Split('.') is [.. var path, var name])
            path.Aggregate(stored, (node, step) => node[step]!)[name] = JsonNode.Parse(value);
        // Reading it through the codec, instead of building the object, leaves the missing members
        // at whatever the type gives them.
        var report = new JsonCodec().Deserialize<BattleReportDto>(stored.ToJsonString())!;

        var panel = MapTexts.Report(report, Texts);

        Assert.Equal("En (4, 5)", panel.Subtitle);
        Assert.Equal(verdict, panel.Body[0].Text);
        Assert.Equal(verdict == "Sin combate", panel.Body[0].Kind == MapLineKind.Unfought);
        if (verdict == "Sin combate")
            Assert.DoesNotContain(panel.Lines, line => line.StartsWith("Vida del monstruo") || line.Contains("experiencia"));
    }

    [Fact]
    public void The_report_of_a_hunting_party_names_its_heroes_in_place_of_losses()
    {
        // The heroes are taken from the march to repeat, the one place in this report that names
        // them. They share the last line, where other reports count the losses.
        var report = new BattleReportDto { Summary = Summary("hunt"), Repeat = new() { Heroes = ["sorel", "yaren"] } };
        var lines = MapTexts.Report(report, Texts).Lines;

        Assert.Equal($"{Texts.Get("hero.sorel")} · {Texts.Get("hero.yaren")}", lines[^1]);
        Assert.DoesNotContain(lines, line => line.Contains("bajas", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_unguarded_forts_of_a_war_can_be_attacked()
    {
        var war = new CompetitionDto { Event = "war", HasAlliance = true, Opponent = "Lobos", CanFight = true, CanClaim = true };
        war.Forts =
        [
            new() { Fort = "heart", Owner = " Lobos · 3 defensores", ProtectedUntil = Now },
            new() { Fort = "amber", Own = true },
            new() { Fort = "amber", ProtectedUntil = Now.AddSeconds(1) },
        ];

        var panel = MapTexts.ContestDisplay(war, Texts, Now);

        // The contest being shown is the one whose own button is disabled.
        AssertButtons("ContestAct claim, ContestOpen arena, ContestOpen guild, (ContestOpen war), Close", panel);
        Assert.Equal("ContestForm heart, (ContestForm amber), (ContestForm amber)", TestMap.Outline(panel.Forts));
        // The second line of a marker's label is the owner. A fort without an owner text is told
        // as having none, even the player's own.
        Assert.Equal(["Lobos", "Sin dueño", "Sin dueño"], panel.Forts.Select(marker => marker.Label.Split('\n')[1]));
    }

    /// <summary>
    /// A finished, successful report of the given kind with 250 wood. Tests that need a defeat must
    /// reset both flags.
    /// </summary>
    private static ReportSummaryDto Summary(string kind) => new()
    {
        Kind = kind,
        Family = kind == "gather" ? "wood" : "ash_wolves",
        Won = true,
        Killed = true,
        Resources = new() { ["wood"] = 250 },
    };

    private static void AssertButtons(string outline, MapPanel panel)
    {
        // Having the texts checked here covers every panel whose buttons are compared.
        TestTexts.AssertComplete(panel);
        Assert.Equal(outline, TestMap.Outline(panel.Buttons));
    }
}
