using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Raylib.Text;
using Quillmere.Platform.UI;
using BlendMode = Raylib_cs.BlendMode;
using Rlgl = Raylib_cs.Rlgl;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Drawing;

/// <summary>
/// Draws what the draw walker hands over into the window: the scene's background over the whole window,
/// then pictures, plain and rounded panels and texts, each through its object's matrix and the canvas fit,
/// inside nested clip rectangles, with premultiplied alpha.
/// </summary>
internal sealed class RaylibRenderer(TextureCache textures, FontCache fonts) : IRenderer
{
    private readonly ClipStack _clips = new();
    private readonly TextPainter _text = new(fonts);
    private readonly Vector2[] _corners = new Vector2[4];

    public CanvasViewport Viewport { get; private set; }

    /// <summary>
    /// Display pixels per window unit: above 1 on a high-density screen, where the graphics layer scales the
    /// window's units up to the larger framebuffer. Texts and curves are made for the real pixels.
    /// </summary>
    public float Density { get; private set; } = 1f;

    /// <summary>The quads of the last frame drawn: pictures, panels and glyphs.</summary>
    public int Quads { get; private set; }

    /// <summary>The pixels the last frame's quads covered.</summary>
    public double QuadPixels { get; private set; }

    /// <summary>
    /// The part of the window the next frame draws into, or null for all of it: the frame is cleared and drawn
    /// only there, every clip inside it.
    /// </summary>
    public PixelRect? Limit { get; set; }

    public void Begin(Scene? scene)
    {
        QuadPainter.Emitted = 0;
        QuadPainter.EmittedPixels = 0;
        fonts.ApplyPendingGlyphs();
        Viewport = new CanvasViewport(scene?.CanvasSize ?? Scene.DefaultCanvasSize, RL.GetScreenWidth(), RL.GetScreenHeight());
        Density = PixelDensity(RL.GetRenderWidth(), RL.GetScreenWidth(), RL.GetWindowScaleDPI().X);
        _clips.Clear();
        // The clear keeps to the scissor rectangle, so a limited frame clears its part only.
        if (Limit is { } limit) Scissor(_clips.Push(limit));
        var bg = PremultipliedColor.From((scene?.Background ?? Color.Black) with { A = 1f });
        RL.ClearBackground(new Raylib_cs.Color(bg.R, bg.G, bg.B, bg.A));
        // Flips and negative scales turn quads around; nothing here is one-sided.
        Rlgl.DisableBackfaceCulling();
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public void PushClip(ReadOnlySpan<Vector2> corners)
    {
        var n = Math.Min(corners.Length, _corners.Length);
        for (var i = 0; i < n; i++) _corners[i] = Viewport.ToPixels(corners[i]);
        Scissor(_clips.Push(_corners.AsSpan(0, n)));
    }

    public void PopClip()
    {
        if (_clips.Pop() is { } outer) Scissor(outer);
        else RL.EndScissorMode();
    }

    private static void Scissor(PixelRect r) => RL.BeginScissorMode(r.X, r.Y, r.Width, r.Height);

    public void DrawImage(Image image, Picture? picture, Matrix3x2 world, Vector2 min, Vector2 size, Color color)
    {
        var c = PremultipliedColor.From(color);
        if (c.A == 0 || size.X == 0 || size.Y == 0) return;
        var m = world * Viewport.LayoutToPixels;
        if (picture != null)
        {
            if (textures.Get(picture.Texture) is not { } tex) return;
            QuadPainter.Quad(tex.Id, m, min, min + size, picture.TextureUv(image.Source), c);
        }
        else if (image.CornerRadius > 0)
        {
            var pixelsPerUnit = MathF.Min(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
            var segments = RoundedRectShape.SegmentsFor(image.CornerRadius * pixelsPerUnit * Density);
            Span<Vector2> outline = stackalloc Vector2[RoundedRectShape.PointCount(segments)];
            RoundedRectShape.Outline(min, size, image.CornerRadius, segments, outline);
            QuadPainter.Polygon(m, min + size / 2, outline, c);
        }
        else
        {
            QuadPainter.Quad(Rlgl.GetTextureIdDefault(), m, min, min + size, UvRect.Full, c);
        }
    }

    public void Prepare(Texture texture) => textures.Get(texture);

    public void DrawText(UI.Text text, Matrix3x2 world, Vector2 min, Vector2 size, Color color)
    {
        if (color.A <= 0) return;
        _text.Draw(text, world * Viewport.LayoutToPixels, min, size, color, Density);
    }

    public void DrawRing(Matrix3x2 world, Vector2 min, Vector2 size, float radius, float width, Color color)
    {
        var c = PremultipliedColor.From(color);
        if (c.A == 0 || width <= 0) return;
        var m = world * Viewport.LayoutToPixels;
        var pixelsPerUnit = MathF.Min(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        var segments = RoundedRectShape.SegmentsFor((radius + width) * pixelsPerUnit * Density);
        var grow = new Vector2(width);
        Span<Vector2> inner = stackalloc Vector2[RoundedRectShape.PointCount(segments)];
        Span<Vector2> outer = stackalloc Vector2[RoundedRectShape.PointCount(segments)];
        RoundedRectShape.Outline(min, size, radius, segments, inner);
        RoundedRectShape.Outline(min - grow, size + 2 * grow, radius + width, segments, outer);
        QuadPainter.Band(m, inner, outer, c);
    }

    /// <summary>The framebuffer's pixels per window unit, or the display's content scale, whichever is larger; at least 1.</summary>
    public static float PixelDensity(int renderWidth, int screenWidth, float contentScale)
    {
        var ratio = screenWidth > 0 ? (float)renderWidth / screenWidth : 1f;
        var scale = float.IsFinite(contentScale) ? contentScale : 1f;
        return Math.Clamp(MathF.Max(ratio, scale), 1f, WindowSettings.MaxPixelDensity);
    }

    public void End()
    {
        if (_clips.Depth > 0) RL.EndScissorMode();
        _clips.Clear();
        RL.EndBlendMode();
        textures.EndFrame();
        Quads = QuadPainter.Emitted;
        QuadPixels = QuadPainter.EmittedPixels;
    }
}
