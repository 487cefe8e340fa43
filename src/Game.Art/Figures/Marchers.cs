using System.Numerics;

namespace Game.Art.Figures;

/// <summary>What travels across the map. It all heads toward +z.</summary>
internal static class Marchers
{
    private const float Hip = 0.55f;

    /// <summary>A spearman whose legs are nodes of their own, hinged at the hip, so that a march can swing them.</summary>
    public static Model Soldier()
    {
        var body = Sketch.DrawLoose("Soldier", site => Body(site.Turn(180)), shadow: 0.6f);
        var leg = Sketch.Draw("Leg", hip => hip.At(0, -Hip, 0).Post(0.22, Hip, new Paint(Ink, Timber)), Seen.AllRound);
        Model Leg(string name, float x) => leg with { Name = name, Position = new Vector3(x, Hip, 0), CastsShadows = false };
        return body with { Children = [Leg("UpperLeg.L", -0.15f), Leg("UpperLeg.R", 0.15f), .. body.Children] };
    }

    public static Model Cart() => Sketch.DrawLoose("Cart", shadow: 0.8f, draw: site =>
    {
        var bed = site.Up(0.28).Box(0.58, 0.28, 0.9, Plank, taper: 1.15);
        foreach (var sack in bed.Up(-0.08).Turn(90).Row(2, 0.42)) sack.Sack();
        foreach (var side in site.BothSides)
        {
            side.At(0.38, 0.28, 0).Turn(-90).Wheel(0.3);
            side.Beam((0.22, 0.35, 0.4), (0.2, 0.45, 0.95), 0.06, Timber);
        }
    });

    public static Model Banner() => Sketch.DrawLoose("Banner", site => site.Turn(45).Flag(1.6, Royal, 0.8), shadow: 0.4f);

    /// <summary>One dash of a route. Marches draw their own dashes with its material.</summary>
    public static Model Dash() => Sketch.Draw("Dash", site => site.Patch(0.13, 0.8, Linen)) with
    {
        Material = new Material("map_route"),
        CastsShadows = false,
    };

    private static void Body(Sketch at)
    {
        var neck = at.Up(0.45).Lathe(6, Paint.Rising(Royal), (0.36, 0), (0.28, 0.28), (0.38, 0.62), (0.12, 0.72));
        neck.Post(0.34, 0.28, Anatomy.Fair).Lathe(6, Steel, (0.38, -0.03), (0.22, 0.16), (0, 0.3));
        at.Beam((-0.33, 1.05, 0), (-0.48, 0.75, -0.2), 0.16, Steel).At(-0.48, 0.3, -0.2).Spear(1.5);
        at.At(0.4, 0.8, -0.15).Turn(-55).Drum(0.32, 0.07, Steel, Gold);
    }
}
