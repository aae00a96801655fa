using System.Security.Cryptography;

namespace Quillmere.ContentServer.Data;

/// <summary>One puzzle of the series. Badge times keep their JSON form (a number or a numeric string) so they are served as imported.</summary>
public sealed record PuzzleRecord(
    long Id,
    string Question,
    string Answer,
    string ImageFilename,
    string AudioFilename,
    string? AnswerAudioFilename,
    string Row,
    string Column,
    IReadOnlyList<string> BadgeTimesJson,
    IReadOnlyList<string> BadgeMessages);

/// <summary>The next puzzle of the series and the content hashes of its imported files, by name.</summary>
public sealed record NextPuzzle(PuzzleRecord Puzzle, IReadOnlyDictionary<string, string> MediaHashes);

/// <summary>One trivia question with its answers in display order.</summary>
public sealed record TriviaQuestionRecord(string Question, string? AudioFilename, IReadOnlyList<TriviaAnswerRecord> Answers);

/// <summary>"is_correct" keeps its JSON form: the app accepts the string "1" as well as the number 1.</summary>
public sealed record TriviaAnswerRecord(string Answer, string IsCorrectJson, string? AudioFilename);

public sealed record StoreRecord(string Name, string StoreUrl, string Code, string IconFilename);

/// <summary>A film record as a JSON object whose "*_filename" fields name media files.</summary>
public sealed record FilmRecord(string Json);

/// <summary>A media file with its bytes; <paramref name="ChangedAt"/> is when these bytes were first imported under this name.</summary>
public sealed record MediaRecord(string Name, string ContentType, string Sha256, byte[] Content, DateTimeOffset ChangedAt)
{
    public static MediaRecord Of(string name, string contentType, byte[] content, DateTimeOffset changedAt) =>
        new(name, contentType, Convert.ToHexStringLower(SHA256.HashData(content)), content, changedAt);
}

/// <summary>The trivia questions and the game length, read as one state.</summary>
public sealed record TriviaContent(IReadOnlyList<TriviaQuestionRecord> Questions, string? Timer);

/// <summary>
/// Everything one import writes. Null lists and values are left as they are in the database;
/// a non-null list replaces the whole document (puzzles and media are merged by key instead).
/// </summary>
public sealed record ImportBatch(
    IReadOnlyList<PuzzleRecord> Puzzles,
    IReadOnlyList<TriviaQuestionRecord>? TriviaQuestions,
    string? TriviaTimer,
    string? Quote,
    IReadOnlyList<StoreRecord>? Stores,
    IReadOnlyList<FilmRecord>? Films,
    IReadOnlyList<MediaRecord> Media,
    string? Fingerprint);

/// <summary>When a puzzle was retired, and by whom.</summary>
public sealed record Retirement(DateTimeOffset At, string By);

/// <summary>A puzzle as the database holds it, with its retirement when it is no longer served.</summary>
public sealed record StoredPuzzle(PuzzleRecord Puzzle, Retirement? Retired);

/// <summary>
/// One change a publisher makes in the console, already checked against the content rules: what it writes, and the
/// audit entry that tells of it. Null values are left as they are in the database.
/// </summary>
public sealed record ContentChange(string Publisher, string Action, string Detail)
{
    /// <summary>Files the change brings in; each under a name that no other bytes hold.</summary>
    public IReadOnlyList<MediaRecord> Media { get; init; } = [];

    /// <summary>A puzzle added at the end of the series: its id must be larger than every id held.</summary>
    public PuzzleRecord? NewPuzzle { get; init; }

    /// <summary>A puzzle that is there already, written again whole.</summary>
    public PuzzleRecord? ChangedPuzzle { get; init; }

    public (long Id, bool Retired)? Retirement { get; init; }

    /// <summary>Makes the new quiz from the quiz as the change's transaction reads it, so no other change is lost between the two.</summary>
    public Func<IReadOnlyList<TriviaQuestionRecord>, IReadOnlyList<TriviaQuestionRecord>>? Quiz { get; init; }

    public string? TriviaTimer { get; init; }
    public string? Quote { get; init; }
    public IReadOnlyList<StoreRecord>? Stores { get; init; }
    public IReadOnlyList<FilmRecord>? Films { get; init; }
}
