using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Platform.Hosting;

/// <summary>
/// Walks the shown objects in draw order and hands each graphic to a renderer with its final colour,
/// its pressed look, its drop shadow and the clip rectangles it lies in. The focus ring is drawn over the
/// screen its control belongs to, under the screens above.
/// </summary>
public static class DrawWalker
{
    public static void Draw(Engine engine, IRenderer renderer)
    {
        engine.Pictures.HandOver(renderer);
        renderer.Begin(engine.Scenes.Current);
        var ring = engine.Input.Navigation is { RingShown: true, Current: { IsActiveAndEnabled: true, Interactable: true } c }
            ? c.Owner : null;
        var roots = engine.Scenes.DrawOrder;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], renderer, 1f, Matrix3x2.Identity);
            if (ring != null && ring.Root == roots[i]) DrawRing(ring, renderer);
        }
        renderer.End();
    }

    /// <summary>
    /// Around the control as its parents place it, without its own turn and scale, so that a card turning
    /// over or a button's pop keeps a steady ring.
    /// </summary>
    private static void DrawRing(ScreenObject o, IRenderer r)
    {
        var opacity = 1f;
        for (var a = o; a != null; a = a.Parent) opacity *= a.Opacity;
        if (opacity <= 0.001f) return;
        var lp = o.LocalPosition;
        var world = Matrix3x2.CreateTranslation(lp.X, lp.Y) * (o.Parent?.WorldMatrix ?? Matrix3x2.Identity);
        var scale = MathF.Sqrt(MathF.Abs(world.GetDeterminant()));
        if (scale < 1e-4f) return;
        var (min, size) = o.LocalRect;
        var radius = MathF.Min(size.X, size.Y) * FocusRingStyle.CornerShare;

        void Band(float from, float width, Color color)
        {
            var grow = from / scale;
            r.DrawRing(world, min - new Vector2(grow), size + new Vector2(2 * grow), radius + grow, width / scale,
                color with { A = color.A * opacity });
        }

        Band(FocusRingStyle.Gap - FocusRingStyle.EdgeWidth, FocusRingStyle.BandWidth + 2 * FocusRingStyle.EdgeWidth, FocusRingStyle.Edge);
        Band(FocusRingStyle.Gap, FocusRingStyle.BandWidth, FocusRingStyle.Band);
    }

    /// <summary>
    /// Draws an object and its children. The parent's world matrix comes down the walk, so each object's is
    /// one multiplication; nothing here allocates, since it runs for every object in every frame.
    /// </summary>
    private static void Visit(ScreenObject o, IRenderer r, float opacity, in Matrix3x2 parentWorld)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        opacity *= o.Opacity;
        if (opacity <= 0.001f) return;
        var objectWorld = o.LocalMatrix * parentWorld;
        var clip = o.Get<ClipContainer>() is { Enabled: true };
        if (clip)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            o.WorldCorners(objectWorld, corners);
            r.PushClip(corners);
        }
        var shadow = o.Get<Shadow>();
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true, IsDestroyed: false } g) continue;
            var color = g.Color.Times(g.PressTint);
            color = color with { A = color.A * g.FadeAlpha * opacity };
            if (color.A <= 0.001f) continue;
            var (min, size) = o.LocalRect;
            var world = objectWorld;
            if (g.PressScale != 1f)
            {
                var centre = min + size / 2;
                world = Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(g.PressScale)
                        * Matrix3x2.CreateTranslation(centre) * world;
            }
            if (g is Image img)
            {
                if (img.Picture != null && img.PreserveAspect) (min, size) = Fit(img.SourceSize, min, size);
                if (shadow is { Enabled: true })
                    r.DrawImage(img, img.Picture, world * Matrix3x2.CreateTranslation(shadow.Offset), min, size,
                        shadow.Color with { A = shadow.Color.A * color.A });
                r.DrawImage(img, img.Picture, world, min, size, color);
            }
            else if (g is Text text)
            {
                if (shadow is { Enabled: true })
                    r.DrawText(text, world * Matrix3x2.CreateTranslation(shadow.Offset), min, size,
                        shadow.Color with { A = shadow.Color.A * color.A });
                r.DrawText(text, world, min, size, color);
            }
        }
        for (var i = 0; i < o.Children.Count; i++) Visit(o.Children[i], r, opacity, objectWorld);
        if (clip) r.PopClip();
    }

    /// <summary>The largest rectangle of a picture's proportions (the size of its shown part) centred inside the given one.</summary>
    public static (Vector2 Min, Vector2 Size) Fit(Vector2 picture, Vector2 min, Vector2 size)
    {
        if (picture.X <= 0 || picture.Y <= 0 || size.X <= 0 || size.Y <= 0) return (min, size);
        var fitted = picture * Math.Min(size.X / picture.X, size.Y / picture.Y);
        return (min + (size - fitted) / 2, fitted);
    }
}
