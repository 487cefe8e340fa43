namespace Game.Art.Figures;

/// <summary>
/// The parts of a stocky toy figure some 1.9 tall, each drawn from the place between its feet unless it says otherwise.
/// </summary>
internal static class Anatomy
{
    public static readonly Color Fair = Color.Hex(0xf6c9a0);
    public static readonly Color Tanned = Color.Hex(0xcf9562);
    public static readonly Color Dark = Color.Hex(0x8d5a3a);

    private const double Waist = 0.78;
    private const double Neck = 1.28;
    private const double HeadRadius = 0.28;
    private const double FacePlane = HeadRadius * 0.924;

    public static void Legs(this Sketch at, Color hose, Color boots)
    {
        foreach (var side in at.BothSides)
        {
            side.Beam((0.13, 0.65, 0), (0.17, 0.25, 0), 0.19, hose);
            side.At(0.17, 0).Post(0.22, 0.3, boots);
            side.At(0.17, -0.14).Box(0.22, 0.12, 0.2, boots, taper: 0.8);
        }
    }

    /// <summary>A belted garment that falls from the shoulders to <paramref name="hem"/>.</summary>
    public static void Tunic(this Sketch at, Color cloth, Color belt, double hem = 0.48, double girth = 1)
    {
        var body = at.Scaled(girth, 1, girth * 0.8);
        var flare = 0.29 + (Waist - hem) * 0.22;
        body.Skin(belt, Solids.Circle(8, flare + 0.015, hem), Solids.Circle(8, flare, hem + 0.06));
        body.Skin(Paint.Rising(cloth), Solids.Circle(8, flare, hem + 0.06), Solids.Circle(8, 0.27, Waist));
        body.Skin(belt, Solids.Circle(8, 0.28, Waist - 0.02), Solids.Circle(8, 0.28, Waist + 0.08));
        body.Skin(cloth, Solids.Circle(8, 0.27, Waist + 0.08),
            Solids.Circle(8, 0.33, Neck - 0.12), Solids.Circle(8, 0.02, Neck + 0.04));
        body.At(0, Waist + 0.03, -0.26).Disc(0.08, Gold, 4);
    }

    /// <summary>An arm bent at the elbow, on the side of <paramref name="hand"/>. Returns the place of its grip.</summary>
    public static Sketch Arm(this Sketch at, Color sleeve, Color skin, Point hand)
    {
        var side = Math.Sign(hand.X);
        Point elbow = (0.45 * side, 0.86, 0);
        at.Beam((0.24 * side, 1.16, 0), elbow, 0.18, sleeve).Beam(elbow, hand, 0.16, sleeve);
        var grip = at.At(hand.X, hand.Y, hand.Z);
        at.At(elbow.X, elbow.Y - 0.15, 0).Gem(0.14, 0.3, sleeve, 5);
        grip.Up(-0.08).Box(0.16, 0.16, 0.17, skin);
        return grip;
    }

    public static void Pauldrons(this Sketch at, Color color, double size = 0.19)
    {
        foreach (var side in at.BothSides) side.At(0.35, 1.1, 0).Roll(-22).Shrub(size, color);
    }

    public static void Cape(this Sketch at, Color cloth) => at.Sheet(
        Paint.Rising(cloth), (0, Neck, 0.2), (0.36, Neck - 0.05, 0.16), (0.62, 0.2, 0.3),
        (0.2, 0.12, 0.42), (-0.25, 0.2, 0.42), (-0.66, 0.14, 0.3), (-0.36, Neck - 0.05, 0.16));

    /// <summary>A head with its face. Returns the place at the height of the brow, where hats and hair go.</summary>
    public static Sketch Head(this Sketch at, Color skin, Color brows)
    {
        var brow = at.Up(Neck).Lathe(8, skin, (0.17, 0), (HeadRadius, 0.12), (HeadRadius, 0.42));
        var face = brow.Visage();
        foreach (var side in face.BothSides)
        {
            side.At(0.085, 0.02, 0).Panel(0.05, 0.085, Ink);
            side.At(0.09, 0.125, 0).Roll(-6).Panel(0.09, 0.022, brows);
        }

        face.Up(-0.045).Decal(skin.Mix(Crimson, 0.6f).Shade(0.8f), (-0.055, 0), (0.055, 0), (0.025, -0.03), (-0.025, -0.03));
        return brow;
    }

    /// <summary>The middle of the face, from the brow.</summary>
    public static Sketch Visage(this Sketch brow) => brow.At(0, -0.21, -FacePlane);

    /// <summary>Hair, a hood or a veil: covers the crown and falls behind the face. Drawn from the brow.</summary>
    public static Sketch Mane(this Sketch brow, Color color, double length)
    {
        brow.Locks(color, length);
        return brow.Cap(color);
    }

    /// <summary>Hair that hangs from the brow around the sides and the back of the head.</summary>
    public static void Locks(this Sketch brow, Color color, double length)
    {
        var (roots, ends) = (Solids.Circle(8, 0.32, -0.03), Solids.Circle(8, 0.33 + length * 0.14, -length));
        for (var i = 1; i < roots.Length - 2; i++) brow.Sheet(color.Shade(0.88f), ends[i], ends[i + 1], roots[i + 1], roots[i]);
    }

    public static Sketch Cap(this Sketch brow, Color color) =>
        brow.Lathe(8, Paint.Rising(color), (0.33, -0.04), (0.27, 0.14), (0, 0.25));

    public static void Band(this Sketch brow, Color color) =>
        brow.Skin(color, Solids.Circle(8, 0.345, -0.05), Solids.Circle(8, 0.33, 0.03));

    public static void Beard(this Sketch brow, Color color, double length) =>
        brow.At(0, -0.28, -0.04).Lathe(8, Paint.Rising(color), (0.08, -length), (0.32, -length * 0.35), (0.29, 0));
}
