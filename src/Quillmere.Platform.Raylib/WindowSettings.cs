namespace Quillmere.Platform.Raylib;

/// <summary>The window layer's fixed numbers, in one place.</summary>
public static class WindowSettings
{
    public const string Title = "Quillmere";

    /// <summary>The window icon's resource path.</summary>
    public const string IconResource = "icon";
    public const int DefaultWidth = 1024;
    public const int DefaultHeight = 768;

    /// <summary>Below this the 4:3 canvas would be too small to tap.</summary>
    public const int MinWidth = 480;
    public const int MinHeight = 360;

    public const int TargetFps = 60;

    /// <summary>A longer pause (a dragged window, a stall) counts as this much game time, so nothing jumps.</summary>
    public const float MaxFrameSeconds = 1f / 3f;

    /// <summary>While the window is in the background the game is paused and the loop looks this often whether it is back.</summary>
    public const double BackgroundWaitSeconds = 0.05;

    /// <summary>Where the window system's events cannot be waited for, how often the window looks for input at rest.</summary>
    public const double PollSecondsWithoutEvents = 1.0 / 30;

    /// <summary>A held d-pad or stick repeats its press after this long, then at this period.</summary>
    public const double PadRepeatDelay = 0.45;
    public const double PadRepeatPeriod = 0.15;

    /// <summary>How far a stick must be pushed (of 1) to count as a direction.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>No display has more pixels per window unit than this; a larger figure is a driver's mistake.</summary>
    public const float MaxPixelDensity = 4f;

    /// <summary>Glyph atlas sizes in pixels; neighbours differ by about the square root of two, so a glyph is
    /// never drawn at less than about 70 % of its atlas size and stays crisp under bilinear filtering.</summary>
    public static readonly int[] FontPixelSizes = [12, 17, 24, 34, 48, 68, 96, 136, 192];

    /// <summary>Advances are read at this size, so wrapping is the same at every window size.</summary>
    public const int FontMetricsSize = 256;

    public const int GlyphPadding = 4;

    /// <summary>Copies of one short clip that may sound at the same time.</summary>
    public const int MaxSoundAliases = 8;

    /// <summary>How often (in frames) textures of pictures nobody holds any more are released.</summary>
    public const int TextureSweepFrames = 300;

    /// <summary>Pixels per arc segment of a rounded corner.</summary>
    public const float CornerSegmentPixels = 3f;
    public const int MaxCornerSegments = 16;

    public static readonly Dictionary<UI.FontFace, string> FontFiles = new()
    {
        [UI.FontFace.Body] = "fonts/Andika-Regular.ttf",
        [UI.FontFace.BodyBold] = "fonts/Andika-Bold.ttf",
        [UI.FontFace.Title] = "fonts/Quicksand-Bold.ttf",
    };
}
