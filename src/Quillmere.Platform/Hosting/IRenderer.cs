using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Platform.Hosting;

/// <summary>
/// What a drawing layer implements. All coordinates are layout units of the canvas (origin at its centre,
/// y upward); <paramref name="world"/> maps a graphic's own space to the canvas.
/// </summary>
public interface IRenderer
{
    void Begin(Scene? scene);

    /// <summary>Clips what follows to a rectangle (its four canvas corners); clips nest.</summary>
    void PushClip(ReadOnlySpan<Vector2> corners);

    void PopClip();

    /// <summary>A picture (or a plain colour when null) filling <paramref name="min"/>..min+size in its own space.</summary>
    void DrawImage(Image image, Picture? picture, Matrix3x2 world, Vector2 min, Vector2 size, Color color);

    void DrawText(Text text, Matrix3x2 world, Vector2 min, Vector2 size, Color color);

    /// <summary>
    /// A band of the given width drawn outward from a rounded rectangle (its inner edge) in its own space.
    /// A renderer without rings draws none.
    /// </summary>
    void DrawRing(Matrix3x2 world, Vector2 min, Vector2 size, float radius, float width, Color color) { }

    void End();

    /// <summary>
    /// Makes a texture ready to draw ahead of its first draw; its pixels are decoded already. A renderer that
    /// keeps no copies of its own does nothing.
    /// </summary>
    void Prepare(Texture texture) { }
}
