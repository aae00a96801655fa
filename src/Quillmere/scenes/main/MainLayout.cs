namespace Quillmere.Scenes.Main;

/// <summary>Where things sit in the menu scene (layout units, origin at the canvas centre, y up) and how big they are.</summary>
public static class MainLayout
{
    // Text sizes: everything a child or a parent reads from a distance.
    public const float TitleSize = 124;
    public const float HeadingSize = 92;
    public const float BodySize = 62;
    /// <summary>
    /// Has to stay a const: MainKit.Button uses it as the default value of its fontSize parameter,
    /// which must be known at compile time.
    /// </summary>
    public const float LabelSize = 72;
    public const float TitleOutline = 6;

    // Tab bar along the bottom edge.
    public static readonly Vector2 TabBarSize = new(2048, 280);
    /// <summary>
    /// With a height of 280 the bar runs from -768 up to -488; ContentCentreY, 140, is halfway
    /// between -488 and the canvas top at 768.
    /// </summary>
    public static readonly Vector2 TabBarPosition = new(0, -628);
    /// <summary>
    /// Centres are 460 apart and mirrored about the middle, which leaves 224 between icons 236
    /// wide.
    /// </summary>
    public static readonly float[] TabX = [-690, -230, 230, 690];
    public static readonly Vector2 TabIconSize = new(236, 236);

    /// <summary>The middle of the area above the tab bar.</summary>
    public const float ContentCentreY = 140;
    public static readonly Vector2 ScreenTitlePosition = new(0, 640);
    public static readonly Vector2 ScreenTitleSize = new(1500, 170);

    // Home.
    public static readonly Vector2 LogoPosition = new(0, 470);
    public static readonly Vector2 LogoSize = new(1100, 513);
    public static readonly Vector2 LogoStarPosition = new(470, 160);
    public static readonly Vector2 LogoStar2Position = new(-500, -150);
    /// <summary>
    /// A logo star is 180 units wide, so at rest it shows at 180 × 0.55 = 99.
    /// </summary>
    public const float StarRestScale = 0.55f;
    public static readonly Vector2 PlayPosition = new(0, -150);
    public static readonly Vector2 PlaySize = new(360, 360);
    /// <summary>
    /// The play button ends at -150 - 180 = -330; the label's centre is 55 below that, the same
    /// drop MainKit.Caption uses.
    /// </summary>
    public static readonly Vector2 PlayLabelPosition = new(0, -385);
    public static readonly Vector2 HomeFriendSize = new(420, 560);
    /// <summary>
    /// With a height of 560 the friend's feet are at -450, 38 above the tab bar's top edge.
    /// </summary>
    public static readonly Vector2 HomeFriendLeft = new(-700, -170);
    public static readonly Vector2 HomeFriendRight = new(700, -170);

    // Settings gear with its drop-down panel.
    public static readonly Vector2 GearPosition = new(880, 640);
    public static readonly Vector2 GearSize = new(180, 180);
    // The panel holds two settings, each a word over its button: music, then captions.
    public static readonly Vector2 SettingsMaskPosition = new(0, -450);
    public static readonly Vector2 SettingsMaskSize = new(260, 720);
    public static readonly Vector2 SettingsPanelSize = new(240, 700);
    public static readonly Vector2 MusicButtonPosition = new(0, 145);
    public static readonly Vector2 CaptionsButtonPosition = new(0, -175);
    public static readonly Vector2 MusicButtonSize = new(170, 170);
    public static readonly Vector2 SettingLabelPosition = new(0, 125);
    public static readonly Vector2 SettingLabelSize = new(240, 90);

    // Characters pager.
    public static readonly Vector2 PagerPosition = new(0, 60);
    public static readonly Vector2 PagerSize = new(1640, 900);
    public static readonly Vector2 PortraitSize = new(470, 470);
    /// <summary>
    /// Leaves 70 between portraits; three of them take 2 × 540 + 470 = 1550 of the pager's 1640.
    /// </summary>
    public const float PortraitSpacing = 540;
    public const float PortraitY = 50;
    /// <summary>
    /// The portrait's lower edge is at 50 - 235 = -185, so the name is centred 85 below it.
    /// </summary>
    public const float NameY = -270;
    public static readonly Vector2 ArrowSize = new(180, 180);
    /// <summary>
    /// Arrows reach from 810 to 990: just over the pager's edge at 820 and still inside the canvas
    /// edge at 1024.
    /// </summary>
    public const float ArrowX = 900;
    public static readonly Vector2 CharactersHintPosition = new(0, -395);

    // Playtime.
    public static readonly Vector2 TileStripPosition = new(0, 30);
    /// <summary>
    /// A slot is the tile's 540 plus a gap of 60; three slots take 1800 of the canvas's 2048.
    /// </summary>
    public const float TileSlotWidth = 600;
    public static readonly Vector2 TileSize = new(540, 840);
    public static readonly Vector2 CrownPosition = new(830, 650);
    public static readonly Vector2 CrownSize = new(300, 253);

    // Game intros and the puzzle selection, on the intro card.
    public static readonly Vector2 IntroCardPosition = new(0, -20);
    /// <summary>
    /// The logo's top edge is at 380 + 221 = 601, so it rises 46 above the card, whose top is at
    /// 555.
    /// </summary>
    public static readonly Vector2 IntroLogoPosition = new(0, 380);
    public static readonly Vector2 IntroLogoSize = new(960, 442);
    public static readonly Vector2 IntroStarPosition = new(420, 150);
    public static readonly Vector2 IntroStar2Position = new(-440, -140);
    public static readonly Vector2 IntroFriendPosition = new(-300, -200);
    public static readonly Vector2 IntroFriendSize = new(460, 614);
    public static readonly Vector2 IntroPlayPosition = new(330, -120);
    public static readonly Vector2 IntroPlaySize = new(360, 360);
    /// <summary>
    /// The right edge, -620 + 85 = -535, stops 5 short of the friend's left edge at -530; widening
    /// either makes them overlap.
    /// </summary>
    public static readonly Vector2 IntroHelpPosition = new(-620, -330);
    public static readonly Vector2 IntroHelpSize = new(170, 170);
    public static readonly Vector2 SelectionTitlePosition = new(0, 440);
    public static readonly Vector2 SelectionPosition = new(0, -90);
    public static readonly Vector2 SelectionSize = new(1440, 820);
    /// <summary>
    /// Counted from the selection's centre: the arrow spans 530 to 710, between the puzzle card's
    /// edge at 450 and the clip edge at 720.
    /// </summary>
    public const float SelectionArrowX = 620;
    /// <summary>
    /// Also counted from the selection's centre; the button's lower edge at -405 is only 5 inside
    /// the clip edge at -410.
    /// </summary>
    public static readonly Vector2 SelectionHelpPosition = new(-620, -320);

    // Share tab: the invitation and the parents' corner side by side over a row of film posters.
    public static readonly Vector2 InvitePosition = new(-450, 430);
    public static readonly Vector2 ParentsPosition = new(450, 430);
    public static readonly Vector2 InviteSize = new(780, 200);
    public static readonly Vector2 FilmShelfPosition = new(0, -50);
    public static readonly Vector2 FilmShelfSize = new(1720, 650);
    public static readonly Vector2 FilmsHeadingPosition = new(0, 200);
    public static readonly Vector2 PosterRowPosition = new(0, -115);
    public static readonly Vector2 PosterSize = new(300, 450);
    public const float PosterSpacing = 400;

    // The invitation composer: labels on the left, fields on the right, one row each (window picture 1.5 ×).
    public static readonly Vector2 ComposerSize = new(1800, 1320);
    public static readonly Vector2 ComposerHeadingPosition = new(0, 205);
    public static readonly Vector2 ComposerClosePosition = new(840, 550);
    public static readonly float[] ComposerRowY = [50, -95, -240];
    public const float ComposerLabelX = -545;
    public const float ComposerLabelDy = 14;
    public static readonly Vector2 ComposerLabelSize = new(480, 80);
    public const float ComposerMarkDy = -38;
    public static readonly Vector2 ComposerMarkSize = new(480, 56);
    public const float ComposerMarkTextSize = 42;
    public const float ComposerFieldX = 260;
    public static readonly Vector2 ComposerFieldSize = new(1000, 135);
    public const float ComposerFieldTextSize = 56;
    public const float ComposerMessageY = -395;
    public const float ComposerMessageX = 150;
    public static readonly Vector2 ComposerMessageSize = new(780, 180);
    public const float ComposerMessageTextSize = 48;
    public static readonly Vector2 ComposerStatusPosition = new(-250, -525);
    public static readonly Vector2 ComposerStatusSize = new(1000, 100);
    /// <summary>Its word ("Send", "Sending", "Sent") stays inside the window's stitched border.</summary>
    public static readonly Vector2 ComposerSendPosition = new(670, -375);
    public static readonly Vector2 ComposerSendSize = new(150, 150);
    public static readonly Vector2 ComposerLoadingPosition = new(470, -515);
    public static readonly Vector2 ComposerSpinnerSize = new(100, 100);

    /// <summary>The content server takes names of at most this many characters.</summary>
    public const int InviteNameLimit = 64;

    // The store confirmation (window picture 1.45 ×): a pager of two pages over the window's inner panel.
    public static readonly Vector2 StoreWindowSize = new(1740, 1276);
    public static readonly Vector2 StoreClosePosition = new(810, 533);
    public static readonly Vector2 StorePagerPosition = new(0, -110);
    public static readonly Vector2 StorePagerSize = new(1600, 740);
    public static readonly Vector2 StorePosterSize = new(300, 450);
    public static readonly Vector2 StoreAskPosterPosition = new(-600, 0);
    /// <summary>
    /// The text spans -360 to 740, right of the poster's edge at -450 and inside the pager's half
    /// width of 800.
    /// </summary>
    public static readonly Vector2 StoreAskQuestionPosition = new(190, 190);
    public static readonly Vector2 StoreAskTextSize = new(1100, 110);
    public static readonly Vector2 StoreAskFilmPosition = new(190, 60);
    public static readonly Vector2 StoreAskExplanationPosition = new(190, -60);
    public static readonly Vector2 StoreAskYesPosition = new(190, -230);
    /// <summary>
    /// Equal to StoreAskPosterPosition, so the poster has the same place on both pages; move the
    /// two together.
    /// </summary>
    public static readonly Vector2 StoreMarketPosterPosition = new(-600, 0);
    public static readonly Vector2 StoreIconSize = new(220, 220);
    /// <summary>
    /// Measured from the icon's centre, the label begins at 290 - 160 = 130, 20 past the icon's
    /// edge at 110.
    /// </summary>
    public static readonly Vector2 StoreIconLabelPosition = new(290, 0);
    public static readonly Vector2 StoreIconLabelSize = new(320, 120);
    public static readonly Vector2 StoreMarketHeadingPosition = new(490, 110);
    public static readonly Vector2 StoreMarketHintPosition = new(490, -20);
    public const float StoreMarketTextWidth = 600;
    /// <summary>
    /// The pager ends at -110 - 370 = -480, so the dots sit 50 below it; two dots 90 apart fall at
    /// -45 and 45.
    /// </summary>
    public static readonly Vector2 StoreDotsPosition = new(0, -530);
    public const float StoreDotSpacing = 90;

    // A puzzle card of the selection, one per page: the picture in its frame's window, the badge strip below.
    public static readonly Vector2 PuzzleCardSize = new(900, 800);
    public static readonly Vector2 PuzzleFramePosition = new(0, 55);
    public static readonly Vector2 PuzzleFrameSize = new(840, 690);
    public static readonly Vector2 PuzzlePicturePosition = new(0, 72);
    /// <summary>
    /// A 4:3 picture that leaves 48 of the frame visible at each side, 49 above and 83 below.
    /// </summary>
    public static readonly Vector2 PuzzlePictureSize = new(744, 558);
    public static readonly Vector2 PadlockSize = new(260, 260);
    /// <summary>
    /// The strip reaches down to -405, past the card's own edge at -400 but still inside the
    /// selection's clip edge at -410.
    /// </summary>
    public static readonly Vector2 BadgeStripPosition = new(0, -345);
    public static readonly Vector2 BadgeStripSize = new(820, 120);
    /// <summary>
    /// The badge ends at -287 and the lowest marker, k = 4, begins at -235 - 42 = -277. Marker 1 is
    /// centred at 20 and ends at 62, before the comment's left edge at 75.
    /// </summary>
    public static readonly Vector2 CardBadgePosition = new(-335, 6);
    public static readonly Vector2 CardBadgeSize = new(96, 117);
    public static readonly Vector2 CardMarkerSize = new(84, 84);
    public static readonly Vector2 CardCommentPosition = new(240, 0);
    public static readonly Vector2 CardCommentSize = new(330, 100);
    public const float CardCommentFontSize = 40;

    /// <summary>Badge marker k (1 best … 4 lowest) on the strip: the lowest on the left, so markers light up left to right.</summary>
    public static Vector2 CardMarkerPosition(int k) => new(-235 + (4 - k) * 85, 0);

    // The puzzle's help windows: the picture of a swap on the left, words and buttons on the right. They open over the
    // intro card or the selection and cover it whole (its title and close button too), so only one window shows.
    public static readonly Vector2 PuzzleHelpWindowPosition = new(0, 70);
    /// <summary>The menu behind a help page recedes further than behind a notice: the page has the child's whole attention.</summary>
    public const float PuzzleHelpDim = 0.8f;
    public static readonly Vector2 PuzzleHelpWindowSize = new(1904, 1400);
    /// <summary>On the corner of the window picture's card (the picture has a clear margin and the emblem's room above it).</summary>
    public static readonly Vector2 PuzzleHelpClosePosition = new(857, 604);
    public static readonly Vector2 PuzzleHelpTitlePosition = new(0, 223);
    public static readonly Vector2 PuzzleHelpPicturePosition = new(-420, -140);
    public static readonly Vector2 PuzzleHelpPictureSize = new(700, 435);
    public static readonly Vector2 PuzzleHelpTextPosition = new(420, -25);
    public static readonly Vector2 PuzzleHelpTextSize = new(760, 300);
    public static readonly Vector2 PuzzleHelpOkPosition = new(420, -360);
    public static readonly Vector2 FirstPuzzleTextPosition = new(420, 70);
    public static readonly Vector2 FirstPuzzleTextSize = new(760, 220);
    public static readonly Vector2 FirstPuzzlePlayPosition = new(420, -190);
    public static readonly Vector2 FirstPuzzlePlaySize = new(220, 220);
    public static readonly Vector2 FirstPuzzleStartPosition = new(420, -420);
    public static readonly Vector2 FirstPuzzleStartSize = new(480, 130);
    public static readonly Vector2 SkipTextPosition = new(-420, -420);
    public static readonly Vector2 SkipTextSize = new(760, 100);

    // Modal windows and the intro card; a window's heading sits below the picture's coloured band. A window sits a
    // little low, so that its emblem stays below the title of the screen behind it (which would peek out on both sides).
    public static readonly Vector2 WindowPosition = new(0, -80);
    public static readonly Vector2 IntroHelpWindowPosition = Vector2.Zero;
    /// <summary>
    /// The composer and the store question nearly fill the screen, like pages; the tab behind them recedes almost
    /// wholly, so that no bits of its words peek around them.
    /// </summary>
    public const float PageDim = 0.92f;
    public static readonly Vector2 WindowSize = new(1200, 880);
    public static readonly Vector2 WindowTitlePosition = new(0, 140);
    public static readonly Vector2 WindowTextPosition = new(0, -40);
    public static readonly Vector2 WindowTextSize = new(1000, 360);
    public static readonly Vector2 WindowOkPosition = new(0, -280);
    public static readonly Vector2 SwipeAreaSize = new(560, 300);
    /// <summary>The gate's refusal, with its words above the window's stitched border.</summary>
    public static readonly Vector2 AdultNoPosition = new(330, -185);
    public static readonly Vector2 IntroCardSize = new(1600, 1150);
    public static readonly Vector2 CloseSize = new(160, 160);
    public static readonly Vector2 RoundButtonSize = new(200, 200);
    public static readonly Vector2 PillButtonSize = new(520, 170);
}
