namespace Quillmere.Platform.Media;

/// <summary>
/// Estimates an MP3's length by walking its MPEG audio frame headers and adding up their
/// durations (exact for constant and variable bit rates alike). A leading ID3v2 tag is skipped.
/// </summary>
internal static class Mp3FrameScanner
{
    private const int HeaderBytes = 4;
    private const int Id3HeaderBytes = 10;
    private const int Id3v1Bytes = 128;

    // Kilobits per second by bit-rate index; rows: MPEG-1 layer I, II, III, MPEG-2/2.5 layer I, II and III.
    private static readonly int[][] BitRates =
    [
        [0, 32, 64, 96, 128, 160, 192, 224, 256, 288, 320, 352, 384, 416, 448],
        [0, 32, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 384],
        [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320],
        [0, 32, 48, 56, 64, 80, 96, 112, 128, 144, 160, 176, 192, 224, 256],
        [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160],
    ];

    // Hertz by sample-rate index for MPEG-1; MPEG-2 halves them and MPEG-2.5 quarters them.
    private static readonly int[] Mpeg1SampleRates = [44100, 48000, 32000];

    public static float LengthSeconds(ReadOnlySpan<byte> data)
    {
        var position = SkipId3(data);
        var seconds = 0.0;
        while (position + HeaderBytes <= data.Length)
        {
            if (TryFrame(data[position..], out var length, out var duration)
                && EndsCleanly(data, position + length))
            {
                seconds += duration;
                position += length;
            }
            else
            {
                position++; // lost sync (or a trailing tag): look for the next frame
            }
        }
        return (float)seconds;
    }

    // A frame counts only when another frame, the end or a closing ID3v1 tag follows it, so
    // stray sync bytes in tags or damage are not taken for frames.
    private static bool EndsCleanly(ReadOnlySpan<byte> data, int at) =>
        at == data.Length
        || (at + HeaderBytes <= data.Length && TryFrame(data[at..], out _, out _))
        || (at + Id3v1Bytes == data.Length && data[at..].StartsWith("TAG"u8));

    private static bool TryFrame(ReadOnlySpan<byte> data, out int length, out double duration)
    {
        length = 0;
        duration = 0;
        if (data.Length < HeaderBytes || data[0] != 0xFF || (data[1] & 0xE0) != 0xE0) return false;

        var version = (data[1] >> 3) & 0b11;     // 0: MPEG-2.5, 1: reserved, 2: MPEG-2, 3: MPEG-1
        var layer = 4 - ((data[1] >> 1) & 0b11); // 1, 2 or 3; 4 means reserved
        var bitRateIndex = data[2] >> 4;
        var sampleRateIndex = (data[2] >> 2) & 0b11;
        var padding = (data[2] >> 1) & 1;
        if (version == 1 || layer == 4 || bitRateIndex is 0 or 15 || sampleRateIndex == 3) return false;

        var mpeg1 = version == 3;
        var bitRate = BitRates[mpeg1 ? layer - 1 : layer == 1 ? 3 : 4][bitRateIndex] * 1000;
        var sampleRate = Mpeg1SampleRates[sampleRateIndex] >> (mpeg1 ? 0 : version == 2 ? 1 : 2);
        var samples = layer == 1 ? 384 : layer == 3 && !mpeg1 ? 576 : 1152;

        length = layer == 1
            ? (12 * bitRate / sampleRate + padding) * 4
            : samples / 8 * bitRate / sampleRate + padding;
        duration = (double)samples / sampleRate;
        return length > HeaderBytes;
    }

    private static int SkipId3(ReadOnlySpan<byte> data)
    {
        if (data.Length < Id3HeaderBytes || data[0] != 'I' || data[1] != 'D' || data[2] != '3') return 0;
        // The tag size is four 7-bit bytes; a footer flag adds another ten bytes.
        var size = (data[6] & 0x7F) << 21 | (data[7] & 0x7F) << 14 | (data[8] & 0x7F) << 7 | (data[9] & 0x7F);
        var footer = (data[5] & 0x10) != 0 ? Id3HeaderBytes : 0;
        return Math.Min(data.Length, Id3HeaderBytes + size + footer);
    }
}
