/*
 * Fills the event tab: the event's standing, how points are scored, the milestones with their
 * rewards, and the leading players. AddTab calls AddEvent, which appends to the line list shared
 * with the rest of the class. Compose asks EventProgress separately for the bar, which is the
 * score's share of the first listed milestone above it: 150 points towards 200 give 0.75. Whether
 * the event is running is judged against the panel's single moment, and this governs the header,
 * the score line, the bar and the claim buttons.
 */
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Quests;

namespace Game.Logic.Features.Social.Panels;

// The tab of the timed event.
internal sealed partial class MissionsPanel
{
    private const int TopShown = 10;
    private const string GatherPrefix = "gather.";

    /// <summary>
    /// Keyed by event id. An id that is not listed gives a null icon through GetValueOrDefault
    /// instead of an exception, so a new event still gets its header.
    /// </summary>
    private static readonly Dictionary<string, string> EventIcons = new()
    {
        ["winter_festival"] = ArtAddresses.ItemIcon("chest_winter_gift"),
        ["wonders_preparations"] = ArtAddresses.ItemIcon("fortress_seal"),
        ["fair_champions"] = ArtAddresses.ItemIcon("fair_arcade_ticket"),
        ["trade_caravans"] = ArtAddresses.ItemIcon("speedup_build_15m"),
    };

    private void AddEvent(EventStatusDto? status)
    {
        if (status is null)
        {
            lines.Normal(texts.Get(SocialKeys.EventNone));
            return;
        }

        AddEventStanding(status);
        if (status.Scoring.Count > 0)
        {
            lines.Header(texts.Get("missions.event_how"));
            lines.Normal(string.Join("  /  ", status.Scoring.Select(ScoringText)));
        }

        lines.Header(texts.Get("missions.event_rewards"));
        lines.AddRange(status.Milestones.Select(milestone => MilestoneLine(status, milestone)));

        if (status.Top.Count > 0)
            lines.Header(texts.Get(SocialKeys.EventTop));
        foreach (var row in status.Top.Take(TopShown))
            lines.Normal(SocialTexts.Row(texts, row));
    }

    private void AddEventStanding(EventStatusDto status)
    {
        var running = IsRunning(status);
        var icon = EventIcons.GetValueOrDefault(status.Id);
        if (running)
            lines.Header(Timed(SocialKeys.EventEnds, status.Id, status.EndsAt), icon: icon);
        else
            lines.Header(Timed(SocialKeys.EventNext, status.Id, status.StartsAt));

        // The following event has its own id and start time, which is why Timed takes both as
        // arguments instead of reading the status.
        if (!string.IsNullOrEmpty(status.Next))
            lines.Normal(Timed(SocialKeys.EventNext, status.Next, status.NextStartsAt));
        if (status.Special)
            lines.Good(texts.Get(SocialKeys.EventSpecial));
        if (!status.Enabled)
            lines.Bad(texts.Get(SocialKeys.EventOff));
        // The cast to object lets a number and the dash share one expression; the dash stands in
        // when the player has no rank.
        if (running)
            lines.Good(texts.Format(SocialKeys.EventScore, Formats.Amount(status.Score), (object?)status.Rank ?? "—"));

        string Timed(string key, string id, DateTimeOffset at) =>
            texts.Format(key, texts.Get(SocialKeys.EventName(id)), Until(at));
    }

    private string ScoringText(EventScoreDto rule)
    {
        // For a gathering rule the text after the prefix is the resource: "gather.wood" leaves
        // "wood". Any other activity is worded like a mission goal.
        var activity = rule.Activity.StartsWith(GatherPrefix, StringComparison.Ordinal)
            ? texts.Format(
                "missions.event_gather",
                Formats.Amount(rule.Units),
                CityTexts.ResourceName(texts, rule.Activity[GatherPrefix.Length..]))
            : GoalText(rule.Activity, rule.Units);
        return texts.Format("missions.event_score_by", activity, Formats.Amount(rule.Points));
    }

    /// <summary>
    /// The order of the checks matters. A claimed milestone keeps its mark after the event has
    /// ended; outside the running time an unclaimed one shows only its title and reward; the score
    /// counts only after that.
    /// </summary>
    private PanelLine MilestoneLine(EventStatusDto status, MissionChestDto milestone)
    {
        var line = QuestsTexts.RewardLine(texts, milestone.Rewards, "", LineTone.Normal) with
        {
            Title = texts.Format("missions.event_target", Formats.Amount(milestone.Points)),
        };
        if (milestone.Claimed)
            return line with { Text = texts.Get(SocialKeys.Claimed), Tone = LineTone.Good };
        if (!IsRunning(status))
            return line;

        // Never negative: with a target of 500, a score of 350 leaves 150 and a score of 620
        // leaves 0. A disabled event takes the branch below whatever the score, so it offers no
        // claim.
        var missing = Math.Max(0, milestone.Points - status.Score);
        if (missing > 0 || !status.Enabled)
            return line with { Text = texts.Format("missions.event_remaining", Formats.Amount(missing)) };

        var claim = SocialButton.Claim(texts, milestone.Key);
        return line with { Text = texts.Get("missions.event_ready"), Tone = LineTone.Good, Button = claim };
    }

    /// <summary>The way to the next milestone.</summary>
    private double? EventProgress(EventStatusDto? status) =>
        status is { Enabled: true } && IsRunning(status) && status.Milestones.Find(each => each.Points > status.Score) is { } next
            ? Math.Clamp((double)status.Score / next.Points, 0, 1)
            : null;

    /// <summary>
    /// The start belongs to the event and the end does not: at the exact moment of EndsAt it is
    /// over.
    /// </summary>
    private bool IsRunning(EventStatusDto status) => status.StartsAt <= now && now < status.EndsAt;
}
