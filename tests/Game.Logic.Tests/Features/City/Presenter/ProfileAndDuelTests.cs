/*
 * Drives the player's profile and the duels through the real presenter, then reads back the panel
 * and the requests sent. Answers are set on the server, or on the shared OwnProfile, RivalProfile
 * and Duels, before the page that reads them is opened. TapAsync looks its button up on the panel,
 * so a tap also proves that the button is there. In an outline, parentheses mark a disabled button
 * and a star the primary one.
 */
using static Game.Logic.Features.City.Model.PanelAction;

namespace Game.Logic.Tests.Features.City.Presenter;

public sealed class ProfileAndDuelTests : CityScreenTest
{
    [Fact]
    public async Task A_profile_asked_for_by_the_map_opens_once_and_closes_back_to_it()
    {
        Server.On(ApiRoutes.World.ProfileAt(4, 9), RivalProfile);
        Services.RequestedProfileTile = (4, 9);
        await StartAsync();

        await Presenter.OpenRequestedProfileAsync(default);
        await Presenter.OpenRequestedProfileAsync(default);
        await TapAsync(Close);

        // The one request covers both openings, so the second found the asked-for tile already
        // used up. Close goes to the map and leaves the panel on the view.
        Assert.Equal(("Bruno", 1), (Panel.Title, Sent.Count));
        Assert.Equal(["map"], Client.Navigator.Visited);
    }

    [Fact]
    public async Task A_rename_waits_for_its_cooldown_and_keeps_the_typed_name_when_refused()
    {
        OwnProfile.RenameAt = TestCity.Now.AddSeconds(90);
        // The answers are given in turn: the first save is refused, the second goes through.
        Server.On(ApiRoutes.World.ChangeProfile, ScriptedTransport.Error(409, ErrorCodes.ProfileNameTaken), Town.City);
        await StartAsync();
        await Presenter.OpenOwnProfileAsync(default);
        Assert.Contains("(ProfileAction rename)", Panel.Buttons.Outline());
        Panel.Line("01:30");

        // RenameAt is 90 seconds ahead, shown as 01:30, and reaching it exactly is enough to
        // rename.
        await TickAsync(90);
        await TapAsync(ProfileAction, "rename");
        Assert.Equal("Ana", Assert.Single(Panel.Inputs).Value);
        Presenter.SetInput(0, "Reina");
        await TapAsync(ProfileAction, "save-name");
        Assert.True(Presenter.IsEditingProfile);

        // Nothing is typed again, so 'Reina' in this request is the name kept from the refused
        // one.
        await TapAsync(ProfileAction, "save-name");
        Assert.Equal(
            ["POST /world/profile {'name':'Reina','hero':null}", "GET /city", $"GET /world/profile/{TestClient.Me}"],
            Sent[^3..]);
        Assert.False(Presenter.IsEditingProfile);
    }

    [Fact]
    public async Task The_own_profile_shows_the_hero_by_sets_and_leads_to_its_other_pages()
    {
        Town.WithHeroes().WithForge().Recruit("sorel");
        Town.City.Heroes.PersonalGear!.Active = "hunt";
        (OwnProfile.Hero, OwnProfile.Equipment) = ("sorel", ["weapon_t3", "weapon_t1", "weapon_t1_q2"]);
        await StartAsync();
        await Presenter.OpenOwnProfileAsync(default);
        Assert.Equal((ArtAddresses.HeroArt("sorel"), ArtAddresses.GearMark("hunt")), (Panel.Picture, Panel.Lines[2].Icon));
        // The two lines of grade 0 head the groups: weapon_t3 alone at grade 1, then weapon_t1 and
        // weapon_t1_q2 at grades 1 and 2.
        Assert.Equal([0, 1, 0, 1, 2], Panel.Lines.Skip(4).Take(5).Select(line => line.GearGrade));

        await TapAsync(ProfileAction, "stats");
        await TapAsync(ProfileAction, "stats:wonder");
        Assert.EndsWith("stats:wonder*", Panel.Tabs.Outline());

        await TapAsync(ProfileAction, "back");
        await TapAsync(ProfileAction, "heroes");
        Assert.Equal("ProfileAction hero:sorel", Panel.RowButtons());
        // With no id after the colon the hero is sent as an empty text, while the untouched name
        // goes as null.
        await TapAsync(ProfileAction, "hero:");
        Assert.Equal(["POST /world/profile {'name':null,'hero':''}", $"GET /world/profile/{TestClient.Me}"], Sent[^2..]);
    }

    [Fact]
    public async Task A_player_is_reported_with_a_picture_and_their_message_only_once()
    {
        Server.On(ApiRoutes.Chat.Report, new ChatHistoryResponse());
        Presenter.CanAttachReportImage = true;
        await StartAsync();
        await PressAsync(OpenProfile, Rival.ToString(), "42");
        await TapAsync(ProfileAction, "report-chat");
        Assert.Equal("POST /chat/report {'message':42,'reason':null}", Sent[^1]);
        Assert.DoesNotContain("report-chat", Panel.Buttons.Outline());

        // No report is being written yet, so this picture must not count: the form opened next
        // still offers to attach one.
        Presenter.SetReportScreenshot("too early");
        await TapAsync(ProfileAction, "report");
        Assert.StartsWith("ProfileAction attach", Panel.Buttons.Outline());
        Presenter.SetReportScreenshot("jpeg");
        Presenter.SetInput(0, "Insulta");
        await TapAsync(ProfileAction, "send-report");

        Assert.Equal($"POST /world/profile/report {{'player':'{Rival}','reason':'Insulta','screenshot':'jpeg'}}", Sent[^1]);
        Assert.Equal((false, Texts.Get("profile.sent")), (Presenter.IsEditingProfile, View.Message));
    }

    /// <summary>
    /// ShowAsync gives the player the mark x, so a winner of x reads as won and o as lost, also
    /// after a resignation.
    /// </summary>
    [Theory]
    [InlineData("pending", true, "", "incoming", "accept decline")]
    [InlineData("pending", false, "", "sent", "decline")]
    [InlineData("playing", true, "", "theirs", "resign")]
    [InlineData("won", true, "x", "won", "")]
    [InlineData("resigned", true, "o", "lost", "")]
    [InlineData("draw", true, "", "draw", "")]
    public async Task A_duel_offers_what_its_state_allows(string state, bool incoming, string winner, string status, string verbs)
    {
        await ShowAsync(new() { Mode = "runes", State = state, Incoming = incoming, Winner = winner });

        Assert.EndsWith(Texts.Get("duel.state." + status), Panel.Subtitle);
        Assert.Equal(verbs, string.Join(' ', Panel.Buttons.SkipLast(2).Select(button => button.Target)));
        Assert.Equal(state == "pending", Panel.DuelBoard is null);
        // No row sets MyTurn, so a board on show takes no move; a pending duel has no cells and
        // passes.
        Assert.All(Panel.DuelBoard?.Cells ?? [], cell => Assert.False(cell.Enabled));
    }

    /// <summary>
    /// The same cell 9 is pressed in both modes: runes sends the cell itself, columns sends the
    /// column it lies in, 2.
    /// </summary>
    [Theory]
    [InlineData("runes", 9)]
    [InlineData("columns", 2)]
    public async Task A_move_names_its_cell_or_column_and_the_turn_it_answers(string mode, int move)
    {
        await ShowAsync(new() { Mode = mode, State = "playing", MyTurn = true, Turn = 6 });
        var board = Panel.DuelBoard!;
        await TickAsync(1);
        // A passing second keeps the very same board object; only the duels read again after the
        // move replace it.
        Assert.Same(board, Panel.DuelBoard);

        await Presenter.ExecuteAsync(board.Cells[9], default);

        var sent = Server.Requests[^2].BodyAs<FairDuelRequest>();
        Assert.Equal(("move", move, 6, "GET /fair/duels"), (sent.Action, sent.Cell, sent.Turn, Sent[^1]));
        Assert.NotSame(board, Panel.DuelBoard);
    }

    [Fact]
    public async Task Duels_that_arrive_after_the_player_moved_on_do_not_take_the_screen()
    {
        await StartAsync();
        // The held answer keeps the opening under way while the player selects slot 1, whose panel
        // must then stay.
        var answer = Server.Hold("GET " + ApiRoutes.Fair.Duels);
        var opening = PressAsync(OpenDuels);
        Presenter.SelectSlot(1);
        answer(Duels);
        await opening;

        Assert.Equal(1, Panel.Slot);
    }

    /// <summary>
    /// Fills in what the tests leave out and opens the duel's page. The duel is added before
    /// OpenDuels reads the list, and being the only one it has the only "show" button. A board is
    /// set even for a pending duel, so its absence on the panel comes from the state alone.
    /// </summary>
    private async Task ShowAsync(FairDuelDto duel)
    {
        (duel.Id, duel.Opponent, duel.Mark, duel.Board) = (Guid.NewGuid(), "Bruno", "x", FairDuelBoard.New(duel.Mode));
        Duels.Games.Add(duel);
        await StartAsync();
        await PressAsync(OpenDuels);
        await TapAsync(Duel, "show");
    }
}
