namespace Quillmere.AssetGen.Sound;

/// <summary>The numbers every sound of the app is made with, kept together so clips match.</summary>
public static class SoundSettings
{
    /// <summary>Mono at 22 050 Hz: enough for a tablet speaker, half the size of CD rate.</summary>
    public const int SampleRate = 22050;

    /// <summary>Peak level of every finished clip (about −1 dBFS), so nothing clips after encoding.</summary>
    public const float PeakLevel = 0.89f;

    /// <summary>Vorbis quality passed to sox (-C); 3 is clear for speech and music at this rate.</summary>
    public const int VorbisQuality = 3;

    /// <summary>Effects up to this length stay WAV (instant to decode); longer ones are OGG to save space.</summary>
    public const double LongestWavSeconds = 1.5;

    /// <summary>Music tempo and length: 16 bars of 4/4 at 120 BPM is a 32 s loop.</summary>
    public const int MusicBpm = 120;
    public const int MusicBars = 16;
}
