namespace Game.LocalServer.World;

/// <summary>A square of the map.</summary>
public readonly record struct Tile(int X, int Y)
{
    public double DistanceTo(Tile other) => MarchMath.Distance(X, Y, other.X, other.Y);

    /// <summary>The tile that lies a distance away, in a direction given in radians.</summary>
    public Tile Toward(double angle, double distance) =>
        new(X + (int)Math.Round(Math.Cos(angle) * distance), Y + (int)Math.Round(Math.Sin(angle) * distance));

    /// <summary>This tile and those around it up to a number of steps away, ring by ring.</summary>
    public IEnumerable<Tile> Around(int reach)
    {
        yield return this;
        for (var ring = 1; ring <= reach; ring++)
        {
            for (var i = -ring; i < ring; i++)
            {
                yield return new Tile(X + i, Y - ring);
                yield return new Tile(X + ring, Y + i);
                yield return new Tile(X - i, Y + ring);
                yield return new Tile(X - ring, Y - i);
            }
        }
    }
}
