/*
 * Checks how text is broken into lines and where each line is placed. Mono stands in for a font by
 * giving each codepoint a width of 10, so expected widths can be counted by hand. Lines measures
 * and wraps the text, and LineOrigin then turns an alignment, a rectangle and a line's number and
 * width into a position, with y growing upward.
 */
using System.Numerics;
using Quillmere.Platform.Raylib.Text;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.Window;

public class TextLayoutTests
{
    /// <summary>Every character 10 units wide, like a typewriter.</summary>
    private static float Mono(int _) => 10f;

    /// <summary>
    /// Keeps the text of the laid lines and drops their widths, for tests that look at the breaks.
    /// </summary>
    private static string[] Lines(string text, float width, bool wrap = true) =>
        TextLayout.Lines(text, width, wrap, Mono).Select(l => l.Text).ToArray();

    [Theory]
    [InlineData("aaa bbb ccc", 75, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 70, new[] { "aaa bbb", "ccc" })] // exactly fits
    [InlineData("aaa bbb ccc", 69, new[] { "aaa", "bbb", "ccc" })]
    [InlineData("abcdefghij", 35, new[] { "abc", "def", "ghi", "j" })] // a word wider than the line
    [InlineData("ab abcdefgh", 40, new[] { "ab", "abcd", "efgh" })]
    [InlineData("one\ntwo three", 1000, new[] { "one", "two three" })]
    [InlineData("one\r\ntwo\rthree", 1000, new[] { "one", "two", "three" })]
    [InlineData("a\n\nb", 1000, new[] { "a", "", "b" })]
    [InlineData("", 100, new[] { "" })]
    public void Wraps_at_spaces_and_keeps_line_breaks(string text, float width, string[] expected)
    {
        // Trailing spaces are trimmed before comparing, so this test leaves open whether a wrapped
        // line keeps the space it broke at. At width 69, "aaa bbb" needs 70 and breaks; at 70 it
        // still fits.
        Assert.Equal(expected, Lines(text, width).Select(l => l.TrimEnd()).ToArray());
    }

    [Fact]
    public void Without_wrapping_only_line_breaks_split()
    {
        Assert.Equal(["a long line that does not fit", "next"], Lines("a long line that does not fit\nnext", 50, wrap: false));
    }

    [Theory]
    [InlineData("aa   bb  ", 45f, new[] { 20f, 20f })]
    [InlineData("aa bb  ", 1000f, new[] { 50f })] // one line that fits: laid out as it is
    [InlineData("   ", 1000f, new[] { 0f })]
    public void Widths_leave_out_trailing_spaces(string text, float width, float[] widths)
    {
        // Spaces at a line's end don't count, or centred and right-aligned text would sit too far
        // left. "aa bb  " is 50 wide, with its inner space counted, and a line of spaces alone is
        // 0.
        Assert.Equal(widths, TextLayout.Lines(text, width, true, Mono).Select(l => l.Width).ToArray());
    }

    [Fact]
    public void A_kept_list_is_laid_out_again_from_empty()
    {
        var lines = new List<LaidLine>();
        TextLayout.Lines("one\ntwo", 1000, true, Mono, lines);
        TextLayout.Lines("1234", 1000, true, Mono, lines);
        // The second call clears the list before filling it, so a caller can reuse one list
        // without old lines staying in it.
        Assert.Equal([new LaidLine("1234", 40)], lines);
    }

    [Fact]
    public void Characters_beyond_the_basic_plane_count_once()
    {
        var lines = TextLayout.Lines("a\U0001F600b", 1000, true, Mono);
        // The string has four UTF-16 units but three codepoints, hence 30 and not 40.
        Assert.Equal(30f, lines[0].Width);
    }

    // Rectangle from (0, 0) to (200, 100); two lines of font size 20, line spacing 1.5 (pitch 30, block 50);
    // the line measured is 40 wide. Expected: left end of the first line's top edge.
    [Theory]
    [InlineData(TextAlign.TopLeft, 0, 100)]
    [InlineData(TextAlign.Top, 80, 100)]
    [InlineData(TextAlign.TopRight, 160, 100)]
    [InlineData(TextAlign.Left, 0, 75)]
    [InlineData(TextAlign.Center, 80, 75)]
    [InlineData(TextAlign.Right, 160, 75)]
    [InlineData(TextAlign.BottomLeft, 0, 50)]
    [InlineData(TextAlign.Bottom, 80, 50)]
    [InlineData(TextAlign.BottomRight, 160, 50)]
    public void Places_lines_for_each_of_the_nine_alignments(TextAlign align, float x, float top)
    {
        // The block is 20 + 30 = 50 high. Centred in a height of 100, its top is at 50 + 25 = 75;
        // at the bottom it is at 50. A centred line starts at (200 - 40) / 2 = 80.
        var first = TextLayout.LineOrigin(align, Vector2.Zero, new Vector2(200, 100), 0, 2, 40, 20, 1.5f);
        var second = TextLayout.LineOrigin(align, Vector2.Zero, new Vector2(200, 100), 1, 2, 40, 20, 1.5f);
        Assert.Equal(new Vector2(x, top), first);
        Assert.Equal(top - 30, second.Y);
    }

    [Fact]
    public void A_single_centred_line_sits_in_the_middle()
    {
        // A lone line's block is just its font size, 40, so the spacing of 1.1 changes nothing:
        // its top is 20 above the middle, and its left end 60 / 2 = 30 left of it.
        var o = TextLayout.LineOrigin(TextAlign.Center, new Vector2(-50, -50), new Vector2(100, 100), 0, 1, 60, 40, 1.1f);
        Assert.Equal(new Vector2(-30, 20), o);
    }
}
