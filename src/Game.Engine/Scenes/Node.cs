using System.Numerics;
using Game.Engine.Rendering;

namespace Game.Engine.Scenes;

/// <summary>An object of a scene: a place relative to its parent, and whatever is drawn or runs there.</summary>
public sealed class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Matrix4x4? worldMatrix;

    internal Node(Scene scene, Node? parent, string name) => (Scene, Parent, Name) = (scene, parent, name);

    public string Name { get; }

    public Scene Scene { get; }

    public Node? Parent { get; }

    public IReadOnlyList<Node> Children => children;

    public bool IsDestroyed { get; private set; }

    /// <summary>An inactive node and all under it are neither drawn nor hit by rays.</summary>
    public bool Active { get; set => Scene.Change(ref field, value); } = true;

    public Vector3 Position { get; set => Move(ref field, value); }

    public Quaternion Rotation { get; set => Move(ref field, value); } = Quaternion.Identity;

    public Vector3 Scale { get; set => Move(ref field, value); } = Vector3.One;

    public MeshRenderer? Renderer { get; private set; }

    public Collider? Collider { get; set; }

    public Matrix4x4 WorldMatrix => worldMatrix ??=
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position)
        * (Parent?.WorldMatrix ?? Matrix4x4.Identity);

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(WorldMatrix, out var inverse) ? inverse : default;

    public Vector3 WorldPosition => WorldMatrix.Translation;

    public Node AddChild(string name, Vector3 position = default)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        var child = new Node(Scene, this, name) { Position = position };
        children.Add(child);
        return child;
    }

    public T Add<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        components.Add(component);
        component.Attach(this);
        return component;
    }

    /// <summary>Draws a mesh here, in place of any other.</summary>
    public MeshRenderer Show(Mesh mesh, Material material) => Renderer = new MeshRenderer(this, mesh, material);

    public T? Get<T>() where T : Component => components.OfType<T>().FirstOrDefault();

    /// <summary>The component on this node or else on its nearest ancestor that has one.</summary>
    public T? GetInParents<T>() where T : Component => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>This node and all under it, parents first, inactive ones included.</summary>
    public IEnumerable<Node> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    public IEnumerable<MeshRenderer> Renderers() => Tree().Select(node => node.Renderer).OfType<MeshRenderer>();

    /// <summary>Takes the node and all under it out of the scene, at once and for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        foreach (var component in components) component.Destroy();
        while (children.Count > 0) DestroyLastChild();
        if (Parent is { IsDestroyed: false }) Parent.children.Remove(this);
        Scene.Touch();
    }

    private void DestroyLastChild()
    {
        var child = children[^1];
        children.RemoveAt(children.Count - 1);
        child.Destroy();
    }

    private void Move<T>(ref T field, T value)
    {
        if (Scene.Change(ref field, value)) ForgetWorldMatrix();
    }

    private void ForgetWorldMatrix()
    {
        // A child's matrix is only ever known together with its parent's.
        if (worldMatrix is null) return;
        worldMatrix = null;
        Renderer?.ForgetBounds();
        foreach (var child in children) child.ForgetWorldMatrix();
    }
}
