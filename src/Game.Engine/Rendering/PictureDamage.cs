using System.Numerics;
using Game.Engine.Scenes;
using SkiaSharp;

namespace Game.Engine.Rendering;

/// <summary>
/// What must be done to a kept picture to bring it up to date. When an orthographic camera pans, the old picture only
/// slides: just the strips it uncovers, and the places where something changed, need triangles.
/// Pixels count from the bottom left.
/// </summary>
public sealed class PictureDamage
{
    // Soft shadow edges reach a little beyond their caster's box.
    private const int Fringe = 4;
    private const int MostAreas = 16;

    private readonly Matrix4x4 view;
    private readonly SKRectI picture;
    private readonly List<SKRectI> areas = [];

    /// <param name="keptView">The view that the kept picture shows, or null when none of it can be used.</param>
    public PictureDamage(Matrix4x4? keptView, Matrix4x4 view, SKSizeI size)
    {
        (this.view, picture) = (view, SKRectI.Create(size));
        if (keptView is not { } kept || (kept != view && !IsPan(kept, view)))
        {
            Add(picture);
            return;
        }

        Slide = new SKPointI(
            (int)MathF.Round((view.M41 - kept.M41) * size.Width / 2),
            (int)MathF.Round((view.M42 - kept.M42) * size.Height / 2));
        var reused = SKRectI.Intersect(picture, SKRectI.Create(Slide, size));
        if (!HasArea(reused))
        {
            Add(picture);
            return;
        }

        Add(new SKRectI(0, 0, size.Width, reused.Top));
        Add(new SKRectI(0, reused.Bottom, size.Width, size.Height));
        Add(reused with { Left = 0, Right = reused.Left });
        Add(reused with { Left = reused.Right, Right = size.Width });
    }

    /// <summary>How far the kept picture moves.</summary>
    public SKPointI Slide { get; }

    /// <summary>What to draw again after the slide.</summary>
    public IReadOnlyList<SKRectI> Areas => areas.Count > MostAreas ? [picture] : areas;

    /// <summary>Nudges an orthographic view by less than a pixel, so that any pan slides its picture by whole ones.</summary>
    public static Matrix4x4 SnappedToPixels(Matrix4x4 view, SKSizeI size) => !IsOrthographic(view) ? view : view with
    {
        M41 = MathF.Round(view.M41 * size.Width / 2) * 2 / size.Width,
        M42 = MathF.Round(view.M42 * size.Height / 2) * 2 / size.Height,
    };

    /// <summary>The pixels that a box of the world may touch.</summary>
    public SKRectI AreaOf(Bounds bounds)
    {
        if (!IsOrthographic(view)) return picture;
        var clip = bounds.Transformed(view);
        var half = new Vector2(picture.Width, picture.Height) / 2;
        var (min, max) = ((clip.Min.AsVector2() + Vector2.One) * half, (clip.Max.AsVector2() + Vector2.One) * half);
        return new SKRectI((int)min.X - Fringe, (int)min.Y - Fringe, (int)max.X + Fringe, (int)max.Y + Fringe);
    }

    public void Add(Bounds changed) => Add(AreaOf(changed));

    private static bool IsOrthographic(in Matrix4x4 view) => view is { M14: 0, M24: 0, M34: 0 };

    private static bool IsPan(in Matrix4x4 from, in Matrix4x4 to) =>
        IsOrthographic(to) && (from.X, from.Y, from.Z) == (to.X, to.Y, to.Z);

    private static bool HasArea(SKRectI area) => area is { Width: > 0, Height: > 0 };

    private static int PixelsIn(SKRectI area) => area.Width * area.Height;

    private void Add(SKRectI area)
    {
        area.Intersect(picture);
        if (!HasArea(area) || areas.Count > MostAreas) return;

        // Each area is a pass over the triangles in it, so neighbours are joined while that wastes few pixels.
        var neighbour = areas.FindIndex(other => PixelsIn(SKRectI.Union(other, area)) <= 2 * (PixelsIn(other) + PixelsIn(area)));
        if (neighbour < 0)
        {
            areas.Add(area);
            return;
        }

        var joined = SKRectI.Union(areas[neighbour], area);
        areas.RemoveAt(neighbour);
        Add(joined);
    }
}
