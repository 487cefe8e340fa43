/*
 * Plays duels on the screens of two people, or against a neighbour, from the invitation to the
 * result. InviteAsync leaves the inviter looking at the new duel, after which moves are made by
 * pressing cells of the board in the open panel. Such a panel is brought up to date with Refresh
 * before it is relied on. Ana's list of duels serves to check how invitations end.
 */
using Game.LocalServer.Neighbours;
using Game.Logic.Features.City.Presenter;
using Game.Shared.Contracts.Fair;
using Game.Shared.Formulas;
using static Game.Logic.Features.City.Presenter.DuelVerbs;

namespace Game.LocalServer.Tests.Social;

public sealed class DuelTests : SocialTest
{
    /// <summary>
    /// The host makes the moves at even positions. In the first case the host takes 0, 1 and 2 and
    /// wins with the fifth move; in the second the guest drops four pieces into column 6 and wins
    /// with the eighth; in the third, sixteen moves give no line to either.
    /// </summary>
    [Theory]
    [InlineData(FairDuelBoard.Runes, new[] { 0, 4, 1, 5, 2 }, "¡Has ganado!", "Has perdido")]
    [InlineData(FairDuelBoard.Columns, new[] { 0, 6, 1, 6, 0, 6, 1, 6 }, "Has perdido", "¡Has ganado!")]
    [InlineData(FairDuelBoard.Runes, new[] { 0, 2, 1, 3, 6, 4, 7, 5, 8, 10, 9, 11, 14, 12, 15, 13 }, "Empate", "Empate")]
    public async Task Two_people_see_each_others_moves_to_the_end(string mode, int[] moves, string hostReads, string guestReads)
    {
        var (eva, leo) = (await PersonAsync("Eva"), await PersonAsync("Leo"));
        await InviteAsync(eva, leo.Client.Id, mode);
        // The invitation reaches Leo as mail, so the test waits for his count to rise before it
        // looks for the duel.
        await leo.UntilAsync(() => leo.City.Missions.Mail == 2);
        await leo.Presenter.OpenOwnProfileAsync(default);
        await leo.PressAsync(PanelAction.OpenDuels);
        await PressAsync(leo, Show);
        await PressAsync(leo, Accept);

        foreach (var (turn, move) in moves.Index())
        {
            var mover = turn % 2 == 0 ? eva : leo;
            await PressAsync(mover, Refresh);
            // Exactly as many cells are marked as moves were made, so the opponent's last move has
            // arrived.
            Assert.Equal(turn, Cells(mover).Count(cell => cell.Label != ""));
            // In the column game several cells can lead to the same move, so the first one that is
            // enabled will do.
            await mover.PressAsync(Cells(mover).First(cell => cell.Enabled && cell.Target == MoveTo(move)));
            // After a move the board is locked for the mover, whether the turn has passed or the
            // duel is over.
            Assert.DoesNotContain(Cells(mover), cell => cell.Enabled);
        }

        await PressAsync(eva, Refresh);
        await PressAsync(leo, Refresh);
        Assert.EndsWith(hostReads, eva.View.Panel!.Subtitle);
        Assert.EndsWith(guestReads, leo.View.Panel!.Subtitle);
    }

    [Fact]
    public async Task A_neighbour_accepts_answers_each_move_at_once_and_blocks_a_line()
    {
        var eva = await PersonAsync("Eva");
        await InviteAsync(eva, NeighbourId(), FairDuelBoard.Columns);
        // Eva keeps to the first cell's column, where four pieces of hers in a row would win. The
        // loop stops early if that cell can't be pressed any more.
        for (var move = 0; move < 4 && Cells(eva)[0].Enabled; move++)
            await eva.PressAsync(Cells(eva)[0]);

        var duel = (await eva.Client.Services.City.DuelsAsync(default)).Value!.Games.Single();
        // Still being played and Eva's turn: the neighbour has stopped her line and has already
        // answered her last move.
        Assert.Equal(("playing", true), (duel.State, duel.MyTurn));
        Assert.True(FairDuelBoard.IsValid(duel.Mode, duel.Board));
        await PressAsync(eva, Resign);
        Assert.EndsWith("Has perdido", eva.View.Panel!.Subtitle);
    }

    [Fact]
    public async Task An_invitation_can_be_withdrawn_or_declined_and_else_expires_and_is_forgotten()
    {
        Server.Edit(Neighbourhood.Rest);
        var eva = await PersonAsync("Eva");
        await InviteAsync(eva, Ana.Id, FairDuelBoard.Runes);
        // The same verb withdraws an invitation for the one who sent it and declines it for the
        // one who got it, which gives "cancelled" here and "declined" below.
        await PressAsync(eva, Decline);
        await InviteAsync(eva, Ana.Id, FairDuelBoard.Runes);
        // The newest duel is first in the list, so [0] is the invitation that is still open.
        await DoAsync(ApiRoutes.Fair.Duels, new FairDuelRequest { Action = Decline, Id = (await DuelsAsync())[0].Id });
        await InviteAsync(eva, Ana.Id, FairDuelBoard.Runes);
        // Inviting again while an invitation is pending adds no second one: four invitations leave
        // three duels.
        await InviteAsync(eva, Ana.Id, FairDuelBoard.Runes);
        Assert.Equal(["cancelled", "declined", "pending"], (await DuelsAsync()).Select(duel => duel.State).Order());

        Server.Advance(TimeSpan.FromDays(3));
        // The open invitation has expired, and the two that were settled earlier are no longer
        // listed.
        Assert.Equal("expired", Assert.Single(await DuelsAsync()).State);
    }

    private static IReadOnlyList<PanelButton> Cells(CityScreen screen) => screen.View.Panel!.DuelBoard!.Cells;

    private static Task PressAsync(CityScreen screen, string verb) => screen.PressAsync(PanelAction.Duel, target: verb);

    /// <summary>
    /// The steps depend on each other: the invitation is made from the opponent's profile, and Show
    /// then opens the duel whose cells the tests press.
    /// </summary>
    private static async Task InviteAsync(CityScreen screen, Guid opponent, string mode)
    {
        await screen.PressAsync(PanelButton.Plain(PanelAction.OpenProfile, "", opponent.ToString()));
        await PressAsync(screen, InviteTo(mode));
        await PressAsync(screen, Show);
    }

    private async Task<List<FairDuelDto>> DuelsAsync() => (await Ana.GetAsync(ApiRoutes.Fair.Duels)).As<FairDuelsDto>().Games;
}
