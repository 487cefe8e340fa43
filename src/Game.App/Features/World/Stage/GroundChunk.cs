using System.Numerics;
using Game.Engine.Rendering;
using Game.Logic.Features.World.Ground;
using Game.Logic.Features.World.Model;
using Game.Shared.Formulas;

namespace Game.App.Features.World.Stage;

/// <summary>The terrain of one chunk: its painted ground, its ridges, its small details and its decor.</summary>
internal sealed class GroundChunk
{
    /// <summary>How far ridges are lowered, so that the ground rounds off their feet.</summary>
    public const float RidgeSink = 0.04f;

    private const float Width = WorldMath.ChunkSize * MapGrid.TileSize;

    // How far the ground of an outermost chunk runs on past the world, to paint the coast.
    private const float CoastWidth = 28;

    private readonly MapGrid grid;
    private readonly MapMaterials materials;
    private readonly int x, y;
    private readonly Node root;
    private Dictionary<(int X, int Y), Node>? decorByTile;
    private Node? details;

    public GroundChunk(Node parent, MapGrid grid, MapMaterials materials, int x, int y)
    {
        (this.grid, this.materials, this.x, this.y) = (grid, materials, x, y);
        root = parent.AddChild($"Chunk {x},{y}");
        CreateGround();
        if (TerrainMeshes.CreateRidges(grid, x, y) is { } ridges)
            Add("Sierra", ridges, materials.Ridge, -Vector3.UnitY * RidgeSink);
    }

    public void Decorate(MapDecor decor)
    {
        if (decor.IsReady) decorByTile ??= decor.CreateDecor(root.AddChild($"Decor {x},{y}"), grid, x, y);
    }

    /// <summary>Leaves exactly the occupied tiles bare. Decor is only hidden; the details are one mesh, made anew.</summary>
    public void MakeRoom(OccupiedTiles occupied)
    {
        foreach (var (tile, piece) in decorByTile ?? []) piece.Active = !occupied.Contains(tile.X, tile.Y);

        details?.Destroy();
        details = materials.Detail is { } material && MapDetails.For(grid, x, y, occupied.Contains) is [_, ..] scattered
            ? Add("Detalles", TerrainMeshes.CreateDetails(grid, scattered), material)
            : null;
    }

    public void Destroy() => root.Destroy();

    private void CreateGround()
    {
        var (control, shore) = (GroundLayers.ControlSize, GroundLayers.ShoreSize);
        var origin = grid.PointOver(x * WorldMath.ChunkSize, y * WorldMath.ChunkSize);
        var inScene = Vector3.Transform(origin, root.WorldMatrix);
        var material = materials.Ground
            .With("_Control", new Texture(control, control, GroundLayers.Control(grid, x, y), TextureFilter.Point))
            .With("_Shore", new Texture(shore, shore, GroundLayers.Shore(grid, x, y), TextureFilter.Bilinear))
            .With("_ChunkOrigin", new Vector4(inScene.X, inScene.Z, 0, 0));

        var corner = origin - new Vector3(MapGrid.TileSize / 2, 0, MapGrid.TileSize / 2);
        var near = corner - new Vector3(Coast(x - 1), 0, Coast(y - 1));
        var far = corner + new Vector3(Width + Coast(x + 1), 0, Width + Coast(y + 1));
        Add("Ground", Mesh.Floor, material, (near + far) / 2).Scale = (far - near) with { Y = 1 };

        float Coast(int neighbour) => neighbour < 0 || neighbour >= grid.ChunksPerSide ? CoastWidth : 0;
    }

    private Node Add(string name, Mesh mesh, Material material, Vector3 position = default)
    {
        var node = root.AddChild($"{name} {x},{y}", position);
        node.Show(mesh, material).CastsShadows = false;
        return node;
    }
}
