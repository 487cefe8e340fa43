using System.Numerics;
using Game.App.Core.Widgets;
using Game.App.Features.World.Stage;
using Game.Engine.Rendering;
using Game.Logic.Features.World.Model;
using Game.Logic.Features.World.Panels;
using Game.Shared.Contracts.World;

namespace Game.App.Features.World;

/// <summary>The names and pins that float over the map and follow the camera.</summary>
internal sealed class MapLabels(Element layer, Texts texts)
{
    private const float OwnPinHeight = 1;
    private const float AlliancePinHeight = 1.8f;

    private readonly Dictionary<(int X, int Y), (Label Label, Vector3 Anchor)> names = [];
    private readonly List<(Label Label, Vector3 Anchor)> pins = [];

    public void ShowNames(MapGrid grid, IEnumerable<MapObjectVisual> objects)
    {
        var unmet = names.Keys.ToHashSet();
        foreach (var visual in objects.Where(visual => visual.Kind is not (MapVisualKind.Node or MapVisualKind.Ruin)))
        {
            var tile = (visual.X, visual.Y);
            if (!names.TryGetValue(tile, out var name))
                names[tile] = name = (layer.Decorate(new Label("map-label")), MapWorld.LabelAnchor(grid, visual.X, visual.Y));
            name.Label.Text = visual.Label;
            name.Label.SetClass("map-label--mine", visual.Kind == MapVisualKind.MyCity);
            name.Label.SetClass("map-label--monster", visual.Kind == MapVisualKind.Monster);
            name.Label.SetClass("map-label--fort", MapAssets.IsFort(visual));
            name.Label.SetClass("map-label--boss", visual.Address == ArtAddresses.Boss);
            unmet.Remove(tile);
        }

        foreach (var tile in unmet)
        {
            if (names.Remove(tile, out var gone)) gone.Label.RemoveFromParent();
        }
    }

    public void ShowPins(MapGrid grid, IEnumerable<MapPinDto> own, IEnumerable<MapPinDto> alliance)
    {
        foreach (var (label, _) in pins) label.RemoveFromParent();
        pins.Clear();
        foreach (var pin in own) Add(pin, MapKeys.PinMarker, OwnPinHeight);
        foreach (var pin in alliance) Add(pin, MapKeys.PinAllianceMarker, AlliancePinHeight).AddClass("map-label--alliance");

        Label Add(MapPinDto pin, string textKey, float height)
        {
            var label = layer.Decorate(new Label("map-label map-label--pin") { Text = texts.Format(textKey, pin.Slot) });
            pins.Add((label, grid.PointOver(pin.X, pin.Y, height)));
            return label;
        }
    }

    public void Follow(Camera camera)
    {
        foreach (var (label, anchor) in names.Values.Concat(pins)) label.PlaceOver(anchor, camera);
    }
}
