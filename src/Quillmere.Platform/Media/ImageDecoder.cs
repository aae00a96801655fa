using StbImageSharp;

namespace Quillmere.Platform.Media;

/// <summary>PNG and JPEG decoding, fully managed.</summary>
public static class ImageDecoder
{
    /// <summary>
    /// Decodes the picture to RGBA8. Throws <see cref="InvalidDataException"/> when the bytes
    /// are no readable picture; the caller logs and goes on without it.
    /// </summary>
    public static DecodedImage Decode(byte[] pngOrJpeg)
    {
        ArgumentNullException.ThrowIfNull(pngOrJpeg);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(pngOrJpeg, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports bad data with plain exceptions of several kinds.
            throw new InvalidDataException($"Not a readable picture ({e.Message}).", e);
        }
        return new DecodedImage(image.Width, image.Height, image.Data);
    }

    /// <summary>The picture's size from its header, without decoding; null when it is no readable picture.</summary>
    public static (int w, int h)? ProbeSize(byte[] data)
    {
        if (data is null || data.Length == 0) return null;
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            return ImageInfo.FromStream(stream) is { Width: > 0, Height: > 0 } info ? (info.Width, info.Height) : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }
}
