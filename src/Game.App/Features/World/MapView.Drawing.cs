/*
 * Passes the presenter's drawing calls on to the header, the labels, the side panel and the 3D
 * world. Objects, marches and pins need the presenter's grid to turn tiles into places, so a call
 * that comes before the grid is dropped, not kept for later. OnDestroy clears the world and the
 * panel, and the null checks here let an answer that comes after it pass without drawing.
 */
using Game.App.Core.Widgets;
using Game.Logic.Features.World.Model;
using Game.Shared.Contracts.World;

namespace Game.App.Features.World;

// What the presenter asks for, handed on to the part of the screen that draws it. Nothing has a place until the grid is known.
public sealed partial class MapView
{
    private bool prewarmed;

    public void ShowHeader(string text)
    {
        if (header is null || headerPlace is null || incoming is null) return;
        // Show returns how many leading characters of the text belong in the place label.
        headerPlace.Text = text[..incoming.Show(text, header, headerWarning)];
        header.Visible = text.Length > 0;
    }

    public void ShowCenter(string text) => center?.Text = text;

    public void ShowMessage(string text) => message?.ShowMessage(text);

    public void ShowPanel(MapPanel? display) => panel?.ShowPanel(display);

    public void ShowObjects(IReadOnlyList<MapObjectVisual> objects)
    {
        if (presenter?.Grid is not { } grid) return;
        world?.ShowObjects(grid, objects);
        // Only the first call that has a grid asks for this; later ones find the flag set.
        if (!prewarmed) world?.Prewarm(worldCamera, presenter.PrewarmAddresses());
        prewarmed = true;
        labels?.ShowNames(grid, objects);
    }

    public void ShowMarches(IReadOnlyList<MarchVisual> marches)
    {
        if (presenter?.Grid is { } grid) world?.ShowMarches(grid, marches);
    }

    public void ShowPins(IReadOnlyList<MapPinDto> own, IReadOnlyList<MapPinDto> alliance)
    {
        if (presenter?.Grid is { } grid) labels?.ShowPins(grid, own, alliance);
    }

    public void SetBusy(bool busy)
    {
        go?.Enabled = !busy;
        home?.Enabled = !busy;
        panel?.Busy = busy;
    }
}
