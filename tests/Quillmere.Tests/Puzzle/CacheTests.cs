/*
 * Exercises the puzzle cache on a real file in a test game's data directory. Load creates the file
 * when it is missing and repairs it when it is damaged, Read returns the records, and Append and
 * Rewrite change them. Several tests write bytes or records past the cache's own methods to set up
 * old or broken files, then check both the returned series and what is left on disk. Series are
 * compared through their JSON record forms.
 */
using Quillmere.Models;
using Quillmere.Models.Puzzles;
using Quillmere.Platform.Storage;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Puzzle;

/// <summary>The puzzle cache file: created with the built-in puzzles, appended to, rewritten, and read back after damage.</summary>
public sealed class CacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with its own game
    /// and disposes of it at the end.
    /// </summary>
    private readonly TestGame _game = new();
    /// <summary>
    /// Hides System.IO.Path inside this class. The two parts are joined without a separator, so one
    /// of them has to supply it.
    /// </summary>
    private string Path => _game.Engine.Data.Root + FileName.PUZZLE_QUESTIONS;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_fresh_install_holds_the_two_built_in_puzzles_only_the_first_unlocked_and_none_with_a_badge()
    {
        Assert.False(File.Exists(Path));
        var series = PuzzleCache.Load(Path);
        Assert.True(File.Exists(Path));
        Assert.Equal(2, series.Count);
        Assert.All(series, q => Assert.Equal((0f, "0", ""), (q.GetId(), q.GetBadge(), q.GetAudioPath())));
        Assert.Equal([true, false], series.Select(q => q.GetIsUnlock()));
        Assert.Equal(["2x3", "3x4"], series.Select(q => q.GetGrid()));
        // Here the grid text puts columns first: "2x3" goes with row 3 and column 2. The stored
        // record further down pairs "4x5" with row 4 and column 5, so the order in the text is no
        // guide to the two fields.
        Assert.Equal([("3", "2"), ("4", "3")], series.Select(q => (q.GetGridRow(), q.GetGridColumn())));
        Assert.Equal(["puzzle/puzzleimage1", "puzzle/puzzleimage2"], series.Select(q => q.GetImagePath()));
        Assert.Equal(["Tavia", "Princess Maelis"], series.Select(q => q.GetAnswer()));
        Assert.All(series, q => Assert.Equal([60f, 70f, 75f, 80f],
            [q.GetFirstBadgeTime(), q.GetSecondBadgeTime(), q.GetThirdBadgeTime(), q.GetFourthBadgeTime()]));
        Assert.All(series, q => Assert.Equal(["Congrats!", "Wow!", "Good job!", "So close."],
            [q.GetFirstBadgeMessage(), q.GetSecondBadgeMessage(), q.GetThirdBadgeMessage(), q.GetFourthBadgeMessage()]));

        // The second load has to read back what the first one wrote, without building the file
        // again or logging anything.
        Assert.Equal(Forms(series), Forms(PuzzleCache.Load(Path)));
        Assert.Empty(_game.NewLogLines());
    }

    [Fact]
    public void Appending_adds_one_record_last_and_rewriting_leaves_exactly_the_series_given()
    {
        var series = PuzzleCache.Load(Path);
        var fetched = new Question(PuzzleForms.Record(id: 12));
        PuzzleCache.Append(Path, fetched);
        var read = PuzzleCache.Read(Path);
        Assert.Equal(Forms([.. series, fetched]), Forms(read));

        read[0].SetBadge("2");
        read[1].SetIsUnlock(true);
        // The file holds three records at this point. Passing only two shows that a rewrite
        // replaces the whole content, so the fetched puzzle disappears.
        PuzzleCache.Rewrite(Path, read.Take(2));
        var rewritten = PuzzleCache.Read(Path);
        Assert.Equal(Forms(read.Take(2)), Forms(rewritten));
        Assert.Equal(("2", true), (rewritten[0].GetBadge(), rewritten[1].GetIsUnlock()));
        // The temporary file of an atomic write must not outlive the rewrite.
        Assert.False(File.Exists(AtomicFile.TempPathOf(Path)));
    }

    [Fact]
    public void A_cache_as_installed_apps_hold_it_reads_back_whole_and_is_written_again_byte_for_byte()
    {
        // One record in the bytes the app has always written: a length, then the record form as UTF-8 JSON.
        const string form = """{"id":12,"is_unlock":false,"badge":"2","grid":"4x5","image_path":"/data/Harbour.png","row":"4","column":"5","answer":"Princess Ma\u00EBlis","audio_path":"/data/q.ogg","question":"Who sails at dawn","answer_audio_path":null,"first_badge_time":42.5,"second_badge_time":50,"third_badge_time":60,"fourth_badge_time":70,"first_badge_message":"Shipshape!","second_badge_message":"Ahoy!","third_badge_message":"Nice sailing!","fourth_badge_message":"Almost there."}""";
        var json = System.Text.Encoding.UTF8.GetBytes(form);
        // The same record stands twice, so the second is read properly only if the first length
        // led exactly to its start.
        byte[] file = [.. BitConverter.GetBytes(json.Length), .. json, .. BitConverter.GetBytes(json.Length), .. json];
        File.WriteAllBytes(Path, file);

        var read = PuzzleCache.Read(Path);
        Assert.Equal(2, read.Count);
        var q = read[1];
        Assert.Equal((12f, false, "2", "Princess Maëlis", (string?)null), (q.GetId(), q.GetIsUnlock(), q.GetBadge(), q.GetAnswer(), q.GetAnswerAudioPath()));
        Assert.Equal([42.5f, 50f, 60f, 70f], [q.GetFirstBadgeTime(), q.GetSecondBadgeTime(), q.GetThirdBadgeTime(), q.GetFourthBadgeTime()]);
        PuzzleCache.Rewrite(Path, read);
        // Equal bytes need the same order of fields, the accented letter still escaped as in the
        // form above, 50 written without a decimal point, and the null path kept.
        Assert.Equal(file, File.ReadAllBytes(Path));
    }

    [Fact]
    public void A_damaged_tail_keeps_the_records_before_it_and_sets_the_damaged_file_aside()
    {
        PuzzleCache.Load(Path);
        PuzzleCache.Append(Path, new Question(PuzzleForms.Record(id: 3)));
        // The length promises 200 bytes but only two follow, so the last record runs past the end
        // of the file. The stream is closed before the load, which has to move the file.
        using (var f = new FileStream(Path, FileMode.Append)) f.Write([200, 0, 0, 0, (byte)'{', (byte)'"']);

        var read = PuzzleCache.Load(Path);
        Assert.Equal(3, read.Count);
        Assert.Equal(3f, read[2].GetId());
        Assert.Single(Directory.GetFiles(_game.Engine.Data.Root, "puzzle-questions.dat" + DamagedFile.Suffix + "*"));
        // The repaired file must already hold the three good records, not only the list in memory.
        Assert.Equal(3, PuzzleCache.Read(Path).Count);
    }

    [Fact]
    public void A_record_that_decodes_but_is_not_whole_ends_the_reading_and_fewer_than_two_records_rebuild_the_built_ins()
    {
        var first = PuzzleCache.Create(Path)[0];
        first.SetBadge("1");
        // Reading stops at the second record, which lacks its row, and does not go on to the whole
        // third one. That leaves one record, below the minimum of two, so the built-ins are
        // written again.
        RecordFile.RewriteAll(Path, [first.ToRecordForm(), PuzzleForms.Record().Without("row"), PuzzleForms.Record()]);

        var read = PuzzleCache.Load(Path);
        Assert.Equal(2, read.Count);
        // The badge "1" set above is gone, which tells a rebuilt series from a kept one.
        Assert.Equal("0", read[0].GetBadge());
        Assert.Equal("puzzle/puzzleimage2", read[1].GetImagePath());
        Assert.Contains(_game.NewLogLines(), l => l.Contains("building it again with the two built-in puzzles"));
    }

    [Fact]
    public void A_cache_that_is_garbage_from_the_start_is_moved_aside_and_replaced_by_the_built_ins()
    {
        // Read as a length, the first four characters give over 500 million, far more than the 18
        // bytes in the file, so not even one record can be read.
        File.WriteAllText(Path, "not a cache at all");
        var read = PuzzleCache.Load(Path);
        Assert.Equal(2, read.Count);
        Assert.Equal(2, PuzzleCache.Read(Path).Count);
        Assert.Single(Directory.GetFiles(_game.Engine.Data.Root, "puzzle-questions.dat" + DamagedFile.Suffix + "*"));
    }

    /// <summary>
    /// Comparing the JSON text covers every field of the record form at once, and the order of the
    /// records too.
    /// </summary>
    private static List<string> Forms(IEnumerable<Question> series) => series.Select(q => q.ToRecordForm().ToJsonString()).ToList();
}
