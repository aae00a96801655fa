using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Quillmere.Platform.Raylib.Drawing;
using UiText = Quillmere.Platform.UI.Text;
using UvRect = Quillmere.Platform.UI.UvRect;

namespace Quillmere.Platform.Raylib.Text;

/// <summary>
/// Draws a text component: lays it out in layout units (cached while nothing changes), picks the atlas that
/// matches the size the glyphs reach on screen (in the display's real pixels, which a high-density screen has
/// more of than window units), and emits one quad per glyph through the object's matrix.
/// </summary>
internal sealed class TextPainter(FontCache fonts)
{
    /// <summary>Directions of the outline copies drawn under the glyphs.</summary>
    private static readonly Vector2[] OutlineDirections = Enumerable.Range(0, 8)
        .Select(i => new Vector2(MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4))).ToArray();

    // A value: one is made for every text in every frame to see whether the cached layout still holds.
    private readonly record struct LayoutKey(string Content, float FontSize, UI.FontFace Font, bool Wrap, float LineSpacing, float Width, int Version);

    /// <summary>A text's lines, laid out again into the same list when the text changes (a score runs down every few frames).</summary>
    private sealed class CachedLayout
    {
        public LayoutKey? Key;
        public readonly List<LaidLine> Lines = [];
        public FaceFonts? Face;
        public float FontSize;
        private Func<int, float>? _advance;

        public Func<int, float> Advance => _advance ??= cp => Face!.Metrics.Advance(cp) * FontSize;
    }

    private readonly ConditionalWeakTable<UiText, CachedLayout> _layouts = [];

    public void Draw(UiText text, in Matrix3x2 toPixels, Vector2 min, Vector2 size, Core.Color color, float density)
    {
        if (string.IsNullOrEmpty(text.Content) || text.FontSize <= 0) return;
        fonts.Require(text.Content);
        var face = fonts.Face(text.Font);
        var lines = Layout(text, size.X, face);

        // Glyphs are as many pixels tall as the font size times the longer of the two drawn axes.
        var axisX = new Vector2(toPixels.M11, toPixels.M12).Length();
        var axisY = new Vector2(toPixels.M21, toPixels.M22).Length();
        var pixelSize = text.FontSize * MathF.Max(axisX, axisY) * density;
        if (pixelSize < 0.5f) return;
        var atlas = face.Atlas(pixelSize);

        if (text.OutlineWidth > 0)
        {
            var outline = PremultipliedColor.From(text.OutlineColor with { A = text.OutlineColor.A * color.A });
            foreach (var d in OutlineDirections)
                DrawLines(text, lines, face, atlas, toPixels, min, size, d * text.OutlineWidth, outline);
        }
        DrawLines(text, lines, face, atlas, toPixels, min, size, Vector2.Zero, PremultipliedColor.From(color));
    }

    private List<LaidLine> Layout(UiText text, float width, FaceFonts face)
    {
        var key = new LayoutKey(text.Content, text.FontSize, text.Font, text.Wrap, text.LineSpacing, width, fonts.Version);
        var cached = _layouts.GetOrCreateValue(text);
        if (cached.Key == key) return cached.Lines;
        cached.Face = face;
        cached.FontSize = text.FontSize;
        TextLayout.Lines(text.Content, width, text.Wrap, cached.Advance, cached.Lines);
        cached.Key = key;
        return cached.Lines;
    }

    private static void DrawLines(UiText text, List<LaidLine> lines, FaceFonts face, FontAtlas atlas, in Matrix3x2 toPixels,
        Vector2 min, Vector2 size, Vector2 offset, PremultipliedColor color)
    {
        var fontSize = text.FontSize;
        var unit = fontSize / atlas.Size;
        var texW = (float)atlas.Texture.Width;
        var texH = (float)atlas.Texture.Height;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var origin = TextLayout.LineOrigin(text.Alignment, min, size, i, lines.Count, line.Width, fontSize, text.LineSpacing) + offset;
            var pen = origin.X;
            foreach (var rune in line.Text.EnumerateRunes())
            {
                if (!Rune.IsWhiteSpace(rune) && atlas.TryGet(rune.Value, out var g) && g.Width > 0 && g.Height > 0)
                {
                    var left = pen + g.OffsetX * unit;
                    var top = origin.Y - g.OffsetY * unit;
                    var quadMin = new Vector2(left, top - g.Height * unit);
                    var quadMax = new Vector2(left + g.Width * unit, top);
                    var uv = new UvRect(g.X / texW, g.Y / texH, (g.X + g.Width) / texW, (g.Y + g.Height) / texH);
                    QuadPainter.Quad(atlas.Texture.Id, toPixels, quadMin, quadMax, uv, color);
                }
                pen += face.Metrics.Advance(rune.Value) * fontSize;
            }
        }
    }
}
