using System.Numerics;
using Quillmere.Decorations;
using Quillmere.Memory;
using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.UI;
using Quillmere.Puzzle;
using Quillmere.Widgets;

namespace Quillmere.Tests.Layout;

/// <summary>
/// One frame as the engine draws it: its draw walk is run into a recorder, so that every shown graphic comes
/// with the geometry and alpha the window would use. Answers what a player sees at a point: what is drawn
/// over a graphic there, and how much of it still shows.
/// </summary>
public sealed class DrawnFrame : IRenderer
{
    /// <summary>What is drawn at less than this alpha, or seen through less than this, counts as not seen.</summary>
    public const float SeenAlpha = 0.1f;

    /// <summary>Objects under these are drawn over everything on purpose: confetti, sparkles, the captions band, the fade.</summary>
    private static readonly Type[] EffectComponents = [typeof(ConfettiRain), typeof(SparkleBurst), typeof(CaptionBar), typeof(FadeInOut)];

    /// <summary>The effects that celebrate, and so may fall over a verdict, but only briefly.</summary>
    private static readonly Type[] ShowerComponents = [typeof(ConfettiRain), typeof(SparkleBurst)];

    private readonly List<DrawnItem> _items = [];
    private readonly Stack<Box> _clips = new();
    private readonly HashSet<Graphic> _drawn = [];
    private readonly PictureAlpha _alpha;

    private DrawnFrame(PictureAlpha alpha) => _alpha = alpha;

    public IReadOnlyList<DrawnItem> Items => _items;

    public static DrawnFrame Capture(Engine engine, PictureAlpha alpha)
    {
        var frame = new DrawnFrame(alpha);
        DrawWalker.Draw(engine, frame);
        return frame;
    }

    /// <summary>The last item of a graphic (its own, not its shadow), or null when it was not drawn.</summary>
    public DrawnItem? Of(Graphic g) => _items.LastOrDefault(i => i.Graphic == g && !i.IsShadow);

    public static bool IsEffect(ScreenObject o) => Under(o, EffectComponents);

    public static bool IsShower(ScreenObject o) => Under(o, ShowerComponents);

    private static bool Under(ScreenObject o, Type[] kinds)
    {
        for (var a = o; a != null; a = a.Parent)
            foreach (var c in a.Components)
                if (Array.IndexOf(kinds, c.GetType()) >= 0) return true;
        return false;
    }

    /// <summary>
    /// How much of an item shows at a point (1 nothing over it, 0 hidden) under everything drawn later that is not
    /// part of it (of <paramref name="partOf"/>, its own object unless given) nor of <paramref name="ignoring"/>.
    /// </summary>
    public float SeenAt(DrawnItem item, Vector2 point, ScreenObject? partOf = null, ScreenObject? ignoring = null) =>
        SeenAt(item, point, partOf, out _, ignoring);

    public float SeenAt(DrawnItem item, Vector2 point, ScreenObject? partOf, out DrawnItem? topCover, ScreenObject? ignoring = null)
    {
        var own = partOf ?? item.Owner;
        var seen = 1f;
        topCover = null;
        var strongest = 0f;
        for (var i = item.Order + 1; i < _items.Count; i++)
        {
            var over = _items[i];
            if (over.IsEffect || over.Text != null || IsWithin(over.Owner, own) || (ignoring != null && IsWithin(over.Owner, ignoring))) continue;
            var a = AlphaAt(over, point);
            if (a <= 0) continue;
            seen *= 1 - a;
            if (a > strongest) { strongest = a; topCover = over; }
            if (seen < 0.001f) return 0;
        }
        return seen;
    }

    /// <summary>The alpha an item is drawn with at a canvas point: its colour's, times its picture's there, inside its rounded corners.</summary>
    public float AlphaAt(DrawnItem item, Vector2 point)
    {
        if (item.Image is not { } img || item.Fraction(point) is not { } f) return 0;
        var a = item.Alpha;
        if (img.Picture != null) return a * PictureAlpha.At(img.Picture, img.Source, f);
        if (img.CornerRadius > 0 && OutsideCorners(f * item.Size, item.Size, img.CornerRadius)) return 0;
        return a;
    }

    /// <summary>The canvas box of what an image really shows: its picture's opaque part, or its whole rectangle; and how full that box is.</summary>
    public (Box Box, float Fill) Shape(DrawnItem item)
    {
        if (item.Image is { Picture: { } p } img)
        {
            var (from, to, fill) = _alpha.Shape(p, img.Source);
            return (item.Part(from, to), fill);
        }
        return (item.Bounds, 1f);
    }

    private static bool OutsideCorners(Vector2 local, Vector2 size, float radius)
    {
        var r = MathF.Min(radius, MathF.Min(size.X, size.Y) / 2);
        var cx = Math.Clamp(local.X, r, size.X - r);
        var cy = Math.Clamp(local.Y, r, size.Y - r);
        return Vector2.DistanceSquared(local, new Vector2(cx, cy)) > r * r;
    }

    public static bool IsWithin(ScreenObject o, ScreenObject ancestor)
    {
        for (var a = o; a != null; a = a.Parent)
            if (a == ancestor) return true;
        return false;
    }

    // ---- the recorder ----------------------------------------------------------------------------

    void IRenderer.Begin(Scene? scene)
    {
        var half = (scene?.CanvasSize ?? Scene.DefaultCanvasSize) / 2;
        _clips.Clear();
        _clips.Push(new Box(-half * 4, half * 4));
    }

    void IRenderer.PushClip(ReadOnlySpan<Vector2> corners) => _clips.Push(_clips.Peek().Intersect(Box.Around(corners)));

    void IRenderer.PopClip() => _clips.Pop();

    void IRenderer.DrawImage(Image image, Picture? picture, Matrix3x2 world, Vector2 min, Vector2 size, Color color) =>
        Add(image, world, min, size, color);

    void IRenderer.DrawText(Text text, Matrix3x2 world, Vector2 min, Vector2 size, Color color) =>
        Add(text, world, min, size, color);

    void IRenderer.End() { }

    /// <summary>A graphic drawn twice in a frame was drawn first as its shadow.</summary>
    private void Add(Graphic g, Matrix3x2 world, Vector2 min, Vector2 size, Color color)
    {
        var shadow = g.Owner.Get<Shadow>() is { Enabled: true } && !_drawn.Contains(g);
        _drawn.Add(g);
        _items.Add(new DrawnItem
        {
            Order = _items.Count, Graphic = g, World = world, Min = min, Size = size, Alpha = color.A, Clip = _clips.Peek(),
            IsShadow = shadow, IsEffect = IsEffect(g.Owner),
        });
    }
}
