using Game.Engine.Rendering;
using Game.Logic.Features.City.Geometry;

namespace Game.App.Features.City.World;

/// <summary>What a scene decides about its 3D city.</summary>
public sealed record CityWorldSettings
{
    public float WallSegment { get; init; } = CityDecor.DefaultSegmentLength;

    public float NatureShare { get; init; } = (float)CityDecor.DefaultNatureShare;

    public float NatureReach { get; init; } = CityDecor.DefaultNatureReach;

    /// <summary>One entry for each tier of the wall, from the first; a missing one has the defaults.</summary>
    public IReadOnlyList<WallStyle> Walls { get; init; } = [];

    /// <summary>Its material carries "_Pitch" and takes the theme's look.</summary>
    public MeshRenderer? Ground { get; init; }

    public IReadOnlyList<CityThemeLook> Themes { get; init; } = [];

    /// <summary>
    /// Models prepared for the city before it was built. They are let go of as soon as it has asked for its first models,
    /// since its own loads then keep those that it takes, so that the rest, such as the everyday nature in a week of
    /// snow, are dropped rather than kept for a load that never comes.
    /// </summary>
    public IDisposable? MadeAhead { get; init; }
}

/// <summary>
/// How one tier of the wall meets its gate, in metres, and whether it is drawn in one piece when the art for that exists.
/// </summary>
public readonly record struct WallStyle(float GateOpening = 0, float GateInset = 0, bool Continuous = false);
