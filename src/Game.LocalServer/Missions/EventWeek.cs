/*
 * Runs the weekly event from one stored document that moves on through a fixed rotation. Scores
 * are not stored here: ScoreOf works them out from each player's weekly tally, and both the
 * standings and the milestone prizes build on it. When the week is due, OnDue books the points,
 * mails the podium and then steps to the next event. Past selects the event and EndsAt ties
 * tallies to it, so the two must change together.
 */
namespace Game.LocalServer.Missions;

/// <summary>The event under way. Each lasts a calendar week, so that a score is simply that week's deeds.</summary>
public sealed class EventWeek : Document, ITimed
{
    private const string KeyPrefix = "event";
    private const int TopShown = 10;

    /// <summary>
    /// Indexed by rank minus one, so rank 2 gets 6 items; the length also sets how many ranks are
    /// mailed.
    /// </summary>
    private static readonly int[] PodiumItems = [10, 6, 3];

    /// <summary>How many events the kingdom has seen end.</summary>
    public int Past { get; set; }

    public DateTimeOffset EndsAt { get; set; }

    /// <summary>The week's very last instant, before anything that happens in the next one can clear its deeds.</summary>
    public DateTimeOffset? DueAt => EndsAt.AddTicks(-1);

    /// <summary>
    /// The rotation wraps round: with three events in it, Past = 4 gives index 1.
    /// </summary>
    internal KingdomEvent Event => EventTable.Rotation[Past % EventTable.Rotation.Length];

    /// <summary>The first event begins the first time that this is asked.</summary>
    public static EventWeek Current(Kingdom kingdom) => kingdom.Store.Find<EventWeek>(Guid.Empty)
        ?? kingdom.Store.Add(new EventWeek { Id = Guid.Empty, EndsAt = Calendar.WeekEnd(kingdom.Now) });

    public void OnDue(Kingdom kingdom)
    {
        // The standings are a finished list before the loop starts, so recording points cannot
        // reorder them. Past and EndsAt move only afterwards, since the scores and the mail still
        // need the ending event.
        foreach (var row in Standings(kingdom))
        {
            var player = kingdom.Store.Get<Player>(row.Id);
            player.Deeds.Record(kingdom.Now, Deeds.EventPoints, row.Value);
            if (row.Rank > PodiumItems.Length)
                continue;
            Mail.Send(kingdom, player, "event_rank", Curves.Reward((Event.Item, PodiumItems[row.Rank - 1])),
                ("event", Event.Id), ("rank", $"{row.Rank}"));
        }

        (Past, EndsAt) = (Past + 1, EndsAt + Calendar.Week);
    }

    public EventStatusDto Describe(Kingdom kingdom, Player player)
    {
        var standings = Standings(kingdom);
        return new EventStatusDto
        {
            Id = Event.Id,
            StartsAt = EndsAt - Calendar.Week,
            EndsAt = EndsAt,
            Score = ScoreOf(player),
            Rank = standings.Find(row => row.Id == player.Id)?.Rank,
            Milestones = [.. Event.Milestones.Zip(Prizes(kingdom, player), (step, prize) => prize.AsChest(step.Points))],
            Scoring =
            [
                .. Event.Scoring.Select(rule =>
                    new EventScoreDto { Activity = rule.Goal.Id, Units = rule.Units, Points = rule.Points }),
            ],
            Top = [.. standings.Take(TopShown)],
            Next = EventTable.Rotation[(Past + 1) % EventTable.Rotation.Length].Id,
            NextStartsAt = EndsAt,
            Theme = Event.Theme,
            Special = Event.Special,
        };
    }

    /// <summary>
    /// The key prefix is the same for every event; claims are told apart by being looked up in the
    /// current week's tally.
    /// </summary>
    internal IEnumerable<Prize> Prizes(Kingdom kingdom, Player player) =>
        Event.Milestones.Select(milestone => Prize.Of(KeyPrefix, milestone, ScoreOf(player), player.Deeds.ThisWeek(kingdom.Now)));

    /// <summary>
    /// A player's stored week may be an older one, so a tally whose end differs from this event's
    /// counts as 0.
    /// </summary>
    private long ScoreOf(Player player) => player.Deeds.Week.EndsAt == EndsAt ? Event.Score(player.Deeds.Week.Counts) : 0;

    private List<RankingRowDto> Standings(Kingdom kingdom) => Ranking.OfPlayers(kingdom, ScoreOf);
}
