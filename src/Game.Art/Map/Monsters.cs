/*
 * Models the map's monsters and their lairs by setting simple solids around a body that faces −z.
 * Creature methods turn the given place, then hang the parts on it, with BothSides mirroring
 * limbs, wings and horns. They expect the place that Haunt returns, so that they stand on the ring
 * and not in it. Where there is an elder flag, it changes colours, size and some parts. Lair works
 * at a larger scale and on the bare site.
 */
namespace Game.Art.Map;

/// <summary>The five families of monsters, each with a stronger elder form, and the kingdom's boss.</summary>
internal static class Monsters
{
    /// <summary>Trampled ground ringed in red, which marks a monster out on any land. Returns its surface.</summary>
    public static Sketch Haunt(Sketch site) =>
        site.RoundPatch(0.95, Crimson.Mix(Ember, 0.3f), 12).RoundPatch(0.86, Dirt.Shade(0.85f), 12);

    public static void Wolves(Sketch site, bool elder)
    {
        var coat = elder ? Iron : Stone.Mix(Slate, 0.3f);
        // Later steps act on the model's own axes, so 0.9 shortens the wolf from nose to tail
        // whichever way it is turned. An elder stands 1.15 × 1.12 = 1.29 times as tall as
        // modelled, a common wolf 1.15 × 0.95 = 1.09.
        Wolf(site.Turn(112).Scaled(1.15, 1.15, 0.9).Scaled(elder ? 1.12 : 0.95), coat, elder ? Ember : coat.Shade(0.65f));
    }

    public static void Stag(Sketch site, bool elder)
    {
        var coat = elder ? Linen : Amber.Mix(Plank, 0.4f);
        var body = site.Turn(105).Scaled(elder ? 0.95 : 0.85);
        var head = body.Quadruped(coat, legs: 0.68, girth: 0.48, head: (0, 1.36, -0.6)).Turn(-35);
        head.Muzzle(coat, 0.25, 0.22, Ink);
        body.At(0, 0.95, 0.58).Tip(40).Gem(0.1, 0.3, Linen);
        body.At(0, 0.62, -0.5).Tip(-12).Gem(0.2, 0.7, elder ? Gold : Linen);
        var horn = elder ? Gold : Plaster;
        foreach (var side in head.Up(0.1).Scaled(elder ? 1.15 : 0.95).BothSides)
        {
            // Beam returns the place it started from, so these points all share one set of axes.
            // The third beam starts at (0.24, 0.16, 0.05), about halfway along the first, and
            // taper 0 brings a tine to a point.
            side.Beam((0.06, 0, 0), (0.4, 0.3, 0.1), 0.08, horn).Beam((0.4, 0.3, 0.1), (0.48, 0.8, 0.1), 0.08, horn, taper: 0.2)
                .Beam((0.24, 0.16, 0.05), (0.17, 0.55, -0.05), 0.07, horn, taper: 0)
                .Beam((0.4, 0.3, 0.1), (0.72, 0.5, 0.1), 0.07, horn, taper: 0);
        }

        if (elder) head.At(0, 0.6, 0.1).Glowing.Gem(0.14, 0.34, new Paint(Amber, Candle));
    }

    public static void Troll(Sketch site, bool elder)
    {
        var skin = elder ? Teal.Mix(DarkStone, 0.45f) : Moss.Mix(Teal, 0.15f).Shade(1.15f);
        var body = site.Turn(62).Scaled(elder ? 1.08 : 0.92);
        body.Up(0.3).Lathe(6, Shingle, (0.45, 0), (0.38, 0.28));
        body.Up(0.5).Tip(-12).Lump(0.52, 0.9, skin);
        foreach (var side in body.BothSides)
        {
            side.At(0.24, -0.04).Post(0.28, 0.4, skin.Shade(0.85f));
            // A beam's ends are open; the fist spans heights 0.3 to 0.58 and so covers the arm's
            // end at 0.5.
            side.Beam((0.42, 1.15, -0.1), (0.72, 0.5, -0.25), 0.26, skin)
                .At(0.72, 0.3, -0.25).Box(0.3, 0.28, 0.3, skin.Shade(1.1f));
            side.At(0.45, 1.15, -0.1).Shrub(0.26, elder ? DarkStone : Needles);
            side.At(0.13, 1.08, -0.68).Cone(0.055, 0.22, Linen, 3);
            side.At(0.1, 1.33, -0.62).Glowing.Disc(0.055, Candle, 4);
            side.Beam((0.18, 1.35, -0.4), (0.42, elder ? 1.75 : 1.45, -0.4), 0.13, elder ? Plaster : skin, taper: 0);
        }

        body.At(0, 1.05, -0.43).Box(0.44, 0.42, 0.4, skin.Shade(1.2f), taper: 0.85);
        // Spanning makes the club's whole length one unit of height, so 0.8 is a share of about
        // 1.26, while the radii stay true sizes. It is drawn from body, not side, which puts it in
        // one hand only.
        body.Spanning((0.72, 0.3, -0.3), (1, 1.5, -0.55)).Lathe(5, elder ? Iron : Shingle, (0.06, 0), (0.22, 0.8), (0.12, 1));
    }

    public static void Harpy(Sketch site, bool elder)
    {
        var plumes = elder ? Rose.Mix(Ether, 0.4f) : Water;
        site.Scaled(1.6, 1, 1.6).Crystals(0.6, plumes, 4);
        var body = site.Up(0.5).Turn(58).Scaled(elder ? 1.08 : 0.9);
        var neck = body.Up(0.15).Lathe(6, Paint.Rising(Violet), (0.06, 0), (0.2, 0.22), (0.13, 0.42), (0.22, 0.62), (0.06, 0.72));
        neck.Box(0.24, 0.26, 0.22, Plaster).At(0, -0.04, 0.03).Shrub(0.19, elder ? Linen : Royal);
        foreach (var side in body.BothSides)
        {
            side.Beam((0.1, 0.3, 0), (0.16, -0.05, -0.14), 0.08, Gold);
            side.At(0.06, 1.02, -0.11).Disc(0.035, Ink, 4);
            for (var i = 0; i < 5; i++)
            {
                var length = 1.1 - 0.13 * i;
                // Read the steps from the last one back: Turn(45) puts the corners of the
                // four-sided feather on the axes, 0.3 flattens it into a blade, and Roll fans it
                // outward, from −38° to −122° and below level after the third. The small step in z
                // keeps the feathers from lying in one plane.
                side.At(0.12, 0.68, 0.08 + 0.01 * i).Roll(-38 - 21 * i).Scaled(1, 1, 0.3).Turn(45)
                    .Lathe(4, plumes.Mix(Linen, i % 2 * 0.45f), (0.02, 0), (0.17, length * 0.65), (0, length));
            }
        }
    }

    public static void Golem(Sketch site, bool elder)
    {
        var rock = elder ? Iron.Mix(Violet, 0.25f) : Stone.Mix(Slate, 0.35f);
        var glow = Ether.Mix(Rose, 0.3f).Shade(1.25f);
        var body = site.Turn(60).Scaled(elder ? 1.08 : 0.92);
        var head = body.Up(0.48).Box(0.5, 0.75, 0.36, Paint.Rising(rock), taper: 1.7).At(0, -0.05, -0.12);
        head.Box(0.36, 0.34, 0.36, rock.Shade(1.15f));
        head.At(0, 0.15, -0.18).Glowing.Panel(0.26, 0.07, glow);
        body.At(0, 0.72, -0.28).Glowing.Gem(0.17, 0.42, new Paint(Ether, Linen));
        foreach (var side in body.BothSides)
        {
            side.At(0.25, 0).Box(0.38, 0.52, 0.44, rock, taper: 0.65);
            side.At(0.6, 0.92, 0).Lump(0.3, 0.45, rock, 5);
            // Reaches from 0.7 to 0.95, so its open ends vanish into the forearm, which stops at
            // 0.74, and the shoulder, which starts at 0.92.
            side.At(0.7, 0.7, -0.05).Glowing.Post(0.14, 0.25, glow);
            side.At(0.74, 0.22, -0.1).Box(0.4, 0.52, 0.42, rock, taper: 0.7);
            side.At(0.55, 1.25, 0.05).Roll(-20).Crystal(elder ? 0.7 : 0.38, Ether);
            if (elder) side.At(0.2, 1.15, 0.25).Roll(-8).Crystal(0.85, Ether);
        }
    }

    public static void Dragon(Sketch site)
    {
        var (scales, membrane) = (Crimson.Shade(1.15f), new Paint(Gold, Ember));
        var body = site.Turn(88);
        var head = body.Quadruped(scales, legs: 0.38, girth: 0.62, head: (0, 1.25, -0.8)).Turn(35);
        head.Muzzle(scales, 0.32, 0.32, Candle);
        head.At(0, -0.14, -0.5).Tip(-115).Flame(0.3);
        body.At(0, 0.25, -0.45).Tip(-22).Gem(0.3, 1, Paint.Rising(Thatch), 6);
        // The second beam starts at z = 1, short of the first one's end at 1.05, so they overlap
        // at the bend. Their widths meet there too: 0.36 × 0.6 = 0.216 against 0.22.
        body.Beam((0, 0.6, 0.5), (-0.35, 0.25, 1.05), 0.36, scales, taper: 0.6)
            .Beam((-0.35, 0.25, 1), (0.5, 0.3, 1.35), 0.22, scales, taper: 0.1);
        foreach (var spine in body.At(0, 0.85, 0.2).Turn(90).Row(3, 0.6)) spine.Cone(0.11, 0.28, Gold, 3);
        foreach (var side in head.BothSides) side.Beam((0.1, 0.1, 0.05), (0.24, 0.5, 0.4), 0.11, Plaster, taper: 0);
        foreach (var side in body.BothSides)
        {
            Point shoulder = (0.2, 0.85, -0.2), wrist = (0.65, 1.75, -0.1), tip = (1.5, 1.45, 0.25);
            side.Beam(shoulder, wrist, 0.11, scales).Beam(wrist, tip, 0.09, scales, taper: 0.3);
            // The triangles all fan out from the wrist, the first corner, so the points must stay
            // in order around the wing's edge.
            side.Sheet(membrane, wrist, tip, (1.12, 1.28, 0.2), (1.1, 0.9, 0.45), (0.7, 1, 0.25), (0.25, 0.75, 0.3), shoulder);
        }
    }

    /// <summary>A cave whose rock and crystals take the colours of those who live in it.</summary>
    public static void Lair(Sketch site, Color rock, Color accent)
    {
        var land = site.Clearing(rock.Mix(Soil, 0.5f), 3.2).Turn(45);
        land.At(0, 0.8).Lump(2.3, 3.4, rock, 7);
        var mouth = land.At(0, -1.75);
        mouth.Arch(1.9, 1.9, Ink);
        mouth.At(0, 1.75, 0.3).Lump(1.25, 0.9, rock, 5);
        foreach (var side in land.BothSides)
        {
            side.At(1.5, -1.3).Lump(0.85, 2, rock, 5);
            side.At(0.3, 0.9, -1.8).Glowing.Disc(0.17, accent.Shade(1.2f), 4);
            side.Beam((1.3, 0, -2.3), (1.55, 1, -2.5), 0.32, Plaster, taper: 0.7)
                .Beam((1.55, 0.95, -2.5), (1.1, 1.9, -2.6), 0.23, Linen, taper: 0);
            side.At(2.1, 0.6, 0.3).Roll(-25).Crystal(2.2, accent);
        }

        // Turn(-45) undoes the turn of land, so the flag flies by the site's own axes. Its foot at
        // 3.2 is inside the rock, which peaks at 3.4.
        land.At(0, 3.2, 0.8).Turn(-45).Flag(1.5, accent, 1.3);
    }

    private static void Wolf(Sketch at, Color coat, Color mane)
    {
        at.Quadruped(coat, legs: 0.42, girth: 0.46, head: (0, 0.95, -0.6)).Turn(8)
            .Tip(8).Muzzle(coat.Shade(1.25f), 0.33, 0.36, Ember);
        at.At(0, 0.3, -0.42).Tip(-14).Gem(0.33, 0.8, new Paint(Linen, coat), 6);
        at.At(0, 0.65, 0.52).Tip(62).Gem(0.15, 0.7, new Paint(coat, mane));
        // Row spreads along x, so Turn(90) lays it along the back. Turn(-90) then faces each tuft
        // forward again; without it, Tip would lean them sideways instead of toward the tail.
        foreach (var tuft in at.At(0, 0.75, -0.15).Turn(90).Row(3, 0.5)) tuft.Turn(-90).Tip(35).Cone(0.15, 0.36, mane, 3);
    }
}
