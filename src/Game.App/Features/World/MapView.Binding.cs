/*
 * Connects the map screen's layout to its presenter, once, while the screen starts. Bind runs
 * before the presenter is created, so the handlers read the presenter field at the press and do
 * nothing while it is null. Work that has to be awaited goes through Ask, which starts it under
 * the screen's Run, and Execute is the shared path for side panel buttons and for toolbar buttons
 * that build a MapButton of their own. The fields filled here are the ones the drawing methods
 * write to later.
 */
using Game.App.Core.Widgets;
using Game.App.Features.City.World;
using Game.App.Features.World.Panel;
using Game.Logic.Features.World.Model;
using Game.Logic.Features.World.Panels;
using Game.Logic.Features.World.Presenter;
using Game.Shared.Contracts.World;

namespace Game.App.Features.World;

// Finds the layout's elements and says what each of them does. Any of them may be missing.
public sealed partial class MapView
{
    private MapSidePanel? panel;
    private MapLabels? labels;
    private Element? header;
    private Label? headerPlace, headerWarning, center, message;
    private AttackWarning? incoming;
    /// <summary>
    /// Kept as fields because SetBusy switches them off and on; the other toolbar buttons stay
    /// enabled during a request.
    /// </summary>
    private Button? go, home;

    protected override void Bind(Texts texts)
    {
        Root.IgnoresPointer = true;
        (header, headerPlace, headerWarning) =
            (Root.Find<Element>("header"), Root.Find<Label>("header-place"), Root.Find<Label>("header-warning"));
        incoming = new AttackWarning(texts.Get(TextKeys.MapHeaderIncoming));
        (center, message) = (Root.Find<Label>("center"), Root.Find<Label>("message"));
        // Taken once, so an element that gains the class after binding is not among the plates the
        // labels receive.
        var plates = Root.Descendants().Where(element => element.HasClass(CityCameraController.BlocksInputClass)).ToList();
        var overlays = FrameRateMonitor.BoxOf(Loop) is { } box ? [box] : Array.Empty<OverlayBox>();
        if (Root.Find<Element>("labels") is { } layer) labels = new MapLabels(layer, texts, plates, overlays);

        panel = MapSidePanel.Find(Root, Pictures, Execute);
        panel?.PinLabel?.Placeholder = texts.Get(MapKeys.PinName);
        panel?.PinLabel?.Changed += label => presenter?.SetPinLabel(label);
        BindButtons(texts);
    }

    private void BindButtons(Texts texts)
    {
        var (goX, goY) = (Coordinate("go-x", "X"), Coordinate("go-y", "Y"));
        // The fields are read at the press, not now; a field the layout lacks counts as empty
        // text.
        go = Wire("go", TextKeys.MapGoTo, () => presenter?.GoTo(goX?.Value ?? "", goY?.Value ?? ""));
        home = Wire("home", TextKeys.MapMyCity, () => presenter?.GoHome());
        Wire("back", TextKeys.MapBack, () => presenter?.BackToCity());
        Wire("marches", TextKeys.MapMarchesButton, () => presenter?.OpenMarches());
        Wire("reports", TextKeys.MapReportsButton, () => Ask((map, cancellation) => map.OpenReportsAsync(cancellation)));
        Wire("pins", MapKeys.PinsButton, () => Ask((map, cancellation) => map.OpenPinsAsync(cancellation)));
        Wire("forts", MapKeys.FortsButton, () => Execute(new MapButton(MapAction.Forts, "")));
        Wire("weekly-hunt", MapKeys.HuntRotationButton, () => Execute(new MapButton(MapAction.HuntRotation, "")));
        Wire("competitions", MapKeys.ContestMenu, () =>
            Execute(new MapButton(MapAction.ContestOpen, "", Item: CompetitionKinds.Arena)));

        TextField? Coordinate(string name, string label)
        {
            var field = Root.Find<TextField>(name);
            field?.Label = label;
            return field;
        }

        // A name missing from the layout gives null and wires nothing, so the other buttons still
        // work.
        Button? Wire(string name, string textKey, Action click)
        {
            var button = Root.Find<Button>(name);
            button?.Text = texts.Get(textKey);
            button?.Clicked += click;
            return button;
        }
    }

    private void Execute(MapButton button) => Ask((map, cancellation) => map.ExecuteAsync(button, cancellation));

    /// <summary>
    /// The presenter is taken into a local first, so the operation runs on the instance that was
    /// there at the press.
    /// </summary>
    private void Ask(Func<MapPresenter, CancellationToken, Task> operation)
    {
        if (presenter is { } map) Run(cancellation => operation(map, cancellation));
    }
}
