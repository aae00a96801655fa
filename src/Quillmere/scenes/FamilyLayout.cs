using System.Numerics;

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
    public static readonly Vector2 BreakTextPosition = new(230, 10);
    public static readonly Vector2 BreakTextSize = new(880, 200);
    public static readonly Vector2 BreakAskPosition = new(230, -250);
    public static readonly Vector2 BreakPillSize = new(660, 150);
    public static readonly Vector2 BreakMorePosition = new(230, -170);
    public static readonly Vector2 BreakLiftPosition = new(230, -350);
    public static readonly Vector2 BreakMenuPosition = new(230, -230);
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
}
