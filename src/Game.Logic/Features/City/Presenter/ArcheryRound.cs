namespace Game.Logic.Features.City.Presenter;

/// <summary>One round of archery, played here and judged by the server. Times are milliseconds since it was shown.</summary>
public sealed class ArcheryRound(ArcheryShape shape, long seed)
{
    private readonly List<ArcheryHitDto> hits = [];

    public ArcheryShape Shape { get; } = shape;
    public long Seed { get; } = seed;
    public IReadOnlyList<ArcheryTarget> Targets { get; } = ArcheryMath.Generate(seed, shape);
    public IReadOnlyList<ArcheryHitDto> Hits => hits;
    public int Score { get; private set; }

    /// <summary>Records a hit only if the server would accept it, since one bad hit voids the whole round.</summary>
    public bool Tap(int target, int atMs)
    {
        if (target < 0 || target >= Targets.Count || IsOver(atMs) || WasHit(target))
            return false;

        var aimed = Targets[target];
        var tooSoonAfterLast = hits is [.., var last] && atMs < last.AtMs + Shape.MinGapMs;
        if (atMs < aimed.AppearMs + Shape.MinReactionMs || atMs > aimed.GoneMs || tooSoonAfterLast)
            return false;

        hits.Add(new ArcheryHitDto { Target = target, AtMs = atMs });
        Score += aimed.Points;
        return true;
    }

    public IEnumerable<ArcheryTarget> Visible(int atMs) =>
        Targets.Where(target => target.AppearMs <= atMs && atMs <= target.GoneMs && !WasHit(target.Index));

    public bool IsOver(int atMs) => atMs >= Shape.DurationMs;

    public int SecondsLeft(int atMs) => IsOver(atMs) ? 0 : (Shape.DurationMs - atMs + 999) / 1000;

    private bool WasHit(int target) => hits.Exists(hit => hit.Target == target);
}
