/*
 * Works out what the academy shows from the catalog, the city's state and the given time. Describe
 * settles the branch and the tech, has Offer price the next level, and adds the figures of the
 * running job if there is one. The record is a snapshot: its remaining time and progress hold only
 * for the time passed in, so it has to be built anew to move on.
 */
namespace Game.Logic.Features.City.Panels.Research;

/// <summary>The academy at one instant: a branch, the offer of its chosen tech, and the city's running research.</summary>
public sealed record ResearchInfo(
    IReadOnlyList<string> Branches, string Branch, IReadOnlyList<TechLine> Techs, TechOffer Selected)
{
    /// <summary>
    /// This and the three members below are set together, and only while research runs; otherwise
    /// they keep their defaults.
    /// </summary>
    public ResearchJobDto? Active { get; init; }
    public TimeSpan Remaining { get; init; }
    public double Progress { get; init; }
    public IReadOnlyList<CostLine> Refund { get; init; } = [];

    public static ResearchInfo? Describe(
        CityCatalog catalog, CityState state, string building, int level, string? branch, string? tech, DateTimeOffset now)
    {
        if (level <= 0 || building != CityCatalog.Academy || !state.IsLoaded)
            return null;
        var branches = catalog.Branches;
        if (branches.Count == 0)
            return null;

        var active = state.ActiveResearch;
        var activeBranch = active is null ? null : catalog.Tech(active.Tech)?.Branch;
        // A valid request wins, then the branch of the running research, then the first branch. An
        // unknown id is thus passed over and not reported.
        var shown = branches.FirstOrDefault(id => id == branch) ?? activeBranch ?? branches[0];
        var techs = catalog.TechsOf(shown);
        // A tech from another branch is not found here and gives way to the first of this one, so
        // a shown branch must hold at least one tech.
        var chosen = techs.FirstOrDefault(each => each.Id == tech) ?? techs[0];
        var info = new ResearchInfo(
            branches,
            shown,
            [.. techs.Select(each => new TechLine(each.Id, state.TechLevel(each.Id), each.MaxLevel))],
            Offer(catalog, state, chosen, busy: active is not null, now));

        return active is null ? info : info with
        {
            Active = active,
            Remaining = JobTime.Left(active.EndsAt, now),
            Progress = JobTime.Done(active.StartedAt, active.EndsAt, now),
            Refund = RefundOf(catalog, active),
        };
    }

    public static TechOffer Offer(CityCatalog catalog, CityState state, TechInfoDto tech, bool busy, DateTimeOffset now)
    {
        var level = state.TechLevel(tech.Id);
        var next = catalog.TechLevel(tech.Id, level + 1);
        var modifiers = ModifiersOf(catalog.TechLevel(tech.Id, level), next);
        // No further level in the catalog means that the tech is complete. The offer then has no
        // costs or time and keeps only the modifiers reached.
        if (next is null)
            return new TechOffer(tech, level, TimeSpan.Zero, [], [], [], [], modifiers, ResearchBlock.MaxLevel);

        var costs = Costs.Of(catalog, state, next.Cost, now);
        var items = next.Items.Select(cost => new ItemCostLine(cost.Key, cost.Value, state.Items(cost.Key))).ToList();
        var buildings = Requirements.Of(state, next.Requires);
        var techs = (next.RequiresTech ?? [])
            .Select(need => new TechRequirementLine(need.Tech, need.Level, state.TechLevel(need.Tech) >= need.Level))
            .ToList();
        // Only the first obstacle is reported. If research is running and resources are short as
        // well, the block is Busy, though the cost lines still show the shortage.
        var block =
            busy ? ResearchBlock.Busy
            : buildings.Any(line => !line.Met) || techs.Any(line => !line.Met) ? ResearchBlock.Requirements
            : items.Any(line => !line.Enough) ? ResearchBlock.MissingItems
            : costs.Any(line => !line.Enough) ? ResearchBlock.Resources
            : ResearchBlock.None;
        var time = JobTime.Duration(next.ResearchSeconds, state.Modifier(ModifierKeys.ResearchSpeed));
        return new TechOffer(tech, level, time, costs, items, buildings, techs, modifiers, block);
    }

    /// <summary>
    /// Reckoned from the cost of the level being researched, not the level already held. Without
    /// research data the percentage is 0.
    /// </summary>
    public static IReadOnlyList<CostLine> RefundOf(CityCatalog catalog, ResearchJobDto active) => Costs.Refund(
        catalog, catalog.TechLevel(active.Tech, active.ToLevel)?.Cost, catalog.Data.Research?.CancelRefundPercent ?? 0);

    /// <summary>
    /// The next level's keys lead, and those of the reached level serve when it has none. A bonus
    /// that goes from 5 to 8 gives (key, 5, 8), and at the last level (key, 8, null).
    /// </summary>
    private static List<ModifierLine> ModifiersOf(TechLevelInfoDto? reached, TechLevelInfoDto? next) =>
    [
        .. (next?.Modifiers ?? reached?.Modifiers ?? []).Keys.Select(key =>
            new ModifierLine(key, ValueAt(reached, key), next is null ? null : ValueAt(next, key))),
    ];

    /// <summary>
    /// A missing level, or a level without this key, counts as 0, so a new bonus is shown as rising
    /// from 0.
    /// </summary>
    private static long ValueAt(TechLevelInfoDto? level, string key) => level?.Modifiers?.GetValueOrDefault(key) ?? 0;
}
