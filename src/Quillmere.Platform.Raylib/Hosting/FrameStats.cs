namespace Quillmere.Platform.Raylib.Hosting;

/// <summary>
/// Times of the last frames: the work (game step and drawing, up to handing the frame over) and the whole
/// frame (including the wait for the display). Their medians go into the log when the window closes.
/// </summary>
public sealed class FrameStats(int capacity)
{
    private readonly double[] _work = new double[capacity];
    private readonly double[] _whole = new double[capacity];
    private int _count;
    private int _next;

    public int Count => _count;

    public void Add(double workMs, double wholeMs)
    {
        if (capacity == 0) return;
        _work[_next] = workMs;
        _whole[_next] = wholeMs;
        _next = (_next + 1) % capacity;
        _count = Math.Min(_count + 1, capacity);
    }

    public double MedianWorkMs => Median(_work.AsSpan(0, _count));
    public double MedianWholeMs => Median(_whole.AsSpan(0, _count));

    public static double Median(ReadOnlySpan<double> values)
    {
        if (values.Length == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    public string Summary() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"Window frames: median work {MedianWorkMs:0.00} ms, median frame {MedianWholeMs:0.00} ms over the last {Count} frames.");
}
