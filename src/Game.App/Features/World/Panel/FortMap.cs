using Game.App.Core.Widgets;
using Game.Logic.Features.World.Model;

namespace Game.App.Features.World.Panel;

/// <summary>A small chart with a marker for each fort of the kingdom, or of a war's battlefield.</summary>
internal sealed class FortMap : Element
{
    // How far a marker moves from the middle of the chart for each tile from the middle of the world.
    private const float PercentPerTileAcross = 0.6f;
    private const float PercentPerTileDown = 0.64f;

    private readonly PictureLibrary pictures;
    private readonly ElementPool<Button> markers;

    public FortMap(PictureLibrary pictures, Action<MapButton> press) : base("fort-map")
    {
        this.pictures = pictures;
        markers = new(this, () =>
        {
            var marker = MapSidePanel.CreatePanelButton(press, "fort-map__marker");
            marker.Decorate(new Image("fort-map__picture"));
            return marker;
        });
    }

    public static bool IsContestField(MapPanel display) => display.Forts.Any(fort => fort.Action == MapAction.ContestForm);

    public void RenderFortMap(MapPanel display)
    {
        Visible = display is { Forts.Count: > 0, WorldSize: > 0 };
        SetClass("fort-map--competition", IsContestField(display));
        var middle = display.WorldSize / 2f;
        markers.Show(display.Forts, (marker, fort) =>
        {
            (marker.UserData, marker.Text) = (fort, fort.Label);
            marker.Left = Length.Percent((fort.X - middle) * PercentPerTileAcross + 50);
            marker.Top = Length.Percent((fort.Y - middle) * PercentPerTileDown + 50);
            marker.SetClass("fort-map__marker--heart", fort.Item == "heart");
            pictures.SetImage(marker.Children[0], ArtAddresses.FortPortrait(fort.Item));
        });
    }
}
