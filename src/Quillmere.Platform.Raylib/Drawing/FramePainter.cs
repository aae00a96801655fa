using System.Numerics;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Raylib.Native;
using Quillmere.Platform.Raylib.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Drawing;

/// <summary>
/// Draws a frame only where it differs from the frame drawn last. The window's picture is kept from frame to
/// frame, in the back buffer where the driver can show parts of it (<see cref="SubBufferCopy"/>), else in a
/// texture of its own that is put in the window; a frame in which something moved draws again only the
/// pieces around what moved (every call that reaches into a piece, clipped to it), so what stands still is
/// drawn once and reused. A change of less than a pixel waits until it adds up to one (or a few frames have
/// passed), which draws slow motion at the rate it needs. On a high-density display without the back buffer
/// the frame is drawn whole (a texture would have to follow the display's scaling, which the window's own
/// drawing does).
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

    private enum Keeping { BackBuffer, Texture, Nothing }

    private readonly DrawList _drawn = new();
    private readonly DamageArea _damage = new();
    private readonly List<(PixelRect Pixels, LayoutBox Box)> _pieces = [];
    private Keeping? _keeping;
    private RenderTexture2D _frame;
    private bool _whole = true;
    private int _slightFrames;
    private int _fontVersion = -1;

    /// <summary>Quads and pixels of the last frame drawn, the kept texture's showing included.</summary>
    public int Quads { get; private set; }
    public double QuadPixels { get; private set; }

    /// <summary>
    /// Chooses how the picture is kept, with the window's context current; says it for the log. A check of the
    /// window may ask for the texture, the way a graphics card keeps it.
    /// </summary>
    public string Choose(bool texture = false)
    {
        _keeping = !texture && SubBufferCopy.Find() ? Keeping.BackBuffer : Keeping.Texture;
        return _keeping == Keeping.BackBuffer ? "kept in the back buffer, the parts drawn again shown"
            : "kept in a texture, shown whole (drawn whole on a high-density display)";
    }

    /// <summary>Puts the picture drawn last in the window again, without drawing anything (for a screenshot).</summary>
    public void ShowKept()
    {
        _pieces.Clear();
        Quads = 0;
        QuadPixels = 0;
        if (Current == Keeping.Texture && _frame.Id != 0) ShowTexture();
        else if (Current == Keeping.Nothing) _drawn.Replay(renderer);
    }

    /// <summary>The next frame is drawn whole (the window was resized or uncovered).</summary>
    public void Invalidate() => _whole = true;

    /// <summary>Whether the frame must be drawn: it differs from the frame last drawn by a pixel or more.</summary>
    public bool Decide(DrawList current, bool force)
    {
        var (w, h) = (RL.GetScreenWidth(), RL.GetScreenHeight());
        if (w <= 0 || h <= 0) return false;
        if (fonts.Version != _fontVersion) _whole = true;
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

    /// <summary>Draws what <see cref="Decide"/> found, inside the window's drawing; <see cref="Finish"/> shows it.</summary>
    public void Draw(DrawList current)
    {
        Quads = 0;
        QuadPixels = 0;
        var (w, h) = (RL.GetScreenWidth(), RL.GetScreenHeight());
        var keeping = Current;
        if (keeping == Keeping.Texture && (_frame.Id == 0 || _frame.Texture.Width != w || _frame.Texture.Height != h))
        {
            if (_frame.Id != 0) RL.UnloadRenderTexture(_frame);
            _frame = RL.LoadRenderTexture(w, h);
            _damage.AddAll();
        }
        FindPieces(current, w, h, whole: keeping == Keeping.Nothing);
        if (keeping == Keeping.Texture) RL.BeginTextureMode(_frame);
        foreach (var (pixels, box) in _pieces) Replay(current, pixels, box);
        if (keeping == Keeping.Texture)
        {
            RL.EndTextureMode();
            ShowTexture();
        }
        Remember(current);
    }

    /// <summary>Ends the window's drawing: shows the pieces drawn (the back buffer keeps its picture), or swaps.</summary>
    public void Finish()
    {
        if (Current != Keeping.BackBuffer)
        {
            RL.EndDrawing();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var (sx, sy) = ((float)RL.GetRenderWidth() / Math.Max(1, RL.GetScreenWidth()), (float)RL.GetRenderHeight() / Math.Max(1, RL.GetScreenHeight()));
        foreach (var (p, _) in _pieces)
        {
            var x0 = (int)MathF.Floor(p.X * sx);
            var y0 = (int)MathF.Floor(p.Y * sy);
            SubBufferCopy.Copy(x0, y0, (int)MathF.Ceiling((p.X + p.Width) * sx) - x0, (int)MathF.Ceiling((p.Y + p.Height) * sy) - y0,
                RL.GetRenderHeight());
        }
        RL.PollInputEvents();
    }

    private Keeping Current
    {
        get
        {
            var keeping = _keeping ?? Keeping.Texture;
            var dense = RL.GetRenderWidth() != RL.GetScreenWidth() || RL.GetRenderHeight() != RL.GetScreenHeight();
            return keeping == Keeping.Texture && dense ? Keeping.Nothing : keeping;
        }
    }

    /// <summary>The pieces of the window to draw again, in window pixels, and the layout box of what reaches into each.</summary>
    private void FindPieces(DrawList current, int w, int h, bool whole)
    {
        _pieces.Clear();
        var window = new PixelRect(0, 0, w, h);
        if (whole || _damage.Everything || _damage.Share(current.Canvas) > WholeFrameShare)
        {
            _pieces.Add((window, LayoutBox.Everything));
            return;
        }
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
                piece.Height + 2 * PieceMargin).Intersect(window);
            if (!piece.IsEmpty) _pieces.Add((piece, new LayoutBox(box.Min - grow, box.Max + grow)));
        }
    }

    /// <summary>The kept texture over the whole window; it lies upside down and covers all, so nothing is blended.</summary>
    private void ShowTexture()
    {
        var (w, h) = (_frame.Texture.Width, _frame.Texture.Height);
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        RL.BeginBlendMode(BlendMode.Custom);
        RL.DrawTextureRec(_frame.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Color.White);
        RL.EndBlendMode();
        Quads++;
        QuadPixels += (double)w * h;
    }

    private void Replay(DrawList list, PixelRect piece, LayoutBox box)
    {
        var whole = box == LayoutBox.Everything;
        renderer.Limit = whole ? null : piece;
        list.Replay(renderer, whole ? null : box);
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
