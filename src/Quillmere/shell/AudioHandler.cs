namespace Quillmere.Shell;

/// <summary>The menu's music and interface sounds, and the stored mute and volume.</summary>
public sealed class AudioHandler : Component
{
    private bool isMute;

    /// <summary>Menu tap sounds, played by index; set in the scene.</summary>
    public SoundClip?[] menuSounds = [];
    public SoundClip? tap_button;
    public SoundClip? popup;

    private SoundPlayer? source;
    private SoundPlayer? sfx;
    private SoundClip? mainMenuMusic;
    private readonly string filename = ShellResources.MenuMusic;

    /// <summary>The music player, for controllers and tests that read its level.</summary>
    public SoundPlayer? Source => source;

    protected override void OnCreate()
    {
        source = Owner.Add<SoundPlayer>();
        sfx = Owner.Add<SoundPlayer>();
        source.PlayOnEnable = false;
        source.Loop = true;
        source.Mute = isMute;
        source.Volume = 1f;
        AudioListener.Volume = 1f;
        mainMenuMusic = Assets.Clip(filename);
        PlayMainMenuMusic(true);
        isMute = false;
    }

    public void PlayMainMenuMusic(bool play)
    {
        var muted = ConvertToBool(Prefs.GetString(PrefKeys.Mute));
        if (source == null) return;
        source.Clip = mainMenuMusic;
        source.Mute = muted;
        if (play) source.Play();
        else source.Stop();
    }

    /// <summary>Brings the menu music back when it is not already playing, so a close never restarts it.</summary>
    public void ResumeMainMenuMusic()
    {
        if (source is { IsPlaying: false }) PlayMainMenuMusic(true);
    }

    public void SetMute(bool mute)
    {
        if (source == null) return;
        source.Mute = mute;
        isMute = mute;
        Prefs.SetString(PrefKeys.Mute, mute ? "True" : "False");
    }

    public static bool ConvertToBool(string val) => val == "True";

    public void SetAudioLevel(float level)
    {
        if (source == null) return;
        source.Volume = level;
        Prefs.SetFloat(PrefKeys.Volume, level);
    }

    public void TapMenuButton(int index)
    {
        if (index >= 0 && index < menuSounds.Length) source?.PlayOneShot(menuSounds[index], 1f);
    }

    public void TapButton() => sfx?.PlayOneShot(tap_button, 1f);

    public void ShowPopup() => sfx?.PlayOneShot(popup, 1f);
}
