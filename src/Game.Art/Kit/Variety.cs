using Game.Engine.Scenes;

namespace Game.Art.Kit;

/// <summary>
/// Gives each copy of a model one of several looks by where it stands, so that a wood or a row of lots does not repeat.
/// </summary>
internal sealed class Variety(Mesh[] looks) : Component
{
    public static Model Of(IReadOnlyList<Model> looks)
    {
        Mesh[] meshes = [.. looks.Select(look => look.Mesh!)];
        return meshes.Length == 1 ? looks[0] : looks[0] with { Components = [() => new Variety(meshes)] };
    }

    // Not on attaching: a copy is moved to its place after it is made.
    protected override void Start()
    {
        var scatter = Math.Abs(Math.Sin(Node.WorldPosition.X * 12.9898 + Node.WorldPosition.Z * 78.233) * 43758.5453);
        Node.Renderer!.Mesh = looks[(int)scatter % looks.Length];
    }
}
