/*
 * Runs the next-puzzle fetch against a loopback server and checks what it requests, downloads,
 * stores and logs. A test changes the served puzzles or replaces a reply, calls Fetch, then
 * compares the server's request list, the series in memory, the cache file and the data folder.
 * Three outcomes have to stay apart: a puzzle is added, it is left for a later try because a
 * download failed, or it is passed over for good because the game cannot use it.
 */
using System.Text;
using Quillmere.Models;
using Quillmere.Models.Puzzles;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Puzzle;

/// <summary>One fetch of the next puzzle against a server on loopback, with good and hostile replies.</summary>
public sealed class FetchTests : IDisposable
{
    /// <summary>
    /// Serves puzzles with ids 1 and 2. The game's own series starts with two puzzles of id 0, so
    /// the first fetched one lands at index 2.
    /// </summary>
    private readonly FakeContentServer _server = ServedPuzzles.Serving(2);
    private readonly TestGame _game;
    private readonly List<Question> _series;

    public FetchTests()
    {
        _game = new TestGame(baseUrl: _server.BaseUrl, register: SequenceRunner.Register);
        _game.Load(SequenceRunner.Scene);
        // The fetch adds to this same list and to the cache file, so a test can compare the two
        // after a run.
        _series = PuzzleCache.Load(CachePath);
    }

    private string CachePath => _game.Engine.Data.Root + FileName.PUZZLE_QUESTIONS;
    private string DataFile(string name) => Path.Combine(_game.Engine.Data.Root, name);

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    /// <summary>Runs one fetch to its end, as a screen does.</summary>
    private void Fetch(float currentId) => SequenceRunner.RunToEnd(_game, NextPuzzleFetch.Run(_series, CachePath, currentId));

    [Fact]
    public void The_first_fetch_asks_after_id_0_downloads_the_three_files_and_stores_the_puzzle_locked_without_a_badge()
    {
        Fetch(0);
        // Downloads go in a fixed order, picture, question, answer; the failure tests below rely
        // on it.
        Assert.Equal(["/api/puzzles/next?current_id=0", "/media/Picture%201.png", "/media/question%201.ogg", "/media/answer%201.ogg"],
            _server.Targets);
        var added = _series[2];
        Assert.Equal((1f, false, "0", "2x3", "2", "3"),
            (added.GetId(), added.GetIsUnlock(), added.GetBadge(), added.GetGrid(), added.GetGridRow(), added.GetGridColumn()));
        Assert.Equal(DataFile("Picture 1.png"), added.GetImagePath().Replace('/', Path.DirectorySeparatorChar));
        Assert.Equal(DataFile("question 1.ogg"), added.GetAudioPath().Replace('/', Path.DirectorySeparatorChar));
        Assert.Equal(DataFile("answer 1.ogg"), added.GetAnswerAudioPath()!.Replace('/', Path.DirectorySeparatorChar));
        Assert.Equal([40f, 50f, 60f, 70f], [added.GetFirstBadgeTime(), added.GetSecondBadgeTime(), added.GetThirdBadgeTime(), added.GetFourthBadgeTime()]);
        Assert.Equal(_server.Media["Picture 1.png"], File.ReadAllBytes(DataFile("Picture 1.png")));
        Assert.Equal(_series.Select(q => q.ToRecordForm().ToJsonString()), PuzzleCache.Read(CachePath).Select(q => q.ToRecordForm().ToJsonString()));
        Assert.Contains("total 3", _game.NewLogLines());

        Fetch(added.GetId());
        Assert.Equal("/api/puzzles/next?current_id=1", _server.Targets[4]);
        Assert.Equal(4, PuzzleCache.Read(CachePath).Count);
    }

    /// <summary>
    /// Each row holds a label, a status and a body; the bodies range from nothing at all to valid
    /// JSON that lacks a needed key.
    /// </summary>
    public static TheoryData<string, int, string> EmptyAnswers => new()
    {
        { "an empty results object", 200, """{"results": {}}""" },
        { "an empty text", 200, "" },
        { "no JSON", 200, "<html>Service unavailable</html>" },
        { "JSON null", 200, "null" },
        { "no results key", 200, """{"result": {"id": 1}}""" },
        { "results that are no object", 200, """{"results": [1, 2]}""" },
        { "results without a picture", 200, """{"results": {"id": 1, "question": "Who?"}}""" },
    };

    [Theory]
    [MemberData(nameof(EmptyAnswers))]
    public void An_answer_without_a_usable_puzzle_adds_nothing_and_the_fetch_still_ends(string what, int status, string body)
    {
        // The reply is keyed by the whole target, query included, so it serves only the request
        // after id 0.
        _server.Replies["/api/puzzles/next?current_id=0"] = FakeReply.Text(status, body);
        var before = File.ReadAllBytes(CachePath);
        Fetch(0);
        // A reply without a usable puzzle leaves the series as it is, unlike a server that cannot
        // be reached, where the fetch turns to the content the app carries.
        Assert.Equal(2, _series.Count);
        Assert.Equal(before, File.ReadAllBytes(CachePath));
        Assert.Empty(_server.MediaRequests);
        Assert.Contains(_game.NewLogLines(), l => l.Contains("after id 0"));
        _ = what;
    }

    [Fact]
    public void Files_already_in_the_data_folder_are_not_downloaded_again_and_the_puzzle_is_still_added()
    {
        // The text is neither a picture nor a sound, yet the puzzle is added: a file already
        // present under the name is taken as it is.
        foreach (var name in new[] { "Picture 1.png", "question 1.ogg", "answer 1.ogg" }) File.WriteAllText(DataFile(name), "mine");
        Fetch(0);
        Assert.Equal(["/api/puzzles/next?current_id=0"], _server.Targets);
        Assert.Equal(3, _series.Count);
        Assert.Equal("mine", File.ReadAllText(DataFile("Picture 1.png")));
    }

    [Theory]
    [InlineData("not found")]
    [InlineData("cut short")]
    [InlineData("larger than 20 MB")]
    [InlineData("no sound")]
    public void A_download_that_fails_writes_no_file_adds_no_puzzle_and_the_next_fetch_tries_again(string what)
    {
        // The question sound is the second download, so when it fails the picture is already saved
        // and the answer not yet asked for. "cut short" sends 12 bytes of a declared 5000; the
        // size case declares 21 MiB (22,020,096 bytes) but sends 16, so the test needs no large
        // body.
        _server.Replies["/media/question%201.ogg"] = what switch
        {
            "not found" => FakeReply.Text(404, "gone"),
            "cut short" => new FakeReply(200, Encoding.ASCII.GetBytes("half a sound"), DeclaredLength: 5000),
            "no sound" => FakeReply.Text(200, "<html>Service unavailable</html>"),
            _ => new FakeReply(200, new byte[16], DeclaredLength: 21L * 1024 * 1024),
        };
        Fetch(0);
        Assert.True(File.Exists(DataFile("Picture 1.png")));
        Assert.False(File.Exists(DataFile("question 1.ogg")));
        Assert.Empty(Directory.GetFiles(_game.Engine.Data.Root, "*.part"));
        Assert.DoesNotContain("/media/answer%201.ogg", _server.Targets);
        Assert.Equal(2, _series.Count);
        Assert.Equal(2, PuzzleCache.Read(CachePath).Count);

        _server.Replies.Clear();
        Fetch(0);
        Assert.Equal(3, _series.Count);
        // One request across both fetches: the retry keeps the picture saved the first time and
        // downloads only what is missing.
        Assert.Equal(1, _server.MediaRequests.Count(t => t == "/media/Picture%201.png"));
        Assert.Equal(_server.Media["question 1.ogg"], File.ReadAllBytes(DataFile("question 1.ogg")));
    }

    [Fact]
    public void A_picture_that_does_not_decode_is_not_stored_and_arrives_on_a_later_fetch_once_it_is_whole()
    {
        _server.Replies["/media/Picture%201.png"] = FakeReply.Text(200, "<html>Service unavailable</html>");
        Fetch(0);
        Assert.Equal(2, _series.Count);
        Assert.Equal(["puzzle-questions.dat", "quillmere.log"], Directory.GetFiles(_game.Engine.Data.Root).Select(Path.GetFileName).Order());
        Assert.Contains(_game.NewLogLines(), l => l.Contains("\"Picture 1.png\" is not a picture that can be read") && l.Contains("not added this time"));

        // Not passed over: once the server has the picture whole, the same puzzle comes.
        _server.Replies.Clear();
        Fetch(0);
        Assert.Equal([0f, 0f, 1f], _series.Select(q => q.GetId()));
        Assert.Equal(_server.Media["Picture 1.png"], File.ReadAllBytes(DataFile("Picture 1.png")));
    }

    [Fact]
    public void A_puzzle_the_game_cannot_play_is_passed_over_for_good_and_the_next_one_arrives()
    {
        // A 200 by 200 grid would be 40,000 pieces. The refusal concerns the puzzle itself, so
        // unlike after a failed download its id is remembered in the preferences and later queries
        // go past it.
        _server.Puzzles[0]["mechanics"]!["row"] = "200";
        _server.Puzzles[0]["mechanics"]!["column"] = "200";
        Fetch(0);
        Assert.Equal(2, _series.Count);
        Assert.Single(_game.NewLogLines(), l => l.Contains("The puzzle 1 after id 0 cannot be played (a grid of \"200\" rows"));
        Assert.Contains("\"puzzle_passed_over_id\"", File.ReadAllText(Path.Combine(_game.Dir, "config", "prefs.json")));

        // Both screens fetch after the series' last id, 0 here; the fetch asks after the puzzle passed over instead.
        Fetch(0);
        // The id given, 2, is now beyond the remembered 1, so it is the one sent.
        Fetch(2);
        Assert.Equal(["/api/puzzles/next?current_id=0", "/api/puzzles/next?current_id=1", "/media/Picture%202.png", "/media/question%202.ogg",
            "/media/answer%202.ogg", "/api/puzzles/next?current_id=2"], _server.Targets);
        Assert.Equal([0f, 0f, 2f], _series.Select(q => q.GetId()));
    }

    /// <summary>
    /// These names would lead out of the data folder, into a subfolder, or onto the cache and log
    /// the app keeps there; the last one holds a NUL character.
    /// </summary>
    [Theory]
    [InlineData("image_filename", "../prefs.json")]
    [InlineData("image_filename", "/etc/passwd")]
    [InlineData("image_filename", "media/picture.png")]
    [InlineData("audio_filename", "puzzle-questions.dat")]
    [InlineData("audio_filename", "quillmere.log")]
    [InlineData("answer_audio_filename", "..")]
    [InlineData("answer_audio_filename", "a\0b.ogg")]
    public void A_file_name_that_is_not_a_plain_media_name_passes_the_puzzle_over_without_a_download(string key, string name)
    {
        _server.Puzzles[0][key] = name;
        Fetch(0);
        // No media request, even when only the answer's name is refused, shows that the names are
        // checked before the first download.
        Assert.Empty(_server.MediaRequests);
        Assert.Equal(2, _series.Count);
        Assert.Contains(_game.NewLogLines(), l => l.Contains("The puzzle 1 after id 0 cannot be played") && l.Contains("it is passed over"));
        Assert.Equal(["puzzle-questions.dat", "quillmere.log"], Directory.GetFiles(_game.Engine.Data.Root).Select(Path.GetFileName).Order());

        // The series goes on after it, and the puzzle passed over never comes back.
        Fetch(0);
        // Fourth from the end is the second fetch's query, followed by the three downloads for
        // puzzle 2.
        Assert.Equal("/api/puzzles/next?current_id=1", _server.Targets[^4]);
        Assert.Equal([0f, 0f, 2f], _series.Select(q => q.GetId()));
    }

    [Fact]
    public void A_puzzle_without_a_spoken_answer_is_kept_and_nothing_is_downloaded_for_its_answer()
    {
        _server.Puzzles.Clear();
        _server.AddPuzzle(4, answerAudio: null);
        Fetch(3);
        Assert.Equal(["/api/puzzles/next?current_id=3", "/media/Picture%204.png", "/media/question%204.ogg"], _server.Targets);
        // The missing answer stays null both in memory and after a round trip through the cache
        // file, rather than turning into a path.
        Assert.Null(_series[2].GetAnswerAudioPath());
        Assert.Null(PuzzleCache.Read(CachePath)[2].GetAnswerAudioPath());
    }

    [Theory]
    [InlineData(0f, "0")]
    [InlineData(12f, "12")]
    [InlineData(12.5f, "12.5")]
    [InlineData(-7f, "-7")]
    [InlineData(123456789f, "123456790")]
    [InlineData(1e10f, "10000000000")]
    [InlineData(3e-5f, "0.00003")]
    [InlineData(1.25e-7f, "0.000000125")]
    public void The_id_is_sent_as_the_shortest_plain_decimal_that_reads_back_as_the_same_value(float id, string text)
    {
        // Default float text switches to an exponent for large and small values, such as 1E+10,
        // while IdText writes the digits out. 123456789 has no exact float; 123456790 has the
        // fewest significant digits that parse back to the same one.
        Assert.Equal(text, NextPuzzleFetch.IdText(id));
        Assert.Equal(id, float.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
    }
}
