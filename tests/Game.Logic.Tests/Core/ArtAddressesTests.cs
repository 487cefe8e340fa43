/*
 * Pins how art addresses are built: the kind and level pick a base and a variant suffix, and
 * BaseOf must lead from the variant back to the base it falls back to. A second test counts the
 * list the map preloads.
 */
namespace Game.Logic.Tests.Core;

public sealed class ArtAddressesTests
{
    /// <summary>
    /// Building level 5 keeps the plain picture, 6 gives /t2 and 15 gives /t3. The wolves' level
    /// list is unsorted and repeats 2: level 4 stays on the base, while 6, its highest, gives
    /// /alto.
    /// </summary>
    public static TheoryData<string, string, string> Variants => new()
    {
        { ArtAddresses.Building("academy", 5), "City/Building/academy", "" },
        { ArtAddresses.Building("academy", 6), "City/Building/academy", "/t2" },
        { ArtAddresses.Building("academy", 15), "City/Building/academy", "/t3" },
        { ArtAddresses.City(mine: true, 16), "Map/MyCity", "/t4" },
        { ArtAddresses.Node("food", 2), "Map/Node/food", "/1" },
        { ArtAddresses.Node("food", 4), "Map/Node/food", "" },
        { ArtAddresses.Node("wood", 5), "Map/Node/wood", "/3" },
        { ArtAddresses.Monster("wolves", 4, [6, 2, 4, 2]), "Map/Monster/wolves", "" },
        { ArtAddresses.Monster("wolves", 6, [6, 2, 4, 2]), "Map/Monster/wolves", "/alto" },
        { ArtAddresses.Monster("stags", 1, [1]), "Map/Monster/stags", "" },
        { ArtAddresses.Monster("trolls", 9, [1, 2]), "Map/Monster/trolls", "" },
        { ArtAddresses.Lair("trolls"), "Map/Lair", "/trolls" },
        { ArtAddresses.ItemIcon("shard_siege_q3"), "UI/Item/shard_infantry", "" },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void A_variant_follows_the_level_and_falls_back_to_its_base(string address, string fallback, string suffix)
    {
        Assert.Equal(fallback + suffix, address);
        Assert.Equal(fallback, ArtAddresses.BaseOf(address));
    }

    [Fact]
    public void The_map_preloads_each_variant_once()
    {
        var addresses = ArtAddresses.MapPrewarm(["food", "wood", "food"], ["wolves"]);

        Assert.Distinct(addresses);
        // Food is passed twice but counts once: 14 + 6 + 2 = 22, where counting it again would
        // give 25.
        Assert.Equal(14 + 2 * 3 + 2, addresses.Count);
    }
}
