/*
 * Checks which technology the academy shows, what blocks its research and how the panel presents
 * it. The constructor builds the academy, and the Academy helper describes its slot again at each
 * call, so changes to stock, catalog levels or running research count from the next call on. Some
 * tests change catalog entries in place to set up a requirement or a missing item.
 */
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Research;

namespace Game.Logic.Tests.Features.City.Panels;

public sealed class ResearchTests
{
    private readonly TestCity city = new();
    private readonly int academy;

    public ResearchTests() => academy = city.Build("academy");

    /// <summary>
    /// A tech counts only within the chosen branch: drill under economy falls back to agriculture.
    /// An unknown branch gives way to that of the running research, but a valid one wins over it.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "agriculture")]
    [InlineData(null, "economy", "forestry", "forestry")]
    [InlineData(null, "economy", "drill", "agriculture")]
    [InlineData("drill", "forgotten", null, "drill")]
    [InlineData("drill", "economy", null, "agriculture")]
    public void The_chosen_tech_falls_back_to_the_running_branch_then_the_first(
        string? running, string? branch, string? tech, string shown)
    {
        if (running is not null) city.Research(running);
        Assert.Equal(shown, Academy(branch, tech).Research!.Selected.Tech.Id);
    }

    [Fact]
    public void An_offer_names_the_first_thing_in_its_way()
    {
        // Evaluated anew at each assertion, after the city or the level has changed.
        ResearchBlock Block() => Academy().Research!.Selected.Block;
        var level = city.Catalog.TechLevel("agriculture", 1)!;

        // An item required zero times must not count as missing.
        level.Items["fortress_seal"] = 0;
        Assert.Equal(ResearchBlock.None, Block());
        city.Stock("food", 199);
        Assert.Equal(ResearchBlock.Resources, Block());
        // The earlier obstacles stay in place while new ones are added, so the test fixes the
        // precedence: requirements, then items, then resources.
        level.Items["fortress_seal"] = 2;
        Assert.Equal(ResearchBlock.MissingItems, Block());
        level.RequiresTech.Add(new() { Tech = "drill", Level = 1 });
        Assert.Equal(ResearchBlock.Requirements, Block());

        var panel = city.Panel(Academy());
        Assert.All(
            ["0 de 2", "Requiere investigar", "Cumple antes"], words => Assert.Equal(LineTone.Bad, panel.Line(words).Tone));
        Assert.Contains(panel.Lines, line => line.Text == TestCity.Texts.Get("item.fortress_seal_desc"));

        city.Research("drill");
        // Busy outranks even the unmet requirement. The branch is named because the running drill
        // would otherwise be the tech selected.
        Assert.Equal(ResearchBlock.Busy, Academy("economy").Research!.Selected.Block);
    }

    [Fact]
    public void The_panel_leads_with_the_tech_and_its_neighbours()
    {
        var panel = city.Panel(Academy());

        Assert.Equal("SelectBranch economy*, SelectBranch military", panel.Tabs.Outline());
        Assert.Equal(
            "Research agriculture*, SelectTech architecture previous, SelectTech forestry next, Upgrade, Close", panel.Buttons.Outline());
        Assert.Equal("Producción de comida: 0 % → +5 %", panel.Line("Producción").Text);
        Assert.Null(panel.Progress);

        // With architecture gone, the previous and the next neighbour are the same tech, so one
        // button is expected instead of two.
        city.Data.Techs.RemoveAll(tech => tech.Id == "architecture");
        city.City.Research.Techs.Add(new() { Tech = "agriculture", Level = 2 });
        panel = city.Panel(Academy());
        Assert.Equal("SelectTech forestry previous, Upgrade, Close", panel.Buttons.Outline());
        // At level 2 the line shows the present bonus alone, with no arrow to a further level, and
        // the Research button is gone.
        Assert.Equal("Producción de comida: +10 %", panel.Line("Producción").Text);
    }

    [Fact]
    public void A_running_research_shows_its_progress_and_refund()
    {
        city.Research("drill").RefundItems["fortress_seal"] = 1;
        var panel = city.Panel(Academy());

        Assert.Equal("SpeedUp research*, CancelResearch, (Research drill*), Upgrade, Close", panel.Buttons.Outline());
        // SpeedUpTests has 180 seconds left for the same research, so a quarter done means 60 of
        // 240 seconds have passed.
        Assert.Equal(0.25, panel.Progress);
        Assert.EndsWith("Comida 100", panel.Line("Si cancelas").Text);
        Assert.Equal("UI/Item/fortress_seal", panel.Line("También recuperas").Icon);
    }

    [Fact]
    public void A_speed_bonus_beyond_the_formulas_range_is_taken_at_its_limit()
    {
        city.City.Modifiers["research.speed.pct"] = 9_000;
        Assert.Equal(TimeSpan.FromSeconds(11), Academy().Research!.Selected.Time);
    }

    /// <summary>
    /// A resource name must stand between the prefix and .pct. In production.pct the two would
    /// share a dot: 14 characters against 11 + 4, which leaves a name of length -1. Such keys are
    /// looked up whole and come back in brackets for want of a text.
    /// </summary>
    [Theory]
    [InlineData("capacity.wood.pct", "Almacén de madera")]
    [InlineData("research.speed.pct", "Velocidad de investigación")]
    [InlineData("production.food", "[modifier.production.food]")]
    [InlineData("production.pct", "[modifier.production.pct]")]
    [InlineData("capacity.pct", "[modifier.capacity.pct]")]
    public void A_modifier_is_named_after_its_resource_only_when_it_has_one(string key, string name) =>
        Assert.Equal(name, ResearchTexts.ModifierName(TestCity.Texts, key));

    private SlotInfo Academy(string? branch = null, string? tech = null) =>
        SlotInfo.Describe(academy, city.Catalog, city.State, TestCity.Now, branch: branch, tech: tech)!;
}
