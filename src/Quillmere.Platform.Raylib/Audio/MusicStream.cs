using System.Runtime.InteropServices;
using System.Text;
using Quillmere.Platform.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Audio;

/// <summary>
/// A long clip decoded while it plays. The decoder reads the encoded bytes for as long as the stream lives,
/// so they are copied to memory that the garbage collector does not move.
/// </summary>
internal sealed unsafe class MusicStream : IDisposable
{
    // Not readonly: the loop flag lives in the struct that every update call is handed.
    private Music _music;
    private byte* _data;

    private MusicStream(Music music, byte* data)
    {
        _music = music;
        _data = data;
    }

    public bool Finished { get; private set; }

    public static MusicStream? Open(SoundClip clip, Diagnostics.Logger log)
    {
        var data = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, clip.Data.Length));
        clip.Data.CopyTo(new Span<byte>(data, clip.Data.Length));
        var ext = Encoding.ASCII.GetBytes(clip.Extension + "\0");
        Music music;
        fixed (byte* e = ext)
            music = RL.LoadMusicStreamFromMemory((sbyte*)e, data, clip.Data.Length);
        if (RL.IsMusicValid(music)) return new MusicStream(music, data);
        NativeMemory.Free(data);
        log.Write($"Music '{clip.Name}' ({clip.Extension}) could not be decoded; it plays silently.");
        return null;
    }

    public void Start(float volume, bool loop)
    {
        _music.Looping = loop;
        RL.SetMusicVolume(_music, volume);
        RL.PlayMusicStream(_music);
    }

    public void SetVolume(float volume)
    {
        if (!Finished) RL.SetMusicVolume(_music, volume);
    }

    public bool IsPlaying => !Finished && RL.IsMusicStreamPlaying(_music);

    public void Pause()
    {
        if (!Finished) RL.PauseMusicStream(_music);
    }

    public void Resume()
    {
        if (!Finished) RL.ResumeMusicStream(_music);
    }

    /// <summary>Feeds the device; call every frame or the music stutters. False once a clip without loop has ended.</summary>
    public bool Update()
    {
        if (Finished) return false;
        RL.UpdateMusicStream(_music);
        if (RL.IsMusicStreamPlaying(_music)) return true;
        Dispose();
        return false;
    }

    public void Dispose()
    {
        if (Finished) return;
        Finished = true;
        RL.StopMusicStream(_music);
        RL.UnloadMusicStream(_music);
        NativeMemory.Free(_data);
        _data = null;
    }
}
