namespace Quillmere.Scenes;

/// <summary>
/// Where everything of the puzzle scene sits, in layout units (canvas 2048 × 1536, origin at the centre, y up).
/// </summary>
public static class PuzzleLayout
{
    /// <summary>
    /// One world unit is one layout unit. The game moves things to fixed world positions, and at this scale
    /// each is just off the canvas's edge (±1024 × ±768), so the moves read as slides: the board monitor
    /// comes in from (−752, −1232), below the lower-left corner where it rests; at the win it and the clock
    /// slide out, the clock straight down from the top bar to (0, −1119); the badge board drops from
    /// (337, 1461), straight above its place. The monitor's enlarged view goes to (−2, 0), the canvas's
    /// centre, at scale 0.3 of a monitor that rests at <see cref="MonitorRestScale"/>, and shrinks away there,
    /// at (−7, −4). A wrong move's shake of (1, 3, 5) is a jiggle of a few layout units; the piece's picture
    /// wobbles much wider meanwhile (the piece highlight's), so that a child sees it.
    /// </summary>
    public const float LayoutUnitsPerWorldUnit = 1f;

    // The board: the picture is fitted into this area, below the top bar.
    public static readonly Vector2 BoardCentre = new(0, -95);
    public static readonly Vector2 BoardArea = new(1400, 1050);
    public static readonly Vector2 BoardPanelPadding = new(44, 44);
    public const float BoardPanelCorner = 40f;
    public const float BoardPanelAlpha = 0.45f;
    /// <summary>The light line along a loose piece's edges (gone once it is home), and the frame of the selected piece.</summary>
    public const float PieceEdge = 5f;
    public const float PieceEdgeAlpha = 0.85f;
    public const float PieceFrame = 14f;

    // The top bar, relative to the canvas; the clock and hint are placed relative to the board's centre.
    public const float TopBarY = 655f;
    public static readonly Vector2 CloseButtonPosition = new(-905, TopBarY);
    public static readonly Vector2 CloseButtonSize = new(150, 150);
    public static readonly Vector2 ClockPosition = new Vector2(0, TopBarY) - BoardCentre;
    public static readonly Vector2 ClockSize = new(480, 183);
    public static readonly Vector2 ClockTextPosition = new(52, 4);
    public static readonly Vector2 ClockTextSize = new(300, 130);
    public const float ClockFontSize = 96f;
    public static readonly Vector2 HintPosition = new Vector2(880, TopBarY) - BoardCentre;
    public static readonly Vector2 HintSize = new(180, 180);
    public static readonly Vector2 HintBadgePosition = new(64, 64);
    public static readonly Vector2 HintBadgeSize = new(84, 84);
    public const float HintFontSize = 54f;

    /// <summary>
    /// The board monitor: a big rectangle shown small. At rest it is 0.075 of its size (about 330 × 270); its
    /// enlarged view at scale 0.3 is four times that, about the size of the board.
    /// </summary>
    public static readonly Vector2 MonitorPosition = new(-862, -600);
    public static readonly Vector2 MonitorSize = new(4370, 3610);
    public const float MonitorRestScale = 0.075f;
    /// <summary>The monitor picture's screen within its frame (the frame picture is 460 × 380, the screen 380 × 264, 18 above the middle).</summary>
    public static readonly Vector2 MonitorScreenPosition = new(0, 171);
    public static readonly Vector2 MonitorScreenSize = new(3610, 2508);

    // The answer under the picture after the win.
    public static readonly Vector2 AnswerPosition = new(0, -640);
    public static readonly Vector2 AnswerSize = new(1100, 170);
    public const float AnswerFontSize = 96f;

    // The intro: Skerrow asks the question from a speech bubble.
    public static readonly Vector2 SkerrowPosition = new(-560, -260);
    public static readonly Vector2 SkerrowSize = new(900, 1200);
    public static readonly Vector2 BubblePosition = new(300, 280);
    public static readonly Vector2 BubbleSize = new(1300, 607);
    public static readonly Vector2 QuestionPosition = new(0, 40);
    public static readonly Vector2 QuestionSize = new(1100, 400);
    public const float QuestionFontSize = 104f;

    // The sparkle over the board.
    public const int SparkleStars = 20;
    public static readonly Vector2 SparkleStarSize = new(240, 240);

    // The game-over screen: the badge on the left, the badge board on the right with the buttons under it.
    public const float GameOverShadeAlpha = 0.8f;
    public static readonly Vector2 TitlePosition = new(0, 625);
    public static readonly Vector2 TitleSize = new(1800, 190);
    public const float TitleFontSize = 150f;
    public const float TitleOutline = 8f;
    /// <summary>Above the finished picture's top edge, which shows faintly through the shade.</summary>
    public static readonly Vector2 MessagePosition = new(0, 492);
    public static readonly Vector2 MessageSize = new(1800, 110);
    public const float MessageFontSize = 80f;
    public static readonly Vector2 BadgeCentre = new(-520, -10);
    public static readonly Vector2 BadgeGlowSize = new(960, 960);
    public static readonly Vector2 BadgePictureSize = new(450, 550);
    public static readonly Vector2 BoardPosition = new(337, -10);
    public static readonly Vector2 BoardSize = new(1000, 733);
    /// <summary>Badge marker k (1 best … 4 lowest) on the badge board: the lowest on the left, so they light up left to right.</summary>
    public static Vector2 MarkerPosition(int k) => new(-285 + (4 - k) * 190, 90);
    public static readonly Vector2 MarkerSize = new(160, 160);
    public static readonly Vector2 BoardTimerPosition = new(0, -160);
    public static readonly Vector2 BoardTimerTextPosition = new(0, 40);
    public static readonly Vector2 BoardTimerTextSize = new(800, 90);
    public const float BoardTimerTextFontSize = 64f;
    public static readonly Vector2 BoardTimerTimePosition = new(0, -60);
    public static readonly Vector2 BoardTimerTimeSize = new(800, 130);
    public const float BoardTimerTimeFontSize = 104f;
    /// <summary>The dots that bounce where the time will show, while it is not counted yet.</summary>
    public const int WaitingDots = 3;
    public const float WaitingDotSize = 34f;
    public const float WaitingDotSpacing = 70f;
    public static readonly Vector2 ProgressBarPosition = new(0, -10);
    public static readonly Vector2 ProgressBarSize = new(760, 24);
    // The buttons under the badge board (sized like the leave question's), centred on it whichever show.
    public static readonly Vector2 HomePosition = new(40, -560);
    public static readonly Vector2 ReplayPosition = new(337, -560);
    public static readonly Vector2 NextPosition = new(634, -560);
    public static readonly Vector2 NextLoadingSize = new(150, 150);

    // The star confetti.
    public const int ConfettiCount = 60;
    public const float ConfettiScale = 0.8f;
}
