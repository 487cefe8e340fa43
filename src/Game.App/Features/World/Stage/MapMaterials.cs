using System.Numerics;
using Game.Engine.Rendering;
using Game.Logic.Features.World.Ground;
using Game.Logic.Features.World.Model;

namespace Game.App.Features.World.Stage;

/// <summary>What the terrain is painted with. Without a material for them, no details are drawn.</summary>
public sealed record MapMaterials(Material Ground, Material Ridge, Material? Detail)
{
    /// <summary>The open sea around the kingdom, which the ground fades into.</summary>
    public static readonly Color Sea = Color.Hex(0x24587f);

    private const int AtlasCell = 128;

    public static MapMaterials Load(AssetCatalog assets)
    {
        var atlas = assets.Make<Picture>(MapAssets.DetailAtlas);
        return new MapMaterials(
            new Material("map_ground")
                .With("_Sea", Sea)
                .With("_ShoreScale", GroundLayers.ShoreScale)
                .With("_Blend", new Vector4(GroundLayers.BlendTiles, GroundLayers.WobbleTiles, GroundLayers.WobbleMeters, 0)),
            new Material("map_ridge")
                .With("_Bands", new Vector4(Ridges.FootHeight, Ridges.SnowHeight, Ridges.CoverFlatFrom, Ridges.CoverFlatTo)),
            new Material("map_detail") { Transparent = true }
                .With("_Atlas", Texture.From(atlas, MapDetails.Columns * AtlasCell, MapDetails.Rows * AtlasCell)));
    }

    /// <summary>Tells the shaders where a world ends, and where each of its inner regions begins.</summary>
    public MapMaterials For(MapGrid grid)
    {
        Vector4[] rings =
        [
            .. grid.World.Regions.OrderBy(region => region.Level).Skip(1).Take(GroundLayers.Heart)
                .Select(region => new Vector4(region.Radius * MapGrid.TileSize, 0, 0, 0)),
        ];
        return this with { Ground = Fit(Ground).With("_HalfExtent", grid.HalfExtent), Ridge = Fit(Ridge) };

        Material Fit(Material material) => material.With("_Rings", rings).With("_RingCount", rings.Length);
    }
}
