namespace Quillmere.AssetGen.Art;

/// <summary>Sizes and settings shared by the art generators.</summary>
public static class ArtConstants
{
    /// <summary>The layout's reference canvas; full-screen backgrounds are drawn at this size.</summary>
    public const int ScreenWidth = 2048;
    public const int ScreenHeight = 1536;

    public const int JpegQuality = 86;

    /// <summary>Gap left around every picture of a sheet so filtering never bleeds a neighbour in.</summary>
    public const int SheetPadding = 4;
    public const int SheetMaxWidth = 2048;

    /// <summary>Puzzle pictures (built-in and seed): landscape 4:3.</summary>
    public const int PuzzleWidth = 1536;
    public const int PuzzleHeight = 1152;

    /// <summary>
    /// The seed series' pictures. The board fits a picture into 1400 × 1050 units of the 2048 × 1536 canvas, and the
    /// canvas is fitted into the window, so a 1920 × 1080 window (the largest the app opens) draws it 984 × 738
    /// pixels: 1024 × 768 is sharp there and no larger. The scenes are designed on a 1536 × 1152 canvas, scaled down.
    /// </summary>
    public const int SeedPuzzleWidth = 1024;
    public const int SeedPuzzleHeight = 768;

    public const int CardWidth = 256;
    public const int CardHeight = 320;

    public const int TriviaIconSize = 160;

    public const int PosterWidth = 600;
    public const int PosterHeight = 900;

    public const int ContactThumb = 180;

    /// <summary>Environment variable naming where to write the contact sheet (not written when unset).</summary>
    public const string ContactSheetVariable = "ASSETGEN_CONTACT_SHEET";
}
