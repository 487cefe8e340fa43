using System.Collections.Immutable;
using System.Numerics;

namespace Game.Engine.Rendering;

/// <summary>
/// How a mesh is painted: "shaders/NAME.frag" of the content, with "NAME.vert" if there is one, and its uniforms.
/// </summary>
public sealed record Material(string Shader)
{
    /// <summary>Vertex colours under the scene's sun, ambient light and shadows.</summary>
    public static Material Lit { get; } = new("lit");

    /// <summary>Vertex colours as they are, for what glows.</summary>
    public static Material Unlit { get; } = new("unlit");

    /// <summary>Vertex colours as they are, blended by their alpha.</summary>
    public static Material Translucent { get; } = Unlit with { Transparent = true };

    /// <summary>
    /// Blended over what is solid, from far to near, casting no shadow. The shader multiplies its colour by its alpha.
    /// </summary>
    public bool Transparent { get; init; }

    public bool DoubleSided { get; init; }

    public ShaderProperties Properties { get; init; } = ShaderProperties.None;

    public Material With(string name, ShaderValue value) => this with { Properties = Properties.With(name, value) };
}

/// <summary>Values for a shader's uniforms, by name. A uniform that has none reads as zero.</summary>
public sealed class ShaderProperties
{
    private readonly ImmutableDictionary<string, ShaderValue> values;

    private ShaderProperties(ImmutableDictionary<string, ShaderValue> values) => this.values = values;

    public static ShaderProperties None { get; } = new(ImmutableDictionary<string, ShaderValue>.Empty);

    public ShaderValue? this[string name] => values.TryGetValue(name, out var value) ? value : default(ShaderValue?);

    public ShaderProperties With(string name, ShaderValue value) => new(values.SetItem(name, value));
}

/// <summary>A number, a vector, a colour, an array of vectors or a texture.</summary>
public readonly record struct ShaderValue(Vector4 Vector, Texture? Texture = null, Vector4[]? Vectors = null)
{
    public float Number => Vector.X;

    public static implicit operator ShaderValue(float number) => new(new Vector4(number, 0, 0, 0));

    public static implicit operator ShaderValue(Vector4 vector) => new(vector);

    public static implicit operator ShaderValue(Color color) => new(color.ToVector());

    public static implicit operator ShaderValue(Texture texture) => new(default, texture);

    public static implicit operator ShaderValue(Vector4[] vectors) => new(default, Vectors: vectors);
}
