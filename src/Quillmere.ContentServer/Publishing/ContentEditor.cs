/*
 * Carries each console edit from form values to one ContentChange handed to the store. Edits that
 * can bring files start an UploadedMedia, put the new or kept file names into a JSON item, and let
 * ReadAsync turn it into a record and its media. Retirement, question removal, the game length and
 * the invitation text need no upload and go to the store more directly. Quiz edits are passed as a
 * function over the question list and guarded by Version, while store and film edits pass the
 * whole list with one entry replaced. Positions and indexes count from zero here and from one in
 * the messages.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmere.Content;
using Quillmere.ContentServer.Configuration;
using Quillmere.ContentServer.Data;
using Quillmere.ContentServer.Import;

namespace Quillmere.ContentServer.Publishing;

/// <summary>
/// Turns what a publisher sends from a console form into a content change: the item is built as a seed file would
/// hold it and read by the import's own readers, so it keeps exactly the rules of an import (and of the app), and it
/// is written with its audit entry in one transaction. A broken rule throws <see cref="ContentRuleException"/> with
/// the rule's message, before anything is written.
/// </summary>
public sealed class ContentEditor(ContentStore store, ServerPaths paths, TimeProvider clock)
{
    public async Task<long> AddPuzzleAsync(PuzzleFields fields, PuzzleFiles files, string publisher, CancellationToken ct)
    {
        // Held until the method ends, so the uploads are still there while the store writes the
        // change.
        using var uploads = await UploadedMedia.StartAsync(paths, store, ct);
        // A null from AddAsync means no file was sent. A new puzzle has no earlier file to fall
        // back on, so the picture and the spoken question are required here, while the spoken
        // answer may stay null.
        var image = await uploads.AddAsync(files.Picture, PuzzleReader.ImageKey, MediaKind.Picture, ct) ?? throw Choose(PuzzleReader.ImageKey, MediaKind.Picture);
        var audio = await uploads.AddAsync(files.QuestionAudio, PuzzleReader.AudioKey, MediaKind.Sound, ct) ?? throw Choose(PuzzleReader.AudioKey, MediaKind.Sound);
        var answerAudio = await uploads.AddAsync(files.AnswerAudio, PuzzleReader.AnswerAudioKey, MediaKind.Sound, ct);

        // The next id is one above the highest the store returns: ids 1, 2 and 5 give 6, and an
        // empty store gives 1.
        var id = (await store.GetPuzzlesAsync(ct)).Select(p => p.Puzzle.Id).DefaultIfEmpty(0).Max() + 1;
        var (puzzle, media) = await uploads.ReadAsync(PuzzleItem(id, fields, image, audio, answerAudio), PuzzleSeedReader.Read, ct);
        await store.ChangeAsync(new ContentChange(publisher, "added a puzzle", $"puzzle {id}: {puzzle.Question}") { Media = media, NewPuzzle = puzzle },
            clock.GetUtcNow(), ct);
        return id;
    }

    /// <returns>What changed, in words; empty when the form changed nothing (and nothing was written).</returns>
    public async Task<IReadOnlyList<string>> ChangePuzzleAsync(long id, PuzzleFields fields, PuzzleFiles files, string publisher, CancellationToken ct)
    {
        // The old record supplies the file names the form does not replace, the badge times in
        // their stored form, and the left side of the comparison below.
        var old = (await store.GetPuzzleAsync(id, ct))?.Puzzle ?? throw new ContentRuleException($"there is no puzzle {id}");
        using var uploads = await UploadedMedia.StartAsync(paths, store, ct);
        var image = await uploads.AddAsync(files.Picture, PuzzleReader.ImageKey, MediaKind.Picture, ct) ?? old.ImageFilename;
        var audio = await uploads.AddAsync(files.QuestionAudio, PuzzleReader.AudioKey, MediaKind.Sound, ct) ?? old.AudioFilename;
        // A newly sent file wins over the remove box; the box counts only when no file came, and
        // without either the old sound stays.
        var answerAudio = await uploads.AddAsync(files.AnswerAudio, PuzzleReader.AnswerAudioKey, MediaKind.Sound, ct)
                          ?? (files.RemoveAnswerAudio ? null : old.AnswerAudioFilename);

        var (puzzle, media) = await uploads.ReadAsync(PuzzleItem(id, fields, image, audio, answerAudio, old), PuzzleSeedReader.Read, ct);
        // Compares records after reading, not the typed fields, so differences that the reader
        // evens out are not reported as changes.
        var changes = Changes(old, puzzle);
        if (changes.Count > 0)
            await store.ChangeAsync(new ContentChange(publisher, "changed a puzzle", $"puzzle {id}: {string.Join("; ", changes)}")
                { Media = media, ChangedPuzzle = puzzle }, clock.GetUtcNow(), ct);
        return changes;
    }

    /// <summary>A retired puzzle is no longer served as anyone's next; devices that have it keep it, and the series goes on after it.</summary>
    public Task SetRetiredAsync(long id, bool retired, string publisher, CancellationToken ct) =>
        store.ChangeAsync(new ContentChange(publisher, retired ? "retired a puzzle" : "served a puzzle again", $"puzzle {id}")
            { Retirement = (id, retired) }, clock.GetUtcNow(), ct);

    /// <summary>Adds a question at the end of the quiz (<paramref name="position"/> null) or replaces the one there.</summary>
    /// <param name="version">The <see cref="Version"/> of the question the form was made from; a question changed meanwhile is not overwritten.</param>
    public async Task SaveQuestionAsync(int? position, string? version, QuestionFields fields, IFormFile? clip, bool removeClip, string publisher,
        CancellationToken ct)
    {
        // Checks the version before any upload is taken in, so an outdated form is refused early.
        // For an added question there is no old one, and the version is not looked at.
        var old = position is { } p ? Current((await store.GetTriviaAsync(ct)).Questions, p, version) : null;
        using var uploads = await UploadedMedia.StartAsync(paths, store, ct);
        var audio = await uploads.AddAsync(clip, "audio_filename", MediaKind.Sound, ct) ?? (removeClip ? null : old?.AudioFilename);
        var (question, media) = await uploads.ReadAsync(QuestionItem(fields, audio, old), TriviaSeedReader.ReadQuestion, ct);

        // The audit entry quotes the question's text as TriviaMarkers reads it, not the stored
        // string with its markers.
        var shown = TriviaMarkers.ReadQuestion(question.Question).Text;
        await store.ChangeAsync(new ContentChange(publisher, position is null ? "added a quiz question" : "changed a quiz question",
            position is { } at ? $"question {at + 1}: {shown}" : shown)
        {
            Media = media,
            Quiz = questions =>
            {
                // Adding needs no version check, since it replaces nothing: the question goes
                // after whatever the list holds at that moment.
                if (position is not { } at) return [.. questions, question];
                // Called only for its exception. The list given to this function may differ from
                // the one read before the upload, so the position and version are checked again on
                // the list that is being changed.
                Current(questions, at, version);
                return [.. questions.Take(at), question, .. questions.Skip(at + 1)];
            },
        }, clock.GetUtcNow(), ct);
    }

    public async Task RemoveQuestionAsync(int position, string version, string publisher, CancellationToken ct)
    {
        // Refuses an outdated form at once and supplies the text for the audit entry; the function
        // below repeats the check on the list it edits.
        var old = Current((await store.GetTriviaAsync(ct)).Questions, position, version);
        await store.ChangeAsync(new ContentChange(publisher, "removed a quiz question", $"question {position + 1}: {TriviaMarkers.ReadQuestion(old.Question).Text}")
        {
            Quiz = questions =>
            {
                Current(questions, position, version);
                // Later questions move up by one: removing position 1 from A, B, C leaves A, C. A
                // form made for C at position 2 then no longer matches and is refused.
                return [.. questions.Take(position), .. questions.Skip(position + 1)];
            },
        }, clock.GetUtcNow(), ct);
    }

    public async Task SetGameLengthAsync(string minutes, string publisher, CancellationToken ct)
    {
        // Wrapped as a JSON string because the rule reads JSON values; the same value is given to
        // MinutesProblem to word the refusal.
        var value = JsonValue.Create(minutes.Trim());
        if (!TriviaRules.TryReadMinutes(value, out var read))
            throw new ContentRuleException(TriviaRules.MinutesProblem(value));
        // Stores the value the rule read, written the same way under every server culture, rather
        // than the text typed.
        var timer = read.ToString(CultureInfo.InvariantCulture);
        await store.ChangeAsync(new ContentChange(publisher, "changed the game length", $"{timer} minutes") { TriviaTimer = timer }, clock.GetUtcNow(), ct);
    }

    public async Task SetQuoteAsync(string quote, string publisher, CancellationToken ct)
    {
        // The one-field object lets the shared JSON text reader judge the quote; what it returns
        // is both stored and put in the audit entry.
        var text = ContentJson.Text(new JsonObject { ["quote"] = quote }, "quote");
        await store.ChangeAsync(new ContentChange(publisher, "changed the invitation text", text) { Quote = text }, clock.GetUtcNow(), ct);
    }

    public async Task SaveStoreAsync(int index, string name, string url, string code, IFormFile? icon, string publisher, CancellationToken ct)
    {
        var stores = (await store.GetStoresAsync(ct)).ToList();
        // The index comes from the form, so both ends are checked before it is used on the list or
        // a file is taken in.
        if (index < 0 || index >= stores.Count)
            throw new ContentRuleException($"there is no store {index + 1}");
        using var uploads = await UploadedMedia.StartAsync(paths, store, ct);
        var iconName = await uploads.AddAsync(icon, "icon_filename", MediaKind.Picture, ct) ?? stores[index].IconFilename;
        // All four fields are written anew from the form; only the icon falls back to the stored
        // name.
        var item = new JsonObject { ["name"] = name, ["store_url"] = url, ["code"] = code, ["icon_filename"] = iconName };
        var (record, media) = await uploads.ReadAsync(item, StoreSeedReader.Read, ct);
        stores[index] = record;
        await store.ChangeAsync(new ContentChange(publisher, "changed a store", $"store {index + 1}: {record.Name}, {record.StoreUrl}")
            { Media = media, Stores = stores }, clock.GetUtcNow(), ct);
    }

    /// <summary>Writes the film's text fields and files that the form holds; other fields keep their values.</summary>
    public async Task SaveFilmAsync(int index, IReadOnlyDictionary<string, string> texts, IReadOnlyDictionary<string, IFormFile> files, string publisher,
        CancellationToken ct)
    {
        var films = (await store.GetFilmsAsync(ct)).ToList();
        if (index < 0 || index >= films.Count)
            throw new ContentRuleException($"there is no film {index + 1}");
        // Starts from the film's stored JSON, so fields that the form does not hold, and values
        // that are not strings, pass through unchanged.
        var item = JsonNode.Parse(films[index].Json)!.AsObject();
        using var uploads = await UploadedMedia.StartAsync(paths, store, ct);
        // Walks a copy because the loop assigns to item. Only keys the film already has are
        // visited, so a posted field with an unknown name adds nothing.
        foreach (var (key, value) in item.ToList())
        {
            if (key.EndsWith(FilmSeedReader.FileNameSuffix, StringComparison.Ordinal))
            {
                // A replacement must be of the kind the present file name shows; where the name
                // shows no kind, a picture is expected.
                var kind = MediaName.KindOf(value?.GetValue<string>()) ?? MediaKind.Picture;
                if (files.TryGetValue(key, out var file) && await uploads.AddAsync(file, key, kind, ct) is { } stored)
                    item[key] = stored;
            }
            else if (value?.GetValueKind() == JsonValueKind.String && texts.TryGetValue(key, out var text))
                item[key] = text;
        }
        var (record, media) = await uploads.ReadAsync(item, FilmSeedReader.Read, ct);
        films[index] = record;
        await store.ChangeAsync(new ContentChange(publisher, "changed a film", $"film {index + 1}: {Title(record)}") { Media = media, Films = films },
            clock.GetUtcNow(), ct);
    }

    /// <summary>A short mark of a question as stored, so a form can tell that the question it was made from is still the one there.</summary>
    public static string Version(TriviaQuestionRecord question) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(question))))[..16];

    /// <summary>
    /// Gives an empty string when the film has no title or its title is not a string, so the audit
    /// entry can still be written.
    /// </summary>
    public static string Title(FilmRecord film) =>
        JsonNode.Parse(film.Json) is JsonObject o && o["title"] is JsonValue t && t.GetValueKind() == JsonValueKind.String ? t.GetValue<string>() : "";

    /// <summary>
    /// Returns the question only if the position exists and its content still has the given
    /// version. A null version matches nothing, and a question that moved to another position is
    /// refused just like an edited one.
    /// </summary>
    private static TriviaQuestionRecord Current(IReadOnlyList<TriviaQuestionRecord> questions, int position, string? version) =>
        position >= 0 && position < questions.Count && Version(questions[position]) == version
            ? questions[position]
            : throw new ContentRuleException("the question was changed or removed meanwhile; open the quiz again to see it as it is now");

    /// <param name="old">The puzzle as it was: a time the form leaves as it showed it keeps the form it was written in.</param>
    private static JsonObject PuzzleItem(long id, PuzzleFields f, string image, string audio, string? answerAudio, PuzzleRecord? old = null)
    {
        var mechanics = new JsonObject { ["row"] = f.Row.Trim(), ["column"] = f.Column.Trim() };
        // Writes every badge slot, even when the form sent fewer values or none: a missing one
        // becomes empty text for the reader to judge.
        for (var b = 0; b < ContentLimits.BadgeCount; b++)
        {
            var typed = (f.BadgeTimes?.ElementAtOrDefault(b) ?? "").Trim();
            // Compares with the time as the form would have shown it. If a time is stored as the
            // string "30" and shown as 30, leaving it alone keeps the string; without this it
            // would become the number 30 and be listed as a change.
            mechanics[PuzzleReader.BadgeTimeKey(b)] = old is not null && PuzzleFields.Of(old).BadgeTimes[b] == typed
                ? JsonNode.Parse(old.BadgeTimesJson[b])
                : Number(typed);
        }
        for (var b = 0; b < ContentLimits.BadgeCount; b++)
            mechanics[PuzzleReader.BadgeMessageKey(b)] = f.BadgeMessages?.ElementAtOrDefault(b) ?? "";
        return new JsonObject
        {
            [PuzzleReader.IdKey] = id,
            ["question"] = f.Question,
            ["answer"] = f.Answer,
            [PuzzleReader.ImageKey] = image,
            [PuzzleReader.AudioKey] = audio,
            [PuzzleReader.AnswerAudioKey] = answerAudio,
            [PuzzleReader.MechanicsKey] = mechanics,
        };
    }

    /// <summary>A time typed as a number is kept as a JSON number, anything else as the text typed, for the rules to judge.</summary>
    private static JsonNode Number(string text)
    {
        try
        {
            // Text such as 12.5 becomes a number. Text such as true parses but is not a number,
            // and 12s does not parse at all; both fall through to the string below.
            if (JsonNode.Parse(text) is JsonValue value && value.GetValueKind() == JsonValueKind.Number)
                return value;
        }
        catch (JsonException)
        {
        }
        return JsonValue.Create(text);
    }

    /// <summary>The question as the seed file would hold it: markers written from the form, the answers' own sounds kept.</summary>
    private static JsonObject QuestionItem(QuestionFields f, string? audio, TriviaQuestionRecord? old)
    {
        var sheet = f.Sheet.Trim();
        var text = f.Text.Trim();
        // With a sheet, the text and sheet are joined by a colon: "Which one barks?" and "animals"
        // give "Which one barks?:animals". Without one, a no-icon marker on the old question is
        // put back, since the form's text does not bring it and saving would otherwise drop it.
        var question = sheet.Length > 0 ? $"{text}:{sheet}"
            : old is not null && old.Question.EndsWith(TriviaMarkers.NoIconMarker, StringComparison.Ordinal) ? text + TriviaMarkers.NoIconMarker
            : text;
        var answers = new JsonArray();
        for (var i = 0; i < ContentLimits.TriviaAnswerSlots; i++)
        {
            var label = (f.Answers?.ElementAtOrDefault(i) ?? "").Trim();
            // The icon part is added only when the question names a sheet, as in "Dog:3". The
            // right answer is told by its slot, so a number outside the slots marks none as
            // correct. An answer's sound also stays with its slot, whatever the new label says.
            answers.Add(new JsonObject
            {
                ["answer"] = sheet.Length > 0 ? $"{label}:{(f.Icons?.ElementAtOrDefault(i) ?? "").Trim()}" : label,
                ["is_correct"] = i == f.Right ? "1" : "0",
                ["audio_filename"] = old?.Answers.ElementAtOrDefault(i)?.AudioFilename,
            });
        }
        return new JsonObject { ["question"] = question, ["audio_filename"] = audio, ["answers"] = answers };
    }

    /// <summary>
    /// Builds the wording used both for the audit entry and for the caller's result. An empty list
    /// makes ChangePuzzleAsync skip the write, so a new puzzle field needs a Compare line here or
    /// an edit to it alone would not be saved.
    /// </summary>
    private static List<string> Changes(PuzzleRecord old, PuzzleRecord now)
    {
        var changes = new List<string>();
        void Compare(string what, string before, string after)
        {
            if (before != after) changes.Add($"{what} \"{before}\" → \"{after}\"");
        }
        Compare("question", old.Question, now.Question);
        Compare("answer", old.Answer, now.Answer);
        Compare("grid", $"{old.Row} × {old.Column}", $"{now.Row} × {now.Column}");
        // Compares the raw JSON, so 30 and "30" count as different.
        Compare("badge times", string.Join(", ", old.BadgeTimesJson), string.Join(", ", now.BadgeTimesJson));
        Compare("badge messages", string.Join(", ", old.BadgeMessages), string.Join(", ", now.BadgeMessages));
        Compare("picture", old.ImageFilename, now.ImageFilename);
        Compare("spoken question", old.AudioFilename, now.AudioFilename);
        Compare("spoken answer", old.AnswerAudioFilename ?? "none", now.AnswerAudioFilename ?? "none");
        return changes;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write it after "?? throw".
    /// </summary>
    private static ContentRuleException Choose(string key, MediaKind kind) => new($"\"{key}\": choose {MediaName.Describe(kind)} to send");
}
