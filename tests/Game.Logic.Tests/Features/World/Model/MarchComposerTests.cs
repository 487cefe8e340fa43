/*
 * Checks the choices behind a march before it is sent: which troops fill it, its size limit, what
 * a repeated march keeps, which heroes are free, and how the options cycle. A composer holds only
 * the player's choices, while the catalog and the city's state are handed to each call, so the
 * same composer can be asked again after a change.
 */
namespace Game.Logic.Tests.Features.World.Model;

public sealed class MarchComposerTests
{
    private readonly TestMap map = new();

    [Theory]
    [InlineData("attack", false, 500, 100, "300 infantry_t2, 200 archers_t1")]
    [InlineData("gather", false, 500, 100, "300 infantry_t2, 50 siege_t1, 150 archers_t1")] // carriers first
    [InlineData("attack", false, 9000, 100, "300 infantry_t2, 400 archers_t1, 50 siege_t1")]
    [InlineData("attack", true, 9000, 100, "300 infantry_t2, 400 archers_t1")]
    [InlineData("attack", false, 10, 25, "2 infantry_t2")]
    [InlineData("attack", false, 3, 25, "1 infantry_t2")] // never rounds down to nobody
    [InlineData("attack", false, 0, 100, "")]
    [InlineData("hunt", false, 500, 100, "")]
    public void The_best_troops_that_may_go_fill_the_share(string kind, bool fortress, long capacity, int percent, string sent)
    {
        map.Station(("infantry_t2", 300), ("archers_t1", 400), ("siege_t1", 50), ("trap_t1", 99));
        Assert.Equal(sent, Troops(new MarchComposer(kind, 0, 0, fortress: fortress) { Percent = percent }, capacity));
    }

    [Theory]
    [InlineData("rally", false, null, 500)]
    [InlineData("attack", true, null, 600)]
    [InlineData("rally", true, null, 480)]
    [InlineData("join", true, 550L, 550)]
    [InlineData("join", false, 550L, 500)]
    public void Forts_and_rallies_set_their_own_limits(string kind, bool fortress, long? room, long limit)
    {
        map.City.Modifiers["fortress.capacity.pct"] = 20;
        Assert.Equal(limit, new MarchComposer(kind, 0, 0, fortress: fortress, remainingCapacity: room).Limit(map.State));
    }

    [Fact]
    public void A_repeat_sends_what_is_left_of_the_same_troops_until_the_share_is_changed()
    {
        var march = new MarchComposer("gather", 0, 0);
        // Each part is checked against the present: 900 archers shrink to the 400 at home, and the
        // unknown formation and the hero not owned give way to the defaults.
        var previous = new MarchRequest { Troops = new() { ["archers_t1"] = 900 }, Formation = "gone", Hero = "sorel" };
        march.UsePrevious(previous, map.Catalog, map.State);
        Assert.Equal(("400 archers_t1", "defensive", null), (Troops(march, 1000), march.Formation, march.Hero));

        // The share is now 75 percent of the 700 that could go, 525, filled afresh with the best
        // troops first.
        march.Less();
        Assert.Equal("300 infantry_t2, 225 archers_t1", Troops(march, 1000));

        // No siege is at home, so nothing of this march can be repeated and the earlier choice
        // stands.
        march.UsePrevious(new() { Troops = new() { ["siege_t1"] = 5 } }, map.Catalog, map.State);
        Assert.Equal("300 infantry_t2, 225 archers_t1", Troops(march, 1000));
    }

    [Fact]
    public void Heroes_on_marches_and_expeditions_are_not_free_and_drop_out_of_a_repeated_hunt()
    {
        map.Recruit(5);
        map.City.World.Marches = [new() { Hero = "sorel" }, new() { Heroes = ["yaren"] }];
        map.City.Heroes.Expeditions = [new() { Hero = "bruna" }];
        Assert.Equal(["iselda", "corvin"], MarchComposer.FreeHeroes(map.Catalog, map.State));

        var hunt = new MarchComposer("hunt", 0, 0);
        // The order of the earlier party is kept; the repeated name and the hero on a march fall
        // out.
        hunt.UsePrevious(new() { Heroes = ["corvin", "sorel", "corvin", "iselda"] }, map.Catalog, map.State);
        Assert.Equal(["corvin", "iselda"], hunt.Hunters);
    }

    [Fact]
    public void A_party_holds_the_five_strongest_and_no_sixth()
    {
        map.Recruit(6);
        var hunt = new MarchComposer("hunt", 0, 0);
        hunt.AutoHunters(TestMap.HeroIds, map.State);
        // Sorel is the sixth and is refused; corvin is already in, so the same call takes him out
        // and leaves four.
        hunt.ToggleHunter("sorel");
        hunt.ToggleHunter("corvin");
        Assert.Equal(["maela", "iselda", "bruna", "yaren"], hunt.Hunters);
    }

    [Fact]
    public void Heroes_waits_and_formations_go_round()
    {
        map.Data.Marches.Formations["ambush"] = [];
        // Neither the hero nor the 7 minutes is in its list, so both start at the first entry. The
        // hero's round also has a stop at nobody.
        var march = new MarchComposer("rally", 0, 0, waitMinutes: 7) { Hero = "away" };
        var seen = new List<(string?, int, string)>();
        for (var i = 0; i < 4; i++)
        {
            march.NextHero(["a", "b"]);
            march.NextWait([5, 10, 15]);
            march.NextFormation(map.Data.Marches);
            seen.Add((march.Hero, march.WaitMinutes, march.Formation));
        }
        Assert.Equal([("a", 5, "balanced"), ("b", 10, "defensive"), (null, 15, "ambush"), ("a", 5, "assault")], seen);
    }

    [Fact]
    public void The_slowest_troop_sets_the_pace_and_weight_limits_the_haul()
    {
        var troops = new Dictionary<string, long> { ["archers_t1"] = 10, ["siege_t1"] = 1 };
        Assert.Equal(100, MarchComposer.TravelSeconds(map.Catalog, 0, 0, 3, 4, troops));
        Assert.Equal(12, MarchComposer.Gathers(map.Catalog, troops, "gold", 5000));
        // Here the 70 left on the tile is the bound; for gold the load ends at 12, long before
        // 5000.
        Assert.Equal(70, MarchComposer.Gathers(map.Catalog, troops, "wood", 70));
    }

    private string Troops(MarchComposer march, long capacity) =>
        string.Join(", ", march.Troops(map.Catalog, map.State, capacity).Select(stack => $"{stack.Value} {stack.Key}"));
}
