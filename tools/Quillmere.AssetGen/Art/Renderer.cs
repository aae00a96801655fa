using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>Turns a drawing callback into an image and an image into file bytes.</summary>
public static class Renderer
{
    public static SKImage Render(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        return surface.Snapshot();
    }

    public static void Save(SKImage image, string path)
    {
        var jpeg = path.EndsWith(".jpg", StringComparison.OrdinalIgnoreCase);
        SKImage toEncode = image;
        if (jpeg)
        {
            // JPEG has no alpha: flatten onto white so any see-through edge does not turn black.
            toEncode = Render(image.Width, image.Height, c =>
            {
                c.Clear(SKColors.White);
                c.DrawImage(image, 0, 0);
            });
        }
        using var data = toEncode.Encode(jpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, jpeg ? ArtConstants.JpegQuality : 100);
        if (!ReferenceEquals(toEncode, image)) toEncode.Dispose();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>A copy scaled to fit inside <paramref name="max"/> × <paramref name="max"/>, for the contact sheet.</summary>
    public static SKImage Thumbnail(SKImage image, int max)
    {
        var k = Math.Min(1f, (float)max / Math.Max(image.Width, image.Height));
        var w = Math.Max(1, (int)(image.Width * k));
        var h = Math.Max(1, (int)(image.Height * k));
        return Render(w, h, c => c.DrawImage(image, new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), null));
    }
}
