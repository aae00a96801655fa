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
