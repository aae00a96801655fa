using Quillmere.Platform.Audio;
using Quillmere.Platform.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Audio;

/// <summary>
/// Plays clips on the audio device: short clips as sounds (with aliases for overlapping one-shots), long
/// clips as streams fed every frame. A clip that does not decode is timed like the silent backend does.
/// </summary>
internal sealed class RaylibAudioBackend(Func<double> clock, Logger log) : AudioBackend
{
    private readonly List<MusicStream> _streams = [];
    private readonly List<SoundBank> _banks = [];
    private readonly List<MusicStream> _pausedStreams = [];
    private readonly List<SoundSlot> _pausedSlots = [];
    private bool _shutDown;

    /// <summary>Opens the device; false when the machine has none.</summary>
    public static bool OpenDevice()
    {
        RL.InitAudioDevice();
        return RL.IsAudioDeviceReady();
    }

    public override float ListenerVolume
    {
        get => base.ListenerVolume;
        set
        {
            base.ListenerVolume = value;
            if (!_shutDown) RL.SetMasterVolume(Math.Clamp(value, 0f, 1f));
        }
    }

    public override Voice Play(SoundClip clip, float volume, bool loop)
    {
        var voice = Started(new Voice(clip, loop) { StartedAt = clock() });
        if (_shutDown) return voice;
        if (clip.IsLong)
        {
            if (MusicStream.Open(clip, log) is not { } stream) return voice;
            stream.Start(volume, loop);
            _streams.Add(stream);
            voice.Native = stream;
            return voice;
        }
        if (Bank(clip) is not { } bank) return voice;
        var slot = bank.Take(voice);
        RL.SetSoundVolume(slot.Sound, volume);
        RL.PlaySound(slot.Sound);
        voice.Native = slot;
        return voice;
    }

    /// <summary>A sound still sounding keeps its samples until the device shuts down.</summary>
    public override void Release(SoundClip clip)
    {
        if (_shutDown || clip.NativeHandle is not SoundBank bank || bank.Slots.Any(s => s.IsSounding)) return;
        bank.Dispose();
        _banks.Remove(bank);
        clip.NativeHandle = null;
    }

    /// <summary>The clip's decoded sound, made once; a clip that failed to decode is not tried again.</summary>
    private SoundBank? Bank(SoundClip clip)
    {
        if (clip.NativeHandle is SoundBank known) return known;
        if (clip.NativeHandle is UndecodableClip) return null;
        var bank = SoundBank.Load(clip, log);
        clip.NativeHandle = (object?)bank ?? UndecodableClip.Instance;
        if (bank != null) _banks.Add(bank);
        return bank;
    }

    private sealed class UndecodableClip
    {
        public static readonly UndecodableClip Instance = new();
    }

    public override void Stop(Voice voice)
    {
        voice.Stopped = true;
        switch (voice.Native)
        {
            case MusicStream m:
                m.Dispose();
                _streams.Remove(m);
                break;
            case SoundSlot s when s.Owner == voice:
                RL.StopSound(s.Sound);
                s.Owner = null;
                break;
        }
    }

    public override void SetVolume(Voice voice, float volume)
    {
        switch (voice.Native)
        {
            case MusicStream m: m.SetVolume(volume); break;
            case SoundSlot s when s.Owner == voice: RL.SetSoundVolume(s.Sound, volume); break;
        }
    }

    public override bool IsPlaying(Voice voice) => !voice.Stopped && voice.Native switch
    {
        MusicStream m => m.IsPlaying,
        // A looping sound counts as playing between its end and its restart in the next update.
        SoundSlot s => s.Owner == voice && (voice.Loop || s.IsSounding),
        _ => voice.Loop || clock() - voice.StartedAt < voice.Clip.Length - 1e-6,
    };

    /// <summary>A stream's buffers last about a tenth of a second; a loop is restarted where it ends.</summary>
    public override double? UpdateDueIn
    {
        get
        {
            if (_streams.Count > 0) return StreamFeedSeconds;
            // By index: asked after every frame, it makes no enumerators.
            foreach (var bank in _banks)
                for (var i = 0; i < bank.Slots.Count; i++)
                    if (bank.Slots[i].Owner is { Loop: true, Stopped: false }) return StreamFeedSeconds;
            return null;
        }
    }

    private const double StreamFeedSeconds = 0.04;

    public override void Update()
    {
        for (var i = _streams.Count - 1; i >= 0; i--)
            if (!_streams[i].Update()) _streams.RemoveAt(i);
        foreach (var bank in _banks)
            foreach (var slot in bank.Slots)
                if (slot.Owner is { Loop: true, Stopped: false } && !slot.IsSounding) RL.PlaySound(slot.Sound);
    }

    public override void PauseAll()
    {
        if (_shutDown) return;
        foreach (var stream in _streams)
            if (stream.IsPlaying)
            {
                stream.Pause();
                _pausedStreams.Add(stream);
            }
        foreach (var slot in _banks.SelectMany(b => b.Slots))
            if (slot.Owner is { Stopped: false } && slot.IsSounding)
            {
                RL.PauseSound(slot.Sound);
                _pausedSlots.Add(slot);
            }
    }

    public override void ResumeAll()
    {
        if (!_shutDown)
        {
            foreach (var stream in _pausedStreams) stream.Resume();
            foreach (var slot in _pausedSlots)
                if (slot.Owner is { Stopped: false }) RL.ResumeSound(slot.Sound);
        }
        _pausedStreams.Clear();
        _pausedSlots.Clear();
    }

    public override void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        foreach (var s in _streams) s.Dispose();
        _streams.Clear();
        foreach (var b in _banks) b.Dispose();
        _banks.Clear();
        RL.CloseAudioDevice();
    }
}
