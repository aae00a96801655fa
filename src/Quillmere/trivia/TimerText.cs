using System.Globalization;

namespace Quillmere.Trivia;

/// <summary>A countdown's time left in words: minutes and seconds, each at least two digits ("05:00", "100:00").</summary>
public static class TimerText
{
    /// <summary>The text for a number of seconds; a negative part reads 0, so any time below zero reads "00:00".</summary>
    public static string Of(int seconds)
    {
        var minutes = Math.Max(0, seconds / 60);
        var rest = Math.Max(0, seconds % 60);
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + rest.ToString("00", CultureInfo.InvariantCulture);
    }
}
