using System.Globalization;
using StbImageSharp;

namespace Quillmere.Content;

/// <summary>A picture the app can show: a PNG or a JPEG within the pixel limit that decodes whole, with the decoder the app uses.</summary>
public static class PictureCheck
{
    /// <summary>The reason the bytes are no usable picture, or null when they are one.</summary>
    public static string? Problem(byte[] data)
    {
        if (!IsPng(data) && !IsJpeg(data)) return "is not a picture that can be read (a PNG or a JPEG)";
        ImageInfo? info;
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            info = ImageInfo.FromStream(stream);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            info = null;
        }
        if (info is not { Width: > 0, Height: > 0 } size) return "is not a picture that can be read";
        if ((long)size.Width * size.Height > ContentLimits.MaxPicturePixels)
            return string.Create(CultureInfo.InvariantCulture,
                $"is {size.Width} × {size.Height} pixels, more than the {ContentLimits.MaxPicturePixels:N0} pixels a picture may have");
        try
        {
            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            return image.Data.Length == (long)image.Width * image.Height * 4 ? null : "is not a picture that can be read";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports damage with plain exceptions of several kinds.
            return $"is not a picture that can be read ({e.Message})";
        }
    }

    private static bool IsPng(byte[] data) => data.AsSpan().StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

    private static bool IsJpeg(byte[] data) => data.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]);
}
