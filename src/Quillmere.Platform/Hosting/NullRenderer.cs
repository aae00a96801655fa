using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Platform.Hosting;

/// <summary>Draws nothing: the draw walk alone, for benchmarks and for tests of what a frame costs.</summary>
public sealed class NullRenderer : IRenderer
{
    public static readonly NullRenderer Instance = new();

    public void Begin(Scene? scene) { }
    public void PushClip(ReadOnlySpan<Vector2> corners) { }
    public void PopClip() { }
    public void DrawImage(Image image, Picture? picture, Matrix3x2 world, Vector2 min, Vector2 size, Color color) { }
    public void DrawText(Text text, Matrix3x2 world, Vector2 min, Vector2 size, Color color) { }
    public void End() { }
}
