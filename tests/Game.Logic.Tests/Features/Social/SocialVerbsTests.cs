/*
 * Checks what the social presenter sends, shows and remembers when a verb is pressed. Tests open a
 * panel, type into its numbered inputs, press a verb with a target, and then read the recorded
 * requests and shown messages. Reading the requests through Sent also empties the record, so each
 * look covers what happened since the previous one. The table of posts drives the main test, which
 * runs every verb in it through a refusal and then a success.
 */
namespace Game.Logic.Tests.Features.Social;

public sealed class SocialVerbsTests
{
    private const string Id = TestSocial.OtherId;
    /// <summary>
    /// As a mail id it selects the claim-all route and is what read_all posts; as a member to
    /// promote it matches no one, so nothing is sent.
    /// </summary>
    private const string Nobody = "00000000-0000-0000-0000-000000000000";
    private const string Mine = "alliances/mine";

    private readonly TestSocial social = new();

    /// <summary>Verb, target, the route it posts to, its body, and the route that is read again afterwards.</summary>
    public static TheoryData<string, string, string, string, string?> Posts => new()
    {
        { "create", "", "alliances/create", "{'name':'Osos','tag':'OS','open':true,'description':null}", Mine },
        { "join", Id, "alliances/join", $"{{'alliance':'{Id}','message':null}}", null },
        { "leave", "", "alliances/leave", "{}", null },
        { "accept", Id, $"alliances/applications/{Id}/accept", "{}", null },
        { "reject", Id, $"alliances/applications/{Id}/reject", "{}", null },
        { "kick", Id, $"alliances/members/{Id}/kick", "{}", null },
        { "promote", Id, $"alliances/members/{Id}/rank", "{'rank':3}", null },
        { "demote", Id, $"alliances/members/{Id}/rank", "{'rank':1}", null },
        { "help_all", "", "alliances/help/all", "{}", null },
        { "relation", Id + ":ally", "alliances/relations", $"{{'alliance':'{Id}','state':'ally'}}", null },
        { "ask_help", "19", "alliances/help/ask", "{'kind':'construction','target':'19'}", null },
        { "donate", "roads", "alliances/donate", "{'tech':'roads'}", Mine },
        { "claim_gifts", "", "alliances/gifts/claim", "", Mine },
        { "bell", "", "alliances/bell", "", Mine },
        { "claim_bell", "", "alliances/bell/claim", "", Mine },
        { "buy", "skill_book", "alliances/shop/buy", "{'item':'skill_book','quantity':1}", Mine },
        { "claim_mission", "daily:1", "missions/claim", "{'key':'daily:1'}", "missions" },
        { "claim_mission", "all", "missions/claim-all", "", "missions" },
        { "redeem", "", "missions/redeem", "{'code':'Osos'}", "missions" },
        { "use_title", "", "missions/title", "{'title':''}", null },
        { "claim_mail", Id, "mail/claim", $"{{'mail':'{Id}'}}", "mail" },
        { "claim_mail", Nobody, "missions/mail/claim-all", "", "mail" },
        { "read_all", "", "mail/read", $"{{'mail':'{Nobody}'}}", null },
        { "report", "42", "chat/report", "{'message':42,'reason':null}", null },
        { "block", Id, "chat/block", $"{{'player':'{Id}','blocked':true}}", null },
    };

    [Theory]
    [MemberData(nameof(Posts))]
    public async Task A_verb_posts_its_request_and_reloads_only_after_success(
        string verb, string target, string route, string body, string? reload)
    {
        // Rows with an empty body would leave a space after the route, which TrimEnd removes.
        var post = $"POST /api/v1/{route} {body}".TrimEnd();
        // The typed " Osos " and "OS " reach the create and redeem bodies without their spaces.
        await FillFormAsync();
        social.Server.Refuse("/api/v1/" + route, 409, ErrorCodes.NotFound);

        await social.PressAsync(verb, target);
        // The post stands alone: a refusal must not trigger the reload, even for verbs that have
        // one.
        Assert.Equal([post], Sent());
        Assert.Equal([TestCity.Texts.Error(ErrorCodes.NotFound)], social.Shown);

        // Replaces the refusal, so the same verb can be pressed again; it must post a second time,
        // which shows that a failure does not leave it blocked.
        social.Server.On("/api/v1/" + route, new object());
        await social.PressAsync(verb, target);
        // Order matters in this comparison: the read has to follow the post, or it would bring
        // back the state from before the change.
        Assert.Equal(reload is null ? [post] : [post, "GET /api/v1/" + reload], Sent());
    }

    [Theory]
    [InlineData("search", "", "alliances?q=Osos")]
    [InlineData("private", Id, "chat/private?with=" + Id, "chat/private/list")] // the list after the read, which it counts
    public async Task A_verb_that_only_looks_asks_for_its_list(string verb, string target, params string[] paths)
    {
        await FillFormAsync();
        await social.PressAsync(verb, target);

        // For private, reading the conversation has to come before the list, or the list would
        // still count those messages as unread.
        Assert.Equal(paths.Select(path => "GET /api/v1/" + path), Sent());
    }

    /// <summary>
    /// Covers an unknown panel, ids that do not parse or match no member, a relation with too few
    /// or too many parts, and empty targets. A plain integer parse would by default accept both
    /// "-4" and " 4", so report needs a stricter one.
    /// </summary>
    [Theory]
    [InlineData("open", Id)]
    [InlineData("join", "lobos")]
    [InlineData("promote", Nobody)]
    [InlineData("demote", Id)]
    [InlineData("relation", Id)]
    [InlineData("relation", Id + ":ally:now")]
    [InlineData("donate", "")]
    [InlineData("buy", "")]
    [InlineData("claim_mission", "")]
    [InlineData("claim_mail", "")]
    [InlineData("redeem", "")]
    [InlineData("report", "-4")]
    [InlineData("report", " 4")]
    public async Task A_verb_with_an_unfit_argument_does_nothing(string verb, string target)
    {
        // Needed for the demote case: a recruit has no lower rank to be given, so no request may
        // go out.
        social.Mine.Members[0].Rank = AllianceNames.Recruit;
        // Three characters remain once trimmed, too short for redeem; the default name would be
        // long enough and the code would be sent.
        await FillFormAsync(" abc ");
        await social.PressAsync(verb, target);

        Assert.Empty(Sent());
        Assert.Empty(social.Shown);
    }

    [Fact]
    public async Task Going_to_a_task_hands_its_destination_to_the_city()
    {
        await social.PressAsync(SocialVerbs.GoMission, "barracks");
        // Shown records the destinations handed to the city as well as messages, so the raw target
        // appears here.
        Assert.Equal(["barracks"], social.Shown);
    }

    [Fact]
    public async Task A_report_is_remembered_and_thanked()
    {
        await social.PressAsync(SocialVerbs.Report, "42");

        Assert.Equal((true, false), (social.Presenter.Reported(42), social.Presenter.Reported(43)));
        Assert.Equal([TestCity.Texts.Get(SocialKeys.ChatReported)], social.Shown);
    }

    [Fact]
    public async Task A_redeemed_code_is_emptied_but_never_a_chat_draft_typed_meanwhile()
    {
        var presenter = social.Presenter;
        await social.OpenAsync(SocialPanels.Missions);
        presenter.SetInput(0, "REGALO");
        await social.PressAsync(SocialVerbs.Redeem);
        Assert.Equal("", presenter.Input(0));

        presenter.SetInput(0, "OTRO");
        // Holds the answer back until the returned delegate is called, which leaves time to switch
        // panels while the request is under way.
        var answer = social.Server.Hold(ApiRoutes.Missions.Redeem);
        // Not awaited yet: the held answer arrives further down, so awaiting here would not
        // finish.
        var redeeming = social.PressAsync(SocialVerbs.Redeem);
        await social.OpenAsync(SocialPanels.Chat);
        // The chat draft uses the same slot 0 as the code did, so clearing that slot without
        // checking the panel would erase the draft.
        presenter.SetInput(0, "Hola a todos");
        answer(new CityResponse());
        // Waits for the rest of the redeem to run; checking the draft earlier could pass before
        // the clearing step was reached.
        await redeeming;
        Assert.Equal("Hola a todos", presenter.Input(0));
    }

    [Fact]
    public async Task Alliances_are_listed_once_for_a_player_without_one_and_again_after_leaving()
    {
        // An empty answer means no alliance, which is when the panel asks for the list of
        // alliances.
        social.Mine = new();
        await social.OpenAsync(SocialPanels.Alliance);
        await social.OpenAsync(SocialPanels.Alliance);
        Assert.Single(social.Server.To(ApiRoutes.Alliances.Search));

        await social.PressAsync(SocialVerbs.Leave);
        await social.OpenAsync(SocialPanels.Alliance);
        // The record is not cleared in between, so 2 is the first listing plus one after leaving;
        // the second opening above added none.
        Assert.Equal(2, social.Server.To(ApiRoutes.Alliances.Search).Count);
    }

    [Fact]
    public async Task Inputs_last_while_their_panel_stays_open()
    {
        var presenter = social.Presenter;
        await FillFormAsync();
        await social.OpenAsync(SocialPanels.Alliance);
        presenter.Changed = false;
        // Slot 1 already holds this text, and typing in slot 2 is not expected to raise Changed
        // either.
        presenter.SetInput(1, "OS ");
        presenter.SetInput(2, "x");
        // Reopening the same panel kept the input, with its spaces: trimming happens when a
        // request is made, not when text is typed.
        Assert.Equal((" Osos ", false), (presenter.Input(0), presenter.Changed));

        presenter.Close();
        Assert.Null(presenter.Display(social.Town.Catalog, social.Town.State, TestCity.Now));
        await social.OpenAsync(SocialPanels.Alliance);
        Assert.Equal(("", ""), (presenter.Input(0), presenter.Input(1)));
    }

    private async Task FillFormAsync(string name = " Osos ")
    {
        await social.OpenAsync(SocialPanels.Alliance);
        social.Presenter.SetInput(0, name);
        social.Presenter.SetInput(1, "OS ");
        // Drops the requests made by opening the panel, so Sent returns those of the verb under
        // test.
        social.Server.Requests.Clear();
    }

    /// <summary>The requests made since the last look.</summary>
    private List<string> Sent()
    {
        // ConvertAll makes a new list, so clearing the record afterwards does not empty the
        // result.
        var sent = social.Server.Requests.ConvertAll(request => request.ToString());
        social.Server.Requests.Clear();
        return sent;
    }
}
