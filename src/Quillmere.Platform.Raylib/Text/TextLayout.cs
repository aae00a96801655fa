using System.Numerics;
using System.Text;
using Quillmere.Platform.UI;

namespace Quillmere.Platform.Raylib.Text;

/// <summary>One laid-out line: its text and its width without trailing spaces, in layout units.</summary>
public readonly record struct LaidLine(string Text, float Width);

/// <summary>
/// Breaks a text into lines that fit a width (at spaces, or inside a word that is wider than the whole line)
/// and places the lines for one of the nine alignments. Pure: advances come from the caller.
/// </summary>
public static class TextLayout
{
    /// <summary>Lines of the text; explicit line breaks are kept, and with <paramref name="wrap"/> long lines wrap.</summary>
    public static List<LaidLine> Lines(string content, float maxWidth, bool wrap, Func<int, float> advance)
    {
        var lines = new List<LaidLine>();
        Lines(content, maxWidth, wrap, advance, lines);
        return lines;
    }

    /// <summary>
    /// The lines into a list kept by the caller (cleared first). A text of one line that fits, the common case
    /// (a caption, a score running down), is that line as it is: nothing else is built for it.
    /// </summary>
    public static void Lines(string content, float maxWidth, bool wrap, Func<int, float> advance, List<LaidLine> lines)
    {
        lines.Clear();
        if (content.AsSpan().IndexOfAny('\r', '\n') < 0)
        {
            var width = WidthWithoutTrailingSpaces(content, advance);
            if (!wrap || width <= maxWidth)
            {
                lines.Add(new LaidLine(content, width));
                return;
            }
        }
        var paragraphs = content.Replace("\r\n", "\n").Replace('\r', '\n').Split('\n');
        foreach (var p in paragraphs) Paragraph(p.EnumerateRunes().ToArray(), maxWidth, wrap, advance, lines);
    }

    private static float WidthWithoutTrailingSpaces(string text, Func<int, float> advance)
    {
        float width = 0, trimmed = 0;
        foreach (var r in text.EnumerateRunes())
        {
            width += advance(r.Value);
            if (!Rune.IsWhiteSpace(r)) trimmed = width;
        }
        return trimmed;
    }

    private static void Paragraph(Rune[] runes, float maxWidth, bool wrap, Func<int, float> advance, List<LaidLine> lines)
    {
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        for (var i = 0; i < runes.Length; i++)
        {
            var r = runes[i];
            var w = advance(r.Value);
            if (wrap && !Rune.IsWhiteSpace(r) && width + w > maxWidth && i > start)
            {
                // Break after the last space of the line, or, in a word wider than the line, before this letter.
                var end = lastSpace >= start ? lastSpace : i;
                lines.Add(Line(runes, start, end, advance));
                start = lastSpace >= start ? lastSpace + 1 : i;
                width = Measure(runes, start, i, advance);
                lastSpace = -1;
            }
            if (Rune.IsWhiteSpace(r)) lastSpace = i;
            width += w;
        }
        lines.Add(Line(runes, start, runes.Length, advance));
    }

    private static LaidLine Line(Rune[] runes, int start, int end, Func<int, float> advance)
    {
        var trimmed = end;
        while (trimmed > start && Rune.IsWhiteSpace(runes[trimmed - 1])) trimmed--;
        var sb = new StringBuilder();
        for (var i = start; i < end; i++) sb.Append(runes[i].ToString());
        return new LaidLine(sb.ToString(), Measure(runes, start, trimmed, advance));
    }

    private static float Measure(Rune[] runes, int start, int end, Func<int, float> advance)
    {
        var w = 0f;
        for (var i = start; i < end; i++) w += advance(runes[i].Value);
        return w;
    }

    /// <summary>
    /// The left end of a line's top edge in the rectangle's own space (y upward). A line box is
    /// <paramref name="fontSize"/> tall; lines are <paramref name="fontSize"/> × <paramref name="lineSpacing"/> apart.
    /// </summary>
    public static Vector2 LineOrigin(TextAlign align, Vector2 rectMin, Vector2 rectSize, int index, int count,
        float lineWidth, float fontSize, float lineSpacing)
    {
        var pitch = fontSize * lineSpacing;
        var block = fontSize + Math.Max(0, count - 1) * pitch;
        var (column, row) = ((int)align % 3, (int)align / 3);
        var x = column switch
        {
            0 => rectMin.X,
            1 => rectMin.X + (rectSize.X - lineWidth) / 2,
            _ => rectMin.X + rectSize.X - lineWidth,
        };
        var firstTop = row switch
        {
            0 => rectMin.Y + rectSize.Y,
            1 => rectMin.Y + (rectSize.Y + block) / 2,
            _ => rectMin.Y + block,
        };
        return new Vector2(x, firstTop - index * pitch);
    }
}
