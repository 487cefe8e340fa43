namespace Game.Art.Kit;

/// <summary>
/// How grand a building is and the colours it wears. Tier 1 is timber, 2 adds stone, 3 adds towers, and 4 is pale stone and gilt.
/// </summary>
internal sealed record Style(int Tier, Color Roof, Color Cloth)
{
    private const int TopTier = 4;

    /// <summary>Each tier with the ending of its addresses.</summary>
    public static IReadOnlyList<(int Tier, string Suffix)> Tiers { get; } = [(1, ""), (2, "/t2"), (3, "/t3"), (TopTier, "/t4")];

    /// <summary>Walls of stone up to the eaves, with no timbered storey.</summary>
    public bool AllStone { get; init; }

    public Color Wall { get; init; } = Plaster;

    public Color Masonry { get; init; } = Tier == TopTier ? Marble : Stone.Mix(Marble, 0.25f * (Tier - 1));

    public bool HasStone => Tier >= 2;

    public bool HasTowers => Tier >= 3;

    public bool Gilded => Tier == TopTier;

    public Color Trim => Gilded ? Gold : Timber;

    /// <summary>The same style in plain stone, once the tier can afford it.</summary>
    public Style Fortified => this with { AllStone = HasStone };

    /// <summary>A measure that starts at <paramref name="first"/> and gains <paramref name="step"/> with each tier.</summary>
    public double Grown(double first, double step) => first + step * (Tier - 1);
}
