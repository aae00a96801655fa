using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Text;

/// <summary>Where a glyph's ink lies at font size 1: its left edge from the pen, its top below the line box's top, and its size.</summary>
internal readonly record struct GlyphInk(float OffsetX, float OffsetY, float Width, float Height);

/// <summary>
/// Glyph advances (and where each glyph's ink lies) as a fraction of the font size, read once at a large size
/// so that line widths (and so where lines wrap) do not change with the window's size.
/// </summary>
internal sealed class FontMetrics
{
    private readonly Dictionary<int, float> _advances;
    private readonly Dictionary<int, GlyphInk> _ink;
    private readonly float _fallback;

    private FontMetrics(Dictionary<int, float> advances, Dictionary<int, GlyphInk> ink)
    {
        _advances = advances;
        _ink = ink;
        _fallback = advances.TryGetValue('?', out var q) ? q : 0.5f;
    }

    /// <summary>The advance of a character at font size 1; unknown characters take the width of '?'.</summary>
    public float Advance(int codepoint) => _advances.TryGetValue(codepoint, out var a) ? a : _fallback;

    /// <summary>The ink of a character at font size 1; false for one without ink (a space) or unknown.</summary>
    public bool Ink(int codepoint, out GlyphInk ink) => _ink.TryGetValue(codepoint, out ink) && ink.Width > 0 && ink.Height > 0;

    public static unsafe FontMetrics? FromTrueType(byte[] ttf, int[] codepoints)
    {
        var size = WindowSettings.FontMetricsSize;
        return GlyphData.Read(ttf, size, codepoints, p =>
        {
            var glyphs = (GlyphInfo*)p;
            var map = new Dictionary<int, float>(codepoints.Length);
            var ink = new Dictionary<int, GlyphInk>(codepoints.Length);
            for (var i = 0; i < codepoints.Length; i++)
            {
                var g = glyphs[i];
                var advance = g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width;
                map[g.Value] = advance / (float)size;
                ink[g.Value] = new GlyphInk(g.OffsetX / (float)size, g.OffsetY / (float)size, g.Image.Width / (float)size, g.Image.Height / (float)size);
            }
            return new FontMetrics(map, ink);
        });
    }

    /// <summary>Advances of the built-in font, which is drawn with one pixel of spacing per ten of size.</summary>
    public static unsafe FontMetrics FromBuiltIn()
    {
        var font = RL.GetFontDefault();
        var map = new Dictionary<int, float>(font.GlyphCount);
        var ink = new Dictionary<int, GlyphInk>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var advance = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
            map[g.Value] = (advance + font.BaseSize / 10f) / font.BaseSize;
            ink[g.Value] = new GlyphInk(g.OffsetX / (float)font.BaseSize, g.OffsetY / (float)font.BaseSize,
                font.Recs[i].Width / font.BaseSize, font.Recs[i].Height / font.BaseSize);
        }
        return new FontMetrics(map, ink);
    }
}
