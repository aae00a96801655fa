using System.Diagnostics;
using System.Text.Json.Nodes;
using Quillmere.Platform.Core;

namespace Quillmere.Platform.Diagnostics;

/// <summary>
/// What the frames of the current scene cost: the work of each frame (game step and drawing, without the wait
/// for the display), the managed bytes it allocated and the quads it drew. The last frames are kept in a ring
/// for the percentiles; the maximum and the counts of slow frames cover every frame since the scene started
/// (or since <see cref="Reset"/>). The frame in which a scene comes is its load, reported on its own.
/// Adding a frame allocates nothing.
/// </summary>
public sealed class FrameStats(int capacity = FrameStats.DefaultCapacity)
{
    /// <summary>One minute of frames at 60 per second.</summary>
    public const int DefaultCapacity = 3600;

    /// <summary>Frames slower than these are counted: a missed 60 Hz frame, two, and a visible stall.</summary>
    public static readonly (string Key, double Ms)[] SlowFrames = [("over16_7ms", 16.7), ("over33ms", 33), ("over100ms", 100)];

    private readonly double[] _workMs = new double[capacity];
    private readonly long[] _bytes = new long[capacity];
    private readonly int[] _quads = new int[capacity];
    private double _totalPixels;
    private readonly long[] _slow = new long[SlowFrames.Length];
    private Scene? _scene;
    private int _next, _kept;
    private long _frames, _drawn, _totalBytes;
    private long _since = Stopwatch.GetTimestamp();
    private double _maxMs, _loadMs;
    private long _maxBytes;

    /// <summary>A frame's starting point: the clock and this thread's allocation count.</summary>
    public readonly record struct Mark(long Timestamp, long AllocatedBytes);

    public static Mark Start() => new(Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());

    /// <summary>Frames counted since the scene started or the last reset.</summary>
    public long Frames => _frames;

    /// <summary>Ends a frame begun at <paramref name="start"/>; the scene is the one shown when it ends.</summary>
    /// <param name="pixels">The area the frame's quads covered, in pixels (what filling them cost).</param>
    /// <param name="drawn">False for a frame that looked as the one before and was not drawn again.</param>
    public void Add(Mark start, Scene? scene, int quads = 0, double pixels = 0, bool drawn = true) =>
        Add(Stopwatch.GetElapsedTime(start.Timestamp).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - start.AllocatedBytes, quads, scene, pixels, drawn);

    internal void Add(double ms, long bytes, int quads, Scene? scene, double pixels = 0, bool drawn = true)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            Reset();
            _loadMs = ms;
            return;
        }
        if (capacity == 0) return;
        _workMs[_next] = ms;
        _bytes[_next] = bytes;
        _quads[_next] = quads;
        _next = (_next + 1) % capacity;
        _kept = Math.Min(_kept + 1, capacity);
        _frames++;
        if (drawn) _drawn++;
        _totalBytes += bytes;
        _totalPixels += pixels;
        _maxMs = Math.Max(_maxMs, ms);
        _maxBytes = Math.Max(_maxBytes, bytes);
        for (var i = 0; i < SlowFrames.Length; i++)
            if (ms > SlowFrames[i].Ms) _slow[i]++;
    }

    /// <summary>Starts counting afresh in the same scene (its load time is kept).</summary>
    public void Reset()
    {
        _next = _kept = 0;
        _frames = _drawn = _totalBytes = _maxBytes = 0;
        _since = Stopwatch.GetTimestamp();
        _maxMs = _totalPixels = 0;
        Array.Clear(_slow);
    }

    /// <summary>The record as one JSON object.</summary>
    public JsonObject ToJson()
    {
        var work = _workMs.AsSpan(0, _kept).ToArray();
        var bytes = _bytes.AsSpan(0, _kept).ToArray();
        var quads = _quads.AsSpan(0, _kept).ToArray();
        Array.Sort(work);
        Array.Sort(bytes);
        Array.Sort(quads);
        var record = new JsonObject
        {
            ["scene"] = _scene?.Name,
            ["frames"] = _frames,
            // Frames that looked different and were drawn, and the real time the record covers.
            ["drawn"] = _drawn,
            ["seconds"] = Round(Stopwatch.GetElapsedTime(_since).TotalSeconds),
            ["loadMs"] = Round(_loadMs),
            ["workMs"] = new JsonObject
            {
                ["p50"] = Round(Percentile(work, 50)),
                ["p95"] = Round(Percentile(work, 95)),
                ["p99"] = Round(Percentile(work, 99)),
                ["max"] = Round(_maxMs),
            },
        };
        for (var i = 0; i < SlowFrames.Length; i++) record[SlowFrames[i].Key] = _slow[i];
        record["allocBytes"] = new JsonObject
        {
            ["p50"] = Percentile(bytes, 50),
            ["p99"] = Percentile(bytes, 99),
            ["max"] = _maxBytes,
            ["mean"] = _frames == 0 ? 0 : Round((double)_totalBytes / _frames),
        };
        record["quads"] = new JsonObject
        {
            ["p50"] = Percentile(quads, 50), ["max"] = quads.Length == 0 ? 0 : quads[^1],
            ["meanPixels"] = _frames == 0 ? 0 : Math.Round(_totalPixels / _frames),
        };
        // The process as the system sees it (resident set) and the managed heap, when the record is made.
        record["memoryMB"] = new JsonObject
        {
            ["resident"] = Round(Environment.WorkingSet / 1048576.0),
            ["managed"] = Round(GC.GetTotalMemory(forceFullCollection: false) / 1048576.0),
        };
        return record;
    }

    /// <summary>Nearest rank of a sorted list; 0 when it is empty.</summary>
    public static T Percentile<T>(T[] sorted, double percent) where T : struct =>
        sorted.Length == 0 ? default : sorted[Math.Clamp((int)Math.Ceiling(percent / 100 * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static double Round(double v) => Math.Round(v, 3);
}
