using Quillmere.Memory;
using Quillmere.Platform.Analytics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;
using Quillmere.Scenes;
using P = Quillmere.Scenes.MemoryScene.Paths;

namespace Quillmere.Tests.Memory;

/// <summary>The memory scene loaded headless with a fixed seed, and the few views of it the tests read.</summary>
internal sealed class MemoryTable : IDisposable
{
    public MemoryTable(int seed = 1, Action<Engine>? register = null, Action<Engine>? beforeLoad = null)
    {
        Game = new TestGame(seed, register);
        beforeLoad?.Invoke(Game.Engine);
        Game.Load(SceneCatalog.Memory);
        Clock = new GameClock(Game);
    }

    public TestGame Game { get; }
    public Engine Engine => Game.Engine;
    public MemoryGameController Controller => Game.Get<MemoryGameController>(P.GameController);

    /// <summary>The cards in deal order.</summary>
    public IReadOnlyList<ScreenObject> Cards => Controller.cards.Select(b => b.Owner).ToList();

    public (ScreenObject First, ScreenObject Second) Pair(string label)
    {
        var two = Cards.Where(c => c.Tag == label).ToList();
        Assert.Equal(2, two.Count);
        return (two[0], two[1]);
    }

    /// <summary>Two face-down cards of different pairs that are still on the board.</summary>
    public (ScreenObject First, ScreenObject Second) Mismatch()
    {
        var open = Cards.Where(c => c.Get<Button>()!.Interactable).ToList();
        return (open[0], open.First(c => c.Tag != open[0].Tag));
    }

    /// <summary>Whether the confetti of the win falls (the object the scene gave the controller).</summary>
    public bool ConfettiShown => Controller.confettiAsset!.ActiveInHierarchy;

    /// <summary>Taps the object at a path; the game's time is counted from this tap (<see cref="Before"/>, <see cref="At"/>).</summary>
    public void Tap(string path)
    {
        Game.Tap(path);
        Mark();
    }

    public void Click(ScreenObject card) => Tap(card.Path);

    /// <summary>Clicks both cards of a pair and runs on until the pair's turn has ended; the time is counted from then.</summary>
    public void FindPair(string label)
    {
        var (a, b) = Pair(label);
        Click(a);
        Click(b);
        RunUntil(() => Controller.firstCardBtn == null);
        Mark();
    }

    /// <summary>Clicks two cards of different pairs and runs on to the last frame before they are judged.</summary>
    public (ScreenObject First, ScreenObject Second) ChooseMismatch()
    {
        var (a, b) = Mismatch();
        Click(a);
        Click(b);
        Before(MemoryGameController.JudgeDelay);
        return (a, b);
    }

    /// <summary>Steps frames until the condition holds; returns how many it took.</summary>
    public int RunUntil(Func<bool> condition, int limit = 1200) => Game.RunUntil(condition, limit);

    /// <summary>The game's time from the last tap or found pair.</summary>
    public GameClock Clock { get; }

    public void Mark() => Clock.Mark();

    /// <summary>Runs on to the last frame before <paramref name="seconds"/> from the mark: what is due then has not happened yet.</summary>
    public void Before(double seconds) => Clock.Before(seconds);

    /// <summary>Runs on to the first frame at <paramref name="seconds"/> from the mark: what is due then has happened.</summary>
    public void At(double seconds) => Clock.At(seconds);

    public int FramesIn(double seconds) => Clock.FramesIn(seconds);

    public static Image Image(ScreenObject card) => card.Get<Image>()!;

    public string Text(string path) => Game.Get<Text>(path).Content;

    public string Points => Text(P.Points);

    public IReadOnlyList<AnalyticsEvent> Events(string name) =>
        Engine.Analytics.Events.Where(e => e.Service == AnalyticsEvent.EngineService && e.Name == name).ToList();

    public IReadOnlyList<AnalyticsEvent> ClientEvents(string name) =>
        Engine.Analytics.Events.Where(e => e.Service == AnalyticsEvent.ClientService && e.Name == name).ToList();

    public IReadOnlyList<string> Sounds => Engine.Audio.History;

    public void Dispose() => Game.Dispose();
}
