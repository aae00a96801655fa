/*
 * Supplies the SQL that creates the server's tables, and the names under which two values are kept
 * in the settings table. Every statement uses IF NOT EXISTS, so the list can be run again on a
 * database that already has the tables. For the same reason, a column added here does not reach a
 * table that already exists; that needs a statement of its own. ContentStore names these columns
 * in its queries, so a rename has to be made in both places.
 */
namespace Quillmere.ContentServer.Data;

/// <summary>
/// Table definitions in plain SQL that SQLite and PostgreSQL both accept; only the binary column type differs
/// between them ("BLOB" or "BYTEA"), so it is given by the engine.
/// </summary>
public static class ContentSchema
{
    /// <summary>
    /// The type name goes into the SQL text as it stands, because a column type cannot be a
    /// parameter; pass only a fixed type name. No foreign key ties trivia_answers.question_position
    /// to trivia_questions.position, so the code that writes the two tables has to keep them in
    /// step. The position columns hold list indexes and are primary keys, so one list cannot use an
    /// index twice.
    /// </summary>
    public static IReadOnlyList<string> Statements(string binaryType) =>
    [
        """
        CREATE TABLE IF NOT EXISTS puzzles (
            id BIGINT PRIMARY KEY,
            question TEXT NOT NULL,
            answer TEXT NOT NULL,
            image_filename TEXT NOT NULL,
            audio_filename TEXT NOT NULL,
            answer_audio_filename TEXT NULL,
            grid_row TEXT NOT NULL,
            grid_column TEXT NOT NULL,
            first_badge_time TEXT NOT NULL,
            second_badge_time TEXT NOT NULL,
            third_badge_time TEXT NOT NULL,
            fourth_badge_time TEXT NOT NULL,
            first_badge_message TEXT NOT NULL,
            second_badge_message TEXT NOT NULL,
            third_badge_message TEXT NOT NULL,
            fourth_badge_message TEXT NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS trivia_questions (
            position INTEGER PRIMARY KEY,
            question TEXT NOT NULL,
            audio_filename TEXT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS trivia_answers (
            question_position INTEGER NOT NULL,
            position INTEGER NOT NULL,
            answer TEXT NOT NULL,
            is_correct TEXT NOT NULL,
            audio_filename TEXT NULL,
            PRIMARY KEY (question_position, position))
        """,
        """
        CREATE TABLE IF NOT EXISTS settings (
            name TEXT PRIMARY KEY,
            value TEXT NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS stores (
            position INTEGER PRIMARY KEY,
            name TEXT NOT NULL,
            store_url TEXT NOT NULL,
            code TEXT NOT NULL,
            icon_filename TEXT NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS films (
            position INTEGER PRIMARY KEY,
            record TEXT NOT NULL)
        """,
        // The bytes live beside their name, so every instance serves every file and an import writes them in its transaction.
        $"""
        CREATE TABLE IF NOT EXISTS media (
            name TEXT PRIMARY KEY,
            content_type TEXT NOT NULL,
            sha256 TEXT NOT NULL,
            length BIGINT NOT NULL,
            content {binaryType} NOT NULL,
            changed_at BIGINT NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS imports (
            fingerprint TEXT PRIMARY KEY,
            folder TEXT NOT NULL,
            imported_at TEXT NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS invite_counts (
            client TEXT PRIMARY KEY,
            minute_start BIGINT NOT NULL,
            minute_used BIGINT NOT NULL,
            day_start BIGINT NOT NULL,
            day_used BIGINT NOT NULL)
        """,
    ];

    /// <summary>
    /// Names the row with the game length. Without that row, GetTriviaAsync returns a null timer.
    /// </summary>
    public const string TriviaTimerSetting = "trivia_timer";
    /// <summary>
    /// Names the row that an import writes when its batch has a quote; a batch without one leaves
    /// the row alone.
    /// </summary>
    public const string QuoteSetting = "email_quote";
}
