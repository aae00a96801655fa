using System.Buffers.Binary;
using System.Globalization;
using NLayer;
using NVorbis;

namespace Quillmere.Content;

/// <summary>
/// A sound the app can play: Ogg Vorbis or MP3 that decodes to the end, or an uncompressed (PCM or float) WAV, each
/// with some sound in it and no longer than <see cref="ContentLimits.MaxSoundSeconds"/>. The format is the one the
/// name's extension says, as the app picks its decoder by the extension.
/// </summary>
public static class SoundCheck
{
    private const int DecodeBufferSamples = 8192;

    /// <summary>The reason the bytes are no usable sound of the name's format, or null when they are one.</summary>
    public static string? Problem(byte[] data, string name)
    {
        try
        {
            var reason = Path.GetExtension(name).ToLowerInvariant() switch
            {
                ".ogg" => Vorbis(data),
                ".mp3" => Mp3(data),
                ".wav" => Wav(data),
                _ => "has no sound format the app plays",
            };
            return reason is null ? null : $"is not a sound that can be played ({reason})";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoders report damage with plain exceptions of several kinds.
            return $"is not a sound that can be played ({e.Message})";
        }
    }

    private static string? Vorbis(byte[] data)
    {
        using var reader = new VorbisReader(new MemoryStream(data, writable: false), closeOnDispose: true);
        if (reader.Channels < 1 || reader.SampleRate < 1) return "no Ogg Vorbis stream";
        if (reader.TotalTime.TotalSeconds > ContentLimits.MaxSoundSeconds) return TooLong(reader.TotalTime.TotalSeconds);
        var buffer = new float[DecodeBufferSamples * reader.Channels];
        long samples = 0;
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            samples += read;
            if (samples / reader.Channels > ContentLimits.MaxSoundSeconds * reader.SampleRate) return TooLong(samples / reader.Channels / (double)reader.SampleRate);
        }
        return samples > 0 ? null : "an Ogg Vorbis stream without sound";
    }

    private static string? Mp3(byte[] data)
    {
        using var file = new MpegFile(new MemoryStream(data, writable: false));
        if (file.Channels < 1 || file.SampleRate < 1) return "no MP3 frames";
        if (file.Duration.TotalSeconds > ContentLimits.MaxSoundSeconds) return TooLong(file.Duration.TotalSeconds);
        var buffer = new float[DecodeBufferSamples * file.Channels];
        long samples = 0;
        int read;
        while ((read = file.ReadSamples(buffer, 0, buffer.Length)) > 0) samples += read;
        return samples > 0 ? null : "no MP3 frames";
    }

    /// <summary>An uncompressed WAV needs no decoding: its format chunk and the length of its sound are checked.</summary>
    private static string? Wav(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8)) return "no RIFF WAVE header";
        int format = 0, channels = 0, rate = 0, blockAlign = 0, bits = 0;
        var position = 12;
        while (position + 8 <= data.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(position + 4)..]);
            var body = position + 8;
            if (data.Slice(position, 4).SequenceEqual("fmt "u8) && size >= 16 && body + 16 <= data.Length)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(data[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(data[(body + 4)..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 12)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 14)..]);
            }
            else if (data.Slice(position, 4).SequenceEqual("data"u8))
            {
                if (format is not (WavPcm or WavFloat or WavExtensible)) return format == 0 ? "no format chunk before the sound" : "a WAV in a compressed format";
                if (channels is < 1 or > 8 || rate is < 1000 or > 384_000 || bits is not (8 or 16 or 24 or 32 or 64) || blockAlign < 1)
                    return "a WAV format chunk with impossible values";
                // Streaming writers leave the size unset (0 or 0xFFFFFFFF); what is present counts.
                var available = data.Length - body;
                var bytes = size == 0 || size > available ? available : (long)size;
                var seconds = bytes / blockAlign / (double)rate;
                if (bytes < blockAlign) return "a WAV without sound";
                return seconds > ContentLimits.MaxSoundSeconds ? TooLong(seconds) : null;
            }
            // Chunks are padded to an even length.
            var next = body + (long)size + (size & 1);
            if (next > data.Length) break;
            position = (int)next;
        }
        return "a WAV without a sound chunk";
    }

    private const int WavPcm = 1;
    private const int WavFloat = 3;
    private const int WavExtensible = 0xFFFE;

    private static string TooLong(double seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds:0} s long, more than the {ContentLimits.MaxSoundSeconds:0} s a sound may last");
}
