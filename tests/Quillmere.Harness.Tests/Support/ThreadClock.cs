using System.Diagnostics;
using System.Globalization;

namespace Quillmere.Harness.Tests.Support;

/// <summary>
/// A reading of the calling thread's clocks: real time, and from Linux's scheduler (/proc) the time it ran and the
/// time it was ready to run but had no processor. What is left of the real time between two readings the thread
/// spent waiting: asleep, blocked in a call, on a lock. A busy machine makes threads slow, not wait.
/// </summary>
public readonly record struct ThreadClock(long Timestamp, long RunningNs, long ReadyNs)
{
    public static ThreadClock Now()
    {
        var fields = File.ReadAllText("/proc/thread-self/schedstat").Split(' ');
        return new ThreadClock(Stopwatch.GetTimestamp(), long.Parse(fields[0], CultureInfo.InvariantCulture),
            long.Parse(fields[1], CultureInfo.InvariantCulture));
    }

    /// <summary>How long the thread waited between <paramref name="earlier"/> and this reading, in milliseconds.</summary>
    public double WaitedMsSince(ThreadClock earlier) =>
        Stopwatch.GetElapsedTime(earlier.Timestamp, Timestamp).TotalMilliseconds
        - (RunningNs - earlier.RunningNs + ReadyNs - earlier.ReadyNs) / 1e6;
}
