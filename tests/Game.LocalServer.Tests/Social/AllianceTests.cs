/*
 * Plays alliances through the screens of people such as Eva and Leo, against a server whose
 * neighbours act as time is advanced. Enrol and Edit set up a situation directly on the server,
 * DoAsync and SubmitAsync act as a player would, WaitAsync lets time pass, and UntilAsync waits
 * for a change to reach a screen. Where a neighbour's deed would spoil the figures,
 * Neighbourhood.Rest is applied first. AskHelpAsync prepares the job that the tests of helping
 * measure.
 */
using Game.LocalServer.Alliances;
using Game.LocalServer.Data;
using Game.LocalServer.Neighbours;
using Game.Logic.Features.Social;
using Game.Shared.Contracts.Alliances;
using Game.Shared.Contracts.World;
using Game.Shared.Formulas;
using static Game.Logic.Features.Social.SocialVerbs;

namespace Game.LocalServer.Tests.Social;

public sealed class AllianceTests : SocialTest
{
    [Fact]
    public async Task A_closed_alliance_accepts_an_application_and_leaving_it_costs_a_wait()
    {
        var eva = await PersonAsync("Eva");
        await eva.OpenAsync(SocialPanels.Alliance);
        await eva.SubmitAsync(Search, "corona");
        // This is why the Join below leaves only an application and no membership.
        Assert.False(Assert.Single(eva.Presenter.Social.Search!.Alliances).Open);
        await eva.DoAsync(Join);
        Assert.Null(eva.City.Alliance);
        Assert.Equal([AllianceId(ClosedTag)], eva.Presenter.Social.Alliance!.MyApplications);

        // Nobody in the test accepts Eva: a neighbour does it during this turn, and her open panel
        // has to change without being opened again.
        await eva.WaitAsync(Turn);
        await eva.UntilAsync(() => eva.View.Panel!.Title.Contains("Corona de Hierro"));
        await eva.OpenAsync(SocialPanels.Mail);
        Assert.True(eva.Shows("ha aceptado tu solicitud"));
        await eva.WaitAsync(Turn);
        await eva.OpenAsync(SocialPanels.Chat, "alliance");
        // System messages are left out, so it must be a member who greets Eva by name.
        Assert.Contains(eva.Presenter.Social.Messages("alliance"), message => !message.System && message.Text.Contains("Eva"));

        await eva.OpenAsync(SocialPanels.Alliance);
        await eva.DoAsync(Leave);
        Assert.Null(eva.City.Alliance);
        await eva.OpenAsync(SocialPanels.Alliance);
        Assert.True(eva.Shows("Podrás unirte"));
        // The panel has just shown that the wait holds; two minutes are enough to get past it.
        await eva.WaitAsync(TimeSpan.FromMinutes(2));
        await eva.DoAsync(Join, AllianceId(OpenTag));
        Assert.Equal(OpenTag, eva.City.Alliance!.Tag);
    }

    [Fact]
    public async Task Leaving_and_coming_back_earns_a_job_no_second_round_of_help()
    {
        SeedLateGame();
        // An end is a moment and not a time left, so advancing the clock doesn't change it. Only
        // help does, which makes the ends of both stays comparable with this one.
        var unhelped = (await DoAsync(ApiRoutes.City.UpgradeOf(CitadelSlot))).Construction.Single().EndsAt;
        List<DateTimeOffset> ends = [];
        // Each stay asks for help, gives the neighbours four turns to answer, leaves, and sits out
        // the wait before the next one.
        for (var stay = 0; stay < 2; stay++)
        {
            Enrol(Ana.Id, OpenTag);
            await DoAsync(ApiRoutes.Alliances.HelpAsk, new { kind = "construction", target = $"{CitadelSlot}" });
            for (var turn = 0; turn < 4; turn++)
                Server.Advance(Turn);
            await Ana.PostAsync(ApiRoutes.Alliances.Leave);
            Server.Advance(TimeSpan.FromMinutes(2));
            ends.Add((await CityAsync()).Construction.Single().EndsAt);
        }

        Assert.True(ends[0] < unhelped);
        // The first stay earned help; equal ends mean that the second, with the same job, earned
        // none.
        Assert.Equal(ends[0], ends[1]);
    }

    [Fact]
    public async Task A_founder_is_courted_by_neighbours_and_governs_them()
    {
        var eva = await PersonAsync("Eva");
        var gold = Stock(eva.City, "gold");
        await eva.OpenAsync(SocialPanels.Alliance);
        await eva.SubmitAsync(Create, "Los Cuervos", "cu");
        // The tag was typed as "cu" and is kept in capitals.
        Assert.Equal(("CU", AllianceNames.Leader), (eva.City.Alliance!.Tag, eva.City.Alliance.Rank));
        Assert.Equal(gold - 200, Stock(eva.City, "gold"));

        // The neighbours need some turns to apply, and the test needs at least two applications,
        // one to accept and one to reject.
        for (var turn = 0; turn < 3; turn++)
            await eva.WaitAsync(Turn);
        await eva.OpenAsync(SocialPanels.Alliance, SocialTabs.Requests);
        // Both ids are taken before either is answered, because Mine reads the list anew and the
        // first answer would shift it.
        var (accepted, rejected) = (Mine().Applications[0].PlayerId, Mine().Applications[1].PlayerId);
        await eva.DoAsync(Accept, accepted);
        await eva.DoAsync(Reject, rejected);

        await eva.DoAsync(Tab, SocialTabs.Members);
        // Promotes step by step to the rank just below the leader's. One Demote from there leaves
        // 3.
        for (var rank = 2; rank < AllianceNames.Leader; rank++)
            await eva.DoAsync(Promote, accepted);
        await eva.PressAsync(PanelButton.Plain(PanelAction.Social, "", Demote, accepted.ToString()));
        Assert.Equal(3, Mine().Members.Single(member => member.PlayerId == accepted).Rank);
        await eva.DoAsync(Promote, accepted);
        await eva.DoAsync(Kick, accepted);
        Assert.Equal(2, Mine().Members.Count);

        await eva.WaitAsync(Turn);
        await eva.OpenAsync(SocialPanels.Alliance, SocialTabs.Diplomacy);
        // Someone new has applied; neither the one rejected nor the one kicked has come straight
        // back.
        Assert.DoesNotContain(Assert.Single(Mine().Applications).PlayerId, new[] { accepted, rejected });
        await eva.DoAsync(Relation, $"{AllianceId(OpenTag)}:ally");
        await eva.DoAsync(Relation, $"{AllianceId(ClosedTag)}:hostile");
        await eva.DoAsync(Relation, $"{AllianceId(OpenTag)}:neutral");
        // Neutral isn't kept as a relation of its own: it takes the alliance named before as an
        // ally off the list, and only the hostile one is left.
        Assert.Equal([(ClosedTag, "hostile")], Mine().Relations.Select(relation => (relation.Tag, relation.State)));

        var notice = new ChangeMapPinRequest { Slot = 2, X = 30, Y = 31, Label = "Aquí" };
        await eva.Client.Services.Api.ActionAsync<AllianceResponse>(ApiRoutes.World.AlliancePins, notice, default);
        await eva.OpenAsync(SocialPanels.Alliance, SocialTabs.Notices);
        Assert.True(eva.Shows("Aquí"));

        // Read anew at each call, since every action can put another answer into the presenter.
        AllianceResponse Mine() => eva.Presenter.Social.Alliance!;
    }

    [Fact]
    public async Task Each_ally_shortens_a_job_once_and_earns_honor_for_it()
    {
        // A neighbour could otherwise help first, and the counts below have to be Leo's alone.
        Server.Edit(Neighbourhood.Rest);
        var (eva, leo) = (await PersonAsync("Eva"), await PersonAsync("Leo"));
        Enrol(eva.Client.Id, OpenTag);
        Enrol(leo.Client.Id, OpenTag);
        var endsAt = await AskHelpAsync(eva);
        await leo.UntilAsync(() => leo.View.Message.Contains("Eva pide ayuda") && leo.City.Alliance?.CanHelp == 1);
        // Leo may help with one request, but Eva's own request doesn't count for her.
        Assert.Equal(0, eva.City.Alliance!.CanHelp);

        await leo.OpenAsync(SocialPanels.Alliance, SocialTabs.Help);
        await leo.DoAsync(HelpAll);
        await eva.UntilAsync(() => eva.City.Construction[0].EndsAt < endsAt);
        // Asked of the service directly a second time, this must change nothing: still 10 honor
        // and one help.
        var again = (await leo.Client.Services.Social.HelpAllAsync(default)).Value!;
        Assert.Equal((10, 1), (again.Honor, again.Help.Single().Helps));
        // The neighbours in the alliance must show as offline, and only the two people as online.
        Assert.All(again.Members, member => Assert.Equal(member.Name is "Eva" or "Leo", member.Online));

        Server.Advance(TimeSpan.FromDays(1));
        Assert.Empty((await leo.Client.Services.Social.MineAsync(default)).Value!.Help);
    }

    [Fact]
    public async Task Neighbours_help_ask_for_help_and_ring_the_bell()
    {
        var eva = await PersonAsync("Eva");
        Enrol(eva.Client.Id, OpenTag);
        var endsAt = await AskHelpAsync(eva);
        await eva.WaitAsync(Turn);
        // One turn has to bring at least 30 seconds of help.
        Assert.True(eva.City.Construction[0].EndsAt <= endsAt.AddSeconds(-30));

        // The two events may fall in different turns, so each flag stays set once it is true. The
        // loop ends as soon as both are, or gives up after 200 turns.
        var (asked, rang) = (false, false);
        for (var turn = 0; turn < 200 && !(asked && rang); turn++)
        {
            Server.Advance(Turn);
            var mine = Server.Read(kingdom => AllianceView.Of(kingdom, kingdom.Store.Get<Player>(eva.Client.Id)));
            asked |= mine.Help.Exists(request => !request.HelpedByMe);
            rang |= mine.Bell.Pending.Count > 0;
        }

        Assert.Equal((true, true), (asked, rang));
    }

    [Fact]
    public async Task Neighbours_who_answer_a_person_leave_one_another_s_calls_for_the_people()
    {
        var eva = await PersonAsync("Eva");
        Enrol(eva.Client.Id, OpenTag);
        var (asker, studies) = (Guid.Empty, default(DateTimeOffset));
        Server.Edit(kingdom =>
        {
            // The neighbour must have no job yet, so that the research started here is the only
            // one it can ask help for.
            var neighbour = kingdom.Store.First<Alliance>(each => each.Tag == OpenTag)!.Ranks.Keys
                .Select(id => kingdom.Store.Get<Player>(id)).First(ally => ally.IsNeighbour && ally.Jobs.Count == 0);
            var job = new Job(JobKinds.Research, "research", GameData.Published.Techs[0].Id, 1, new Tally());
            // Start comes before Ask, which needs a running job, and the end is noted in the same
            // edit, before anyone can have helped.
            JobQueue.Start(kingdom, neighbour, job, seconds: 3_600);
            Help.Ask(kingdom, neighbour, new HelpAskRequest { Kind = AllianceNames.HelpResearch });
            (asker, studies) = (neighbour.Id, job.EndsAt);
        });
        var endsAt = await AskHelpAsync(eva);

        await eva.WaitAsync(Turn);
        // Shows that the neighbours were active in this turn. Without it, the untouched call below
        // would prove nothing.
        Assert.True(eva.City.Construction[0].EndsAt < endsAt);
        var call = Server.Read(kingdom =>
            Help.Describe(kingdom, kingdom.Store.First<Alliance>(each => each.Tag == OpenTag)!, kingdom.Store.Get<Player>(asker)));
        // No help counted and the end unmoved: the neighbours saw the call and left it alone.
        Assert.Equal((0, studies), call.Where(asked => asked.PlayerId == asker).Select(asked => (asked.Helps, asked.EndsAt)).Single());
    }

    [Fact]
    public async Task Donations_raise_a_tech_for_every_member_and_their_honor_buys_items()
    {
        var (eva, leo) = (await PersonAsync("Eva"), await PersonAsync("Leo"));
        Enrol(eva.Client.Id, OpenTag);
        Enrol(leo.Client.Id, OpenTag);
        // Taken before the donations, as both are checked by how much they change.
        var (wood, speed) = (Stock(eva.City, "wood"), leo.City.Modifiers.GetValueOrDefault(ModifierKeys.ConstructionSpeed));

        await eva.OpenAsync(SocialPanels.Alliance, SocialTabs.Techs);
        for (var i = 0; i < 5; i++)
            await eva.DoAsync(Donate, "alliance_builders");
        // Five donations at 200 wood each.
        Assert.Equal(wood - 1_000, Stock(eva.City, "wood"));
        // Leo has given nothing and still gains the 2 points. His screen has to learn of it from
        // the server, hence the waiting.
        await leo.UntilAsync(() => leo.City.Modifiers.GetValueOrDefault(ModifierKeys.ConstructionSpeed) == speed + 2);
        await leo.UntilAsync(() => leo.View.Message.Contains("Gracias a Eva"));

        await eva.DoAsync(Tab, SocialTabs.Shop);
        await eva.DoAsync(Buy, "chest_resources");
        // The 20 honor is what remains after paying for the chest.
        Assert.Equal((1, 20), (eva.Held("chest_resources"), eva.Presenter.Social.Alliance!.Honor));
    }

    [Fact]
    public async Task Gifts_and_the_bell_pay_once_and_only_those_who_were_there()
    {
        Server.Edit(Neighbourhood.Rest);
        var (eva, leo) = (await PersonAsync("Eva"), await PersonAsync("Leo"));
        Enrol(eva.Client.Id, OpenTag);
        // The order is the point: Eva is a member when the gift is shared, and Leo joins only
        // afterwards.
        Edit(eva.Client.Id, (kingdom, player) => Gifts.Share(kingdom, player, Gifts.Raid));
        Enrol(leo.Client.Id, OpenTag);

        await leo.OpenAsync(SocialPanels.Alliance, SocialTabs.Gifts);
        await leo.DoAsync(SocialVerbs.Bell);
        // Leo came too late for the gift, and having rung the bell himself he can neither ring it
        // again nor claim from it.
        Assert.DoesNotContain(leo.Offered, button => button.Building is SocialVerbs.Bell or ClaimBell or ClaimGifts);

        await eva.OpenAsync(SocialPanels.Alliance, SocialTabs.Gifts);
        await eva.DoAsync(ClaimGifts);
        await eva.DoAsync(ClaimBell);
        Assert.Equal((1, 1, 40), (eva.Held("chest_materials"), eva.Held("speedup_5m"), eva.Presenter.Social.Alliance!.Honor));
        // Once claimed, neither is offered a second time.
        Assert.DoesNotContain(eva.Offered, button => button.Building is ClaimBell or ClaimGifts);
    }

    /// <summary>Starts a long upgrade, asks for help with it, and answers when it would have ended.</summary>
    private async Task<DateTimeOffset> AskHelpAsync(CityScreen screen)
    {
        // Fills every stock, so that the upgrade can't fail for want of resources.
        Edit(screen.Client.Id, (_, player) => player.Stocks.ForEach(stock => stock.Amount = 1_000_000));
        // The stocks were changed behind the screen's back, so it has to catch up before Upgrade
        // is pressed.
        await screen.WaitAsync(TimeSpan.Zero);
        screen.Visit("citadel");
        await screen.PressAsync(PanelAction.Upgrade);
        // The citadel is visited again because help can be asked only now that its upgrade is
        // running.
        screen.Visit("citadel");
        await screen.DoAsync(AskHelp);
        return screen.City.Construction[0].EndsAt;
    }
}
