namespace Quillmere.Platform.Raylib.Text;

/// <summary>
/// One typeface: its advances and its atlases, one per pixel size, made when first needed. Without font
/// bytes every size draws with the built-in font.
/// </summary>
internal sealed class FaceFonts(string name, byte[]? trueType, int[] codepoints, Diagnostics.Logger log) : IDisposable
{
    private readonly Dictionary<int, FontAtlas> _atlases = [];
    private FontMetrics? _metrics;
    private FontAtlas? _builtIn;

    public FontMetrics Metrics =>
        _metrics ??= (trueType == null ? null : FontMetrics.FromTrueType(trueType, codepoints)) ?? FontMetrics.FromBuiltIn();

    /// <summary>The atlas to draw glyphs of about this many pixels with.</summary>
    public FontAtlas Atlas(float pixelSize)
    {
        if (trueType == null) return _builtIn ??= FontAtlas.FromBuiltIn();
        var size = AtlasSize(pixelSize);
        if (_atlases.TryGetValue(size, out var atlas)) return atlas;
        atlas = FontAtlas.FromTrueType(trueType, size, codepoints) ?? BuiltInInstead(size);
        _atlases[size] = atlas;
        return atlas;
    }

    private FontAtlas BuiltInInstead(int size)
    {
        log.Write($"Font '{name}' could not be rasterised at {size} px; its text uses the built-in font.");
        return _builtIn ??= FontAtlas.FromBuiltIn();
    }

    /// <summary>The smallest atlas size at least as large as the drawn size (the largest one beyond it).</summary>
    public static int AtlasSize(float pixelSize)
    {
        foreach (var s in WindowSettings.FontPixelSizes)
            if (s >= pixelSize) return s;
        return WindowSettings.FontPixelSizes[^1];
    }

    public void Dispose()
    {
        foreach (var a in _atlases.Values.Distinct()) a.Dispose();
        _atlases.Clear();
        _builtIn?.Dispose();
        _builtIn = null;
    }
}
