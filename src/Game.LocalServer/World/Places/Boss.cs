/*
 * Keeps the kingdom's boss coming and going, and pays those who strike it. One timer, DueAt,
 * drives both turns: OnDue makes a present boss leave and an absent one appear. Hurt records
 * damage and, on the killing blow, rewards the striker and calls Leave at once. Leave mails the
 * rankings from Damage and starts the absence.
 */
using Game.LocalServer.Alliances;

namespace Game.LocalServer.World.Places;

/// <summary>The beast that the whole kingdom strikes at. When it falls or leaves, all who hurt it are rewarded by mail.</summary>
public sealed class Boss : Document, ITimed
{
    public const string Family = "herald";

    private const int DistanceFromHomeland = 11;

    private static readonly TimeSpan Stay = TimeSpan.FromHours(1);
    private static readonly TimeSpan Absence = TimeSpan.FromMinutes(5);

    public Tile Tile { get; set; }

    public long Health { get; set; }

    /// <summary>By player, during this stay.</summary>
    public Dictionary<Guid, long> Damage { get; init; } = [];

    /// <summary>When it leaves, or comes back.</summary>
    public DateTimeOffset? DueAt { get; set; }

    /// <summary>
    /// Health alone tells whether the boss is on the map, so At cannot find it once it has fallen
    /// or left.
    /// </summary>
    public bool Present => Health > 0;

    public static Boss? At(Kingdom kingdom, Tile tile) => kingdom.Store.First<Boss>(boss => boss.Present && boss.Tile == tile);

    public void Appear(Kingdom kingdom)
    {
        Tile = new Atlas(kingdom).Claim(Land.Homeland.Toward(kingdom.Random.Angle(), DistanceFromHomeland));
        (Health, DueAt) = (PlaceTable.BossHealth, kingdom.Present + Stay);
    }

    public void Hurt(Kingdom kingdom, Player striker, long damage)
    {
        Health -= damage;
        // Recorded before the check for a kill, so the last strike counts in the ranking that
        // Leave draws up.
        Damage[striker.Id] = Damage.GetValueOrDefault(striker.Id) + damage;
        if (Present)
            return;

        Mail.Send(kingdom, striker, "boss_last_hit", PlaceTable.BossLastHitReward, ("boss", Family));
        Gifts.Share(kingdom, striker, Gifts.WorldBoss);
        Leave(kingdom);
    }

    public void OnDue(Kingdom kingdom)
    {
        if (Present)
            Leave(kingdom);
        else
            Appear(kingdom);
    }

    public MapObjectDto Describe() => new()
    {
        Kind = PlaceKinds.Boss,
        X = Tile.X,
        Y = Tile.Y,
        Level = 1,
        Family = Family,
        Amount = Health,
        MaxAmount = PlaceTable.BossHealth,
        EndsAt = DueAt,
    };

    private void Leave(Kingdom kingdom)
    {
        // The index starts at zero, so the striker with the most damage gets rank 1. The rank
        // decides the reward for everybody, and the podium changes just the kind of mail.
        foreach (var (i, striker) in Damage.OrderByDescending(dealt => dealt.Value).Select(dealt => dealt.Key).Index())
        {
            var (rank, kind) = (i + 1, i < PlaceTable.PodiumPlaces ? "boss_rank" : "boss_participation");
            Mail.Send(kingdom, kingdom.Store.Get<Player>(striker), kind, PlaceTable.RankReward(rank),
                ("boss", Family), ("rank", $"{rank}"));
        }

        // Cleared after the mails, which are drawn from it, so that the next stay starts with no
        // damage on record.
        Damage.Clear();
        (Health, DueAt) = (0, kingdom.Now + Absence);
    }
}
