using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// The painting primitives every picture is made of: soft vertical gradients, thick rounded
/// outlines, a glossy highlight and a blurred drop shadow. Using these everywhere is what keeps
/// the look consistent.
/// </summary>
public static class Ink
{
    /// <summary>Fills <paramref name="path"/> with a top-light gradient and strokes a soft outline.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor fill, float outline, float shade = 0.22f, SKColor? outlineColor = null)
    {
        Fill(canvas, path, Palette.Lighten(fill, shade), Palette.Darken(fill, shade * 0.45f));
        if (outline > 0) Stroke(canvas, path, outline, outlineColor ?? Palette.Outline);
    }

    /// <summary>Same as <see cref="Shape"/> plus a glossy highlight, for things that should look tappable or shiny.</summary>
    public static void Glossy(SKCanvas canvas, SKPath path, SKColor fill, float outline, float gloss = 0.45f)
    {
        Fill(canvas, path, Palette.Lighten(fill, 0.25f), Palette.Darken(fill, 0.12f));
        Gloss(canvas, path, gloss);
        if (outline > 0) Stroke(canvas, path, outline, Palette.Outline);
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
            new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
    }

    public static void Flat(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
    }

    public static void Radial(SKCanvas canvas, SKPath path, SKPoint centre, float radius, SKColor inner, SKColor outer)
    {
        using var shader = SKShader.CreateRadialGradient(centre, Math.Max(1, radius), new[] { inner, outer }, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, float width, SKColor color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }

    public static void Line(SKCanvas canvas, float x0, float y0, float x1, float y1, float width, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>A stroke of <paramref name="colour"/> over a wider one of the outline colour (ropes, stems, handles).</summary>
    public static void Rope(SKCanvas canvas, SKPath path, float outer, float inner, SKColor colour)
    {
        Stroke(canvas, path, outer, Palette.Outline);
        Stroke(canvas, path, inner, colour);
    }

    /// <summary>A straight <see cref="Rope"/>: a line of <paramref name="colour"/> over a wider one of the outline colour.</summary>
    public static void Rod(SKCanvas canvas, float x0, float y0, float x1, float y1, float outer, float inner, SKColor colour)
    {
        Line(canvas, x0, y0, x1, y1, outer, Palette.Outline);
        Line(canvas, x0, y0, x1, y1, inner, colour);
    }

    /// <summary>A dashed stroke with round ends: <paramref name="on"/> drawn, <paramref name="off"/> left out, over and over.</summary>
    public static void Dashed(SKCanvas canvas, SKPath path, float width, SKColor colour, float on, float off)
    {
        using var dash = SKPathEffect.CreateDash(new[] { on, off }, 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour, PathEffect = dash, StrokeCap = SKStrokeCap.Round };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A white sheen over the upper part of the shape, clipped to it.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, float strength)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var sheen = Shapes.Ellipse(b.MidX - b.Width * 0.08f, b.Top + b.Height * 0.18f, b.Width * 0.36f, b.Height * 0.16f);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Top + b.Height * 0.4f),
            new[] { Palette.Alpha(Palette.White, strength), Palette.Alpha(Palette.White, 0) }, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(sheen, paint);
        canvas.Restore();
    }

    /// <summary>A soft blurred shadow of the shape, drawn before the shape itself.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float dx, float dy, float blur, float alpha = 0.28f, SKColor? color = null)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Palette.Alpha(color ?? Palette.Outline, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.1f, blur)),
        };
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A blurred glow (for lamps, magic and sparkles).</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float radius, SKColor color, float alpha = 0.6f)
    {
        using var circle = Shapes.Circle(cx, cy, radius);
        Radial(canvas, circle, new SKPoint(cx, cy), radius, Palette.Alpha(color, alpha), Palette.Alpha(color, 0));
    }

    /// <summary>Soft rosy cheeks.</summary>
    public static void Blush(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor color, float alpha = 0.45f)
    {
        using var e = Shapes.Ellipse(cx, cy, rx, ry);
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = Palette.Alpha(color, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, rx * 0.35f),
        };
        canvas.DrawPath(e, paint);
    }

    /// <summary>Fills the whole canvas area with a vertical gradient of any number of stops.</summary>
    public static void Backdrop(SKCanvas canvas, float w, float h, params SKColor[] stops)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), stops, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, w, h, paint);
    }
}
