namespace Quillmere.Platform.Audio;

/// <summary>
/// Plays nothing but keeps time: a voice counts as playing for its clip's length, so sequences that wait
/// for a sound to end run as they would with sound. Its clock is the game's, so a pause holds its voices too.
/// </summary>
public sealed class SilentAudioBackend(Func<double> clock) : AudioBackend
{
    public override Voice Play(SoundClip clip, float volume, bool loop) => Started(new Voice(clip, loop) { StartedAt = clock() });

    public override void Stop(Voice voice) => voice.Stopped = true;

    public override void SetVolume(Voice voice, float volume) { }

    public override bool IsPlaying(Voice voice) =>
        !voice.Stopped && (voice.Loop || clock() - voice.StartedAt < voice.Clip.Length - 1e-6);
}
