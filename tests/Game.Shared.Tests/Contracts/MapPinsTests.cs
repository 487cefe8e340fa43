/*
 * Checks the two halves of editing map pins: CanChange decides whether a request is valid on a map
 * of a given size, and Change applies one to the list.
 */
using Game.Shared.Contracts.World;

namespace Game.Shared.Tests.Contracts;

public sealed class MapPinsTests
{
    /// <summary>
    /// On a map of 100, slots run from 1 to 5, coordinates from 0 to 99 and labels up to 60
    /// letters.
    /// </summary>
    [Theory]
    [InlineData(1, 99, 0, 60, true)]
    [InlineData(5, null, null, 0, true)] // a removal
    [InlineData(0, 1, 1, 0, false)]
    [InlineData(6, 1, 1, 0, false)]
    [InlineData(1, 100, 0, 0, false)]
    [InlineData(1, 0, -1, 0, false)]
    [InlineData(1, 1, null, 0, false)]
    [InlineData(1, 1, 1, 61, false)]
    public void A_change_needs_a_slot_a_whole_tile_or_none_and_a_short_label(int slot, int? x, int? y, int letters, bool valid) =>
        Assert.Equal(valid, MapPinsDto.CanChange(new() { Slot = slot, X = x, Y = y, Label = new('a', letters) }, 100));

    [Fact]
    public void Changes_add_replace_and_remove_pins_and_keep_them_in_slot_order()
    {
        var list = new MapPinsDto { Pins = [new() { Slot = 3 }, new() { Slot = 1, Label = "old" }, new() { Slot = 4 }] };

        list.Change(new() { Slot = 2, X = 10, Y = 20, Label = "  mine " });
        // Replaces the pin whole: the label "old" is not kept.
        list.Change(new() { Slot = 1, X = 5, Y = 6 });
        // Without both coordinates the change removes the pin.
        list.Change(new() { Slot = 4, X = 1 });

        Assert.Equal(
            [(1, 5, 6, ""), (2, 10, 20, "mine"), (3, 0, 0, "")], list.Pins.Select(pin => (pin.Slot, pin.X, pin.Y, pin.Label)));
    }
}
