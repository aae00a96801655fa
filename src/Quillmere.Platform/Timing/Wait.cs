namespace Quillmere.Platform.Timing;

/// <summary>What a timed sequence yields. Yielding null waits one frame.</summary>
public abstract class Wait
{
    /// <summary>True while the sequence must stay paused.</summary>
    internal abstract bool KeepWaiting(Scheduler s);

    internal virtual void Begin(Scheduler s) { }

    /// <summary>
    /// Scaled seconds until the wait may end by itself: 0 when the next frame should look (a frame wait),
    /// a poll period for a condition, the time left for a timed wait; null when it cannot end by time.
    /// </summary>
    internal virtual double? DueIn(Scheduler s) => 0;

    /// <summary>How often a condition that nothing announces is looked at while the game is at rest.</summary>
    public const double PollSeconds = 0.1;

    /// <summary>Waits this many seconds of scaled time.</summary>
    public static Wait Seconds(float seconds) => new TimeWait(seconds, unscaled: false);

    /// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
    public static Wait UnscaledSeconds(float seconds) => new TimeWait(seconds, unscaled: true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, until: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, until: false);

    /// <summary>Waits one frame (the same as yielding null).</summary>
    public static Wait Frame() => new FrameWait();

    internal sealed class FrameWait : Wait
    {
        internal override bool KeepWaiting(Scheduler s) => false;
    }

    private sealed class TimeWait(float seconds, bool unscaled) : Wait
    {
        private double _end;

        internal override void Begin(Scheduler s) => _end = (unscaled ? s.UnscaledTime : s.Time) + seconds;

        // A small tolerance so that 90 frames of 1/60 s end a 1.5 s wait exactly on the 90th frame.
        internal override bool KeepWaiting(Scheduler s) => (unscaled ? s.UnscaledTime : s.Time) < _end - 1e-6;

        internal override double? DueIn(Scheduler s) =>
            unscaled ? _end - s.UnscaledTime : s.TimeScale > 0 ? (_end - s.Time) / s.TimeScale : null;
    }

    private sealed class ConditionWait(Func<bool> condition, bool until) : Wait
    {
        internal override bool KeepWaiting(Scheduler s) => condition() != until;

        internal override double? DueIn(Scheduler s) => PollSeconds;
    }
}
