namespace Quillmere.Scenes;

/// <summary>
/// Where the family's screens put things (layout units, origin at the canvas centre, y up): the break, the profile
/// picker, the parents' corner and the dashboard. Every button is at least 120 units each way.
/// </summary>
public static class FamilyLayout
{
    // The break: a friend on the left of a large window, the words and the buttons on the right.
    public static readonly Vector2 BreakWindowSize = new(1560, 1100);
    public static readonly Vector2 BreakFriendPosition = new(-440, -60);
    public static readonly Vector2 BreakFriendSize = new(520, 694);
    public static readonly Vector2 BreakHeadingPosition = new(230, 170);
    public const float BreakTextWidth = 880;
    public static readonly Vector2 BreakTextPosition = new(230, 0);
    public static readonly Vector2 BreakTextSize = new(880, 200);
    public static readonly Vector2 BreakAskPosition = new(230, -250);
    public static readonly Vector2 BreakPillSize = new(660, 150);
    public static readonly Vector2 BreakMorePosition = new(230, -190);
    public static readonly Vector2 BreakLiftPosition = new(230, -365);
    // In a game the grown-ups' pill and the way to the menu share the row.
    public static readonly Vector2 BreakAskInGamePosition = new(100, -250);
    public static readonly Vector2 BreakMenuPosition = new(560, -250);
    public static readonly Vector2 BreakMenuSize = new(200, 200);
    public const float BreakPillFontSize = 64;

    // The picker: the children as big pictures with their names, three to a row.
    public static readonly Vector2 PickerTitlePosition = new(0, 600);
    public static readonly Vector2 AvatarSize = new(360, 360);
    public const float AvatarSpacingX = 560;
    public const float AvatarRowTop = 250;
    public const float AvatarRowGap = 560;
    public static readonly Vector2 AvatarNameSize = new(520, 100);
    public const float AvatarNameGap = 60;
    public static readonly Vector2 PickerClosePosition = new(900, 620);

    /// <summary>The avatar button on the Home tab, top left, away from the gear on the right.</summary>
    public static readonly Vector2 HomeAvatarPosition = new(-880, 620);
    public static readonly Vector2 HomeAvatarSize = new(200, 200);

    // The parents' corner, a page of its own: the heading and the dashboard at the top, then a row per child (picture,
    // name, the daily limit, remove; every control at least a finger's 140 units) and a last row to add a child.
    public static readonly Vector2 ParentsWindowSize = new(1900, 1400);
    public static readonly Vector2 ParentsHeadingPosition = new(-560, 620);
    public static readonly Vector2 DashboardButtonPosition = new(420, 620);
    public static readonly Vector2 DashboardButtonSize = new(520, 150);
    public const float RowTop = 400;
    public const float RowGap = 165;
    public static readonly Vector2 RowButtonSize = new(140, 140);
    public const float RowAvatarX = -780;
    public const float RowNameX = -420;
    public static readonly Vector2 RowNameSize = new(560, 140);
    public const float RowLessX = 40;
    public const float RowLimitX = 290;
    public static readonly Vector2 RowLimitSize = new(340, 120);
    public const float RowMoreX = 540;
    public const float RowRemoveX = 770;
    public const float RowFontSize = 52;
    public static readonly Vector2 AddChildSize = new(560, 150);
    public const float AddChildX = -420;
    public static readonly Vector2 ParentsMessagePosition = new(0, -715);
    public static readonly Vector2 ParentsMessageSize = new(1600, 60);
    public static readonly Vector2 ParentsClosePosition = new(900, 640);
    public static readonly Vector2 ConfirmTextPosition = new(0, 120);
    public static readonly Vector2 ConfirmTextSize = new(1400, 200);
    public static readonly Vector2 ConfirmYesPosition = new(-220, -170);
    public static readonly Vector2 ConfirmNoPosition = new(220, -170);

    // The parents' dashboard: one child a page, with arrows to the others.
    public static readonly Vector2 DashTitlePosition = new(0, 650);
    public static readonly Vector2 DashAvatarPosition = new(-820, 470);
    public static readonly Vector2 DashAvatarSize = new(150, 150);
    public static readonly Vector2 DashNamePosition = new(-400, 470);
    public static readonly Vector2 DashNameSize = new(640, 130);
    public static readonly Vector2 DashBestPosition = new(420, 470);
    public static readonly Vector2 DashBestSize = new(900, 110);
    public static readonly Vector2 MinutesChartPosition = new(0, 120);
    public static readonly Vector2 ScoresChartPosition = new(-350, -395);
    public static readonly Vector2 PuzzlesPanelPosition = new(520, -395);
    public static readonly Vector2 PuzzlesPanelSize = new(660, 460);
    public static readonly Vector2 PuzzlesHeadingPosition = new(0, 170);
    public static readonly Vector2 PuzzlesLinePosition = new(0, 95);
    public static readonly Vector2 PuzzlesLineSize = new(620, 70);
    public const int BadgeColumns = 6;
    public const int BadgeCells = 12;
    public static readonly Vector2 BadgeCellSize = new(96, 130);
    public const float BadgeCellTop = 0;
    public const float BadgeCellGapY = 150;
    public static readonly Vector2 DashArrowSize = new(160, 160);
    public const float DashArrowX = 935;
    public const float DashArrowY = 120;
    public static readonly Vector2 DashClosePosition = new(900, 640);
}
