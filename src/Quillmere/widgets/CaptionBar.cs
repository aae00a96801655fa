namespace Quillmere.Widgets;

/// <summary>
/// Shows what a spoken clip says while it plays (for children who cannot hear well, and to help early readers), on a
/// band over the scene; a setting beside the music one turns captions off. Taps pass through.
/// </summary>
public sealed class CaptionBar : Component
{
    /// <summary>Set in the scene: the band that shows and hides, and its text.</summary>
    public ScreenObject? band;
    public Text? text;

    private string? _shown;

    /// <summary>Captions show unless a grown-up turned them off (the preference "captions" = 0).</summary>
    public static bool CaptionsOn => Platform.Prefs.GetInt(PrefKeys.Captions, 1) != 0;

    protected override void OnStart() => Show(null);

    protected override void OnUpdate()
    {
        var caption = CaptionsOn ? Engine.Audio.Caption : null;
        if (!ReferenceEquals(caption, _shown)) Show(caption);
    }

    private void Show(string? caption)
    {
        _shown = caption;
        if (text != null) text.Content = caption ?? "";
        band?.SetActive(caption != null);
    }
}
