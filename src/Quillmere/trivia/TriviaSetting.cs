using System.Globalization;
using System.Text.Json.Nodes;
using Quillmere.Platform.Json;

namespace Quillmere.Models.Trivia;

/// <summary>The game setting the content server sends: how many minutes a game lasts.</summary>
public sealed class TriviaSetting
{
    public const int DefaultMinutes = 3;
    public const int MinMinutes = 1;
    public const int MaxMinutes = 60;

    public int timer;

    /// <summary>The game length in minutes: the settings cache's, or 3 without one (or with one that cannot be used).</summary>
    public static int Timer() => TriviaCache.ReadSetting()?.timer ?? DefaultMinutes;

    /// <summary>
    /// The setting of a document's "settings" object, whose "timer" holds the minutes as a decimal integer
    /// (a text, as the server sends it, or a number) from 1 to 60; null for anything else.
    /// </summary>
    public static TriviaSetting? FromJson(JsonNode? settings)
    {
        var text = settings.Field("timer").AsText();
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var minutes) && IsUsable(minutes)
            ? new TriviaSetting { timer = minutes }
            : null;
    }

    public static bool IsUsable(int minutes) => minutes is >= MinMinutes and <= MaxMinutes;
}
