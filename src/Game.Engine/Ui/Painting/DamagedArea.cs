using SkiaSharp;

namespace Game.Engine.Ui.Painting;

/// <summary>The pixels of a surface that are out of date.</summary>
internal sealed class DamagedArea
{
    // Past this many patches, clipping to each costs more than painting what lies between them.
    private const int MaxPatches = 48;

    private readonly List<SKRectI> patches = [];

    public bool IsEmpty => patches.Count == 0;

    public static SKRectI ToPixels(SKRect area, float scale) =>
        SKRectI.Inflate(SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(area), outwards: true), 1, 1);

    public void Add(SKRectI patch)
    {
        if (patches.Exists(known => known.Contains(patch))) return;
        patches.Add(patch);
        if (patches.Count <= MaxPatches) return;
        var all = patches.Aggregate(SKRectI.Union);
        patches.Clear();
        patches.Add(all);
    }

    /// <summary>Hands the damage over to whoever will paint it.</summary>
    public void MoveInto(SKRegion region)
    {
        foreach (var patch in patches) region.Op(patch, SKRegionOperation.Union);
        patches.Clear();
    }
}
