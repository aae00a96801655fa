using System.Globalization;
using Microsoft.AspNetCore.Mvc;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Publishing.Pages.Admin.Quiz;

/// <summary>One quiz question (/admin/quiz/N, counted from 1) or a new one (/admin/quiz/new): edit, or remove it.</summary>
public sealed class QuestionModel(ContentStore store, ContentEditor editor) : ConsolePage
{
    public const string NewWord = "new";

    [BindProperty(SupportsGet = true)]
    public string Number { get; set; } = "";

    [BindProperty]
    public QuestionFields Fields { get; set; } = new();

    /// <summary>The mark of the question the form was made from.</summary>
    [BindProperty]
    public string? Version { get; set; }

    [BindProperty]
    public IFormFile? Clip { get; set; }

    [BindProperty]
    public bool RemoveClip { get; set; }

    public TriviaQuestionRecord? Existing { get; private set; }

    public bool IsNew => Number == NewWord;

    /// <summary>The question's place in the quiz, from 0; null for a new one or a number that is none.</summary>
    private int? Position => int.TryParse(Number, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 ? n - 1 : null;

    public async Task<IActionResult> OnGetAsync(CancellationToken ct)
    {
        if (!await LoadAsync(ct))
            return NotFound();
        if (Existing is not null)
        {
            Fields = QuestionFields.Of(Existing);
            Version = ContentEditor.Version(Existing);
        }
        return Page();
    }

    public Task<IActionResult> OnPostSaveAsync(CancellationToken ct) => ChangeAsync(async () =>
    {
        await editor.SaveQuestionAsync(IsNew ? null : Position ?? -1, Version, Fields, Clip, RemoveClip, Publisher, ct);
        Notice = IsNew ? "The question was added at the end of the quiz and is served now." : $"Question {Number} was saved and is served now.";
        return Redirect("/admin/quiz");
    }, ReloadAsync(ct));

    public Task<IActionResult> OnPostRemoveAsync(CancellationToken ct) => ChangeAsync(async () =>
    {
        await editor.RemoveQuestionAsync(Position ?? -1, Version ?? "", Publisher, ct);
        Notice = $"Question {Number} was removed from the quiz.";
        return Redirect("/admin/quiz");
    }, ReloadAsync(ct));

    /// <summary>A refused change shows its form again with its message, even when the question it was made from has gone meanwhile.</summary>
    private Func<Task<bool>> ReloadAsync(CancellationToken ct) => async () =>
    {
        await LoadAsync(ct);
        return true;
    };

    private async Task<bool> LoadAsync(CancellationToken ct)
    {
        if (IsNew)
            return true;
        var questions = (await store.GetTriviaAsync(ct)).Questions;
        Existing = Position is { } p && p < questions.Count ? questions[p] : null;
        return Existing is not null;
    }
}
