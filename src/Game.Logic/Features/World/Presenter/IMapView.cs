namespace Game.Logic.Features.World.Presenter;

/// <summary>What the map presenter needs of the screen. Each call replaces what the last one of its kind showed.</summary>
public interface IMapView
{
    void ShowHeader(string text);

    /// <summary>Names the tile in the middle of the screen.</summary>
    void ShowCenter(string text);

    void ShowObjects(IReadOnlyList<MapObjectVisual> objects);

    /// <summary>Null closes the panel.</summary>
    void ShowPanel(MapPanel? panel);

    /// <summary>An empty text hides the message.</summary>
    void ShowMessage(string text);

    void LookAt(int x, int y);

    void ShowMarches(IReadOnlyList<MarchVisual> marches);

    void ShowPins(IReadOnlyList<MapPinDto> own, IReadOnlyList<MapPinDto> alliance);

    /// <summary>While busy, closing is the only thing that the panel's buttons may do.</summary>
    void SetBusy(bool busy);
}
