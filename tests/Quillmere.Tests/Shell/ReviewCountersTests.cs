using Quillmere.Models;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Storage;
using Quillmere.Shell;

namespace Quillmere.Tests.Shell;

public class ReviewCountersTests
{
    private const string Now = Config.AppVersion;

    /// <summary>
    /// The stored version, "canShowReview" and "reviewCtr" before a start (null for absent), what the two counters hold
    /// after it, and whether the start writes that the prompt is off.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, 1, 1, false)]     // a fresh install
    [InlineData(Now, 1, 1, 1, 2, false)]
    [InlineData(Now, 1, 2, 1, 3, false)]
    [InlineData(Now, 1, 3, 1, 4, true)]             // the fourth start of a fresh install
    [InlineData("1.2.0", 0, 9, 1, 2, false)]        // an update counts afresh, whatever came before
    [InlineData(Now, 0, 5, 0, 5, false)]            // no review possible: nothing counts
    [InlineData(Now, null, 4, 1, 4, false)]         // the first start that finds no "canShowReview" only sets it
    [InlineData(Now, 1, null, 1, 1, false)]
    public void A_start_stores_the_version_and_counts_while_a_review_is_possible(
        string? version, int? canShow, int? counter, int canShowAfter, int counterAfter, bool promptOff)
    {
        using var log = new Logger(null, null);
        var prefs = PreferencesStore.InMemory(log);
        if (version != null) prefs.SetString(PrefKeys.AppVersion, version);
        if (canShow is { } c) prefs.SetInt(PrefKeys.CanShowReview, c);
        if (counter is { } n) prefs.SetInt(PrefKeys.ReviewCtr, n);
        log.TakeNewLines();

        ReviewCounters.Start(prefs, Now, log);

        Assert.Equal(Now, prefs.GetString(PrefKeys.AppVersion));
        Assert.Equal((canShowAfter, counterAfter), (prefs.GetInt(PrefKeys.CanShowReview), prefs.GetInt(PrefKeys.ReviewCtr)));
        Assert.Equal(promptOff, log.TakeNewLines().Contains(ReviewCounters.PromptOffLine));
    }
}
