/*
 * Answers what a building level costs, whether it can start, what it yields, and what cancelling
 * its construction returns. Offer and EffectsOf look the level up in the catalog and apply the
 * modifiers of the city state they are given, while RefundOf needs only the catalog and the job. A
 * level without a catalog row is the sign that the building goes no higher.
 */
namespace Game.Logic.Features.City.Panels;

// What a level of a building costs and yields.
public sealed partial record SlotInfo
{
    public static LevelOffer Offer(CityCatalog catalog, CityState state, string building, int toLevel, DateTimeOffset now)
    {
        // Levels past the last catalog row still give an offer, with zero time and no costs, so
        // callers may pass level + 1 unchecked.
        if (catalog.Level(building, toLevel) is not { } row)
            return new LevelOffer(building, toLevel, TimeSpan.Zero, [], [], OfferBlock.MaxLevel);

        var costs = Costs.Of(catalog, state, row.Cost, now);
        var requirements = Requirements.Of(state, row.Requires);
        // The first failing test wins: at citadel level 4 an offer for level 5 of another building
        // reports CitadelLevel even if resources are short too. A queue setting of 0 still counts
        // as one queue.
        var block =
            building != CityCatalog.Citadel && state.CitadelLevel < toLevel ? OfferBlock.CitadelLevel
            : state.City?.Construction?.Count >= Math.Max(1, catalog.Rules.Queues) ? OfferBlock.QueueBusy
            : requirements.Any(line => !line.Met) ? OfferBlock.Requirements
            : costs.Any(line => !line.Enough) ? OfferBlock.Resources
            : OfferBlock.None;
        var time = JobTime.Duration(row.BuildSeconds, state.Modifier(ModifierKeys.ConstructionSpeed));
        return new LevelOffer(building, toLevel, time, costs, requirements, block);
    }

    /// <summary>The order of every price list: resources as the catalog has them, then unknown ones by id.</summary>
    public static IEnumerable<KeyValuePair<string, long>> OrderedCosts(
        CityCatalog catalog, IReadOnlyDictionary<string, long> cost) =>
        Costs.InCatalogOrder(catalog, cost).ThenBy(entry => entry.Key, StringComparer.Ordinal);

    public static IReadOnlyList<CostLine> RefundOf(CityCatalog catalog, ConstructionDto job) =>
        Costs.Refund(catalog, catalog.Level(job.Building, job.ToLevel)?.Cost, catalog.Rules.CancelRefundPercent);

    /// <summary>Production and capacity with the city's bonuses, then the effects that no bonus changes.</summary>
    public static IReadOnlyList<EffectLine> EffectsOf(CityCatalog catalog, CityState state, string building, int level)
    {
        var current = catalog.Level(building, level)?.Effects ?? [];
        var next = catalog.Level(building, level + 1)?.Effects;
        var resources = catalog.Resources.Select(resource => resource.Id);
        List<EffectLine> lines = [];

        foreach (var id in resources)
        {
            // The pattern fails on the null that Yield returns for an unlisted key, so resources
            // this building does not affect get no line.
            if (Yield($"production.{id}.perHour", state.Modifier(ModifierKeys.Production(id))) is var (now, then))
                lines.Add(new EffectLine(id, IsProduction: true, now, then));
        }

        foreach (var id in resources)
        {
            if (Yield($"capacity.{id}", state.Modifier(ModifierKeys.Capacity(id))) is var (now, then))
                lines.Add(new EffectLine(id, IsProduction: false, now, then));
        }

        lines.AddRange(CityCatalog.PlainEffects.Where(IsListed).Select(key =>
            new EffectLine("", IsProduction: false, current.GetValueOrDefault(key), next?.GetValueOrDefault(key), key)));
        return lines;

        // An effect that only starts at the next level is listed too, with a base of 0 for the
        // current one.
        bool IsListed(string key) => current.ContainsKey(key) || next?.ContainsKey(key) == true;

        (long Now, long? Then)? Yield(string key, long percent) =>
            IsListed(key) ? (Boosted(current, key, percent), next is null ? null : Boosted(next, key, percent)) : null;
    }

    private static long Boosted(Dictionary<string, long> effects, string key, long percent) =>
        ModifierMath.ApplyPercent(effects.GetValueOrDefault(key), ModifierMath.Total(percent));
}
