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

    public const int CardWidth = 256;
    public const int CardHeight = 320;

    public const int TriviaIconSize = 160;

    public const int PosterWidth = 600;
    public const int PosterHeight = 900;

    public const int ContactThumb = 180;

    /// <summary>Environment variable naming where to write the contact sheet (not written when unset).</summary>
    public const string ContactSheetVariable = "ASSETGEN_CONTACT_SHEET";
}
