namespace Quillmere.Shell;

/// <summary>
/// The characters screen: a tap on a character plays one of its voices at random, with the menu music
/// lowered while it speaks and climbing back by a tenth each second afterwards.
/// </summary>
public sealed class CharactersUI : Component
{
    private const float DuckedLevel = 0.1f;
    private const float FadeStart = 0.3f;
    private const float FadeStep = 0.1f;
    /// <summary>How often the music climbs a step while the screen is shown.</summary>
    internal const float FadePeriod = 1f;

    /// <summary>The menu music; set in the scene.</summary>
    public AudioHandler? audioHandler;

    private readonly List<SoundClip> charSFX = [];
    private SoundPlayer? _source;
    private readonly List<int> counter = [];
    private float ctrFade = FadeStart;

    public float FadeCounter => ctrFade;

    protected override void OnStart()
    {
        _source = Owner.Components.OfType<SoundPlayer>().Skip(1).FirstOrDefault();
        charSFX.AddRange(Assets.Clips(ShellResources.CharacterVoices));
    }

    protected override void OnEnable() => InvokeRepeating(nameof(FadeInBackground), 0f, FadePeriod);

    protected override void OnDisable() => CancelInvoke(nameof(FadeInBackground));

    public void SetName(string name)
    {
        for (var i = 0; i < charSFX.Count; i++)
            if (charSFX[i].Name.Contains(name, StringComparison.Ordinal)) counter.Add(i);
        if (counter.Count > 0) PlaySFX(counter[Rng.Range(0, counter.Count)]);
        counter.Clear();
    }

    public void StopEvents() => _source?.Stop();

    private void PlaySFX(int index)
    {
        if (_source == null) return;
        if (_source.IsPlaying) _source.Stop();
        ctrFade = FadeStart;
        _source.PlayOneShot(charSFX[index], 1f);
        audioHandler?.SetAudioLevel(DuckedLevel);
    }

    private void FadeInBackground()
    {
        if (_source is { IsPlaying: true }) return;
        if (ctrFade < 1f)
        {
            audioHandler?.SetAudioLevel(ctrFade);
            ctrFade += FadeStep;
        }
    }
}
