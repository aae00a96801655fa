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

/// <summary>One trivia question with its answers in display order.</summary>
public sealed record TriviaQuestionRecord(string Question, string? AudioFilename, IReadOnlyList<TriviaAnswerRecord> Answers);

/// <summary>"is_correct" keeps its JSON form: the app accepts the string "1" as well as the number 1.</summary>
public sealed record TriviaAnswerRecord(string Answer, string IsCorrectJson, string? AudioFilename);

public sealed record StoreRecord(string Name, string StoreUrl, string Code, string IconFilename);

/// <summary>A film record as a JSON object whose "*_filename" fields name media files.</summary>
public sealed record FilmRecord(string Json);

public sealed record MediaRecord(string Name, string ContentType, string Sha256, long Length);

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
