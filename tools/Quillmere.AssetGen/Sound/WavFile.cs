/*
 * Builds a WAV in memory as a fixed 44-byte header plus samples, and measures a WAV's length by
 * walking its chunks. The reader doesn't assume the writer's layout, so other chunks may come
 * before the data.
 */
using System.Buffers.Binary;

namespace Quillmere.AssetGen.Sound;

/// <summary>Writes 16-bit PCM mono WAV files, and measures the length of any PCM WAV file.</summary>
public static class WavFile
{
    /// <summary>The length in seconds of a RIFF WAV file: its data chunk's size over the format's bytes a second.</summary>
    public static double Seconds(string path)
    {
        var bytes = File.ReadAllBytes(path).AsSpan();
        int byteRate = 0, dataBytes = 0;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            if (bytes.Slice(at, 4).SequenceEqual("fmt "u8)) byteRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 16)..]);
            // A declared size running past the end of the file counts only the bytes present.
            if (bytes.Slice(at, 4).SequenceEqual("data"u8)) dataBytes = Math.Min(size, bytes.Length - at - 8);
            // Chunks are padded to even length: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        return byteRate > 0 ? (double)dataBytes / byteRate : 0;
    }

    public static void Write(string path, float[] samples, int sampleRate = SoundSettings.SampleRate)
    {
        var dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8-byte id and size, hence 44 - 8 = 36.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);      // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);      // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps the scaled value within a short: 1.5 is written as 32767, -1 as
            // -32767.
            var s = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)MathF.Round(s * 32767f));
        }
        File.WriteAllBytes(path, bytes);
    }
}
