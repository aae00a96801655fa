namespace Quillmere.Models.Trivia;

/// <summary>One answer of a quiz question, as the content document gives it.</summary>
public sealed class AnswerObj
{
    /// <summary>The text the button shows; under an icon question it ends in ":" and the icon's index.</summary>
    public string? answer;
    public bool isCorrect;
    /// <summary>Stored and carried; the app never loads answer audio.</summary>
    public string? audioUrl;
    public string? audioFilename;
}
