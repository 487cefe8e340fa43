/*
 * Plays a seeded archery round and checks which taps count, that the recorded hits pass
 * ArcheryMath.Check with the same score, and what the clock shows. Each test case gets a round of
 * its own, since xUnit builds the class anew for each, and the fixed seed gives them the same
 * targets.
 */
using Game.Logic.Features.City.Presenter;

namespace Game.Logic.Tests.Features.City.Presenter;

public sealed class ArcheryRoundTests
{
    private static readonly ArcheryShape Shape = new()
    {
        DurationMs = 30_000,
        Targets = 30,
        VisibleMinMs = 2_000,
        VisibleMaxMs = 3_000,
        Points = [1, 2, 3],
        MinReactionMs = 150,
        MinGapMs = 200,
    };

    private readonly ArcheryRound round = new(Shape, seed: 7);

    [Fact]
    public void A_target_can_be_hit_once_between_a_human_reaction_and_its_leaving()
    {
        var target = round.Targets[0];

        Assert.False(round.Tap(0, target.AppearMs + Shape.MinReactionMs - 1));
        Assert.False(round.Tap(0, target.GoneMs + 1));
        Assert.False(round.Tap(-1, target.GoneMs));
        // GoneMs itself still belongs to the target; the tap at it below fails because the target
        // has already been hit.
        Assert.Contains(target, round.Visible(target.GoneMs));
        Assert.True(round.Tap(0, target.AppearMs + Shape.MinReactionMs));
        Assert.False(round.Tap(0, target.GoneMs));
        Assert.DoesNotContain(target, round.Visible(target.GoneMs));
    }

    [Fact]
    public void The_server_accepts_whatever_frantic_tapping_leaves()
    {
        var random = new Random(1);
        // Next(31) also yields 30, one past the last index, and the loop runs 500 ms past the end.
        for (var ms = 0; ms <= Shape.DurationMs + 500; ms += 5)
            round.Tap(random.Next(Shape.Targets + 1), ms);

        Assert.NotEmpty(round.Hits);
        Assert.Equal(new(Valid: true, round.Score), ArcheryMath.Check(Shape, round.Targets, round.Hits));
    }

    /// <summary>
    /// Seconds round up: 1 ms into the round 29,999 ms are left and show as 30.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(29_999, 1)]
    [InlineData(30_000, 0)]
    public void The_clock_shows_zero_only_when_the_round_is_over(int atMs, int seconds) =>
        Assert.Equal((seconds, seconds == 0), (round.SecondsLeft(atMs), round.IsOver(atMs)));
}
