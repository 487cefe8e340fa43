using System.Numerics;
using Game.App.Core.Widgets;
using Game.App.Features.City.World;
using Game.Engine.Rendering;
using Game.Logic.Features.City.Model;
using Game.Logic.Features.City.Panels;

namespace Game.App.Features.City.Hud;

/// <summary>
/// The labels that float over the city's slots and follow the camera. Each also holds its building's name, which the style
/// sheet brings out where there is room or interest: close up, under the mouse and on the open slot.
/// </summary>
internal sealed class SlotLabels(Element layer, Texts texts)
{
    private const float CloseUpZoom = 15;

    private readonly Dictionary<int, Badge> badges = [];
    private (Vector2? Mouse, float Zoom) lastLook;

    public void Show(IEnumerable<SlotLabel> labels)
    {
        foreach (var (slot, text, busy) in labels)
        {
            var badge = BadgeOf(slot);
            badge.Text = text;
            badge.SetClass("slot-label--busy", busy);
            badge.SetClass("slot-label--hidden", text.Length == 0);
        }
    }

    public void ShowNames(IEnumerable<SlotVisual> slots)
    {
        foreach (var slot in slots)
        {
            var badge = BadgeOf(slot.Slot);
            badge.Caption.Text = slot.Building is null ? "" : CityTexts.BuildingName(texts, slot.Building);
            badge.SetClass("slot-label--lot", slot.Kind == SlotKind.Empty);
        }
    }

    public void Select(int? open)
    {
        foreach (var (slot, badge) in badges) badge.SetClass("slot-label--open", slot == open);
    }

    public void Follow(CityWorld world, Camera camera, Vector2? mouse)
    {
        foreach (var (slot, badge) in badges)
        {
            if (world.TryGetLabelAnchor(slot, out var anchor)) badge.PlaceOver(anchor, camera);
        }

        // Picking walks the city's triangles, which is too much to do on every idle frame.
        if (lastLook == (mouse, camera.OrthographicSize)) return;
        lastLook = (mouse, camera.OrthographicSize);
        layer.SetClass("labels--close-up", camera.OrthographicSize < CloseUpZoom);
        var hovered = mouse is { } point ? world.SlotAt(camera, point) : null;
        foreach (var (slot, badge) in badges) badge.SetClass("slot-label--hovered", slot == hovered);
    }

    private Badge BadgeOf(int slot)
    {
        if (!badges.TryGetValue(slot, out var badge)) badges[slot] = badge = layer.Decorate(new Badge());
        return badge;
    }

    private sealed class Badge : Label
    {
        public Badge() : base("slot-label slot-label--hidden") => Caption = this.Decorate(new Label("slot-label__name"));

        public Label Caption { get; }
    }
}
