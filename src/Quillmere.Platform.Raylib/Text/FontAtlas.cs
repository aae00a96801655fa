using Quillmere.Platform.Raylib.Drawing;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Text;

/// <summary>Where one glyph lies in an atlas (padding included) and how it sits on its line box, in atlas pixels.</summary>
internal readonly record struct AtlasGlyph(float X, float Y, float Width, float Height, float OffsetX, float OffsetY);

/// <summary>
/// One typeface rasterised at one pixel size into a texture with premultiplied alpha. The line box is
/// <see cref="Size"/> pixels tall; glyph offsets are measured from its top-left corner.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private readonly Dictionary<int, AtlasGlyph> _glyphs;
    private bool _disposed;

    private FontAtlas(int size, Texture2D texture, Dictionary<int, AtlasGlyph> glyphs)
    {
        Size = size;
        Texture = texture;
        _glyphs = glyphs;
    }

    public int Size { get; }
    public Texture2D Texture { get; }

    public bool TryGet(int codepoint, out AtlasGlyph glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>Rasterises TrueType bytes at a size; null when the bytes are no font.</summary>
    public static FontAtlas? FromTrueType(byte[] ttf, int size, int[] codepoints) =>
        GlyphData.Read(ttf, size, codepoints, p => FromGlyphs((GlyphInfo*)p, size, codepoints.Length));

    private static FontAtlas? FromGlyphs(GlyphInfo* glyphs, int size, int count)
    {
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, count, size, WindowSettings.GlyphPadding, 1);
        try
        {
            if (atlas.Data == null || recs == null) return null;
            var map = new Dictionary<int, AtlasGlyph>(count);
            for (var i = 0; i < count; i++)
                map[glyphs[i].Value] = Glyph(recs[i], glyphs[i], WindowSettings.GlyphPadding);
            var texture = UploadGrayAlpha(atlas);
            return texture.Id == 0 ? null : new FontAtlas(size, texture, map);
        }
        finally
        {
            RL.UnloadImage(atlas);
            if (recs != null) RL.MemFree(recs);
        }
    }

    /// <summary>The graphics layer's small built-in font (ASCII only), for when the font files are missing.</summary>
    public static FontAtlas FromBuiltIn()
    {
        var font = RL.GetFontDefault();
        var image = RL.LoadImageFromTexture(font.Texture);
        try
        {
            var map = new Dictionary<int, AtlasGlyph>(font.GlyphCount);
            for (var i = 0; i < font.GlyphCount; i++)
                map[font.Glyphs[i].Value] = Glyph(font.Recs[i], font.Glyphs[i], font.GlyphPadding);
            RL.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            return new FontAtlas(font.BaseSize, Upload(PremultipliedColor.Pixels(rgba), image.Width, image.Height), map);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    private static AtlasGlyph Glyph(Rectangle rec, GlyphInfo info, int padding) =>
        new(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding,
            info.OffsetX - padding, info.OffsetY - padding);

    /// <summary>The atlas is white with coverage in alpha; premultiplied that is coverage in all four channels.</summary>
    private static Texture2D UploadGrayAlpha(Image atlas)
    {
        var count = atlas.Width * atlas.Height;
        var src = new ReadOnlySpan<byte>(atlas.Data, count * 2);
        var rgba = new byte[count * 4];
        for (var i = 0; i < count; i++)
        {
            var a = src[2 * i + 1];
            rgba[4 * i] = rgba[4 * i + 1] = rgba[4 * i + 2] = rgba[4 * i + 3] = a;
        }
        return Upload(rgba, atlas.Width, atlas.Height);
    }

    private static Texture2D Upload(byte[] rgba, int width, int height)
    {
        Texture2D tex;
        fixed (byte* p = rgba)
            tex = RL.LoadTextureFromImage(new Image
            {
                Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            });
        if (tex.Id != 0)
        {
            RL.SetTextureFilter(tex, TextureFilter.Bilinear);
            RL.SetTextureWrap(tex, TextureWrap.Clamp);
        }
        return tex;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (Texture.Id != 0) RL.UnloadTexture(Texture);
    }
}
