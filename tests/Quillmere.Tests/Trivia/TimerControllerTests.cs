/*
 * Checks the countdown timer on its own, in small in-memory games without the trivia scene. Timer
 * builds an engine with a scene that holds the timer and a second scene without one, and the tests
 * start, stop and reset the timer while Wait moves game time on. Its events and its remaining
 * seconds show what happened. The last test runs two engines side by side, because
 * TimerController.Instance depends on which engine ran last.
 */
using Quillmere.Platform.Core;
using Quillmere.Trivia;

namespace Quillmere.Tests.Trivia;

public class TimerControllerTests
{
    /// <summary>
    /// The timer variable is filled by the registration callback, which runs when scene A is
    /// loaded. It is therefore set by the time the method returns.
    /// </summary>
    private static (TestGame Game, TimerController Timer) Timer()
    {
        TimerController? timer = null;
        var g = new TestGame(inMemory: true, register: e =>
        {
            e.Scenes.Register("A", s => timer = TimerController.AddTo(s.Create("Timer")));
            e.Scenes.Register("B", s => s.Create("Other"));
        }).Load("A");
        return (g, timer!);
    }

    [Fact]
    public void From_5_seconds_it_counts_down_one_text_a_second_then_says_times_up_once_and_stops()
    {
        var (g, timer) = Timer();
        using var _ = g;
        var start = g.Engine.Scheduler.Time;
        // When each text comes, in steps of the timer since it started.
        double Steps() => Math.Round((g.Engine.Scheduler.Time - start) / TimerController.StepSeconds, 3);
        var updates = new List<(string, double)>();
        var ups = new List<(string, double)>();
        timer.OnTimeUpdate += s => updates.Add((s, Steps()));
        timer.OnTimeUp += s => ups.Add((s, Steps()));
        timer.StartTime();
        // The second start must change nothing. If it began another countdown, the texts would
        // come twice or too early.
        timer.StartTime();
        // The time-up text is due at step 6, one step after 00:00. Waiting for 8 steps leaves room
        // to see that nothing follows it.
        g.Wait((TimerController.StartSeconds + 3) * TimerController.StepSeconds);

        Assert.Equal([("00:04", 1), ("00:03", 2), ("00:02", 3), ("00:01", 4), ("00:00", 5)], updates);
        Assert.Equal([("Time's Up!", TimerController.StartSeconds + 1)], ups);
        Assert.False(timer.HasStarted);
        Assert.Equal("00:00", timer.GetTime);
    }

    [Fact]
    public void Started_at_0_the_first_step_is_times_up_without_an_update()
    {
        var (g, timer) = Timer();
        using var _ = g;
        var said = new List<string>();
        timer.OnTimeUpdate += s => said.Add("update " + s);
        timer.OnTimeUp += s => said.Add("up " + s);
        // At 0 the next step goes straight to time-up, so no negative time is ever announced.
        timer.timeInSeconds = 0;
        timer.StartTime();
        g.Wait(3);
        Assert.Equal(["up Time's Up!"], said);
    }

    [Fact]
    public void Stopping_keeps_the_time_reset_refills_300_and_the_timer_lives_on_across_scene_loads()
    {
        var (g, timer) = Timer();
        using var _ = g;
        Assert.Equal(5, timer.timeInSeconds);
        timer.StartTime();
        g.Wait(2);
        timer.StopTime();
        g.Wait(2);
        // Two steps from 5 leave 3, and the two seconds after the stop take nothing away.
        Assert.Equal(("00:03", false), (timer.GetTime, timer.HasStarted));
        timer.StartTime();
        // The timer has to outlive its own scene: one more second in scene B brings it from 3 to
        // 2, and Instance still gives the same object.
        g.Engine.Scenes.Load("B");
        g.Wait(1);
        Assert.Equal(2, timer.timeInSeconds);
        Assert.Same(timer, TimerController.Instance);
        timer.ResetTime();
        // A reset goes to 300 and not to the 5 the timer began with. It also stops the timer, so
        // the wait below changes nothing.
        Assert.Equal((300, false), (timer.timeInSeconds, timer.HasStarted));
        g.Wait(2);
        Assert.Equal(300, timer.timeInSeconds);
    }

    [Fact]
    public void Instance_is_the_timer_of_the_engine_that_ran_last()
    {
        var (g, timer) = Timer();
        using var _ = g;
        using var other = new TestGame(inMemory: true, register: e => e.Scenes.Register("B", s => s.Create("Other"))).Load("B");
        // The second engine was the last to run and has no timer. One frame of the first engine is
        // enough to bring its timer back as Instance.
        Assert.Null(TimerController.Instance);
        g.Frames(1);
        Assert.Same(timer, TimerController.Instance);
    }
}
