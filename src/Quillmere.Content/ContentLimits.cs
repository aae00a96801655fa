namespace Quillmere.Content;

/// <summary>Every limit of what content may be, in one place: the app refuses past them and the server never accepts past them.</summary>
public static class ContentLimits
{
    /// <summary>The largest picture or sound file; no picture or sound of the series comes near it.</summary>
    public const long MaxMediaBytes = 20L * 1024 * 1024;

    /// <summary>The largest content document (a next-puzzle or trivia reply, a seed file).</summary>
    public const long MaxDocumentBytes = 8L * 1024 * 1024;

    /// <summary>
    /// The most pixels a picture may have (4096 × 4096). The board never draws more than about 1400 × 1050, and the
    /// limit keeps a small file that claims a huge picture from taking gigabytes once decoded.
    /// </summary>
    public const long MaxPicturePixels = 4096L * 4096;

    /// <summary>The longest sound in seconds: spoken lines last seconds, and a cap bounds the time a decode check takes.</summary>
    public const double MaxSoundSeconds = 600;

    public const int MaxFileNameLength = 200;

    /// <summary>Rows and columns of a puzzle board.</summary>
    public const int MaxGridSide = 10;
    public const int MinPieces = 2;

    /// <summary>Puzzle ids are whole numbers from 1 (the built-in puzzles have 0) that a 32-bit float holds exactly, as the app keeps them.</summary>
    public const long MinPuzzleId = 1;
    public const long MaxPuzzleId = 16_777_216;

    public const int BadgeCount = 4;
    public const int TriviaAnswerSlots = 4;

    /// <summary>The quiz's game length in minutes.</summary>
    public const int MinTriviaMinutes = 1;
    public const int MaxTriviaMinutes = 60;
    public const int DefaultTriviaMinutes = 3;
}
