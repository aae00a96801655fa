namespace Quillmere.Content;

/// <summary>
/// One puzzle of the series as a document describes it (a seed file's item, or the "results" of a next-puzzle
/// reply), read and checked by <see cref="PuzzleReader"/>. Rows and columns keep the decimal text the app stores.
/// </summary>
public sealed record PuzzleEntry(
    long Id,
    string Question,
    string Answer,
    string ImageFile,
    string QuestionAudioFile,
    string? AnswerAudioFile,
    string Row,
    string Column,
    IReadOnlyList<double> BadgeTimes,
    IReadOnlyList<string> BadgeMessages)
{
    /// <summary>The files the puzzle needs, in download order: picture, spoken question, and the spoken answer when it has one.</summary>
    public IEnumerable<(string Key, string Name, MediaKind Kind)> Files
    {
        get
        {
            yield return (PuzzleReader.ImageKey, ImageFile, MediaKind.Picture);
            yield return (PuzzleReader.AudioKey, QuestionAudioFile, MediaKind.Sound);
            if (AnswerAudioFile is not null) yield return (PuzzleReader.AnswerAudioKey, AnswerAudioFile, MediaKind.Sound);
        }
    }
}
