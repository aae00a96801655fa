using Quillmere.Platform.Core;

namespace Quillmere.Platform.Audio;

/// <summary>A sound source on a screen object: one main clip plus any number of one-shots.</summary>
public sealed class SoundPlayer : Component
{
    private Voice? _main;
    private List<Voice> _oneShots = [];
    private float _volume = 1f;
    private bool _mute;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; ApplyVolume(); }
    }

    private AudioBackend Backend => Engine.Audio;

    private float Effective(float scale = 1f) => _mute ? 0f : _volume * scale;

    /// <summary>True while the main clip or a one-shot still sounds.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_main != null && Backend.IsPlaying(_main)) return true;
            foreach (var v in _oneShots)
                if (Backend.IsPlaying(v)) return true;
            return false;
        }
    }

    /// <summary>Plays the main clip from the start (restarting it if it plays).</summary>
    public void Play()
    {
        if (_main != null) Backend.Stop(_main);
        _main = Clip == null ? null : Backend.Play(Clip, Effective(), Loop);
    }

    /// <summary>Plays a clip over whatever sounds, at the player's volume times the scale.</summary>
    public void PlayOneShot(SoundClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        // Without a predicate: one would capture the player, and a tap plays a one-shot.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
            if (!Backend.IsPlaying(_oneShots[i])) _oneShots.RemoveAt(i);
        _oneShots.Add(Backend.Play(clip, Effective(volumeScale), loop: false));
    }

    /// <summary>Cuts whatever the player sounds and plays the clip once, alone.</summary>
    public void PlayAlone(SoundClip? clip, float volumeScale = 1f)
    {
        Stop();
        PlayOneShot(clip, volumeScale);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        if (_main != null) Backend.Stop(_main);
        _main = null;
        foreach (var v in _oneShots) Backend.Stop(v);
        _oneShots.Clear();
    }

    private void ApplyVolume()
    {
        if (Owner?.Engine == null) return;
        if (_main != null) Backend.SetVolume(_main, Effective());
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected override void OnCloned()
    {
        _main = null;
        _oneShots = [];
    }
}
