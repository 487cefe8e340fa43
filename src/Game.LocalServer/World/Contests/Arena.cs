/*
 * Keeps one entry per player and runs bouts between stored lineups, so a rival need not take part.
 * Requests reach Register and Fight through Contest.Act, and a player must have registered before
 * fighting. When the season is due, the base class reads FinalRanks and then calls BeginSeason,
 * which clears the scores those ranks came from.
 */
namespace Game.LocalServer.World.Contests;

/// <summary>Players enter a lineup and have a few bouts a season against lineups of about its strength.</summary>
public sealed class Arena : Contest
{
    private const int BoutsPerSeason = 5;
    private const int PointsForVictory = 100;
    private const int PointsForDefeat = 20;
    private const int RivalsToDrawFrom = 3;

    /// <summary>By player. A lineup stays entered from one season to the next.</summary>
    public Dictionary<Guid, ArenaEntry> Entries { get; init; } = [];

    /// <summary>
    /// Even a defeat scores, so whoever fought a bout is ranked and whoever merely entered is not.
    /// The sort is stable: equal scores keep the order of the dictionary, and still get different
    /// ranks.
    /// </summary>
    private List<Guid> BestFirst =>
        [.. Entries.Keys.Where(id => Entries[id].Score > 0).OrderByDescending(id => Entries[id].Score)];

    public override void BeginSeason(Kingdom kingdom)
    {
        base.BeginSeason(kingdom);
        // Only score and bouts start afresh; the lineup and the last result stay.
        foreach (var entry in Entries.Values)
            (entry.Score, entry.Bouts) = (0, 0);
    }

    protected override void Register(Kingdom kingdom, Player player, CompetitionRequest request)
    {
        var lineup = Lineup.Of(kingdom, player, request, fortress: false);
        // Entering again swaps the lineup alone, so it neither wins back spent bouts nor loses the
        // score.
        if (!Entries.TryAdd(player.Id, new ArenaEntry { Lineup = lineup }))
            Entries[player.Id].Lineup = lineup;
    }

    protected override void Fight(Kingdom kingdom, Player player, CompetitionRequest request)
    {
        Refusal.Unless(CanFight(player), ErrorCodes.RequirementNotMet);
        var entry = Entries[player.Id];
        // Nearest by the gap in troop power, either way: for a lineup of 1000, rivals of 1050, 900
        // and 1300 (gaps 50, 100 and 300) are drawn from before one of 2000. CanFight has made
        // sure that at least one other entry exists.
        var closest = Entries.Values.Where(other => other != entry)
            .OrderBy(other => Math.Abs(Power.OfTroops(other.Lineup.Troops) - Power.OfTroops(entry.Lineup.Troops)));
        var rival = kingdom.Random.Pick(closest.Take(RivalsToDrawFrom).ToList()).Lineup;

        var won = entry.Lineup.Beats(kingdom, rival.Muster(kingdom));
        (entry.LastOpponent, entry.LastWon) = (kingdom.Store.Get<Player>(rival.Player).Name, won);
        // Only the challenger's entry changes; the rival spends no bout and scores nothing.
        entry.Score += won ? PointsForVictory : PointsForDefeat;
        entry.Bouts++;
    }

    protected override CompetitionDto Describe(Kingdom kingdom, Player viewer)
    {
        // A viewer without an entry gets defaults. IndexOf gives -1 for the unranked, which makes
        // their rank 0.
        var entry = Entries.GetValueOrDefault(viewer.Id);
        return new CompetitionDto
        {
            CanRegister = true,
            Registered = entry is not null,
            CanFight = CanFight(viewer),
            BattlesLeft = BoutsPerSeason - (entry?.Bouts ?? 0),
            Score = entry?.Score ?? 0,
            Rank = BestFirst.IndexOf(viewer.Id) + 1,
            LastOpponent = entry?.LastOpponent,
            LastWon = entry?.LastWon,
            Standings = Standings(BestFirst.Select(id => (kingdom.Store.Get<Player>(id).Name, Entries[id].Score))),
        };
    }

    protected override IEnumerable<(Guid Player, int Rank)> FinalRanks(Kingdom kingdom) =>
        BestFirst.Select((id, i) => (id, i + 1));

    private bool CanFight(Player player) =>
        Entries.GetValueOrDefault(player.Id) is { Bouts: < BoutsPerSeason } && Entries.Count > 1;
}

/// <summary>A player's lineup in the arena, and how it has fared this season.</summary>
public sealed class ArenaEntry
{
    public required Lineup Lineup { get; set; }

    public long Score { get; set; }

    public int Bouts { get; set; }

    public string? LastOpponent { get; set; }

    public bool? LastWon { get; set; }
}
