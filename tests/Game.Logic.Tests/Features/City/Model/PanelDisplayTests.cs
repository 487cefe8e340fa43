/*
 * Checks two display rules that need no city: how a panel splits its buttons between footer and
 * list, and when a slot shows its bare lot.
 */
namespace Game.Logic.Tests.Features.City.Model;

public sealed class PanelDisplayTests
{
    [Fact]
    public void Only_a_crowded_footer_sends_its_lesser_buttons_to_the_list()
    {
        PanelButton[] few = [Plain(PanelAction.Heal), Plain(PanelAction.GoldHelp, "market"), Plain(PanelAction.Close)];
        var roomy = new PanelDisplay(1, "", "", [], few);
        var crowded = roomy with
        {
            Buttons = [Plain(PanelAction.Upgrade), Plain(PanelAction.GoldHelp), PanelButton.Main(PanelAction.Train, ""), .. few],
        };

        Assert.Equal(few, roomy.FooterButtons);
        Assert.Empty(roomy.ListButtons);
        // Three buttons all fit in the footer. With six, the main button, Upgrade, Close and the
        // GoldHelp without a target stay, while Heal and the GoldHelp aimed at the market move.
        Assert.Equal("Upgrade, GoldHelp, Train*, Close", crowded.FooterButtons.Outline());
        Assert.Equal("Heal, GoldHelp market", crowded.ListButtons.Outline());
    }

    /// <summary>
    /// A locked slot shows its lot even with a building named, whereas an empty slot does so only
    /// when the name is null.
    /// </summary>
    [Theory]
    [InlineData("wall", SlotKind.Empty, false)]
    [InlineData("forge", SlotKind.Locked, true)]
    [InlineData(null, SlotKind.Empty, true)]
    [InlineData("farm", SlotKind.Building, false)]
    public void The_bare_plot_shows_until_something_is_raised_on_it(string? building, SlotKind kind, bool shown) =>
        Assert.Equal(shown, new SlotVisual(3, kind, building, 0).ShowsLot);

    private static PanelButton Plain(PanelAction action, string target = "") => PanelButton.Plain(action, "", target: target);
}
