using Game.Art.City;
using Game.Art.Figures;
using Game.Art.Map;
using Game.Engine.Assets;

namespace Game.Art;

/// <summary>Every model of the game. Each is drawn only when its address is first loaded.</summary>
public static class GameModels
{
    public static void RegisterModels(this AssetCatalog catalog)
    {
        CityModels.Register(catalog);
        MapModels.Register(catalog);
        FigureModels.Register(catalog);
    }
}
