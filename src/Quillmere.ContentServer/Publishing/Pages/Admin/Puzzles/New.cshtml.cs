using Microsoft.AspNetCore.Mvc;

namespace Quillmere.ContentServer.Publishing.Pages.Admin.Puzzles;

/// <summary>Adds a puzzle at the end of the series, with its picture and sounds.</summary>
public sealed class NewModel(ContentEditor editor) : ConsolePage
{
    [BindProperty]
    public PuzzleFields Fields { get; set; } = new();

    [BindProperty]
    public IFormFile? Picture { get; set; }

    [BindProperty]
    public IFormFile? QuestionAudio { get; set; }

    [BindProperty]
    public IFormFile? AnswerAudio { get; set; }

    public void OnGet()
    {
    }

    public Task<IActionResult> OnPostAsync(CancellationToken ct) => ChangeAsync(async () =>
    {
        var id = await editor.AddPuzzleAsync(Fields, new PuzzleFiles(Picture, QuestionAudio, AnswerAudio), Publisher, ct);
        Notice = $"Puzzle {id} was added at the end of the series and is served now.";
        return Redirect($"/admin/puzzles/{id}");
    }, () => Task.FromResult(true));
}
