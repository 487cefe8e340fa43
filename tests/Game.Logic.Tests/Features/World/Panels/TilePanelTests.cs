/*
 * Checks what the panel of a tile says and offers for each kind of thing, for an empty tile and
 * for a march that is refused. Most tests set up the city in a TestMap and go through the Panel
 * helper, which builds the panel for a tile on the diagonal at a fixed time and has its texts
 * checked. The others call MapTexts directly for percentages, vigor and keys.
 */
using Game.Logic.Features.World.Panels;

namespace Game.Logic.Tests.Features.World.Panels;

public sealed class TilePanelTests
{
    private static readonly Texts Texts = TestTexts.Spanish;
    private static readonly DateTimeOffset Now = TestCity.Now;

    /// <summary>
    /// Shared by all the cases, so tests may read these but not change them. Static fields are set
    /// in the order they are written: Now has to stay above, or the forts would be built from an
    /// empty date, and taking an hour from that throws.
    /// </summary>
    private static readonly Dictionary<string, MapObjectDto> Things = new()
    {
        ["own city"] = City(new() { Mine = true }),
        ["mate"] = City(new() { Relation = "own", Shield = true, Tag = "OAK" }),
        ["shielded"] = City(new() { Shield = true }),
        ["enemy"] = City(new() { Relation = "hostile" }),
        ["node"] = TestMap.Node(30, 30),
        ["monster"] = TestMap.Monster(30, 30),
        ["ruin"] = new() { Kind = "ruin" },
        ["boss"] = new() { Kind = "boss" },
        ["lair"] = new() { Kind = "lair", Family = "bog_trolls" },
        ["open fort"] = Fort(opens: Now),
        ["closed fort"] = Fort(opens: Now.AddHours(-1)),
        ["own fort"] = Fort(opens: Now, own: true),
    };

    private readonly TestMap map = new();

    [Theory]
    [InlineData("own city", false, "PlayerProfile, EnterCity, Teleport teleport_random, Close")]
    [InlineData("mate", true, "PlayerProfile, Compose reinforce, Close")]
    [InlineData("shielded", false, "PlayerProfile, Close")]
    [InlineData("enemy", true, "PlayerProfile, Compose attack, Close")]
    [InlineData("node", false, "Compose gather, Close")]
    [InlineData("monster", false, "Compose hunt, Close")]
    [InlineData("ruin", false, "Compose explore, Close")]
    [InlineData("boss", false, "Compose boss, Close")]
    [InlineData("lair", true, "Compose rally:5, Rallies, Close")]
    [InlineData("lair", false, "(Rallies), Close")]
    [InlineData("open fort", true, "Compose rally:5, Forts, Close")]
    [InlineData("open fort", false, "Forts, Close")]
    [InlineData("closed fort", true, "Forts, Close")]
    [InlineData("own fort", true, "Forts, Close")]
    public void Each_thing_offers_what_can_be_done_to_it(string thing, bool inAlliance, string buttons)
    {
        map.City.Alliance = inAlliance ? new() : null;
        // The player's own shield does not take the attack button away; only a shield on the
        // target does.
        map.City.World.ShieldUntil = Now.AddHours(1);
        // Without a hero the hunt button would be disabled and appear in brackets.
        map.Recruit(1);
        map.Give("teleport_random");

        Assert.Equal(buttons, TestMap.Outline(Panel(Things[thing]).Buttons));
        TestTexts.AssertComplete(MapTexts.Visual(Things[thing], Texts, map.Catalog));
    }

    [Fact]
    public void A_march_that_cannot_go_gives_its_most_pressing_reason()
    {
        var monster = TestMap.Monster(30, 30, level: 2);
        AssertRefused(monster, Texts.Get(MapKeys.HuntNoHeroes));
        map.Recruit(1);
        AssertRefused(monster, Texts.Format(TextKeys.MapNoVigor, 30, 40));

        // Station replaces what is at home. Traps cannot march, so the city is as good as empty.
        map.Station(("trap_t1", 10));
        AssertRefused(Things["node"], Texts.Get(TextKeys.MapNoTroops));
        // Siege could gather but may not go to a fort, so the same reason comes back for another
        // cause.
        map.Station(("siege_t1", 10));
        map.City.Alliance = new();
        AssertRefused(Things["open fort"], Texts.Get(TextKeys.MapNoTroops));

        // Two marches fill both slots. The attack on 30, 30 does not make the node there busy, but
        // the gathering at 31, 30 does, and that reason goes before the lack of slots.
        map.City.World.Marches = [TestMap.March("attack", 30, 30), TestMap.March("gather", 31, 30)];
        AssertRefused(Things["node"], Texts.Format(TextKeys.MapNoSlots, 2));
        AssertRefused(TestMap.Node(31, 30), Texts.Get(TextKeys.MapBusy));
    }

    [Theory]
    [InlineData(30, true, true, "Teleport teleport_target, Close", "Región 1")]
    [InlineData(30, true, false, "Close", "necesitas")]
    [InlineData(70, true, true, "Close", "nivel 10")]
    [InlineData(80, true, true, "Close", "reservado")]
    [InlineData(30, false, true, "Close", "Región 1")]
    public void An_empty_tile_offers_a_move_or_says_why_not(int at, bool known, bool hasItem, string buttons, string lastLine)
    {
        if (hasItem)
            map.Give("teleport_target");
        var panel = Panel(null, at, known);

        Assert.Equal(buttons, TestMap.Outline(panel.Buttons));
        Assert.Contains(lastLine, panel.Lines[^1]);
    }

    /// <summary>
    /// Full health is 10,000, so a percent is 100 points and any part of one counts: 9,901 gives
    /// 100. The ends are held at 0 and 100, even for the largest long, where adding before dividing
    /// would overflow.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(1, 1)]
    [InlineData(9_900, 99)]
    [InlineData(9_901, 100)]
    [InlineData(long.MaxValue, 100)]
    public void Health_rounds_up_to_a_percent(long health, int percent) => Assert.Equal(percent, MapTexts.Percent(health));

    /// <summary>
    /// The next point is 10 seconds away and later ones take a full pace: 31 at 10 seconds, 32 at
    /// 110. With no pace a minute is used, so 32 comes at 70 and still holds at 120. The last case
    /// stops at the cap of 100.
    /// </summary>
    [Theory]
    [InlineData(100, 9, 30)]
    [InlineData(100, 10, 31)]
    [InlineData(100, 110, 32)]
    [InlineData(0, 120, 32)] // no pace of its own: the march rules' minute
    [InlineData(100, 99_999, 100)]
    public void Vigor_comes_back_from_the_point_under_way(int regenSeconds, int secondsLater, int vigor)
    {
        map.City.World.VigorRegenSeconds = regenSeconds;
        map.City.World.VigorNextInTicks = 10 * TimeSpan.TicksPerSecond;
        Assert.Equal(vigor, MapTexts.Vigor(map.City, Now.AddSeconds(secondsLater), map.Data.Marches));
    }

    [Fact]
    public void A_fort_tells_its_hours_in_local_time_and_in_the_language_of_the_game()
    {
        // The same moment is given with an offset of nine hours, so the panel must turn it back to
        // local time. Building it from local time makes the test hold in any time zone.
        var opens = new DateTimeOffset(new DateTime(2099, 3, 7, 18, 30, 0, DateTimeKind.Local)).ToOffset(TimeSpan.FromHours(9));
        Assert.Equal("Abre el 7/3 a las 18:30", Panel(Fort(opens)).Lines[1]);
    }

    [Fact]
    public void Every_fixed_key_has_a_text() => Assert.DoesNotContain(MapKeys.All, key => !Texts.Has(key));

    private static MapObjectDto City(MapCityDto city) => new() { Kind = "city", City = city };

    private static MapObjectDto Fort(DateTimeOffset opens, bool own = false) => new()
    {
        Kind = "fort",
        Family = "heart",
        Fort = new() { Name = "heart", Bonus = "attack", Own = own },
        OpensAt = opens,
        EndsAt = opens.AddHours(1),
    };

    private void AssertRefused(MapObjectDto target, string reason)
    {
        // The tile passed is 30, 30 even for the node at 31, 30, so whether a target is busy goes
        // by the thing's own place.
        var panel = Panel(target);
        Assert.Equal((reason, false), (panel.Lines[^1], panel.Buttons[0].Enabled));
    }

    private MapPanel Panel(MapObjectDto? thing, int at = 30, bool known = true)
    {
        var panel = MapTexts.Panel(new MapGrid(map.Data.World), map.Catalog, map.State, Texts, at, at, thing, known, Now);
        TestTexts.AssertComplete(panel);
        return panel;
    }
}
