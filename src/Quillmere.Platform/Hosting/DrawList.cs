using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Platform.Hosting;

/// <summary>
/// One frame's drawing as a list of calls, recorded from the draw walker instead of drawn. Two lists compare
/// call by call: whether a frame would look different from another, and where (rectangles in layout units
/// around what changed). A list is replayed into a real renderer, whole or only what lies in one rectangle.
/// The calls are kept in an array that grows once, so recording and comparing allocate nothing.
/// </summary>
public sealed class DrawList : IRenderer
{
    public enum CallKind : byte { Clip, Unclip, Image, Text, Ring }

    /// <summary>How a text looks, beyond its colour: what its layout and glyphs depend on.</summary>
    public readonly record struct TextLook(string Content, float FontSize, FontFace Font, TextAlign Alignment, bool Wrap,
        float LineSpacing, float OutlineWidth, Color OutlineColor);

    /// <summary>
    /// One call with everything that decides its pixels. For a clip, <see cref="Min"/>, <see cref="Size"/> and
    /// <see cref="Extra"/> hold its four corners; for a ring, <see cref="Extra"/> holds its radius and width.
    /// <see cref="Bounds"/> is where it can draw, inside its clips (empty when clipped away); <see cref="Opaque"/>
    /// is a part of that which it covers wholly, hiding what was drawn before it there (often empty).
    /// </summary>
    public readonly record struct Call(CallKind Kind, Graphic? Graphic, Picture? Picture, UvRect Source, float CornerRadius,
        TextLook? Look, Matrix3x2 World, Vector2 Min, Vector2 Size, Vector4 Extra, Color Color, LayoutBox Bounds,
        LayoutBox Opaque = default);

    private Call[] _calls = new Call[256];
    private readonly List<LayoutBox> _clips = [];
    private readonly List<int> _occluders = [];

    private LayoutBox ClipBox => _clips.Count == 0 ? LayoutBox.Everything : _clips[^1];
    private readonly List<Texture> _prepared = [];

    public int Count { get; private set; }
    public Scene? Scene { get; private set; }
    public Vector2 Canvas { get; private set; }
    public ReadOnlySpan<Call> Calls => _calls.AsSpan(0, Count);

    /// <summary>Records the engine's current frame.</summary>
    public void Record(Engine engine) => DrawWalker.Draw(engine, this);

    // ---- recording ------------------------------------------------------------------------------

    public void Begin(Scene? scene)
    {
        Count = 0;
        _clips.Clear();
        _occluders.Clear();
        Scene = scene;
        Canvas = scene?.CanvasSize ?? Core.Scene.DefaultCanvasSize;
    }

    public void PushClip(ReadOnlySpan<Vector2> corners)
    {
        if (corners.Length < 4) return;
        var box = LayoutBox.Of(corners);
        Add(new Call(CallKind.Clip, null, null, default, 0, null, Matrix3x2.Identity, corners[0], corners[1],
            new Vector4(corners[2].X, corners[2].Y, corners[3].X, corners[3].Y), default, box));
        _clips.Add(ClipBox.Intersect(box));
    }

    public void PopClip()
    {
        Add(new Call { Kind = CallKind.Unclip });
        if (_clips.Count > 0) _clips.RemoveAt(_clips.Count - 1);
    }

    public void DrawImage(Image image, Picture? picture, Matrix3x2 world, Vector2 min, Vector2 size, Color color)
    {
        var opaque = OpaquePart(image, picture, world, min, size, color);
        if (!opaque.IsEmpty) _occluders.Add(Count);
        Add(new Call(CallKind.Image, image, picture, image.Source, image.CornerRadius, null, world, min, size, default, color,
            ClipBox.Intersect(InkBounds(image, picture, world, min, size)), opaque));
    }

    /// <summary>Where a picture can draw: a whole-texture picture only around its visible pixels.</summary>
    private static LayoutBox InkBounds(Image image, Picture? picture, in Matrix3x2 world, Vector2 min, Vector2 size)
    {
        if (picture == null || !WholeTexture(image, picture)) return LayoutBox.Of(world, min, size, 0);
        var ink = picture.Texture.InkBox;
        if (ink.Width <= 0 || ink.Height <= 0) return LayoutBox.Nothing;
        // Texture rows run downward, layout y upward.
        var from = min + new Vector2(ink.U0 * size.X, (1 - ink.V1) * size.Y);
        return LayoutBox.Of(world, from, new Vector2(ink.Width * size.X, ink.Height * size.Y), 0);
    }

    private static bool WholeTexture(Image image, Picture picture) =>
        picture.X == 0 && picture.Y == 0 && picture.Width == picture.Texture.Width && picture.Height == picture.Texture.Height
        && image.Source == UvRect.Full;

    /// <summary>
    /// The part an upright picture or panel covers wholly: drawn at full alpha, a panel inside its rounded
    /// corners, a whole-texture picture inside what its pixels leave opaque. Empty for anything else.
    /// </summary>
    private LayoutBox OpaquePart(Image image, Picture? picture, in Matrix3x2 world, Vector2 min, Vector2 size, Color color)
    {
        if (color.A < 0.999f || world.M12 != 0 || world.M21 != 0) return LayoutBox.Nothing;
        Vector2 inset;
        if (picture == null) inset = new Vector2(image.CornerRadius);
        else if (WholeTexture(image, picture) && picture.Texture.OpaqueInset < 0.5f)
            inset = size * picture.Texture.OpaqueInset;
        else return LayoutBox.Nothing;
        if (inset.X * 2 >= size.X || inset.Y * 2 >= size.Y) return LayoutBox.Nothing;
        return ClipBox.Intersect(LayoutBox.Of(world, min + inset, size - 2 * inset, 0));
    }

    public void DrawText(Text text, Matrix3x2 world, Vector2 min, Vector2 size, Color color)
    {
        var look = new TextLook(text.Content, text.FontSize, text.Font, text.Alignment, text.Wrap, text.LineSpacing,
            text.OutlineWidth, text.OutlineColor);
        // A text may reach past its rectangle (an outline, a word too long to wrap): a margin of its size.
        Add(new Call(CallKind.Text, text, null, default, 0, look, world, min, size, default, color,
            ClipBox.Intersect(LayoutBox.Of(world, min, size, text.FontSize + text.OutlineWidth))));
    }

    public void DrawRing(Matrix3x2 world, Vector2 min, Vector2 size, float radius, float width, Color color) =>
        Add(new Call(CallKind.Ring, null, null, default, 0, null, world, min, size, new Vector4(radius, width, 0, 0), color,
            ClipBox.Intersect(LayoutBox.Of(world, min, size, width))));

    /// <summary>Calls past the end of a shorter frame are let go: they may hold a scene that has gone.</summary>
    public void End()
    {
        if (_filled > Count) Array.Clear(_calls, Count, _filled - Count);
        _filled = Count;
    }

    private int _filled;

    /// <summary>Kept to be handed to the real renderer, which uploads it whether or not the frame is drawn.</summary>
    public void Prepare(Texture texture) => _prepared.Add(texture);

    private void Add(in Call call)
    {
        if (Count == _calls.Length) Array.Resize(ref _calls, _calls.Length * 2);
        _calls[Count++] = call;
    }

    // ---- comparing -------------------------------------------------------------------------------

    /// <summary>True when the two lists would draw exactly the same frame.</summary>
    public bool SameAs(DrawList other)
    {
        if (other.Count != Count || !ReferenceEquals(other.Scene, Scene) || other.Canvas != Canvas) return false;
        var a = Calls;
        var b = other.Calls;
        for (var i = 0; i < a.Length; i++)
            if (!a[i].Equals(b[i])) return false;
        return true;
    }

    /// <summary>
    /// Where this frame differs from an earlier one: the boxes of every call that differs, at both its old and
    /// its new place, merged into <paramref name="damage"/>. A list of another scene or length differs
    /// everywhere from its first difference on. False when nothing differs.
    /// </summary>
    /// <param name="unitsPerPixel">Changes smaller than this (in layout units) and colours closer than a
    /// step of eight bits count only when <paramref name="exact"/> is set.</param>
    public bool Damage(DrawList earlier, DamageArea damage, float unitsPerPixel, bool exact)
    {
        damage.Clear();
        if (!ReferenceEquals(earlier.Scene, Scene) || earlier.Canvas != Canvas)
        {
            damage.AddAll();
            return true;
        }
        var now = Calls;
        var before = earlier.Calls;
        var changed = false;
        for (var i = 0; i < Math.Max(now.Length, before.Length); i++)
        {
            if (i < now.Length && i < before.Length)
            {
                if (now[i].Equals(before[i])) continue;
                if (!exact && Slight(now[i], before[i], unitsPerPixel)) continue;
                // What a later call covers wholly, in both frames, cannot be seen: a change there shows nothing.
                if (Hidden(i, now[i].Bounds, earlier, unitsPerPixel) && Hidden(i, before[i].Bounds, earlier, unitsPerPixel)) continue;
                // A clip that moves changes all that it holds; the boxes of its calls follow and are added too.
                damage.Add(now[i].Bounds);
                damage.Add(before[i].Bounds);
            }
            else if (i < now.Length) damage.Add(now[i].Bounds);
            else damage.Add(before[i].Bounds);
            changed = true;
        }
        return changed;
    }

    /// <summary>
    /// True when a call after index <paramref name="i"/>, the same in this frame and in the earlier one, covers the
    /// box wholly (half a pixel in from its opaque part, which allows for filtering already).
    /// </summary>
    private bool Hidden(int i, LayoutBox box, DrawList earlier, float unitsPerPixel)
    {
        if (box.IsEmpty) return true;
        foreach (var j in _occluders)
        {
            if (j <= i || j >= earlier.Count || !_calls[j].Equals(earlier._calls[j])) continue;
            if (_calls[j].Opaque.Shrink(0.5f * unitsPerPixel).Contains(box)) return true;
        }
        return false;
    }

    /// <summary>The same call moved or tinted by less than a pixel and an eight-bit step: not yet worth a frame.</summary>
    private static bool Slight(in Call a, in Call b, float unitsPerPixel)
    {
        if (a.Kind != b.Kind || a.Kind is CallKind.Clip or CallKind.Unclip) return false;
        if (!ReferenceEquals(a.Graphic, b.Graphic) || !ReferenceEquals(a.Picture, b.Picture) || a.Source != b.Source
            || a.CornerRadius != b.CornerRadius || a.Look != b.Look || a.Extra != b.Extra) return false;
        const float colourStep = 1f / 255f;
        if (MathF.Abs(a.Color.R - b.Color.R) > colourStep || MathF.Abs(a.Color.G - b.Color.G) > colourStep
            || MathF.Abs(a.Color.B - b.Color.B) > colourStep || MathF.Abs(a.Color.A - b.Color.A) > colourStep) return false;
        Span<Vector2> ca = stackalloc Vector2[4];
        Span<Vector2> cb = stackalloc Vector2[4];
        LayoutBox.Corners(a.World, a.Min, a.Size, ca);
        LayoutBox.Corners(b.World, b.Min, b.Size, cb);
        for (var i = 0; i < 4; i++)
            if (Vector2.Distance(ca[i], cb[i]) > unitsPerPixel) return false;
        return true;
    }

    /// <summary>Makes this list a copy of another, for keeping the frame last drawn.</summary>
    public void CopyFrom(DrawList other)
    {
        if (_calls.Length < other.Count) Array.Resize(ref _calls, other._calls.Length);
        Array.Copy(other._calls, _calls, other.Count);
        Array.Clear(_calls, other.Count, Math.Max(0, _filled - other.Count));
        Count = _filled = other.Count;
        _occluders.Clear();
        _occluders.AddRange(other._occluders);
        Scene = other.Scene;
        Canvas = other.Canvas;
    }

    // ---- replaying -------------------------------------------------------------------------------

    /// <summary>
    /// Starts decoding, on worker threads and all at once, every picture of the frame that the drawing layer
    /// does not have yet: the frame that shows a new screen (a scene coming back) then waits for the slowest
    /// picture rather than for all of them one after another.
    /// </summary>
    public void DecodeMissingAhead()
    {
        foreach (ref readonly var c in Calls)
            if (c.Picture?.Texture is { NativeHandle: null, IsReleased: false, IsDecoded: false } texture) texture.DecodeAhead();
    }

    /// <summary>Hands the textures prepared ahead in the recorded frames to the renderer.</summary>
    public void HandOverPrepared(IRenderer renderer)
    {
        foreach (var t in _prepared)
            if (!t.IsReleased) renderer.Prepare(t);
        _prepared.Clear();
    }

    /// <summary>Draws the list into a renderer: every call, or only those whose boxes meet <paramref name="only"/> (clips always).</summary>
    public void Replay(IRenderer renderer, LayoutBox? only = null)
    {
        HandOverPrepared(renderer);
        renderer.Begin(Scene);
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (ref readonly var c in Calls)
        {
            if (only is { } box && c.Kind is not (CallKind.Clip or CallKind.Unclip) && !box.Meets(c.Bounds)) continue;
            switch (c.Kind)
            {
                case CallKind.Clip:
                    corners[0] = c.Min;
                    corners[1] = c.Size;
                    corners[2] = new Vector2(c.Extra.X, c.Extra.Y);
                    corners[3] = new Vector2(c.Extra.Z, c.Extra.W);
                    renderer.PushClip(corners);
                    break;
                case CallKind.Unclip:
                    renderer.PopClip();
                    break;
                case CallKind.Image:
                    renderer.DrawImage((Image)c.Graphic!, c.Picture, c.World, c.Min, c.Size, c.Color);
                    break;
                case CallKind.Text:
                    renderer.DrawText((Text)c.Graphic!, c.World, c.Min, c.Size, c.Color);
                    break;
                case CallKind.Ring:
                    renderer.DrawRing(c.World, c.Min, c.Size, c.Extra.X, c.Extra.Y, c.Color);
                    break;
            }
        }
        renderer.End();
    }

    /// <summary>Lets go of the recorded objects (a scene that is left must not stay reachable).</summary>
    public void Clear()
    {
        Array.Clear(_calls, 0, Math.Max(Count, _filled));
        Count = _filled = 0;
        Scene = null;
        _prepared.Clear();
        _clips.Clear();
        _occluders.Clear();
    }
}
