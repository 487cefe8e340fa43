/*
 * Checks what server-run neighbours do to and with one player, by moving the server's clock
 * instead of waiting. InitializeAsync puts the next neighbour turn one Turn ahead, and TakeTurns
 * then advances in steps of that length. The outcome is read back through the city, reports,
 * rallies, mailbox and competitions.
 */
using Game.LocalServer.Alliances;
using Game.LocalServer.Neighbours;

namespace Game.LocalServer.Tests.World;

/// <summary>What one player alone gets to see of the neighbours on the map.</summary>
public sealed class NeighbourCampaignTests : MapTest
{
    private static readonly TimeSpan Turn = TimeSpan.FromSeconds(15);

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        Server.Edit(kingdom => kingdom.Store.Single<Neighbourhood>().DueAt = kingdom.Now + Turn);
    }

    [Fact]
    public async Task A_newcomer_is_raided_once_and_only_after_the_shield_ends()
    {
        // Stops 75 seconds before the shield ends. Four turns later 15 seconds remain, so nothing
        // may be on its way yet. Twenty more turns end 285 seconds after the shield, and Single
        // fails if a second raid has left a report.
        Server.Advance((await CityAsync()).World.ShieldUntil!.Value - Server.Clock.GetUtcNow() - 5 * Turn);
        TakeTurns(4);
        Assert.Empty((await CityAsync()).World.Incoming);
        TakeTurns(20);
        Assert.Equal("defense", (await Ana.GetAsync(ApiRoutes.World.Reports)).As<ReportsResponse>().Reports.Single().Kind);
    }

    [Fact]
    public async Task Allied_neighbours_join_and_call_rallies_hand_out_prizes_and_compete()
    {
        Server.Edit(kingdom =>
            Membership.Admit(kingdom, Alliance.Of(kingdom, Neighbourhood.All(kingdom)[0]), kingdom.Store.Get<Player>(Eva.Id)));
        await Eva.ReloadAsync();
        await Eva.MarchAsync(Map.Fort);
        TakeTurns(2);
        var api = Eva.Client.Services.Map;
        Assert.Equal(3, (await api.GetRalliesAsync(default)).Value!.Rallies.Single().Members.Count);

        var calledByNeighbour = false;
        // Looks once a minute for 25 minutes, four turns of 15 seconds each, and remembers any
        // sighting, because a rally may be gone again by the next look.
        for (var minute = 0; minute < 25; minute++)
        {
            TakeTurns(4);
            calledByNeighbour |= (await api.GetRalliesAsync(default)).Value!.Rallies.Exists(rally => rally.LeaderId != Eva.Id);
        }

        Assert.True(calledByNeighbour);
        Assert.Contains(Server.Read(kingdom => kingdom.Store.Get<Mailbox>(Eva.Id).Letters), mail => mail.Kind == "fort_prize");
        Assert.NotEmpty((await api.CompetitionAsync(CompetitionKinds.Arena, default)).Value!.Standings);
        Assert.NotEmpty((await api.CompetitionAsync(CompetitionKinds.Guild, default)).Value!.Standings);
        Assert.Contains((await api.CompetitionAsync(CompetitionKinds.War, default)).Value!.Forts, fort => fort.Owner is not null);
    }

    private void TakeTurns(int count)
    {
        // Advances step by step and not in one jump, so that the server meets each due time in its
        // turn.
        for (var i = 0; i < count; i++)
            Server.Advance(Turn);
    }
}
