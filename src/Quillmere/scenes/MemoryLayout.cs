namespace Quillmere.Scenes;

/// <summary>
/// Where everything of the memory scene sits, in layout units (canvas 2048 × 1536, origin at the centre, y up).
/// </summary>
public static class MemoryLayout
{
    /// <summary>
    /// The world unit is 40 layout units. The card animations use fixed world positions: a found pair flies
    /// to world x = −20 and 20, that is 800 layout units either side of the centre, beyond the board's
    /// outer edges (±650), where the card, grown to about 1.6 times its size, just reaches the canvas's edges
    /// (±1024); a minus score rises 20 world units, 800 layout units, well clear of its card as it fades.
    /// </summary>
    public const float LayoutUnitsPerWorldUnit = 40f;

    // The board: 4 × 3 cards in the card pictures' 4:5 proportion.
    public const int Columns = 4;
    public const int Rows = 3;
    public static readonly Vector2 CardSize = new(290, 362);
    public static readonly Vector2 CardPitch = new(335, 392);
    public static readonly Vector2 BoardCentre = new(0, -105);
    public static readonly Vector2 BoardPanelSize = new(1400, 1230);
    public const float BoardPanelCorner = 70f;
    public const float BoardPanelAlpha = 0.35f;

    /// <summary>The found-pair halo's size over the card's (the halo picture is 316 × 380 for a 256 × 320 card).</summary>
    public static readonly Vector2 GlowScale = new(316f / 256f, 380f / 320f);

    /// <summary>Centre of the card in a column and row (row 0 on top), relative to the board's centre.</summary>
    public static Vector2 CardPosition(int column, int row) =>
        new((column - (Columns - 1) / 2f) * CardPitch.X, ((Rows - 1) / 2f - row) * CardPitch.Y);

    // The top bar.
    public const float TopBarY = 655f;
    public static readonly Vector2 ExitButtonPosition = new(-905, TopBarY);
    public static readonly Vector2 ExitButtonSize = new(150, 150);
    public static readonly Vector2 ScorePanelPosition = new(0, TopBarY);
    public static readonly Vector2 ScorePanelSize = new(560, 200);
    public static readonly Vector2 ScoreTextPosition = new(50, 2);
    public static readonly Vector2 ScoreTextSize = new(400, 150);
    public const float ScoreFontSize = 108f;
    public static readonly Vector2 CounterPanelSize = new(360, 170);
    public const float CounterPanelX = 530f;
    public const float CounterPanelCorner = 60f;
    public static readonly Vector2 CounterIconPosition = new(-100, 0);
    public static readonly Vector2 CounterIconSize = new(120, 120);
    public static readonly Vector2 CounterValuePosition = new(62, 18);
    public static readonly Vector2 CounterValueSize = new(190, 110);
    public const float CounterFontSize = 96f;
    public static readonly Vector2 CounterLabelPosition = new(62, -50);
    public static readonly Vector2 CounterLabelSize = new(210, 50);
    public const float CounterLabelFontSize = 44f;

    // The minus-score labels.
    public static readonly Vector2 MinusScoreSize = new(420, 170);
    public const float MinusScoreFontSize = 124f;

    // The game-over screen.
    public static readonly Vector2 TitlePosition = new(0, 150);
    public static readonly Vector2 TitleSize = new(1180, 130);
    public const float TitleFontSize = 96f;
    public static readonly Vector2 YourScorePosition = new(0, 15);
    public static readonly Vector2 YourScoreSize = new(900, 240);
    public const float YourScoreFontSize = 230f;
    public static readonly Vector2 MessagePosition = new(0, -165);
    public static readonly Vector2 MessageSize = new(1000, 100);
    public const float MessageFontSize = 76f;
    public static readonly Vector2 HighScorePosition = new(0, -280);
    public static readonly Vector2 HighScoreSize = new(700, 120);
    public const float HighScoreFontSize = 100f;
    public static readonly Vector2 HeroCardSize = new(300, 375);
    public static readonly Vector2 HeroCardLeft = new(-830, -60);
    public static readonly Vector2 HeroCardRight = new(830, -60);
    public const float HeroCardTilt = 12f;
}
