using System.Text.Json.Nodes;
using Quillmere.Models.Trivia;
using Quillmere.Platform.Json;

namespace Quillmere.Tests.Trivia;

/// <summary>The quiz on a fresh machine without a content server: the built-in questions, read out from the voices the app carries.</summary>
public sealed class OfflineQuizTests
{
    [Fact]
    public void The_built_in_quiz_asks_every_question_once_before_any_repeat_and_reads_each_one_out()
    {
        // A game long enough for every question, answered as quickly as a child can.
        using var t = new TriviaTable(beforeLoad: _ => TriviaCache.WriteSetting(new TriviaSetting { timer = 60 }));
        t.UntilAnswers();
        var count = t.Controller.questionList.Count;
        var asked = new List<string>();
        for (var i = 0; i < count; i++)
        {
            asked.Add(t.Question()!);
            t.AnswerRight();
        }
        Assert.Equal(count, asked.Distinct().Count());

        var sounds = JsonNode.Parse(t.Game.Script("sounds")["sounds ".Length..])!.AsArray().Select(s => (string)s!).ToList();
        var spoken = t.Controller.questionList.Select(q => Path.GetFileNameWithoutExtension(q.audioFilename)).ToList();
        Assert.All(spoken, clip => Assert.False(string.IsNullOrEmpty(clip)));
        Assert.All(spoken, clip => Assert.Contains(clip, sounds));
        Assert.DoesNotContain(t.Game.NewLogLines(), l => l.Contains("Sound") && l.Contains("could not be read"));
        Assert.True(count >= 60, $"the built-in quiz has only {count} questions");
    }
}
