/*
 * Checks that an item id splits into a grade and a base item, and that joining the two restores
 * the id.
 */
using Game.Shared.Formulas;

namespace Game.Shared.Tests.Formulas;

public sealed class GearQualityTests
{
    /// <summary>
    /// Grade 1 is written without a suffix, so an id whose ending is not a valid grade, or has
    /// nothing before it, is its own base.
    /// </summary>
    [Theory]
    [InlineData("sword_q3", 3, "sword")]
    [InlineData("a_q5", 5, "a")]
    [InlineData("sword_q1", 1, "sword_q1")]
    [InlineData("sword_q6", 1, "sword_q6")]
    [InlineData("_q2", 1, "_q2")]
    public void An_id_splits_into_grade_and_base_item_and_back(string item, int grade, string baseItem)
    {
        Assert.Equal((grade, baseItem), (GearQuality.Grade(item), GearQuality.BaseItem(item)));
        Assert.Equal(item, GearQuality.Item(baseItem, grade));
    }

    [Fact]
    public void A_grade_beyond_the_highest_adds_no_suffix() => Assert.Equal("sword", GearQuality.Item("sword", 6));
}
