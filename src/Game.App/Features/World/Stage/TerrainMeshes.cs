using System.Numerics;
using System.Runtime.InteropServices;
using Game.App.Features.City.World;
using Game.Engine.Rendering;
using Game.Logic.Features.World.Ground;
using Game.Logic.Features.World.Model;
using Game.Shared.Formulas;

namespace Game.App.Features.World.Stage;

/// <summary>Turns a chunk's ridges and details into triangles.</summary>
internal static class TerrainMeshes
{
    public const float CityCameraYaw = CityCameraController.Yaw;
    public const float CityCameraPitch = CityCameraController.Pitch;

    private static readonly Vector3 ScreenRight = Vector3.Transform(Vector3.UnitX, Rotations.Degrees(CityCameraYaw));

    // Seen from above, an upright square looks squat; this much taller, it looks square again.
    private static readonly float Stretch = 1 / MathF.Cos(float.DegreesToRadians(CityCameraPitch));

    /// <summary>The first texture coordinate is the ground layer that covers the gentle slopes. Null without mountains.</summary>
    public static Mesh? CreateRidges(MapGrid grid, int chunkX, int chunkY)
    {
        var piece = Ridges.Build(
            grid.Terrain, chunkX, chunkY, grid.WorldOf, (x, y) => GroundLayers.Of(grid.RegionOf(x, y), TerrainKinds.Grass));
        if (piece.IsEmpty) return null;

        var positions = MemoryMarshal.Cast<float, Vector3>(CollectionsMarshal.AsSpan(piece.Positions));
        var normals = MemoryMarshal.Cast<float, Vector3>(CollectionsMarshal.AsSpan(piece.Normals));
        var vertices = new Vertex[piece.VertexCount];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new Vertex(positions[i], normals[i], Color.White, new Vector2(piece.Cover[i], 0));
        return new Mesh(vertices, [.. piece.Triangles]);
    }

    /// <summary>One upright quad for each detail, facing the camera and showing that kind's cell of the atlas.</summary>
    public static Mesh CreateDetails(MapGrid grid, IEnumerable<MapDetails.Detail> details) =>
        Mesh.OfQuads(details.SelectMany(detail => Corners(grid, detail)));

    private static Vertex[] Corners(MapGrid grid, MapDetails.Detail detail)
    {
        var foot = new Vector3(detail.U * MapGrid.TileSize - grid.HalfExtent, 0, detail.V * MapGrid.TileSize - grid.HalfExtent);
        var (row, column) = Math.DivRem((int)detail.Kind, MapDetails.Columns);
        return [Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)];

        Vertex Corner(float across, float up) => new(
            foot + (ScreenRight * (across - 0.5f) + Vector3.UnitY * up * Stretch) * detail.Meters,
            Vector3.UnitY,
            Color.White,
            new Vector2((column + across) / MapDetails.Columns, 1 - (row + 1 - up) / MapDetails.Rows));
    }
}
