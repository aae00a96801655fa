using System.Collections;
using Quillmere.Platform.Core;
using Quillmere.Platform.Net;

namespace Quillmere.Platform.Timing;

/// <summary>
/// A running timed sequence: an iterator whose yields are waits. Nested iterators run inside it;
/// an HTTP request yielded is waited for until it is done.
/// </summary>
public sealed class Sequence
{
    // The iterator that runs now, and those it was started from (made only when a sequence nests one).
    private IEnumerator? _top;
    private Stack<IEnumerator>? _outer;
    private object? _waiting;

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        _top = routine;
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }
    internal long StartedFrame { get; init; }

    public void Stop() => IsDone = true;

    /// <summary>Advances until the next wait that still holds, or to the end.</summary>
    internal void Step(Scheduler s, bool firstRun)
    {
        if (IsDone) return;
        if (!firstRun && _waiting != null && StillWaiting(s, _waiting)) return;
        if (IsDone) return;
        _waiting = null;
        while (!IsDone && _top != null)
        {
            var top = _top;
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Fail("sequence", e);
                return;
            }
            if (IsDone) return;
            if (!moved)
            {
                _top = _outer is { Count: > 0 } ? _outer.Pop() : null;
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    (_outer ??= new Stack<IEnumerator>()).Push(top);
                    _top = nested;
                    continue;
                case Wait w:
                    w.Begin(s);
                    _waiting = w;
                    if (w is Wait.FrameWait || StillWaiting(s, w)) return;
                    _waiting = null;
                    continue;
                case HttpRequest r when !r.IsDone:
                    _waiting = r;
                    return;
                case HttpRequest:
                    continue;
                default:
                    _waiting = FrameMarker;
                    return;
            }
        }
        if (_top == null) IsDone = true;
    }

    private static readonly object FrameMarker = new();

    /// <summary>Real seconds until this sequence may go on by itself (see <see cref="Wait.DueIn"/>); 0 when it will at the next frame.</summary>
    internal double? DueIn(Scheduler s) => IsDone ? null : _waiting switch
    {
        Wait w => w.DueIn(s),
        HttpRequest => Wait.PollSeconds,
        _ => 0,
    };

    /// <summary>A wait condition that throws ends its sequence like a failing step, not the frame.</summary>
    private bool StillWaiting(Scheduler s, object waiting)
    {
        try
        {
            return waiting switch
            {
                Wait w => w.KeepWaiting(s),
                HttpRequest r => !r.IsDone,
                _ => false,
            };
        }
        catch (Exception e)
        {
            Fail("wait condition", e);
            return true;
        }
    }

    private void Fail(string what, Exception e)
    {
        Engine.ReportFault(Owner.Owner?.Engine, $"{what} of {Owner.GetType().Name} on '{Owner.Owner?.Path}'", e);
        IsDone = true;
    }
}
