using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;
using Quillmere.Puzzle;
using Quillmere.Scenes;

namespace Quillmere.Tests.Puzzle;

/// <summary>The puzzle scene loaded headless with a fixed seed, and the views and moves its tests use.</summary>
internal sealed class PuzzleTable : IDisposable
{
    public const string Board = "MainGameUI/Game/";

    /// <param name="before">Runs before the scene loads: store a series, set preferences.</param>
    public PuzzleTable(Action<TestGame>? before = null, int imageIndex = 0, string? baseUrl = null, int seed = 1, bool toPlay = true,
        string? assetsRoot = null)
    {
        Game = new TestGame(seed, register: e =>
        {
            SceneCatalog.Register(e);
            e.Scenes.Register(SceneCatalog.Main, s => s.Create("MainProbe"));
        }, baseUrl: baseUrl ?? TestGame.NoServer, assetsRoot: assetsRoot);
        before?.Invoke(Game);
        Game.Engine.Prefs.SetInt("imageIndex", imageIndex);
        Game.Load(SceneCatalog.Puzzle);
        if (toPlay) RunUntil(() => Game.Shown("MainGameUI/Game"));
    }

    public TestGame Game { get; }
    public Engine Engine => Game.Engine;
    public PuzzleMatchingController Controller => Game.Get<PuzzleMatchingController>("GameController");
    public IReadOnlyList<string> Sounds => Engine.Audio.History;

    public IReadOnlyList<ScreenObject> Pieces => Controller.arrayPieces.Select(p => p.GetScreenObject()).ToList();

    public ScreenObject Piece(int n) => Controller.arrayPieces[n].GetScreenObject();

    public Vector2 Home(int n) => Controller.arrayPieces[n].GetPosition();

    public static Vector2 At(ScreenObject piece) => new(piece.Position.X, piece.Position.Y);

    public bool IsAtHome(int n) => Vector2.Distance(At(Piece(n)), Home(n)) < PieceHome.Tolerance;

    public bool IsLocked(int n) => !Piece(n).Get<Button>()!.Interactable;

    /// <summary>The piece that stands on piece <paramref name="n"/>'s home now.</summary>
    public int StandingOn(int n) => Enumerable.Range(0, Pieces.Count).Single(k => Vector2.Distance(At(Piece(k)), Home(n)) < PieceHome.Tolerance);

    public void Tap(int n) => Game.Tap(Piece(n).Path);

    /// <summary>Swaps piece <paramref name="n"/> home with the piece on its home, and waits until the move is over.</summary>
    public void SendHome(int n)
    {
        Tap(n);
        Tap(StandingOn(n));
        RunUntil(() => Controller.firstClick == null && Controller.secondClick == null);
    }

    /// <summary>Plays until one move is left; returns its two pieces.</summary>
    public (int First, int Second) SolveAllButOneMove()
    {
        while (true)
        {
            var away = Enumerable.Range(0, Pieces.Count).Where(n => !IsAtHome(n)).ToList();
            if (away.Count == 2 && StandingOn(away[0]) == away[1]) return (away[0], away[1]);
            SendHome(away[0]);
        }
    }

    /// <summary>Taps the last move; the win runs from there.</summary>
    public void Solve()
    {
        var (a, b) = SolveAllButOneMove();
        Tap(a);
        Tap(b);
    }

    /// <summary>Plays the whole board so that the clock last showed <paramref name="shown"/> seconds.</summary>
    public void SolveWithClockAt(int shown)
    {
        var (a, b) = SolveAllButOneMove();
        SparklesBefore = Sounds.Count(s => s == "dust effect");
        Controller.time = shown;
        Game.Wait(PuzzleMatchingController.ClockTick);
        Assert.Equal(PuzzleClock.Text(shown), Text("Game/Elements/Timer/Text"));
        Tap(a);
        Tap(b);
        // The last move's own sparkle and the win's.
        SparklesBefore += 2;
    }

    /// <summary>How many sparkle sounds played before the game over's markers lit.</summary>
    public int SparklesBefore { get; private set; }

    public string Text(string path) => Game.Get<Text>(path).Content;

    /// <summary>
    /// The frames a fetch of the next puzzle takes without a wait of its own: one a request, the document and then
    /// its picture, question and answer.
    /// </summary>
    public const int FetchFrames = 4;

    public int RunUntil(Func<bool> condition, int limit = 3000) => Game.RunUntil(condition, limit);

    public void Dispose() => Game.Dispose();
}
