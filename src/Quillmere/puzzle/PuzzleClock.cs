using System.Globalization;

namespace Quillmere.Puzzle;

/// <summary>
/// The game clock in words: the ticking clock shows "07", "01:05", "01:02:05"; the game over counts the time up
/// part by part to "45 seconds", "1m 5s", "1h 2m 5s".
/// </summary>
public static class PuzzleClock
{
    /// <summary>The clock's first hour of texts, made once, before the first tick: a tick allocates nothing.</summary>
    public static readonly CounterTexts Texts = new(0, 3599, Text);

    /// <summary>A number of seconds in the clock's parts.</summary>
    public static (int Hour, int Minute, int Second) Parts(int seconds) => (seconds / 3600, seconds / 60 % 60, seconds % 60);

    /// <summary>The clock's text for a number of seconds: two digits a part, the hours only from the first hour on.</summary>
    public static string Text(int seconds)
    {
        var (h, m, s) = Parts(seconds);
        return seconds < 60 ? s.ToString("00", CultureInfo.InvariantCulture)
            : seconds < 3600 ? string.Create(CultureInfo.InvariantCulture, $"{m:00}:{s:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{h:00}:{m:00}:{s:00}");
    }

    /// <summary>
    /// Step <paramref name="j"/> of the game over's count-up: each part counts up from 0 and stays at its final value;
    /// a time under a minute reads in seconds ("1 second", "45 seconds").
    /// </summary>
    public static string CountUp(int j, int hour, int minute, int second)
    {
        var h = hour >= 1 ? Whole(Math.Min(j, hour)) + "h " : "";
        if (minute <= 0 && hour <= 0)
        {
            var s = Math.Min(j, second);
            return h + Whole(s) + (s == 1 ? " second" : " seconds");
        }
        return h + Whole(Math.Min(j, minute)) + "m " + Whole(Math.Min(j, second)) + "s";
    }

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}
