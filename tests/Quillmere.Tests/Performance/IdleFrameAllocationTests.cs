using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.UI;
using Quillmere.Scenes;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Performance;

/// <summary>
/// A frame in which nobody touches anything allocates no managed memory, in every scene: the game step and
/// the draw walk together. The pointer rests over the window, as a mouse does, so the hit test runs too.
/// A frame in which a shown number changes (the memory score runs down) may allocate that text alone.
/// </summary>
[Collection(nameof(MeasuredAlone))]
public class IdleFrameAllocationTests
{
    // Settled: the opening tweens are over, the Characters tab's music has climbed back (7 s) and the puzzle's
    // board monitor has slid in (1 to 5 s into play, after the 3.7 s question: by 9.7 s); the logo stars pop
    // at 0 s and 15 s, outside the measured stretch (9.75 s to 14.75 s).
    private const double WarmUpSeconds = 9.75;
    private const double MeasuredSeconds = 5;
    private const long BytesPerChangedText = 64;

    public static TheoryData<string, string> IdleScreens()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in SceneCatalog.Names) data.Add(scene, "");
        data.Add("Main", "tap Panel/MenuPanel/BtnPlaytime");
        data.Add("Main", "tap Panel/MenuPanel/BtnCharacters");
        return data;
    }

    [Theory]
    [MemberData(nameof(IdleScreens))]
    public void An_idle_frame_allocates_nothing(string scene, string script)
    {
        using var game = new TestGame().Load(scene);
        if (script != "") game.Script(script);
        var engine = game.Engine;
        engine.Input.Frame.Pointer = new Vector2(300, -200);
        var renderer = NullRenderer.Instance;
        var frames = (int)Math.Round(MeasuredSeconds / engine.Options.FixedStep);
        for (var f = (int)Math.Round(WarmUpSeconds / engine.Options.FixedStep); f > 0; f--)
        {
            engine.Step();
            DrawWalker.Draw(engine, renderer);
        }

        var texts = ShownTexts(engine);
        var before = new string[texts.Length];
        var faults = new List<string>();
        for (var f = 0; f < frames; f++)
        {
            for (var i = 0; i < texts.Length; i++) before[i] = texts[i].Content;
            var start = GC.GetAllocatedBytesForCurrentThread();
            engine.Step();
            DrawWalker.Draw(engine, renderer);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            var changed = 0;
            for (var i = 0; i < texts.Length; i++)
                if (!ReferenceEquals(before[i], texts[i].Content)) changed++;
            if (bytes > changed * BytesPerChangedText) faults.Add($"frame {f}: {bytes} B with {changed} text(s) changed");
        }
        Assert.True(faults.Count == 0, $"{scene} {script}: {faults.Count} of {frames} idle frames allocated; first: {string.Join("; ", faults.Take(5))}");
    }

    private static Text[] ShownTexts(Engine engine)
    {
        var roots = engine.Scenes.DrawOrder;
        var texts = new List<Text>();
        for (var i = 0; i < roots.Count; i++) texts.AddRange(roots[i].GetAllInChildren<Text>());
        return [.. texts];
    }
}
