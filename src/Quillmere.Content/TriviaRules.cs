using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmere.Content;

/// <summary>
/// What makes a quiz question playable: a question to read, exactly four answers with a label each, exactly one of
/// them right, and, under an icon question, a sheet the app carries and an icon of that sheet for every answer. Also
/// the quiz's game length.
/// </summary>
public static class TriviaRules
{
    /// <summary>How content marks the right answer: the number 1 or a text whose value is 1 ("1"); booleans are not marks.</summary>
    public static bool IsCorrectMark(JsonNode? isCorrect) => ContentJson.NumberOf(isCorrect) == 1;

    /// <summary>Why the question cannot be played, or null when it can.</summary>
    public static string? Problem(string? question, IReadOnlyList<(string? Text, bool IsCorrect)> answers)
    {
        var (shown, sheet) = TriviaMarkers.ReadQuestion(question);
        if (string.IsNullOrWhiteSpace(shown)) return "the question is empty";
        if (answers.Count != ContentLimits.TriviaAnswerSlots)
            return $"\"answers\" must hold {ContentLimits.TriviaAnswerSlots} answers, not {answers.Count}";
        var right = answers.Count(a => a.IsCorrect);
        if (right != 1) return $"exactly one answer must be right (\"is_correct\": \"1\"), not {right}";

        int icons = 0;
        var hasIcon = sheet is not null;
        if (hasIcon && (question![^TriviaMarkers.IconMarkerLength] != ':' || !TriviaIconSheets.IconCounts.TryGetValue(sheet!, out icons)))
            return $"the icon marker must be \":\" and one of the app's sheets ({string.Join(", ", TriviaIconSheets.IconCounts.Keys)}) at the end of the question";
        for (var i = 0; i < answers.Count; i++)
        {
            var (label, namesIcon, index) = TriviaMarkers.ReadAnswer(answers[i].Text, hasIcon);
            if (string.IsNullOrWhiteSpace(label)) return $"answer {i + 1} is empty";
            if (hasIcon && (!namesIcon || index is not { } k || k < 0 || k >= icons))
                return $"answer {i + 1} (\"{answers[i].Text}\") must end in \":\" and the two-digit number of an icon of {sheet}, 00 to {icons - 1:00}";
        }
        return null;
    }

    /// <summary>The game length in minutes: a decimal whole number (a string of digits, or a JSON number) from 1 to 60.</summary>
    public static bool TryReadMinutes(JsonNode? timer, out int minutes)
    {
        var text = timer?.GetValueKind() switch
        {
            JsonValueKind.String => timer.GetValue<string>(),
            JsonValueKind.Number => timer.ToJsonString(),
            _ => null,
        };
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out minutes) && IsUsableMinutes(minutes);
    }

    public static bool IsUsableMinutes(int minutes) => minutes is >= ContentLimits.MinTriviaMinutes and <= ContentLimits.MaxTriviaMinutes;

    public static string MinutesProblem(JsonNode? timer) =>
        $"\"timer\" must be a whole number of minutes from {ContentLimits.MinTriviaMinutes} to {ContentLimits.MaxTriviaMinutes}, not {ContentJson.Shown(timer)}";
}
