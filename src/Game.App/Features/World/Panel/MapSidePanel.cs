using Game.App.Core.Widgets;
using Game.Logic.Features.World.Model;
using Game.Logic.Features.World.Presenter;

namespace Game.App.Features.World.Panel;

/// <summary>The map's side panel. Whatever can be pressed in it hands back the <see cref="MapButton"/> that it shows.</summary>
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
    private readonly ScrollTrail<Page> trail = new();
    private readonly PageHeight<Page> height;
    private Page? shownPage;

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
        buttons = new(root.Get<Element>("panel-buttons"), () => CreatePanelButton(press));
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

    public void ShowPanel(MapPanel? display)
    {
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
            height.Hold(null);
            return;
        }

        if (display.PinLabel is { } name && PinLabel?.Value != name) PinLabel?.Value = name;
        FitBody(display);
        title?.Text = display.Title;
        subtitle?.Text = display.Subtitle;
        ShowBody(display);
        var wayBack = MapWayBack.Of(display);
        buttons.Show(display.Buttons, (button, action) => ShowButton(button, action, ReferenceEquals(action, wayBack)));
        ApplyBusy();
        height.Hold(shownPage);
    }

    /// <param name="isWayBack">The button is what Escape presses.</param>
    private static void ShowButton(Button button, MapButton action, bool isWayBack)
    {
        (button.UserData, button.Text) = (action, action.Label);
        button.SetClass(
            "button--primary", action.Action is MapAction.EnterCity or MapAction.Teleport or MapAction.Compose or MapAction.Send);
        button.SetClass("button--back", isWayBack);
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
