using Quillmere.Content;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Publishing;

/// <summary>
/// The quiz question form: the text as a child hears it, the icon sheet (none, or one of the app's), the four answers
/// with their icon numbers, and which one is right. The markers the app reads are written from these.
/// </summary>
public sealed class QuestionFields
{
    public string Text { get; set => field = value ?? ""; } = "";
    public string Sheet { get; set => field = value ?? ""; } = "";
    public string[] Answers { get; set; } = ["", "", "", ""];
    public string[] Icons { get; set; } = ["00", "01", "02", "03"];
    public int Right { get; set; }

    public static QuestionFields Of(TriviaQuestionRecord question)
    {
        var (text, sheet) = TriviaMarkers.ReadQuestion(question.Question);
        var fields = new QuestionFields { Text = text, Sheet = sheet ?? "" };
        for (var i = 0; i < Math.Min(question.Answers.Count, ContentLimits.TriviaAnswerSlots); i++)
        {
            var answer = question.Answers[i];
            var (label, namesIcon, _) = TriviaMarkers.ReadAnswer(answer.Answer, sheet is not null);
            fields.Answers[i] = namesIcon ? label : answer.Answer;
            if (namesIcon) fields.Icons[i] = answer.Answer[^2..];
            if (TriviaRules.IsCorrectMark(System.Text.Json.Nodes.JsonNode.Parse(answer.IsCorrectJson))) fields.Right = i;
        }
        return fields;
    }
}
