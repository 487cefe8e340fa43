using Game.App.Core.Widgets;
using Game.Logic.Features.World.Model;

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
    private readonly ElementPool<Label> lines;
    private readonly HuntRoster roster;
    private readonly ElementPool<Button> buttons;

    public MapSidePanel(Element root, PictureLibrary pictures, Action<MapButton> press)
    {
        (this.root, this.pictures) = (root, pictures);
        frame = root.Get<Element>("panel");
        (title, subtitle) = (root.Find<Label>("panel-title"), root.Find<Label>("panel-subtitle"));
        PinLabel = root.Find<TextField>("pin-label");

        body = root.Get<ScrollView>("panel-lines");
        fortMap = body.Content.Decorate(new FortMap(pictures, press));
        illustration = body.Content.Decorate(new Image("map-hunt-illustration"));
        rewards = body.Content.Decorate(new RewardBlock(pictures));
        lines = new(body.Content.Decorate(new Element("map-lines")), () => new Label("panel__line") { IgnoresPointer = true });
        roster = body.Content.Decorate(new HuntRoster(pictures, press));
        buttons = new(root.Get<Element>("panel-buttons"), () => new Button("button").Sends(press));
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

    public void Show(MapPanel? display)
    {
        var wasOpen = frame.HasClass("panel--open");
        root.SetClass("map--panel-open", display is not null);
        frame.SetClass("panel--open", display is not null);
        frame.SetClass("panel--hunt-team", display?.Portraits.Count > 0);
        frame.SetClass("panel--fort-map", display?.Forts.Count > 0);
        frame.SetClass("panel--contest-field", display is not null && FortMap.IsContestField(display));
        PinLabel?.Visible = display?.PinLabel is not null;
        if (display is null) return;

        if (display.PinLabel is { } name && PinLabel?.Value != name) PinLabel?.Value = name;
        FitBody(display, isSameSubject: wasOpen && title?.Text == display.Title);
        title?.Text = display.Title;
        subtitle?.Text = display.Subtitle;
        ShowBody(display);
        buttons.Show(display.Buttons, ShowButton);
        ApplyBusy();
    }

    private static void ShowButton(Button button, MapButton action)
    {
        (button.UserData, button.Text) = (action, action.Label);
        button.SetClass(
            "button--primary", action.Action is MapAction.EnterCity or MapAction.Teleport or MapAction.Compose or MapAction.Send);
        button.SetClass("button--current", action is { Action: MapAction.ContestOpen, Enabled: false });
    }

    private void FitBody(MapPanel display, bool isSameSubject)
    {
        if (!isSameSubject) body.Offset = 0;
        body.Visible = display is not { Lines: [], Portraits: [], Forts: [], Rewards: [], Illustration: null };

        // Fewer troops take fewer lines; if the body shrank with them, the buttons would slide from under the pointer.
        var isAdjusting = isSameSubject && display.Buttons.Any(button => button.Action == MapAction.ComposeLess);
        if (!isAdjusting) body.Height = Length.Auto;
        else if (body.Height.IsAuto) body.Height = body.Bounds.Height;
    }

    private void ShowBody(MapPanel display)
    {
        fortMap.Show(display);
        illustration.Visible = display.Illustration is not null;
        pictures.SetImage(illustration, display.Illustration);
        rewards.Show(display.RewardTitle, display.Rewards);
        lines.Show(display.Lines, (line, text) => line.Text = text);
        roster.Show(display.Portraits);
    }

    /// <summary>The player can always leave, even while an action runs.</summary>
    private void ApplyBusy()
    {
        foreach (var button in buttons.Items.Concat(roster.Portraits))
            button.Enabled = button.UserData is MapButton { Enabled: true } action && (!Busy || action.Action == MapAction.Close);
    }
}
