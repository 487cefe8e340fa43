using Game.LocalServer.Data;
using Game.LocalServer.World.Battles;
using Game.LocalServer.World.Marching;
using Game.Shared.Combat;
using Game.Shared.Contracts.GameData;

namespace Game.LocalServer.Tests.World;

/// <summary>The headline of a fight against the wild, over a foe made to measure.</summary>
public sealed class WildFightTests : ServerTest
{
    [Theory]
    [InlineData(10, true)] // one of ten falls: 100 % → 90 %
    [InlineData(1_000, false)] // one of a thousand falls, and it still reads 100 %
    public void A_side_that_kept_more_wins_only_if_the_foe_reads_hurt(long pack, bool won)
    {
        BattleReportDto report = null!;
        Server.Edit(kingdom =>
        {
            // Nothing can hurt the hero, and eight blows of 16 to 19 kill exactly one beast of 100.
            var hero = new BattleUnit { Id = "hero", Type = "beast", Count = 1, Health = 100, Attack = 7, Front = true };
            var guard = new Guard([new MonsterUnitDto { Type = "wolf", Count = pack, Health = 100, Defense = 10, Front = true }]);
            var party = new Force([hero], march: new March { Kind = MarchKinds.Hunt, Formation = Catalog.UsualFormation });
            var battle = new Battle(kingdom, [party], [guard.Force]);
            Assert.True(battle.AttackerWon);
            report = battle.ReportFor(party, new Foe("wolf", 1, guard.HealthBefore, guard.HealthAfter));
        });

        Assert.Equal(pack - 1, report.Defender.Single().Left);
        Assert.Equal(won, report.Summary.Won);
    }
}
