/*
 * Checks a file format in which records follow one another, each a four-byte little-endian length
 * and then its JSON. Bytes builds sound records through RecordFile.Write, WithLength frames any
 * payload, and the damage tests join the two. ReadAll hands out records from a stream until the
 * first damage, while ReadFile also sets the damaged file aside and keeps the sound records before
 * the damage. Log checks expect one line for a damaged read and none for a clean one.
 */
using System.Buffers.Binary;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Storage;

namespace Quillmere.Tests.Services;

public sealed class RecordFileTests : IDisposable
{
    // Shaped like the app's cache records: plain fields in declaration order, a nested list, a char.
    public sealed class Answer
    {
        /// <summary>
        /// The data sits in public fields and not in properties, so the serializer has to include
        /// fields or each record would come back with its defaults.
        /// </summary>
        public string answer = "";
        public bool isCorrect;
    }

    public sealed class Item
    {
        public float id;
        public string name = "";
        /// <summary>
        /// Make leaves this unset, so the records also cover a null that must come back as null.
        /// </summary>
        public string? optional;
        public char letter;
        public List<Answer> answers = new();
    }

    private readonly TempDir _dir = new();
    private readonly Logger _log = new(null, null);

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The same number always gives the same content, which lets tests compare a whole file with
    /// Bytes of the same items. The letter is the null character for 0 and otherwise cycles through
    /// A to D: 1 gives B and 4 gives A.
    /// </summary>
    private static Item Make(int n) => new()
    {
        id = n + 0.5f,
        name = $"item {n}",
        letter = n == 0 ? '\0' : (char)('A' + n % 4),
        answers = [new Answer { answer = "yes", isCorrect = true }, new Answer { answer = "no" }],
    };

    /// <summary>
    /// Nothing is written before, between or after the records, so arrays from this method can be
    /// joined into longer valid streams.
    /// </summary>
    private static byte[] Bytes(params Item[] items)
    {
        var s = new MemoryStream();
        foreach (var item in items) RecordFile.Write(s, item);
        return s.ToArray();
    }

    /// <summary>
    /// ToList runs the reading to its end. ReadAll works step by step, so without it neither the
    /// records nor the log lines would exist yet.
    /// </summary>
    private List<Item> Read(byte[] bytes) => RecordFile.ReadAll<Item>(new MemoryStream(bytes), _log).ToList();

    [Fact]
    public void Records_read_back_whole_and_in_order()
    {
        var read = Read(Bytes(Make(0), Make(1), Make(2)));
        Assert.Equal([0.5f, 1.5f, 2.5f], read.Select(r => r.id));
        Assert.Equal('\0', read[0].letter);
        Assert.Equal('B', read[1].letter);
        Assert.Null(read[0].optional);
        Assert.Equal(["yes", "no"], read[2].answers.Select(a => a.answer));
        Assert.True(read[2].answers[0].isCorrect);
        Assert.Empty(_log.AllLines);
    }

    [Fact]
    public void An_empty_stream_holds_no_records()
    {
        // For a stream, zero bytes is a clean end. ReadFile is stricter: an empty file there is
        // logged and moved aside, as the UnusableFiles cases show.
        Assert.Empty(Read([]));
        Assert.Empty(_log.AllLines);
    }

    [Fact]
    public void Appending_to_a_file_adds_one_record_at_the_end()
    {
        var path = _dir.File("cache.dat");
        RecordFile.RewriteAll(path, [Make(0), Make(1)]);
        // The format keeps no header or record count that would need updating, so a record added
        // at the end is enough.
        using (var s = new FileStream(path, FileMode.Append)) RecordFile.Write(s, Make(2));

        Assert.Equal(["item 0", "item 1", "item 2"], RecordFile.ReadFile<Item>(path, _log).Select(r => r.name));
    }

    [Fact]
    public void RewriteAll_leaves_exactly_the_given_records()
    {
        var path = _dir.File("cache.dat");
        RecordFile.RewriteAll(path, Enumerable.Range(0, 5).Select(Make));
        // The new content is shorter than the old, so any bytes left over from the first five
        // records would be noticed.
        RecordFile.RewriteAll(path, [Make(7)]);
        Assert.Equal(["item 7"], RecordFile.ReadFile<Item>(path).Select(r => r.name));
        RecordFile.RewriteAll(path, Array.Empty<Item>());
        // Rewriting with no records leaves an empty file behind and does not delete it.
        Assert.Equal(0, new FileInfo(path).Length);
    }

    [Fact]
    public void A_missing_file_reads_as_no_records()
    {
        Assert.Empty(RecordFile.ReadFile<Item>(_dir.File("none.dat"), _log));
    }

    /// <summary>
    /// Each row breaks at another point: in the length, in the payload's size, in the JSON text or
    /// in its shape. Four bytes of 0xFF read as -1, while 0xFF, 0xFF, 0xFF, 0x7F read as
    /// 2147483647, far more than the stream holds. The record cut short promises five bytes more
    /// than it has.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedTails => new()
    {
        { "half a length prefix", [0x10, 0x00] },
        { "a record cut short", Bytes(Make(9))[..^5] },
        { "a negative length", [0xFF, 0xFF, 0xFF, 0xFF, 1, 2, 3] },
        { "a zero length", [0, 0, 0, 0] },
        { "a huge length", [0xFF, 0xFF, 0xFF, 0x7F, 1, 2, 3] },
        { "garbage bytes", WithLength([0x7B, 0xFF, 0xFE, 0x00, 0x22]) },
        { "JSON of another shape", WithLength("[1,2,3]"u8.ToArray()) },
        { "JSON null", WithLength("null"u8.ToArray()) },
    };

    [Theory]
    [MemberData(nameof(DamagedTails))]
    public void A_damaged_tail_ends_reading_and_keeps_the_records_before_it(string damage, byte[] tail)
    {
        // A sound record follows the damage, and it must not be returned: without a trusted length
        // there is no way to find the next start. Its first bytes also complete a tail that is too
        // short, such as the half prefix, so the reader cannot count on the stream simply ending.
        var bytes = Bytes(Make(0), Make(1)).Concat(tail).Concat(Bytes(Make(2))).ToArray();
        var read = Read(bytes);
        // The row's description is passed as the message, so a failure says which damage caused
        // it.
        Assert.True(read.Select(r => r.name).SequenceEqual(["item 0", "item 1"]), damage);
        var line = Assert.Single(_log.AllLines);
        // Records are counted from zero. Two sound ones are 0 and 1, so the damage is reported at
        // record 2.
        Assert.Contains("record 2", line);
    }

    [Theory]
    [MemberData(nameof(DamagedTails))]
    public void A_damaged_cache_is_copied_aside_and_rewritten_with_the_records_before_the_damage(string damage, byte[] tail)
    {
        var path = _dir.File("cache.dat");
        var bytes = Bytes(Make(0), Make(1)).Concat(tail).ToArray();
        File.WriteAllBytes(path, bytes);

        var read = RecordFile.ReadFile<Item>(path, _log);

        Assert.True(read.Select(r => r.name).SequenceEqual(["item 0", "item 1"]), damage);
        // The rewritten file must match byte for byte what writing the two sound records gives,
        // with no trace of the tail.
        Assert.Equal(Bytes(Make(0), Make(1)), File.ReadAllBytes(path));
        // The copy holds the whole file as it was, sound records included.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(DamagedFile.KeptBeside(path))));
        Assert.Contains("record 2", Assert.Single(_log.AllLines));
        // The cache is whole again: the next read finds nothing to complain about.
        Assert.Equal(2, RecordFile.ReadFile<Item>(path, _log).Count);
        Assert.Single(_log.AllLines);
    }

    [Theory]
    [InlineData("garbage bytes")]
    [InlineData("a record cut short")]
    [InlineData("refused by the reader")]
    public void A_large_cache_read_many_records_at_once_still_stops_at_the_first_damage(string damage)
    {
        const int before = 600; // enough records to be decoded on several threads
        var path = _dir.File("cache.dat");
        // This record is well formed and decodes without trouble. Only the isWhole check refuses
        // it, because its name is null.
        var blank = Make(before);
        blank.name = null!;
        // The three cases fail at different stages: decoding the payload, following the lengths,
        // and the caller's own check, which is the default arm.
        var tail = damage switch
        {
            "garbage bytes" => WithLength([0x7B, 0xFF, 0xFE, 0x00, 0x22]),
            "a record cut short" => Bytes(Make(9))[..^5],
            _ => Bytes(blank),
        };
        var sound = Enumerable.Range(0, before).Select(Make).ToArray();
        // The sound record after the damage must stay out of the result, even if another thread
        // has already decoded it.
        File.WriteAllBytes(path, [.. Bytes(sound), .. tail, .. Bytes(Make(0))]);

        var read = RecordFile.ReadFile<Item>(path, _log, isWhole: r => r.name != null);

        Assert.Equal(sound.Select(r => r.name), read.Select(r => r.name));
        // The space after the number keeps a longer number that starts with the same digits from
        // matching.
        Assert.Contains($"record {before} ", Assert.Single(_log.AllLines));
        Assert.Equal(Bytes(sound), File.ReadAllBytes(path));
    }

    /// <summary>
    /// Each action spoils the given path so that no record can be read. In the plain JSON row the
    /// first four characters are taken as a length of about 1.68 billion, so it fails like the huge
    /// length.
    /// </summary>
    public static TheoryData<string, Action<string>> UnusableFiles => new()
    {
        { "empty", path => File.WriteAllBytes(path, []) },
        { "damaged from the first record", path => File.WriteAllBytes(path, [0xFF, 0xFF, 0xFF, 0x7F, 1, 2, 3]) },
        { "valid JSON without records", path => File.WriteAllText(path, """{"id": 1, "name": "x"}""") },
        { "a folder in its place", path => Directory.CreateDirectory(Path.Combine(path, "inner")) },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void A_cache_with_nothing_readable_is_moved_aside_and_reads_as_no_cache(string damage, Action<string> spoil)
    {
        var path = _dir.File("cache.dat");
        spoil(path);

        Assert.Empty(RecordFile.ReadFile<Item>(path, _log));
        // With no sound record to keep, the file or folder is moved and not copied, which leaves
        // the path free for a new cache.
        Assert.False(File.Exists(path) || Directory.Exists(path), damage);
        Assert.Single(DamagedFile.KeptBeside(path));
        Assert.Single(_log.AllLines);
    }

    [Fact]
    public void A_record_that_the_reader_refuses_counts_as_damage()
    {
        var path = _dir.File("cache.dat");
        var blank = Make(2);
        blank.name = null!;
        // The refused record sits in the middle, so reading must stop there and give up the sound
        // record behind it as well.
        RecordFile.RewriteAll(path, [Make(0), blank, Make(3)]);

        var read = RecordFile.ReadFile<Item>(path, _log, isWhole: r => r.name != null);

        Assert.Equal(["item 0"], read.Select(r => r.name));
        Assert.Contains("record 1", Assert.Single(_log.AllLines));
        // Reading again without the check would return three records from the untouched file. One
        // record shows that the file was cut back to the sound part.
        Assert.Single(RecordFile.ReadFile<Item>(path));
    }

    [Fact]
    public void Reading_is_one_record_at_a_time()
    {
        // A stream that fails past the first record: the first one must already have been handed out.
        var first = Bytes(Make(0));
        var stream = new FailingAfter(first.Concat(Bytes(Make(1))).ToArray(), first.Length);
        // The enumerator is stepped by hand because ToList would throw before the first record
        // could be looked at.
        using var records = RecordFile.ReadAll<Item>(stream).GetEnumerator();
        Assert.True(records.MoveNext());
        Assert.Equal("item 0", records.Current.name);
        // A failing disk is not damage to the data: the exception reaches the caller and reading
        // does not end quietly.
        Assert.Throws<IOException>(() => records.MoveNext());
    }

    [Fact]
    public void A_crash_during_a_rewrite_keeps_the_old_records()
    {
        var path = _dir.File("cache.dat");
        RecordFile.RewriteAll(path, [Make(0), Make(1)]);
        // The items are produced while the rewrite consumes them: 5 and 6 are made, then 7 throws.
        // The old file must not be replaced until the new content is complete.
        Assert.Throws<InvalidOperationException>(() =>
            RecordFile.RewriteAll(path, Enumerable.Range(5, 3).Select(n => n < 7 ? Make(n) : throw new InvalidOperationException("crash"))));
        Assert.Equal(["item 0", "item 1"], RecordFile.ReadFile<Item>(path).Select(r => r.name));
    }

    /// <summary>
    /// The length counts the payload only and not its own four bytes.
    /// </summary>
    private static byte[] WithLength(byte[] payload)
    {
        var prefix = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(prefix, payload.Length);
        return prefix.Concat(payload).ToArray();
    }

    private sealed class FailingAfter(byte[] data, int limit) : MemoryStream(data)
    {
        // MemoryStream routes span reads of derived streams through this overload.
        public override int Read(byte[] buffer, int offset, int count)
        {
            if (Position >= limit) throw new IOException("disk gone");
            // Reads are clipped at the limit, so a large buffered request cannot reach past it.
            // The first record is served in full, and only the next read throws.
            return base.Read(buffer, offset, Math.Min(count, limit - (int)Position));
        }
    }
}
