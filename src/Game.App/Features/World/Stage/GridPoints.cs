/*
 * Turns a tile into a scene point from the grid's world X and Z, with the height as Y, where 0 is
 * the ground.
 */
using System.Numerics;
using Game.Logic.Features.World.Model;

namespace Game.App.Features.World.Stage;

/// <summary>Tiles as points of the 3D scene.</summary>
public static class GridPoints
{
    public static Vector3 PointOver(this MapGrid grid, int x, int y, float height = 0)
    {
        var (worldX, worldZ) = grid.WorldOf(x, y);
        return new Vector3(worldX, height, worldZ);
    }
}
