/*
 * Turns the server's "results" object into an immutable, typed description of one puzzle. The
 * constructor does all the reading and checking through JsonFields and PuzzleGrid, and the getters
 * only hand the values on. NextPuzzleFetch builds it from the reply, lists its files for download,
 * then copies its values into the stored record. A FormatException from the constructor is caught
 * there and logged, so a bad reply adds no puzzle.
 */
using System.Text.Json.Nodes;

namespace Quillmere.Models.Puzzles;

/// <summary>
/// The content server's description of the next puzzle, the "results" object of its document. It lives
/// only until the fetch has downloaded the files it names and built the stored <see cref="Question"/>.
/// </summary>
public sealed class Puzzle
{
    private readonly float id;
    private readonly string question;
    private readonly string answer;
    /// <summary>
    /// The constructor takes file names as they come; NextPuzzleFetch.Read checks them with
    /// ServerFiles.IsAcceptableName before any download starts.
    /// </summary>
    private readonly string imageFilename;
    private readonly string imageUrl;
    private readonly string audioFilename;
    private readonly string audioUrl;
    /// <summary>
    /// Null or empty both mean there is no spoken answer: the fetch then skips the download and
    /// stores a null path.
    /// </summary>
    private readonly string? answerAudioFilename;
    private readonly string? answerAudioUrl;
    /// <summary>
    /// Row and column stay text because the stored record joins them, so "3" and "2" become the
    /// grid "3x2".
    /// </summary>
    private readonly string row;
    private readonly string column;
    private readonly float firstBadgeTime;
    private readonly float secondBadgeTime;
    private readonly float thirdBadgeTime;
    private readonly float fourthBadgeTime;
    private readonly string firstBadgeMessage;
    private readonly string secondBadgeMessage;
    private readonly string thirdBadgeMessage;
    private readonly string fourthBadgeMessage;

    /// <summary>
    /// Reads the "results" object. A missing key, a value of the wrong kind, or a grid that is no playable
    /// board throws <see cref="FormatException"/>. The spoken answer may be null (then it has no file).
    /// </summary>
    public Puzzle(JsonObject results)
    {
        id = JsonFields.Number(results, "id");
        question = JsonFields.Text(results, "question");
        answer = JsonFields.Text(results, "answer");
        imageFilename = JsonFields.Text(results, "image_filename");
        imageUrl = JsonFields.Text(results, "image_url");
        audioFilename = JsonFields.Text(results, "audio_filename");
        audioUrl = JsonFields.Text(results, "audio_url");
        // The key must be present even when its value is null; leaving it out throws.
        answerAudioFilename = JsonFields.TextOrNull(results, "answer_audio_filename");
        answerAudioUrl = JsonFields.TextOrNull(results, "answer_audio_url");
        // This keeps the fetch's non-null use of the URL valid, since it reads the URL only when
        // the file name is non-empty.
        if (!string.IsNullOrEmpty(answerAudioFilename) && answerAudioUrl == null)
            throw new FormatException("\"answer_audio_url\" is null while the spoken answer has a file name");
        var mechanics = JsonFields.Object(results, "mechanics");
        row = JsonFields.Text(mechanics, "row");
        column = JsonFields.Text(mechanics, "column");
        // PuzzleBadges.Pick compares the clock with the first three times only: with 30, 60 and
        // 90, a final 60 earns badge 2 and 91 earns badge 4.
        firstBadgeTime = JsonFields.Number(mechanics, "first_badge_time");
        secondBadgeTime = JsonFields.Number(mechanics, "second_badge_time");
        thirdBadgeTime = JsonFields.Number(mechanics, "third_badge_time");
        fourthBadgeTime = JsonFields.Number(mechanics, "fourth_badge_time");
        firstBadgeMessage = JsonFields.Text(mechanics, "first_badge_message");
        secondBadgeMessage = JsonFields.Text(mechanics, "second_badge_message");
        thirdBadgeMessage = JsonFields.Text(mechanics, "third_badge_message");
        fourthBadgeMessage = JsonFields.Text(mechanics, "fourth_badge_message");
        // Needs both texts read first; a refused grid throws out of the constructor, so nothing
        // has been downloaded yet.
        PuzzleGrid.Require(row, column);
    }

    public float GetId() => id;
    public string GetQuestion() => question;
    public string GetAnswer() => answer;
    public string GetImageFilename() => imageFilename;
    public string GetImageUrl() => imageUrl;
    public string GetAudioFilename() => audioFilename;
    public string GetAudioUrl() => audioUrl;
    public string? GetAnswerAudioFilename() => answerAudioFilename;
    public string? GetAnswerAudioUrl() => answerAudioUrl;
    public string GetGridRow() => row;
    public string GetGridColumn() => column;
    public float GetFirstBadgeTime() => firstBadgeTime;
    public float GetSecondBadgeTime() => secondBadgeTime;
    public float GetThirdBadgeTime() => thirdBadgeTime;
    public float GetFourthBadgeTime() => fourthBadgeTime;
    public string GetFirstBadgeMessage() => firstBadgeMessage;
    public string GetSecondBadgeMessage() => secondBadgeMessage;
    public string GetThirdBadgeMessage() => thirdBadgeMessage;
    public string GetFourthBadgeMessage() => fourthBadgeMessage;
}
