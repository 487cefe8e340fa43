using Game.Shared.Combat;

namespace Game.LocalServer.World.Battles;

/// <summary>What a march fought in the wild, with its health in shares of <see cref="Guard.FullHealth"/>.</summary>
public sealed record Foe(string Family, int Level, long HealthBefore, long HealthAfter)
{
    /// <summary>Whether its report shows it hurt: its health reads a lower percent after the fight.</summary>
    public bool VisiblyHurt => HealthShare.ShowsFall(HealthBefore, HealthAfter);
}

/// <summary>A battle between any number of forces a side, fought as it is made. Each force learns who fell.</summary>
public sealed class Battle
{
    private readonly List<Force> attackers;
    private readonly List<ReportUnitDto> attackingUnits;
    private readonly List<ReportUnitDto> defendingUnits;
    private readonly BattleResult result;
    private readonly bool fought = true;

    public Battle(Kingdom kingdom, List<Force> attackers, List<Force> defenders)
    {
        this.attackers = attackers;
        result = BattleEngine.Fight(Units(attackers), Units(defenders), (ulong)kingdom.Random.NextInt64());
        attackingUnits = Count(attackers, result.AttackerLeft);
        defendingUnits = Count(defenders, result.DefenderLeft);
    }

    // The engine gives a side with nobody to face the victory, and counts the missing foe wiped out.
    private Battle(Kingdom kingdom, Force force)
        : this(kingdom, [force], []) => fought = false;

    public bool AttackerWon => fought && result.AttackerWon;

    public bool DefenderWiped => fought && result.DefenderLeft.TrueForAll(left => left == 0);

    public long AttackerDamage => result.Log.SelectMany(round => round.Hits).Where(hit => hit.Side == 0).Sum(hit => hit.Damage);

    /// <summary>The battle as one of its forces saw it, after its losses were suffered.</summary>
    public BattleReportDto ReportFor(Force force, string kind, Tile tile) => new()
    {
        Summary = new()
        {
            Kind = kind,
            X = tile.X,
            Y = tile.Y,
            Won = attackers.Contains(force) == AttackerWon,
            Killed = DefenderWiped,
            Unfought = !fought,
            Dead = force.Dead.Total,
            Wounded = force.Wounded.Total,
        },
        Hero = force.March?.Leader,
        Formation = force.March?.Formation ?? "",
        Attacker = attackingUnits,
        Defender = defendingUnits,
        Rounds = result.Log.ConvertAll(Describe),
        DeadByTroop = force.Dead,
        WoundedByTroop = force.Wounded,
        Rules = CombatRules.Default,
    };

    /// <summary>The battle as a march saw it against the wild, with the spoils that it now carries.</summary>
    public BattleReportDto ReportFor(Force force, Foe foe)
    {
        var march = force.March ?? throw new ArgumentException("Only a march fights the wild.", nameof(force));
        var report = ReportFor(force, march.Kind, march.To);
        // A side that kept more of itself has not won over a foe whose health reads as it did before.
        report.Summary.Won &= foe.VisiblyHurt;
        (report.MonsterHealthBefore, report.MonsterHealthAfter) = (foe.HealthBefore, foe.HealthAfter);
        (report.Summary.Family, report.Summary.MonsterLevel) = (foe.Family, foe.Level);
        (report.Summary.Resources, report.Summary.Items) = (march.Resources, march.Items);
        return report;
    }

    /// <summary>
    /// Files the report of a march that came when its foe was gone: nothing was fought, nothing fell, and the foe shows
    /// no life before or after, which is how the report tells that the march came too late.
    /// </summary>
    public static void ReportMissed(Kingdom kingdom, Force force, string family, int level, MarchRequest? repeat = null)
    {
        var report = Unfought(kingdom, force).ReportFor(force, new Foe(family, level, 0, 0));
        report.Repeat = repeat;
        force.March!.ReportId = Report.File(kingdom, force.Owner!, report);
    }

    /// <summary>The battle that a force did not fight because its foe was gone: nobody won, nothing fell.</summary>
    public static Battle Unfought(Kingdom kingdom, Force force) => new(kingdom, force);

    private static List<BattleUnit> Units(List<Force> side) => [.. side.SelectMany(force => force.Units)];

    private static List<ReportUnitDto> Count(List<Force> side, List<long> survivors)
    {
        List<ReportUnitDto> counted = [];
        foreach (var (force, unit) in side.SelectMany(force => force.Units, (force, unit) => (force, unit)))
        {
            var left = survivors[counted.Count];
            force.Fallen.Put(unit.Id, unit.Count - left);
            counted.Add(new ReportUnitDto
            {
                Id = unit.Id,
                Type = unit.Type,
                Count = unit.Count,
                Left = left,
                Health = unit.Health,
                Attack = unit.Attack,
                Defense = unit.Defense,
                Front = unit.Front,
                Owner = force.Owner?.Name,
            });
        }

        return counted;
    }

    private static ReportRoundDto Describe(BattleRound round) =>
        new() { Number = round.Number, Hits = round.Hits.ConvertAll(Describe) };

    private static ReportHitDto Describe(BattleHit hit) =>
        new() { Side = hit.Side, Attacker = hit.Attacker, Target = hit.Target, Damage = hit.Damage, Kills = hit.Kills };
}
