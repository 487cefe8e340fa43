/*
 * Checks what the alliance panel offers, tab by tab, for a given state of the alliance, the rules
 * and the town. A test changes the answers held by TestSocial, opens the panel on a tab and
 * compares its lines and the outline of its buttons, where parentheses mark a disabled button and
 * a star the primary one. The changes must come before the opening that is to show them. The last
 * tests cover a player without an alliance, who gets a search and a founding form instead of tabs.
 */
namespace Game.Logic.Tests.Features.Social;

public sealed class AlliancePanelTests
{
    private const string Id = TestSocial.OtherId;

    private readonly TestSocial social = new();

    /// <summary>
    /// Read from TestSocial at each use, because some tests put a whole new answer in its place.
    /// </summary>
    private AllianceResponse Mine => social.Mine;

    private SocialRulesDto Rules => social.Town.Data.Social;

    /// <summary>
    /// The verbs run from rank 5 down to rank 1. A member can be raised only to a rank below the
    /// player's own: for rank 4, the member of rank 3 gets "kick" and those of 2 and 1 get
    /// "promote". Rank 3 may kick but not promote, rank 2 neither, and rank 5 is not offered to
    /// leave.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { null, "kick", "promote", "promote", "promote" }, "Close")]
    [InlineData(4, new[] { null, null, "kick", "promote", "promote" }, "leave, Close")]
    [InlineData(3, new[] { null, null, null, "kick", "kick" }, "leave, Close")]
    [InlineData(2, new string?[] { null, null, null, null, null }, "leave, Close")]
    public async Task Members_are_managed_from_above_as_far_as_permissions_go(int myRank, string?[] verbs, string buttons)
    {
        Mine.MyRank = myRank;
        // The numbers are the lowest rank that holds the permission.
        Mine.Permissions = new() { ["promote"] = 4, ["kick"] = 3 };
        Mine.Members = [.. Enumerable.Range(1, 5).Select(rank => new AllianceMemberDto { Rank = rank, Online = true })];
        // The members are listed here from rank 1 up, so the player's rank less one is their own
        // place.
        Mine.Members[myRank - 1].PlayerId = TestClient.Me;
        // A tab that does not exist falls back to the members.
        var panel = await OpenAsync("unheard_of");

        Assert.Equal(verbs, panel.Lines.Skip(1).Select(line => line.Button?.Building));
        Assert.Equal((LineTone.Good, buttons), (panel.Lines[6 - myRank].Tone, panel.Buttons.Outline()));
    }

    [Fact]
    public async Task Help_lists_the_jobs_still_running_and_counts_those_within_reach()
    {
        var soon = TestCity.Now.AddMinutes(1);
        // Only Beto's job is neither helped by the player nor full, which gives the 1 on the
        // button. The last job ends at this very moment and gets no line, leaving three under the
        // leading one.
        Mine.Help =
        [
            new() { Name = "Beto", Kind = "construction", Subject = "farm", Level = 2, MaxHelps = 5, EndsAt = soon },
            new() { Name = "Cira", Kind = "heal", Helps = 1, MaxHelps = 5, HelpedByMe = true, EndsAt = soon },
            new() { Kind = "research", Subject = "drill", Helps = 5, MaxHelps = 5, EndsAt = soon },
            new() { Kind = "heal", MaxHelps = 5, EndsAt = TestCity.Now },
        ];
        var panel = await OpenAsync(SocialTabs.Help);

        Assert.Equal((4, "Ayudar a todos (1)", "Ayuda (2)"), (panel.Lines.Count, panel.Buttons[0].Label, panel.Tabs[1].Label));
        Assert.Equal("0/5\tBeto\nGranja nv. 2\t01:00", panel.Lines[1].Text);
        Assert.Equal(LineTone.Good, panel.Line("1/5\tCira\nCuración\t").Tone);
    }

    [Theory]
    [InlineData(4, "donate alliance_roads")]
    [InlineData(5, "(donate alliance_roads)")]
    public async Task Unfinished_techs_take_the_days_donations(int donated, string buttons)
    {
        AllianceTechLevelDto level = new() { Points = 100, Donation = new() { ["stone"] = 5, ["food"] = 9 } };
        // Both techs have a single level. The first has reached it and takes no more donations;
        // the second is at 0 of 100 points.
        Rules.Techs = [new() { Id = "alliance_builders", Levels = [level] }, new() { Id = "alliance_roads", Levels = [level] }];
        Mine.Techs = [new() { Tech = "alliance_builders", Level = 1 }];
        Mine.DonationsToday = donated;
        var panel = await OpenAsync(SocialTabs.Techs);

        Assert.Equal(buttons, panel.RowButtons());
        Assert.Equal("Donar Piedra 5, Comida 9", panel.Line("0/100").Button!.Label);
    }

    [Fact]
    public async Task The_bell_needs_a_tower_rings_once_a_day_and_limits_its_rewards()
    {
        // 30 points meet the third threshold exactly, and that already counts as level 3.
        Rules.GiftLevelsXp = [10, 20, 30, 40];
        Mine.GiftXp = 30;
        Mine.Gifts = [new() { Kind = "hunt", From = "Beto", Rewards = new() { Resources = new() { ["food"] = 9 } } }];
        Mine.Bell = new() { MaxPerDay = 2, Pending = [new() { From = "Beto", Item = "speedup_1m", Quantity = 1 }] };
        var panel = await OpenAsync(SocialTabs.Gifts);
        Assert.Equal(("Regalos de nivel 3", "claim_gifts*, claim_bell, Close"), (panel.Lines[1].Text, panel.Buttons.Outline()));

        social.Town.Build("bell_tower");
        // The panel is not opened again here: it follows the city as soon as the tower stands.
        Assert.Equal("claim_gifts*, bell, claim_bell, Close", social.Panel.Buttons.Outline());

        (Mine.Bell.RangToday, Mine.Bell.ClaimedToday, Mine.Gifts) = (true, 2, []);
        // Having rung today removes the bell button, while two claims of two disable its rewards
        // although one is still pending. With no gifts left, claiming them is disabled too.
        Assert.Equal("(claim_gifts*), (claim_bell), Close", (await OpenAsync(SocialTabs.Gifts)).Buttons.Outline());
    }

    [Fact]
    public async Task The_shop_tells_how_much_honor_is_missing()
    {
        // The first price equals the honor at hand and can be paid; the second lacks 80 - 50 = 30.
        Rules.Shop = [new() { Item = "speedup_1m", Honor = 50 }, new() { Item = "skill_book", Honor = 80 }];
        Mine.Honor = 50;
        var panel = await OpenAsync(SocialTabs.Shop);

        Assert.Equal("buy speedup_1m, (buy skill_book)", panel.RowButtons());
        Assert.Equal("UI/Item/skill_book", panel.Line("faltan 30").Icon);
    }

    /// <summary>
    /// Without the permission an application keeps a disabled "accept" and loses "reject", and a
    /// relation has no button. A notice's button carries its coordinates and shows even for rank 1.
    /// </summary>
    [Theory]
    [InlineData(5, SocialTabs.Requests, $"accept {Id}*, reject {Id}", "Close")]
    [InlineData(4, SocialTabs.Requests, $"(accept {Id}*)", "Close")]
    [InlineData(4, SocialTabs.Diplomacy, "", "Close")]
    [InlineData(1, SocialTabs.Notices, "AlliancePin 12:-3", "AlliancePin*, Close")]
    public async Task Requests_and_diplomacy_need_a_permission_and_notices_none(
        int myRank, string tab, string rows, string buttons)
    {
        Mine.MyRank = myRank;
        Mine.Applications = [new() { PlayerId = TestSocial.Other, Name = "Beto" }];
        Mine.Relations = [new() { State = AllianceNames.Ally }];
        Mine.NoticePins.Pins = [new() { Slot = 2, X = 12, Y = -3 }];
        var panel = await OpenAsync(tab);

        Assert.Equal((rows, buttons), (panel.RowButtons(), panel.Buttons.Outline()));
    }

    [Fact]
    public async Task Diplomacy_offers_the_found_alliances_that_have_no_standing_yet()
    {
        var enemy = Guid.NewGuid();
        Mine.Relations = [new() { AllianceId = enemy, State = AllianceNames.Hostile }];
        // Of the three found, the player's own alliance and the one already hostile are left out
        // of the offers, so only the last gets "ally" and "hostile".
        social.Found.Alliances = [Mine.Alliance!, new() { Id = enemy }, new() { Id = TestSocial.Other }];
        // The search comes first because the tab lists what was last found.
        await social.PressAsync(SocialVerbs.Search);
        var panel = await OpenAsync(SocialTabs.Diplomacy);

        Assert.Equal($"relation {enemy}:neutral, relation {Id}:ally, relation {Id}:hostile", panel.RowButtons());
        Assert.Equal((LineTone.Bad, 1, "search, Close"), (panel.Lines[1].Tone, panel.Inputs.Count, panel.Buttons.Outline()));
    }

    [Fact]
    public async Task Every_tab_stands_without_rules_bell_or_notices()
    {
        (social.Town.Data.Social, Mine.Bell, Mine.NoticePins) = (null!, null!, null!);

        // Opening must not throw, and the tab asked for must be the one chosen, not the fallback
        // that an unknown tab gets.
        foreach (var tab in SocialTabs.Alliance)
            Assert.Equal(tab, Assert.Single((await OpenAsync(tab)).Tabs, button => button.Primary).Target);
    }

    [Fact]
    public async Task A_player_without_alliance_may_join_or_apply_where_there_is_room()
    {
        social.Mine = new() { MyApplications = [TestSocial.Other], RejoinAt = TestCity.Now.AddMinutes(5) };
        // In order: open with room, open but full, by application only, and already applied for.
        // The wait until RejoinAt is told in a line of its own and disables none of them.
        social.Found.Alliances =
        [
            new() { Open = true, MaxMembers = 9 },
            new() { Open = true, Members = 9, MaxMembers = 9 },
            new() { MaxMembers = 9 },
            new() { Id = TestSocial.Other, MaxMembers = 9 },
        ];
        var panel = await social.OpenAsync(SocialPanels.Alliance);

        Assert.Equal(LineTone.Bad, panel.Line("05:00").Tone);
        Assert.Equal(
            [("Unirme", true), ("Unirme", false), ("Solicitar", true), ("Solicitada", false)],
            panel.Lines.Select(line => line.Button).OfType<PanelButton>().Select(button => (button.Label, button.Enabled)));
    }

    /// <summary>
    /// Spaces at the ends do not count: "Os " is left with two letters and " O " with one, and both
    /// are too short. The test town's citadel meets a requirement of 3 but not of 4.
    /// </summary>
    [Theory]
    [InlineData("Oso", "OS", 3, true)]
    [InlineData("Os ", "OS", 3, false)]
    [InlineData("Oso", " O ", 3, false)]
    [InlineData("Oso", "OS", 4, false)]
    public async Task Founding_takes_a_name_a_tag_and_a_citadel(string name, string tag, int citadel, bool enabled)
    {
        social.Mine = new();
        Rules.AllianceCitadel = citadel;
        await social.OpenAsync(SocialPanels.Alliance);
        social.Presenter.SetInput(0, name);
        social.Presenter.SetInput(1, tag);

        Assert.Equal(enabled ? "search, create*, Close" : "search, (create*), Close", social.Panel.Buttons.Outline());
    }

    /// <summary>
    /// Each opening reads the alliance again, which is how a second call shows changes made to Mine
    /// in between.
    /// </summary>
    private Task<PanelDisplay> OpenAsync(string tab) => social.OpenAsync(SocialPanels.Alliance, tab);
}
