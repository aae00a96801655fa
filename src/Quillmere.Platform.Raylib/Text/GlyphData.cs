using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Text;

/// <summary>Rasterises TrueType bytes at a size and hands the glyphs to a reader, then frees them.</summary>
internal static unsafe class GlyphData
{
    /// <summary>The reader's result, or null when the bytes are no font.</summary>
    public static T? Read<T>(byte[] ttf, int size, int[] codepoints, Func<IntPtr, T?> read) where T : class
    {
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
            glyphs = RL.LoadFontData(data, ttf.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        try { return read((IntPtr)glyphs); }
        finally { RL.UnloadFontData(glyphs, codepoints.Length); }
    }
}
