/*
 * Checks ClipInfo.LengthSeconds, which works out a clip's length from its bytes and its extension.
 * Wav and Mp3 build files in memory, with tags, junk or false sizes on request, and MediaSamples
 * supplies the Ogg. Lengths pairs readable data with the expected seconds, while Unreadable and
 * the last test hold data that must give 0 without an exception.
 */
using System.Buffers.Binary;
using System.Text;
using Quillmere.Platform.Media;

namespace Quillmere.Tests.Services;

public sealed class ClipInfoTests
{
    /// <summary>
    /// Builds a silent WAV. Without the extra chunk the header takes 44 bytes: 12 for RIFF and
    /// WAVE, 24 for the fmt chunk, 8 for the data chunk's name and size. declaredDataSize changes
    /// only the size field, not the bytes that follow.
    /// </summary>
    private static byte[] Wav(int sampleRate, short channels, short bits, int frames, uint? declaredDataSize = null, bool extraChunk = false)
    {
        var blockAlign = (short)(channels * bits / 8);
        var data = new byte[frames * blockAlign];
        var s = new MemoryStream();
        var w = new BinaryWriter(s, Encoding.ASCII);
        w.Write("RIFF"u8);
        w.Write(0); // the RIFF size is not read
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            w.Write(3); // odd: padded to 4
            // Three bytes of content and one of padding; a reader that skips only the declared 3
            // would miss the start of "fmt ".
            w.Write(new byte[4]);
        }
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write(channels);
        w.Write(sampleRate);
        w.Write(sampleRate * blockAlign);
        w.Write(blockAlign);
        w.Write(bits);
        w.Write("data"u8);
        w.Write(declaredDataSize ?? (uint)data.Length);
        w.Write(data);
        return s.ToArray();
    }

    // MPEG-1 layer III, 128 kbit/s, 44.1 kHz: 417-byte frames (418 with padding) of 1152 samples.
    private static byte[] Mp3Frame(bool padded)
    {
        // 144 × 128000 / 44100 is 417.96, cut to 417; the padding adds one byte.
        var frame = new byte[padded ? 418 : 417];
        frame[0] = 0xFF;
        frame[1] = 0xFB;
        // The 0x02 bit tells the reader that this frame is one byte longer, and so where the next
        // one starts.
        frame[2] = (byte)(0x90 | (padded ? 0x02 : 0));
        frame[3] = 0x64;
        return frame;
    }

    private static byte[] Mp3(int frames, bool id3 = false, bool id3v1 = false, int garbageAfter = -1)
    {
        var s = new MemoryStream();
        if (id3)
        {
            // ID3v2 header announcing 300 bytes of tag, full of sync-like bytes that must not count.
            s.Write([(byte)'I', (byte)'D', (byte)'3', 3, 0, 0, 0, 0, 0x02, 0x2C]);
            // The tag size holds 7 bits per byte: 0x02, 0x2C is 2 × 128 + 44 = 300.
            s.Write(Enumerable.Repeat((byte)0xFF, 300).ToArray());
        }
        for (var i = 0; i < frames; i++)
        {
            // Mixing both sizes makes a reader that assumes a fixed frame length lose its place.
            s.Write(Mp3Frame(padded: i % 3 == 0));
            if (i == garbageAfter) s.Write("junk between frames"u8);
        }
        if (id3v1) s.Write([.. "TAG"u8.ToArray(), .. new byte[125]]);
        return s.ToArray();
    }

    private const double Mp3FrameSeconds = 1152.0 / 44100;

    /// <summary>
    /// The extension works with or without its dot and in either case. For the WAV cut short, 8000
    /// of 16000 bytes remain; at 2 bytes a sample that is 4000 samples, or 0.5 s at 8000 Hz, so the
    /// bytes present count rather than the declared size.
    /// </summary>
    public static TheoryData<string, byte[], string, double> Lengths => new()
    {
        { "wav 16-bit stereo 1 s", Wav(44100, 2, 16, 44100), ".wav", 1.0 },
        { "wav 8-bit mono 0.25 s", Wav(8000, 1, 8, 2000), "wav", 0.25 },
        { "wav with a padded extra chunk", Wav(22050, 1, 16, 11025, extraChunk: true), ".WAV", 0.5 },
        { "wav streamed, size unset", Wav(8000, 1, 16, 4000, declaredDataSize: 0xFFFFFFFF), ".wav", 0.5 },
        { "wav cut short", Wav(8000, 1, 16, 8000)[..(44 + 8000)], ".wav", 0.5 },
        { "mp3 plain", Mp3(100), ".mp3", 100 * Mp3FrameSeconds },
        { "mp3 with tags", Mp3(50, id3: true, id3v1: true), ".mp3", 50 * Mp3FrameSeconds },
        // The frame the junk follows cannot be told from a false sync, so it is not counted.
        { "mp3 with junk inside", Mp3(40, garbageAfter: 10), ".mp3", 39 * Mp3FrameSeconds },
        { "ogg vorbis", MediaSamples.OggHalfSecond, ".ogg", 0.5 },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Lengths_come_from_the_headers(string what, byte[] data, string extension, double seconds)
    {
        // An MP3 frame lasts about 0.026 s, so one frame too many or too few exceeds the
        // tolerance.
        Assert.True(Math.Abs(ClipInfo.LengthSeconds(data, extension) - seconds) < 0.001,
            $"{what}: {ClipInfo.LengthSeconds(data, extension)} s instead of {seconds} s");
    }

    /// <summary>
    /// The last two rows hold a valid WAV: the extension selects the reader, and the content is not
    /// used to guess it.
    /// </summary>
    public static TheoryData<string, byte[], string> Unreadable => new()
    {
        { "empty wav", [], ".wav" },
        { "text as wav", "<html>not found</html>"u8.ToArray(), ".wav" },
        { "wav without fmt", Encoding.ASCII.GetBytes("RIFF\0\0\0\0WAVEdata\x04\0\0\0abcd"), ".wav" },
        { "text as ogg", "<html>not found</html>"u8.ToArray(), ".ogg" },
        { "ogg cut to its start", MediaSamples.OggHalfSecond[..40], ".ogg" },
        { "text as mp3", "<html>not found</html>"u8.ToArray(), ".mp3" },
        { "unknown kind", Wav(8000, 1, 16, 8000), ".flac" },
        { "no extension", Wav(8000, 1, 16, 8000), "" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Unknown_or_damaged_data_gives_zero(string what, byte[] data, string extension)
    {
        Assert.True(ClipInfo.LengthSeconds(data, extension) == 0, what);
    }

    [Fact]
    public void A_huge_declared_chunk_does_not_crash()
    {
        var wav = Wav(8000, 1, 16, 10, extraChunk: false);
        // Offset 16 is the fmt chunk's size field, after 12 bytes of RIFF header and the 4 of "fmt
        // ".
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(16), 0xFFFFFFF0); // fmt chunk claims 4 GB
        Assert.Equal(0, ClipInfo.LengthSeconds(wav, ".wav"));
    }
}
