using System.Text;

namespace Quillmere.Platform.Raylib.Text;

/// <summary>
/// The characters a font is rasterised with: Latin-1 and the usual typographic punctuation, plus any
/// character a text asks for later (the fonts are then rebuilt with it).
/// </summary>
public sealed class GlyphSet
{
    /// <summary>Quotes, dashes, ellipsis, bullet, euro and the other Windows-1252 extras.</summary>
    private static readonly int[] Punctuation =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2039, 0x203A,
        0x20AC, 0x2122, 0x2212, 0x0152, 0x0153, 0x0160, 0x0161, 0x0178, 0x017D, 0x017E, 0x0192, 0x02C6, 0x02DC,
        0x2020, 0x2021, 0x2030,
    ];

    private readonly SortedSet<int> _codepoints = [];

    public GlyphSet()
    {
        for (var c = 0x20; c <= 0x7E; c++) _codepoints.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) _codepoints.Add(c);
        foreach (var c in Punctuation) _codepoints.Add(c);
    }

    public int Count => _codepoints.Count;

    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    public int[] ToArray() => [.. _codepoints];

    /// <summary>Adds every drawable character of the text that is missing; true when any was.</summary>
    public bool AddFrom(string text)
    {
        var added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!IsDrawable(rune)) continue;
            added |= _codepoints.Add(rune.Value);
        }
        return added;
    }

    /// <summary>True when the text has a drawable character outside the set.</summary>
    public bool LacksAnyOf(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (IsDrawable(rune) && !_codepoints.Contains(rune.Value)) return true;
        return false;
    }

    /// <summary>Control and formatting characters have no glyph.</summary>
    public static bool IsDrawable(Rune r) =>
        !Rune.IsControl(r) && Rune.GetUnicodeCategory(r) is not (System.Globalization.UnicodeCategory.Format
            or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator);
}
