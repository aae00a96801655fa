using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.InteropServices;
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

    /// <summary>From this many records on, a cache file's records are decoded on several threads at once.</summary>
    private const int ManyRecords = 512;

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
            else damage = ReadWholeFile(path, records, options, isWhole);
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

    /// <summary>
    /// Reads the file in one go: thousands of small reads, and asking the file for its length at each, cost more
    /// than the decoding. The buffer is lent by the shared pool, so that a large cache read at a screen's start
    /// does not leave a large array for a full collection each time.
    /// </summary>
    private static string? ReadWholeFile<T>(string path, List<T> records, JsonSerializerOptions options, Func<T, bool>? isWhole)
    {
        using var handle = File.OpenHandle(path);
        var length = RandomAccess.GetLength(handle);
        if (length == 0) return "the file is empty";
        if (length > int.MaxValue) return $"the file of {length} bytes is too large";
        var bytes = ArrayPool<byte>.Shared.Rent((int)length);
        try
        {
            var size = 0;
            while (size < length)
            {
                var got = RandomAccess.Read(handle, bytes.AsSpan(size, (int)length - size), size);
                if (got == 0) break;
                size += got;
            }
            return ReadWhole(bytes, size, records, options, isWhole);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>
    /// Reads every record of the file's bytes into <paramref name="records"/>; the damage met, or null for a sound
    /// file. The records are found first, then decoded, many at once when there are many (a cache of thousands is
    /// read as a screen starts); they are kept in order up to the first one that is damaged.
    /// </summary>
    private static string? ReadWhole<T>(byte[] file, int size, List<T> records, JsonSerializerOptions options, Func<T, bool>? isWhole)
    {
        var places = new List<(int Start, int Length)>();
        string? damage = null;
        for (var at = 0; at < size;)
        {
            var left = size - at - LengthBytes;
            var length = left < 0 ? 0 : BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at));
            var problem = left < 0 ? "the length is cut off" : BadLength(length, left);
            if (problem != null)
            {
                damage = $"{Where(places.Count, at)} cannot be read ({problem})";
                break;
            }
            places.Add((at + LengthBytes, length));
            at += LengthBytes + length;
        }

        // Decoded straight into the list at its final size. Grown by doubling, the list would leave its outgrown
        // arrays among the large objects, still pointing at the new records, and every young collection until the
        // next full one would copy those records again.
        CollectionsMarshal.SetCount(records, places.Count);
        var problems = new string?[places.Count];
        void DecodeAt(int i) =>
            CollectionsMarshal.AsSpan(records)[i] = Decode<T>(file.AsSpan(places[i].Start, places[i].Length), options, out problems[i])!;
        if (places.Count >= ManyRecords) Parallel.For(0, places.Count, DecodeAt);
        else for (var i = 0; i < places.Count; i++) DecodeAt(i);

        for (var i = 0; i < places.Count; i++)
        {
            var problem = problems[i] ?? (isWhole != null && !isWhole(records[i]) ? "a field is missing or out of range" : null);
            if (problem == null) continue;
            CollectionsMarshal.SetCount(records, i);
            return $"{Where(i, places[i].Start - LengthBytes)} cannot be read ({problem})";
        }
        return damage;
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
            var step = TryLength(out var length, out problem);
            if (step != Step.Record) return step;
            if (_payload.Length < length) _payload = new byte[Math.Max(length, 2 * _payload.Length)];
            if (stream.ReadAtLeast(_payload.AsSpan(0, length), length, throwOnEndOfStream: false) < length)
                return Damaged($"the record of {length} bytes is cut off", out problem);
            record = Decode<T>(_payload.AsSpan(0, length), options, out var bad);
            return bad == null ? Step.Record : Damaged(bad, out problem);
        }

        private Step TryLength(out int length, out string problem)
        {
            length = 0;
            problem = "";
            Span<byte> prefix = stackalloc byte[LengthBytes];
            var got = stream.ReadAtLeast(prefix, LengthBytes, throwOnEndOfStream: false);
            if (got == 0) return Step.End;
            if (got < LengthBytes) return Damaged("the length is cut off", out problem);

            length = BinaryPrimitives.ReadInt32LittleEndian(prefix);
            var bad = BadLength(length, _length >= 0 ? _length - stream.Position : -1);
            return bad == null ? Step.Record : Damaged(bad, out problem);
        }
    }

    /// <summary>Why a record cannot have this length, or null; <paramref name="left"/> is how many bytes follow its prefix, -1 when unknown.</summary>
    private static string? BadLength(int length, long left) =>
        length <= 0 || length > MaxRecordBytes ? $"bad length {length}"
        : left >= 0 && length > left ? $"the record of {length} bytes is cut off"
        : null;

    /// <summary>One record from its bytes; null, with the reason, when they are no record.</summary>
    private static T? Decode<T>(ReadOnlySpan<byte> payload, JsonSerializerOptions options, out string? problem)
    {
        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(payload, options);
        }
        catch (JsonException e)
        {
            problem = $"bad content: {e.Message}";
            return default;
        }
        problem = record is null ? "the record is null" : null;
        return record;
    }

    private static Step Damaged(string why, out string problem)
    {
        problem = why;
        return Step.Damaged;
    }
}
