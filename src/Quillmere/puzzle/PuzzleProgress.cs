using System.Globalization;
using Quillmere.Models.Puzzles;

namespace Quillmere.Puzzle;

/// <summary>
/// The locks and badges of a child other than the first, kept in their own preferences by puzzle index: "puzzle_unlocked_"
/// + i (1 open, 0 locked) and "puzzle_earned_badge_" + i ("0" … "4"). A puzzle with no key is as a fresh series has it:
/// the first one open, none with a badge.
/// </summary>
public sealed class PuzzleProgress(PreferencesStore prefs)
{
    public const string UnlockedPrefix = "puzzle_unlocked_";
    public const string BadgePrefix = "puzzle_earned_badge_";

    /// <summary>The playing child's, or null while the first child plays (whose locks and badges are the file's).</summary>
    public static PuzzleProgress? Current()
    {
        var profiles = Engine.Current.Profiles;
        return profiles.IsFirst ? null : new PuzzleProgress(profiles.Prefs);
    }

    /// <summary>Whether puzzle <paramref name="index"/> is open in a series nobody has played yet.</summary>
    public static bool UnlockedAtFirst(int index) => index == 0;

    /// <summary>The records as this child has them; the file's records are not changed.</summary>
    public List<Question> LaidOver(List<Question> series) =>
        series.Select((q, i) => q.WithProgress(IsUnlocked(i), Badge(i))).ToList();

    /// <summary>Stores this child's locks and badges from their series.</summary>
    public void Keep(IReadOnlyList<Question> series)
    {
        for (var i = 0; i < series.Count; i++)
        {
            var q = series[i];
            if (q.GetIsUnlock() != UnlockedAtFirst(i) || prefs.HasKey(UnlockedPrefix + Key(i)))
                prefs.SetInt(UnlockedPrefix + Key(i), q.GetIsUnlock() ? 1 : 0);
            if (q.GetBadge() != Question.NoBadge || prefs.HasKey(BadgePrefix + Key(i)))
                prefs.SetString(BadgePrefix + Key(i), q.GetBadge());
        }
        prefs.Save();
    }

    private bool IsUnlocked(int i) =>
        prefs.HasKey(UnlockedPrefix + Key(i)) ? prefs.GetInt(UnlockedPrefix + Key(i)) != 0 : UnlockedAtFirst(i);

    /// <summary>A stored badge that is not "0" … "4" (edited by hand) counts as none.</summary>
    private string Badge(int i)
    {
        var b = prefs.GetString(BadgePrefix + Key(i), Question.NoBadge);
        return b is ['0' or '1' or '2' or '3' or '4'] ? b : Question.NoBadge;
    }

    private static string Key(int i) => i.ToString(CultureInfo.InvariantCulture);
}
