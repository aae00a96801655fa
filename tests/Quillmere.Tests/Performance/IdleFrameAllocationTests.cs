using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.UI;
using Quillmere.Scenes;

namespace Quillmere.Tests.Performance;

/// <summary>
/// A frame in which nobody touches anything allocates no managed memory, in every scene: the game step, the
/// draw walk and the window's look at what changed since the frame before, together. The pointer rests over
/// the window, as a mouse does, so the hit test runs too. A shown number that changes (the memory score
/// running down, the puzzle's clock) takes a text kept from the game's start and allocates nothing either.
/// </summary>
[Collection(nameof(MeasuredAlone))]
public class IdleFrameAllocationTests
{
    // Settled: the opening tweens are over, the Characters tab's music has climbed back (7 s) and the puzzle's
    // board monitor has slid in (1 to 5 s into play, after the 3.7 s question: by 9.7 s); the logo stars pop
    // at 0 s and 15 s, outside the measured stretch (9.75 s to 14.75 s).
    private const double WarmUpSeconds = 9.75;
    private const double MeasuredSeconds = 5;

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
        var changes = new FrameChanges();
        var frames = (int)Math.Round(MeasuredSeconds / engine.Options.FixedStep);
        for (var f = (int)Math.Round(WarmUpSeconds / engine.Options.FixedStep); f > 0; f--)
        {
            engine.Step();
            changes.Update(engine);
            engine.NextChangeIn();
        }

        var faults = new List<string>();
        for (var f = 0; f < frames; f++)
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            engine.Step();
            var changed = changes.Update(engine);
            engine.NextChangeIn();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            if (bytes > 0) faults.Add($"frame {f}: {bytes} B{(changed ? ", something changed" : "")}");
        }
        Assert.True(faults.Count == 0, $"{scene} {script}: {faults.Count} of {frames} idle frames allocated; first: {string.Join("; ", faults.Take(5))}");
    }
}
