using Quillmere.Platform.Core;

namespace Quillmere.Platform.Audio;

/// <summary>The overall volume of everything the app plays.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => Engine.Current.Audio.ListenerVolume;
        set => Engine.Current.Audio.ListenerVolume = Math.Clamp(value, 0f, 1f);
    }
}
