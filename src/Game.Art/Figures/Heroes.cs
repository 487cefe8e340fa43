/*
 * Draws each hero from the shared parts in Anatomy, starting at the place between the feet. Body
 * parts are drawn straight from that place, while Head returns the brow, from which hair, hats and
 * beards are hung, and Arm returns the grip, from which weapons and tools are placed. Head and Arm
 * must therefore run before whatever they carry. The sign of the hand's x picks the side of the
 * arm, so the two arms of a figure need opposite signs.
 */
using static Game.Art.Figures.Anatomy;

namespace Game.Art.Figures;

/// <summary>The heroes, as their panel shows them.</summary>
internal static class Heroes
{
    private static readonly Color RedHair = Color.Hex(0xcf5526);

    public static void Sorel(Sketch at)
    {
        at.Legs(Steel.Shade(0.7f), Timber);
        at.Tunic(Royal, Timber);
        at.Pauldrons(Steel);
        at.At(0, 1.02, -0.25).Disc(0.1, Gold, 4);
        var brow = at.Head(Fair, Timber);
        // Locks and Cap are called apart because the helmet differs in colour from the hair; Mane
        // would paint both alike.
        brow.Locks(Timber, 0.26);
        brow.Cap(Steel).Up(-0.05).Tip(20).Gem(0.1, 0.36, Royal);
        at.Arm(Steel, Fair, (-0.55, 0.88, -0.25)).Up(-0.1).Roll(12).Sword(1.15, Steel.Shade(1.15f));
        at.Arm(Steel, Fair, (0.42, 0.8, -0.22)).At(0.03, -0.13).Turn(-15).Escutcheon(0.56, Royal, Steel).Disc(0.13, Gold, 4);
    }

    public static void Yaren(Sketch at)
    {
        at.Legs(Plank, Timber);
        at.Tunic(Moss, Shingle, girth: 0.88);
        at.Cape(Needles);
        var brow = at.Head(Fair, RedHair);
        brow.Mane(Needles, 0.45).At(0, -0.12, 0.1).Tip(45).Cone(0.16, 0.3, Needles, 4);
        // The beads are 0.18 apart and 0.3 long, so they overlap into one plait.
        foreach (var plait in new[] { 0.8, 0.98, 1.16 }) at.At(-0.24, plait, -0.22).Gem(0.085, 0.3, RedHair);
        at.Arm(Linen, Fair, (-0.36, 0.72, -0.2)).Up(-0.3).Roll(20).Spear(0.6);
        var grip = at.Arm(Linen, Fair, (0.64, 0.95, -0.2));
        // The bow is drawn as one limb and repeated with y negated, which gives the lower half.
        // The string's two halves meet at the grip and end at the limb tips, about 0.77 away.
        foreach (var limb in new[] { grip, grip.Scaled(1, -1, 1) })
        {
            limb.Beam((0.02, 0, 0), (-0.02, 0.42, 0), 0.07, Plank)
                .Beam((-0.02, 0.4, 0), (-0.24, 0.78, 0), 0.06, Plank, taper: 0.5);
            limb.At(-0.23, 0).Panel(0.015, 0.77, Linen);
        }
    }

    public static void Bruna(Sketch at)
    {
        at.Legs(Slate, Timber);
        at.Tunic(Plaster, Timber, hem: 0.35, girth: 1.3);
        // At the front the hem of this wide tunic reaches about 0.38, so the apron starts at 0.4
        // to stay outside it.
        at.At(0, 0.32, -0.4).Tip(5).Decal(Paint.Rising(Shingle), (-0.3, 0), (-0.17, 0.85), (0.17, 0.85), (0.3, 0))
            .Up(0.2).Panel(0.26, 0.17, Timber);
        var brow = at.Head(Fair, Timber);
        brow.Locks(Timber, 0.36);
        brow.Cap(Crimson);
        foreach (var lean in new[] { -40, -100 }) brow.At(0.27, 0.08, -0.05).Roll(lean).Gem(0.07, 0.26, Crimson);
        // The arms are widened to suit the broad tunic. Passing Fair as the sleeve and Timber as
        // the skin gives bare arms with gloved hands.
        var arms = at.Scaled(1.2, 1, 1);
        arms.Arm(Fair, Timber, (0.32, 0.72, -0.18));
        arms.Arm(Fair, Timber, (-0.5, 0.9, -0.25)).Up(-0.25).Roll(10).Post(0.07, 0.95, Plank)
            .Box(0.42, 0.28, 0.26, Paint.Rising(Steel.Shade(0.7f)));
    }

    public static void Iselda(Sketch at)
    {
        // A hem of 0 brings the robe down to the ground, so no legs are drawn.
        at.Tunic(Violet, Gold, hem: 0, girth: 0.92);
        at.Pauldrons(Violet.Shade(0.7f), 0.16);
        var brow = at.Head(Fair, Stone);
        brow.Mane(Steel.Shade(1.1f), 0.6).Up(-0.06).Shrub(0.14, Steel);
        // Head has already drawn plain eyes. These discs sit 0.02 in front and cover them, then
        // draw new pupils inside the gold rims.
        foreach (var side in brow.Visage().BothSides)
            side.At(0.1, 0.06, -0.02).Disc(0.095, Gold, 6).Disc(0.07, Linen, 6).Disc(0.04, Ink, 4);
        at.Arm(Violet, Fair, (-0.58, 1, -0.22)).Up(0.18).Glowing.Gem(0.11, 0.32, new Paint(Ether, Linen));
        var book = at.Arm(Violet, Fair, (0.36, 0.82, -0.3)).At(0, -0.05, -0.12).Roll(-10);
        book.Box(0.36, 0.46, 0.1, Linen);
        // The cover lies on the front of the pages, half their 0.1 depth forward, and starts 0.02
        // lower because it is 0.04 taller, so it overhangs evenly.
        book.At(0, -0.02, -0.05).Panel(0.4, 0.5, Crimson).Up(0.25).Disc(0.11, Gold, 4);
    }

    public static void Corvin(Sketch at)
    {
        var plate = Iron.Shade(1.2f);
        at.Legs(plate, Iron);
        at.Tunic(plate, Crimson, girth: 1.05);
        at.Pauldrons(plate.Shade(1.3f), 0.23);
        at.Cape(Crimson);
        var brow = at.Head(Fair, Ink);
        brow.Mane(Ink.Shade(1.3f), 0.25);
        brow.Beard(Ink.Shade(1.3f), 0.2);
        at.Arm(plate, Iron, (0.32, 0.74, -0.18));
        var lance = at.Arm(plate, Iron, (-0.58, 0.9, -0.22));
        // The shaft ends 0.1 above the grip and the steel adds 1.35, so the point is 1.45 above
        // the hand. The pennant below is measured from the grip too, not from the shaft.
        lance.Up(-0.9).Post(0.06, 1, Timber).Lathe(5, Steel, (0.17, 0), (0.06, 0.2), (0, 1.35));
        lance.Up(1.15).Sheet(Crimson, (0, 0, 0), (-0.45, -0.16, 0), (0, -0.26, 0));
    }

    public static void Maela(Sketch at)
    {
        at.Tunic(Linen, Teal, hem: 0, girth: 0.92);
        at.Cape(Teal);
        at.At(0, 0.06, -0.35).Tip(10).Panel(0.17, 0.72, Teal);
        var brow = at.Head(Dark, Ink);
        brow.Mane(Linen, 0.55);
        brow.Band(Teal);
        brow.At(0, -0.33).Disc(0.06, Gold, 4);
        at.Arm(Linen, Dark, (0.2, 0.95, -0.3));
        // Going down by 0.92, the height of the hand, puts the foot of the staff on the ground;
        // change both together.
        var crook = at.Arm(Linen, Dark, (-0.56, 0.92, -0.22)).Up(-0.92)
            .Post(0.06, 1.7, Plank).Box(0.06, 0.12, 0.06, Gold, taper: 3.5);
        crook.Glowing.Gem(0.15, 0.42, new Paint(Teal, Linen));
    }

    public static void Ottar(Sketch at)
    {
        // Only the body and arms use the widened place. The head is drawn from the plain one and
        // keeps its normal proportions.
        var broad = at.Scaled(1.22, 1, 1.1);
        broad.Legs(Timber, Stone);
        broad.Tunic(Slate, Timber, girth: 1.1);
        broad.Pauldrons(Dirt, 0.27);
        broad.Cape(Shingle);
        var brow = at.Head(Fair, RedHair);
        brow.Cap(Steel.Shade(0.65f)).Up(-0.03).Cone(0.06, 0.18, Gold, 4);
        brow.Band(Gold);
        // The brow is 1.70 high and Beard starts 0.28 lower, so with this lift of 0.03 and a
        // length of 0.55 it ends at 0.90, just above the belt.
        brow.At(0, 0.03, -0.1).Beard(RedHair, 0.55);
        brow.Locks(RedHair, 0.35);
        broad.Arm(Fair, Timber, (0.4, 0.7, -0.18));
        var axe = broad.Arm(Fair, Timber, (-0.58, 0.85, -0.25)).Up(-0.6).Roll(6).Post(0.07, 1.5, Timber).Up(-0.25);
        foreach (var side in axe.BothSides)
            side.Decal(Paint.Rising(Steel), (0, 0.07), (0.22, 0.27), (0.31, 0), (0.22, -0.27), (0, -0.07));
    }

    public static void Nadir(Sketch at)
    {
        var indigo = Royal.Mix(Violet, 0.5f).Shade(0.78f);
        at.Legs(Plaster, Shingle);
        at.Tunic(indigo, Gold, hem: 0.4);
        at.Cape(Thatch);
        // The chest reaches about 0.244 at the front, so the sash at 0.25 lies just outside the
        // cloth.
        at.At(0, 0.82, -0.25).Decal(Gold, (-0.2, 0), (0.1, 0.38), (0.22, 0.34), (-0.06, 0));
        var brow = at.Head(Tanned, Ink);
        brow.Lathe(8, Paint.Rising(indigo), (0.3, -0.05), (0.41, 0.1), (0.28, 0.3), (0, 0.36));
        brow.At(0, -0.02, -0.38).Glowing.Gem(0.09, 0.26, new Paint(Ether, Linen));
        at.Arm(indigo, Tanned, (0.32, 0.74, -0.18));
        // The lantern's base hangs 0.55 below the grip. Base, glass and lid add up to 0.04 + 0.26
        // + 0.2 = 0.5, so the top ends inside the fist.
        var lantern = at.Arm(indigo, Tanned, (-0.64, 1.1, -0.25)).Up(-0.55).Turn(20).Box(0.24, 0.04, 0.24, Timber);
        lantern.Glowing.Post(0.2, 0.26, new Paint(Amber, Candle));
        lantern.Up(0.26).Cone(0.2, 0.2, Gold, 4);
    }
}
