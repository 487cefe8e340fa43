/*
 * Checks the hunt panel when heroes are missing or away. In the outlines a button in brackets is
 * disabled.
 */
using Game.Logic.Features.World.Panels;

namespace Game.Logic.Tests.Features.World.Panels;

public sealed class HuntTeamTests
{
    private static readonly Texts Texts = TestTexts.Spanish;

    private readonly TestMap map = new();

    [Theory]
    [InlineData(0, 0, "(Send), (AutoHunters), Close")]
    [InlineData(2, 2, "(Send), (AutoHunters), Close")]
    [InlineData(2, 1, "(Send), AutoHunters, Close")]
    public void A_party_with_nobody_to_pick_says_why(int recruited, int away, string buttons)
    {
        map.Recruit(recruited);
        var hunt = TestMap.March("hunt", 40, 40, state: "returning");
        hunt.Heroes = [.. TestMap.HeroIds.Take(away)];
        map.City.World.Marches = [hunt];

        var panel = MapTexts.Compose(
            map.Catalog, map.State, Texts, new MarchComposer("hunt", 30, 30), TestMap.Monster(30, 30), known: true, TestCity.Now);

        TestTexts.AssertComplete(panel);
        Assert.Equal(buttons, TestMap.Outline(panel.Buttons));
        Assert.Equal(recruited - away, panel.Portraits.Count);
        Assert.Equal(recruited == away, panel.Lines[0] == Texts.Get(MapKeys.HuntNoHeroes));
    }
}
