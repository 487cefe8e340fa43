using Game.Engine.Scenes;

namespace Game.Engine.Rendering;

/// <summary>Draws a mesh where its node stands.</summary>
public sealed class MeshRenderer
{
    private Bounds? bounds;

    internal MeshRenderer(Node node, Mesh mesh, Material material) => (Node, Mesh, Material) = (node, mesh, material);

    public Node Node { get; }

    public Mesh Mesh
    {
        get;
        set
        {
            Node.Scene.Change(ref field, value);
            ForgetBounds();
        }
    }

    public Material Material { get; set => Node.Scene.Change(ref field, value); }

    /// <summary>Values that take the place of the material's own, for this renderer alone.</summary>
    public ShaderProperties? Overrides { get; set => Node.Scene.Change(ref field, value); }

    public bool Enabled { get; set => Node.Scene.Change(ref field, value); } = true;

    public bool CastsShadows { get; set => Node.Scene.Change(ref field, value); } = true;

    /// <summary>Among transparent things, a higher order is drawn over a lower one whatever their distances.</summary>
    public int DrawOrder { get; set => Node.Scene.Change(ref field, value); }

    /// <summary>The share of the screen's height below which the mesh is too small to draw.</summary>
    public float HiddenBelow { get; set => Node.Scene.Change(ref field, value); }

    /// <summary>The box around the mesh, in world space.</summary>
    public Bounds Bounds => bounds ??= Mesh.Bounds.Transformed(Node.WorldMatrix);

    internal void ForgetBounds() => bounds = null;
}
