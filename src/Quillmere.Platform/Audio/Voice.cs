/*
 * A backend's Play returns this handle, and its Stop, SetVolume and IsPlaying take it back.
 */
namespace Quillmere.Platform.Audio;

/// <summary>A clip being played.</summary>
public sealed class Voice(SoundClip clip, bool loop)
{
    public SoundClip Clip { get; } = clip;
    public bool Loop { get; } = loop;
    public object? Native { get; set; }
    /// <summary>
    /// Subtracted from the silent backend's clock to tell whether an unlooped clip still plays.
    /// </summary>
    public double StartedAt { get; set; }
    public bool Stopped { get; set; }
}
