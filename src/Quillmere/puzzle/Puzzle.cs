using System.Text.Json.Nodes;
using Quillmere.Content;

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
    private readonly string imageFilename;
    private readonly string imageUrl;
    private readonly string audioFilename;
    private readonly string audioUrl;
    private readonly string? answerAudioFilename;
    private readonly string? answerAudioUrl;
    private readonly string row;
    private readonly string column;
    // Best badge first.
    private readonly float[] badgeTimes;
    private readonly string[] badgeMessages;

    /// <summary>
    /// Reads the "results" object by the content rules the server's import applies too, and the download
    /// addresses only a served document has. A missing key, a value of the wrong kind or a rule broken throws
    /// <see cref="ContentRuleException"/>. The spoken answer may be null (then it has no file).
    /// </summary>
    public Puzzle(JsonObject results)
    {
        var entry = PuzzleReader.Read(results);
        id = entry.Id;
        question = entry.Question;
        answer = entry.Answer;
        imageFilename = entry.ImageFile;
        imageUrl = ContentJson.Text(results, "image_url");
        audioFilename = entry.QuestionAudioFile;
        audioUrl = ContentJson.Text(results, "audio_url");
        answerAudioFilename = entry.AnswerAudioFile;
        answerAudioUrl = ContentJson.NullableText(results, "answer_audio_url");
        if (answerAudioFilename != null && answerAudioUrl == null)
            throw new ContentRuleException("\"answer_audio_url\" is null while the spoken answer has a file name");
        row = entry.Row;
        column = entry.Column;
        badgeTimes = entry.BadgeTimes.Select(t => (float)t).ToArray();
        badgeMessages = [.. entry.BadgeMessages];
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
    public float GetFirstBadgeTime() => badgeTimes[0];
    public float GetSecondBadgeTime() => badgeTimes[1];
    public float GetThirdBadgeTime() => badgeTimes[2];
    public float GetFourthBadgeTime() => badgeTimes[3];
    public string GetFirstBadgeMessage() => badgeMessages[0];
    public string GetSecondBadgeMessage() => badgeMessages[1];
    public string GetThirdBadgeMessage() => badgeMessages[2];
    public string GetFourthBadgeMessage() => badgeMessages[3];

    /// <summary>The time limit of badge 1 … 4.</summary>
    public float BadgeTime(int badge) => badgeTimes[badge - 1];

    /// <summary>The title shown with badge 1 … 4.</summary>
    public string BadgeMessage(int badge) => badgeMessages[badge - 1];
}
