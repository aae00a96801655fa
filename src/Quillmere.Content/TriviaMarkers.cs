using System.Globalization;

namespace Quillmere.Content;

/// <summary>
/// The markers quiz content carries at the end of its texts. A question ending in ":trivia_N" (9 characters) shows
/// icons from the sheet "trivia_N"; one ending in "&amp;trivia" shows none and loses the marker. Under an icon
/// question an answer ends in ":" and a two-digit icon index ("Castle:07"). Texts too short for their marker are
/// read as they are, so no content can fail the cut.
/// </summary>
public static class TriviaMarkers
{
    public const string IconMarker = ":tri";
    public const int IconMarkerLength = 9;
    public const int SheetNameLength = 8;
    public const string NoIconMarker = "&trivia";

    /// <summary>The question as shown, and the name of the icon sheet it names (null: no icons).</summary>
    public static (string Text, string? Sheet) ReadQuestion(string? question)
    {
        var q = question ?? "";
        if (q.Contains(IconMarker, StringComparison.Ordinal))
            return q.Length >= IconMarkerLength ? (q[..^IconMarkerLength], q[^SheetNameLength..]) : (q, null);
        if (q.Contains(NoIconMarker, StringComparison.Ordinal)) return (q[..^NoIconMarker.Length], null);
        return (q, null);
    }

    /// <summary>
    /// An answer's label as written, and whether it names an icon with the index written in its last two characters
    /// (null when they are no number). Only icon questions' answers that hold a ":" name one.
    /// </summary>
    public static (string Label, bool NamesIcon, int? IconIndex) ReadAnswer(string? answer, bool hasIcon)
    {
        var a = answer ?? "";
        if (!hasIcon || !a.Contains(':')) return (a, false, null);
        var cut = a.Length > 2 && a[..^2].Contains(':') ? 3 : 2;
        var label = a.Length >= cut ? a[..^cut] : "";
        int? index = a.Length >= 2 && int.TryParse(a[^2..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : null;
        return (label, true, index);
    }
}
