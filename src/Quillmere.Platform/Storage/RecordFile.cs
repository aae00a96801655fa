using System.Buffers.Binary;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quillmere.Platform.Diagnostics;

namespace Quillmere.Platform.Storage;

/// <summary>
/// Records stored one after another with no header: each is a 4-byte little-endian length
/// followed by that many bytes of UTF-8 JSON. A record can be appended on its own, and a
/// reader stops at the first record it cannot decode, keeping those before it.
/// </summary>
public static class RecordFile
{
    /// <summary>Longer lengths can only come from a damaged file; refusing them avoids huge allocations.</summary>
    public const int MaxRecordBytes = 16 * 1024 * 1024;

    private const int LengthBytes = sizeof(int);

    /// <summary>Public and private fields as well as properties, so plain field records store whole.</summary>
    public static readonly JsonSerializerOptions DefaultOptions = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>Appends one record at the stream's position.</summary>
    public static void Write<T>(Stream stream, T record, JsonSerializerOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(record);
        var payload = JsonSerializer.SerializeToUtf8Bytes(record, options ?? DefaultOptions);
        if (payload.Length > MaxRecordBytes) throw new ArgumentException($"A record of {payload.Length} bytes is larger than {MaxRecordBytes}.", nameof(record));
        // Length and payload in one write, so an interrupted append rarely splits the prefix.
        var buffer = new byte[LengthBytes + payload.Length];
        BinaryPrimitives.WriteInt32LittleEndian(buffer, payload.Length);
        payload.CopyTo(buffer, LengthBytes);
        stream.Write(buffer);
    }

    /// <summary>
    /// Reads records from the stream's position to its end, one at a time. A record that cannot
    /// be decoded ends the reading with a log line; the records before it have been returned.
    /// </summary>
    public static IEnumerable<T> ReadAll<T>(Stream stream, Logger? log = null, JsonSerializerOptions? options = null)
    {
        var index = 0;
        while (true)
        {
            var start = stream.CanSeek ? stream.Position : -1;
            var step = TryRead(stream, options ?? DefaultOptions, out T? record, out var problem);
            if (step == Step.End) yield break;
            if (step == Step.Damaged)
            {
                var at = start >= 0 ? $" at byte {start}" : "";
                log?.Write($"Record file: record {index}{at} cannot be read ({problem}); keeping the {index} records before it.");
                yield break;
            }
            index++;
            yield return record!;
        }
    }

    /// <summary>Every readable record of a file; an empty list when the file does not exist.</summary>
    public static List<T> ReadFile<T>(string path, Logger? log = null, JsonSerializerOptions? options = null)
    {
        if (!File.Exists(path)) return new List<T>();
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return ReadAll<T>(stream, log, options).ToList();
    }

    /// <summary>Replaces the whole file with these records, atomically.</summary>
    public static void RewriteAll<T>(string path, IEnumerable<T> records, JsonSerializerOptions? options = null) =>
        AtomicFile.Write(path, stream =>
        {
            foreach (var record in records) Write(stream, record, options);
        });

    private enum Step { Record, End, Damaged }

    private static Step TryRead<T>(Stream stream, JsonSerializerOptions options, out T? record, out string problem)
    {
        record = default;
        problem = "";
        Span<byte> prefix = stackalloc byte[LengthBytes];
        var got = stream.ReadAtLeast(prefix, LengthBytes, throwOnEndOfStream: false);
        if (got == 0) return Step.End;
        if (got < LengthBytes) return Damaged("the length is cut off", out problem);

        var length = BinaryPrimitives.ReadInt32LittleEndian(prefix);
        if (length <= 0 || length > MaxRecordBytes) return Damaged($"bad length {length}", out problem);
        if (stream.CanSeek && length > stream.Length - stream.Position)
            return Damaged($"the record of {length} bytes is cut off", out problem);

        var payload = new byte[length];
        if (stream.ReadAtLeast(payload, length, throwOnEndOfStream: false) < length)
            return Damaged($"the record of {length} bytes is cut off", out problem);
        try
        {
            record = JsonSerializer.Deserialize<T>(payload, options);
        }
        catch (JsonException e)
        {
            return Damaged($"bad content: {e.Message}", out problem);
        }
        return record is null ? Damaged("the record is null", out problem) : Step.Record;
    }

    private static Step Damaged(string why, out string problem)
    {
        problem = why;
        return Step.Damaged;
    }
}
