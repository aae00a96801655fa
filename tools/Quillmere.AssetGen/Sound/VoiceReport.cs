/*
 * Collects spoken lines in a thread-safe but unordered bag, then groups them by set and engine
 * into summary text. Ordinal sorting at each level keeps the output the same whatever order the
 * Add calls came in.
 */
using System.Collections.Concurrent;

namespace Quillmere.AssetGen.Sound;

/// <summary>Which engine spoke which lines, by set of lines, for the run's summary (line texts only, nothing else).</summary>
public sealed class VoiceReport
{
    private readonly ConcurrentBag<(string Set, string Engine, string Text)> _lines = [];

    public void Add(string set, string engine, string text) => _lines.Add((set, engine, text));

    public IEnumerable<string> Summary()
    {
        foreach (var set in _lines.GroupBy(l => l.Set).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var byEngine = set.GroupBy(l => l.Engine).OrderBy(g => g.Key, StringComparer.Ordinal).Select(g => $"{g.Key} {g.Count()}");
            yield return $"voices: {set.Key}: {string.Join(", ", byEngine)}";
            // Repeated texts are kept, so a line added twice is listed twice.
            foreach (var fallback in set.Where(l => l.Engine != ExternalTools.Text2Wave).Select(l => l.Text).Order(StringComparer.Ordinal))
                yield return $"voices:   espeak-ng said \"{fallback}\"";
        }
    }
}
