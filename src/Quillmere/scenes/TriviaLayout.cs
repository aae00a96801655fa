namespace Quillmere.Scenes;

/// <summary>
/// Where everything of the trivia scene sits, in layout units (canvas 2048 × 1536, origin at the centre, y up).
/// The scene places nothing by world position and its tweens only scale and turn, so one layout unit is one
/// world unit.
/// </summary>
public static class TriviaLayout
{
    public const float LayoutUnitsPerWorldUnit = 1f;

    // The top bar.
    public const float TopBarY = 650f;
    public static readonly Vector2 ClosePosition = new(-900, TopBarY);
    public static readonly Vector2 CloseSize = new(150, 150);
    public static readonly Vector2 LogoPosition = new(0, 652);
    public static readonly Vector2 LogoSize = new(520, 239);

    /// <summary>
    /// The question card: big in the middle while the question is read out, then it moves up and shrinks into
    /// the panel above the answers, where the question's copy takes its place (same place and size).
    /// </summary>
    public static readonly Vector2 CardPosition = new(0, 60);
    public static readonly Vector2 CardSize = new(1760, 396);
    public static readonly Vector2 CardTextSize = new(1500, 300);
    public const float CardFontSize = 108f;
    public static readonly Vector2 PanelPosition = new(0, 380);
    public const float PanelScale = 1400f / 1760f;
    public static readonly Vector2 CardToPanel = PanelPosition - CardPosition;
    public const float CardMoveTime = 0.7f;
    public const float CardReturnTime = 0.5f;
    public const float QuestionOutline = 5f;

    // The answers, two by two.
    public static readonly Vector2 AnswerSize = new(900, 210);
    public static readonly Vector2[] AnswerPositions = [new(-470, 30), new(470, 30), new(-470, -230), new(470, -230)];
    public const float AnswerFontSize = 76f;
    public const float AnswerPopScale = 0.8f;
    /// <summary>Clear of the tick or cross at the right end of the right and wrong faces.</summary>
    public static readonly Vector2 LabelPosition = new(-40, 4);
    public static readonly Vector2 LabelSize = new(720, 180);
    public static readonly Vector2 LabelBesideIconPosition = new(70, 4);
    public static readonly Vector2 LabelBesideIconSize = new(560, 180);
    public static readonly Vector2 IconFramePosition = new(-345, 0);
    public static readonly Vector2 IconFrameSize = new(176, 176);
    public static readonly Vector2 IconSize = new(156, 156);

    // The clock: a bar that empties, with the clock picture at its left end.
    public static readonly Vector2 ClockBarPosition = new(80, -545);
    public static readonly Vector2 ClockBarSize = new(1480, 76);
    public const float ClockBarCorner = 38f;
    public const float ClockFillInset = 10f;
    public static readonly Vector2 ClockPicturePosition = new(-760, -545);
    public static readonly Vector2 ClockPictureSize = new(200, 212);
    public const float ClockRingingScale = 1.3f;

    // The countdown, and its first number breathing faintly while the game gets ready.
    public static readonly Vector2 CountdownSize = new(700, 700);
    public const float CountdownFontSize = 360f;
    public const float ReadyAlpha = 0.55f;
    public const float ReadyScale = 0.8f;

    // The overlays: a banner over the question's panel, above the answers, so that the marks on the pressed answers
    // stay in view; the question under it is covered while the feedback shows.
    public static readonly Vector2 OverlayBannerPosition = new(0, 380);
    public static readonly Vector2 OverlayBannerSize = new(1460, 330);
    public const float OverlayBannerCorner = 80f;
    public const float OverlayBannerAlpha = 1f;
    public static readonly Vector2 OverlayPicturePosition = new(-520, 385);
    public static readonly Vector2 OverlayPictureSize = new(440, 440);
    public static readonly Vector2 OverlayTextPosition = new(240, 385);
    public static readonly Vector2 OverlayTextSize = new(1000, 200);
    public const float OverlayFontSize = 150f;
    public const float OverlayOutline = 10f;

    // The game-over screen; its texts are direct children of the screen, inside the board's stitched border.
    public static readonly Vector2 TitlePosition = new(0, 250);
    public static readonly Vector2 TitleSize = new(1180, 150);
    public const float TitleFontSize = 120f;
    public static readonly Vector2 MessagePosition = new(0, 125);
    public static readonly Vector2 MessageSize = new(1150, 110);
    public const float MessageFontSize = 78f;
    public static readonly Vector2 CrownPosition = new(0, -70);
    public static readonly Vector2 CrownSize = new(332, 280);
    /// <summary>The best score on the crown, relative to the crown.</summary>
    public static readonly Vector2 BestScorePosition = new(0, -60);
    public static readonly Vector2 BestScoreSize = new(300, 130);
    public const float BestScoreFontSize = 96f;
    public static readonly Vector2 BestLabelPosition = new(0, -250);
    public static readonly Vector2 BestLabelSize = new(700, 90);
    public const float BestLabelFontSize = 60f;
    public static readonly Vector2 FriendSize = new(420, 560);
    public static readonly Vector2 FriendLeft = new(-830, -90);
    public static readonly Vector2 FriendRight = new(830, -90);
}
