using Game.App.Core.Widgets;
using Game.App.Features.City.World;
using Game.Engine.Rendering;
using Game.Logic.Features.City.Model;

namespace Game.App.Features.City.Hud;

/// <summary>The labels that float over the city's slots and follow the camera.</summary>
internal sealed class SlotLabels(Element layer)
{
    private readonly Dictionary<int, Label> labels = [];

    public void Show(IEnumerable<SlotLabel> shown)
    {
        foreach (var (slot, text, busy) in shown)
        {
            if (!labels.TryGetValue(slot, out var label)) labels[slot] = label = layer.Decorate(new Label("slot-label"));
            label.Text = text;
            label.SetClass("slot-label--busy", busy);
            label.SetClass("slot-label--hidden", text.Length == 0);
        }
    }

    public void Follow(CityWorld world, Camera camera)
    {
        foreach (var (slot, label) in labels)
        {
            if (world.TryGetLabelAnchor(slot, out var anchor)) label.PlaceOver(anchor, camera);
        }
    }
}
