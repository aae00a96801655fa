/*
 * Turns a folder of JSON documents and media files into one ImportBatch for ContentStore, and an
 * ImportReport for the caller. ImportAsync fingerprints the folder, reads the documents item by
 * item, then loads the media that valid items named, and applies everything last. The set of used
 * media names is shared by the readers and must be complete before the media is read. An
 * InvalidSeedItemException costs one item or document and is reported; other exceptions end the
 * import before anything is applied.
 */
using System.Text.Json;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Import;

/// <summary>
/// Imports a content folder: validates every item, leaves out (and reports) the ones that fail,
/// reads the media the good ones name and writes it all in one transaction. Importing the same folder again changes nothing.
/// </summary>
public sealed class ContentImporter(ContentStore store, ILogger<ContentImporter> logger)
{
    /// <summary>
    /// ContentFingerprint hashes the files in this order, so reordering or extending the list can
    /// change a folder's fingerprint and make the next start import it again.
    /// </summary>
    public static readonly IReadOnlyList<string> DocumentFiles =
        [ServerDefaults.PuzzlesFile, ServerDefaults.TriviaFile, ServerDefaults.QuoteFile, ServerDefaults.StoresFile, ServerDefaults.FilmsFile];

    /// <param name="skipIfImported">True at start: a folder whose content is already in the database is not read again.</param>
    public async Task<ImportReport> ImportAsync(string folder, bool skipIfImported, CancellationToken ct)
    {
        folder = Path.GetFullPath(folder);
        var report = new ImportReport(folder);
        if (!Directory.Exists(folder))
        {
            report.FolderMissing = true;
            return report;
        }

        // Taken before the documents are read: if a file changes in between, the stored
        // fingerprint is the older one, and the next start sees a difference and imports again.
        var fingerprint = ContentFingerprint.Of(folder);
        if (skipIfImported && await store.HasImportAsync(fingerprint, ct))
        {
            report.AlreadyImported = true;
            return report;
        }

        var media = new SeedMedia(Path.Combine(folder, ServerDefaults.MediaFolderName), await store.GetMediaNamesAsync(ct));
        // Holds names from valid items only; as a set, it lists a file named by several items
        // once.
        var used = new HashSet<string>(StringComparer.Ordinal);

        var puzzles = ReadPuzzles(folder, media, used, report);
        var (questions, timer) = ReadTrivia(folder, media, used, report);
        var quote = ReadQuote(folder, report);
        var stores = ReadList(folder, ServerDefaults.StoresFile, "stores", report, used,
            (item, itemMedia) => StoreSeedReader.Read(item, media, itemMedia));
        var films = ReadList(folder, ServerDefaults.FilmsFile, "films", report, used,
            (item, itemMedia) => FilmSeedReader.Read(item, media, itemMedia));

        // Must follow all the readers above, since they fill the set; a file that no valid item
        // names is not loaded.
        var mediaRecords = await new MediaReader(media).ReadAsync(used, ct);
        await store.ApplyAsync(new ImportBatch(puzzles, questions, timer, quote, stores, films, mediaRecords, fingerprint), folder, ct);

        // The counts are filled in after ApplyAsync has returned, so they describe content that
        // was really stored.
        report.Puzzles = puzzles.Count;
        report.TriviaQuestions = questions?.Count ?? 0;
        report.TriviaSettings = timer is not null;
        report.Quote = quote is not null;
        report.Stores = stores?.Count ?? 0;
        report.Films = films?.Count ?? 0;
        report.MediaFiles = mediaRecords.Count;
        return report;
    }

    /// <summary>
    /// An absent or unreadable puzzle file gives an empty list, not null as in ReadList.
    /// </summary>
    private static List<PuzzleRecord> ReadPuzzles(string folder, SeedMedia media, ISet<string> used, ImportReport report)
    {
        var puzzles = new List<PuzzleRecord>();
        var items = ReadArray(folder, ServerDefaults.PuzzlesFile, "puzzles", report);
        if (items is null)
            return puzzles;

        // Starting at 0 means the first id must be positive.
        long lastId = 0;
        foreach (var (item, index) in items.Value.EnumerateArray().Select((item, i) => (item, i)))
        {
            var puzzle = ReadItem(ServerDefaults.PuzzlesFile, ItemLabel(item, index, "id"), report, item, (element, itemMedia) =>
            {
                // The check sits inside the read callback so that ReadItem reports the failure and
                // drops the item's media names. The previous id is that of the last accepted
                // puzzle: with ids 5, 3, 7 the 3 is left out and 7 is compared with 5. A repeated
                // id is refused as well.
                var read = PuzzleSeedReader.Read(element, media, itemMedia);
                // The series order is the id order, so ids must grow along the file.
                if (read.Id <= lastId)
                    throw new InvalidSeedItemException($"id {read.Id} does not follow the previous puzzle's id {lastId}");
                return read;
            }, used);
            if (puzzle is null)
                continue;
            lastId = puzzle.Id;
            puzzles.Add(puzzle);
        }
        return puzzles;
    }

    private static (List<TriviaQuestionRecord>? Questions, string? Timer) ReadTrivia(string folder, SeedMedia media, ISet<string> used, ImportReport report)
    {
        using var document = Load(folder, ServerDefaults.TriviaFile, report);
        if (document is null)
            return (null, null);

        string? timer = null;
        // The timer and the questions fail separately: a bad timer is reported and stays null
        // while the questions are still read.
        try
        {
            timer = TriviaSeedReader.ReadTimer(document.RootElement);
        }
        catch (InvalidSeedItemException e)
        {
            report.Problem(ServerDefaults.TriviaFile, "settings", e.Message);
        }

        if (!TryArray(document.RootElement, "results", ServerDefaults.TriviaFile, report, out var results))
            return (null, timer);
        // The Select is lazy and reads from the open document; KeepUnlessAllFailed runs it to the
        // end before the using disposes that document.
        var questions = KeepUnlessAllFailed(ServerDefaults.TriviaFile, results, report,
            results.EnumerateArray().Select((item, i) => ReadItem(ServerDefaults.TriviaFile, ItemLabel(item, i, "question"), report, item,
                (element, itemMedia) => TriviaSeedReader.ReadQuestion(element, media, itemMedia), used)));
        return (questions, timer);
    }

    /// <summary>
    /// Null covers both an absent file, which is no problem, and an invalid quote, which is
    /// reported.
    /// </summary>
    private static string? ReadQuote(string folder, ImportReport report)
    {
        using var document = Load(folder, ServerDefaults.QuoteFile, report);
        if (document is null)
            return null;
        try
        {
            return SeedFields.String(document.RootElement, "quote");
        }
        catch (InvalidSeedItemException e)
        {
            report.Problem(ServerDefaults.QuoteFile, "quote", e.Message);
            return null;
        }
    }

    /// <summary>
    /// Null means the document offers nothing to apply, because it is absent, broken or wholly
    /// invalid; an empty list means its array was really empty.
    /// </summary>
    private static List<T>? ReadList<T>(string folder, string file, string key, ImportReport report, ISet<string> used,
        Func<JsonElement, ICollection<string>, T> read) where T : class
    {
        var items = ReadArray(folder, file, key, report);
        if (items is null)
            return null;
        return KeepUnlessAllFailed(file, items.Value, report,
            items.Value.EnumerateArray().Select((item, i) => ReadItem(file, ItemLabel(item, i, "name"), report, item, read, used)));
    }

    /// <summary>A document whose every item failed keeps what the database holds rather than becoming empty.</summary>
    private static List<T>? KeepUnlessAllFailed<T>(string file, JsonElement array, ImportReport report, IEnumerable<T?> read) where T : class
    {
        // ToList runs the pending reads, so item problems are reported before the summary one
        // below, and OfType drops the nulls of failed items. An empty array returns an empty list,
        // while three items that all fail return null.
        var kept = read.OfType<T>().ToList();
        if (kept.Count > 0 || array.GetArrayLength() == 0)
            return kept;
        report.Problem(file, "all items", "no item is valid; the content already served is kept");
        return null;
    }

    /// <summary>Reads one item; its media names join <paramref name="used"/> only when the whole item is valid.</summary>
    private static T? ReadItem<T>(string file, string label, ImportReport report, JsonElement item,
        Func<JsonElement, ICollection<string>, T> read, ISet<string> used) where T : class
    {
        // Names gather in a list of their own first, because an item can fail after some of its
        // media was already noted.
        var itemMedia = new List<string>();
        try
        {
            var record = read(item, itemMedia);
            used.UnionWith(itemMedia);
            return record;
        }
        catch (InvalidSeedItemException e)
        {
            report.Problem(file, label, e.Message);
            return null;
        }
    }

    private static JsonElement? ReadArray(string folder, string file, string key, ImportReport report)
    {
        // The document is cloned out so the caller need not keep it open.
        using var document = Load(folder, file, report);
        if (document is null || !TryArray(document.RootElement, key, file, report, out var array))
            return null;
        return array.Clone();
    }

    /// <summary>
    /// Returns false, with the problem already reported, when the key does not hold a usable array,
    /// so callers need not report it again.
    /// </summary>
    private static bool TryArray(JsonElement root, string key, string file, ImportReport report, out JsonElement array)
    {
        try
        {
            array = SeedFields.Array(root, key);
            return true;
        }
        catch (InvalidSeedItemException e)
        {
            report.Problem(file, "document", e.Message);
            array = default;
            return false;
        }
    }

    /// <summary>
    /// The caller owns the returned document and must dispose it. An absent file gives null
    /// silently, since a folder need not hold all the documents; broken JSON gives null with a
    /// problem.
    /// </summary>
    private static JsonDocument? Load(string folder, string file, ImportReport report)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path))
            return null;
        try
        {
            return JsonDocument.Parse(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            report.Problem(file, "document", $"not valid JSON: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Names an item for the report, counting from 1: index 2 with id 12 becomes "#3 (id 12)". The
    /// object check comes first because TryGetProperty throws on other kinds. Raw text keeps the
    /// quotes around a string value.
    /// </summary>
    private static string ItemLabel(JsonElement item, int index, string key)
    {
        var label = $"#{index + 1}";
        if (item.ValueKind == JsonValueKind.Object && item.TryGetProperty(key, out var value) && value.ValueKind is JsonValueKind.Number or JsonValueKind.String)
            label += $" ({key} {value.GetRawText()})";
        return label;
    }

    /// <summary>
    /// Kept apart from ImportAsync so the caller picks the output: the server start logs the
    /// report, while the import command prints it.
    /// </summary>
    public void Log(ImportReport report)
    {
        logger.LogInformation("Content import: {Summary}", report.Summary());
        foreach (var problem in report.Problems)
            logger.LogWarning("Content import left out {Problem}", problem.ToString());
    }
}
