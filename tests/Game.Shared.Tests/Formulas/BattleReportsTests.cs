using Game.Shared.Contracts.World;
using Game.Shared.Formulas;

namespace Game.Shared.Tests.Formulas;

public sealed class BattleReportsTests
{
    // A record whose summary does not say whether a battle was fought, with no round, no winner, a foe at no life and
    // nobody on the defending side: by the rule of a monster's fight and by that of an attack, nothing was fought. The
    // first two rows show that it meets both rules.
    [Theory]
    [InlineData("hunt", true)]
    [InlineData(ReportKinds.Attack, true)] // the city had moved away
    [InlineData(ReportKinds.Defense, false)] // nobody was at home, and the city fell at once
    [InlineData(ReportKinds.Gather, false)] // a haul is no battle, and is never told as one that was not fought
    public void Only_a_fight_against_a_monster_or_a_city_can_be_read_as_unfought_from_its_record(string kind, bool unfought)
    {
        var report = new BattleReportDto
        {
            Summary = new() { Kind = kind, Family = "ash_wolves" },
            Attacker = [new() { Id = "archers_t1", Type = "archers", Count = 10, Left = 10 }],
        };

        Assert.Equal(unfought, BattleReports.Unfought(report));
    }
}
