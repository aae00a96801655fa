/*
 * Runs named byte arrays through the media check and compares its verdict, null for a usable file
 * or else a sentence that says what is wrong. The table covers good, cut, misnamed and oversized
 * pictures and sounds, and one theory runs all its rows. The size limit has its own test, because
 * it is checked on a file on disk. Two helpers at the end patch WAV headers for cases the samples
 * do not cover.
 */
using System.Buffers.Binary;

namespace Quillmere.Content.Tests;

/// <summary>What the app can show and play, decided from the bytes with the decoders it uses.</summary>
public sealed class MediaCheckTests
{
    /// <summary>
    /// The last value is null for a file that must be accepted, or a fragment of the problem. A
    /// JPEG named .png passes, but a WAV named .ogg does not: for these sounds the extension must
    /// fit the bytes. The pixel limit is 4096 × 4096 = 16,777,216, so 4097 × 4096 = 16,781,312 is
    /// just one column too many.
    /// </summary>
    public static TheoryData<string, string, byte[], string?> Files => new()
    {
        { "a PNG", "p.png", MediaSamples.Png(), null },
        { "a JPEG", "p.jpg", MediaSamples.Jpeg4x3, null },
        { "a JPEG named .png", "p.png", MediaSamples.Jpeg4x3, null },
        { "text saved as a picture", "not a picture.png", "hello\n"u8.ToArray(), "\"not a picture.png\" is not a picture that can be read (a PNG or a JPEG)" },
        { "a cut PNG", "p.png", MediaSamples.Png(64, 64)[..60], "is not a picture that can be read" },
        { "a cut JPEG", "p.jpg", MediaSamples.Jpeg4x3[..120], "is not a picture that can be read" },
        { "a picture bomb", "bomb.png", PngWriter.Claiming(10_000, 10_000), "is 10000 × 10000 pixels, more than the 16,777,216 pixels a picture may have" },
        { "a bomb too large to describe", "bomb.png", PngWriter.Claiming(50_000, 50_000), "is not a picture that can be read" },
        { "a picture just over the pixel limit", "wide.png", PngWriter.Claiming(4097, 4096), "is 4097 × 4096 pixels" },
        { "no bytes", "p.png", [], "is not a picture that can be read" },
        { "an Ogg Vorbis sound", "s.ogg", MediaSamples.OggHalfSecond, null },
        { "a WAV", "s.wav", MediaSamples.Wav(), null },
        { "an MP3", "s.mp3", MediaSamples.Mp3, null },
        { "a cut Ogg", "s.ogg", MediaSamples.OggHalfSecond[..200], "\"s.ogg\" is not a sound that can be played" },
        { "a WAV named .ogg", "s.ogg", MediaSamples.Wav(), "is not a sound that can be played" },
        { "an Ogg named .wav", "s.wav", MediaSamples.OggHalfSecond, "is not a sound that can be played (no RIFF WAVE header)" },
        { "a picture named .mp3", "s.mp3", MediaSamples.Png(), "is not a sound that can be played" },
        { "a WAV without sound", "s.wav", MediaSamples.Wav(0), "is not a sound that can be played (a WAV without sound)" },
        { "a compressed WAV", "s.wav", WithWavFormat(MediaSamples.Wav(), 0x55), "is not a sound that can be played (a WAV in a compressed format)" },
        { "a WAV of 700 s", "s.wav", LongQuietWav(700), "is not a sound that can be played (700 s long, more than the 600 s a sound may last)" },
        { "a name that is no media name", "notes.txt", "hello"u8.ToArray(), "\"notes.txt\" is not a plain name of a picture or a sound" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_is_used_only_when_it_decodes_as_its_name_says(string what, string name, byte[] data, string? problem)
    {
        var found = MediaCheck.Problem(name, data);
        // A file accepted by mistake gives null here, which fails Contains too.
        if (problem is null) Assert.True(found is null, $"{what}: {found}");
        else Assert.Contains(problem, found);
    }

    [Fact]
    public void A_file_over_20_MB_is_refused_before_it_is_read()
    {
        var path = Path.GetTempFileName();
        try
        {
            // Setting the length makes a file one byte over the limit without building that many
            // bytes in memory. It holds no picture, so a message about size, not decoding, shows
            // that the size is looked at first.
            using (var file = File.OpenWrite(path)) file.SetLength(ContentLimits.MaxMediaBytes + 1);
            // The name in the message is the first argument, not that of the temporary file. One
            // byte over still rounds to 20.0 MB.
            Assert.Equal("\"big.jpg\" is 20.0 MB, larger than the 20 MB a file may have", MediaCheck.ProblemOfFile("big.jpg", path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Overwrites the format tag, two bytes at offset 20 of a WAV with the usual header layout. The
    /// array passed in is changed itself, not a copy.
    /// </summary>
    private static byte[] WithWavFormat(byte[] wav, short format)
    {
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(20), format);
        return wav;
    }

    /// <summary>A long WAV in few bytes: 8-bit mono at 1 kHz, so its length cap is reached well under the size cap.</summary>
    private static byte[] LongQuietWav(int seconds)
    {
        // Starts from a WAV without samples, so that only the header has to be patched before the
        // sound is added.
        var wav = MediaSamples.Wav(0);
        const int rate = 1000;
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), rate);
        // Bytes per second equal samples per second, because a sample takes one byte; the two
        // fields after it must say the same, 1 byte a frame and 8 bits.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), rate);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(32), 1);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), 8);
        // The declared data size must equal the bytes appended below: 700 s × 1000 = 700,000.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), seconds * rate);
        return [.. wav, .. new byte[seconds * rate]];
    }
}
