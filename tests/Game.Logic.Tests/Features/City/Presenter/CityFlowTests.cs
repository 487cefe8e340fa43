/*
 * Walks the city screen through sequences in which one answer decides the next step. The tests
 * shape the town, script the server where a refusal or a change matters, start the screen, and
 * then press buttons or push realtime messages. A change made to the town after the start reaches
 * the screen only with a later answer, so it is followed by a request or a tick. The checks read
 * the panel given to the view, the requests in Sent and the social state.
 */
using static Game.Logic.Features.City.Model.PanelAction;

namespace Game.Logic.Tests.Features.City.Presenter;

/// <summary>The flows that take several steps: chests, speed-ups, quest jumps, archery and the hosted social panels.</summary>
public sealed class CityFlowTests : CityScreenTest
{
    [Fact]
    public async Task Opened_chests_show_their_loot_and_close_steps_back_one_layer_at_a_time()
    {
        Town.Data.Items.Add(new() { Id = "chest_starter", Kind = "chest" });
        Town.Give("chest_starter", 12);
        Town.City.Inventory.OpenedChest = new() { Item = "chest_starter", Quantity = 10 };
        // The first use is refused and the second succeeds, so the same quantity is confirmed
        // twice; the refusal must leave the slider at 10.
        Server.On(ApiRoutes.Inventory.Use, ScriptedTransport.Error(409), Town.City);
        await StartAsync();
        Presenter.OpenInventory();
        var inventory = Panel.Title;

        await PressAsync(ChestQuantity, "chest_starter");
        Presenter.SetTrainQuantity(10);
        await TapAsync(BulkConfirm);
        Assert.Equal(10, Panel.Slider?.Value);

        // The accepted answer carries OpenedChest, which replaces the slider with the loot. Close
        // then returns to the inventory, and a second Close leaves no panel.
        await TapAsync(BulkConfirm);
        Assert.Null(Panel.Slider);
        Assert.NotEqual(inventory, Panel.Title);

        await TapAsync(Close);
        Assert.Equal(inventory, Panel.Title);
        await TapAsync(Close);
        Assert.Null(View.Panel);
    }

    /// <summary>
    /// The job is free to finish in 17 minutes: speedup_15m leaves 2, speedup_1m covers them, and
    /// inspire ends the job. The refused number counts requests from 1, and 0 refuses none;
    /// refusing the second stops the plan before inspire. No research runs, so that target sends
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("construction:1", 0, new[] { "speedup_15m", "speedup_1m", "inspire" })]
    [InlineData("construction:1", 2, new[] { "speedup_15m", "speedup_1m" })]
    [InlineData("construction:1", 1, new[] { "speedup_15m" })]
    [InlineData("research", 0, new string[0])]
    public async Task A_speed_up_plan_stops_at_a_refusal_or_ends_in_the_free_finish(string target, int refused, string[] steps)
    {
        var job = Town.Construct("citadel", 4);
        (job.FreeFinishAt, job.EndsAt) = (TestCity.Now.AddMinutes(17), TestCity.Now.AddMinutes(18));
        Town.Give("speedup_15m", 1);
        Town.Give("speedup_1m", 5);
        await StartAsync(slot: 1);
        Server.On(ApiRoutes.Inventory.Use, request =>
        {
            var use = request.BodyAs<UseItemRequest>();
            // The ?? applies to the whole product, so an item without seconds moves the finish by
            // 0.
            job.FreeFinishAt = job.FreeFinishAt.AddSeconds(-use.Quantity * Town.Catalog.Item(use.Item)!.Seconds ?? 0);
            return Sent.Count == refused ? ScriptedTransport.Error(409) : Town.City;
        });

        await PressAsync(SpeedUpAll, target: target);

        Assert.Equal(steps, Sent, (step, request) => request.Contains(step, StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_speed_up_view_gives_way_to_the_building_when_left_or_when_the_job_ends()
    {
        Town.Construct("citadel", 4);
        await StartAsync(slot: 1);
        await TapAsync(SpeedUp);
        await TapAsync(SpeedUpBack);
        await TapAsync(SpeedUp);

        Town.City.Construction.Clear();
        // The answer to this request is what tells the screen that the job is gone. The new
        // construction then checks that the speed-up view does not come back with the next job on
        // the same slot.
        await Presenter.InspireFromQueueAsync(1, default);
        Town.Construct("citadel", 4);
        await TapAsync(Upgrade);

        Assert.DoesNotContain("SpeedUpBack", Panel.Buttons.Outline());
    }

    /// <summary>A barracks that trains while it is raised has two jobs, and each "Acelerar" speeds up its own.</summary>
    [Theory]
    [InlineData("training:barracks", "Tiempo: ", "training:barracks")]
    [InlineData("construction:5", "Obras del nivel 2", "construction:5")]
    public async Task Each_speed_up_of_a_building_with_two_jobs_opens_its_own_job_and_gives_way_when_that_ends(
        string job, string heading, string used)
    {
        Town.Build("barracks");
        Town.Construct("barracks", 2);
        Town.Train("barracks", "infantry_t1", 3);
        Town.Give("speedup_15m", 1);
        await StartAsync(slot: 5);

        await TapAsync(SpeedUp, job);
        Assert.StartsWith(heading, Panel.Lines[0].Text);
        await TapAsync(SpeedUpAll);
        // The plan may also send a request that is no item use, such as inspire, so only the uses
        // are compared. Assert.All passes on an empty list, which is why NotEmpty comes first.
        var uses = Sent.Where(request => request.Contains("/inventory/use", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(uses);
        Assert.All(uses, use => Assert.Contains($"'target':'{used}'", use));

        // When the job on show ends, the building comes back, though the other job still runs.
        if (job.StartsWith("training", StringComparison.Ordinal)) Town.City.Military.Training.Clear();
        else Town.City.Construction.Clear();
        await Presenter.InspireFromQueueAsync(5, default);
        Assert.DoesNotContain("SpeedUpBack", Panel.Buttons.Outline());
        Assert.Single(Panel.Buttons, button => button.Action == SpeedUp);
    }

    /// <summary>
    /// The panel follows from the goal, and the quest's target is already picked in it: a troops
    /// goal for infantry_t2 opens the barracks, slot 5, ready to train that troop.
    /// </summary>
    [Theory]
    [InlineData("troops", "infantry_t2", 5, "Train infantry_t2")]
    [InlineData("tech", "drill", 8, "Research drill")]
    [InlineData("hero", "bruna", -2, "RecruitHero bruna")]
    public async Task A_quest_leads_to_its_panel_with_its_subject_chosen(string goal, string subject, int slot, string button)
    {
        Town.WithHeroes().Build("barracks", level: 2);
        Town.Build("academy");
        Town.City.Quests.Current = new() { Goal = goal, Target = subject };
        await StartAsync();

        await PressAsync(GoToQuest);

        Assert.Equal(slot, Panel.Slot);
        Assert.Contains(button, Panel.Buttons.Outline() + Panel.RowButtons());
    }

    [Fact]
    public async Task An_archery_round_opens_only_for_an_unfinished_game_and_sends_its_hits()
    {
        var shape = new ArcheryShape { DurationMs = 9_000, Targets = 3, VisibleMinMs = 900, VisibleMaxMs = 900, Points = [5] };
        Town.City.Fair = new() { Archery = new() { Shape = shape, Game = new() { Seed = 7, Finished = true } } };
        await StartAsync(Town.Build("fair"));
        await PressAsync(FairArchery);
        Assert.Null(View.Archery);

        Town.City.Fair.Archery.Game!.Finished = false;
        await PressAsync(FairPlay, target: "archery");
        var round = View.Archery!;
        round.Tap(1, round.Targets[1].GoneMs);
        await Presenter.ArcheryEndedAsync(round, default);

        Assert.Null(View.Archery);
        Assert.Equal($"POST /fair/archery/finish {{'hits':[{{'target':1,'atMs':{round.Targets[1].GoneMs}}}]}}", Sent[^1]);
        Assert.Contains("FairTab archery*", Panel.Tabs.Outline());

        // The town still reports the game as unfinished, so it opens again, as a new round without
        // the earlier hit.
        await PressAsync(FairArchery);
        Assert.Empty(View.Archery!.Hits);
    }

    [Fact]
    public async Task The_gold_help_offers_only_the_buildings_that_stand()
    {
        Town.Build("market");
        await StartAsync(slot: 1);

        await PressAsync(GoldHelp);
        // The fair is not built, so its button is disabled, shown in parentheses, and the press
        // leaves the help open.
        await TapAsync(GoldHelp, "fair");

        Assert.Equal("GoldHelp market, (GoldHelp fair), GoldHelp map*, Close", Panel.Buttons.Outline());
    }

    [Theory]
    [InlineData("chat", 0)]
    [InlineData("inventory", 1)]
    [InlineData("quests", 1)]
    [InlineData("heroes", 1)]
    public async Task A_chat_message_is_unseen_once_another_panel_covers_the_chat(string panel, int unseen)
    {
        Server.On(ApiRoutes.Chat.HistoryOf("kingdom"), new ChatHistoryResponse());
        await StartAsync();
        await Presenter.OpenSocialAsync(SocialPanels.Chat, default);
        // Null leaves the chat open, and the message counts as seen at once; the other panels
        // cover it, and the message stays unseen. The preview shows it either way.
        Action? cover = panel switch
        {
            "inventory" => Presenter.OpenInventory,
            "quests" => Presenter.OpenQuests,
            "heroes" => () => Presenter.OpenHeroes(),
            _ => null,
        };
        cover?.Invoke();

        var said = new ChatMessageDto { Id = 1, Channel = "kingdom", Text = "¡Hola!" };
        Presenter.OnRealtimeMessage(new() { Type = RealtimeProtocol.ChatMessage, Data = new() { Chat = said } });
        await TickAsync();

        Assert.Equal(unseen, Presenter.Social.Unseen("kingdom"));
        Assert.Contains("¡Hola!", Assert.Single(View.SocialBar!.ChatPreview.Lines));
    }

    [Fact]
    public async Task A_city_found_in_another_alliance_loses_the_old_ones_chat()
    {
        Town.City.Alliance = new() { Id = Guid.NewGuid() };
        await StartAsync();
        var said = new ChatMessageDto { Id = 1, Channel = "alliance" };
        Presenter.OnRealtimeMessage(new() { Type = RealtimeProtocol.ChatMessage, Data = new() { Chat = said } });
        await TickAsync();
        // Shows that the message had been kept, so the empty list at the end means it was dropped.
        Assert.Single(Presenter.Social.Messages("alliance"));

        Town.City.Alliance.Id = Guid.NewGuid();
        // The event carries no alliance; the new Id comes with the city that is read again during
        // the tick.
        Presenter.OnRealtimeMessage(new() { Type = RealtimeProtocol.AllianceChanged });
        await TickAsync(5);

        Assert.Empty(Presenter.Social.Messages("alliance"));
    }

    [Theory]
    [InlineData(true, "alliance")]
    [InlineData(false, "kingdom")]
    public async Task The_chat_opens_on_the_previews_channel_if_the_player_can_read_it(bool inAlliance, string channel)
    {
        // Without an alliance its channel cannot be read, so the choice of "alliance" falls back
        // to "kingdom" in both the preview and the chat.
        Town.City.Alliance = inAlliance ? new() : null;
        await StartAsync();

        await Presenter.SelectChatPreviewAsync("alliance", default);
        await Presenter.OpenSocialAsync(SocialPanels.Chat, default);

        Assert.Equal(channel, View.SocialBar!.ChatPreview.Channel);
        Assert.Equal(channel, Assert.Single(Panel.Tabs, tab => tab.Primary).Target);
    }

    /// <summary>
    /// Helping changes the alliance on the server, so the city is read again; switching a tab does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(SocialVerbs.HelpAll, true)]
    [InlineData(SocialVerbs.Tab, false)]
    public async Task A_verb_that_changes_the_alliance_has_the_city_read_again(string verb, bool refreshes)
    {
        Server.On(ApiRoutes.Alliances.HelpAll, new AllianceResponse());
        await StartAsync();

        await PressAsync(PanelAction.Social, verb);
        await TickAsync();

        Assert.Equal(refreshes, Sent.Contains("GET /city"));
    }
}
