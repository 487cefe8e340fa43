using Game.Shared.Contracts.World;

namespace Game.Shared.Formulas;

/// <summary>What a battle report shows beyond what its summary says outright.</summary>
public static class BattleReports
{
    /// <summary>
    /// Whether the march fought no battle. Reports filed before their summary said so still show it in their record: no
    /// round was fought, nobody won, and the foe was not there to fight. Two living sides fight at least one round; an
    /// attack on a city that nobody holds wins at once; and a foe at no life when it is fought counts as wiped out.
    /// </summary>
    public static bool Unfought(BattleReportDto report) => report.Summary.Unfought || report is
    {
        Summary: { Won: false, Killed: false } summary,
        Rounds: null or [],
    } && summary.Kind switch
    {
        ReportKinds.Attack => report.Defender is null or [],
        ReportKinds.Defense or ReportKinds.Gather => false,
        _ => report.MonsterHealthBefore <= 0,
    };
}
