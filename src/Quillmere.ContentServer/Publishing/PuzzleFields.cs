using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Publishing;

/// <summary>
/// What the puzzle form holds besides its files, as typed: the content rules judge it, not the form. A field sent
/// empty reads as "" (the form binder would make it null).
/// </summary>
public sealed class PuzzleFields
{
    public string Question { get; set => field = value ?? ""; } = "";
    public string Answer { get; set => field = value ?? ""; } = "";
    public string Row { get; set => field = value ?? ""; } = "3";
    public string Column { get; set => field = value ?? ""; } = "4";
    public string[] BadgeTimes { get; set; } = [.. ServerDefaults.DefaultBadgeTimes];
    public string[] BadgeMessages { get; set; } = [.. ServerDefaults.DefaultBadgeMessages];

    public static PuzzleFields Of(PuzzleRecord puzzle) => new()
    {
        Question = puzzle.Question,
        Answer = puzzle.Answer,
        Row = puzzle.Row,
        Column = puzzle.Column,
        // The JSON text of a time written as a string is quoted; the form shows the value.
        BadgeTimes = puzzle.BadgeTimesJson.Select(t => t.Trim('"')).ToArray(),
        BadgeMessages = [.. puzzle.BadgeMessages],
    };
}

/// <summary>The files of the puzzle form: each replaces the puzzle's when one is chosen.</summary>
public sealed record PuzzleFiles(IFormFile? Picture, IFormFile? QuestionAudio, IFormFile? AnswerAudio, bool RemoveAnswerAudio = false);
