using Microsoft.AspNetCore.Mvc;

namespace Quillmere.ContentServer.Publishing.Pages.Admin.Puzzles;

/// <summary>Adds a puzzle at the end of the series, with its picture and sounds.</summary>
public sealed class NewModel(ContentEditor editor) : PuzzleFormPage
{
    public void OnGet()
    {
    }

    public Task<IActionResult> OnPostAsync(CancellationToken ct) => ChangeAsync(async () =>
    {
        var id = await editor.AddPuzzleAsync(Fields, Files, Publisher, ct);
        Notice = $"Puzzle {id} was added at the end of the series and is served now.";
        return Redirect($"/admin/puzzles/{id}");
    }, () => Task.FromResult(true));
}
