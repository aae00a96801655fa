namespace Quillmere.AssetGen.Content;

/// <summary>
/// One puzzle of the seed series (served by the content server and carried by the app for offline play).
/// The art side draws <see cref="ImageFile"/> (the scene that <see cref="PictureSubject"/> describes) into
/// the seed media folder; the content side writes the record into puzzles.json and speaks the question and
/// answer into <see cref="QuestionAudioFile"/> and <see cref="AnswerAudioFile"/>.
/// </summary>
public sealed record SeedPuzzle(
    int Id,
    string Question,
    string Answer,
    string ImageFile,
    string PictureSubject,
    int Rows,
    int Columns,
    float[] BadgeTimes,
    string[] BadgeMessages,
    bool HasSpokenAnswer,
    bool BadgeTimesAsText = false)
{
    public int Pieces => Rows * Columns;

    /// <summary>Spoken question's file name, built from the picture's so spaces carry over.</summary>
    public string QuestionAudioFile => Path.GetFileNameWithoutExtension(ImageFile) + " question.ogg";

    /// <summary>Spoken answer's file name, or null for a puzzle that has no spoken answer.</summary>
    public string? AnswerAudioFile =>
        HasSpokenAnswer ? Path.GetFileNameWithoutExtension(ImageFile) + " answer.ogg" : null;
}
