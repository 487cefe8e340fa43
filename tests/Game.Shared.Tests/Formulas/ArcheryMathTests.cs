/*
 * Pins the archery round's shared rules with fixed numbers: the targets a seed generates, the
 * highest score they offer, and the check of reported hits. Generation is seeded, so exact targets
 * can be compared, and a changed order of random draws shows up here. The hit test builds its own
 * two targets, so it does not depend on generation.
 */
using Game.Shared.Contracts.Fair;
using Game.Shared.Formulas;

namespace Game.Shared.Tests.Formulas;

public sealed class ArcheryMathTests
{
    [Fact]
    public void A_seed_gives_known_targets()
    {
        var targets = ArcheryMath.Generate(0, Shape(visibleMinMs: 1000, points: [1, 2, 5]));

        Assert.Equal(10, targets.Count);
        Assert.Equal([new(0, 1535, 1351, 492, 830, 2), new(1, 4090, 1673, 174, 428, 5)], targets[..2]);
    }

    [Fact]
    public void Fixed_times_and_points_spend_no_draws()
    {
        var targets = ArcheryMath.Generate(-7, Shape(visibleMinMs: 2000, points: [3]));

        // With one visible time and one point value there is nothing to choose, so a draw spent on
        // either would shift the positions expected here.
        Assert.Equal([new(0, 2752, 2000, 821, 136, 3), new(1, 3490, 2000, 494, 263, 3)], targets[..2]);
        Assert.Equal(30, ArcheryMath.MaxScore(targets));
    }

    [Theory]
    [InlineData(1200, 1, 2500, true)] // as early as a reaction allows, then as the round ends
    [InlineData(1199, 1, 2500, false)]
    [InlineData(1200, 1, 2501, false)]
    [InlineData(2000, 1, 2100, true)] // as the target goes, then after the shortest gap
    [InlineData(2001, 1, 2400, false)]
    [InlineData(2000, 1, 2099, false)]
    [InlineData(1200, 0, 1800, false)] // the same target twice
    [InlineData(1200, 2, 1800, false)]
    [InlineData(1200, -1, 1800, false)]
    public void One_impossible_hit_voids_the_round(int firstMs, int secondTarget, int secondMs, bool valid)
    {
        var shape = new ArcheryShape { DurationMs = 2500, MinReactionMs = 200, MinGapMs = 100 };
        // The first target takes hits from 1200 (1000 + 200 reaction) to 2000 (1000 + 1000
        // visible). The second would stay until 3500, so only the round's end at 2500 stops it.
        ArcheryTarget[] targets = [new(0, 1000, 1000, 500, 500, 2), new(1, 1500, 2000, 500, 500, 5)];
        ArcheryHitDto[] hits = [new() { Target = 0, AtMs = firstMs }, new() { Target = secondTarget, AtMs = secondMs }];

        Assert.Equal(new ArcheryCheck(valid, valid ? 7 : 0), ArcheryMath.Check(shape, targets, hits));
    }

    private static ArcheryShape Shape(int visibleMinMs, List<int> points) =>
        new() { DurationMs = 30_000, Targets = 10, VisibleMinMs = visibleMinMs, VisibleMaxMs = 2000, Points = points };
}
