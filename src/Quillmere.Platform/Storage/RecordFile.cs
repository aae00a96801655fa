using System.Buffers.Binary;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quillmere.Platform.Diagnostics;

namespace Quillmere.Platform.Storage;

/// <summary>
/// Records stored one after another with no header: each is a 4-byte little-endian length
/// followed by that many bytes of UTF-8 JSON. A record can be appended on its own, and a
/// reader stops at the first record it cannot decode, keeping those before it; the cache
/// reader <see cref="ReadFile"/> also keeps the damaged file aside and mends the cache.
/// </summary>
public static class RecordFile
{
    /// <summary>Longer lengths can only come from a damaged file; refusing them avoids huge allocations.</summary>
    public const int MaxRecordBytes = 16 * 1024 * 1024;

    private const int LengthBytes = sizeof(int);

    /// <summary>A cache of thousands of small records reads in a few large reads instead of one or two per record.</summary>
    private const int FileBufferBytes = 64 * 1024;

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
        var reader = new Reader(stream, options ?? DefaultOptions);
        while (true)
        {
            var start = reader.Position;
            var step = reader.TryRead(out T? record, out var problem);
            if (step == Step.End) yield break;
            if (step == Step.Damaged)
            {
                log?.Write($"Record file: {Where(index, start)} cannot be read ({problem}); keeping the {index} records before it.");
                yield break;
            }
            index++;
            yield return record!;
        }
    }

    /// <summary>
    /// Every record of a cache file; an empty list when there is none. This is the one way the app reads its
    /// caches. A damaged file (empty, cut off, a record that cannot be decoded or that <paramref name="isWhole"/>
    /// refuses, unreadable, a folder in its place) is never silently overwritten: it is kept aside
    /// (<see cref="DamagedFile"/>) with one log line. The records before the damage are returned and written
    /// back in its place, so the cache is whole again; when none could be read, the file is only moved aside
    /// and the caller goes on as if there were no cache.
    /// </summary>
    public static List<T> ReadFile<T>(string path, Logger? log = null, JsonSerializerOptions? options = null, Func<T, bool>? isWhole = null)
    {
        options ??= DefaultOptions;
        var records = new List<T>();
        string? damage;
        try
        {
            if (Directory.Exists(path)) damage = "a folder is in its place";
            else if (!File.Exists(path)) return records;
            else
            {
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileBufferBytes);
                damage = stream.Length == 0 ? "the file is empty" : ReadWhole(stream, records, options, isWhole);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            damage = $"the file cannot be read ({e.Message})";
        }
        if (damage != null) KeepAside(path, damage, records, options, log);
        return records;
    }

    /// <summary>Replaces the whole file with these records, atomically.</summary>
    public static void RewriteAll<T>(string path, IEnumerable<T> records, JsonSerializerOptions? options = null) =>
        AtomicFile.Write(path, stream =>
        {
            foreach (var record in records) Write(stream, record, options);
        });

    /// <summary>Reads every record into <paramref name="records"/>; the damage met, or null for a sound file.</summary>
    private static string? ReadWhole<T>(Stream stream, List<T> records, JsonSerializerOptions options, Func<T, bool>? isWhole)
    {
        var reader = new Reader(stream, options);
        while (true)
        {
            var start = reader.Position;
            var step = reader.TryRead(out T? record, out var problem);
            if (step == Step.End) return null;
            if (step == Step.Record && isWhole != null && !isWhole(record!)) (step, problem) = (Step.Damaged, "a field is missing or out of range");
            if (step == Step.Damaged) return $"{Where(records.Count, start)} cannot be read ({problem})";
            records.Add(record!);
        }
    }

    private static void KeepAside<T>(string path, string damage, List<T> records, JsonSerializerOptions options, Logger? log)
    {
        if (records.Count == 0)
        {
            var moved = DamagedFile.MoveAside(path, out var failure);
            log?.Write(moved != null
                ? $"Cache file {path}: {damage}; moved it to {moved} and went on without it."
                : $"Cache file {path}: {damage}, and it could not be moved aside ({failure}); went on without it.");
            return;
        }
        var copy = DamagedFile.CopyAside(path, out var copyFailure);
        if (copy == null)
        {
            // Without a copy the damaged part would be lost for good, so the file stays as it is.
            log?.Write($"Cache file {path}: {damage}; using the {records.Count} records before it, but the file could not be copied aside ({copyFailure}) and was left as it is.");
            return;
        }
        try
        {
            RewriteAll(path, records, options);
            log?.Write($"Cache file {path}: {damage}; kept the {records.Count} records before it and copied the damaged file to {copy}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Write($"Cache file {path}: {damage}; using the {records.Count} records before it (copied the damaged file to {copy}), but they could not be written back ({e.Message}).");
        }
    }

    private static string Where(int index, long start) => start >= 0 ? $"record {index} at byte {start}" : $"record {index}";

    private enum Step { Record, End, Damaged }

    /// <summary>
    /// Reads one record at a time. The stream's length is taken once (asking a file for it is a system call) and
    /// one payload buffer serves every record.
    /// </summary>
    private sealed class Reader(Stream stream, JsonSerializerOptions options)
    {
        private readonly long _length = stream.CanSeek ? stream.Length : -1;
        private byte[] _payload = [];

        public long Position => _length >= 0 ? stream.Position : -1;

        public Step TryRead<T>(out T? record, out string problem)
        {
            record = default;
            problem = "";
            Span<byte> prefix = stackalloc byte[LengthBytes];
            var got = stream.ReadAtLeast(prefix, LengthBytes, throwOnEndOfStream: false);
            if (got == 0) return Step.End;
            if (got < LengthBytes) return Damaged("the length is cut off", out problem);

            var length = BinaryPrimitives.ReadInt32LittleEndian(prefix);
            if (length <= 0 || length > MaxRecordBytes) return Damaged($"bad length {length}", out problem);
            if (_length >= 0 && length > _length - stream.Position)
                return Damaged($"the record of {length} bytes is cut off", out problem);

            if (_payload.Length < length) _payload = new byte[Math.Max(length, 2 * _payload.Length)];
            if (stream.ReadAtLeast(_payload.AsSpan(0, length), length, throwOnEndOfStream: false) < length)
                return Damaged($"the record of {length} bytes is cut off", out problem);
            try
            {
                record = JsonSerializer.Deserialize<T>(_payload.AsSpan(0, length), options);
            }
            catch (JsonException e)
            {
                return Damaged($"bad content: {e.Message}", out problem);
            }
            return record is null ? Damaged("the record is null", out problem) : Step.Record;
        }
    }

    private static Step Damaged(string why, out string problem)
    {
        problem = why;
        return Step.Damaged;
    }
}
