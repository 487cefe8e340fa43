/*
 * Adds a speed-up's row to the inventory list and ties it to the running jobs it can shorten.
 * AddSpeedUp takes those jobs from TargetsOf and gives each a use button that carries the job's
 * target. TargetsOf yields constructions first, then training and healing, then research, and that
 * is the order of the rows.
 */
using Game.Logic.Features.City.Panels.Research;
using Game.Logic.Features.City.Panels.SpeedUps;

namespace Game.Logic.Features.City.Panels.Inventory;

// Matching a speed-up with the jobs that it can shorten.
public static partial class InventoryTexts
{
    /// <summary>A speed-up's row carries its button when one job fits it; with several, each job gets a row below.</summary>
    private static void AddSpeedUp(
        List<PanelLine> lines, PanelLine line, CityState state, Texts texts, ItemInfoDto item, DateTimeOffset now)
    {
        // An item that names no target is taken to fit any activity. The jobs go into a list
        // because the patterns below match on its length.
        var uses = TargetsOf(state, texts, item.Target ?? SpeedUpKinds.Any, now)
            .Select(job => new PanelLine(
                texts.Format(TextKeys.CityUseIn, job.Label), LineTone.Normal, Use(texts, item, job.Target)))
            .ToList();
        lines.AddRange(uses switch
        {
            [] => [line with { Text = $"{line.Text}\n{texts.Get(TextKeys.CityItemNoTarget)}" }],
            [var only] => [line with { Text = $"{line.Text}\n{only.Text}", Button = only.Button }],
            _ => uses.Prepend(line),
        });
    }

    /// <summary>
    /// Without a city nothing is yielded, and the row then says that there is no target.
    /// </summary>
    private static IEnumerable<(string Target, string Label)> TargetsOf(
        CityState state, Texts texts, string kind, DateTimeOffset now)
    {
        if (state.City is not { } city)
            yield break;

        var constructions = (city.Construction ?? []).Where(job => Fits(SpeedUpKinds.Construction, job.EndsAt));
        foreach (var job in constructions.OrderBy(job => job.EndsAt))
        {
            var label = texts.Format(TextKeys.CityTargetConstruction, CityTexts.BuildingName(texts, job.Building), job.ToLevel);
            yield return (Targets.Construction(job.Slot), label);
        }

        foreach (var job in city.Military?.Training ?? [])
        {
            // The infirmary's jobs stand in the training list but count as healing, so a training
            // speed-up passes them over.
            if (Fits(job.Building == CityCatalog.Infirmary ? SpeedUpKinds.Healing : SpeedUpKinds.Training, job.EndsAt))
                yield return (Targets.Training(job.Building), CityTexts.BuildingName(texts, job.Building));
        }

        if (state.ActiveResearch is { } research && Fits(SpeedUpKinds.Research, research.EndsAt))
            yield return (Targets.Research, ResearchTexts.TechName(texts, research.Tech));

        // A job that ends exactly at now no longer fits, even if the state still lists it.
        bool Fits(string activity, DateTimeOffset endsAt) => (kind == SpeedUpKinds.Any || kind == activity) && endsAt > now;
    }
}
