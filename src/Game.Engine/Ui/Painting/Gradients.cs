/*
 * Builds a shader that stretches a gradient over a box. Shader picks the kind, and Linear or
 * Radial works out the gradient's length in pixels; Ramp then turns the stops into fractions of
 * that length, so pixels and percentages can be mixed. The caller disposes of the result.
 */
using SkiaSharp;

namespace Game.Engine.Ui.Painting;

/// <summary>Turns a style sheet's gradient into a shader for a given box.</summary>
internal static class Gradients
{
    public static SKShader Shader(Fill gradient, SKRect box) =>
        gradient is LinearGradient linear ? Linear(linear, box) : Radial((RadialGradient)gradient, box);

    private static SKShader Linear(LinearGradient gradient, SKRect box)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(gradient.Degrees));
        // This length puts the end colours right at the corners: a box of 100 by 50 gives 100 at
        // 90 degrees and about 106 at 45. Zero degrees points up, hence the negative cosine below.
        var length = Math.Abs(box.Width * sin) + Math.Abs(box.Height * cos);
        var (middle, half) = (new SKPoint(box.MidX, box.MidY), new SKPoint(sin * length / 2, -cos * length / 2));
        var (colors, stops) = Ramp(gradient.Colors, gradient.Stops, length);
        return SKShader.CreateLinearGradient(middle - half, middle + half, colors, stops, SKShaderTileMode.Clamp);
    }

    private static SKShader Radial(RadialGradient gradient, SKRect box)
    {
        var (x, y) = (gradient.Center.X.Resolve(box.Width) ?? 0, gradient.Center.Y.Resolve(box.Height) ?? 0);
        Func<float, float, float> pick = gradient.ClosestSide ? Math.Min : Math.Max;
        // Distances to the nearer or farther sides, at least 1 so that neither the radius nor the
        // ratio below breaks down.
        var (across, down) = (Math.Max(1, pick(x, box.Width - x)), Math.Max(1, pick(y, box.Height - y)));
        // From the centre of a 200 by 100 box, a circle to the farthest corner has radius 111.8.
        // The ellipse takes 100 * √2 = 141.4 across, and the matrix halves it downwards, which
        // also meets the corner.
        var radius = (gradient.Circle, gradient.ClosestSide) switch
        {
            (true, true) => Math.Min(across, down),
            (true, false) => float.Hypot(across, down),
            (false, true) => across,
            (false, false) => across * MathF.Sqrt(2),
        };
        var place = SKMatrix.CreateScaleTranslation(1, gradient.Circle ? 1 : down / across, box.Left + x, box.Top + y);
        var (colors, stops) = Ramp(gradient.Colors, gradient.Stops, radius);
        return SKShader.CreateRadialGradient(SKPoint.Empty, radius, colors, stops, SKShaderTileMode.Clamp, place);
    }

    private static (SKColor[] Colors, float[] Stops) Ramp(SKColor[] colors, Length[] given, float length)
    {
        // Expects one stop for each colour. A stop of 30 pixels on a length of 120 lies at 0.25;
        // open ends become 0 and 1.
        var known = given.Select(stop => stop.Resolve(length) / length).ToArray();
        (known[0], known[^1]) = (known[0] ?? 0, known[^1] ?? 1);
        var ramp = new List<(SKColor Color, float At)>();
        for (var i = 0; i < colors.Length; i++)
        {
            var next = Array.FindIndex(known, i, stop => stop is not null);
            var at = (known[i] ??= known[i - 1] + (known[next] - known[i - 1]) / (next - i + 2)).GetValueOrDefault();

            // A transparent stop takes its neighbours' hues, or the fade would pass through grey.
            var (before, after) = (colors[Math.Max(i - 1, 0)], colors[Math.Min(i + 1, colors.Length - 1)]);
            // Red, transparent, blue becomes red, clear red, clear blue, blue, with the two clear
            // ones at the same place.
            if (colors[i].Alpha > 0) ramp.Add((colors[i], at));
            else ramp.AddRange((before.WithAlpha(0), at), (after.WithAlpha(0), at));
        }

        return ([.. ramp.Select(stop => stop.Color)], [.. ramp.Select(stop => stop.At)]);
    }
}
