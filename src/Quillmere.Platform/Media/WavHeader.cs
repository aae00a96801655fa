/*
 * Finds a clip's playing time by walking the RIFF chunks in file order: the byte rate is
 * remembered from "fmt ", and the first "data" chunk's size is divided by it. Without a usable
 * rate before "data", the answer is 0.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quillmere.Platform.Media;

/// <summary>Reads a RIFF/WAVE file's format and data chunks for its length.</summary>
internal static class WavHeader
{
    private const int RiffHeaderBytes = 12;
    private const int ChunkHeaderBytes = 8;

    public static float LengthSeconds(ReadOnlySpan<byte> data)
    {
        if (data.Length < RiffHeaderBytes || !Tag(data, 0, "RIFF") || !Tag(data, 8, "WAVE")) return 0;

        var byteRate = 0;
        var position = RiffHeaderBytes;
        while (position + ChunkHeaderBytes <= data.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(position + 4)..]);
            var body = position + ChunkHeaderBytes;
            if (Tag(data, position, "fmt ") && size >= 16 && body + 16 <= data.Length)
            {
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(data[(body + 8)..]);
            }
            else if (Tag(data, position, "data"))
            {
                // Streaming writers leave the size unset (0 or 0xFFFFFFFF); what is present counts.
                var available = data.Length - body;
                // A cut-off file counts only the bytes present: 88200 of them at 44100 bytes per
                // second give 2 s, whatever larger size is declared.
                var bytes = size == 0 || size > available ? available : (long)size;
                return byteRate > 0 ? (float)((double)bytes / byteRate) : 0;
            }
            // Chunks are padded to an even length.
            var next = body + (long)size + (size & 1);
            // The sum is a long because a size can reach 4 GiB; checking it here keeps the cast to
            // int from overflowing.
            if (next > data.Length) break;
            position = (int)next;
        }
        return 0;
    }

    private static bool Tag(ReadOnlySpan<byte> data, int at, string tag) =>
        data.Slice(at, 4).SequenceEqual(Encoding.ASCII.GetBytes(tag));
}
