/*
 * Maps the content tables to records and writes imports back to them. A read opens its own
 * connection, runs a single command and picks columns by their ordinal, so the SELECT list and the
 * record constructor beside it must change together. ApplyAsync passes one connection and one
 * transaction to the static helpers, which neither open nor commit anything themselves. The order
 * of trivia, stores and films lives in position columns that the writes number from zero and the
 * reads sort by. No content is cached between calls, so a committed import shows in the next read.
 */
using System.Data.Common;
using System.Globalization;
using static Quillmere.ContentServer.Data.DatabaseCommands;

namespace Quillmere.ContentServer.Data;

/// <summary>
/// Reads the content documents and writes imports. Plain parameterised SQL that SQLite and PostgreSQL both run,
/// so the engine can change behind <see cref="IContentDatabase"/> without touching the handlers.
/// </summary>
public sealed class ContentStore(IContentDatabase database)
{
    /// <summary>
    /// Used by both the SELECT and the INSERT of puzzles. GetNextPuzzleAsync reads it by ordinal
    /// and UpsertPuzzleAsync lists its values in the same order, so a column moved or added here
    /// must move in both. All but the id are text, so a swap would put values into the wrong fields
    /// without an error.
    /// </summary>
    private const string PuzzleColumns =
        "id, question, answer, image_filename, audio_filename, answer_audio_filename, grid_row, grid_column, " +
        "first_badge_time, second_badge_time, third_badge_time, fourth_badge_time, " +
        "first_badge_message, second_badge_message, third_badge_message, fourth_badge_message";

    /// <summary>
    /// Finds the smallest id strictly above afterId, so gaps in the series are stepped over: with
    /// ids 5, 7 and 9, both 7 and 7.5 lead to 9. Null means that no id is larger, which includes an
    /// empty table.
    /// </summary>
    public async Task<PuzzleRecord?> GetNextPuzzleAsync(double afterId, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var command = Command(connection, $"SELECT {PuzzleColumns} FROM puzzles WHERE id > @after ORDER BY id LIMIT 1",
            parameters: ("@after", afterId));
        await using var reader = await command.ExecuteReaderAsync(ct);
        if (!await reader.ReadAsync(ct))
            return null;
        // Ordinals 8 to 11 are the four badge times and 12 to 15 the four messages, each from
        // first to fourth; UpsertPuzzleAsync writes the lists back by the same indexes.
        return new PuzzleRecord(
            reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4),
            NullableString(reader, 5), reader.GetString(6), reader.GetString(7),
            [reader.GetString(8), reader.GetString(9), reader.GetString(10), reader.GetString(11)],
            [reader.GetString(12), reader.GetString(13), reader.GetString(14), reader.GetString(15)]);
    }

    /// <summary>
    /// Questions, answers and timer in one snapshot, so an import that commits meanwhile is seen whole or not at all;
    /// the three reads go to the database together.
    /// </summary>
    public async Task<TriviaContent> GetTriviaAsync(CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        // The command below must carry this transaction, since the snapshot is what makes its
        // three statements see the same state.
        await using var snapshot = await database.BeginSnapshotAsync(connection, ct);
        // The result sets are read strictly in this order. Answers come first so that they are
        // already grouped when the questions are built, which lets each question record be created
        // complete.
        await using var command = Command(connection,
            "SELECT question_position, answer, is_correct, audio_filename FROM trivia_answers ORDER BY question_position, position; " +
            "SELECT position, question, audio_filename FROM trivia_questions ORDER BY position; " +
            "SELECT value FROM settings WHERE name = @timer",
            snapshot, ("@timer", ContentSchema.TriviaTimerSetting));
        await using var reader = await command.ExecuteReaderAsync(ct);

        // Keyed by the position of the question, the only link between the two tables.
        var answers = new Dictionary<long, List<TriviaAnswerRecord>>();
        while (await reader.ReadAsync(ct))
        {
            var position = reader.GetInt64(0);
            // The first answer of a question creates its list. Rows arrive sorted by question and
            // then by position, so appending keeps the display order.
            if (!answers.TryGetValue(position, out var list))
                answers[position] = list = [];
            list.Add(new TriviaAnswerRecord(reader.GetString(1), reader.GetString(2), NullableString(reader, 3)));
        }

        await reader.NextResultAsync(ct);
        var questions = new List<TriviaQuestionRecord>();
        // A question without answer rows gets an empty list rather than null, and answers whose
        // position matches no question are dropped.
        while (await reader.ReadAsync(ct))
            questions.Add(new TriviaQuestionRecord(reader.GetString(1), NullableString(reader, 2), answers.GetValueOrDefault(reader.GetInt64(0)) ?? []));

        await reader.NextResultAsync(ct);
        // The value column cannot be null, so a null timer means that the setting has no row.
        var timer = await reader.ReadAsync(ct) ? reader.GetString(0) : null;
        // The commit runs on the same connection, which an open reader still occupies, so the
        // reader is closed before it. The second disposal at the end of the method does nothing.
        await reader.DisposeAsync();
        await snapshot.CommitAsync(ct);
        return new TriviaContent(questions, timer);
    }

    /// <summary>
    /// With no row the scalar is null and the cast passes that on, so null means the setting was
    /// never written; an empty value comes back as an empty string.
    /// </summary>
    public async Task<string?> GetSettingAsync(string name, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var command = Command(connection, "SELECT value FROM settings WHERE name = @name", parameters: ("@name", name));
        return await command.ExecuteScalarAsync(ct) as string;
    }

    /// <summary>
    /// The order is that of the list in the import that last replaced the stores; an empty table
    /// gives an empty list.
    /// </summary>
    public async Task<IReadOnlyList<StoreRecord>> GetStoresAsync(CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var command = Command(connection, "SELECT name, store_url, code, icon_filename FROM stores ORDER BY position");
        await using var reader = await command.ExecuteReaderAsync(ct);
        var stores = new List<StoreRecord>();
        while (await reader.ReadAsync(ct))
            stores.Add(new StoreRecord(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3)));
        return stores;
    }

    /// <summary>
    /// Each record is handed on as the JSON text stored, without being parsed here.
    /// </summary>
    public async Task<IReadOnlyList<FilmRecord>> GetFilmsAsync(CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var command = Command(connection, "SELECT record FROM films ORDER BY position");
        await using var reader = await command.ExecuteReaderAsync(ct);
        var films = new List<FilmRecord>();
        while (await reader.ReadAsync(ct))
            films.Add(new FilmRecord(reader.GetString(0)));
        return films;
    }

    /// <summary>
    /// Loads the whole content into memory, or returns null when no file has exactly this name. The
    /// hash is the stored one, not computed again, and the time has millisecond precision because
    /// that is how it is stored.
    /// </summary>
    public async Task<MediaRecord?> GetMediaAsync(string name, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var command = Command(connection, "SELECT name, content_type, sha256, content, changed_at FROM media WHERE name = @name",
            parameters: ("@name", name));
        await using var reader = await command.ExecuteReaderAsync(ct);
        if (!await reader.ReadAsync(ct))
            return null;
        return new MediaRecord(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetFieldValue<byte[]>(3),
            DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(4)));
    }

    /// <summary>The content hashes of those of the named media files that are imported, by name.</summary>
    public async Task<IReadOnlyDictionary<string, string>> GetMediaHashesAsync(IReadOnlyCollection<string> names, CancellationToken ct)
    {
        var hashes = new Dictionary<string, string>(StringComparer.Ordinal);
        // An empty list would produce "IN ()", which PostgreSQL rejects as a syntax error, so the
        // answer is given without opening a connection.
        if (names.Count == 0)
            return hashes;
        var parameters = names.Select((name, i) => ($"@n{i}", (object?)name)).ToArray();
        await using var connection = await database.OpenAsync(ct);
        await using var command = Command(connection,
            $"SELECT name, sha256 FROM media WHERE name IN ({string.Join(", ", parameters.Select(p => p.Item1))})", parameters: parameters);
        await using var reader = await command.ExecuteReaderAsync(ct);
        // Names that are not imported simply have no key, so callers must look them up with that
        // in mind.
        while (await reader.ReadAsync(ct))
            hashes[reader.GetString(0)] = reader.GetString(1);
        return hashes;
    }

    /// <summary>The names of every imported media file, which a later import may name without bringing the file again.</summary>
    public async Task<IReadOnlySet<string>> GetMediaNamesAsync(CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var command = Command(connection, "SELECT name FROM media");
        await using var reader = await command.ExecuteReaderAsync(ct);
        // Ordinal comparison makes names differing only in case count as different files.
        var names = new HashSet<string>(StringComparer.Ordinal);
        while (await reader.ReadAsync(ct))
            names.Add(reader.GetString(0));
        return names;
    }

    /// <summary>
    /// Only an import whose batch carried a fingerprint can be found here, as ApplyAsync records no
    /// row for a null one.
    /// </summary>
    public async Task<bool> HasImportAsync(string fingerprint, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var command = Command(connection, "SELECT COUNT(*) FROM imports WHERE fingerprint = @fingerprint",
            parameters: ("@fingerprint", fingerprint));
        return Convert.ToInt64(await command.ExecuteScalarAsync(ct), CultureInfo.InvariantCulture) > 0;
    }

    /// <summary>
    /// Writes one import, media bytes included, in a single transaction: readers see all of it or none, an import that
    /// dies half way leaves the previous content as it was, and a second import waits for the first.
    /// </summary>
    public async Task ApplyAsync(ImportBatch batch, string folder, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var transaction = await database.BeginImportAsync(connection, ct);

        // Media and puzzles are merged by name and id, so rows the batch does not mention stay.
        foreach (var media in batch.Media)
            await UpsertMediaAsync(connection, transaction, media, ct);

        foreach (var puzzle in batch.Puzzles)
            await UpsertPuzzleAsync(connection, transaction, puzzle, ct);

        // Null leaves the quiz alone, whereas an empty list is not null and clears it. The same
        // holds for stores and films below.
        if (batch.TriviaQuestions is { } questions)
            await ReplaceTriviaAsync(connection, transaction, questions, ct);
        if (batch.TriviaTimer is { } timer)
            await UpsertSettingAsync(connection, transaction, ContentSchema.TriviaTimerSetting, timer, ct);
        if (batch.Quote is { } quote)
            await UpsertSettingAsync(connection, transaction, ContentSchema.QuoteSetting, quote, ct);

        if (batch.Stores is { } stores)
        {
            // Positions start again at 0 and are the primary key, so old rows left in place would
            // collide with the inserts. Replacing five stores by two leaves just positions 0 and
            // 1.
            await ExecuteAsync(connection, transaction, "DELETE FROM stores", ct);
            for (var i = 0; i < stores.Count; i++)
                await ExecuteAsync(connection, transaction,
                    "INSERT INTO stores (position, name, store_url, code, icon_filename) VALUES (@position, @name, @url, @code, @icon)",
                    ct, ("@position", i), ("@name", stores[i].Name), ("@url", stores[i].StoreUrl), ("@code", stores[i].Code),
                    ("@icon", stores[i].IconFilename));
        }

        if (batch.Films is { } films)
        {
            await ExecuteAsync(connection, transaction, "DELETE FROM films", ct);
            for (var i = 0; i < films.Count; i++)
                await ExecuteAsync(connection, transaction, "INSERT INTO films (position, record) VALUES (@position, @record)",
                    ct, ("@position", i), ("@record", films[i].Json));
        }

        // Written in the same transaction as the content, so a recorded fingerprint implies that
        // its content was committed. Importing the same fingerprint again keeps the first folder
        // and time.
        if (batch.Fingerprint is { } fingerprint)
            await ExecuteAsync(connection, transaction,
                "INSERT INTO imports (fingerprint, folder, imported_at) VALUES (@fingerprint, @folder, @at) ON CONFLICT (fingerprint) DO NOTHING",
                ct, ("@fingerprint", fingerprint), ("@folder", folder), ("@at", DateTimeOffset.UtcNow.ToString("O", CultureInfo.InvariantCulture)));

        // An exception in any step above skips this line, and disposing the uncommitted
        // transaction then rolls everything back.
        await transaction.CommitAsync(ct);
    }

    /// <summary>Same bytes under the same name keep their first import time, so Last-Modified only moves when the file changed.</summary>
    public static Task UpsertMediaAsync(DbConnection connection, DbTransaction transaction, MediaRecord media, CancellationToken ct) =>
        ExecuteAsync(connection, transaction,
            "INSERT INTO media (name, content_type, sha256, length, content, changed_at) VALUES (@name, @type, @sha, @length, @content, @changed) " +
            "ON CONFLICT (name) DO UPDATE SET content_type = excluded.content_type, sha256 = excluded.sha256, length = excluded.length, " +
            "content = excluded.content, changed_at = CASE WHEN media.sha256 = excluded.sha256 THEN media.changed_at ELSE excluded.changed_at END",
            ct, ("@name", media.Name), ("@type", media.ContentType), ("@sha", media.Sha256), ("@length", (long)media.Content.Length),
            ("@content", media.Content), ("@changed", media.ChangedAt.ToUnixTimeMilliseconds()));

    /// <summary>
    /// An existing id has every other column overwritten, so a null answer audio also clears the
    /// one stored before. Both badge lists need at least four entries: a shorter one throws before
    /// the statement is sent and so ends the import, and entries after the fourth are not stored.
    /// </summary>
    private static Task UpsertPuzzleAsync(DbConnection connection, DbTransaction transaction, PuzzleRecord p, CancellationToken ct) =>
        ExecuteAsync(connection, transaction,
            $"INSERT INTO puzzles ({PuzzleColumns}) VALUES (@id, @question, @answer, @image, @audio, @answerAudio, @row, @column, " +
            "@t1, @t2, @t3, @t4, @m1, @m2, @m3, @m4) ON CONFLICT (id) DO UPDATE SET " +
            "question = excluded.question, answer = excluded.answer, image_filename = excluded.image_filename, " +
            "audio_filename = excluded.audio_filename, answer_audio_filename = excluded.answer_audio_filename, " +
            "grid_row = excluded.grid_row, grid_column = excluded.grid_column, " +
            "first_badge_time = excluded.first_badge_time, second_badge_time = excluded.second_badge_time, " +
            "third_badge_time = excluded.third_badge_time, fourth_badge_time = excluded.fourth_badge_time, " +
            "first_badge_message = excluded.first_badge_message, second_badge_message = excluded.second_badge_message, " +
            "third_badge_message = excluded.third_badge_message, fourth_badge_message = excluded.fourth_badge_message",
            ct, ("@id", p.Id), ("@question", p.Question), ("@answer", p.Answer), ("@image", p.ImageFilename), ("@audio", p.AudioFilename),
            ("@answerAudio", p.AnswerAudioFilename), ("@row", p.Row), ("@column", p.Column),
            ("@t1", p.BadgeTimesJson[0]), ("@t2", p.BadgeTimesJson[1]), ("@t3", p.BadgeTimesJson[2]), ("@t4", p.BadgeTimesJson[3]),
            ("@m1", p.BadgeMessages[0]), ("@m2", p.BadgeMessages[1]), ("@m3", p.BadgeMessages[2]), ("@m4", p.BadgeMessages[3]));

    private static async Task ReplaceTriviaAsync(DbConnection connection, DbTransaction transaction,
        IReadOnlyList<TriviaQuestionRecord> questions, CancellationToken ct)
    {
        // No foreign key ties answers to questions, so both tables are emptied. An answer left
        // over at question position 2 would otherwise belong to whichever new question takes that
        // position.
        await ExecuteAsync(connection, transaction, "DELETE FROM trivia_answers", ct);
        await ExecuteAsync(connection, transaction, "DELETE FROM trivia_questions", ct);
        for (var q = 0; q < questions.Count; q++)
        {
            await ExecuteAsync(connection, transaction,
                "INSERT INTO trivia_questions (position, question, audio_filename) VALUES (@position, @question, @audio)",
                ct, ("@position", q), ("@question", questions[q].Question), ("@audio", questions[q].AudioFilename));
            var answers = questions[q].Answers;
            // Both indexes count from zero, so the third answer of the second question is stored
            // under question position 1 and position 2.
            for (var a = 0; a < answers.Count; a++)
                await ExecuteAsync(connection, transaction,
                    "INSERT INTO trivia_answers (question_position, position, answer, is_correct, audio_filename) " +
                    "VALUES (@question, @position, @answer, @correct, @audio)",
                    ct, ("@question", q), ("@position", a), ("@answer", answers[a].Answer), ("@correct", answers[a].IsCorrectJson),
                    ("@audio", answers[a].AudioFilename));
        }
    }

    /// <summary>
    /// Keeps one row per name: the first write inserts it and later ones overwrite its value.
    /// </summary>
    private static Task UpsertSettingAsync(DbConnection connection, DbTransaction transaction, string name, string value, CancellationToken ct) =>
        ExecuteAsync(connection, transaction,
            "INSERT INTO settings (name, value) VALUES (@name, @value) ON CONFLICT (name) DO UPDATE SET value = excluded.value",
            ct, ("@name", name), ("@value", value));
}
