/*
 * Runs trivia games against a fake content server and checks how the fetched document becomes
 * cached questions, a cached game length and downloaded audio files. A test puts a document or a
 * reply on the server, creates a TriviaTable that fetches it on loading, and runs frames until the
 * game has started. The results are then read from the server's request list, the data folder, the
 * log and the controller. The failing cases check that a bad reply leaves the old caches in use
 * and that one bad audio entry does not hold up the rest.
 */
using System.Text.Json.Nodes;
using Quillmere.Models.Trivia;
using Paths = Quillmere.Scenes.TriviaScene.Paths;

namespace Quillmere.Tests.Trivia;

public class ServiceTests
{
    /// <summary>A fake content server whose every spoken question is half a second of sound.</summary>
    private static FakeContentServer Server() => new() { AnyMedia = _ => MediaSamples.OggHalfSecond };

    /// <summary>A media address as the document gives it, its name already percent-encoded (or not) as it stands.</summary>
    private static string MediaUrl(FakeContentServer server, string encodedName) => server.BaseUrl + "/media/" + encodedName;

    /// <summary>
    /// Builds a reply in the shape the game reads: a list of results and a settings object whose
    /// timer is text. A null address or file name becomes a JSON null, which stands for a question
    /// without audio.
    /// </summary>
    private static string Document(string timer, params (string Question, string? Url, string? File)[] questions) =>
        new JsonObject
        {
            ["results"] = new JsonArray(questions.Select(q => (JsonNode)new JsonObject
            {
                ["question"] = q.Question,
                ["audio_url"] = q.Url,
                ["audio_filename"] = q.File,
                ["answers"] = new JsonArray(Enumerable.Range(0, 4).Select(i => (JsonNode)new JsonObject
                {
                    // The third of the four answers is the right one, so a question from here ends
                    // up with the letter C.
                    ["answer"] = "a" + i, ["is_correct"] = i == 2 ? "1" : "0", ["audio_url"] = null, ["audio_filename"] = null,
                }).ToArray()),
            }).ToArray()),
            ["settings"] = new JsonObject { ["timer"] = timer },
        }.ToJsonString();

    /// <summary>Runs until the game starts, and one frame more, in which the downloads it started are done.</summary>
    private static void UntilStarted(TriviaTable t)
    {
        t.RunUntil(() => t.Controller.slider!.MaxValue > 1);
        t.Game.Frames(1);
    }

    private static string DataFile(TriviaTable t, string name) => Path.Combine(t.Engine.Options.DataDir, name);

    [Fact]
    public void A_fetch_caches_three_questions_and_the_game_length_downloads_the_two_spoken_ones_decoded_then_starts_the_game()
    {
        using var server = Server();
        // The first two names cover two spellings of a space in an address, %20 and a plus sign.
        // The third question has no address and an empty file name, so it must not cause a
        // download.
        server.Documents["/api/trivia"] = Document("5",
            ("one", MediaUrl(server, "Trivia%2001%20crown.ogg"), "Trivia 01 crown.ogg"),
            ("two", MediaUrl(server, "star+wand.ogg"), "star wand.ogg"),
            ("three", null, ""));
        using var t = new TriviaTable(baseUrl: server.BaseUrl);
        Assert.True(t.Shown(Paths.ContentLoading));
        UntilStarted(t);

        Assert.False(t.Shown(Paths.ContentLoading));
        Assert.Equal(["/", "/api/trivia"], server.Targets.Take(2));
        // Both addresses are decoded and encoded again before the request, which is why the plus
        // sign arrives as %20. The requests are sorted because the test does not depend on the
        // order of the downloads.
        Assert.Equal(["/media/Trivia%2001%20crown.ogg", "/media/star%20wand.ogg"], server.MediaRequests.Order(StringComparer.Ordinal));
        Assert.Equal(["one", "two", "three"], TriviaCache.ReadQuestions()!.Select(q => q.question));
        Assert.Equal('C', TriviaCache.ReadQuestions()![0].correctAnswer);
        Assert.Equal(5, TriviaSetting.Timer());
        // The timer is in minutes and the slider in seconds, so 5 becomes 300.
        Assert.Equal(300f, t.Controller.slider!.MaxValue);
        // The game shuffles its questions, so the names are compared in sorted order, while the
        // cache above must keep the order of the document.
        Assert.Equal(["one", "three", "two"], t.Controller.questionList.Select(q => q.question).Order());
        // The file is named after audio_filename, not after the address, and holds the bytes
        // exactly as the server sent them.
        Assert.Equal(MediaSamples.OggHalfSecond, File.ReadAllBytes(DataFile(t, "Trivia 01 crown.ogg")));
        Assert.True(File.Exists(DataFile(t, "star wand.ogg")));
        var log = t.Engine.Logger.AllLines;
        Assert.Equal(["Done save: False", "Done save: True"], log.Where(l => l.StartsWith("Done save: ")));
        Assert.Contains("star wand.ogg writing: True", log);
    }

    [Fact]
    public void The_first_game_after_a_fetch_reads_out_a_question_whose_audio_has_arrived()
    {
        using var server = Server();
        server.Documents["/api/trivia"] = Document("3", ("spoken", MediaUrl(server, "spoken.ogg"), "spoken.ogg"));
        using var t = new TriviaTable(baseUrl: server.BaseUrl);
        t.RunUntil(() => t.Controller.hasStarted);
        // The sound is named after the audio file without its extension. It can only be the last
        // sound if the download was finished before the first question was read out.
        Assert.Equal("spoken", t.Sounds[^1]);
    }

    [Fact]
    public void A_second_fetch_rewrites_both_caches_and_downloads_only_the_missing_audio_once_per_name()
    {
        using var server = Server();
        server.Documents["/api/trivia"] = Document("4", ("one", MediaUrl(server, "a.ogg"), "a.ogg"), ("two", MediaUrl(server, "b.ogg"), "b.ogg"));
        using var t = new TriviaTable(baseUrl: server.BaseUrl);
        UntilStarted(t);
        Assert.Equal(["/media/a.ogg", "/media/b.ogg"], server.MediaRequests.Order(StringComparer.Ordinal));

        // The file name decides whether audio is missing, not the address. a.ogg is already there,
        // so its new address is never asked for, and c.ogg is named by two questions but fetched
        // once.
        server.Documents["/api/trivia"] = Document("2",
            ("one again", MediaUrl(server, "a-moved.ogg"), "a.ogg"), ("new", MediaUrl(server, "c.ogg"), "c.ogg"), ("shares", MediaUrl(server, "c.ogg"), "c.ogg"));
        t.Controller.Replay();
        // One frame lets the replay bring in its new scene. Without it the wait below could look
        // at the old game, whose slider maximum of 240 already passes the test for a started game.
        t.Game.Frames(1);
        UntilStarted(t);

        // The request list covers both fetches, so a repeated a.ogg or b.ogg would show up here as
        // an extra entry.
        Assert.Equal(["/media/a.ogg", "/media/b.ogg", "/media/c.ogg"], server.MediaRequests.Order(StringComparer.Ordinal));
        Assert.Equal(["one again", "new", "shares"], TriviaCache.ReadQuestions()!.Select(q => q.question));
        Assert.Equal((2, 120f), (TriviaSetting.Timer(), t.Controller.slider!.MaxValue));
    }

    /// <summary>
    /// The cases are an error status with a usable body, text that is not JSON, results that are
    /// missing or not a list, missing settings, a timer that is no number or lies just outside 1 to
    /// 60, and a document that is not an object. One bad half is enough to refuse the whole reply,
    /// so the two caches cannot end up from different documents.
    /// </summary>
    [Theory]
    [InlineData(500, """{"results": [], "settings": {"timer": "2"}}""")]
    [InlineData(200, "this is not JSON")]
    [InlineData(200, """{"settings": {"timer": "2"}}""")]
    [InlineData(200, """{"results": {}, "settings": {"timer": "2"}}""")]
    [InlineData(200, """{"results": []}""")]
    [InlineData(200, """{"results": [], "settings": {"timer": "two"}}""")]
    [InlineData(200, """{"results": [], "settings": {"timer": "0"}}""")]
    [InlineData(200, """{"results": [], "settings": {"timer": "61"}}""")]
    [InlineData(200, """[]""")]
    public void A_failed_or_unusable_reply_leaves_both_caches_as_they_were_and_the_game_starts_with_them(int status, string body)
    {
        using var server = new FakeContentServer();
        server.Replies["/api/trivia"] = FakeReply.Text(status, body);
        byte[] questions = [], setting = [];
        using var t = new TriviaTable([TriviaTable.Question("cached")], baseUrl: server.BaseUrl, beforeLoad: e =>
        {
            // A length of 4 minutes differs from both the default 3 and the 2 in several of the
            // replies, so the 240 seconds checked below can only come from this cache.
            TriviaCache.WriteSetting(new TriviaSetting { timer = 4 });
            // The bytes are taken before the scene loads and starts its fetch. The question cache
            // must exist by now, since reading a missing file throws.
            questions = File.ReadAllBytes(Path.Combine(e.Options.DataDir, "triviaQuestion1.dat"));
            setting = File.ReadAllBytes(Path.Combine(e.Options.DataDir, "triviaSettings.dat"));
        });
        t.RunUntil(() => t.Controller.slider!.MaxValue > 1);

        // Shows that the request was really made. Otherwise the unchanged caches would prove
        // nothing.
        Assert.Contains("/api/trivia", server.Targets);
        Assert.False(t.Shown(Paths.ContentLoading));
        Assert.Equal(questions, File.ReadAllBytes(DataFile(t, "triviaQuestion1.dat")));
        Assert.Equal(setting, File.ReadAllBytes(DataFile(t, "triviaSettings.dat")));
        Assert.Equal((240f, "cached"), (t.Controller.slider!.MaxValue, t.Controller.questionList.Single().question));
        Assert.Contains("Done save: False", t.Engine.Logger.AllLines);
        Assert.Contains(t.Engine.Logger.AllLines, l => l.Contains("the cached questions stay"));
    }

    [Fact]
    public void Without_a_server_the_game_starts_at_once_from_the_cache()
    {
        using var t = new TriviaTable([TriviaTable.Question("cached")]);
        // The expected count of 1 is what makes this "at once": a game with no server to ask must
        // not wait for a fetch to fail.
        Assert.Equal(1, t.RunUntil(() => t.Controller.slider!.MaxValue > 1));
        Assert.False(t.Shown(Paths.ContentLoading));
        Assert.Equal("cached", t.Controller.questionList.Single().question);
    }

    [Fact]
    public void A_failed_download_writes_no_file_and_the_other_downloads_go_on()
    {
        using var server = Server();
        // This reply for one path takes the place of the sound that the server gives for other
        // media.
        server.Replies["/media/missing.ogg"] = FakeReply.Text(404, "no");
        server.Documents["/api/trivia"] = Document("3", ("one", MediaUrl(server, "missing.ogg"), "missing.ogg"), ("two", MediaUrl(server, "here.ogg"), "here.ogg"));
        using var t = new TriviaTable(baseUrl: server.BaseUrl);
        UntilStarted(t);

        Assert.False(File.Exists(DataFile(t, "missing.ogg")));
        // The pattern also catches names that go on after the extension, so a partly written file
        // left under a longer name would fail the test.
        Assert.Empty(Directory.GetFiles(t.Engine.Options.DataDir, "missing.ogg*"));
        Assert.True(File.Exists(DataFile(t, "here.ogg")));
        Assert.Contains(t.Engine.Logger.AllLines, l => l.StartsWith("missing.ogg writing: False"));
    }

    /// <summary>
    /// The names would lead out of the data folder, into a subfolder of it or to an absolute path,
    /// or would overwrite a file that the app keeps there itself.
    /// </summary>
    [Theory]
    [InlineData("../outside.ogg")]
    [InlineData("sub/inner.ogg")]
    [InlineData("/etc/passwd")]
    [InlineData("triviaSettings.dat")]
    [InlineData("prefs.json")]
    [InlineData("quillmere.log")]
    public void An_audio_name_that_is_no_plain_name_of_the_data_folder_or_one_of_the_apps_files_is_never_downloaded(string name)
    {
        using var server = Server();
        server.Documents["/api/trivia"] = Document("3", ("hostile", MediaUrl(server, "x.ogg"), name), ("fine", MediaUrl(server, "fine.ogg"), "fine.ogg"));
        using var t = new TriviaTable(baseUrl: server.BaseUrl);
        UntilStarted(t);

        // The refused entry costs only its own audio: its address is not requested, while the next
        // question's file is still downloaded.
        Assert.Equal(["/media/fine.ogg"], server.MediaRequests);
        // The question itself stays in the cache and can be played without sound, and the game
        // length from the same document is kept too.
        Assert.Equal(["hostile", "fine"], TriviaCache.ReadQuestions()!.Select(q => q.question));
        Assert.Equal(3, TriviaSetting.Timer());
        Assert.Contains(t.Engine.Logger.AllLines, l => l.Contains("is not a plain file name"));
    }

    [Fact]
    public void A_document_without_questions_removes_the_cache_and_the_game_plays_the_built_in_questions()
    {
        using var server = Server();
        // An empty list with a valid timer is a usable document, unlike one whose list is missing.
        // It therefore replaces what was cached: the question file goes, and the new length of 2
        // minutes gives the 120 seconds below.
        server.Documents["/api/trivia"] = """{"results": [], "settings": {"timer": "2"}}""";
        using var t = new TriviaTable([TriviaTable.Question("old")], baseUrl: server.BaseUrl);
        t.RunUntil(() => t.Controller.slider!.MaxValue > 1);
        Assert.False(File.Exists(DataFile(t, "triviaQuestion1.dat")));
        Assert.Equal((TriviaTable.BuiltInCount, 120f), (t.Controller.questionList.Count, t.Controller.slider!.MaxValue));
    }

    [Fact]
    public void While_the_content_is_fetched_the_loading_sign_shows_and_the_back_key_still_asks_to_quit()
    {
        using var server = Server();
        server.Documents["/api/trivia"] = Document("3", ("one", null, null));
        // No frame is run between creating the table and the first check, so the fetch is still
        // under way when the sign is looked for.
        using var t = new TriviaTable(baseUrl: server.BaseUrl);
        Assert.True(t.Shown(Paths.ContentLoading));
        // The content sign and the sign for leaving the scene are separate objects, and only the
        // first may show here.
        Assert.False(t.Shown(Paths.LeaveLoading));
        t.Game.Key("Escape");
        Assert.True(t.Shown(Paths.QuitModal));
    }
}
