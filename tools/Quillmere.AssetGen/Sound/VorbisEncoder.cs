using System.Globalization;

namespace Quillmere.AssetGen.Sound;

/// <summary>Turns a synthesised clip into OGG Vorbis through sox.</summary>
public sealed class VorbisEncoder(string workDir)
{
    private int _count;

    public void Encode(Clip clip, string oggPath)
    {
        var wav = Path.Combine(workDir, $"clip_{_count++}.wav");
        WavFile.Write(wav, clip.Samples);
        // -R: repeatable, so re-runs give identical bytes.
        ExternalTools.Run(ExternalTools.Sox, "-R", wav, "-C", SoundSettings.VorbisQuality.ToString(CultureInfo.InvariantCulture), oggPath);
    }
}
