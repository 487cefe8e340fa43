/*
 * Pins how Texts looks up, formats and falls back, over small tables made here, then checks the
 * shipped Spanish table against the key lists. A key with no text comes back in square brackets,
 * which lets the tests tell a missing text from a found one. A strict table also throws when a
 * text and its arguments do not match.
 */
namespace Game.Logic.Tests.Core;

public sealed class TextsTests
{
    private readonly Texts texts = new(new Dictionary<string, string>
    {
        ["gear.quality_name"] = "{0} ({1})",
        ["gear.quality.3"] = "rara",
        ["item.sword"] = "Espada",
        ["item.axe"] = "Hacha",
        ["item.axe_q3"] = "Hacha del rey",
        ["hero.sword"] = "Héroe",
        ["score"] = "{0:N0} y {1}",
        ["error.UNKNOWN"] = "Vaya",
        ["error.SLOT_BUSY"] = "Ocupado",
    });

    /// <summary>
    /// With no text of its own, item.sword_q3 joins "Espada" and "rara" through gear.quality_name.
    /// An exact entry wins, as for the axe, and the hero row shows that a matching name outside
    /// item. gets no such fallback.
    /// </summary>
    [Theory]
    [InlineData("item.sword_q3", "Espada (rara)")]
    [InlineData("item.axe_q3", "Hacha del rey")]
    [InlineData("item.sword_q2", "[item.sword_q2]")] // the grade has no name
    [InlineData("item.bow_q3", "[item.bow_q3]")]
    [InlineData("hero.sword_q3", "[hero.sword_q3]")]
    public void Graded_gear_is_named_after_its_base_item(string key, string shown)
    {
        Assert.Equal(shown, texts.Get(key));
        // Has must agree with Get, so a name composed from the base item counts as present.
        Assert.Equal(shown[0] != '[', texts.Has(key));
    }

    [Fact]
    public void Numbers_ignore_the_players_culture()
    {
        // This culture would write 0.5 as "0,5", so the expected point proves that the current
        // culture is not used.
        System.Globalization.CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = "," } };
        Assert.Equal("1,234,567 y 0.5", texts.Format("score", 1_234_567L, 0.5));
    }

    /// <summary>
    /// A null expectation means that Format must throw and name the key. A repeated placeholder is
    /// fine, and a missing key still gives its bracketed form, even in a strict table.
    /// </summary>
    [Theory]
    [InlineData("score", new object[] { 1, 2 }, "1 y 2")]
    [InlineData("score", new object[] { 1, 2, 3 }, null)] // drops the third
    [InlineData("score", new object[] { 1 }, null)] // asks for a second
    [InlineData("pair", new object[] { 1, 2 }, null)] // reads {1} alone
    [InlineData("twice", new object[] { 7 }, "7-7")]
    [InlineData("missing", new object[] { 7 }, "[missing]")]
    public void A_strict_table_refuses_a_text_that_does_not_take_every_argument(string key, object[] args, string? shown)
    {
        var strict = new Texts(
            new Dictionary<string, string> { ["score"] = "{0} y {1}", ["pair"] = "{1}", ["twice"] = "{0}-{0}" }, strict: true);

        if (shown is null)
            Assert.Contains($"\"{key}\"", Assert.Throws<FormatException>(() => strict.Format(key, args)).Message);
        else
            Assert.Equal(shown, strict.Format(key, args));
    }

    [Fact]
    public void The_games_table_lets_a_text_drop_an_argument() => Assert.Equal("Hacha", texts.Format("item.axe", 1, 2));

    [Fact]
    public void An_error_without_a_text_reads_as_the_unknown_one() =>
        Assert.Equal(["Ocupado", "Vaya"], [texts.Error(ErrorCodes.SlotBusy), texts.Error(ErrorCodes.NotFound)]);

    [Fact]
    public void The_fixed_list_holds_its_keys_once_and_leaves_the_extra_ones_out()
    {
        Assert.Distinct(TextKeys.All);
        Assert.Empty(TextKeys.All.Intersect(ExtraKeys.All));
        // A new constant or built key changes this sum, so the matching number has to be updated
        // with it.
        Assert.Equal(355 + 75, TextKeys.All.Count - SocialKeys.All.Count); // the constants, then the keys built for known ids
    }

    [Fact]
    public void Every_fixed_key_and_error_code_has_a_shipped_text()
    {
        var keys = TextKeys.All.Concat(ExtraKeys.All).Concat(KeyLists.ConstantsOf(typeof(ErrorCodes)).Select(Texts.ErrorKey));

        // Get turns the missing keys into bracketed text, so a failure can name them.
        TestTexts.AssertComplete(keys.Where(key => !TestTexts.Spanish.Has(key)).Select(TestTexts.Spanish.Get));
    }
}
