using Game.App.Core.Widgets;
using Game.Logic.Features.World.Model;
using Game.Logic.Features.World.Presenter;

namespace Game.App.Features.World.Panel;

/// <summary>
/// The map's side panel. Whatever can be pressed in it hands back the <see cref="MapButton"/> that it shows. While the
/// player's hand is on it and its page stays, its row of buttons and its height hold still, as <see cref="MapButtonRooms"/>
/// tells; once the hand leaves, the page is laid out as it would be if opened again.
/// </summary>
internal sealed class MapSidePanel
{
    private readonly Element root, frame;
    private readonly Label? title, subtitle;
    private readonly ScrollView body;
    private readonly PictureLibrary pictures;
    private readonly FortMap fortMap;
    private readonly Image illustration;
    private readonly RewardBlock rewards;
    private readonly ElementPool<MapLineView> lines;
    private readonly HuntRoster roster;
    private readonly ElementPool<Button> buttons;
    private readonly ScrollView? footer;
    private readonly MapButtonRooms rooms = new();
    private readonly ScrollTrail<Page> trail = new();
    private readonly PageHeight<Page> height;
    private Page? shownPage;
    private MapPanel? shown;
    private bool held;

    private MapSidePanel(Element root, PictureLibrary pictures, Action<MapButton> press)
    {
        (this.root, this.pictures) = (root, pictures);
        frame = root.Get<Element>("panel");
        height = new PageHeight<Page>(frame);
        (title, subtitle) = (root.Find<Label>("panel-title"), root.Find<Label>("panel-subtitle"));
        PinLabel = root.Find<TextField>("pin-label");

        body = root.Get<ScrollView>("panel-lines");
        fortMap = body.Content.Decorate(new FortMap(pictures, press));
        illustration = body.Content.Decorate(new Image("map-hunt-illustration"));
        rewards = body.Content.Decorate(new RewardBlock(pictures));
        lines = new(body.Content.Decorate(new Element("map-lines")), () => new MapLineView(pictures));
        roster = body.Content.Decorate(new HuntRoster(pictures, press));
        var row = root.Get<Element>("panel-buttons");
        buttons = new(row, () => CreatePanelButton(press));
        footer = row.SelfAndAncestors().OfType<ScrollView>().FirstOrDefault();
        frame.Document?.HandMoved += () =>
        {
            if (held && !frame.HasHand) Show(shown, hold: false);
        };
        frame.Document?.Resized += () =>
        {
            if (held) Show(shown, hold: false);
        };
    }

    public TextField? PinLabel { get; }

    public bool Busy
    {
        get;
        set
        {
            field = value;
            ApplyBusy();
        }
    }

    /// <summary>Null for a layout that lacks the panel's frame, its body or its row of buttons.</summary>
    public static MapSidePanel? Find(Element root, PictureLibrary pictures, Action<MapButton> press) =>
        root.Find<Element>("panel") is null || root.Find<ScrollView>("panel-lines") is null
        || root.Find<Element>("panel-buttons") is null
            ? null
            : new MapSidePanel(root, pictures, press);

    public static Button CreatePanelButton(Action<MapButton> press, string? kind = null)
    {
        var button = new Button("button").Sends(press);
        if (kind is not null) button.AddClass(kind);
        return button;
    }

    public void ShowPanel(MapPanel? display) =>
        Show(display, hold: display is not null && Page.Of(display) == shownPage && frame.HasHand);

    private void Show(MapPanel? display, bool hold)
    {
        (shown, held) = (display, hold);
        root.SetClass("map--panel-open", display is not null);
        frame.SetClass("panel--open", display is not null);
        frame.SetClass("panel--hunt-team", display?.Portraits.Count > 0);
        frame.SetClass("panel--fort-map", display?.Forts.Count > 0);
        frame.SetClass("panel--contest-field", display is not null && FortMap.IsContestField(display));
        frame.SetVariant("panel--of-", display is null ? null : Page.Of(display).Mode);
        PinLabel?.Visible = display?.PinLabel is not null;
        if (display is null)
        {
            shownPage = null;
            trail.Clear();
            rooms.Arrange([], held: false);
            footer?.Height = Length.Auto;
            height.Hold(null);
            return;
        }

        if (display.PinLabel is { } name && PinLabel?.Value != name) PinLabel?.Value = name;
        FitBody(display);
        title?.Text = display.Title;
        subtitle?.Text = display.Subtitle;
        ShowBody(display);
        ShowButtons(display);
        ApplyBusy();
        height.Hold(shownPage, hold);
    }

    /// <summary>
    /// Held, the footer keeps its height too, so that a line that comes at its end shows as the footer scrolls and lifts
    /// none of the buttons above it.
    /// </summary>
    private void ShowButtons(MapPanel display)
    {
        footer?.Height = !held ? Length.Auto : footer.Height.IsAuto ? footer.LaidOutSize.Height : footer.Height;
        rooms.Arrange(display.Buttons, held);
        var wayBack = MapWayBack.Of(display);
        var index = 0;
        buttons.Show(rooms.Rooms, (button, action) =>
        {
            button.SetClass("button--late", index++ >= rooms.FirstLate);
            ShowButton(button, action, ReferenceEquals(action, wayBack));
        });
    }

    /// <param name="action">None leaves the room of a button that has gone empty: as large as it was, unseen, and deaf.</param>
    /// <param name="isWayBack">The button is what Escape presses.</param>
    private static void ShowButton(Button button, MapButton? action, bool isWayBack)
    {
        button.SetClass("button--vacant", action is null);
        button.IgnoresPointer = action is null;
        button.SetClass("button--back", isWayBack);
        if (action is null)
        {
            button.UserData = null;
            return;
        }

        (button.UserData, button.Text) = (action, action.Label);
        button.SetClass(
            "button--primary", action.Action is MapAction.EnterCity or MapAction.Teleport or MapAction.Compose or MapAction.Send);
        button.SetVariant("map-button--", VariantOf(action));
    }

    private static string? VariantOf(MapButton button) => button.Action switch
    {
        MapAction.Close or MapAction.ContestBack => "leave",
        MapAction.Teleport => "move",
        MapAction.ContestOpen => "tab",
        MapAction.ContestAct or MapAction.ContestForm => "deed",
        MapAction.ContestUnit when button.IsPicked => "picked",
        MapAction.Pin when button.Item.StartsWith(PinCommands.Detail, StringComparison.Ordinal) => "pin",
        _ => null,
    };

    private void FitBody(MapPanel display)
    {
        var page = Page.Of(display);
        if (page != shownPage) body.Offset = trail.PlaceOf(page, shownPage, body.Offset);
        shownPage = page;
        body.Visible = display is not { Lines: [], Portraits: [], Forts: [], Rewards: [], Illustration: null };
    }

    private void ShowBody(MapPanel display)
    {
        lines.Show(display.Body, (view, line) => view.Show(line));
        RenderHuntArt(display);
        fortMap.RenderFortMap(display);
        rewards.RenderRewards(display.RewardTitle, display.Rewards);
    }

    private void RenderHuntArt(MapPanel display)
    {
        illustration.Visible = display.Illustration is not null;
        pictures.SetImage(illustration, display.Illustration);
        roster.Show(display.Portraits);
    }

    /// <summary>The player can always leave, even while an action runs.</summary>
    private void ApplyBusy()
    {
        foreach (var button in buttons.Items.Concat(roster.Portraits))
            button.Enabled = button.UserData is MapButton { Enabled: true } action && (!Busy || action.Action == MapAction.Close);
    }

    /// <summary>What tells one page from another: the presenter's name for it, since titles repeat, and its title.</summary>
    private sealed record Page(string Name, string Title)
    {
        /// <summary>The presenter's mode, which its name for the page starts with, as the style sheet calls it.</summary>
        public string? Mode => Name.Split(' ', 2)[0] is { Length: > 0 } mode ? mode.ToLowerInvariant() : null;

        public static Page Of(MapPanel display) => new(display.Page, display.Title);
    }
}
