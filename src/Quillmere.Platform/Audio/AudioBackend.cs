namespace Quillmere.Platform.Audio;

/// <summary>Plays clips. One voice per started clip; the engine asks each frame whether it still plays.</summary>
public abstract class AudioBackend
{
    /// <summary>Overall volume, 0 to 1.</summary>
    public virtual float ListenerVolume { get; set; } = 1f;

    public abstract Voice Play(SoundClip clip, float volume, bool loop);

    public abstract void Stop(Voice voice);

    public abstract void SetVolume(Voice voice, float volume);

    public abstract bool IsPlaying(Voice voice);

    /// <summary>Called once per frame (streams are fed here).</summary>
    public virtual void Update() { }

    /// <summary>Seconds within which <see cref="Update"/> must run again (a stream to feed, a loop to restart); null: no need.</summary>
    public virtual double? UpdateDueIn => null;

    /// <summary>Holds every voice where it is (the game pauses); <see cref="ResumeAll"/> plays them on.</summary>
    public virtual void PauseAll() { }

    public virtual void ResumeAll() { }

    public virtual void Shutdown() { }

    /// <summary>The clip's scene has gone: its decoded copy may go unless it is still sounding.</summary>
    public virtual void Release(SoundClip clip) { }

    /// <summary>Every clip started, in order, for scripts and tests.</summary>
    public List<string> History { get; } = [];

    private Voice? _spoken;

    /// <summary>The caption of the spoken clip started last, while it still sounds; null otherwise.</summary>
    public string? Caption => _spoken is { } voice && IsPlaying(voice) ? voice.Clip.Caption : null;

    /// <summary>Called by each backend for every voice it starts: the history, and the caption it may show.</summary>
    protected Voice Started(Voice voice)
    {
        History.Add(voice.Clip.Name);
        if (voice.Clip.Caption != null) _spoken = voice;
        return voice;
    }
}
