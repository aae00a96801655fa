using Microsoft.AspNetCore.Mvc;
using Quillmere.Content;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Publishing.Pages.Admin.Quiz;

/// <summary>The quiz: every question with its answers, icons and clip, and the game length.</summary>
public sealed class IndexModel(ContentStore store, ContentEditor editor, PlayableContent playable) : ConsolePage
{
    /// <summary>The questions in their order, each with why the app is not sent it (a rule an older import let through), or null.</summary>
    public IReadOnlyList<(TriviaQuestionRecord Question, string? Problem)> Questions { get; private set; } = [];

    public string Timer { get; private set; } = ServerDefaults.DefaultTriviaTimer;

    [BindProperty]
    public string Minutes { get; set; } = "";

    public async Task OnGetAsync(CancellationToken ct)
    {
        await LoadAsync(ct);
        Minutes = Timer;
    }

    public Task<IActionResult> OnPostGameLengthAsync(CancellationToken ct) => ChangeAsync(async () =>
    {
        await editor.SetGameLengthAsync(Minutes, Publisher, ct);
        Notice = $"A game lasts {Minutes.Trim()} minutes now.";
        return Redirect("/admin/quiz");
    }, async () =>
    {
        await LoadAsync(ct);
        return true;
    });

    private async Task LoadAsync(CancellationToken ct)
    {
        var trivia = await store.GetTriviaAsync(ct);
        var questions = new List<(TriviaQuestionRecord, string?)>();
        foreach (var question in trivia.Questions)
            questions.Add((question, await playable.QuestionProblemAsync(question, ct)));
        Questions = questions;
        Timer = trivia.Timer is { } t && TriviaRules.TryReadMinutes(System.Text.Json.Nodes.JsonValue.Create(t), out _) ? t : ServerDefaults.DefaultTriviaTimer;
    }
}

