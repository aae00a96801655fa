/*
 * Checks which codepoints a GlyphSet holds: it starts with common Latin text, grows through
 * AddFrom when a text needs more, and LacksAnyOf tells beforehand whether it would.
 */
using Quillmere.Platform.Raylib.Text;

namespace Quillmere.Tests.Window;

public class GlyphSetTests
{
    [Theory]
    [InlineData('A')]
    [InlineData('~')]
    [InlineData('é')]
    [InlineData('ÿ')]
    [InlineData('’')]
    [InlineData('…')]
    [InlineData('€')]
    public void Starts_with_latin1_and_common_punctuation(char c)
    {
        Assert.True(new GlyphSet().Contains(c));
    }

    [Fact]
    public void Adds_missing_characters_once()
    {
        var set = new GlyphSet();
        var before = set.Count;
        Assert.False(set.LacksAnyOf("Grüße – “ok”"));
        Assert.True(set.LacksAnyOf("ő → ★"));
        Assert.True(set.AddFrom("ő → ★"));
        // The text has five characters, but the space is already in the set, so the count grows by
        // three.
        Assert.Equal(before + 3, set.Count);
        Assert.True(set.Contains('ő') && set.Contains('→') && set.Contains('★'));
        Assert.False(set.LacksAnyOf("ő → ★"));
        // AddFrom returns whether the set grew; here each character is already known.
        Assert.False(set.AddFrom("ő again"));
        Assert.Equal(before + 3, set.Count);
    }

    [Fact]
    public void Control_and_format_characters_get_no_glyph()
    {
        var set = new GlyphSet();
        var before = set.Count;
        Assert.False(set.AddFrom("a\tb\nc\u200B\u2028"));
        Assert.Equal(before, set.Count);
    }

    [Fact]
    public void A_character_beyond_the_basic_plane_is_one_codepoint()
    {
        var set = new GlyphSet();
        set.AddFrom("\U0001F600");
        Assert.True(set.Contains(0x1F600));
        // 0xD83D is the first half of the surrogate pair for U+1F600 and must not become an entry
        // of its own.
        Assert.False(set.Contains(0xD83D));
    }
}
