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
/// The names and pins that float over the map and follow the camera. Names never cover one another or a pin's flag, nor
/// run under the screen's plates and the boxes over the window, nor off the screen's edge. The more important are placed
/// first. A name keeps the place it stood at while that place stays free, so it gives way only to a name of higher rank or
/// when its place leaves the room; one that finds no room is put aside or left out until the camera makes room for it.
/// </summary>
/// <param name="plates">The parts of the screen that cover the map.</param>
/// <param name="overlays">The boxes drawn over the whole window.</param>
internal sealed class MapLabels(Element layer, Texts texts, IReadOnlyList<Element> plates, IReadOnlyList<OverlayBox> overlays)
{
    private const float OwnPinHeight = 1;
    private const float AlliancePinHeight = 1.8f;

    // The custom property that gives the height of the cloth at the top of a pin's label, as the style sheet paints it.
    private const string FlagProperty = "--flag";

    // The room that a name that takes a new place keeps from the edges and from whatever covers the map, in pixels of the
    // window: more than a hand that trembles moves the camera either way, so that it does not lose that place at once.
    private const float Spare = 16;

    private readonly Dictionary<(int X, int Y), ObjectLabel> byTile = [];
    private readonly List<PinLabel> pins = [];
    private readonly LabelRoom room = new();
    private readonly List<SKRect> covers = [];
    private readonly float ownFlag = FlagOf(layer, ofAlliance: false), allianceFlag = FlagOf(layer, ofAlliance: true);
    private readonly List<ObjectLabel> seeking = [];
    private List<ObjectLabel> ranked = [];

    public void ShowNames(MapGrid grid, IEnumerable<MapObjectVisual> objects)
    {
        var unmet = byTile.Keys.ToHashSet();
        foreach (var visual in objects.Where(visual => visual.Kind is not (MapVisualKind.Node or MapVisualKind.Ruin)))
        {
            var tile = (visual.X, visual.Y);
            if (!byTile.TryGetValue(tile, out var objectLabel))
            {
                var label = layer.Decorate(new Label("map-label"));
                byTile[tile] = objectLabel = new ObjectLabel(label, MapWorld.LabelAnchor(grid, visual.X, visual.Y));
            }

            objectLabel.Show(visual);
            unmet.Remove(tile);
        }

        foreach (var tile in unmet)
        {
            if (byTile.Remove(tile, out var gone)) gone.Label.RemoveFromParent();
        }

        ranked = [.. byTile.OrderBy(pair => (pair.Value.Rank, pair.Key)).Select(pair => pair.Value)];
    }

    public void ShowPins(MapGrid grid, IEnumerable<MapPinDto> own, IEnumerable<MapPinDto> alliance)
    {
        foreach (var pin in pins) pin.Label.RemoveFromParent();
        pins.Clear();
        foreach (var pin in own) Add(pin, MapKeys.PinMarker, OwnPinHeight, ofAlliance: false);
        foreach (var pin in alliance) Add(pin, MapKeys.PinAllianceMarker, AlliancePinHeight, ofAlliance: true);

        void Add(MapPinDto pin, string textKey, float height, bool ofAlliance)
        {
            var label = layer.Decorate(NewPin(texts.Format(textKey, pin.Slot), ofAlliance));
            pins.Add(new PinLabel(label, grid.PointOver(pin.X, pin.Y, height), ofAlliance ? allianceFlag : ownFlag));
        }
    }

    public void Follow(Camera camera)
    {
        if (layer.Document is not { } document) return;
        covers.Clear();
        foreach (var plate in plates)
        {
            if (plate.IsDisplayed) covers.Add(plate.Bounds);
        }

        foreach (var overlay in overlays) covers.Add(document.ToLayout(overlay.Bounds));
        foreach (var pin in pins)
        {
            if (pin.Follow(document.ToLayout(camera.WorldToWindow(pin.Anchor))) is { } flag) covers.Add(flag);
        }

        room.Reset(layer.Bounds, covers);

        // Rank by rank, those that stood keep their places before the others look for one, so that a name gives way to no
        // other of its own rank.
        for (var first = 0; first < ranked.Count;)
        {
            var next = first;
            for (; next < ranked.Count && ranked[next].Rank == ranked[first].Rank; next++)
            {
                var objectLabel = ranked[next];
                if (!objectLabel.Keep(document.ToLayout(camera.WorldToWindow(objectLabel.Anchor)), room)) seeking.Add(objectLabel);
            }

            foreach (var objectLabel in seeking) objectLabel.Seek(room, Spare / document.Scale);
            seeking.Clear();
            first = next;
        }
    }

    /// <summary>A pin's label; the alliance's pins wear a class of their own.</summary>
    private static Label NewPin(string text, bool ofAlliance)
    {
        var label = new Label("map-label map-label--pin") { Text = text };
        label.SetClass("map-label--alliance", ofAlliance);
        return label;
    }

    /// <summary>
    /// How far down a pin's label its flag flies, by the property that the style sheet paints the cloth to. It is read once,
    /// as the layout is bound, from a label styled for the purpose: a sheet that leaves it out is at fault as one with an
    /// unknown property is, and fails the load rather than let names stand over the flag.
    /// </summary>
    private static float FlagOf(Element layer, bool ofAlliance)
    {
        var probe = layer.Decorate(NewPin("1", ofAlliance));
        try
        {
            layer.Document?.UpdateLayout();
            return probe.PixelsOf(FlagProperty) ?? throw new UiLoadException(
                string.Join(' ', probe.Classes.Select(name => "." + name)), $"a pin needs {FlagProperty}, the height of its flag");
        }
        finally
        {
            probe.RemoveFromParent();
        }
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

    /// <summary>
    /// A label's rectangle about the point it is put at, as a layout measured it. It is taken once, because the layout puts
    /// a label on whole pixels of the window: measured afresh each frame, two labels that move together would seem to come
    /// a pixel nearer or farther, and one would give way to the other for nothing.
    /// </summary>
    private static SKRect ShapeOf(Label label, SKPoint placed)
    {
        var shape = label.Bounds;
        shape.Offset(-placed.X, -placed.Y);
        return shape;
    }

    /// <summary>A pin's label, which stands where the camera sees its point whatever else is there.</summary>
    /// <param name="flagHeight">The height of the cloth at the top of the label, as the style sheet paints it.</param>
    private sealed class PinLabel(Label label, Vector3 anchor, float flagHeight)
    {
        private SKPoint placed;
        private SKRect? flag;

        public Label Label => label;
        public Vector3 Anchor => anchor;

        /// <summary>Puts the label at a point of the layer, and answers where its flag then flies, once it is measured.</summary>
        public SKRect? Follow(SKPoint point)
        {
            if (flag is null && label.IsDisplayed && !label.Bounds.IsEmpty)
            {
                var shape = ShapeOf(label, placed);
                flag = shape with { Bottom = MathF.Min(shape.Bottom, shape.Top + flagHeight) };
            }

            placed = point;
            (label.Left, label.Top) = (point.X, point.Y);
            if (flag is not { } flying) return null;
            flying.Offset(point);
            return flying;
        }
    }

    /// <summary>The label that names the object on a tile: the point it hangs from, its rank, and the place it stood at.</summary>
    private sealed class ObjectLabel(Label label, Vector3 anchor)
    {
        // Right over its object first; else just above that, or to one side of it. In half widths and in heights, with a gap.
        private static readonly (int Across, int Down)[] Shifts = [(0, 0), (0, -1), (1, 0), (-1, 0)];

        // How the label looks, and how it looked when it was last put: the layout at the end of that frame measured it so.
        private (string Text, MapVisualKind Kind, bool Fort, bool Boss)? look, measured;

        // Its rectangle about the point it hangs from, once measured as it now looks.
        private SKRect? shape;

        // Where it was last put, the point it hangs from this frame, and which of the shifts it stands at; none while left out.
        private SKPoint placed, point;
        private int? standing;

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
            var now = (visual.Label, visual.Kind, fort, boss);
            if (look != now) (look, shape) = (now, null);
        }

        /// <summary>
        /// Follows the point, at the place beside it where the label stood last frame, when the room still has that place
        /// free; answers false when the label must look for another. Until a layout has measured the label as it now looks,
        /// its size is unknown: it waits unseen.
        /// </summary>
        public bool Keep(SKPoint over, LabelRoom room)
        {
            if (shape is null && measured == look && label.IsDisplayed) shape = ShapeOf(label, placed);
            (point, measured) = (over, look);
            if (shape is null)
            {
                Put(null);
                return true;
            }

            if (standing is not { } shift || !room.TryTake(Spot(shift))) return false;
            Put(shift);
            return true;
        }

        /// <summary>Takes the first of its places that the room has free with room to spare; else leaves the label out.</summary>
        public void Seek(LabelRoom room, float spare)
        {
            for (var shift = 0; shift < Shifts.Length; shift++)
            {
                if (!room.TryTake(Spot(shift), spare)) continue;
                Put(shift);
                return;
            }

            Put(null);
        }

        private SKRect Spot(int shift)
        {
            var spot = shape!.Value;
            spot.Offset(point + Step(shift));
            return spot;
        }

        private SKPoint Step(int shift)
        {
            var ((across, down), size) = (Shifts[shift], shape!.Value);
            return new SKPoint(across * (size.Width / 2 + LabelRoom.Gap), down * (size.Height + LabelRoom.Gap));
        }

        private void Put(int? shift)
        {
            standing = shift;
            placed = shift is { } taken ? point + Step(taken) : point;
            (label.Left, label.Top) = (placed.X, placed.Y);
            label.SetClass("map-label--hidden", shift is null);
        }
    }
}
