using System.Numerics;
using Game.App.Core.Widgets;
using Game.App.Features.World.Stage;
using Game.Engine.Rendering;
using Game.Logic.Features.World.Model;
using Game.Logic.Features.World.Panels;
using Game.Shared.Contracts.World;
using SkiaSharp;

namespace Game.App.Features.World;

/// <summary>
/// The names and pins that float over the map and follow the camera. Names never cover one another, nor run under the
/// screen's plates or off its edge: the more important are placed first, and one that finds no room is put aside or left
/// out until the camera makes room for it.
/// </summary>
/// <param name="plates">The parts of the screen that cover the map.</param>
internal sealed class MapLabels(Element layer, Texts texts, IReadOnlyList<Element> plates)
{
    private const float OwnPinHeight = 1;
    private const float AlliancePinHeight = 1.8f;

    private readonly Dictionary<(int X, int Y), Name> names = [];
    private readonly List<(Label Label, Vector3 Anchor)> pins = [];
    private readonly LabelRoom room = new();
    private List<Name> ranked = [];

    public void ShowNames(MapGrid grid, IEnumerable<MapObjectVisual> objects)
    {
        var unmet = names.Keys.ToHashSet();
        foreach (var visual in objects.Where(visual => visual.Kind is not (MapVisualKind.Node or MapVisualKind.Ruin)))
        {
            var tile = (visual.X, visual.Y);
            if (!names.TryGetValue(tile, out var name))
                names[tile] = name = new Name(layer.Decorate(new Label("map-label")), MapWorld.LabelAnchor(grid, visual.X, visual.Y));
            name.Show(visual);
            unmet.Remove(tile);
        }

        foreach (var tile in unmet)
        {
            if (names.Remove(tile, out var gone)) gone.Label.RemoveFromParent();
        }

        ranked = [.. names.OrderBy(name => (name.Value.Rank, name.Key)).Select(name => name.Value)];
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
        if (layer.Document is not { } document) return;
        room.Reset(layer.Bounds, plates.Where(plate => plate.IsDisplayed).Select(plate => plate.Bounds));
        foreach (var name in ranked) name.Place(document.ToLayout(camera.WorldToWindow(name.Anchor)), room);
        foreach (var (label, anchor) in pins) label.PlaceOver(anchor, camera);
    }

    /// <summary>The player's city first, then the forts and the boss, other cities, lairs, and last the monsters.</summary>
    private static int RankOf(MapObjectVisual visual) => visual switch
    {
        { Kind: MapVisualKind.MyCity } => 0,
        _ when MapAssets.IsFort(visual) || visual.Address == ArtAddresses.Boss => 1,
        { Kind: MapVisualKind.City } => 2,
        _ when MapAssets.IsLair(visual) => 3,
        _ => 4,
    };

    private sealed class Name(Label label, Vector3 anchor)
    {
        // Right over its object first; else just above that, or to one side of it. In half widths and in heights, with a gap.
        private static readonly (int Across, int Down)[] Shifts = [(0, 0), (0, -1), (1, 0), (-1, 0)];

        // Where the label was last put, and how it looked then: the layout at the end of that frame measured it so.
        private SKPoint placed;
        private (string Text, MapVisualKind Kind, bool Fort, bool Boss)? measured, look;

        public Label Label => label;
        public Vector3 Anchor => anchor;
        public int Rank { get; private set; }

        public void Show(MapObjectVisual visual)
        {
            var (fort, boss) = (MapAssets.IsFort(visual), visual.Address == ArtAddresses.Boss);
            label.Text = visual.Label;
            label.SetClass("map-label--mine", visual.Kind == MapVisualKind.MyCity);
            label.SetClass("map-label--monster", visual.Kind == MapVisualKind.Monster);
            label.SetClass("map-label--fort", fort);
            label.SetClass("map-label--boss", boss);
            Rank = RankOf(visual);
            look = (visual.Label, visual.Kind, fort, boss);
        }

        /// <summary>Puts the label over a point of the layer, or beside it, wherever the room has space for it.</summary>
        public void Place(SKPoint point, LabelRoom room)
        {
            // Until a layout has measured it as it now looks, a label's size is unknown, so it waits a frame unseen.
            var shift = (SKPoint?)null;
            if (measured == look && label.IsDisplayed)
            {
                var natural = label.Bounds;
                natural.Offset(point - placed);
                foreach (var (across, down) in Shifts)
                {
                    var step = new SKPoint(across * (natural.Width / 2 + LabelRoom.Gap), down * (natural.Height + LabelRoom.Gap));
                    var spot = natural;
                    spot.Offset(step);
                    if (!room.TryTake(spot)) continue;
                    shift = step;
                    break;
                }
            }

            placed = point + (shift ?? SKPoint.Empty);
            (label.Left, label.Top) = (placed.X, placed.Y);
            label.SetClass("map-label--hidden", shift is null);
            measured = look;
        }
    }
}
