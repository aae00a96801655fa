using Quillmere.Content;

namespace Quillmere.Trivia;

/// <summary>
/// How the quiz shows the markers its content carries (<see cref="TriviaMarkers"/>): the question without its
/// marker and the sheet of its icons among the app's pictures, and each answer's label in title case.
/// </summary>
public static class TriviaText
{
    public const string SheetFolder = "Trivia/";

    /// <summary>The question as shown, and the icon sheet it names (null: no icons).</summary>
    public static (string Text, string? Sheet) ReadQuestion(string? question)
    {
        var (text, sheet) = TriviaMarkers.ReadQuestion(question);
        return (text, sheet == null ? null : SheetFolder + sheet);
    }

    /// <summary>
    /// An answer's label in title case, and whether it names an icon with the index written in its last two
    /// characters (null when they are no number). Only icon questions' answers that hold a ":" name one.
    /// </summary>
    public static (string Label, bool NamesIcon, int? IconIndex) ReadAnswer(string? answer, bool hasIcon)
    {
        var (label, namesIcon, index) = TriviaMarkers.ReadAnswer(answer, hasIcon);
        if (namesIcon && index == null) Log.Write($"The trivia answer \"{answer}\" does not end in a two-digit icon index; it shows no icon.");
        return (Language.TitleCase(label), namesIcon, index);
    }

    /// <summary>The icon an answer names: the picture of its index in the question's sheet; none beyond the sheet.</summary>
    public static Picture? Icon(Picture[] sheet, int? index) => index is { } k && k >= 0 && k < sheet.Length ? sheet[k] : null;
}
