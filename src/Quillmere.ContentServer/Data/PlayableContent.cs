using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Quillmere.Content;
using Quillmere.ContentServer.Documents;

namespace Quillmere.ContentServer.Data;

/// <summary>
/// What of the database's content the app can play, by the rules the import applies. Content that an older server
/// imported and that breaks a rule is passed over (a puzzle's place in the series goes to the next good one) and
/// logged once. Media verdicts are kept by content hash, so each file is decoded once per process.
/// </summary>
public sealed class PlayableContent(ContentStore store, ILogger<PlayableContent> logger)
{
    private readonly ConcurrentDictionary<(string Name, string Sha256), string?> _mediaProblems = new();
    private readonly ConcurrentDictionary<string, string> _logged = new(StringComparer.Ordinal);

    /// <summary>The first playable puzzle after <paramref name="afterId"/>, or null after the last one.</summary>
    public async Task<PuzzleRecord?> NextPuzzleAsync(double afterId, CancellationToken ct)
    {
        while (await store.GetNextPuzzleAsync(afterId, ct) is { } puzzle)
        {
            if (await PuzzleProblemAsync(puzzle, ct) is not { } problem)
                return puzzle;
            LogOnce($"puzzle id {puzzle.Id}", problem);
            afterId = puzzle.Id;
        }
        return null;
    }

    /// <summary>The playable questions in their order, and the game length when it is a usable one.</summary>
    public async Task<TriviaContent> TriviaAsync(CancellationToken ct)
    {
        var trivia = await store.GetTriviaAsync(ct);
        var audio = await store.GetMediaHashesAsync(trivia.Questions.Select(q => q.AudioFilename).OfType<string>().Where(n => n.Length > 0).Distinct().ToList(), ct);
        var kept = new List<TriviaQuestionRecord>();
        for (var i = 0; i < trivia.Questions.Count; i++)
        {
            var question = trivia.Questions[i];
            if (await QuestionProblemAsync(question, audio, ct) is { } problem)
                LogOnce($"trivia question #{i + 1} (\"{question.Question}\")", problem);
            else
                kept.Add(question);
        }

        var timer = trivia.Timer;
        if (timer is not null && !TriviaRules.TryReadMinutes(JsonValue.Create(timer), out _))
        {
            LogOnce("trivia settings", TriviaRules.MinutesProblem(JsonValue.Create(timer)));
            timer = null;
        }
        return new TriviaContent(kept, timer);
    }

    /// <summary>Walks the whole series and the quiz once, so that what will be passed over is logged at start.</summary>
    public async Task AuditAsync(CancellationToken ct)
    {
        double after = 0;
        while (await NextPuzzleAsync(after, ct) is { } puzzle)
            after = puzzle.Id;
        await TriviaAsync(ct);
    }

    private async Task<string?> PuzzleProblemAsync(PuzzleRecord record, CancellationToken ct)
    {
        PuzzleEntry puzzle;
        try
        {
            puzzle = PuzzleReader.Read(PuzzleDocument.Item(record));
        }
        catch (ContentRuleException e)
        {
            return e.Message;
        }
        var files = puzzle.Files.Select(f => f.Name).ToList();
        var hashes = await store.GetMediaHashesAsync(files, ct);
        foreach (var name in files)
        {
            if (await MediaProblemAsync(name, hashes, ct) is { } problem)
                return problem;
        }
        return null;
    }

    private async Task<string?> QuestionProblemAsync(TriviaQuestionRecord question, IReadOnlyDictionary<string, string> audio, CancellationToken ct)
    {
        var answers = question.Answers.Select(a => ((string?)a.Answer, TriviaRules.IsCorrectMark(JsonNode.Parse(a.IsCorrectJson)))).ToArray();
        if (TriviaRules.Problem(question.Question, answers) is { } problem)
            return problem;
        if (string.IsNullOrEmpty(question.AudioFilename))
            return null;
        try
        {
            MediaName.Require(question.AudioFilename, "audio_filename", MediaKind.Sound);
        }
        catch (ContentRuleException e)
        {
            return e.Message;
        }
        return await MediaProblemAsync(question.AudioFilename, audio, ct);
    }

    private async Task<string?> MediaProblemAsync(string name, IReadOnlyDictionary<string, string> hashes, CancellationToken ct)
    {
        if (!hashes.TryGetValue(name, out var sha256))
            return $"\"{name}\" is not among the imported media";
        if (_mediaProblems.TryGetValue((name, sha256), out var known))
            return known;
        var media = await store.GetMediaAsync(name, ct);
        var problem = media is null ? $"\"{name}\" is not among the imported media" : MediaCheck.Problem(name, media.Content);
        // A file replaced meanwhile has another hash, and is judged again under it.
        if (media?.Sha256 == sha256)
            _mediaProblems[(name, sha256)] = problem;
        return problem;
    }

    private void LogOnce(string item, string problem)
    {
        if (_logged.TryGetValue(item, out var logged) && logged == problem)
            return;
        _logged[item] = problem;
        logger.LogWarning("Not served, since the app could not play it: {Item}: {Problem}", item, problem);
    }
}
