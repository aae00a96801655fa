/*
 * Checks the arithmetic behind drawing, with no window or graphics device: premultiplied colours,
 * texture coordinates of a picture inside a larger texture, rounded rectangle outlines and the
 * choice of font atlas size. The tests are independent of each other, and each compares the result
 * of one drawing or text function with numbers worked out by hand.
 */
using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Raylib.Drawing;
using Quillmere.Platform.Raylib.Text;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.Window;

public class DrawingMathTests
{
    [Fact]
    public void Pixels_get_their_alpha_multiplied_in()
    {
        byte[] rgba = [255, 128, 0, 255, 200, 100, 50, 0, 255, 255, 255, 128, 10, 20, 30, 64];
        // Each colour byte becomes colour × alpha / 255, rounded to nearest, and alpha stays: 10
        // at alpha 64 is 2.51, stored as 3. Alpha 0 clears the colour.
        Assert.Equal([255, 128, 0, 255, 0, 0, 0, 0, 128, 128, 128, 128, 3, 5, 8, 64], PremultipliedColor.Pixels(rgba));
    }

    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, 255, 128, 0, 255)]
    [InlineData(1f, 1f, 1f, 0.5f, 128, 128, 128, 128)]
    [InlineData(2f, -1f, 0.5f, 1.5f, 255, 0, 128, 255)] // out-of-range parts are clamped
    public void Colours_are_premultiplied_bytes(float r, float g, float b, float a, byte er, byte eg, byte eb, byte ea)
    {
        // Parts are clamped before the multiplication: in the last row alpha 1.5 counts as 1, so
        // blue 0.5 gives 128 and not 191.
        Assert.Equal(new PremultipliedColor(er, eg, eb, ea), PremultipliedColor.From(new Color(r, g, b, a)));
    }

    [Theory]
    [InlineData(0, 0, 64, 128, 0f, 0f, 1f, 1f, 0f, 0f, 1f, 1f)] // the whole texture
    [InlineData(16, 8, 32, 64, 0f, 0f, 1f, 1f, 0.25f, 0.0625f, 0.75f, 0.5625f)] // a sheet's frame
    [InlineData(16, 8, 32, 64, 0.5f, 0f, 1f, 0.25f, 0.5f, 0.0625f, 0.75f, 0.1875f)] // the top of its right half
    public void A_part_of_a_picture_is_drawn_from_its_place_in_the_texture(int x, int y, int width, int height,
        float u0, float v0, float u1, float v1, float tu0, float tv0, float tu1, float tv1)
    {
        var picture = Picture.Create(Texture.FromPixels("sheet", 64, 128, new byte[64 * 128 * 4]), x, y, width, height, Vector2.Zero);
        // The part's coordinates are scaled into the picture's own span. The frame runs from u 16
        // / 64 = 0.25 to 48 / 64 = 0.75, so u0 = 0.5 lands on 0.25 + 0.5 × 0.5 = 0.5.
        Assert.Equal(new UvRect(tu0, tv0, tu1, tv1), picture.TextureUv(new UvRect(u0, v0, u1, v1)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(20f)]
    [InlineData(500f)] // more than half the short side: a capsule
    public void Rounded_outlines_stay_inside_the_rectangle_and_round_off_the_corners(float radius)
    {
        var min = new Vector2(-100, -40);
        var size = new Vector2(200, 80);
        var points = RoundedRectShape.Outline(min, size, radius, 6);
        // Six segments per corner need seven points, and the count is the same at radius 0.
        Assert.Equal(4 * 7, points.Length);
        Assert.All(points, p =>
        {
            Assert.InRange(p.X, min.X - 1e-3f, min.X + size.X + 1e-3f);
            Assert.InRange(p.Y, min.Y - 1e-3f, min.Y + size.Y + 1e-3f);
        });
        var r = MathF.Min(radius, 40);
        // The corner point itself is cut off by the radius; the edge midpoints are still reached.
        var nearest = points.Min(p => Vector2.Distance(p, min));
        // The arc's centre lies r × √2 from the corner and the arc is r nearer: radius 500 is cut
        // to 40, which leaves about 16.57.
        Assert.Equal(r * (MathF.Sqrt(2) - 1), nearest, 2);
        Assert.Contains(points, p => MathF.Abs(p.Y - min.Y) < 1e-3f);
    }

    [Theory]
    [InlineData(1f, 12)]
    [InlineData(12f, 12)]
    [InlineData(12.5f, 17)]
    [InlineData(100f, 136)]
    [InlineData(192f, 192)]
    [InlineData(600f, 192)] // beyond the largest atlas: drawn scaled up from it
    public void Text_picks_the_smallest_atlas_at_least_as_large_as_drawn(float pixels, int atlas)
    {
        Assert.Equal(atlas, FaceFonts.AtlasSize(pixels));
    }
}
