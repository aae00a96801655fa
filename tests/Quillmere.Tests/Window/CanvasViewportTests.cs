/*
 * Checks CanvasViewport, which fits a fixed 2048 × 1536 canvas into a window and converts between
 * window pixels and layout units. Pixels count from the top-left corner with y down; layout units
 * count from the centre with y up. ToPixels and ToLayout must undo each other while the window has
 * an area.
 */
using System.Numerics;
using Quillmere.Platform.Raylib.Drawing;

namespace Quillmere.Tests.Window;

public class CanvasViewportTests
{
    private static readonly Vector2 Canvas = new(2048, 1536);

    [Theory]
    // width, height, scale, canvas rectangle in pixels (x, y, w, h)
    [InlineData(1024, 768, 0.5f, 0, 0, 1024, 768)]
    [InlineData(2048, 1536, 1f, 0, 0, 2048, 1536)]
    [InlineData(1280, 720, 0.46875f, 160, 0, 960, 720)] // wide: bands left and right
    [InlineData(1024, 1000, 0.5f, 0, 116, 1024, 768)] // tall: bands above and below
    public void Fits_the_canvas_uniformly_and_centres_it(int w, int h, float scale, int x, int y, int cw, int ch)
    {
        // The smaller ratio wins: 1280 × 720 gives min(0.625, 0.46875), so the canvas is 960 wide
        // with bands of (1280 - 960) / 2 = 160.
        var v = new CanvasViewport(Canvas, w, h);
        Assert.Equal(scale, v.Scale, 5);
        Assert.Equal(new PixelRect(x, y, cw, ch), v.CanvasPixels);
    }

    [Fact]
    public void Layout_y_points_up_and_the_origin_is_the_window_centre()
    {
        var v = new CanvasViewport(Canvas, 1280, 720);
        Assert.Equal(new Vector2(640, 360), v.ToPixels(Vector2.Zero));
        // The canvas's top-left corner (-1024, 768) lands at the top-left of the pillarboxed canvas.
        var topLeft = v.ToPixels(new Vector2(-1024, 768));
        Assert.Equal(160f, topLeft.X, 3);
        Assert.Equal(0f, topLeft.Y, 3);
    }

    /// <summary>
    /// Pixel (0, 0) lies in the left band, at about -1365 in layout units, so positions outside the
    /// canvas must convert without clamping.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(17.5f, 300.25f)]
    [InlineData(1279, 719)]
    public void Pixels_and_layout_units_convert_both_ways(float px, float py)
    {
        var v = new CanvasViewport(Canvas, 1280, 720);
        var layout = v.ToLayout(new Vector2(px, py))!.Value;
        var back = v.ToPixels(layout);
        Assert.Equal(px, back.X, 3);
        Assert.Equal(py, back.Y, 3);
    }

    /// <summary>
    /// One zero side is enough to make the scale 0, which has no inverse, so ToLayout returns null.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 768)]
    [InlineData(1024, 0)]
    public void An_empty_window_has_no_pointer_position(int w, int h)
    {
        var v = new CanvasViewport(Canvas, w, h);
        Assert.Equal(0f, v.Scale);
        Assert.Null(v.ToLayout(new Vector2(10, 10)));
    }
}
