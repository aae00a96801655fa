using System.Numerics;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Raylib.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Drawing;

/// <summary>
/// Draws a frame only where it differs from the frame drawn last. The window's picture is kept in a texture of
/// its own; a frame in which something moved draws again only the pieces around what moved (every call that
/// meets a piece, clipped to it) and then shows the texture, so what stands still is drawn once and reused.
/// A change of less than a pixel waits until it adds up to one (or a few frames have passed), which draws
/// slow motion at the rate it needs. On a high-density display the frame is drawn whole instead (the texture
/// would have to follow the display's scaling, which the window's own drawing does).
/// </summary>
internal sealed class FramePainter(RaylibRenderer renderer, FontCache fonts) : IDisposable
{
    /// <summary>Past this share of the window, a piece-wise frame is drawn whole.</summary>
    private const float WholeFrameShare = 0.6f;

    /// <summary>Frames a change smaller than a pixel may wait before it is drawn exactly.</summary>
    private const int MaxSlightFrames = 12;

    /// <summary>Pixels around a piece that are drawn again too, for the soft edges of what moved.</summary>
    private const int PieceMargin = 2;

    private const int GlOne = 1, GlZero = 0, GlFuncAdd = 0x8006;

    private readonly DrawList _drawn = new();
    private readonly DamageArea _damage = new();
    private RenderTexture2D _frame;
    private bool _whole = true;
    private int _slightFrames;
    private int _fontVersion = -1;

    /// <summary>Quads and pixels of the last frame painted, the texture's showing included.</summary>
    public int Quads { get; private set; }
    public double QuadPixels { get; private set; }

    /// <summary>The next frame is drawn whole (the window was resized or uncovered, the scene changed).</summary>
    public void Invalidate() => _whole = true;

    /// <summary>
    /// Paints what changed since the frame last drawn into the kept picture; false when nothing needs showing.
    /// Runs outside the window's drawing; <see cref="Show"/> then puts the picture in the window.
    /// </summary>
    public bool Paint(DrawList current, bool force)
    {
        Quads = 0;
        QuadPixels = 0;
        var (w, h) = (RL.GetScreenWidth(), RL.GetScreenHeight());
        if (w <= 0 || h <= 0) return false;
        if (fonts.Version != _fontVersion) _whole = true;
        if (Direct) return PaintDirect(current, force);
        if (_frame.Id == 0 || _frame.Texture.Width != w || _frame.Texture.Height != h)
        {
            if (_frame.Id != 0) RL.UnloadRenderTexture(_frame);
            _frame = RL.LoadRenderTexture(w, h);
            _whole = true;
        }
        if (!Decide(current, force, w, h)) return false;
        RL.BeginTextureMode(_frame);
        if (_damage.Everything || _damage.Share(current.Canvas) > WholeFrameShare) Replay(current, null, null);
        else
        {
            var viewport = new CanvasViewport(current.Canvas, w, h);
            // Every call that reaches into a piece's pixels is drawn again there, its margin and rounding included:
            // the piece is cleared first, and a call left out would leave a hole.
            var grow = new Vector2((PieceMargin + 1) / Math.Max(1e-6f, viewport.Scale));
            Span<Vector2> corners = stackalloc Vector2[2];
            foreach (var box in _damage.Boxes)
            {
                corners[0] = viewport.ToPixels(box.Min);
                corners[1] = viewport.ToPixels(box.Max);
                var piece = PixelRect.Bounds(corners);
                piece = new PixelRect(piece.X - PieceMargin, piece.Y - PieceMargin, piece.Width + 2 * PieceMargin,
                    piece.Height + 2 * PieceMargin).Intersect(new PixelRect(0, 0, w, h));
                if (!piece.IsEmpty) Replay(current, piece, new LayoutBox(box.Min - grow, box.Max + grow));
            }
        }
        RL.EndTextureMode();
        Remember(current);
        return true;
    }

    /// <summary>Puts the kept picture in the window, inside the window's drawing (a direct frame is drawn there now).</summary>
    public void Show()
    {
        if (_pendingDirect is { } list)
        {
            _pendingDirect = null;
            Replay(list, null, null);
            Remember(list);
            return;
        }
        if (_frame.Id == 0) return;
        var (w, h) = (_frame.Texture.Width, _frame.Texture.Height);
        // A render texture lies upside down; it covers the window, so nothing is blended.
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        RL.BeginBlendMode(BlendMode.Custom);
        RL.DrawTextureRec(_frame.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Color.White);
        RL.EndBlendMode();
        Quads++;
        QuadPixels += (double)w * h;
    }

    /// <summary>A high-density framebuffer: the window's own drawing scales to it, a texture would not.</summary>
    private static bool Direct => RL.GetRenderWidth() != RL.GetScreenWidth() || RL.GetRenderHeight() != RL.GetScreenHeight();

    private bool PaintDirect(DrawList current, bool force)
    {
        if (!Decide(current, force, RL.GetScreenWidth(), RL.GetScreenHeight())) return false;
        // Drawn at once into the window's own buffer: the caller has begun the window's drawing.
        _pendingDirect = current;
        return true;
    }

    private DrawList? _pendingDirect;

    private bool Decide(DrawList current, bool force, int w, int h)
    {
        if (force || _whole || _drawn.Scene == null)
        {
            _damage.AddAll();
            return true;
        }
        var unitsPerPixel = 1f / Math.Max(1e-6f, new CanvasViewport(current.Canvas, w, h).Scale);
        if (current.Damage(_drawn, _damage, unitsPerPixel, exact: _slightFrames >= MaxSlightFrames)) return true;
        // Nothing worth a pixel: any change at all is drawn exactly after a few frames.
        _slightFrames = current.SameAs(_drawn) ? 0 : _slightFrames + 1;
        return false;
    }

    private void Replay(DrawList list, PixelRect? piece, LayoutBox? box)
    {
        renderer.Limit = piece;
        list.Replay(renderer, box);
        renderer.Limit = null;
        Quads += renderer.Quads;
        QuadPixels += renderer.QuadPixels;
    }

    private void Remember(DrawList current)
    {
        _drawn.CopyFrom(current);
        _slightFrames = 0;
        // Characters asked for in this frame come in the next: it is drawn whole with them.
        _whole = fonts.HasPendingGlyphs;
        _fontVersion = fonts.Version;
    }

    /// <summary>Lets go of the frame last drawn (its scene's objects) and draws the next one whole.</summary>
    public void Forget()
    {
        _drawn.Clear();
        _whole = true;
    }

    public void Dispose()
    {
        if (_frame.Id != 0) RL.UnloadRenderTexture(_frame);
        _frame = default;
        _drawn.Clear();
    }
}
