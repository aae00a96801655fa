/*
 * Checks timed work on components: sequences, delayed and repeating calls, time scaling, and what
 * happens when a hook or a wait condition throws. Game loads one scene with a Probe, and tests
 * start work on that probe and then advance the engine by frames or seconds. Sixty default frames
 * make one second, which is why counts of 59 and then 1 mark the edge of a one-second wait.
 */
using Quillmere.Platform.Core;

namespace Quillmere.Tests.EngineCore;

public class TimingTests
{
    /// <summary>A game in memory whose one scene holds a probe.</summary>
    internal static (TestGame Game, Probe Probe) Game()
    {
        // The builder fills this in during Load, so it is set before the pair is returned. The
        // caller owns the game and has to dispose it.
        Probe? probe = null;
        var g = new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s => probe = s.Create("P").Add<Probe>())).Load("T");
        return (g, probe!);
    }

    /// <summary>
    /// "a" is logged inside StartSequence itself. "b" comes with the 60th frame and "c" one frame
    /// later, while "d" waits for a Tick however many frames pass.
    /// </summary>
    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_and_resumes_on_time()
    {
        var (g, p) = Game();
        using var _ = g;
        var log = new List<string>();
        p.StartSequence(p.Steps(log));
        Assert.Equal(["a"], log);
        g.Frames(59);
        Assert.Equal(["a"], log);
        g.Frames(1);
        Assert.Equal(["a", "b"], log);
        g.Frames(1);
        Assert.Equal(["a", "b", "c"], log);
        g.Frames(5);
        Assert.Equal(["a", "b", "c"], log);
        p.Tick();
        g.Frames(1);
        Assert.Equal(["a", "b", "c", "d"], log);
    }

    /// <summary>
    /// Hiding ends a sequence rather than pausing it: showing the object again does not bring "b",
    /// even after two more seconds.
    /// </summary>
    [Fact]
    public void A_sequence_stops_for_good_when_its_object_is_hidden_or_destroyed()
    {
        var (g, p) = Game();
        using var _ = g;
        var log = new List<string>();
        p.StartSequence(p.Steps(log));
        g.Obj("P").SetActive(false);
        g.Wait(2);
        g.Obj("P").SetActive(true);
        g.Wait(2);
        Assert.Equal(["a"], log);

        var again = new List<string>();
        p.StartSequence(p.Steps(again));
        g.Obj("P").Destroy();
        g.Wait(2);
        Assert.Equal(["a"], again);
    }

    /// <summary>
    /// The first call is due at 1 s, on the 60th frame. Overdue repeats are made one by one, not
    /// merged, so the long frame adds four calls to the first.
    /// </summary>
    [Fact]
    public void A_repeating_call_catches_up_in_a_long_frame_and_cancels_cleanly()
    {
        var (g, p) = Game();
        using var _ = g;
        p.InvokeRepeating(nameof(Probe.Tick), 1f, 0.25f);
        g.Frames(59);
        Assert.Equal(0, p.Ticks);
        g.Frames(1);
        Assert.Equal(1, p.Ticks);
        g.Engine.Step(1.0f); // one long frame: calls at 1.25, 1.5, 1.75 and 2.0 are all due
        Assert.Equal(5, p.Ticks);
        Assert.True(p.IsInvoking(nameof(Probe.Tick)));
        p.CancelInvoke(nameof(Probe.Tick));
        g.Wait(2);
        Assert.Equal(5, p.Ticks);
        Assert.False(p.IsInvoking(nameof(Probe.Tick)));
    }

    /// <summary>
    /// Wait counts unscaled time. At half speed 1.5 s gives 0.75 s of scaled time, too little for
    /// the 1 s delay, and another 0.5 s completes it.
    /// </summary>
    [Fact]
    public void A_delayed_call_runs_once_and_the_time_scale_slows_scaled_waits_only()
    {
        var (g, p) = Game();
        using var _ = g;
        Quillmere.Platform.Time.TimeScale = 0.5f;
        p.Invoke(nameof(Probe.Tick), 1f);
        g.Wait(1.5);
        Assert.Equal(0, p.Ticks);
        g.Wait(0.5);
        Assert.Equal(1, p.Ticks);
        g.Wait(5);
        Assert.Equal(1, p.Ticks);
    }

    [Fact]
    public void A_faulty_hook_is_logged_and_the_frame_goes_on()
    {
        using var g = new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s =>
        {
            s.Create("Bad").Add<Faulty>();
            s.Create("Good").Add<Probe>();
        })).Load("T");
        g.Frames(2);
        Assert.Contains("start", g.Get<Probe>("Good").Calls);
        Assert.Contains(g.NewLogLines(), l => l.Contains("Faulty.OnUpdate") && l.Contains("boom"));
    }

    /// <summary>
    /// Both sequences write to one list, so the order shows that the failure of the first leaves
    /// the second on schedule.
    /// </summary>
    [Fact]
    public void A_wait_condition_that_throws_ends_its_sequence_with_a_log_line_and_others_go_on()
    {
        var (g, p) = Game();
        using var _ = g;
        var log = new List<string>();
        p.StartSequence(Broken(log));
        p.StartSequence(p.Steps(log));
        g.Wait(1.1);
        Assert.Equal(["broken", "a", "b", "c"], log);
        Assert.Contains(g.NewLogLines(), l => l.Contains("wait condition of Probe") && l.Contains("no card"));
    }

    private static System.Collections.IEnumerator Broken(List<string> log)
    {
        log.Add("broken");
        // Waiting a frame first lets StartSequence return before the condition is reached, so the
        // throw happens while the engine is stepping.
        yield return null;
        yield return Quillmere.Platform.Timing.Wait.Until(() => throw new InvalidOperationException("no card"));
        log.Add("never");
    }

    private sealed class Faulty : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
