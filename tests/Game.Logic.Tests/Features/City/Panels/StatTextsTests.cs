/*
 * Checks the lines that list a player's bonuses, worn gear and battle totals. The tests fill a
 * bare CityResponse, without catalog or state, and let StatTexts append to a shared list of lines,
 * whose order and positions are part of what is asserted.
 */
using Game.Logic.Features.City.Panels.Stats;

namespace Game.Logic.Tests.Features.City.Panels;

public sealed class StatTextsTests
{
    private static readonly Texts Texts = TestCity.Texts;

    private readonly CityResponse city = new();
    private readonly List<PanelLine> lines = [];

    [Fact]
    public void The_general_page_groups_the_peaceful_bonuses_by_label()
    {
        // The keys are out of display order on purpose. The zero bonus and the two combat ones
        // must not appear, and the negative one is shown without the good tone.
        city.Modifiers = new()
        {
            ["march.speed.pct"] = -5,
            ["gear.vigor.capacity"] = 20,
            ["construction.speed.pct"] = 10,
            ["production.food.pct"] = 5,
            ["load.pct"] = 0,
            ["attack.infantry.pct"] = 9,
            ["wall.defense.pct"] = 9,
        };
        StatTexts.Add(lines, Texts, city);

        Assert.Equal(
            [
                ("Ciudad", LineTone.Header),
                ("Producción de Comida: +5 %", LineTone.Good),
                ("Velocidad de construcción: +10 %", LineTone.Good),
                ("Mapa", LineTone.Header),
                ("Velocidad de marcha: -5 %", LineTone.Normal),
                ("Vigor máximo: +20", LineTone.Good),
            ],
            lines.Skip(1).Select(line => (line.Text, line.Tone)));
    }

    [Fact]
    public void The_worn_set_and_every_jewel_are_listed()
    {
        // The id has no quality suffix, which is expected to read as common.
        var jewelled = new GearSlotDto { Jewel = "jewel_life", JewelModifier = "fortress.health.archers.pct" };
        // Yaren has no jewel values and so gets no line; the same goes for the empty gear piece
        // and for the set that is not active.
        city.Heroes.Heroes = [new() { Hero = "sorel", JewelAttack = 3, JewelPower = 5 }, new() { Hero = "yaren" }];
        city.Heroes.PersonalGear = new()
        {
            Active = "hunt",
            Sets = [new() { Id = "builder" }, new() { Id = "hunt", Modifier = "hunt.attack.pct", Pieces = [new(), jewelled] }],
        };
        StatTexts.Add(lines, Texts, city);

        TestTexts.AssertComplete(lines);
        // The first two lines are skipped, so the jewel checked below as lines[3] is the second of
        // these icons.
        Assert.Equal(
            ["UI/Item/gear_mark_hunt", "UI/Item/jewel_life", "UI/Portrait/sorel"], lines.Skip(2).Select(line => line.Icon));
        Assert.StartsWith("Vida en fuertes (", lines[3].Text);
        Assert.EndsWith("(Común)", lines[3].Title);
    }

    /// <summary>
    /// The bounds are -99 and 1,000. With wonders the fortress bonus joins in first: 990 + 50 =
    /// 1,040 is cut to 1,000, and -150 becomes -99 in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 8, "Ataque +990 % · Defensa -99 % · Vida 0 %")]
    [InlineData(true, 5, "Ataque +1000 % · Defensa -99 % · Vida +4 %")]
    public void Battle_bonuses_are_summed_before_they_are_capped(bool wonders, int rows, string infantry)
    {
        city.Modifiers = new()
        {
            ["attack.infantry.pct"] = 990,
            ["fortress.attack.pct"] = 50,
            ["defense.infantry.pct"] = -150,
            ["fortress.health.pct"] = 4,
        };
        StatTexts.AddWar(lines, Texts, city, wonders);

        TestTexts.AssertComplete(lines);
        Assert.Equal((rows, infantry), (lines.Count, lines[1].Text));
    }
}
