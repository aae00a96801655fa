using Quillmere.Models.Puzzles;

namespace Quillmere.Puzzle;

/// <summary>
/// The four badges, best to lowest: 1 Tavia, 2 Pipgorn, 3 Dashel, 4 Grimvald. The clock's final value picks
/// one by the puzzle's first three badge times; a time equal to a badge time earns that badge.
/// </summary>
public static class PuzzleBadges
{
    public const int Count = 4;

    /// <summary>The lowest badge that still unlocks the next puzzle.</summary>
    public const int LowestUnlocking = 3;

    public static int Pick(Question q, float time)
    {
        if (time > 0 && q.BadgeTime(1) >= time) return 1;
        for (var badge = 2; badge < Count; badge++)
            if (q.BadgeTime(badge - 1) < time && q.BadgeTime(badge) >= time) return badge;
        return Count;
    }

    /// <summary>
    /// Whether a badge just earned is stored over the one the puzzle has (none, a lower one or the same); only then
    /// can it unlock the next puzzle.
    /// </summary>
    public static bool Replaces(int stored, int earned) => stored == 0 || stored >= earned;

    /// <summary>Badges 1 to 3 open the next puzzle; the lowest does not.</summary>
    public static bool Unlocks(int badge) => badge <= LowestUnlocking;

    /// <summary>Marker <paramref name="marker"/> (1 … 4) is lit for a badge: badge 1 lights all four, badge 4 only the fourth.</summary>
    public static bool Lights(int badge, int marker) => badge != 0 && marker >= badge;

    /// <summary>A card encourages a better try while its puzzle has no badge or one that opens nothing.</summary>
    public static bool Encourages(int badge) => badge == 0 || badge > LowestUnlocking;

    /// <summary>The badge's title: the puzzle's badge message.</summary>
    public static string Title(Question q, int badge) => q.BadgeMessage(Math.Clamp(badge, 1, Count));

    /// <summary>The line that names the earned badge, "You got a Pipgorn badge!".</summary>
    public static string Message(int badge) => "You got " + Label(badge) + " badge!";

    private static string Label(int badge) => badge switch
    {
        1 => "a Tavia",
        2 => "a Pipgorn",
        3 => "a Dashel",
        _ => "a Grimvald",
    };

    /// <summary>Where badge 1, 2, 3, 4 lies in the badge sheet: pictures 0, 1, 3, 2.</summary>
    public static int PictureIndex(int badge) => badge switch
    {
        1 => 0,
        2 => 1,
        3 => 3,
        _ => 2,
    };
}
