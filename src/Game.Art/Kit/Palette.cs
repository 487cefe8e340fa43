/*
 * Named colours are built once with Color.Hex and brought into scope everywhere in the project by
 * a global static using, so drawing code writes them bare. A change here recolours each model that
 * uses the name, along with the tones derived from it by Shade, Mix or Paint.Rising. The fields
 * are readonly values and not constants, so they cannot serve as default arguments.
 */
namespace Game.Art.Kit;

/// <summary>The colours that all models share.</summary>
internal static class Palette
{
    public static readonly Color Plaster = Color.Hex(0xf3e4c0);
    public static readonly Color Timber = Color.Hex(0x6b4a2f);
    public static readonly Color Plank = Color.Hex(0xb07f48);
    public static readonly Color CutWood = Color.Hex(0xe6c486);
    public static readonly Color Stone = Color.Hex(0xaea89a);
    public static readonly Color DarkStone = Color.Hex(0x6f6d70);
    public static readonly Color Marble = Color.Hex(0xe3d8bf);
    public static readonly Color Paving = Color.Hex(0xbdb097);
    public static readonly Color Iron = Color.Hex(0x474c58);
    public static readonly Color Steel = Color.Hex(0xc3ccd6);
    public static readonly Color Gold = Color.Hex(0xffc83d);
    /// <summary>
    /// Besides eyes and hooves of line work, this paints openings, such as a chimney's flue, a
    /// mine's mouth and a tent's entrance, so it has to stay darker than the materials around them.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x2a2026);

    public static readonly Color Thatch = Color.Hex(0xdcae4e);
    public static readonly Color Shingle = Color.Hex(0x96623a);
    public static readonly Color Tile = Color.Hex(0xc2543a);
    public static readonly Color Slate = Color.Hex(0x52698a);
    public static readonly Color Moss = Color.Hex(0x5f8a4a);

    /// <summary>
    /// Also the partner of striped cloth on awnings and pavilions, and the colour mixed in to pale
    /// a crystal's tip or a fountain's spray.
    /// </summary>
    public static readonly Color Linen = Color.Hex(0xf8f1e0);
    public static readonly Color Crimson = Color.Hex(0xb5383a);
    public static readonly Color Amber = Color.Hex(0xe58a34);
    public static readonly Color Teal = Color.Hex(0x35a096);
    public static readonly Color Royal = Color.Hex(0x3f6cba);
    public static readonly Color Violet = Color.Hex(0x7a55b5);
    public static readonly Color Rose = Color.Hex(0xe8789a);

    public static readonly Color Grass = Color.Hex(0x7fa650);
    /// <summary>
    /// Pines blend toward this colour in their higher layers.
    /// </summary>
    public static readonly Color Leaf = Color.Hex(0x69a33e);
    public static readonly Color Needles = Color.Hex(0x35784c);
    public static readonly Color Dirt = Color.Hex(0xb8945e);
    public static readonly Color Soil = Color.Hex(0x7a5533);
    public static readonly Color Water = Color.Hex(0x4fa8d0);
    public static readonly Color Ether = Color.Hex(0x9b6be0);
    /// <summary>
    /// A flame runs from this at its foot to Candle at its tip.
    /// </summary>
    public static readonly Color Ember = Color.Hex(0xff7a26);
    public static readonly Color Candle = Color.Hex(0xffdf80);
}
