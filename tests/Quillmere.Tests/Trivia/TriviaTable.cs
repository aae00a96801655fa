using Quillmere.Models.Trivia;
using Quillmere.Platform.Analytics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Json;
using Quillmere.Platform.UI;
using Quillmere.Scenes;
using Quillmere.Tests.Shell;
using Quillmere.Trivia;
using Paths = Quillmere.Scenes.TriviaScene.Paths;

namespace Quillmere.Tests.Trivia;

/// <summary>The trivia scene loaded headless with a fixed seed and, when given, a question cache of the test's own.</summary>
internal sealed class TriviaTable : IDisposable
{
    /// <summary>The answer buttons' parent, with the slash before a button's name.</summary>
    public const string Answers = Paths.Answers + "/";
    public static readonly string[] Slots = Paths.AnswerNames;

    public TriviaTable(IEnumerable<QuestionObj>? questions = null, int seed = 1, Action<Engine>? register = null,
        Action<Engine>? beforeLoad = null, string? baseUrl = null)
    {
        Game = new TestGame(seed, register, baseUrl: baseUrl ?? TestGame.NoServer);
        if (questions != null) TriviaCache.WriteQuestions(questions);
        beforeLoad?.Invoke(Game.Engine);
        Game.Load(SceneCatalog.Trivia);
    }

    /// <summary>How many questions the app's built-in quiz document holds, read from the packaged file itself.</summary>
    public static int BuiltInCount =>
        QuestionObj.FormatQuestions(JsonText.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Files", "triviaQuestions.json")))).Count;

    public TestGame Game { get; }
    public Engine Engine => Game.Engine;
    public TriviaController Controller => Game.Get<TriviaController>(Paths.GameController);

    /// <summary>A question whose answers are "right", "wrong 1", "wrong 2", "wrong 3" (before the shuffle).</summary>
    public static QuestionObj Question(string text, string? audio = null, int answerCount = 4) => new()
    {
        question = text,
        audioFilename = audio,
        correctAnswer = 'A',
        answers = Enumerable.Range(0, answerCount)
            .Select(i => new AnswerObj { answer = i == 0 ? "right" : "wrong " + i, isCorrect = i == 0 }).ToList(),
    };

    public static IEnumerable<QuestionObj> Questions(int n) => Enumerable.Range(0, n).Select(i => Question("q" + i));

    /// <summary>Steps frames until the condition holds; returns how many it took.</summary>
    public int RunUntil(Func<bool> condition, int limit = 3600) => Game.RunUntil(condition, limit);

    /// <summary>Steps frames until the condition holds; returns the seconds they took.</summary>
    public double SecondsUntil(Func<bool> condition) => RunUntil(condition) * Engine.Options.FixedStep;

    public int FramesIn(double seconds) => Game.FramesIn(seconds);

    /// <summary>Runs a wait of so many seconds but for its last frame: the next frame is the one in which it ends.</summary>
    public void AllBut(double seconds) => Game.Frames(FramesIn(seconds) - 1);

    public void NextFrame() => Game.Frames(1);

    /// <summary>Runs on until the current question's answers are up.</summary>
    public int UntilAnswers() => RunUntil(() => Controller.hasExited);

    public string Slot(bool right)
    {
        var c = Controller;
        var correct = c.correctAnswer - 'A';
        return Slots[right ? correct : (correct + 1) % Slots.Length];
    }

    public void Press(string slot) => Game.Tap(Answers + slot);

    /// <summary>Answers right and runs on to the next question's answers.</summary>
    public void AnswerRight()
    {
        Press(Slot(right: true));
        RunUntil(() => !Controller.hasExited);
        UntilAnswers();
    }

    public string? Question() => Controller.questionList[Controller.questionCtr].question;

    public string Text(string path) => Game.Get<Text>(path).Content;

    public bool Shown(string path) => Game.Shown(path);

    public IReadOnlyList<AnalyticsEvent> Events(string name) => Game.Engine(name);

    public IReadOnlyList<AnalyticsEvent> ClientEvents(string name) => Game.Client(name);

    public IReadOnlyList<string> Sounds => Engine.Audio.History;

    public void Dispose() => Game.Dispose();
}
