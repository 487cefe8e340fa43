/*
 * Checks that the social routes refuse what a player may not do, each with its own error code.
 * Most cases go through AssertRefusedAsync, which posts as Ana and also requires her city to stay
 * unchanged; requests from other players are posted and compared directly. Each test first brings
 * Ana to a state where the rule under test is the one that stops her, so the setup steps and their
 * order decide which code comes back. The last test sends malformed input to many routes.
 */
using Game.LocalServer.Alliances;
using Game.LocalServer.Data;
using Game.Shared.Contracts.Chat;
using Game.Shared.Contracts.Fair;
using Game.Shared.Contracts.Quests;
using static Game.Shared.Errors.ErrorCodes;
using Paths = Game.Shared.Protocol.ApiRoutes.Alliances;

namespace Game.LocalServer.Tests.Social;

public sealed class SocialRefusalTests : SocialTest
{
    private const string Send = ApiRoutes.Chat.Send;
    /// <summary>
    /// One route serves the whole life of a duel; the action in the body selects invite, accept or
    /// move.
    /// </summary>
    private const string Duels = ApiRoutes.Fair.Duels;

    [Fact]
    public async Task A_newcomer_is_refused_what_they_have_not_earned()
    {
        // These three requests use up what a newcomer does have, so that repeating them below
        // gives RedeemAlready, QuestAlreadyClaimed and NothingToClaim. The repeated code is
        // written " farol " to show that spaces and case do not make it a new one.
        await DoAsync(ApiRoutes.Missions.Redeem, new { code = "FAROL" });
        await DoAsync(ApiRoutes.Missions.Claim, new { key = "welcome" });
        await DoAsync(ApiRoutes.Missions.MailClaimAll);

        await AssertRefusedAsync(
            (Paths.Create, new { name = "Los Cuervos", tag = "CU" }, CitadelLevelTooLow),
            (Paths.Join, new { alliance = Guid.NewGuid() }, AllianceGone),
            (Paths.Leave, "{}", NotInAlliance),
            (Paths.Donate, new { tech = "alliance_roads" }, NotInAlliance),
            (Paths.Shop, new { item = "speedup_5m", quantity = 1 }, NotInAlliance),
            (Send, new { channel = "kingdom", text = "hola" }, ChatNotAllowed),
            (Send, new { channel = "alliance", text = "hola" }, NotInAlliance),
            (ApiRoutes.Missions.Claim, new { key = "welcome" }, QuestAlreadyClaimed),
            (ApiRoutes.Missions.Claim, new { key = "daily:build" }, ClaimNotReady),
            (ApiRoutes.Missions.Claim, new { key = "event:100" }, ClaimNotReady),
            (ApiRoutes.Missions.Claim, new { key = "month:5" }, NotFound),
            (ApiRoutes.Missions.Title, new { title = "architect" }, ClaimNotReady),
            (ApiRoutes.Missions.Redeem, new { code = " farol " }, RedeemAlready),
            (ApiRoutes.Missions.Redeem, new { code = "ORO" }, RedeemInvalid),
            (ApiRoutes.Missions.MailClaimAll, null, NothingToClaim));
        // Reading history is a GET, which AssertRefusedAsync cannot send, so it is checked on its
        // own.
        Assert.Equal(NotInAlliance, (await Ana.GetAsync(ApiRoutes.Chat.HistoryOf("alliance"))).Code);
    }

    [Fact]
    public async Task Nobody_acts_above_their_rank()
    {
        // The recruit is Ana herself, which lets AssertRefusedAsync speak for the lower rank,
        // while the officer needs a second client.
        var (officer, recruit) = (await RawClient.RegisterAsync(Server, "o@example.com"), Ana);
        Enrol(recruit.Id, OpenTag);
        Enrol(officer.Id, OpenTag, rank: 4);
        var leader = Server.Read(kingdom => Alliance.Of(kingdom, kingdom.Store.Get<Player>(Ana.Id)).Leader);

        // Permission is checked before the target is looked up: accepting neighbour 3, who has not
        // applied, gives the recruit AlliancePermission but gives the officer NotFound further
        // down.
        await AssertRefusedAsync(
            (Paths.Of(Paths.Kick, officer.Id), "{}", AlliancePermission),
            (Paths.Of(Paths.SetRank, recruit.Id), new { rank = 2 }, AlliancePermission),
            (Paths.Of(Paths.Accept, NeighbourId(3)), "{}", AlliancePermission),
            (Paths.Of(Paths.Reject, NeighbourId(3)), "{}", AlliancePermission),
            (Paths.Relation, new { alliance = AllianceId(ClosedTag), state = "ally" }, AlliancePermission),
            (ApiRoutes.World.AlliancePins, new { slot = 1 }, AlliancePermission));

        (string Path, object Body, string Code)[] officersCases =
        [
            (Paths.Of(Paths.Kick, leader), "{}", AlliancePermission),
            (Paths.Of(Paths.Kick, officer.Id), "{}", AlliancePermission),
            (Paths.Of(Paths.Kick, NeighbourId(2)), "{}", NotFound),
            (Paths.Of(Paths.SetRank, recruit.Id), new { rank = 4 }, AlliancePermission),
            (Paths.Of(Paths.SetRank, recruit.Id), new { rank = 0 }, ValidationFailed),
            (Paths.Of(Paths.Accept, NeighbourId(3)), "{}", NotFound),
            (Paths.Relation, new { alliance = AllianceId(OpenTag), state = "ally" }, ValidationFailed),
            (Paths.Relation, new { alliance = AllianceId(ClosedTag), state = "own" }, ValidationFailed),
            (ApiRoutes.World.AlliancePins, new { slot = 1, x = -1, y = 0 }, ValidationFailed),
        ];
        // The officer has the rank for these actions, so the refusals come from the target or the
        // values: the leader and the officer's own rank are out of reach, and rank 0 is invalid.
        // The path is in both tuples so that a failure names its case.
        foreach (var (path, body, code) in officersCases)
            Assert.Equal((path, code), (path, (await officer.PostAsync(path, body)).Code));
    }

    [Fact]
    public async Task An_alliance_keeps_its_limits()
    {
        // A developed city passes the citadel requirement that stops a newcomer, so founding is
        // judged on name and tag alone. Both are compared without regard to case: "lob" collides
        // with an existing tag.
        SeedLateGame();
        await AssertRefusedAsync(
            (Paths.Create, new { name = "LOBOS del norte", tag = "CU" }, AllianceNameTaken),
            (Paths.Create, new { name = "Los Cuervos", tag = "lob" }, AllianceNameTaken),
            (Paths.Create, new { name = "Dos\nlíneas", tag = "CU" }, ValidationFailed),
            (Paths.Create, new { name = "Los Cuervos", tag = "CUERV" }, ValidationFailed));

        Enrol(Ana.Id, OpenTag);
        // Leaving starts the wait that the next assertion expects.
        await Ana.PostAsync(Paths.Leave);
        await AssertRefusedAsync((Paths.Join, new { alliance = AllianceId(OpenTag) }, AllianceCooldown));
        // Clearing RejoinAt ends the wait without moving the clock.
        Edit(player => player.Standing.RejoinAt = null);
        // From here Ana leads her own alliance, which is why leaving is later refused with
        // LeaderCannotLeave.
        await DoAsync(Paths.Create, new { name = "Los Cuervos", tag = "CU", open = true });
        await DoAsync(Paths.Bell);
        // The late-game seed leaves 40 wounded in a troop kind. Healing 5 gives Ana something to
        // ask help for, and the request after it uses up that one chance.
        await DoAsync(ApiRoutes.Military.Heal, new { troop = "infantry_t1", quantity = 5 });
        await DoAsync(Paths.HelpAsk, new { kind = "heal" });
        // Uses the whole daily allowance, so the next donation to the same valid tech meets
        // DonationLimit and nothing else.
        for (var i = 0; i < GameData.Published.Social.DonationsPerDay; i++)
            await DoAsync(Paths.Donate, new { tech = "alliance_roads" });

        // Every single-use action here has already succeeded once above. The last case buys
        // int.MaxValue items and must still be found too dear: at a price of 2, for example,
        // 32-bit arithmetic would wrap to -2 and look affordable.
        await AssertRefusedAsync(
            (Paths.Join, new { alliance = AllianceId(ClosedTag) }, AllianceMember),
            (Paths.Leave, "{}", LeaderCannotLeave),
            (Paths.Bell, null, BellNotAvailable),
            (Paths.BellClaim, null, NothingToClaim),
            (Paths.Gifts, null, NothingToClaim),
            (Paths.HelpAsk, new { kind = "heal" }, HelpNotAvailable),
            (Paths.HelpAsk, new { kind = "construction", target = "1" }, HelpNotAvailable),
            (Paths.Donate, new { tech = "alliance_roads" }, DonationLimit),
            (Paths.Donate, new { tech = "agriculture" }, NotFound),
            (Paths.Shop, new { item = "speedup_5m", quantity = -1 }, ItemQuantityInvalid),
            (Paths.Shop, new { item = "speedup_5m", quantity = int.MaxValue }, NotEnoughHonor));
    }

    [Fact]
    public async Task Letters_private_lines_and_duels_belong_to_their_own_people()
    {
        var eva = await RawClient.RegisterAsync(Server, "eva@example.com");
        var leo = await RawClient.RegisterAsync(Server, "leo@example.com");
        var letter = (await eva.GetAsync(ApiRoutes.Missions.Mail)).As<MailResponse>().Mail[0].Id;
        var line = (await eva.PostAsync(Send, new { channel = "private", to = leo.Id, text = "psst" })).As<ChatMessageDto>().Id;
        // Ana takes no part in this duel, so accepting it is Forbidden, whereas accepting her own
        // invitation to Leo is only the wrong state.
        var theirs = await InviteAsync(eva, leo.Id);
        var sent = await InviteAsync(Ana, leo.Id);
        // The block comes before Ana writes to Eva or invites her, and causes both refusals.
        await eva.PostAsync(ApiRoutes.Chat.Block, new { player = Ana.Id, blocked = true });

        await AssertRefusedAsync(
            (ApiRoutes.Missions.MailClaim, new { mail = letter }, NotFound),
            (ApiRoutes.Missions.MailRead, new { mail = letter }, NotFound),
            (ApiRoutes.Chat.Report, new { message = line }, NotFound),
            (Send, new { channel = "private", to = eva.Id, text = "hola" }, ChatNotAllowed),
            (Duels, new { action = "invite", opponent = eva.Id, mode = "runes" }, Forbidden),
            (Duels, new { action = "accept", id = theirs }, Forbidden),
            (Duels, new { action = "accept", id = sent }, FairGameState),
            (Duels, new { action = "move", id = sent }, FairGameState));

        // Once Leo accepts, the first move belongs to Ana, the host. Leo's move is therefore
        // refused for its state, while Ana's gets as far as the check of the cell.
        await leo.PostAsync(Duels, new { action = "accept", id = sent });
        Assert.Equal(FairGameState, (await leo.PostAsync(Duels, new { action = "move", id = sent })).Code);
        await AssertRefusedAsync(
            (Duels, new { action = "move", id = sent, cell = 16 }, FairBadCell),
            (Duels, new { action = "move", id = sent, turn = 2 }, FairGameState),
            (Duels, new { action = "cheat", id = sent }, ValidationFailed));

        // Gives the id of the duel just created by reading the host's list. Each host invites only
        // once here, so the first entry is the right one; a second invitation would make this
        // depend on the list's order.
        static async Task<Guid> InviteAsync(RawClient host, Guid opponent)
        {
            await host.PostAsync(Duels, new { action = "invite", opponent, mode = "runes" });
            return (await host.GetAsync(Duels)).As<FairDuelsDto>().Games[0].Id;
        }
    }

    [Fact]
    public async Task Nonsense_is_refused()
    {
        // With a developed city and rank 4, Ana is allowed to chat and to act for her alliance, so
        // the refusals below come from the content of the requests.
        SeedLateGame();
        Enrol(Ana.Id, OpenTag, rank: 4);
        await AssertRefusedAsync(
            (Send, new { channel = "kingdom", text = " " }, ValidationFailed),
            (Send, new { channel = "kingdom", text = new string('a', 201) }, ValidationFailed),
            (Send, new { channel = "kingdom", text = "hola\nPregón: falso" }, ValidationFailed),
            (Send, new { channel = "private", text = "hola" }, ValidationFailed),
            (Send, new { channel = "private", to = Ana.Id, text = "hola" }, ValidationFailed),
            (Send, new { channel = "private", to = Guid.NewGuid(), text = "hola" }, NotFound),
            (Duels, new { action = "invite", opponent = Ana.Id, mode = "runes" }, ValidationFailed),
            (Duels, new { action = "invite", opponent = NeighbourId(), mode = "chess" }, ValidationFailed));

        // These routes need a body; those that accept none, such as the bell, are left out.
        string[] posts =
        [
            Paths.Create, Paths.Join, Paths.Relation, Paths.HelpAsk, Paths.Donate, Paths.Shop, Send, Duels, ApiRoutes.Chat.Report,
            ApiRoutes.Chat.Block, ApiRoutes.Missions.Claim, ApiRoutes.Missions.Title, ApiRoutes.Missions.Redeem,
            ApiRoutes.Missions.MailClaim,
        ];
        foreach (var path in posts)
        {
            // No body, an empty object and broken JSON must each end in a client error, neither
            // succeeding nor becoming a server error. With 14 routes that makes 42 requests.
            foreach (var body in new[] { null, "{}", "[7" })
                Assert.InRange((await Ana.PostAsync(path, body)).Status, 400, 499);
        }

        // An unknown ranking, an unknown channel and a player id that is not a Guid.
        string[] gets =
            [ApiRoutes.Missions.RankingOf("luck"), ApiRoutes.Chat.HistoryOf("moon"), ApiRoutes.Chat.HistoryOf("private?with=x")];
        foreach (var path in gets)
            Assert.InRange((await Ana.GetAsync(path)).Status, 400, 499);
    }
}
