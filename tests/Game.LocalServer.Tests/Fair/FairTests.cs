/*
 * Plays the fair's games through the API and compares what each one reports with the tokens the
 * player then holds. Where a test must steer a game, it reads the hidden layout from the store
 * through Hidden and picks its moves from that. Setup takes away the tokens a seeded player has,
 * so the amount held afterwards can be compared directly with the winnings.
 */
using Game.LocalServer.Fair;
using Game.Shared.Contracts.Fair;
using Game.Shared.Formulas;
using static Game.Shared.Protocol.ApiRoutes.Fair;

namespace Game.LocalServer.Tests.Fair;

public sealed class FairTests : CityTest
{
    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        SeedLateGame(level: 5);
        Edit(player => player.Items.Remove(Fairground.Token));
    }

    [Fact]
    public async Task Runes_show_a_missed_pair_until_the_next_flip_and_pay_for_the_whole_board()
    {
        await DoAsync(RunesStart);
        var cards = Hidden(rounds => rounds.HiddenRunes);
        // The first card unlike card 0, so that the opening two flips are certain to miss.
        var other = Array.FindIndex(cards, card => card != cards[0]);
        await FlipAsync(0);
        // Cell 0 is already face up, cell -1 is off the board and a game is already running. The
        // refusals must leave the game untouched, because the next flip still completes the missed
        // pair.
        await AssertRefusedAsync(
            (RunesFlip, new { cell = 0 }, ErrorCodes.FairBadCell),
            (RunesFlip, new { cell = -1 }, ErrorCodes.FairBadCell),
            (RunesStart, null, ErrorCodes.FairGameState));
        var game = await FlipAsync(other);
        Assert.Equal(2, game.Cells.Count(cell => cell != ""));

        // Sorting the cells by card puts equal cards side by side, so no further flip misses. The
        // first flip here must show 1 card, not 3, since it turns the missed pair back down.
        foreach (var (flipped, cell) in Enumerable.Range(0, cards.Length).OrderBy(cell => cards[cell]).Index())
        {
            game = await FlipAsync(cell);
            Assert.Equal(flipped + 1, game.Cells.Count(shown => shown != ""));
        }

        Assert.Equal((true, 1, 28), (game.Finished, game.Misses, game.Tokens));
        Assert.Equal(28, Held(await CityAsync(), Fairground.Token));

        async Task<RunesGameDto> FlipAsync(int cell) => (await DoAsync(RunesFlip, new { cell })).Fair!.Runes.Game!;
    }

    [Fact]
    public async Task A_trap_ends_the_dig_with_half_the_pot()
    {
        await DoAsync(TreasureStart);
        var ground = Hidden(rounds => rounds.HiddenTreasure);
        var chest = new { cell = Array.IndexOf(ground, ground.Max()) };
        await DoAsync(TreasureDig, chest);
        await AssertRefusedAsync((TreasureDig, chest, ErrorCodes.FairBadCell),
            (TreasureDig, new { cell = 99 }, ErrorCodes.FairBadCell));

        var city = await DoAsync(TreasureDig, new { cell = Array.IndexOf(ground, TreasureGameDto.Trap) });

        // Only the richest cell was dug before the trap, so it is the whole pot; the integer
        // division rounds an odd pot down.
        Assert.Equal(ground.Max() / 2, Held(city, Fairground.Token));
        await AssertRefusedAsync((TreasureCollect, null, ErrorCodes.FairGameState));
    }

    [Fact]
    public async Task The_oracle_and_the_expedition_pay_what_their_rounds_show_until_the_days_plays_run_out()
    {
        var (fair, won) = ((await CityAsync()).Fair!, 0);
        for (var i = 0; i < fair.PlaysPerDay; i++)
        {
            var cards = (await DoAsync(OracleStart)).Fair!.Oracle.Game!;
            while (!cards.Finished)
                cards = (await DoAsync(OracleGuess, new { higher = cards.Cards[^1] < 7 })).Fair!.Oracle.Game!;
            // The comparison binds tighter than !=, so a round is missed when the last guess
            // disagrees with whether the last card beat the one before. An equal card would count
            // as not higher.
            Assert.Equal(cards.Missed, cards.Higher[^1] != cards.Cards[^1] > cards.Cards[^2]);
            Assert.Equal(cards.Missed ? 0 : cards.Pot, cards.Tokens);

            var route = (await DoAsync(ExpeditionStart)).Fair!.Expedition.Game!;
            // The first play takes the careful way and later ones the risky way.
            while (!route.Finished)
                route = (await DoAsync(ExpeditionChoose, new { risky = i > 0 })).Fair!.Expedition.Game!;
            // The percentage is taken of the sum, not of each gain, and rounds down: 55 gained
            // with 50 percent kept would give 27.
            Assert.Equal(route.Gained.Sum() * (route.Failed ? fair.Expedition.KeepOnFailPercent : 100) / 100, route.Tokens);
            won += cards.Tokens + route.Tokens;
        }

        Assert.Equal(won, Held(await CityAsync(), Fairground.Token));
        await AssertRefusedAsync((OracleStart, null, ErrorCodes.FairNoPlays), (ExpeditionStart, null, ErrorCodes.FairNoPlays));
    }

    /// <summary>
    /// The cases are a plausible reaction in time, an impossible reaction of 0 ms, and a plausible
    /// one handed in after 600 seconds. Only the first pays.
    /// </summary>
    [Theory]
    [InlineData(300, 20, false, false)]
    [InlineData(0, 20, true, false)]
    [InlineData(300, 600, false, true)]
    public async Task Archery_pays_only_for_hits_that_a_person_could_make_in_time(
        int reactionMs, int seconds, bool rejected, bool expired)
    {
        var archery = (await DoAsync(ArcheryStart)).Fair!.Archery;
        // The same seed and shape yield the targets the server knows. Hitting just every third one
        // shows that the pay follows the hits and not the whole round.
        var targets = ArcheryMath.Generate(archery.Game!.Seed, archery.Shape).Where(target => target.Index % 3 == 0).ToList();
        Server.Advance(TimeSpan.FromSeconds(seconds));

        var hits = targets.Select(target => new ArcheryHitDto { Target = target.Index, AtMs = target.AppearMs + reactionMs });
        var city = await DoAsync(ArcheryFinish, new { hits });

        var game = city.Fair!.Archery.Game!;
        Assert.Equal((true, rejected, expired), (game.Finished, game.Rejected, game.Expired));
        Assert.Equal(rejected || expired ? 0 : ArcheryMath.MaxScore(targets), Held(city, Fairground.Token));
    }

    [Fact]
    public async Task The_arcade_asks_for_tickets_after_its_free_plays_and_the_shop_restocks_on_Monday()
    {
        Edit(player => player.Items["fair_arcade_ticket"] = 1);
        Edit(player => player.Items.Put(Fairground.Token, 500));
        var (play, teleport) = (new { game = "pinball", lane = "left" }, new { offer = "teleport_target" });
        var fair = (await DoAsync(Shop, teleport)).Fair!;
        // The bound is inclusive: with 3 free plays left the loop runs 4 times, and the last run
        // uses up the only ticket.
        for (var i = 0; i <= fair.Arcade!.FreeLeft; i++)
            await DoAsync(Arcade, play);

        await AssertRefusedAsync((Arcade, play, ErrorCodes.NotEnoughItems), (Shop, teleport, ErrorCodes.FairShop));
        Assert.Equal(new DateTimeOffset(2026, 3, 9, 0, 0, 0, TimeSpan.Zero), fair.ShopResetsAt);
        // The clock is set to the very moment of the reset, so the offer must be open again from
        // that instant on.
        Server.Clock.SetUtcNow(fair.ShopResetsAt);
        await DoAsync(Shop, teleport);
    }

    private T Hidden<T>(Func<FairRounds, T> read) => Server.Read(kingdom => read(kingdom.Store.Get<Player>(Ana.Id).Fair));
}
