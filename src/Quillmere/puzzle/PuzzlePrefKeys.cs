namespace Quillmere.Puzzle;

/// <summary>Preference keys of the puzzle game (all integers).</summary>
public static class PuzzlePrefKeys
{
    /// <summary>Which puzzle of the series the puzzle scene plays.</summary>
    public const string ImageIndex = "imageIndex";

    /// <summary>0 or absent until the first-play help has been shown, 1 afterwards.</summary>
    public const string IsFirstTime = "IsFirstTime";

    public const string PuzzleCount = "puzzleCount";
    public const string AllowedToPlay = "allowedToPlay";

    /// <summary>Followed by a puzzle's index in decimal.</summary>
    public const string PuzzleIndexPrefix = "puzzle_index_";

    /// <summary>Followed by a puzzle's index in decimal; holds the scene's badge setting, not the badge earned.</summary>
    public const string BadgePuzzlePrefix = "badge_puzzle_";
}
