/*
 * Plays the arena, the guild contest and the war through map screens, on a server clock that all
 * the players share. Presses drive the panels as a person would, while ReadAsync and ActAsync call
 * the map service directly, to read a season as data or to get the code of a refusal that the test
 * expects. ClaimAsync takes a season read earlier and waits for its end, so the first claim moves
 * the time on for everyone.
 */
namespace Game.LocalServer.Tests.World;

/// <summary>A season of each competition, through the real presenter.</summary>
public sealed class CompetitionTests : MapTest
{
    [Fact]
    public async Task The_arena_allows_five_bouts_without_losses_and_pays_once_when_the_season_ends()
    {
        // Leo's small city makes him the weaker side. Eva's city is kept as it was before the
        // bouts, for the check that they cost her nothing.
        var (leo, before) = (await ArriveAsync("leo@example.com", level: 5), Eva.City);
        foreach (var screen in new[] { leo, Eva })
        {
            await screen.OpenAsync(MapAction.ContestOpen, CompetitionKinds.Arena);
            await screen.PressAsync(MapAction.ContestForm);
            // Picks a unit and leaves the form without sending it, so FormAsync has to open the
            // form a second time.
            await screen.PressAsync(MapAction.ContestUnit, "siege");
            await screen.PressAsync(MapAction.ContestBack);
            await FormAsync(screen);
        }

        // Leo sent his formation before Eva had one, so he opens the arena again to meet it with
        // both of them in it.
        await leo.OpenAsync(MapAction.ContestOpen, CompetitionKinds.Arena);
        await leo.PressAsync(MapAction.ContestAct, ContestSteps.Fight);
        for (var bout = 0; bout < 5; bout++)
            await Eva.PressAsync(MapAction.ContestAct, ContestSteps.Fight);

        var arena = await ReadAsync(Eva, CompetitionKinds.Arena);
        Assert.Equal((1, true, leo.City.PlayerName), (arena.Rank, arena.LastWon, arena.LastOpponent));
        Assert.False((await ReadAsync(leo, CompetitionKinds.Arena)).LastWon);
        // Eva's five bouts are spent, so a sixth is refused.
        Assert.Equal(ErrorCodes.RequirementNotMet, await ActAsync(Eva, CompetitionKinds.Arena, ContestSteps.Fight));
        Assert.Equivalent(before.Military, Eva.City.Military);

        // The left side runs first, so Eva's claim waits for the season's end and Leo's finds it
        // reached. Her season serves for both, as ClaimAsync reads only its event and its end.
        Assert.True(await ClaimAsync(Eva, arena) > await ClaimAsync(leo, arena));
        Assert.Equal(ErrorCodes.NothingToClaim, await ActAsync(Eva, CompetitionKinds.Arena, ContestSteps.Claim));
        arena = await ReadAsync(Eva, CompetitionKinds.Arena);
        // The new season remembers the old rank but starts again with no score and all five bouts.
        Assert.Equal((1, 0, 5), (arena.PreviousRank, arena.Score, arena.BattlesLeft));
    }

    [Fact]
    public async Task Deeds_on_the_map_count_for_the_alliance_in_their_own_season_only()
    {
        await AllyAsync("SOL", Eva.Id);
        await Eva.MarchAsync(Map.Monster, MapAction.AutoHunters);
        await Eva.WaitForMarchesAsync();

        var guild = await ReadAsync(Eva, CompetitionKinds.Guild);
        // The score is compared with the alliance's own line in the standings, so the two must
        // agree, whatever the number is.
        Assert.Equal((1, "Orden SOL", guild.Score), (guild.Rank, guild.Standings.Single().Name, guild.Standings[0].Score));
        Assert.True(await ClaimAsync(Eva, guild) > 0);
        // The claim has waited past the season's end, and the hunt must not count in the next one.
        Assert.Empty((await ReadAsync(Eva, CompetitionKinds.Guild)).Standings);
    }

    [Fact]
    public async Task A_war_goes_to_the_alliance_that_held_the_forts_longer()
    {
        var (leo, recruit) = (await ArriveAsync("leo@example.com", level: 10), await ArriveAsync("recruit@example.com"));
        await AllyAsync("SOL", Eva.Id, recruit.Id);
        await AllyAsync("MAL", leo.Id);
        // A recruit is a member but does not lead, so the server refuses to let him register the
        // alliance.
        Assert.Equal(ErrorCodes.AlliancePermission, await ActAsync(recruit, CompetitionKinds.War, ContestSteps.Register));
        foreach (var leader in new[] { Eva, leo })
        {
            await leader.OpenAsync(MapAction.ContestOpen, CompetitionKinds.War);
            await leader.PressAsync(MapAction.ContestAct, ContestSteps.Register);
        }

        await Eva.WaitAsync((await ReadAsync(Eva, CompetitionKinds.War)).EndsAt - Server.Clock.GetUtcNow());
        // The war is read again after the first wait, because the start to wait for is the one
        // given once registration has ended.
        await Eva.WaitAsync((await ReadAsync(Eva, CompetitionKinds.War)).StartsAt - Server.Clock.GetUtcNow());
        await leo.OpenAsync(MapAction.ContestOpen, CompetitionKinds.War);
        await FormAsync(leo, "amber");
        // Leo has just taken the fort, so an attack on it is still refused. Two minutes later Eva
        // can take it.
        Assert.Equal(ErrorCodes.TargetBusy, await ActAsync(Eva, CompetitionKinds.War, ContestSteps.Fight));

        await Eva.WaitAsync(TimeSpan.FromMinutes(2));
        await Eva.OpenAsync(MapAction.ContestOpen, CompetitionKinds.War);
        await FormAsync(Eva, "amber");
        await Eva.WaitAsync(TimeSpan.FromMinutes(3));
        var war = await ReadAsync(Eva, CompetitionKinds.War);
        // Leo held the fort for the first 2 minutes, which is 120 seconds, and Eva for the next 3,
        // which is 180.
        Assert.Equal(("Orden MAL", 180, 120), (war.Opponent, war.OwnHold, war.RivalHold));
        // The recruit could not register, yet as a member of the winning alliance he claims more
        // than the leader of the losing one.
        Assert.True(await ClaimAsync(recruit, war) > await ClaimAsync(leo, war));
    }

    private static async Task<CompetitionDto> ReadAsync(MapScreen screen, string kind) =>
        (await screen.Client.Services.Map.CompetitionAsync(kind, default)).Value!;

    /// <summary>
    /// Sends a step without the panel and gives the answer's code. The same fort, formation and
    /// single soldier go with any step.
    /// </summary>
    private static async Task<string> ActAsync(MapScreen screen, string kind, string step)
    {
        var request = new CompetitionRequest { Event = kind, Action = step, Fort = "amber", Formation = "assault" };
        request.Troops["infantry_t1"] = 1;
        return (await screen.Client.Services.Map.CompetitionActionAsync(request, default)).Code;
    }

    /// <summary>
    /// Sends the form as it is offered, for one fort if named. The competition's panel must already
    /// be open.
    /// </summary>
    private static async Task FormAsync(MapScreen screen, string? fort = null)
    {
        await screen.PressAsync(MapAction.ContestForm, fort);
        await screen.PressAsync(MapAction.ContestAct, ContestSteps.Formation);
    }

    /// <summary>Waits for the season's end, claims, and gives how many items that brought.</summary>
    private async Task<long> ClaimAsync(MapScreen screen, CompetitionDto season)
    {
        await screen.WaitAsync(season.EndsAt - Server.Clock.GetUtcNow());
        // Counted after the wait, so that only the claim can make the difference.
        var before = screen.City.Inventory.Items.Sum(held => held.Quantity);
        await screen.OpenAsync(MapAction.ContestOpen, season.Event);
        await screen.PressAsync(MapAction.ContestAct, ContestSteps.Claim);
        return screen.City.Inventory.Items.Sum(held => held.Quantity) - before;
    }
}
