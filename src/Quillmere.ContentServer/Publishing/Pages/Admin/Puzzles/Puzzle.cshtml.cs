/*
 * Shows one stored puzzle for editing and takes the posts that save it, retire it or serve it
 * again. A GET fills the form from the store; a post hands its change to the editor inside
 * ChangeAsync, then redirects back here. The second delegate given to ChangeAsync reloads the
 * puzzle, so that a refused change can show its form again. Only LoadAsync sets the puzzle, its
 * problem and its preview, so it must run before they are read.
 */
using Microsoft.AspNetCore.Mvc;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Publishing.Pages.Admin.Puzzles;

/// <summary>One puzzle: its preview as the app's board cuts it, its spoken lines, and its form; retire or serve it again.</summary>
public sealed class PuzzleModel(ContentStore store, ContentEditor editor, PlayableContent playable) : PuzzleFormPage
{
    /// <summary>
    /// Binding skips GET requests unless SupportsGet is set; without it the page would look up
    /// puzzle 0.
    /// </summary>
    [BindProperty(SupportsGet = true)]
    public long Id { get; set; }

    public StoredPuzzle? Stored { get; private set; }

    /// <summary>Why the app could not play the puzzle as the database holds it; null when it is served.</summary>
    public string? NotPlayable { get; private set; }

    public BoardPreview? Board { get; private set; }

    public (int Width, int Height)? PictureSize { get; private set; }

    public async Task<IActionResult> OnGetAsync(CancellationToken ct)
    {
        if (!await LoadAsync(ct))
            return NotFound();
        Fields = PuzzleFields.Of(Stored!.Puzzle);
        return Page();
    }

    /// <summary>
    /// The reload leaves Fields alone, so a refused save keeps what the publisher typed.
    /// </summary>
    public Task<IActionResult> OnPostSaveAsync(CancellationToken ct) => ChangeAsync(async () =>
    {
        var changes = await editor.ChangePuzzleAsync(Id, Fields, Files, Publisher, ct);
        Notice = changes.Count == 0 ? "Nothing was changed." : $"Saved and served now: {string.Join("; ", changes)}.";
        return Redirect($"/admin/puzzles/{Id}");
    }, () => LoadAsync(ct));

    public Task<IActionResult> OnPostRetireAsync(CancellationToken ct) => SetRetiredAsync(true, ct);

    public Task<IActionResult> OnPostServeAsync(CancellationToken ct) => SetRetiredAsync(false, ct);

    private Task<IActionResult> SetRetiredAsync(bool retired, CancellationToken ct) => ChangeAsync(async () =>
    {
        await editor.SetRetiredAsync(Id, retired, Publisher, ct);
        Notice = retired
            ? $"Puzzle {Id} is retired: no device is given it as its next puzzle any more; devices that have it keep it."
            : $"Puzzle {Id} is served again.";
        return Redirect($"/admin/puzzles/{Id}");
    }, async () =>
    {
        if (!await LoadAsync(ct))
            return false;
        // Unlike a refused save, this refills the form from the stored puzzle, dropping any posted
        // field values.
        Fields = PuzzleFields.Of(Stored!.Puzzle);
        return true;
    });

    private async Task<bool> LoadAsync(CancellationToken ct)
    {
        Stored = await store.GetPuzzleAsync(Id, ct);
        if (Stored is null)
            return false;
        var puzzle = Stored.Puzzle;
        NotPlayable = await playable.PuzzleProblemAsync(puzzle, ct);
        // The preview needs a stored picture with a readable size and a valid grid; otherwise
        // Board and PictureSize stay null and the load still succeeds, so the puzzle can be
        // edited.
        if (await store.GetMediaAsync(puzzle.ImageFilename, ct) is { } picture
            && StbImageSharp.ImageInfo.FromStream(new MemoryStream(picture.Content)) is { Width: > 0, Height: > 0 } info
            && Quillmere.Content.PuzzleGrid.TryRead(puzzle.Row, puzzle.Column, out var rows, out var columns))
        {
            PictureSize = (info.Width, info.Height);
            Board = BoardPreview.Of(info.Width, info.Height, rows, columns);
        }
        return true;
    }
}
