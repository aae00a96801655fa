namespace Quillmere.ContentServer.Data;

/// <summary>
/// Table definitions in plain SQL that SQLite and PostgreSQL both accept; only the binary column type differs
/// between them ("BLOB" or "BYTEA"), so it is given by the engine.
/// </summary>
public static class ContentSchema
{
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
        // The console's tables. Each is a table of its own rather than a column added to an older one, so a database
        // an older server made gains them by these statements alone, on both engines.
        """
        CREATE TABLE IF NOT EXISTS retired_puzzles (
            puzzle_id BIGINT PRIMARY KEY,
            retired_at BIGINT NOT NULL,
            retired_by TEXT NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS publishers (
            name TEXT PRIMARY KEY,
            password_hash TEXT NOT NULL,
            stamp TEXT NOT NULL,
            changed_at BIGINT NOT NULL)
        """,
        // One row per log-in attempt and subject (the name, the address); failures stay until they are older than the window.
        """
        CREATE TABLE IF NOT EXISTS login_attempts (
            attempt TEXT NOT NULL,
            subject TEXT NOT NULL,
            at BIGINT NOT NULL,
            PRIMARY KEY (attempt, subject))
        """,
        "CREATE INDEX IF NOT EXISTS login_attempts_by_subject ON login_attempts (subject, at)",
        """
        CREATE TABLE IF NOT EXISTS audit_trail (
            at BIGINT NOT NULL,
            publisher TEXT NOT NULL,
            action TEXT NOT NULL,
            detail TEXT NOT NULL)
        """,
        "CREATE INDEX IF NOT EXISTS audit_trail_by_time ON audit_trail (at)",
        """
        CREATE TABLE IF NOT EXISTS invite_days (
            day TEXT NOT NULL,
            outcome TEXT NOT NULL,
            count BIGINT NOT NULL,
            PRIMARY KEY (day, outcome))
        """,
        // The keys that sign log-in cookies and form tokens, shared so that every instance reads what another wrote.
        """
        CREATE TABLE IF NOT EXISTS key_ring (
            name TEXT PRIMARY KEY,
            xml TEXT NOT NULL)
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
