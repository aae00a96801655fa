namespace Quillmere.AssetGen.Sound;

/// <summary>Writes every sound of the app: synthesised effects, the music loop and the voices.</summary>
public static class SoundGenerator
{
    public const string MusicPath = "SFX/bgMusic";

    public static void Run(GenContext ctx)
    {
        if (!ToolsPresent()) return;

        // The whole SFX tree is generated, so clear it first: a renamed clip must not linger in a folder of clips.
        var sfxRoot = Path.Combine(ctx.AssetsDir, "SFX");
        if (Directory.Exists(sfxRoot)) Directory.Delete(sfxRoot, recursive: true);

        using var work = new WorkDir();
        var encoder = new VorbisEncoder(work.Path);
        foreach (var (path, make) in EffectCatalogue.All())
        {
            var clip = make();
            if (clip.Peak() > SoundSettings.PeakLevel) clip.Normalize();
            if (clip.Seconds <= SoundSettings.LongestWavSeconds) WavFile.Write(ctx.Asset(path + ".wav"), clip.Samples);
            else encoder.Encode(clip, ctx.Asset(path + ".ogg"));
        }

        encoder.Encode(MusicLoop.Compose(), ctx.Asset(MusicPath + ".ogg"));

        var speech = new SpeechMaker(work.Path);
        foreach (var line in VoiceLines.All())
        {
            var path = ctx.Asset($"{line.Folder}/{line.FileName}.ogg");
            if (line.Natural is { } natural) speech.Speak(natural, line.Text, path);
            else speech.Speak(line.Voice, line.Text, path);
        }

        Console.WriteLine($"sound: {Directory.GetFiles(sfxRoot, "*", SearchOption.AllDirectories).Length} files in {sfxRoot}");
    }

    /// <summary>Speech and OGG encoding need espeak-ng and sox; without them nothing is touched and the run fails.</summary>
    public static bool ToolsPresent()
    {
        if (ExternalTools.Missing(ExternalTools.Espeak, ExternalTools.Sox).Count == 0) return true;
        Console.Error.WriteLine("ERROR: sounds and voices were NOT generated; the committed files were left as they are.");
        Environment.ExitCode = 1;
        return false;
    }
}
