using Quillmere.Platform.Diagnostics;

namespace Quillmere.Shell;

/// <summary>
/// The app-version and review counters the menu keeps at each start: a fresh install or an update makes a review
/// possible; while one is, each start counts, and a start that finds the count at 3 or more writes that the review
/// prompt is off. Nothing else reads them, and nothing makes a review impossible again.
/// </summary>
public static class ReviewCounters
{
    public const string PromptOffLine = "Rate PLUGIN DISABLED. Not compatible with ARM64";

    /// <summary>One start of the menu of app version <paramref name="appVersion"/>.</summary>
    public static void Start(PreferencesStore prefs, string appVersion, Logger log)
    {
        if (!prefs.HasKey(PrefKeys.AppVersion))
            prefs.SetInt(PrefKeys.CanShowReview, 1);
        else if (prefs.GetString(PrefKeys.AppVersion) != appVersion)
        {
            prefs.SetInt(PrefKeys.CanShowReview, 1);
            prefs.SetInt(PrefKeys.ReviewCtr, 1);
        }
        prefs.SetString(PrefKeys.AppVersion, appVersion);

        if (!prefs.HasKey(PrefKeys.CanShowReview))
        {
            prefs.SetInt(PrefKeys.CanShowReview, 1);
            return;
        }
        if (prefs.GetInt(PrefKeys.CanShowReview) != 1) return;
        if (prefs.HasKey(PrefKeys.ReviewCtr))
        {
            var ctr = prefs.GetInt(PrefKeys.ReviewCtr);
            if (ctr >= 3) log.Write(PromptOffLine);
            prefs.SetInt(PrefKeys.ReviewCtr, ctr + 1);
        }
        else prefs.SetInt(PrefKeys.ReviewCtr, 1);
    }
}
