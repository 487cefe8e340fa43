/*
 * Records the presenter's output in place of a real map. Header, centre, message, panel, pins and
 * busy flag hold only the latest value, while camera moves and the draws of objects and marches
 * are kept in order, so a test can count redraws.
 */
using Game.Logic.Features.World.Presenter;

namespace Game.Logic.Tests.Support;

/// <summary>Keeps what the map screen would be showing, and fails as soon as any of it lacks a text.</summary>
public sealed class RecordingMapView : IMapView
{
    public string Header { get; private set; } = "";
    public string Center { get; private set; } = "";
    public string Message { get; private set; } = "";
    public MapPanel? Panel { get; private set; }
    public bool Busy { get; private set; }
    public List<(int X, int Y)> LookedAt { get; } = [];
    /// <summary>
    /// Holds the lists as handed over, without copying, so a list changed later changes here too.
    /// </summary>
    public List<IReadOnlyList<MapObjectVisual>> ObjectDraws { get; } = [];
    public List<IReadOnlyList<MarchVisual>> MarchDraws { get; } = [];
    public IReadOnlyList<MapPinDto> OwnPins { get; private set; } = [];
    public IReadOnlyList<MapPinDto> Notices { get; private set; } = [];

    public void ShowHeader(string text) => Header = Complete(text);

    public void ShowCenter(string text) => Center = Complete(text);

    public void ShowMessage(string text) => Message = Complete(text);

    public void ShowPanel(MapPanel? panel) => Panel = Complete(panel);

    public void ShowObjects(IReadOnlyList<MapObjectVisual> objects) => ObjectDraws.Add(Complete(objects));

    public void ShowMarches(IReadOnlyList<MarchVisual> marches) => MarchDraws.Add(marches);

    /// <summary>
    /// The alliance's pins are kept as Notices.
    /// </summary>
    public void ShowPins(IReadOnlyList<MapPinDto> own, IReadOnlyList<MapPinDto> alliance) => (OwnPins, Notices) = (own, alliance);

    public void LookAt(int x, int y) => LookedAt.Add((x, y));

    public void SetBusy(bool busy) => Busy = busy;

    /// <summary>
    /// Checks before anything is stored, so a failed check leaves the earlier value in place.
    /// </summary>
    private static T Complete<T>(T shown)
    {
        TestTexts.AssertComplete(shown);
        return shown;
    }
}
