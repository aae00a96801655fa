using Quillmere.Platform.Core;
using Quillmere.Platform.Timing;

namespace Quillmere.Platform.Tweens;

/// <summary>Advances every running tween once per frame.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _advancing = [];

    private readonly Scheduler _scheduler;

    internal TweenRunner(Scheduler scheduler) => _scheduler = scheduler;

    internal void Add(Tween t)
    {
        t.StartedFrame = _scheduler.FrameCount;
        _tweens.Add(t);
    }

    /// <summary>
    /// Advances the tweens started before this frame: one started during a frame (by a tap, a timed step or a
    /// completion) takes its first step on the next, so a 1.5 s tween ends exactly 1.5 s after it was started.
    /// </summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        var frame = _scheduler.FrameCount;
        // Steps may start tweens; those are not in the copy, which is kept between frames to spare an allocation.
        _advancing.AddRange(_tweens);
        foreach (var t in _advancing)
            if (t.StartedFrame < frame) t.Advance(scaledDelta, unscaledDelta);
        _advancing.Clear();
        _tweens.RemoveAll(t => t.IsDone);
    }

    internal void KillAll(ScreenObject o)
    {
        foreach (var t in _tweens)
            if (t.Target == o) t.Kill();
    }

    internal bool IsRunning(ScreenObject o)
    {
        foreach (var t in _tweens)
            if (t.Target == o && !t.IsDone) return true;
        return false;
    }

    public int Count
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _tweens.Count; i++)
                if (!_tweens[i].IsDone) n++;
            return n;
        }
    }
}
