namespace Quillmere.Shell;

/// <summary>Preference keys of the menu shell, and the hand-off keys the game scenes share with it.</summary>
public static class PrefKeys
{
    public const string ToShowScreen = "toShowScreen";
    public const string AppVersion = "appVersion";
    public const string CanShowReview = "canShowReview";
    public const string ReviewCtr = "reviewCtr";
    public const string Mute = "mute";
    public const string Volume = "volume";

    /// <summary>1 or absent: spoken clips show their captions; 0: they do not.</summary>
    public const string Captions = "captions";
    public const string EarnedScore = "earned_score";
}

/// <summary>Values of "toShowScreen": what the menu opens when a game scene hands back to it.</summary>
public static class HandOff
{
    public const int None = 0;
    public const int Playtime = 1;
    public const int PuzzleSelection = 2;
}
