namespace Game.Logic.Features.World.Presenter;

/// <summary>What the map's side panel is showing.</summary>
public enum MapPanelMode
{
    Tile,
    Compose,
    Marches,
    Reports,
    Report,
    Pins,
    Forts,
    Contest,
    ContestFormation,
    HuntRotation,
    Rallies,
}
