using System.Text.Json.Nodes;
using Quillmere.Content;

namespace Quillmere.Models.Puzzles;

/// <summary>
/// The content server's description of the next puzzle, the "results" object of its document. It lives
/// only until the fetch has downloaded the files it names and built the stored <see cref="Question"/>.
/// </summary>
public sealed class Puzzle : PuzzleContent
{
    private readonly string imageFilename;
    private readonly string imageUrl;
    private readonly string audioFilename;
    private readonly string audioUrl;
    private readonly string? answerAudioFilename;
    private readonly string? answerAudioUrl;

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
        for (var b = 0; b < badgeTimes.Length; b++)
        {
            badgeTimes[b] = (float)entry.BadgeTimes[b];
            badgeMessages[b] = entry.BadgeMessages[b];
        }
    }

    public string GetImageFilename() => imageFilename;
    public string GetImageUrl() => imageUrl;
    public string GetAudioFilename() => audioFilename;
    public string GetAudioUrl() => audioUrl;
    public string? GetAnswerAudioFilename() => answerAudioFilename;
    public string? GetAnswerAudioUrl() => answerAudioUrl;
}
