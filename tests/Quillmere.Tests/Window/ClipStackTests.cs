/*
 * Checks clipping in whole pixels: ClipStack cuts each pushed shape down to the part inside the
 * current clip, and PixelRect.Bounds turns float corners into the pixel rectangle that covers
 * them. Both take corner points, not a position and size, so a clip may be turned; Rect builds the
 * points for the upright cases.
 */
using System.Numerics;
using Quillmere.Platform.Raylib.Drawing;

namespace Quillmere.Tests.Window;

public class ClipStackTests
{
    private static Vector2[] Rect(float x, float y, float w, float h) =>
        [new(x, y + h), new(x + w, y + h), new(x + w, y), new(x, y)];

    [Fact]
    public void Nested_clips_intersect_and_a_pop_restores_the_outer_one()
    {
        var clips = new ClipStack();
        Assert.Null(clips.Current);
        var outer = clips.Push(Rect(100, 100, 400, 300));
        Assert.Equal(new PixelRect(100, 100, 400, 300), outer);
        var inner = clips.Push(Rect(300, 50, 400, 200));
        Assert.Equal(new PixelRect(300, 100, 200, 150), inner);
        // This shape spans x 0 to 350 and y 0 to 1000; cut by the current x 300 to 500 and y 100
        // to 250, it leaves 50 by 150.
        var innermost = clips.Push(Rect(0, 0, 350, 1000));
        Assert.Equal(new PixelRect(300, 100, 50, 150), innermost);

        // Pop returns the clip that is current afterwards, not the one removed, so the last pop
        // gives null; popping an empty stack gives null too.
        Assert.Equal(inner, clips.Pop());
        Assert.Equal(outer, clips.Pop());
        Assert.Null(clips.Pop());
        Assert.Null(clips.Pop());
        Assert.Equal(0, clips.Depth);
    }

    [Fact]
    public void A_clip_outside_its_parent_clips_everything()
    {
        var clips = new ClipStack();
        clips.Push(Rect(0, 0, 100, 100));
        Assert.True(clips.Push(Rect(200, 200, 50, 50)).IsEmpty);
        // Anything nested further stays empty.
        Assert.True(clips.Push(Rect(0, 0, 1000, 1000)).IsEmpty);
    }

    [Fact]
    public void A_turned_clip_clips_to_its_bounding_box()
    {
        var clips = new ClipStack();
        // A square of side 100 turned 45 degrees about (100, 100).
        var r = 50 * MathF.Sqrt(2);
        // r is about 70.71, so the points span 29.29 to 170.71; rounded outward that is 29 to 171,
        // a side of 142.
        Vector2[] diamond = [new(100 - r, 100), new(100, 100 - r), new(100 + r, 100), new(100, 100 + r)];
        Assert.Equal(new PixelRect(29, 29, 142, 142), clips.Push(diamond));
    }

    [Theory]
    [InlineData(10f, 20f, 30f, 40f, 10, 20, 30, 40)]
    [InlineData(10.4f, 20.6f, 30f, 40f, 10, 20, 31, 41)]
    [InlineData(10.0002f, 19.9998f, 29.9996f, 40f, 10, 20, 30, 40)] // rounding noise at exact edges
    public void Pixel_bounds_cover_the_points(float x, float y, float w, float h, int ex, int ey, int ew, int eh)
    {
        // Edges round outward, so 10.4 to 40.4 becomes 10 to 41, but an edge very close to a whole
        // pixel snaps to it: 19.9998 gives 20, not 19.
        Assert.Equal(new PixelRect(ex, ey, ew, eh), PixelRect.Bounds(Rect(x, y, w, h)));
    }
}
