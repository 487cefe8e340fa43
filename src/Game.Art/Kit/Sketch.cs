using System.Numerics;

namespace Game.Art.Kit;

/// <summary>From where a model is seen. Faces that never show from there are left out of its mesh.</summary>
internal enum Seen
{
    /// <summary>By the camera of the city and the map, which never turns.</summary>
    FromAbove,

    /// <summary>From the same side, at eye level, as a panel shows a hero.</summary>
    AtEyeLevel,

    /// <summary>From above, while the model itself may be turned any way.</summary>
    AllRound,
}

/// <summary>
/// A place in a model being drawn. Moving, turning or scaling gives another place in the same model.
/// Whatever has a front faces −z, the right of the screen; a turn of 45° faces the viewer, and one of 90° the sunlit left.
/// </summary>
internal sealed record Sketch
{
    private const int Seed = 7;
    private static readonly Vector3 TowardCamera = Vector3.Normalize(new Vector3(-1, 0.8165f, -1));
    private static readonly Vector3 TowardViewer = Vector3.Normalize(new Vector3(-1, 0.1f, -1));
    private static readonly Vector3 TowardSun = new Lighting().TowardSun;

    private readonly List<Vertex> lit = [];
    private readonly List<Vertex> glowing = [];
    private readonly Random chance = new(Seed);
    private readonly Seen seen;

    private Sketch(Seen seen) => this.seen = seen;

    /// <summary>The same place, for shapes that give their own light.</summary>
    public Sketch Glowing => this with { Glows = true };

    /// <summary>This place and its mirror image across x, for whatever comes in pairs.</summary>
    public Sketch[] BothSides => [this, Scaled(-1, 1, 1)];

    private Matrix4x4 Frame { get; init; } = Matrix4x4.Identity;

    private bool Glows { get; init; }

    public static Model Draw(string name, Action<Sketch> draw, Seen seen = Seen.FromAbove)
    {
        var sketch = new Sketch(seen);
        draw(sketch);
        return new Model(name, MeshOf(sketch.lit))
        {
            Children = sketch.glowing.Count == 0
                ? []
                : [new Model("Glow", MeshOf(sketch.glowing)) { Material = Material.Unlit, CastsShadows = false }],
        };
    }

    /// <summary>
    /// A model that may be turned and moved freely. It carries a soft shadow of that radius in place of a cast one.
    /// </summary>
    public static Model DrawLoose(string name, Action<Sketch> draw, float shadow)
    {
        var model = Draw(name, draw, Seen.AllRound);
        return model with { CastsShadows = false, Children = [.. model.Children, BlobShadow.Of(shadow)] };
    }

    /// <summary>A mesh whose corners come in threes and are shared by no other triangle.</summary>
    public static Mesh MeshOf(List<Vertex> corners) => new([.. corners], [.. Enumerable.Range(0, corners.Count)]);

    public Sketch At(double x, double z) => At(x, 0, z);

    public Sketch At(double x, double y, double z) => Then(Matrix4x4.CreateTranslation(Vector((x, y, z))));

    public Sketch Up(double y) => At(0, y, 0);

    /// <summary>Turns clockwise, seen from above.</summary>
    public Sketch Turn(double degrees) => Then(Matrix4x4.CreateRotationY(Radians(degrees)));

    /// <summary>Leans the top backward, toward +z.</summary>
    public Sketch Tip(double degrees) => Then(Matrix4x4.CreateRotationX(Radians(degrees)));

    /// <summary>Leans the top toward −x.</summary>
    public Sketch Roll(double degrees) => Then(Matrix4x4.CreateRotationZ(Radians(degrees)));

    public Sketch Scaled(double factor) => Scaled(factor, factor, factor);

    public Sketch Scaled(double x, double y, double z) => Then(Matrix4x4.CreateScale(Vector((x, y, z))));

    /// <summary>Places evenly spread along x, the outer two <paramref name="span"/> apart.</summary>
    public IEnumerable<Sketch> Row(int count, double span) =>
        Enumerable.Range(0, count).Select(i => At(count == 1 ? 0 : span * i / (count - 1) - span / 2, 0));

    /// <summary>Places evenly spread on a circle, each facing outward.</summary>
    public IEnumerable<Sketch> Ring(int count, double radius) =>
        Enumerable.Range(0, count).Select(i => Turn(360.0 * i / count).At(0, -radius));

    public Sketch[] Corners(double width, double depth) =>
        [At(-width / 2, -depth / 2), At(-width / 2, depth / 2), At(width / 2, depth / 2), At(width / 2, -depth / 2)];

    /// <summary>A number within ±<paramref name="reach"/>; a model gets the same ones every time it is drawn.</summary>
    public double Stray(double reach) => (chance.NextDouble() * 2 - 1) * reach;

    /// <summary>The colour a little lighter or darker, as handmade things are.</summary>
    public Color Weathered(Color color, double reach = 0.07) => color.Shade((float)(1 + Stray(reach)));

    /// <summary>A polygon fanned out from its first corner, clockwise seen from its front.</summary>
    public Sketch Face(Paint paint, params Point[] corners) => Face(paint.Over(corners), corners);

    public Sketch Face(Func<Point, Color> colorAt, params Point[] corners)
    {
        var placed = Array.ConvertAll(corners, Place);
        var (second, third) = Frame.GetDeterminant() < 0 ? (1, 0) : (0, 1);
        for (var i = 1; i < placed.Length - 1; i++) AddTriangle(placed[0], placed[i + second], placed[i + third]);
        return this;

        Vertex Place(Point corner) => new(Vector3.Transform(Vector(corner), Frame), default, colorAt(corner));
    }

    /// <summary>A face with two fronts, such as cloth.</summary>
    public Sketch Sheet(Paint paint, params Point[] corners) =>
        Face(paint, corners).Face(paint, [corners[0], .. corners.Skip(1).Reverse()]);

    /// <summary>The place at <paramref name="from"/> whose y axis has reached <paramref name="to"/> at a height of 1.</summary>
    public Sketch Spanning(Point from, Point to)
    {
        var along = Vector(to) - Vector(from);
        var level = Vector3.Cross(along, Vector3.UnitY);
        var across = level == Vector3.Zero ? Vector3.UnitX : Vector3.Normalize(level);
        var third = Vector3.Normalize(Vector3.Cross(across, along));
        return Then(Matrix4x4.Create(across.AsVector4(), along.AsVector4(), third.AsVector4(), new Vector4(Vector(from), 1)));
    }

    private void AddTriangle(Vertex first, Vertex second, Vertex third)
    {
        var area = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
        if (area.Length() < 1e-7f) return;
        var normal = Vector3.Normalize(area);
        if (!Shows(normal)) return;
        foreach (var corner in new[] { first, second, third }) (Glows ? glowing : lit).Add(corner with { Normal = normal });
    }

    private bool Shows(Vector3 normal) => seen switch
    {
        // A hidden face that takes the sun squarely stays, or the model's shadow would have a hole in it.
        Seen.FromAbove => Vector3.Dot(normal, TowardCamera) > 0.01f || Vector3.Dot(normal, TowardSun) > 0.58f,
        Seen.AtEyeLevel => Vector3.Dot(normal, TowardViewer) > -0.15f,
        _ => normal.Y > -0.87f,
    };

    private Sketch Then(Matrix4x4 step) => this with { Frame = step * Frame };

    private static Vector3 Vector(Point point) => new((float)point.X, (float)point.Y, (float)point.Z);

    private static float Radians(double degrees) => (float)double.DegreesToRadians(degrees);
}
