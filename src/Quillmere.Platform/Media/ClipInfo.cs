using NVorbis;

namespace Quillmere.Platform.Media;

/// <summary>The playing length of a sound file, read from its headers without decoding the sound.</summary>
public static class ClipInfo
{
    /// <summary>
    /// Length in seconds of a WAV, OGG (Vorbis) or MP3 file, chosen by <paramref name="extension"/>
    /// (".wav" or "wav", any case). Unknown formats and unreadable data give 0.
    /// </summary>
    public static float LengthSeconds(byte[] data, string extension)
    {
        if (data is null || data.Length == 0) return 0;
        try
        {
            return extension.TrimStart('.').ToLowerInvariant() switch
            {
                "wav" or "wave" => WavHeader.LengthSeconds(data),
                "ogg" => OggLengthSeconds(data),
                "mp3" => Mp3FrameScanner.LengthSeconds(data),
                _ => 0,
            };
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Any damage the readers did not foresee still only means "length unknown".
            return 0;
        }
    }

    private static float OggLengthSeconds(byte[] data)
    {
        using var reader = new VorbisReader(new MemoryStream(data, writable: false), closeOnDispose: true);
        var seconds = reader.TotalTime.TotalSeconds;
        return double.IsFinite(seconds) && seconds > 0 ? (float)seconds : 0;
    }
}
