using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Text;

/// <summary>
/// Glyph advances as a fraction of the font size, read once at a large size so that line widths (and so
/// where lines wrap) do not change with the window's size.
/// </summary>
internal sealed class FontMetrics
{
    private readonly Dictionary<int, float> _advances;
    private readonly float _fallback;

    private FontMetrics(Dictionary<int, float> advances)
    {
        _advances = advances;
        _fallback = advances.TryGetValue('?', out var q) ? q : 0.5f;
    }

    /// <summary>The advance of a character at font size 1; unknown characters take the width of '?'.</summary>
    public float Advance(int codepoint) => _advances.TryGetValue(codepoint, out var a) ? a : _fallback;

    public static unsafe FontMetrics? FromTrueType(byte[] ttf, int[] codepoints)
    {
        var size = WindowSettings.FontMetricsSize;
        return GlyphData.Read(ttf, size, codepoints, p =>
        {
            var glyphs = (GlyphInfo*)p;
            var map = new Dictionary<int, float>(codepoints.Length);
            for (var i = 0; i < codepoints.Length; i++)
            {
                var g = glyphs[i];
                var advance = g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width;
                map[g.Value] = advance / (float)size;
            }
            return new FontMetrics(map);
        });
    }

    /// <summary>Advances of the built-in font, which is drawn with one pixel of spacing per ten of size.</summary>
    public static unsafe FontMetrics FromBuiltIn()
    {
        var font = RL.GetFontDefault();
        var map = new Dictionary<int, float>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var advance = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
            map[g.Value] = (advance + font.BaseSize / 10f) / font.BaseSize;
        }
        return new FontMetrics(map);
    }
}
