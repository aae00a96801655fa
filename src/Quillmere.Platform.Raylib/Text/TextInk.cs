using System.Numerics;
using System.Text;
using UiText = Quillmere.Platform.UI.Text;

namespace Quillmere.Platform.Raylib.Text;

/// <summary>
/// Where a text's glyphs land in its rectangle's own space, line by line, laid out as the painter lays them
/// out: for checks of what a screen shows (words that overlap or stick out), with no window needed.
/// </summary>
internal static class TextInk
{
    /// <summary>The ink box of every line that has ink, as (lower-left, upper-right) corners, into a list kept by the caller.</summary>
    public static void Lines(UiText text, Vector2 min, Vector2 size, FontMetrics metrics, List<(Vector2 Min, Vector2 Max)> boxes)
    {
        boxes.Clear();
        if (string.IsNullOrEmpty(text.Content) || text.FontSize <= 0) return;
        var fontSize = text.FontSize;
        var lines = TextLayout.Lines(text.Content, size.X, text.Wrap, cp => metrics.Advance(cp) * fontSize);
        for (var i = 0; i < lines.Count; i++)
        {
            var origin = TextLayout.LineOrigin(text.Alignment, min, size, i, lines.Count, lines[i].Width, fontSize, text.LineSpacing);
            var pen = origin.X;
            var lo = new Vector2(float.MaxValue);
            var hi = new Vector2(float.MinValue);
            foreach (var rune in lines[i].Text.EnumerateRunes())
            {
                if (!Rune.IsWhiteSpace(rune) && metrics.Ink(rune.Value, out var g))
                {
                    var left = pen + g.OffsetX * fontSize;
                    var top = origin.Y - g.OffsetY * fontSize;
                    lo = Vector2.Min(lo, new Vector2(left, top - g.Height * fontSize));
                    hi = Vector2.Max(hi, new Vector2(left + g.Width * fontSize, top));
                }
                pen += metrics.Advance(rune.Value) * fontSize;
            }
            if (lo.X <= hi.X) boxes.Add((lo, hi));
        }
    }
}
