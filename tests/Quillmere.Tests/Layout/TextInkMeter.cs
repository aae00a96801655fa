using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Raylib.Text;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.Layout;

/// <summary>
/// Where a text's letters land, measured with the window's own fonts and line layout (the font files read
/// without a window): the ink of each line, not the text's whole rectangle.
/// </summary>
public sealed class TextInkMeter : IDisposable
{
    private readonly FontCache _fonts;
    private readonly List<(System.Numerics.Vector2 Min, System.Numerics.Vector2 Max)> _lines = [];

    public TextInkMeter(string assetsRoot) => _fonts = new FontCache(assetsRoot, new Logger(null, null));

    /// <summary>The canvas boxes of the text's lines (its outline included), for a text drawn through <paramref name="item"/>.</summary>
    public List<Box> Lines(DrawnItem item)
    {
        var text = item.Text!;
        _fonts.Require(text.Content);
        _fonts.ApplyPendingGlyphs();
        TextInk.Lines(text, item.Min, item.Size, _fonts.Face(text.Font).Metrics, _lines);
        var boxes = new List<Box>(_lines.Count);
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        foreach (var (min, max) in _lines)
        {
            c[0] = System.Numerics.Vector2.Transform(min, item.World);
            c[1] = System.Numerics.Vector2.Transform(new(max.X, min.Y), item.World);
            c[2] = System.Numerics.Vector2.Transform(max, item.World);
            c[3] = System.Numerics.Vector2.Transform(new(min.X, max.Y), item.World);
            var box = Box.Around(c).Grown(text.OutlineWidth * Scale(item));
            var clipped = box.Intersect(item.Clip);
            if (!clipped.IsEmpty) boxes.Add(clipped);
        }
        return boxes;
    }

    private static float Scale(DrawnItem item) => MathF.Sqrt(MathF.Abs(item.World.GetDeterminant()));

    public void Dispose() => _fonts.Dispose();
}
