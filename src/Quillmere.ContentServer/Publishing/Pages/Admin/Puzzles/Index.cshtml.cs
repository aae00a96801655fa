using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Publishing.Pages.Admin.Puzzles;

/// <summary>The series in id order, as the app meets it, with what is not served and why.</summary>
public sealed class IndexModel(ContentStore store, PlayableContent playable) : ConsolePage
{
    public IReadOnlyList<(StoredPuzzle Stored, string? Problem)> Puzzles { get; private set; } = [];

    public async Task OnGetAsync(CancellationToken ct)
    {
        var puzzles = new List<(StoredPuzzle, string?)>();
        foreach (var stored in await store.GetPuzzlesAsync(ct))
            puzzles.Add((stored, await playable.PuzzleProblemAsync(stored.Puzzle, ct)));
        Puzzles = puzzles;
    }
}
