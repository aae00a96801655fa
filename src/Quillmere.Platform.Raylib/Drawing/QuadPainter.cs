using System.Numerics;
using Quillmere.Platform.UI;
using Raylib_cs;

namespace Quillmere.Platform.Raylib.Drawing;

/// <summary>
/// Emits textured quads into the graphics layer's batch. Corners are given in a local space (y upward) and
/// mapped to pixels by a matrix, so rotations, flips and scales of any kind come out right.
/// </summary>
internal static class QuadPainter
{
    private const int Quads = 0x0007;

    /// <summary>Quads emitted since the count was last taken (the renderer takes it each frame).</summary>
    public static int Emitted { get; set; }

    /// <summary>The pixels those quads covered (overlaps counted each time): what filling them cost.</summary>
    public static double EmittedPixels { get; set; }

    /// <summary>The rectangle min..max of the local space, drawn with the given part of a texture.</summary>
    public static void Quad(uint texture, in Matrix3x2 toPixels, Vector2 min, Vector2 max, UvRect uv, PremultipliedColor c)
    {
        var tl = Vector2.Transform(new Vector2(min.X, max.Y), toPixels);
        var bl = Vector2.Transform(min, toPixels);
        var br = Vector2.Transform(new Vector2(max.X, min.Y), toPixels);
        var tr = Vector2.Transform(max, toPixels);
        EmittedPixels += MathF.Abs((tr.X - tl.X) * (bl.Y - tl.Y) - (tr.Y - tl.Y) * (bl.X - tl.X));
        Emitted++;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.U0, uv.V0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(uv.U0, uv.V1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uv.U1, uv.V1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uv.U1, uv.V0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A closed band between two outlines of as many points, point i of one facing point i of the other.</summary>
    public static void Band(in Matrix3x2 toPixels, ReadOnlySpan<Vector2> inner, ReadOnlySpan<Vector2> outer, PremultipliedColor c)
    {
        var n = Math.Min(inner.Length, outer.Length);
        if (n < 3) return;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var a = Vector2.Transform(inner[i], toPixels);
            var b = Vector2.Transform(outer[i], toPixels);
            var d = Vector2.Transform(outer[j], toPixels);
            var e = Vector2.Transform(inner[j], toPixels);
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(a.X, a.Y);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(b.X, b.Y);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(d.X, d.Y);
            Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(e.X, e.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A convex polygon in one colour, as a fan around its centre. Each fan triangle goes out as a quad with a
    /// repeated corner: mixing triangle and quad modes in one batch would reset the bound texture.
    /// </summary>
    public static void Polygon(in Matrix3x2 toPixels, Vector2 centre, ReadOnlySpan<Vector2> ring, PremultipliedColor c)
    {
        if (ring.Length < 3) return;
        Emitted += ring.Length;
        var mid = Vector2.Transform(centre, toPixels);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var prev = Vector2.Transform(ring[^1], toPixels);
        foreach (var p in ring)
        {
            var cur = Vector2.Transform(p, toPixels);
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(mid.X, mid.Y);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(prev.X, prev.Y);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(cur.X, cur.Y);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(cur.X, cur.Y);
            prev = cur;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
