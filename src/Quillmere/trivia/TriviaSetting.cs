using System.Text.Json.Nodes;
using Quillmere.Content;

namespace Quillmere.Models.Trivia;

/// <summary>The game setting the content server sends: how many minutes a game lasts.</summary>
public sealed class TriviaSetting
{
    public const int DefaultMinutes = ContentLimits.DefaultTriviaMinutes;

    public int timer;

    /// <summary>The game length in minutes: the settings cache's, or 3 without one (or with one that cannot be used).</summary>
    public static int Timer() => TriviaCache.ReadSetting()?.timer ?? DefaultMinutes;

    /// <summary>
    /// The setting of a document's "settings" object, whose "timer" holds the minutes as a decimal integer
    /// (a text, as the server sends it, or a number) from 1 to 60; null for anything else.
    /// </summary>
    public static TriviaSetting? FromJson(JsonNode? settings) =>
        TriviaRules.TryReadMinutes(settings.Field("timer"), out var minutes) ? new TriviaSetting { timer = minutes } : null;
}
