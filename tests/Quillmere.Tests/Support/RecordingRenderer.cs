using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.Support;

/// <summary>
/// A renderer that draws nothing and notes what a frame asked of it: for each image its picture, the part of
/// the picture and the canvas corners of its quad (the last draw of the image), and the textures prepared ahead.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly Dictionary<Image, (Picture? Picture, UvRect Part, Vector2 Min, Vector2 Max)> _images = [];

    public List<Texture> Prepared { get; } = [];

    public (Picture? Picture, UvRect Part, Vector2 Min, Vector2 Max) Drawn(Image image) => _images[image];

    public void DrawImage(Image image, Picture? picture, Matrix3x2 world, Vector2 min, Vector2 size, Color color) =>
        _images[image] = (picture, image.Source, Vector2.Transform(min, world), Vector2.Transform(min + size, world));

    public void Prepare(Texture texture) => Prepared.Add(texture);

    public void Begin(Scene? scene) { }
    public void PushClip(ReadOnlySpan<Vector2> corners) { }
    public void PopClip() { }
    public void DrawText(Text text, Matrix3x2 world, Vector2 min, Vector2 size, Color color) { }
    public void End() { }
}
