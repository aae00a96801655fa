/*
 * Checks ImageDecoder on a PNG made in code and on a small JPEG sample: Decode must give the size
 * and the RGBA bytes, and ProbeSize the size alone. For data that is no picture, ProbeSize answers
 * null while Decode throws.
 */
using Quillmere.Platform.Media;

namespace Quillmere.Tests.Services;

public sealed class ImageDecoderTests
{
    /// <summary>
    /// Red and alpha vary with x and green with y, so swapped axes, rows or channels show up. The
    /// pixel at x = 2, y = 1 is 200, 200, 7, 253.
    /// </summary>
    private static readonly byte[] Png = PngWriter.Encode(3, 2, (x, y) => ((byte)(x * 100), (byte)(y * 200), 7, (byte)(255 - x)));

    [Fact]
    public void A_png_decodes_to_exact_rgba_rows_top_first()
    {
        var image = ImageDecoder.Decode(Png);
        Assert.Equal(3, image.Width);
        Assert.Equal(2, image.Height);
        Assert.Equal(3 * 2 * 4, image.Rgba.Length);
        Assert.Equal([0, 0, 7, 255], image.Rgba[..4]);
        // x = 2, y = 1: the last pixel
        Assert.Equal([200, 200, 7, 253], image.Rgba[^4..]);
    }

    [Fact]
    public void A_jpeg_decodes_to_opaque_pixels_of_its_colour()
    {
        var image = ImageDecoder.Decode(MediaSamples.Jpeg4x3);
        Assert.Equal((4, 3), (image.Width, image.Height));
        // JPEG is lossy, so each colour may be off by 8, but alpha must be exactly 255. The step
        // of 4 moves one pixel on.
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            Assert.InRange(image.Rgba[i], 0x33 - 8, 0x33 + 8);
            Assert.InRange(image.Rgba[i + 1], 0x66 - 8, 0x66 + 8);
            Assert.InRange(image.Rgba[i + 2], 0xCC - 8, 0xCC + 8);
            Assert.Equal(255, image.Rgba[i + 3]);
        }
    }

    [Fact]
    public void ProbeSize_reads_the_size_of_both_formats()
    {
        Assert.Equal((3, 2), ImageDecoder.ProbeSize(Png));
        Assert.Equal((4, 3), ImageDecoder.ProbeSize(MediaSamples.Jpeg4x3));
    }

    /// <summary>
    /// The bare signature is the hard case: its 8 bytes are a genuine PNG start, but no size
    /// follows.
    /// </summary>
    public static TheoryData<string, byte[]> NotPictures => new()
    {
        { "empty", [] },
        { "text", "<html>404 Not Found</html>"u8.ToArray() },
        { "a png signature alone", Png[..8] },
        { "random bytes", Enumerable.Range(0, 500).Select(i => (byte)(i * 31 + 7)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(NotPictures))]
    public void Bytes_that_are_no_picture_give_no_size_and_a_clear_decode_error(string what, byte[] bytes)
    {
        Assert.True(ImageDecoder.ProbeSize(bytes) is null, what);
        var error = Assert.Throws<InvalidDataException>(() => ImageDecoder.Decode(bytes));
        Assert.Contains("picture", error.Message);
    }
}
