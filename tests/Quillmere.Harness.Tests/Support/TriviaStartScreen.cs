using Quillmere.Models;
using Quillmere.Models.Trivia;
using Quillmere.Platform.Core;
using Quillmere.Platform.Storage;

namespace Quillmere.Harness.Tests.Support;

/// <summary>
/// The start of the quiz: the trivia scene probes the server, fetches the questions and the game length, caches
/// them and starts the downloads of the spoken questions. The caches it starts from hold two questions of five minutes.
/// </summary>
public sealed class TriviaStartScreen : AppScreen
{
    public const string AudioName = "voice-1.ogg";

    public override string Name => "quiz start";

    public override string Scene => "Trivia";

    public override IReadOnlyDictionary<string, string> Documents { get; } = new Dictionary<string, string>
    {
        ["/api/trivia"] = $$$"""
            {"results": [{"question": "Who sails the pirate ship", "audio_url": "BASE/media/{{{AudioName}}}", "audio_filename": "{{{AudioName}}}",
              "answers": [{"answer": "Tavia", "is_correct": "1", "audio_url": "", "audio_filename": ""},
                          {"answer": "Vexa", "is_correct": "0", "audio_url": "", "audio_filename": ""},
                          {"answer": "Oriel", "is_correct": "0", "audio_url": "", "audio_filename": ""},
                          {"answer": "Dashel", "is_correct": "0", "audio_url": "", "audio_filename": ""}]}],
             "settings": {"timer": "4"}}
            """,
    };

    public override string Script => "wait 0.1\n";

    public override void Seed(HostileServerTests.CaseRun run)
    {
        Directory.CreateDirectory(run.DataDir);
        RecordFile.RewriteAll(QuestionsPath(run), Cached());
        RecordFile.RewriteAll(SettingPath(run), [new TriviaSetting { timer = 5 }]);
    }

    /// <summary>The loading sign while the content is fetched; the spoken questions download while the quiz plays.</summary>
    public override bool Waiting(Engine e) => Shown(e, "Loading") || Shown(e, "MainGameUI");

    /// <summary>The game has started and every download has ended.</summary>
    public override bool Done(Engine e) => !Shown(e, "Loading") && e.Http.InFlight == 0;

    public override void CheckFriendly(HostileServerTests.CaseRun run)
    {
        CheckPlayed(run);
        Assert.Equal(["Who sails the pirate ship"], RecordBytes.ReadStrictly<QuestionObj>(QuestionsPath(run)).Select(q => q.question));
        Assert.Equal(4, RecordBytes.ReadStrictly<TriviaSetting>(SettingPath(run)).Single().timer);
        Assert.Equal(AppMedia.For(AudioName), File.ReadAllBytes(Path.Combine(run.DataDir, AudioName)));
    }

    /// <summary>A failed fetch leaves the caches whole and as they were; the quiz plays them.</summary>
    public override void CheckOffline(HostileServerTests.CaseRun run, Hostile answer)
    {
        var questions = RecordBytes.ReadStrictly<QuestionObj>(QuestionsPath(run)).Select(q => q.question);
        var minutes = RecordBytes.ReadStrictly<TriviaSetting>(SettingPath(run)).Single().timer;
        if (run.HostilePath == "/api/trivia" && (!questions.SequenceEqual(Cached().Select(q => q.question)) || minutes != 5))
            run.Failures.Add($"the caches changed to {questions.Count()} questions of {minutes} minutes");
        CheckPlayed(run);
    }

    /// <summary>
    /// Content that is still content (a spoken question under a name the app refuses, a thousand questions) is
    /// cached whole; a refused name is downloaded nowhere.
    /// </summary>
    public override void CheckOnline(HostileServerTests.CaseRun run, Hostile answer)
    {
        var questions = RecordBytes.ReadStrictly<QuestionObj>(QuestionsPath(run));
        var minutes = RecordBytes.ReadStrictly<TriviaSetting>(SettingPath(run)).Single().timer;
        var expected = answer == Hostile.AThousandRecords ? 1000 : 1;
        if (questions.Count != expected || minutes != 4) run.Failures.Add($"the content was cached as {questions.Count} questions of {minutes} minutes");
        CheckPlayed(run);
    }

    /// <summary>The quiz started, and a spoken question lies in the data folder only whole.</summary>
    private static void CheckPlayed(HostileServerTests.CaseRun run)
    {
        var audio = Path.Combine(run.DataDir, AudioName);
        if (File.Exists(audio) && !File.ReadAllBytes(audio).AsSpan().SequenceEqual(AppMedia.For(AudioName)))
            run.Failures.Add("the spoken question is in the data folder but not whole");
        if (!Shown(run.Engine, "MainGameUI")) run.Failures.Add("the quiz did not start");
    }

    private static string QuestionsPath(HostileServerTests.CaseRun run) => run.DataFile(FileName.TRIVIA_QUESTION);

    private static string SettingPath(HostileServerTests.CaseRun run) => run.DataFile(FileName.TRIVIA_SETTING);

    private static List<QuestionObj> Cached() => RecordBytes.Questions("Cached question", 2);
}
