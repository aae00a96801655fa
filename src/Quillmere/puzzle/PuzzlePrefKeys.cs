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

    /// <summary>
    /// The id of the last puzzle the server sent that the game could not use: the next fetch asks for the puzzle after
    /// it (or after the series' last, when that is later), so one broken puzzle never stops the series.
    /// </summary>
    public const string PassedOverId = "puzzle_passed_over_id";

    /// <summary>Followed by a puzzle's index in decimal; holds the scene's badge setting, not the badge earned.</summary>
    public const string BadgePuzzlePrefix = "badge_puzzle_";
}
