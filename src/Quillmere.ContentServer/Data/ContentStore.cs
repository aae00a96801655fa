using System.Data.Common;
using System.Globalization;
using static Quillmere.ContentServer.Data.DatabaseCommands;

namespace Quillmere.ContentServer.Data;

/// <summary>
/// Reads the content documents and writes imports and the console's changes. Plain parameterised SQL that SQLite and PostgreSQL both run,
/// so the engine can change behind <see cref="IContentDatabase"/> without touching the handlers.
/// </summary>
public sealed class ContentStore(IContentDatabase database)
{
    private const string PuzzleColumns =
        "id, question, answer, image_filename, audio_filename, answer_audio_filename, grid_row, grid_column, " +
        "first_badge_time, second_badge_time, third_badge_time, fourth_badge_time, " +
        "first_badge_message, second_badge_message, third_badge_message, fourth_badge_message";

    /// <summary>
    /// The first puzzle after <paramref name="afterId"/> that is not retired (the series goes on past retired ones), with
    /// the content hashes of those of its files that are imported, in the same statement.
    /// </summary>
    public async Task<NextPuzzle?> GetNextPuzzleAsync(double afterId, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var command = Command(connection,
            $"SELECT {QualifiedPuzzleColumns}, image.sha256, audio.sha256, answer.sha256 FROM puzzles p " +
            "LEFT JOIN media image ON image.name = p.image_filename " +
            "LEFT JOIN media audio ON audio.name = p.audio_filename " +
            "LEFT JOIN media answer ON answer.name = p.answer_audio_filename " +
            "WHERE p.id > @after AND p.id NOT IN (SELECT puzzle_id FROM retired_puzzles) ORDER BY p.id LIMIT 1",
            parameters: ("@after", afterId));
        await using var reader = await command.ExecuteReaderAsync(ct);
        if (!await reader.ReadAsync(ct))
            return null;
        var puzzle = ReadPuzzle(reader);
        var hashes = new Dictionary<string, string>(StringComparer.Ordinal);
        string?[] names = [puzzle.ImageFilename, puzzle.AudioFilename, puzzle.AnswerAudioFilename];
        for (var i = 0; i < names.Length; i++)
        {
            if (names[i] is { } name && !reader.IsDBNull(16 + i))
                hashes[name] = reader.GetString(16 + i);
        }
        return new NextPuzzle(puzzle, hashes);
    }

    // Only "id" is a name both the puzzles and the tables joined to them have.
    private static readonly string QualifiedPuzzleColumns = PuzzleColumns.Replace("id, ", "p.id, ", StringComparison.Ordinal);

    /// <summary>Every puzzle the database holds, retired ones too, in id order.</summary>
    public async Task<IReadOnlyList<StoredPuzzle>> GetPuzzlesAsync(CancellationToken ct) => await ReadStoredPuzzlesAsync("", null, ct);

    /// <summary>One puzzle by its id, retired or not; null when there is none.</summary>
    public async Task<StoredPuzzle?> GetPuzzleAsync(long id, CancellationToken ct) =>
        (await ReadStoredPuzzlesAsync("WHERE p.id = @id", id, ct)).SingleOrDefault();

    private async Task<List<StoredPuzzle>> ReadStoredPuzzlesAsync(string where, long? id, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var command = Command(connection,
            $"SELECT {QualifiedPuzzleColumns}, r.retired_at, r.retired_by " +
            $"FROM puzzles p LEFT JOIN retired_puzzles r ON r.puzzle_id = p.id {where} ORDER BY p.id",
            parameters: id is null ? [] : [("@id", id.Value)]);
        await using var reader = await command.ExecuteReaderAsync(ct);
        var puzzles = new List<StoredPuzzle>();
        while (await reader.ReadAsync(ct))
            puzzles.Add(new StoredPuzzle(ReadPuzzle(reader),
                reader.IsDBNull(16) ? null : new Retirement(DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(16)), reader.GetString(17))));
        return puzzles;
    }

    private static PuzzleRecord ReadPuzzle(DbDataReader reader) => new(
        reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4),
        NullableString(reader, 5), reader.GetString(6), reader.GetString(7),
        [reader.GetString(8), reader.GetString(9), reader.GetString(10), reader.GetString(11)],
        [reader.GetString(12), reader.GetString(13), reader.GetString(14), reader.GetString(15)]);

    /// <summary>
    /// Questions, answers and timer in one snapshot, so an import that commits meanwhile is seen whole or not at all;
    /// the three reads go to the database together.
    /// </summary>
    public async Task<TriviaContent> GetTriviaAsync(CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var snapshot = await database.BeginSnapshotAsync(connection, ct);
        var trivia = await ReadTriviaAsync(connection, snapshot, ct);
        await snapshot.CommitAsync(ct);
        return trivia;
    }

    private static async Task<TriviaContent> ReadTriviaAsync(DbConnection connection, DbTransaction transaction, CancellationToken ct)
    {
        await using var command = Command(connection,
            "SELECT question_position, answer, is_correct, audio_filename FROM trivia_answers ORDER BY question_position, position; " +
            "SELECT position, question, audio_filename FROM trivia_questions ORDER BY position; " +
            "SELECT value FROM settings WHERE name = @timer",
            transaction, ("@timer", ContentSchema.TriviaTimerSetting));
        await using var reader = await command.ExecuteReaderAsync(ct);

        var answers = new Dictionary<long, List<TriviaAnswerRecord>>();
        while (await reader.ReadAsync(ct))
        {
            var position = reader.GetInt64(0);
            if (!answers.TryGetValue(position, out var list))
                answers[position] = list = [];
            list.Add(new TriviaAnswerRecord(reader.GetString(1), reader.GetString(2), NullableString(reader, 3)));
        }

        await reader.NextResultAsync(ct);
        var questions = new List<TriviaQuestionRecord>();
        while (await reader.ReadAsync(ct))
            questions.Add(new TriviaQuestionRecord(reader.GetString(1), NullableString(reader, 2), answers.GetValueOrDefault(reader.GetInt64(0)) ?? []));

        await reader.NextResultAsync(ct);
        var timer = await reader.ReadAsync(ct) ? reader.GetString(0) : null;
        return new TriviaContent(questions, timer);
    }

    public async Task<string?> GetSettingAsync(string name, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var command = Command(connection, "SELECT value FROM settings WHERE name = @name", parameters: ("@name", name));
        return await command.ExecuteScalarAsync(ct) as string;
    }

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
        if (names.Count == 0)
            return hashes;
        var parameters = names.Select((name, i) => ($"@n{i}", (object?)name)).ToArray();
        await using var connection = await database.OpenAsync(ct);
        await using var command = Command(connection,
            $"SELECT name, sha256 FROM media WHERE name IN ({string.Join(", ", parameters.Select(p => p.Item1))})", parameters: parameters);
        await using var reader = await command.ExecuteReaderAsync(ct);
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
        var names = new HashSet<string>(StringComparer.Ordinal);
        while (await reader.ReadAsync(ct))
            names.Add(reader.GetString(0));
        return names;
    }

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

        foreach (var media in batch.Media)
            await UpsertMediaAsync(connection, transaction, media, ct);
        foreach (var puzzle in batch.Puzzles)
            await UpsertPuzzleAsync(connection, transaction, puzzle, ct);
        await WriteDocumentsAsync(connection, transaction, batch.TriviaQuestions, batch.TriviaTimer, batch.Quote, batch.Stores, batch.Films, ct);

        if (batch.Fingerprint is { } fingerprint)
            await ExecuteAsync(connection, transaction,
                "INSERT INTO imports (fingerprint, folder, imported_at) VALUES (@fingerprint, @folder, @at) ON CONFLICT (fingerprint) DO NOTHING",
                ct, ("@fingerprint", fingerprint), ("@folder", folder), ("@at", DateTimeOffset.UtcNow.ToString("O", CultureInfo.InvariantCulture)));

        await transaction.CommitAsync(ct);
    }

    /// <summary>
    /// Writes one change of a publisher, and its entry in the audit trail, in a single transaction that runs after
    /// (or before) any import or other change, never between its steps. What it checks against the database (a new
    /// puzzle's id, new media names, the quiz it edits) is checked in that transaction, and a failed check
    /// (<see cref="Quillmere.Content.ContentRuleException"/>) leaves everything as it was.
    /// </summary>
    public async Task ChangeAsync(ContentChange change, DateTimeOffset now, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var transaction = await database.BeginImportAsync(connection, ct);

        foreach (var media in change.Media)
            await AddMediaAsync(connection, transaction, media, ct);

        if (change.NewPuzzle is { } added)
        {
            await using var command = Command(connection, "SELECT COALESCE(MAX(id), 0) FROM puzzles", transaction);
            var last = Convert.ToInt64(await command.ExecuteScalarAsync(ct), CultureInfo.InvariantCulture);
            if (added.Id <= last)
                throw new Quillmere.Content.ContentRuleException($"puzzle {last} was added meanwhile; send the form again to add this one after it");
            await UpsertPuzzleAsync(connection, transaction, added, ct);
        }
        if (change.ChangedPuzzle is { } changed)
        {
            await RequirePuzzleAsync(connection, transaction, changed.Id, ct);
            await UpsertPuzzleAsync(connection, transaction, changed, ct);
        }
        if (change.Retirement is { } retirement)
        {
            await RequirePuzzleAsync(connection, transaction, retirement.Id, ct);
            await ExecuteAsync(connection, transaction, "DELETE FROM retired_puzzles WHERE puzzle_id = @id", ct, ("@id", retirement.Id));
            if (retirement.Retired)
                await ExecuteAsync(connection, transaction,
                    "INSERT INTO retired_puzzles (puzzle_id, retired_at, retired_by) VALUES (@id, @at, @by)", ct,
                    ("@id", retirement.Id), ("@at", now.ToUnixTimeMilliseconds()), ("@by", change.Publisher));
        }

        var questions = change.Quiz is { } edit ? edit((await ReadTriviaAsync(connection, transaction, ct)).Questions) : null;
        await WriteDocumentsAsync(connection, transaction, questions, change.TriviaTimer, change.Quote, change.Stores, change.Films, ct);
        await AuditTrail.WriteAsync(connection, transaction, now, change.Publisher, change.Action, change.Detail, ct);
        await transaction.CommitAsync(ct);
    }

    private static async Task WriteDocumentsAsync(DbConnection connection, DbTransaction transaction, IReadOnlyList<TriviaQuestionRecord>? questions,
        string? timer, string? quote, IReadOnlyList<StoreRecord>? stores, IReadOnlyList<FilmRecord>? films, CancellationToken ct)
    {
        if (questions is not null)
            await ReplaceTriviaAsync(connection, transaction, questions, ct);
        if (timer is not null)
            await UpsertSettingAsync(connection, transaction, ContentSchema.TriviaTimerSetting, timer, ct);
        if (quote is not null)
            await UpsertSettingAsync(connection, transaction, ContentSchema.QuoteSetting, quote, ct);

        if (stores is not null)
        {
            await ExecuteAsync(connection, transaction, "DELETE FROM stores", ct);
            for (var i = 0; i < stores.Count; i++)
                await ExecuteAsync(connection, transaction,
                    "INSERT INTO stores (position, name, store_url, code, icon_filename) VALUES (@position, @name, @url, @code, @icon)",
                    ct, ("@position", i), ("@name", stores[i].Name), ("@url", stores[i].StoreUrl), ("@code", stores[i].Code),
                    ("@icon", stores[i].IconFilename));
        }

        if (films is not null)
        {
            await ExecuteAsync(connection, transaction, "DELETE FROM films", ct);
            for (var i = 0; i < films.Count; i++)
                await ExecuteAsync(connection, transaction, "INSERT INTO films (position, record) VALUES (@position, @record)",
                    ct, ("@position", i), ("@record", films[i].Json));
        }
    }

    private static async Task RequirePuzzleAsync(DbConnection connection, DbTransaction transaction, long id, CancellationToken ct)
    {
        await using var command = Command(connection, "SELECT COUNT(*) FROM puzzles WHERE id = @id", transaction, ("@id", id));
        if (Convert.ToInt64(await command.ExecuteScalarAsync(ct), CultureInfo.InvariantCulture) == 0)
            throw new Quillmere.Content.ContentRuleException($"there is no puzzle {id}");
    }

    /// <summary>
    /// A file a change brings in under a name of its own. A name already held by other bytes is refused: devices keep a
    /// file by its name and never fetch it again, so new bytes under an old name would reach only some of them.
    /// </summary>
    private static async Task AddMediaAsync(DbConnection connection, DbTransaction transaction, MediaRecord media, CancellationToken ct)
    {
        await using (var command = Command(connection, "SELECT sha256 FROM media WHERE name = @name", transaction, ("@name", media.Name)))
        {
            switch (await command.ExecuteScalarAsync(ct) as string)
            {
                case { } held when held == media.Sha256:
                    return;
                case not null:
                    throw new Quillmere.Content.ContentRuleException($"\"{media.Name}\" was meanwhile added with other content; send the form again");
            }
        }
        await UpsertMediaAsync(connection, transaction, media, ct);
    }

    /// <summary>Same bytes under the same name keep their first import time, so Last-Modified only moves when the file changed.</summary>
    public static Task UpsertMediaAsync(DbConnection connection, DbTransaction transaction, MediaRecord media, CancellationToken ct) =>
        ExecuteAsync(connection, transaction,
            "INSERT INTO media (name, content_type, sha256, length, content, changed_at) VALUES (@name, @type, @sha, @length, @content, @changed) " +
            "ON CONFLICT (name) DO UPDATE SET content_type = excluded.content_type, sha256 = excluded.sha256, length = excluded.length, " +
            "content = excluded.content, changed_at = CASE WHEN media.sha256 = excluded.sha256 THEN media.changed_at ELSE excluded.changed_at END",
            ct, ("@name", media.Name), ("@type", media.ContentType), ("@sha", media.Sha256), ("@length", (long)media.Content.Length),
            ("@content", media.Content), ("@changed", media.ChangedAt.ToUnixTimeMilliseconds()));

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
        await ExecuteAsync(connection, transaction, "DELETE FROM trivia_answers", ct);
        await ExecuteAsync(connection, transaction, "DELETE FROM trivia_questions", ct);
        for (var q = 0; q < questions.Count; q++)
        {
            await ExecuteAsync(connection, transaction,
                "INSERT INTO trivia_questions (position, question, audio_filename) VALUES (@position, @question, @audio)",
                ct, ("@position", q), ("@question", questions[q].Question), ("@audio", questions[q].AudioFilename));
            var answers = questions[q].Answers;
            for (var a = 0; a < answers.Count; a++)
                await ExecuteAsync(connection, transaction,
                    "INSERT INTO trivia_answers (question_position, position, answer, is_correct, audio_filename) " +
                    "VALUES (@question, @position, @answer, @correct, @audio)",
                    ct, ("@question", q), ("@position", a), ("@answer", answers[a].Answer), ("@correct", answers[a].IsCorrectJson),
                    ("@audio", answers[a].AudioFilename));
        }
    }

    private static Task UpsertSettingAsync(DbConnection connection, DbTransaction transaction, string name, string value, CancellationToken ct) =>
        ExecuteAsync(connection, transaction,
            "INSERT INTO settings (name, value) VALUES (@name, @value) ON CONFLICT (name) DO UPDATE SET value = excluded.value",
            ct, ("@name", name), ("@value", value));
}
