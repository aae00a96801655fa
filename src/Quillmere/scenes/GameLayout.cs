namespace Quillmere.Scenes;

/// <summary>
/// What the game scenes share, in layout units: the game-over board and its two buttons, the words under
/// buttons, the leave question, the loading sign and the confetti.
/// </summary>
public static class GameLayout
{
    /// <summary>The outline of light words on pictures (captions, the loading sign).</summary>
    public const float TextOutline = 7f;

    // The game-over board and the row of two buttons under it: one size, captions at one height, clear of the
    // board's edge (the board picture's card ends 26 units above its bottom) and of the words on it.
    public static readonly Vector2 GameOverPanelPosition = new(0, 120);
    public static readonly Vector2 GameOverPanelSize = new(1320, 968);
    public static readonly Vector2 GameOverButtonSize = new(230, 230);
    public static readonly Vector2 PlayAgainSize = GameOverButtonSize;
    public static readonly Vector2 PlayAgainPosition = new(170, -500);
    public static readonly Vector2 HomeButtonSize = GameOverButtonSize;
    public static readonly Vector2 HomePosition = new(-170, -500);

    // A word under a button.
    public const float ButtonCaptionGap = 36f;
    public static readonly Vector2 ButtonCaptionSize = new(340, 70);
    public const float ButtonCaptionFontSize = 50f;

    // The leave question: the game behind it recedes almost wholly (a pause), so no bits of it peek around the window.
    public const float ExitShadeAlpha = 0.93f;
    public static readonly Vector2 ExitPanelPosition = new(0, 20);
    public static readonly Vector2 ExitPanelSize = new(1080, 792);
    public static readonly Vector2 ExitQuestionPosition = new(0, 90);
    public static readonly Vector2 ExitQuestionSize = new(900, 140);
    public const float ExitQuestionFontSize = 92f;
    public static readonly Vector2 ExitButtonsSize = new(210, 210);
    public static readonly Vector2 LeavePosition = new(-190, -170);
    public static readonly Vector2 StayPosition = new(190, -170);

    // The loading sign.
    public static readonly Vector2 LoadingPanelSize = new(720, 520);
    public static readonly Vector2 LoadingTextPosition = new(0, 200);
    public static readonly Vector2 LoadingTextSize = new(600, 90);
    public const float LoadingFontSize = 58f;
    public static readonly Vector2 SpinnerPosition = new(0, -40);
    public static readonly Vector2 SpinnerSize = new(230, 230);

    // The captions of spoken clips, at the top of every scene (the menu's too): one line of a long question fits.
    public static readonly Vector2 CaptionBandPosition = new(0, 640);
    public static readonly Vector2 CaptionBandSize = new(1500, 150);
    public static readonly Vector2 CaptionBandPadding = new(80, 20);
    public const float CaptionFontSize = 58f;

    // The confetti of a win.
    public const int ConfettiCount = 90;
    public const float ConfettiScale = 1.7f;
}
