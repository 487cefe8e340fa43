using SkiaSharp;

namespace Game.App.Features.City.Editing;

/// <summary>Turns a picture file into the small JPEG that a report carries.</summary>
public static class ReportPicture
{
    public const string FilterName = "PNG, JPEG, WebP";
    public const int LongestSide = 1024;

    private const int Quality = 70;

    public static IReadOnlyList<string> Extensions { get; } = ["png", "jpg", "jpeg", "webp"];

    /// <summary>Answers base64, or the empty text for a file that is not a readable picture.</summary>
    public static string Encode(string path)
    {
        using var image = SKImage.FromEncodedData(path);
        if (image is null) return "";

        var scale = Math.Min(1, (float)LongestSide / Math.Max(image.Width, image.Height));
        var size = new SKImageInfo(Math.Max(1, (int)(image.Width * scale)), Math.Max(1, (int)(image.Height * scale)));
        using var surface = SKSurface.Create(size);
        surface.Canvas.Clear(SKColors.White); // JPEG has no transparency
        surface.Canvas.DrawImage(image, size.Rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var scaled = surface.Snapshot();
        using var jpeg = scaled.Encode(SKEncodedImageFormat.Jpeg, Quality);
        return Convert.ToBase64String(jpeg.AsSpan());
    }
}
