using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.UI;

namespace Quillmere.Platform.Raylib.Text;

/// <summary>
/// The app's typefaces, read from the fonts folder of the assets as bytes. A character that no atlas has yet
/// is added to the glyph set, and every face is rebuilt with it before the next frame.
/// </summary>
internal sealed class FontCache(string assetsRoot, Logger log) : IDisposable
{
    private readonly GlyphSet _glyphs = new();
    private readonly Dictionary<FontFace, FaceFonts> _faces = [];
    private readonly Dictionary<FontFace, byte[]?> _bytes = [];
    private bool _rebuild;

    /// <summary>Changes whenever the faces are rebuilt with more characters, so cached layouts are measured
    /// again with the new advances.</summary>
    public int Version { get; private set; }

    /// <summary>Characters were asked for that the next frame will have: that frame must be drawn.</summary>
    public bool HasPendingGlyphs => _rebuild;

    public FaceFonts Face(FontFace face)
    {
        if (_faces.TryGetValue(face, out var fonts)) return fonts;
        fonts = new FaceFonts(WindowSettings.FontFiles[face], Bytes(face), _glyphs.ToArray(), log);
        _faces[face] = fonts;
        return fonts;
    }

    /// <summary>Notes characters of the text that the atlases lack; they appear from the next frame on.</summary>
    public void Require(string text)
    {
        if (_glyphs.LacksAnyOf(text) && _glyphs.AddFrom(text)) _rebuild = true;
    }

    /// <summary>Call between frames: rebuilds the faces when characters were added (never mid-frame, while
    /// the batch may still use an atlas).</summary>
    public void ApplyPendingGlyphs()
    {
        if (!_rebuild) return;
        _rebuild = false;
        foreach (var f in _faces.Values) f.Dispose();
        _faces.Clear();
        Version++;
    }

    private byte[]? Bytes(FontFace face)
    {
        if (_bytes.TryGetValue(face, out var known)) return known;
        var path = Path.Combine(assetsRoot, WindowSettings.FontFiles[face]);
        byte[]? bytes = null;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Font '{path}' cannot be read ({e.Message}); {face} text uses the built-in font.");
        }
        _bytes[face] = bytes;
        return bytes;
    }

    public void Dispose()
    {
        foreach (var f in _faces.Values) f.Dispose();
        _faces.Clear();
    }
}
