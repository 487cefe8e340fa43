/*
 * Holds what the competitions share: the season, the ranks of the last one and the unclaimed
 * prizes. Each kind is a single stored document, made when first asked for. Act and the static
 * Describe find it by name and hand over to the subclass for what is its own. DueAt puts the
 * season's end on the store's agenda, and OnDue then settles the ranks, adds the prizes and opens
 * the next season.
 */
namespace Game.LocalServer.World.Contests;

/// <summary>A competition whose seasons are short enough to see one out in a sitting. Prizes wait until claimed.</summary>
public abstract class Contest : Document, ITimed
{
    public const string RegisterStep = "register";
    public const string FightStep = "fight";
    public const string ClaimStep = "claim";

    private const int StandingsShown = 8;

    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <summary>
    /// The default window ends at the earliest possible moment, so a contest just made is already
    /// due once it is committed.
    /// </summary>
    public Window Season { get; set; } = new(default, default);

    /// <summary>By player, in the last season.</summary>
    public Dictionary<Guid, int> PreviousRanks { get; init; } = [];

    /// <summary>The items that each player has won and not claimed.</summary>
    public Dictionary<Guid, Tally> Prizes { get; init; } = [];

    public virtual DateTimeOffset? DueAt => Season.End;

    public static List<Contest> All(Kingdom kingdom) =>
        [Of(kingdom, CompetitionKinds.Arena), Of(kingdom, CompetitionKinds.Guild), Of(kingdom, CompetitionKinds.War)];

    public static CompetitionDto Describe(Kingdom kingdom, Player viewer, string kind)
    {
        var contest = Of(kingdom, kind);
        // The subclass fills in its own part first; the shared fields set below overwrite whatever
        // it put there.
        var view = contest.Describe(kingdom, viewer);
        (view.Event, view.StartsAt, view.EndsAt) = (kind, contest.Season.Start, contest.Season.End);
        view.Open = contest.Season.Contains(kingdom.Now);
        view.HasAlliance = viewer.AllianceId is not null;
        view.CanClaim = contest.Prizes.ContainsKey(viewer.Id);
        // Zero when the player had no rank last season.
        view.PreviousRank = contest.PreviousRanks.GetValueOrDefault(viewer.Id);
        return view;
    }

    public static void Act(Kingdom kingdom, Player player, CompetitionRequest request)
    {
        var contest = Of(kingdom, request.Event);
        // Claim is the same for all kinds, while Register and Fight refuse unless the subclass
        // overrides them. An unknown action is refused before anything is changed.
        Action<Kingdom, Player, CompetitionRequest> step = request.Action switch
        {
            RegisterStep => contest.Register,
            FightStep => contest.Fight,
            ClaimStep => contest.Claim,
            _ => throw new Refusal(ErrorCodes.ValidationFailed),
        };
        step(kingdom, player, request);
    }

    public virtual void BeginSeason(Kingdom kingdom) => Season = Window.Current(kingdom, Hour, Hour);

    public virtual void OnDue(Kingdom kingdom)
    {
        PreviousRanks.Clear();
        // The ranks must be read to the end before BeginSeason, since a subclass may clear there
        // the scores they rest on, as the arena does.
        foreach (var (player, rank) in FinalRanks(kingdom))
        {
            PreviousRanks[player] = rank;
            // The reward joins what the player left unclaimed from earlier seasons instead of
            // replacing it.
            Prizes[player] = Tally.Sum([.. Prizes.GetValueOrDefault(player) ?? [], .. PlaceTable.RankReward(rank).Items]);
        }

        BeginSeason(kingdom);
    }

    /// <summary>
    /// Only cuts and numbers the rows, the first getting rank 1, so the caller must pass them
    /// already sorted.
    /// </summary>
    protected static List<CompetitionPlaceDto> Standings(IEnumerable<(string Name, long Score)> bestFirst) =>
    [
        .. bestFirst.Take(StandingsShown)
            .Select((row, i) => new CompetitionPlaceDto { Name = row.Name, Score = row.Score, Rank = i + 1 }),
    ];

    /// <summary>What is particular to this competition.</summary>
    protected abstract CompetitionDto Describe(Kingdom kingdom, Player viewer);

    /// <summary>The players who have earned a prize in the season that ends.</summary>
    protected abstract IEnumerable<(Guid Player, int Rank)> FinalRanks(Kingdom kingdom);

    protected virtual void Register(Kingdom kingdom, Player player, CompetitionRequest request) =>
        throw new Refusal(ErrorCodes.ValidationFailed);

    protected virtual void Fight(Kingdom kingdom, Player player, CompetitionRequest request) =>
        throw new Refusal(ErrorCodes.ValidationFailed);

    /// <summary>
    /// Even a mere look can create the contest, as Single adds it to the store when it is absent.
    /// </summary>
    private static Contest Of(Kingdom kingdom, string kind) => kind switch
    {
        CompetitionKinds.Arena => kingdom.Store.Single<Arena>(),
        CompetitionKinds.Guild => kingdom.Store.Single<GuildContest>(),
        CompetitionKinds.War => kingdom.Store.Single<War>(),
        _ => throw new Refusal(ErrorCodes.ValidationFailed),
    };

    private void Claim(Kingdom kingdom, Player player, CompetitionRequest request)
    {
        // Taking the prizes out and checking for them is one step, so a second claim finds nothing
        // and is refused.
        Refusal.Unless(Prizes.Remove(player.Id, out var items), ErrorCodes.NothingToClaim);
        player.Items.Put(items);
    }
}
