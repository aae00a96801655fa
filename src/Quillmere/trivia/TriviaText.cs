using System.Globalization;
using Quillmere.Platform;

namespace Quillmere.Trivia;

/// <summary>
/// The markers the quiz content carries at the end of its texts. A question ending in ":trivia_N" (9
/// characters) shows icons from the sheet "Trivia/trivia_N"; one ending in "&amp;trivia" shows none and loses
/// the marker. Under an icon question an answer ends in ":" and a two-digit icon index ("Castle:07").
/// Texts too short for their marker are shown as they are, so no content can fail the cut.
/// </summary>
public static class TriviaText
{
    public const string IconMarker = ":tri";
    public const int IconMarkerLength = 9;
    public const int SheetNameLength = 8;
    public const string NoIconMarker = "&trivia";
    public const string SheetFolder = "Trivia/";

    /// <summary>The question as shown, and the icon sheet it names (null: no icons).</summary>
    public static (string Text, string? Sheet) ReadQuestion(string? question)
    {
        var q = question ?? "";
        if (q.Contains(IconMarker, StringComparison.Ordinal))
            return q.Length >= IconMarkerLength ? (q[..^IconMarkerLength], SheetFolder + q[^SheetNameLength..]) : (q, null);
        if (q.Contains(NoIconMarker, StringComparison.Ordinal)) return (q[..^NoIconMarker.Length], null);
        return (q, null);
    }

    /// <summary>
    /// An answer's label in title case, and whether it names an icon with the index written in its last two
    /// characters (null when they are no number). Only icon questions' answers that hold a ":" name one.
    /// </summary>
    public static (string Label, bool NamesIcon, int? IconIndex) ReadAnswer(string? answer, bool hasIcon)
    {
        var a = answer ?? "";
        if (!hasIcon || !a.Contains(':')) return (Label(a), false, null);
        var cut = a.Length > 2 && a[..^2].Contains(':') ? 3 : 2;
        var label = a.Length >= cut ? a[..^cut] : "";
        int? index = a.Length >= 2 && int.TryParse(a[^2..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : null;
        if (index == null) Log.Write($"The trivia answer \"{a}\" does not end in a two-digit icon index; it shows no icon.");
        return (Label(label), true, index);
    }

    /// <summary>"the old castle" → "The Old Castle"; words written in capitals stay as they are.</summary>
    private static string Label(string text) => Language.TitleCase(text);
}
