using Game.Shared.Contracts.Fair;

namespace Game.Shared.Formulas;

/// <summary>The verdict on a round's hits.</summary>
public sealed record ArcheryCheck(bool Valid, int Score)
{
    public static ArcheryCheck Invalid { get; } = new(false, 0);
}

/// <summary>Turns a seed into an archery round's targets, so that they never travel, and scores the hits made on them.</summary>
public static class ArcheryMath
{
    private const int MinX = 80;
    private const int MaxX = 920;
    private const int MinY = 120;
    private const int MaxY = 880;

    /// <summary>The round's targets in order, each appearing somewhere within its own equal share of the time.</summary>
    public static List<ArcheryTarget> Generate(long seed, ArcheryShape shape)
    {
        List<ArcheryTarget> targets = [];
        if (shape.Targets <= 0)
            return targets;

        var random = new SplitMix64((ulong)seed);
        var spacing = (shape.DurationMs - shape.VisibleMaxMs) / shape.Targets;
        for (var i = 0; i < shape.Targets; i++)
        {
            var appearMs = i * spacing + random.Next(spacing);
            var visibleMs = random.Between(shape.VisibleMinMs, shape.VisibleMaxMs);
            var x = random.Between(MinX, MaxX);
            var y = random.Between(MinY, MaxY);
            var points = shape.Points.Count == 0 ? 1 : shape.Points[random.Next(shape.Points.Count)];
            targets.Add(new ArcheryTarget(i, appearMs, visibleMs, x, y, points));
        }

        return targets;
    }

    /// <summary>Scores a round. A single hit that no honest player could have made voids all of it.</summary>
    public static ArcheryCheck Check(ArcheryShape shape, IReadOnlyList<ArcheryTarget> targets, IReadOnlyList<ArcheryHitDto> hits)
    {
        if (hits.Count > targets.Count)
            return ArcheryCheck.Invalid;

        HashSet<int> struck = [];
        int? previousMs = null;
        var score = 0;
        foreach (var hit in hits)
        {
            if (hit.Target < 0 || hit.Target >= targets.Count || !struck.Add(hit.Target))
                return ArcheryCheck.Invalid;

            var target = targets[hit.Target];
            var duringRound = hit.AtMs >= 0 && hit.AtMs <= shape.DurationMs;
            var rested = previousMs is null || hit.AtMs >= previousMs + shape.MinGapMs;
            var whileShown = hit.AtMs >= target.AppearMs + shape.MinReactionMs && hit.AtMs <= target.GoneMs;
            if (!duringRound || !rested || !whileShown)
                return ArcheryCheck.Invalid;

            previousMs = hit.AtMs;
            score += target.Points;
        }

        return new ArcheryCheck(true, score);
    }

    public static int MaxScore(IEnumerable<ArcheryTarget> targets) => targets.Aggregate(0, (sum, target) => sum + target.Points);
}
