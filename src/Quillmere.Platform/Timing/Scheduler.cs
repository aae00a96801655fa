using System.Collections;
using Quillmere.Platform.Core;

namespace Quillmere.Platform.Timing;

/// <summary>
/// Owns time: frame time, unscaled time and the time scale, and runs the timed sequences and the
/// repeating calls of every component.
/// </summary>
public sealed class Scheduler
{
    private readonly List<Sequence> _sequences = [];
    private readonly List<RepeatingCall> _calls = [];
    private readonly List<RepeatingCall> _dueCalls = [];
    private readonly Core.Engine _engine;

    internal Scheduler(Core.Engine engine) => _engine = engine;

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public long FrameCount { get; private set; }

    /// <summary>While set, the clocks stand: frames advance no time and count no frame.</summary>
    public bool Paused { get; internal set; }

    internal void Advance(float seconds)
    {
        if (Paused) return;
        UnscaledDeltaTime = seconds;
        DeltaTime = seconds * TimeScale;
        UnscaledTime += seconds;
        Time += DeltaTime;
        FrameCount++;
    }

    // ---- sequences ---------------------------------------------------------------------------

    internal Sequence? Start(Component owner, IEnumerator routine)
    {
        if (owner.IsDestroyed || !owner.Owner.IsLive)
        {
            _engine.Logger.Write($"A sequence of {owner.GetType().Name} on '{owner.Owner?.Path}' was not started: the object is hidden.");
            return null;
        }
        var seq = new Sequence(owner, routine) { StartedFrame = FrameCount };
        _sequences.Add(seq);
        seq.Step(this, firstRun: true);
        return seq;
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in _sequences)
            if (s.Owner == owner) s.Stop();
    }

    internal void RunSequences()
    {
        for (var i = 0; i < _sequences.Count; i++)
        {
            var s = _sequences[i];
            if (s.IsDone || s.StartedFrame == FrameCount) continue;
            if (s.Owner.IsDestroyed || !s.Owner.Owner.IsLive) { s.Stop(); continue; }
            s.Step(this, firstRun: false);
        }
        _sequences.RemoveAll(s => s.IsDone);
    }

    // ---- repeating and delayed calls ----------------------------------------------------------

    internal void Repeat(Component owner, string method, float delay, float period) =>
        _calls.Add(new RepeatingCall(owner, method, Time + delay, period));

    internal void Cancel(Component owner, string? method)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && (method == null || c.Method == method)) c.Cancelled = true;
    }

    internal bool IsRepeating(Component owner, string method)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && c.Method == method && !c.Cancelled) return true;
        return false;
    }

    /// <summary>Runs every call that is due; a long frame runs a repeating call as often as it fell due.</summary>
    internal void RunRepeating()
    {
        // A call may start new calls; they wait for the next frame. The copy is kept to spare an allocation.
        var due = _dueCalls;
        due.AddRange(_calls);
        foreach (var c in due)
        {
            while (!c.Cancelled && c.NextAt <= Time + 1e-6)
            {
                if (c.Owner.IsDestroyed) { c.Cancelled = true; break; }
                if (c.Period <= 0) c.Cancelled = true;
                else c.NextAt += c.Period;
                try { c.Owner.CallByName(c.Method); }
                catch (Exception e)
                {
                    _engine.LogFault($"{c.Owner.GetType().Name}.{c.Method}", e);
                    c.Cancelled = true;
                }
            }
        }
        due.Clear();
        _calls.RemoveAll(c => c.Cancelled);
    }

    /// <summary>
    /// Real seconds until a sequence or a repeating call may act by itself: 0 at the next frame, null when
    /// none is waiting on anything but other events. Walks by index: it is asked after every frame.
    /// </summary>
    internal double? NextDueIn()
    {
        double? next = null;
        for (var i = 0; i < _sequences.Count; i++)
            next = Earlier(next, _sequences[i].DueIn(this));
        for (var i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (!c.Cancelled && TimeScale > 0) next = Earlier(next, (c.NextAt - Time) / TimeScale);
        }
        return next is { } n ? Math.Max(0, n) : null;
    }

    internal static double? Earlier(double? a, double? b) => a is { } x && b is { } y ? Math.Min(x, y) : a ?? b;

    internal void Forget(Component owner)
    {
        StopAll(owner);
        Cancel(owner, null);
    }

    private sealed class RepeatingCall(Component owner, string method, double nextAt, float period)
    {
        public Component Owner { get; } = owner;
        public string Method { get; } = method;
        public double NextAt { get; set; } = nextAt;
        public float Period { get; } = period;
        public bool Cancelled { get; set; }
    }
}
