/*
 * Turns a seed folder into one batch of records for ContentStore.ApplyAsync and an ImportReport of
 * what was left out. ImportAsync and CheckAsync both go through RunAsync, which reads the
 * documents in turn; ReadItemAsync hands each list item to its seed reader and checks the media it
 * plays. These steps share the set of used media names: valid items add to it, and MediaReader
 * reads the files only after the last document. A broken rule travels as a ContentRuleException
 * and becomes a reported problem; other exceptions that reach this class are not caught.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmere.Content;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Import;

/// <summary>
/// Imports a content folder: checks every item against the rules of what the app can play (its media decoded as the
/// app would), leaves out and reports the ones that break a rule, and writes the rest in one transaction. Importing
/// the same folder again changes nothing. A check reads and reports the same way and writes nothing.
/// </summary>
public sealed class ContentImporter(ContentStore store, IContentDatabase database, ILogger<ContentImporter> logger)
{
    /// <summary>
    /// ContentFingerprint hashes the documents in this order, so reordering the list changes the
    /// fingerprint of an unchanged folder that holds several of them, and the next start imports it
    /// again.
    /// </summary>
    public static readonly IReadOnlyList<string> DocumentFiles =
        [ServerDefaults.PuzzlesFile, ServerDefaults.TriviaFile, ServerDefaults.QuoteFile, ServerDefaults.StoresFile, ServerDefaults.FilmsFile];

    /// <param name="skipIfImported">True at start: a folder whose content is already in the database is not read again.</param>
    public Task<ImportReport> ImportAsync(string folder, bool skipIfImported, CancellationToken ct) =>
        RunAsync(folder, skipIfImported, write: true, ct);

    /// <summary>The import's checks and report, with nothing written: the database is only read, and only when it exists.</summary>
    public Task<ImportReport> CheckAsync(string folder, CancellationToken ct) => RunAsync(folder, skipIfImported: false, write: false, ct);

    private async Task<ImportReport> RunAsync(string folder, bool skipIfImported, bool write, CancellationToken ct)
    {
        folder = Path.GetFullPath(folder);
        var report = new ImportReport(folder) { IsCheck = !write };
        if (!Directory.Exists(folder))
        {
            report.FolderMissing = true;
            return report;
        }

        var fingerprint = ContentFingerprint.Of(folder);
        // The fingerprint is looked up only when the caller allows skipping, so the import command
        // reads a folder again even if it is known. Returning here saves decoding the media.
        if (skipIfImported && await store.HasImportAsync(fingerprint, ct))
        {
            report.AlreadyImported = true;
            return report;
        }

        // An import asks for the stored names directly. A check first asks whether the database
        // exists, because it may run before any tables were made, and goes on with an empty set if
        // not.
        var imported = write || await database.ExistsAsync(ct) ? await store.GetMediaNamesAsync(ct) : new HashSet<string>();
        var media = new SeedMedia(Path.Combine(folder, ServerDefaults.MediaFolderName), imported, store);
        var used = new HashSet<string>(StringComparer.Ordinal);
        var documents = new SeedDocuments(folder, report);

        var puzzles = await ReadPuzzlesAsync(documents, media, used, report, ct);
        var (questions, timer) = await ReadTriviaAsync(documents, media, used, report, ct);
        var quote = ReadQuote(documents, report);
        var stores = await ReadListAsync(documents, ServerDefaults.StoresFile, "stores", "name", report, media, used, StoreSeedReader.Read, ct);
        var films = await ReadListAsync(documents, ServerDefaults.FilmsFile, "films", "name", report, media, used, FilmSeedReader.Read, ct);

        // Must come after all the document readers, because the set is complete only now. A file
        // named only by items that were left out is not read.
        var mediaRecords = await new MediaReader(media).ReadAsync(used, ct);
        // A check has done all the reading and decoding by this point and differs only in dropping
        // the batch. The fingerprint goes in with the records, for a later start to find.
        if (write)
            await store.ApplyAsync(new ImportBatch(puzzles, questions, timer, quote, stores, films, mediaRecords, fingerprint), folder, ct);

        report.Puzzles = puzzles.Count;
        // A null list (nothing usable was read) and an empty one both count as 0 here, although
        // the batch keeps them apart.
        report.TriviaQuestions = questions?.Count ?? 0;
        report.TriviaSettings = timer is not null;
        report.Quote = quote is not null;
        report.Stores = stores?.Count ?? 0;
        report.Films = films?.Count ?? 0;
        report.MediaFiles = mediaRecords.Count;
        return report;
    }

    private static async Task<List<PuzzleRecord>> ReadPuzzlesAsync(SeedDocuments documents, SeedMedia media, ISet<string> used,
        ImportReport report, CancellationToken ct)
    {
        var puzzles = new List<PuzzleRecord>();
        var items = documents.Array(ServerDefaults.PuzzlesFile, "puzzles");
        if (items is null)
            return puzzles;

        // The series order is the id order, so ids must grow along the file.
        var seen = new HashSet<long>();
        // Holds the id of the last accepted puzzle and moves only after the media checks have
        // passed too. With ids 5, 9, 7 where 9 is left out, 7 is accepted because it is compared
        // with 5; had 9 been valid, 7 would be refused.
        long lastId = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var puzzle = await ReadItemAsync(ServerDefaults.PuzzlesFile, items, i, "id", report, media, used, (item, itemMedia) =>
            {
                var read = PuzzleSeedReader.Read(item, media, itemMedia);
                if (read.Id == lastId)
                    throw new ContentRuleException($"id {read.Id} is already used by the puzzle before it");
                // Tested before the order, since a repeated id is also too small: for 1, 3, 1 the
                // report names the duplicate rather than the wrong order.
                if (seen.Contains(read.Id))
                    throw new ContentRuleException($"id {read.Id} is already used by an earlier puzzle");
                if (read.Id < lastId)
                    throw new ContentRuleException($"id {read.Id} does not follow the previous puzzle's id {lastId}");
                return read;
            }, ct);
            if (puzzle is null)
                continue;
            lastId = puzzle.Id;
            seen.Add(puzzle.Id);
            puzzles.Add(puzzle);
        }
        return puzzles;
    }

    /// <summary>
    /// The timer and the questions succeed or fail separately: a bad timer is reported and the
    /// questions are still read, and a missing results array still returns the timer.
    /// </summary>
    private static async Task<(List<TriviaQuestionRecord>? Questions, string? Timer)> ReadTriviaAsync(SeedDocuments documents, SeedMedia media,
        ISet<string> used, ImportReport report, CancellationToken ct)
    {
        if (documents.Root(ServerDefaults.TriviaFile) is not { } document)
            return (null, null);

        string? timer = null;
        try
        {
            timer = TriviaSeedReader.ReadTimer(document);
        }
        catch (ContentRuleException e)
        {
            report.Problem(ServerDefaults.TriviaFile, "settings", e.Message);
        }

        if (documents.Array(ServerDefaults.TriviaFile, "results") is not { } results)
            return (null, timer);
        var questions = await ReadAllAsync(ServerDefaults.TriviaFile, results, "question", report, media, used, TriviaSeedReader.ReadQuestion, ct);
        return (questions, timer);
    }

    private static string? ReadQuote(SeedDocuments documents, ImportReport report)
    {
        if (documents.Root(ServerDefaults.QuoteFile) is not { } document)
            return null;
        try
        {
            return ContentJson.Text(document, "quote");
        }
        catch (ContentRuleException e)
        {
            report.Problem(ServerDefaults.QuoteFile, "quote", e.Message);
            return null;
        }
    }

    /// <summary>
    /// Gives null, not an empty list, when the document yields no array under the key.
    /// </summary>
    private static async Task<List<T>?> ReadListAsync<T>(SeedDocuments documents, string file, string key, string labelKey, ImportReport report,
        SeedMedia media, ISet<string> used, Func<JsonObject, SeedMedia, ItemMedia, T> read, CancellationToken ct) where T : class =>
        documents.Array(file, key) is { } items
            ? await ReadAllAsync(file, items, labelKey, report, media, used, read, ct)
            : null;

    /// <summary>Every item of a document; one whose every item failed keeps what the database holds rather than becoming empty.</summary>
    private static async Task<List<T>?> ReadAllAsync<T>(string file, JsonArray items, string labelKey, ImportReport report, SeedMedia media,
        ISet<string> used, Func<JsonObject, SeedMedia, ItemMedia, T> read, CancellationToken ct) where T : class
    {
        var kept = new List<T>();
        for (var i = 0; i < items.Count; i++)
        {
            if (await ReadItemAsync(file, items, i, labelKey, report, media, used, (item, itemMedia) => read(item, media, itemMedia), ct) is { } record)
                kept.Add(record);
        }
        // An array that is empty in the seed gives an empty list, while one with items that all
        // failed gives null. That second case adds a problem of its own to those of the items, so
        // three bad items make four problems.
        if (kept.Count > 0 || items.Count == 0)
            return kept;
        report.Problem(file, "all items", "no item is valid; the content already served is kept");
        return null;
    }

    /// <summary>
    /// Reads one item and checks the files it shows or plays; its media join <paramref name="used"/> only when the
    /// whole item is valid.
    /// </summary>
    private static async Task<T?> ReadItemAsync<T>(string file, JsonArray items, int index, string labelKey, ImportReport report, SeedMedia media,
        ISet<string> used, Func<JsonObject, ItemMedia, T> read, CancellationToken ct) where T : class
    {
        var label = ItemLabel(items[index], index, labelKey);
        var itemMedia = new ItemMedia();
        try
        {
            if (items[index] is not JsonObject item)
                throw new ContentRuleException("the item is not a JSON object");
            var record = read(item, itemMedia);
            // Runs after the reader, which has by then collected the item's names. The first file
            // with a problem rejects the whole item, and a name played twice is checked once.
            foreach (var name in itemMedia.Played.Distinct(StringComparer.Ordinal))
            {
                if (await media.ProblemAsync(name, ct) is { } problem)
                    throw new ContentRuleException(problem);
            }
            // Reached only when nothing above threw, so a rejected item leaves no names behind for
            // MediaReader.
            used.UnionWith(itemMedia.Named);
            return record;
        }
        catch (ContentRuleException e)
        {
            report.Problem(file, label, e.Message);
            return null;
        }
    }

    /// <summary>
    /// Numbers items from 1 and adds the label field only if it is a number or a string.
    /// ToJsonString keeps a string's quotes: index 2 with id 7 gives "#3 (id 7)", and a name gives
    /// "#3 (name "Ann")".
    /// </summary>
    private static string ItemLabel(JsonNode? item, int index, string key)
    {
        var label = $"#{index + 1}";
        if (item is JsonObject o && o.TryGetPropertyValue(key, out var value) && value?.GetValueKind() is JsonValueKind.Number or JsonValueKind.String)
            label += $" ({key} {value.ToJsonString()})";
        return label;
    }

    /// <summary>
    /// The startup import reports through here; the import command prints the summary and problems
    /// itself.
    /// </summary>
    public void Log(ImportReport report)
    {
        logger.LogInformation("Content import: {Summary}", report.Summary());
        foreach (var problem in report.Problems)
            logger.LogWarning("Content import left out {Problem}", problem.ToString());
    }
}
