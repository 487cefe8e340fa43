using Game.Engine.Rendering;

namespace Game.App.Features.City.World;

/// <summary>How a theme dresses the city's ground. The defaults are the everyday look.</summary>
public sealed record CityThemeLook(string Name = "")
{
    public Color GrassTint { get; init; } = Color.White;

    public Color DirtTint { get; init; } = Color.White;

    /// <summary>How much the grass shifts between lighter and darker.</summary>
    public float Variation { get; init; } = 0.2f;

    /// <summary>How much of the grass has dried in patches.</summary>
    public float Patches { get; init; } = 0.15f;

    /// <summary>How dark the edge is where a path meets the grass.</summary>
    public float Rim { get; init; } = 0.18f;

    /// <summary>The share of the ground under snow.</summary>
    public float Snow { get; init; }

    public Color SnowTint { get; init; } = new(0.93f, 0.96f, 1);

    /// <summary>Without a look, the ground goes back to its material's own values.</summary>
    public static void Apply(MeshRenderer? ground, CityThemeLook? look) => ground?.Overrides = look?.ToProperties();

    public ShaderProperties ToProperties() => ShaderProperties.None
        .With("_GrassTint", GrassTint)
        .With("_DirtTint", DirtTint)
        .With("_Variation", Variation)
        .With("_Patches", Patches)
        .With("_Rim", Rim)
        .With("_Snow", Math.Clamp(Snow, 0, 1))
        .With("_SnowTint", SnowTint);
}
