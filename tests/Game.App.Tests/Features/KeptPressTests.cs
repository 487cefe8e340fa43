/*
 * Checks when a press on a button counts, by clicking fixed window pixels while captions, lists
 * and buttons change under them. Each test sets a window size, brings the player into a prepared
 * city, measures where a button stands, and then presses that same spot again after short waits.
 * PressAsync tells whether the click was taken, Watch looks at each frame in between, and Faded
 * lists the buttons that are still settling. What a press did is confirmed on the server's data
 * wherever it sends a march, recalls one or plays a round.
 */
using System.Numerics;
using Game.LocalServer.Core;
using Game.LocalServer.Data;
using Game.LocalServer.Heroes;
using Game.LocalServer.Players;
using Game.LocalServer.World;
using Game.LocalServer.World.Marching;
using Game.Logic.Features.World.Model;
using Game.Shared.Contracts.World;
using SkiaSharp;

namespace Game.App.Tests.Features;

/// <summary>
/// A press that the player means lands. A button that does what it did where it stood takes it at once, whatever its
/// caption or the list around it does, and never fades; where another deed has just come, a press still does nothing.
/// </summary>
public sealed class KeptPressTests : ViewTest
{
    private Label Title => Client.Ui.Root.Get<Label>("panel-title");

    /// <summary>
    /// Pairs each case with each common window size, so two cases at n sizes give 2n rows.
    /// </summary>
    public static TheoryData<string, int, int> AtEachSize(params string[] cases)
    {
        var data = new TheoryData<string, int, int>();
        foreach (var each in cases)
        {
            // The sizes come as boxed objects, and the casts work only if both are ints.
            foreach (var size in WindowSizes.Common) data.Add(each, (int)size[0], (int)size[1]);
        }

        return data;
    }

    /// <summary>
    /// These are the starts of the captions: they find the button in the footer, and what follows
    /// them names the present choice.
    /// </summary>
    public static TheoryData<string, int, int> Choices => AtEachSize("Héroe: ", "Formación: ");

    public static TheoryData<string, int, int> Arrows => AtEachSize("›", "‹");

    [Theory]
    [MemberData(nameof(Choices))]
    public async Task A_march_goes_with_a_second_quick_choice_and_a_press_on_marching_just_after_it(
        string choice, int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        var map = await EnterBusyMapAsync();
        await Client.GoToAsync(map.Rival.X, map.Rival.Y);
        await Client.ClickAsync("Atacar");
        // Waits for the whole footer, since the points measured next are used for the rest of the
        // test.
        await Client.WaitAsync("the march composer", _ => Title.Text.StartsWith("Ataque en ") && Client.Ui.Footer().Count == 6);
        var footer = Client.Ui.Footer();
        var (pick, send) = (Middle(footer.Single(button => button.Caption.StartsWith(choice)).Bounds), Middle(footer[0].Bounds));
        Assert.Equal("Marchar", footer[0].Caption);

        // A player who passes over the first hero or formation picks again at once, and sends the march as soon as it reads.
        var captions = new List<string> { CaptionAt(pick) };
        // The second wait is the shorter one, so the march is sent only about 0.1 s after the last
        // choice.
        foreach (var wait in new[] { 0.2, 0.1 })
        {
            var (caption, pressed) = await PressAsync(pick);
            Assert.True(pressed, $"'{caption}' took no press");
            Watch(wait, () =>
            {
                // A new caption must not resize or move any button of the footer, or the next
                // press could land on another one.
                Assert.Equal(footer.Select(button => button.Bounds), Client.Ui.Footer().Select(button => button.Bounds));
                Assert.Empty(Faded());
            });
            captions.Add(CaptionAt(pick));
        }

        Assert.True((await PressAsync(send)).Pressed, "'Marchar' took no press");
        var march = await SentMarchAsync();
        // The march holds keys and the button shows names, so the key is translated first:
        // "balanced" is looked up as "formation.balanced".
        var chosen = choice == "Héroe: "
            ? ShippedTexts.Spanish.Get($"hero.{Assert.Single(march.Heroes)}")
            : ShippedTexts.Spanish.Get($"formation.{march.Formation}");
        // Three different captions mean that both presses moved the choice on and neither brought
        // an earlier one back.
        Assert.Equal(3, captions.Distinct().Count());
        Assert.Equal(choice + chosen, captions[^1]);
    }

    [Theory]
    [MemberData(nameof(Arrows))]
    public async Task Three_quick_presses_of_an_arrow_of_the_academy_move_three_techs_on(string arrow, int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        await Client.EnterGrownCityAsync();
        await Client.OpenBuildingAsync("academy");
        await Client.WaitAsync("the academy's arrows", _ => Title.Text.StartsWith("Academia") && Arrow(arrow) is not null);
        // The order of the techs and the arrow's place are taken once, before the presses, as the
        // fixed measure for what follows.
        var (techs, place) = (Techs(), Client.Ui.ToWindow(Arrow(arrow)!.Bounds));
        var from = techs.IndexOf(Chosen());
        // With just three techs, three steps would lead back to the start and look the same as
        // none.
        Assert.True(techs.Count > 3, "the branch has too few techs to tell three steps from fewer");

        for (var press = 0; press < 3; press++)
        {
            var (caption, pressed) = await PressAsync(Middle(place));
            Assert.True(pressed, $"press {press + 1} on '{caption}' did nothing");
            Watch(0.17, () =>
            {
                // The arrow is looked up again in each frame, so the check holds even if the
                // button was replaced by another in its place.
                Assert.Equal(place, Client.Ui.ToWindow(Arrow(arrow)!.Bounds));
                Assert.DoesNotContain(Arrow(arrow), Faded());
            });
        }

        // Going back three is written as going forward Count - 3, which keeps the index from
        // turning negative: with 5 techs and a start at 1, (1 + 2) % 5 = 3, the same as three
        // steps back around the end.
        var steps = arrow == "›" ? 3 : techs.Count - 3;
        Assert.Equal(techs[(from + steps) % techs.Count], Chosen());
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task A_list_dragged_by_fractions_of_a_pixel_fades_none_of_its_buttons(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        await Client.EnterGrownCityAsync();
        await Client.ClickAsync("inventory");
        await Client.ClickAsync("Recursos (");
        var body = Client.Ui.Root.Get<ScrollView>("panel-lines");
        await Client.WaitAsync("the resources in the bag", _ => Title.Text == "Bolsa" && body.MaxOffset > 100);
        var window = Client.Ui.ToWindow(body.Bounds);
        var grip = new Vector2(window.MidX, window.MidY);
        Client.Step(40); // until what the tab brought has stood long enough to take presses
        // Guards the test itself: with no such button in view, an empty list of faded ones would
        // prove nothing.
        Assert.Contains(Client.Ui.Shown().OfType<Button>(), button => button.HasClass("panel__line-button"));

        var faded = new List<string>();
        for (var drag = 0; drag < 200; drag++)
        {
            // Down the list or back up, a little further each time, so that each drag ends between the window's pixels.
            var (reach, before) = (24.3f + drag % 29 * 0.37f, body.Offset);
            // Since the list can scroll more than 100, one that stands below 100 has room to go on
            // and one at 100 or more has room to go back. So each drag can move it, which the next
            // check requires.
            await Client.DragAsync(grip + new Vector2(0, body.Offset < 100 ? reach : -reach), grip);
            Assert.NotEqual(before, body.Offset);
            // Collected instead of asserted on the spot, so that a failure names each drag and
            // button concerned.
            faded.AddRange(Faded().Select(button => $"drag {drag}: {button.Text}"));
        }

        Assert.Empty(faded);
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task A_late_click_where_a_landed_march_s_recall_was_does_not_recall_the_march_that_moves_up(
        int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        // The flights differ enough that the second march is still well on its way out when the
        // first one lands.
        TimeSpan[] flights = [TimeSpan.FromMinutes(3), TimeSpan.FromMinutes(10)];
        Tile rival = default;
        await Client.EnterChangedCityAsync(LateGame.Level, (kingdom, player) =>
        {
            LateGame.Seed(kingdom, player.Id);
            // Has to come before Send, which reads the rival's tile for its target.
            rival = BusyMap.Seed(kingdom, player.Id).Rival;
            Send(kingdom, player, flights[0]);
        });

        // The list goes by when each set out; both go to one city, so that only which march it is tells their recalls apart.
        Client.Skip(TimeSpan.FromSeconds(1));
        Server.Edit(kingdom => Send(kingdom, kingdom.Store.Get<Player>(CityDriver.PlayerId(kingdom)), flights[1]));
        await Client.OpenMapAsync();
        await Client.ClickAsync("marches");
        await Client.WaitAsync("the marches", _ => Title.Text == "Marchas" && Client.Ui.Footer().Count == 3);
        Assert.Equal(["Retirar n.º 1", "Retirar n.º 2", "Cerrar"], Client.Ui.Footer().Select(button => button.Caption));
        // The captions only number the marches, so the ids that the buttons carry are compared
        // with the server's, in the order of sending.
        var shown = Client.Ui.Root.Get<Element>("panel-buttons").Children.Select(button => (button.UserData as MapButton)?.Id);
        Assert.Equal(Server.Read(kingdom => kingdom.Store.Where<March>(march => march.Kind == MarchKinds.Attack)
            .OrderBy(march => march.SentAt).Select(march => (Guid?)march.Id).ToList()), shown.Take(2));
        // Measured while the first march's recall stands there. After the landing the second
        // march's recall moves up to this point and takes over the caption "Retirar n.º 1".
        var first = Middle(Client.Ui.Footer()[0].Bounds);

        Client.Skip(flights[0]);
        await Client.WaitAsync("the first march to land", _ => Client.Ui.Footer() is [("Retirar n.º 1", _), ("Cerrar", _)]);
        // Counted on the loop's clock from the frame in which the footer was seen to have changed,
        // not from the server's time of landing.
        var landedAt = Client.Loop.Now;
        foreach (var late in new[] { 0.1, 0.3, 1 })
        {
            while (Client.Loop.Now < landedAt + late) Client.Step();
            var (caption, pressed) = await PressAsync(first);
            Assert.Equal("Retirar n.º 1", caption);
            // The 0.5 only parts the early presses from the late one in this list: those at 0.1
            // and 0.3 s must be refused, and the one at 1 s taken.
            Assert.True(pressed == (late > 0.5), $"'{caption}' {(pressed ? "took" : "did not take")} a press {late} s after");
            // After a refused press the march must still be outbound; a click that reached the
            // server anyway would show here.
            if (late < 0.5) Assert.Equal(Stage.Outbound, Server.Read(kingdom => Second(kingdom).Stage));
        }

        await Client.WaitAsync("the second march to turn back", _ => Server.Read(kingdom => Second(kingdom).Stage) == Stage.Returning);

        // Sends the march by the server's own rules, then starts its outward leg again with the
        // given flight, so that the test decides when it lands. The player's latest march is the
        // one just sent.
        void Send(Kingdom kingdom, Player player, TimeSpan flight)
        {
            var attack = new MarchRequest { Kind = MarchKinds.Attack, X = rival.X, Y = rival.Y, Formation = "balanced" };
            attack.Troops["infantry_t1"] = 100;
            Marches.Send(kingdom, player, attack);
            kingdom.Store.Where<March>(march => march.Owner == player.Id).MaxBy(march => march.SentAt)!
                .Begin(Stage.Outbound, kingdom.Now, flight);
        }

        // Picks by the time of sending, so it still finds the second march after the first has
        // landed.
        March Second(Kingdom kingdom) => kingdom.Store.Where<March>(march => march.Kind == MarchKinds.Attack)
            .MaxBy(march => march.SentAt)!;
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task The_tavern_s_last_free_round_pressed_twice_plays_once_and_spends_no_gold(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        await Client.EnterChangedCityAsync(LateGame.Level, (kingdom, player) =>
        {
            LateGame.Seed(kingdom, player.Id);
            // All but one of today's free rounds are put down as played: if the tavern gives 3, it
            // records 2 and leaves 1.
            var free = Tavern.Describe(kingdom, player)!.Free;
            player.Deeds.Record(kingdom.Now, Deeds.TavernDraws, "free", free - 1);
        });
        await Client.OpenBuildingAsync("tavern");
        await Client.WaitAsync("the free round", _ => Title.Text.StartsWith("Taberna") && Client.Ui.Footer() is [("Ronda gratis", _), ..]);
        // Gold and rounds are noted before the first press, to be compared once both presses are
        // over.
        var (round, gold, drawn) = (Middle(Client.Ui.Footer()[0].Bounds), Gold(), Client.Saved(Rounds));

        var (_, pressed) = await PressAsync(round);
        var pressedAt = Client.Loop.Now;
        Assert.True(pressed, "the free round took no press");
        // The paid round must already stand under the pointer before the second press, or the test
        // would only press the free one twice.
        await Client.HoldTimeUntilAsync("the paid round", () => Client.Ui.Footer() is [(var caption, _), ..] && caption.StartsWith("Ronda por "));
        while (Client.Loop.Now < pressedAt + 0.2) Client.Step();
        var (paid, again) = await PressAsync(round);

        Assert.False(again, $"'{paid}' took the second press");
        // One more free round, no paid one and the same gold: the first press counted once and the
        // second not at all.
        Assert.Equal((drawn.Free + 1, 0L, gold), (Client.Saved(Rounds).Free, Client.Saved(Rounds).Paid, Gold()));

        // Once the player has had time to see the price, the same press buys a round.
        Client.Step(30);
        Assert.True((await PressAsync(round)).Pressed, "a settled press on the paid round did nothing");
        await Client.WaitForSavedAsync("a paid round", player => Rounds(player).Paid == 1);
        Assert.True(Gold() < gold, "the paid round cost nothing");

        (long Free, long Paid) Rounds(Player player)
        {
            // Counts only the deeds of the present day by the server's clock, which is where the
            // setup recorded the free rounds.
            var today = player.Deeds.Today(Server.Clock.GetUtcNow());
            return (today.Of(Deeds.Of(Deeds.TavernDraws, "free")), today.Of(Deeds.Of(Deeds.TavernDraws, "paid")));
        }
    }

    /// <summary>
    /// Read from the server's store and not from the screen, so a display that lags behind cannot
    /// hide a payment.
    /// </summary>
    private long Gold() => Server.Read(kingdom =>
        Treasury.Amount(kingdom, kingdom.Store.Get<Player>(CityDriver.PlayerId(kingdom)), Catalog.Gold));

    /// <summary>Grows the player's city, brings one of everything near it, and opens the map.</summary>
    private async Task<BusyMap> EnterBusyMapAsync()
    {
        // Set inside the callback that seeds the city, which has run by the time the awaited call
        // returns.
        BusyMap map = null!;
        await Client.EnterChangedCityAsync(LateGame.Level, (kingdom, player) =>
        {
            LateGame.Seed(kingdom, player.Id);
            map = BusyMap.Seed(kingdom, player.Id);
        });
        await Client.OpenMapAsync();
        return map;
    }

    private async Task<March> SentMarchAsync()
    {
        March? sent = null;
        // The condition also keeps the march it finds. It takes the first attack in the kingdom,
        // whoever owns it, so a caller must have no other attack under way.
        await Client.WaitAsync("the march to be sent", _ => (sent = Server.Read(kingdom =>
            kingdom.Store.First<March>(march => march.Kind == MarchKinds.Attack))) is not null);
        return sent!;
    }


    /// <summary>Runs frames for a while, as the player's hand moves on, and looks at each.</summary>
    private void Watch(double seconds, Action look)
    {
        // The look stands in the loop's last clause, so it runs after each frame, the final one
        // included.
        for (var from = Client.Loop.Now; Client.Loop.Now < from + seconds; look()) Client.Step();
    }

    /// <summary>
    /// Fails if the point holds anything but a button, so a layout that moved away is noticed here.
    /// </summary>
    private string CaptionAt(Vector2 point) => Assert.IsType<Button>(Client.Ui.Pick(point)).Text;

    /// <summary>The academy's arrow that points this way.</summary>
    private Button? Arrow(string way) => Client.Ui.Shown().OfType<Button>()
        .SingleOrDefault(button => button.HasClass("button--step") && (way == "›" ? button.Text.EndsWith(way) : button.Text.StartsWith(way)));

    /// <summary>The lines of the branch's techs, in order, by the name that each begins with.</summary>
    private List<string> Techs() => [.. TechLines().Select(line => line.Text.Split(" · ")[0])];

    /// <summary>
    /// The chosen tech is the one line marked as good; none or two of them fail the test.
    /// </summary>
    private string Chosen() => Assert.Single(TechLines(), line => line.HasClass("panel__line--good")).Text.Split(" · ")[0];

    /// <summary>
    /// Tells techs from other lines by the level at their end, as in "Name · 2/10"; the part before
    /// the first " · " is then the name.
    /// </summary>
    private IEnumerable<Label> TechLines() => Client.Ui.Shown().OfType<Label>()
        .Where(label => label.HasClass("panel__line") && System.Text.RegularExpressions.Regex.IsMatch(label.Text, @" · \d+/\d+$"));

    /// <summary>The buttons that the player sees faded, as new under the pointer.</summary>
    private List<Button> Faded() => [.. Client.Ui.Shown().OfType<Button>().Where(button => button.IsSettling)];

    /// <summary>Clicks a window pixel, and answers the caption of the button there and whether the click pressed it.</summary>
    private async Task<(string Caption, bool Pressed)> PressAsync(Vector2 point)
    {
        var (caption, clicks) = await Client.ClickButtonAtAsync(point);
        return (caption, clicks > 0);
    }

    /// <summary>
    /// Rounds down to a whole pixel, as a pointer would report it: edges at 10 and 25 give 17, not
    /// 17.5.
    /// </summary>
    private static Vector2 Middle(SKRect bounds) => new(MathF.Floor(bounds.MidX), MathF.Floor(bounds.MidY));
}
