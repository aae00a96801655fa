using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>Which <see cref="Ink"/> call paints a <see cref="Layer"/>.</summary>
public enum Finish { Shape, Glossy, Flat, Fill, Stroke, Rope, Line, Rod, Glow, Clip, Placed }

/// <summary>
/// One painted part of a drawing, as data: a path and how it is inked, a straight line, a glow, the layers painted
/// within a clip, or layers placed elsewhere (moved, turned, scaled). A prop is a list of layers that
/// <see cref="Paint"/> paints in order; each factory takes the arguments of the <see cref="Ink"/> call it stands for.
/// </summary>
/// <param name="Width">the outline or stroke width; a rope's or rod's inner width; a glow's radius; a placing's scale</param>
/// <param name="Amount">a shape's shade, a gloss, a glow's alpha; a rope's or rod's outer width; a placing's angle</param>
/// <param name="Second">a fill's bottom colour</param>
/// <param name="From">a line's start, a glow's centre, where placed layers go</param>
/// <param name="To">a line's end</param>
/// <param name="Inside">the layers painted within a clip, or placed</param>
public sealed record Layer(Finish Finish, SKPath? Path, SKColor Colour, float Width = 0, float Amount = 0,
    SKColor Second = default, SKPoint From = default, SKPoint To = default, IReadOnlyList<Layer>? Inside = null)
{
    public static Layer Shape(SKPath path, SKColor fill, float outline, float shade = 0.22f) => new(Finish.Shape, path, fill, outline, shade);

    public static Layer Glossy(SKPath path, SKColor fill, float outline, float gloss = 0.45f) => new(Finish.Glossy, path, fill, outline, gloss);

    public static Layer Flat(SKPath path, SKColor colour) => new(Finish.Flat, path, colour);

    public static Layer Fill(SKPath path, SKColor top, SKColor bottom) => new(Finish.Fill, path, top, Second: bottom);

    public static Layer Stroke(SKPath path, float width, SKColor colour) => new(Finish.Stroke, path, colour, width);

    /// <summary>See <see cref="Ink.Rope"/>.</summary>
    public static Layer Rope(SKPath path, float outer, float inner, SKColor colour) => new(Finish.Rope, path, colour, inner, outer);

    public static Layer Line(float x0, float y0, float x1, float y1, float width, SKColor colour) =>
        new(Finish.Line, null, colour, width, From: new SKPoint(x0, y0), To: new SKPoint(x1, y1));

    /// <summary>See <see cref="Ink.Rod"/>.</summary>
    public static Layer Rod(float x0, float y0, float x1, float y1, float outer, float inner, SKColor colour) =>
        new(Finish.Rod, null, colour, inner, outer, From: new SKPoint(x0, y0), To: new SKPoint(x1, y1));

    public static Layer Glow(float cx, float cy, float radius, SKColor colour, float alpha = 0.6f) =>
        new(Finish.Glow, null, colour, radius, alpha, From: new SKPoint(cx, cy));

    /// <summary>The layers painted within <paramref name="path"/>.</summary>
    public static Layer Clip(SKPath path, params IEnumerable<Layer> inside) => new(Finish.Clip, path, default, Inside: [.. inside]);

    /// <summary>A shape with a pattern painted within it, then its outline drawn again over the pattern's edges.</summary>
    public static IEnumerable<Layer> Patterned(SKPath path, SKColor fill, float outline, params IEnumerable<Layer> pattern) =>
        [Shape(path, fill, outline), Clip(path, pattern), Stroke(path, outline, Palette.Outline)];

    /// <summary>The layers drawn as <see cref="Placement.At"/> places a drawing: moved to (x, y), turned, scaled.</summary>
    public static Layer At(float x, float y, float angle, float scale, params IEnumerable<Layer> inside) =>
        new(Finish.Placed, null, default, scale, angle, From: new SKPoint(x, y), Inside: [.. inside]);

    /// <summary>The layers turned about the origin.</summary>
    public static Layer Turned(float angle, params IEnumerable<Layer> inside) => At(0, 0, angle, 1, inside);

    /// <summary>Paints the layers in order, then disposes their paths (a path may serve several layers).</summary>
    public static void Paint(SKCanvas c, params IEnumerable<Layer> layers)
    {
        var list = layers.ToList();
        Draw(c, list);
        foreach (var path in Paths(list).Distinct<SKPath>(ReferenceEqualityComparer.Instance)) path.Dispose();
    }

    private static void Draw(SKCanvas c, IEnumerable<Layer> layers)
    {
        foreach (var l in layers)
        {
            switch (l.Finish)
            {
                case Finish.Shape: Ink.Shape(c, l.Path!, l.Colour, l.Width, l.Amount); break;
                case Finish.Glossy: Ink.Glossy(c, l.Path!, l.Colour, l.Width, l.Amount); break;
                case Finish.Flat: Ink.Flat(c, l.Path!, l.Colour); break;
                case Finish.Fill: Ink.Fill(c, l.Path!, l.Colour, l.Second); break;
                case Finish.Stroke: Ink.Stroke(c, l.Path!, l.Width, l.Colour); break;
                case Finish.Rope: Ink.Rope(c, l.Path!, l.Amount, l.Width, l.Colour); break;
                case Finish.Line: Ink.Line(c, l.From.X, l.From.Y, l.To.X, l.To.Y, l.Width, l.Colour); break;
                case Finish.Rod: Ink.Rod(c, l.From.X, l.From.Y, l.To.X, l.To.Y, l.Amount, l.Width, l.Colour); break;
                case Finish.Glow: Ink.Glow(c, l.From.X, l.From.Y, l.Width, l.Colour, l.Amount); break;
                case Finish.Clip:
                    c.Save();
                    c.ClipPath(l.Path!, SKClipOperation.Intersect, true);
                    Draw(c, l.Inside!);
                    c.Restore();
                    break;
                case Finish.Placed: Placement.At(c, l.From.X, l.From.Y, l.Width, cc => Draw(cc, l.Inside!), l.Amount); break;
            }
        }
    }

    private static IEnumerable<SKPath> Paths(IEnumerable<Layer> layers)
    {
        foreach (var l in layers)
        {
            if (l.Path is not null) yield return l.Path;
            foreach (var inner in Paths(l.Inside ?? [])) yield return inner;
        }
    }
}
