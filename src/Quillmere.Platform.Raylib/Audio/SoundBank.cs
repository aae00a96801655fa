using Quillmere.Platform.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Audio;

/// <summary>One channel of a short clip: the clip's sound or an alias of it, and the voice that holds it.</summary>
internal sealed class SoundSlot(Sound sound)
{
    public Sound Sound { get; } = sound;
    public Voice? Owner { get; set; }
    public bool IsSounding => RL.IsSoundPlaying(Sound);
}

/// <summary>
/// A short clip decoded once, with aliases (which share its samples) so that one-shots of the same clip
/// can overlap. When every channel is busy the one started longest ago is taken over.
/// </summary>
internal sealed class SoundBank : IDisposable
{
    private readonly List<SoundSlot> _slots = [];
    private int _nextSteal;

    private SoundBank(Sound sound) => _slots.Add(new SoundSlot(sound));

    public IReadOnlyList<SoundSlot> Slots => _slots;

    /// <summary>The clip as a sound, or null (with a log line) when its bytes do not decode.</summary>
    public static SoundBank? Load(SoundClip clip, Diagnostics.Logger log)
    {
        var wave = RL.LoadWaveFromMemory(clip.Extension, clip.Data);
        if (!RL.IsWaveValid(wave))
        {
            log.Write($"Sound '{clip.Name}' ({clip.Extension}) could not be decoded; it plays silently.");
            return null;
        }
        var sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        if (RL.IsSoundValid(sound)) return new SoundBank(sound);
        log.Write($"Sound '{clip.Name}' could not be loaded to the audio device; it plays silently.");
        return null;
    }

    /// <summary>A channel for a new voice: a free one, a new alias, or the oldest busy one.</summary>
    public SoundSlot Take(Voice voice)
    {
        var slot = _slots.FirstOrDefault(s => s.Owner == null || s.Owner.Stopped || (!s.IsSounding && !s.Owner.Loop));
        if (slot == null && _slots.Count < WindowSettings.MaxSoundAliases)
        {
            var alias = RL.LoadSoundAlias(_slots[0].Sound);
            if (RL.IsSoundValid(alias))
            {
                slot = new SoundSlot(alias);
                _slots.Add(slot);
            }
        }
        if (slot == null)
        {
            slot = _slots[_nextSteal % _slots.Count];
            _nextSteal++;
            RL.StopSound(slot.Sound);
        }
        slot.Owner = voice;
        return slot;
    }

    public void Dispose()
    {
        for (var i = _slots.Count - 1; i >= 1; i--) RL.UnloadSoundAlias(_slots[i].Sound);
        RL.UnloadSound(_slots[0].Sound);
        _slots.Clear();
    }
}
