/*
 * Measures engine steps, the draw walk and a scene change on a grid of Objects items.
 * BenchmarkDotNet sets Objects and runs Setup before the measured calls, and Cleanup after them;
 * in between, the calls share one engine whose current scene is Grid. BuildGrid is only registered
 * in Setup and reads Objects when the scene is loaded.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Tweens;
using Quillmere.Platform.UI;
using Quillmere.Scenes;

namespace Quillmere.Bench;

/// <summary>What one frame costs the engine: components, tweens and the draw walk, without a window.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private Engine _engine = null!;
    private string _dir = null!;

    [Params(200, 2000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "quillmere-bench-" + Guid.NewGuid().ToString("N"));
        _engine = new Engine(EngineOptions.InFolder(_dir) with { Seed = 1 });
        _engine.Scenes.Register("Grid", BuildGrid);
        SceneCatalog.Register(_engine);
        _engine.LoadSceneNow("Grid");
        _engine.Step();
    }

    private void BuildGrid(Scene scene)
    {
        var root = scene.Create("Root");
        root.Stretch();
        for (var i = 0; i < Objects; i++)
        {
            // Fifty items to a row, 40 units apart: item 57 is in column 7 of row 1, at (-720,
            // -660).
            var o = new ScreenObject("Item" + i, root) { SizeDelta = new(40, 40), AnchoredPosition = new(i % 50 * 40 - 1000, i / 50 * 40 - 700) };
            o.Add<Image>().Color = new Color(1, 0.5f, 0.2f);
            if (i % 10 == 0) o.Add<Button>();
        }
    }

    [Benchmark]
    public void Step() => _engine.Step();

    [Benchmark]
    public void StepWithTweens()
    {
        var root = _engine.Scenes.Current!.Roots[0];
        // The first child stands for all, since their tweens start together. New ones start only
        // when it has none, each aiming 5 units beyond the current position.
        if (!Tweens.IsTweening(root.Children[0]))
            foreach (var c in root.Children) Tweens.MoveTo(c, c.Position + new Vector3(5, 5, 0), 1f);
        _engine.Step();
    }

    [Benchmark]
    public void DrawWalk() => DrawWalker.Draw(_engine, NullRenderer.Instance);

    [Benchmark]
    public void LoadMainScene()
    {
        _engine.LoadSceneNow("Main");
        _engine.Step();
        // Reloading Grid counts in the measured time and restores the scene that StepWithTweens
        // expects, whose first root has children.
        _engine.LoadSceneNow("Grid");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The engine goes first, as its data folder is deleted next.
        _engine.Dispose();
        Directory.Delete(_dir, recursive: true);
    }
}
