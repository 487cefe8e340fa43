/*
 * Checks how the fair's state becomes tabs, lines, cards and buttons. The constructor puts one
 * FairDto, with its arcade, into the city and keeps it in fields, so tests edit the same objects
 * that the state reads. Show then describes the chosen tab with FairInfo, lets FairTexts write it
 * out and wraps the result in a PanelDisplay. It builds a new panel on each call, so a test calls
 * it again after a change.
 */
using Game.Logic.Features.City.Panels.Fair;

namespace Game.Logic.Tests.Features.City.Panels;

public sealed class FairTextsTests
{
    private readonly TestCity city = new();
    private readonly FairArcadeDto arcade = new() { Ticket = "fair_arcade_ticket", FreeLeft = 1 };
    private readonly FairDto fair;

    /// <summary>
    /// The snapshot and the two fields share these objects. Replacing city.City or its Fair in a
    /// test would cut that link, and later edits through the fields would no longer show.
    /// </summary>
    public FairTextsTests() => city.City.Fair = fair = new() { PlaysPerDay = 3, Token = "fair_token", Arcade = arcade };

    /// <summary>
    /// The key is also the failure message, so a missing text is reported by name.
    /// </summary>
    [Fact]
    public void Every_key_of_the_fair_has_a_text() => Assert.All(FairKeys.All, key => Assert.True(TestCity.Texts.Has(key), key));

    [Fact]
    public void The_arcades_tabs_come_and_go_with_it()
    {
        // Only the end is compared, as the tabs of the other games come first.
        Assert.EndsWith(
            "FairTab archery, FairTab pinball*, FairTab dice, FairTab shop, OpenDuels", Show("pinball").Tabs.Outline());

        fair.Arcade = null;

        // Without the arcade, pinball and dice lose their tabs. The request for pinball then falls
        // back to the first tab, runes, which is marked as the chosen one.
        Assert.Equal(
            "FairTab runes*, FairTab treasure, FairTab oracle, FairTab expedition, FairTab archery, FairTab shop, OpenDuels",
            Show("pinball").Tabs.Outline());
    }

    [Theory]
    [InlineData("runes", "(FairPlay runes*)")]
    [InlineData("treasure", "FairPlay treasure*")]
    [InlineData("oracle", "FairPlay oracle*")]
    [InlineData("expedition", "FairPlay expedition*")]
    [InlineData("archery", "FairPlay archery*")]
    [InlineData("pinball", "FairArcade pinball left, FairArcade pinball center, FairArcade pinball right")]
    public void Each_game_counts_its_own_plays_and_shows_nothing_while_locked(string game, string buttons)
    {
        // All 3 plays of the runes are used, which disables only their button; the other games
        // keep their own counts, and the arcade goes by FreeLeft.
        fair.Runes.PlayedToday = 3;
        Assert.Equal(buttons, Show(game).Buttons.Outline());

        // Level 4 is one above the test city's citadel, so all the games lock, whatever plays they
        // have left.
        fair.Runes.UnlockCitadel = fair.Treasure.UnlockCitadel = fair.Oracle.UnlockCitadel = 4;
        fair.Expedition.UnlockCitadel = fair.Archery.UnlockCitadel = arcade.UnlockCitadel = 4;
        var locked = Show(game);

        // The exact list of tones also proves that a locked game adds no further lines.
        Assert.Equal([LineTone.Good, LineTone.Header, LineTone.Bad], locked.Lines.Select(line => line.Tone));
        Assert.Empty(locked.Buttons);
        Assert.Empty(locked.Cards);
    }

    [Fact]
    public void The_shop_sells_what_is_affordable_and_not_sold_out()
    {
        // 50 tokens buy the item at exactly 50 but not the one at 51. The third is cheap enough
        // but sold out: 5 bought of 3 shows as 0 left, not -2.
        city.Give("fair_token", 50);
        fair.Shop =
        [
            new() { Id = "fair", Item = "skill_book", Price = 50, Weekly = 3 },
            new() { Id = "dear", Item = "skill_book", Price = 51, Weekly = 3 },
            new() { Id = "gone", Item = "skill_book", Price = 1, Weekly = 3, BoughtThisWeek = 5 },
        ];

        var panel = Show("shop");

        Assert.Equal("FairBuy fair, (FairBuy dear), (FairBuy gone)", panel.RowButtons());
        Assert.Equal(LineTone.Bad, panel.Line("Disponibles: 0 de 3").Tone);
    }

    /// <summary>
    /// An unfinished round is offered for resuming. Among finished ones, expiry is told before
    /// rejection when both are set, and the points appear only when neither is.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "Tienes una ronda", "FairArchery archery*")]
    [InlineData(true, true, true, "La ronda caducó", "(FairPlay archery*)")]
    [InlineData(true, false, true, "El juez", "(FairPlay archery*)")]
    [InlineData(true, false, false, "Puntos", "(FairPlay archery*)")]
    public void The_last_archery_round_can_be_resumed_or_tells_how_it_ended(
        bool finished, bool expired, bool rejected, string words, string button)
    {
        // With the day's plays used up a new round is disabled, yet the open round can still be
        // resumed.
        fair.Archery.PlayedToday = 3;
        fair.Archery.Game = new() { Finished = finished, Expired = expired, Rejected = rejected };

        var panel = Show("archery");

        Assert.StartsWith(words, panel.Lines[^1].Text);
        Assert.Equal(button, panel.Buttons.Outline());
    }

    [Fact]
    public void Runes_can_be_flipped_unless_matched_or_waiting_for_their_pair()
    {
        // Cells 0 and 2 are matched and cell 3 waits for its pair, so none of them can be flipped.
        // Cell 1 is still unknown, and cell 4 can be flipped although its face has been seen.
        var game = fair.Runes.Game = new() { Cells = ["sun", "", "sun", "key", "wave"], Matched = [0, 2], First = 3 };

        var panel = Show("runes");

        Assert.Equal("FairFlip 1, FairFlip 4", CardButtons(panel));
        Assert.Equal("(Legendary) Plain (Legendary) Rare Rare", Tones(panel));
        Assert.Empty(panel.Buttons);

        game.Finished = true;
        Assert.Empty(Show("runes").Cards);
    }

    [Fact]
    public void Hidden_ground_can_be_dug_until_a_trap_ends_the_hunt()
    {
        // One cell of each kind: a prize, hidden ground, an empty find and a trap. Only the hidden
        // one gets a dig button, and the empty one is dimmed.
        var game = fair.Treasure.Game = new() { Cells = [250, TreasureGameDto.Hidden, 0, TreasureGameDto.Trap] };

        var panel = Show("treasure");

        Assert.Equal("FairDig 1", CardButtons(panel));
        Assert.Equal("Legendary Plain (Plain) Epic", Tones(panel));
        Assert.Equal("FairCollect*", panel.Buttons.Outline());

        game.Finished = game.Trapped = true;
        Assert.Equal(LineTone.Bad, Show("treasure").Lines[^1].Tone);
        Assert.Empty(Show("treasure").Cards);
    }

    [Fact]
    public void The_oracle_shows_its_last_six_cards_with_the_guess_made_on_each()
    {
        // A guess belongs to the card at its own index: Higher[2] is false, so card 3 reads
        // "menor", and Higher[3] makes card 4 "mayor". Cards 5 to 7 have no guess recorded, and
        // the last is the one in play. Cards 1 and 2 fall outside the last six.
        var game = fair.Oracle.Game = new() { Cards = [1, 2, 3, 4, 5, 6, 7, 8], Higher = [true, true, false, true] };

        var panel = Show("oracle");

        Assert.Equal(
            ["3 Dijiste menor", "4 Dijiste mayor", "5 ", "6 ", "7 ", "8 En juego"],
            panel.Cards.Select(card => $"{card.Title} {card.Subtitle}"));
        Assert.Equal("FairGuess higher, FairGuess lower, (FairCollect oracle)", panel.Buttons.Outline());

        game.Finished = game.Missed = true;
        Assert.EndsWith("(Plain) Epic", Tones(Show("oracle")));
    }

    [Theory]
    [InlineData(false, "Legendary Legendary Rare (Plain)", "FairChoose safe, FairChoose risky, FairCollect expedition*")]
    [InlineData(true, "Legendary Epic (Plain) (Plain)", "FairPlay expedition*")]
    public void The_route_shows_the_stages_behind_and_ahead(bool ambushed, string route, string buttons)
    {
        // Two of four stages are decided. If both went well the third is current (Rare) and the
        // fourth dimmed; after an ambush the second turns Epic, no stage is current and a new play
        // is offered.
        fair.Expedition.Game = new()
        {
            Stages = 4,
            Risky = [false, true],
            Ok = [true, !ambushed],
            Pot = 9,
            Finished = ambushed,
            Failed = ambushed,
        };

        var panel = Show("expedition");

        Assert.Equal(route, Tones(panel));
        Assert.Equal(buttons, panel.Buttons.Outline());
    }

    /// <summary>
    /// With no free attempt left, both an extra attempt and a ticket are needed; the first and last
    /// cases each lack one of them.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(0, 1, false)]
    public void An_extra_arcade_attempt_needs_a_ticket(int extra, int tickets, bool enabled)
    {
        (arcade.FreeLeft, arcade.ExtraLeft) = (0, extra);
        city.Give(arcade.Ticket, tickets);

        Assert.Equal([enabled, enabled, enabled], Show("dice").Cards.Select(card => card.Button!.Enabled));
    }

    [Fact]
    public void The_pinball_board_traces_only_a_pinball_result()
    {
        // The path gives one column per row on a board of 7 rows by 5, so a cell is row × 5 +
        // column: column 4 in row 2 is cell 14.
        arcade.Last = new() { Game = "pinball", Points = 8, Path = [2, 0, 4, 4, 1, 3, 2] };

        var panel = Show("pinball");

        Assert.Equal([2, 5, 14, 19, 21, 28, 32], Enumerable.Range(0, 35).Where(cell => panel.Cards[cell].Title == "●"));
        Assert.Equal("8", Assert.Single(panel.Lines[0].Rewards).Amount);

        // The path stays in place, so only the game's name keeps it off the pinball board.
        arcade.Last.Game = "dice";
        Assert.All(Show("pinball").Cards, card => Assert.Equal(CardTone.Plain, card.Tone));
    }

    [Fact]
    public void A_roll_marks_the_matching_dice_and_survives_an_unknown_face()
    {
        // Face 1 is Luna, so only the middle die matches the choice. Face 7 has no name and is
        // written as a question mark instead of failing.
        arcade.Last = new() { Game = "dice", Choice = 1, Path = [0, 1, 7] };

        var panel = Show("dice");

        Assert.Equal("Elegiste Luna. Salió: Sol · Luna · ?", panel.Lines[^1].Text);
        Assert.Equal("Plain Legendary Plain", Tones(panel));
        Assert.Equal("FairArcade dice left, FairArcade dice center, FairArcade dice right", panel.Buttons.Outline());
    }

    /// <summary>
    /// Cards without a button leave no trace in the outline, so the result lists only what can be
    /// pressed.
    /// </summary>
    private static string CardButtons(PanelDisplay panel) => panel.Cards.Select(card => card.Button).Outline();

    /// <summary>The tone of each card, in brackets when the card is dimmed.</summary>
    private static string Tones(PanelDisplay panel) =>
        string.Join(' ', panel.Cards.Select(card => card.Dimmed ? $"({card.Tone})" : $"{card.Tone}"));

    /// <summary>
    /// FairTexts.Add fills the two lists passed in and returns tabs and cards, so all four must go
    /// into the display. The description is taken as non-null because the constructor always sets
    /// the fair.
    /// </summary>
    private PanelDisplay Show(string tab)
    {
        List<PanelLine> lines = [];
        List<PanelButton> buttons = [];
        var (tabs, cards) = FairTexts.Add(lines, buttons, FairInfo.Describe(city.State, TestCity.Now, tab)!, TestCity.Texts);
        return new PanelDisplay(0, "", "", lines, buttons, Tabs: tabs, Cards: cards).Complete();
    }
}
