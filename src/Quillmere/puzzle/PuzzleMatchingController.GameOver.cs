using System.Collections;
using System.Globalization;
using Quillmere.Models.Puzzles;
using Quillmere.Platform;
using Quillmere.Platform.Timing;
using Quillmere.Platform.Tweens;
using Quillmere.Platform.UI;
using Quillmere.Scenes;

namespace Quillmere.Puzzle;

/// <summary>The game over: the badge from the clock, kept with the puzzle, the next puzzle unlocked, then the presentation and the fetch.</summary>
public sealed partial class PuzzleMatchingController
{
    internal const float GameOverVolume = 0.8f;
    internal static readonly System.Numerics.Vector3 BoardOffscreen = new(337, 1461, 0);
    internal const float BoardDropTime = 0.5f;
    internal const float CountUpSteps = 60;
    internal const float CountUpStep = 0.001f;

    public IEnumerator WaitBeforeGameOver()
    {
        yield return Wait.Seconds(BeforeGameOver);
        GameOver();
    }

    /// <summary>
    /// Picks the badge, keeps the better of it and the one stored, unlocks the next puzzle for badges 1 to 3,
    /// rewrites the cache (so leaving now keeps it all), and opens the game-over screen.
    /// </summary>
    public void GameOver()
    {
        var i = imageIndex;
        var q = listQuestions[i];
        var earned = PuzzleBadges.Pick(q, time);
        title?.Content = PuzzleBadges.Title(q, earned);
        message?.Content = PuzzleBadges.Message(earned);
        title?.Owner.SetActive(false);
        message?.Owner.SetActive(false);

        var old = q.BadgeValue;
        if (old == 0 || old >= earned)
        {
            q.SetBadge(Whole(earned));
            if (earned <= PuzzleBadges.LowestUnlocking && !IsLast(i)) listQuestions[i + 1].SetIsUnlock(true);
        }
        try { PuzzleCache.Rewrite(PuzzleCache.PathInDataFolder, listQuestions); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The puzzle cache could not be written ({e.Message}); the badge is kept until the app closes.");
        }

        buttonReplay?.OnClick.Add(() => SceneLoader.Load(SceneCatalog.Puzzle));
        buttonNext?.OnClick.Add(() =>
        {
            if (IsLast(i) || !listQuestions[i + 1].GetIsUnlock()) return;
            Prefs.SetInt(PuzzlePrefKeys.ImageIndex, i + 1);
            SceneLoader.Load(SceneCatalog.Puzzle);
        });
        buttonReplay?.Owner.SetActive(false);
        buttonNext?.Owner.SetActive(false);
        buttonHome?.Owner.SetActive(false);
        // The answer has had its moment; the game-over screen's buttons take its place.
        answerContainer?.SetActive(false);
        Prefs.SetInt(PuzzlePrefKeys.AllowedToPlay, Prefs.GetInt(PuzzlePrefKeys.AllowedToPlay) + 1);
        SaveAchievements();

        gameoverScreen?.SetActive(true);
        sfx?.PlayOneShot(gameOver, GameOverVolume);
        StartSequence(ShowGameOver(0, Whole(earned)));
    }

    /// <summary>Notes the game in the preferences: the puzzle's index, and the scene's badge setting.</summary>
    public void SaveAchievements()
    {
        var i = Whole(imageIndex);
        Prefs.SetInt(PuzzlePrefKeys.PuzzleIndexPrefix + i, imageIndex);
        Prefs.SetInt(PuzzlePrefKeys.BadgePuzzlePrefix + i, badge);
        Log.Write($"Saved value in {PuzzlePrefKeys.PuzzleIndexPrefix}{i} = {Whole(Prefs.GetInt(PuzzlePrefKeys.PuzzleIndexPrefix + i))}");
        Log.Write($"Saved value in {PuzzlePrefKeys.BadgePuzzlePrefix}{i} = {Whole(Prefs.GetInt(PuzzlePrefKeys.BadgePuzzlePrefix + i))}");
    }

    /// <summary>The presentation: the badge board drops in, the markers light up to the badge, the time counts up, the badge shines.</summary>
    public IEnumerator ShowGameOver(int time, string badge)
    {
        var b = int.Parse(badge, CultureInfo.InvariantCulture);
        if (p_board != null)
        {
            p_board.SetActive(true);
            Tweens.MoveFrom(p_board, BoardOffscreen, BoardDropTime);
        }
        yield return Wait.Seconds(1f);
        for (var k = PuzzleBadges.Count; k >= 1; k--) inactiveMarkers[k - 1]?.SetActive(true);
        yield return Wait.Seconds(0.2f);
        title?.Owner.SetActive(true);
        yield return Wait.Seconds(0.4f);
        message?.Owner.SetActive(true);
        yield return Wait.Seconds(0.3f);
        yield return Wait.Seconds(0.5f);
        Find("GameOverUI/Board/Timer/Text")?.Get<Text>()?.Content = "Your time:";
        for (var k = PuzzleBadges.Count; k >= b; k--)
        {
            sfx?.PlayOneShot(effectSFX, 1f);
            activeMarkers[k - 1]?.SetActive(true);
            yield return Wait.Seconds(0.4f);
        }

        var shown = Find("GameOverUI/Board/Timer/Time")?.Get<Text>();
        for (var j = 0; j <= CountUpSteps; j++)
        {
            shown?.Content = CountUp(j, hour, minute, second);
            yield return Wait.Seconds(CountUpStep);
        }

        var holder = badgeHolders[b - 1];
        if (holder?.Get<Image>() is { } picture) picture.Picture = Assets.Sheet(PuzzleResources.BadgeSheet).ElementAtOrDefault(PuzzleBadges.PictureIndex(b));
        holder?.SetActive(true);
        yield return Wait.Seconds(1f);
        sfx?.PlayOneShot(effectSFX, 1f);
        badgeParticle?.SetActive(true);
        yield return Wait.Seconds(2.1f);
        buttonReplay?.Owner.SetActive(true);
        buttonHome?.Owner.SetActive(true);
        nextLoading?.SetActive(true);
        StartSequence(GetNextPuzzle(listQuestions[^1].GetId(), badge));
    }

    /// <summary>
    /// Step <paramref name="j"/> of the time's count-up: each part counts up from 0 and stays at its final value,
    /// "45 seconds" (one "second"), "1m 5s", "1h 2m 5s".
    /// </summary>
    public static string CountUp(int j, int hour, int minute, int second)
    {
        var h = hour >= 1 ? Whole(Math.Min(j, hour)) + "h " : "";
        if (minute <= 0 && hour <= 0)
        {
            var s = Math.Min(j, second);
            return h + Whole(s) + (s == 1 ? " second" : " seconds");
        }
        return h + Whole(Math.Min(j, minute)) + "m " + Whole(Math.Min(j, second)) + "s";
    }

    /// <summary>Grows the series after the game; Next shows when the puzzle after this one is open and the badge was good enough.</summary>
    public IEnumerator GetNextPuzzle(float currentId, string badge)
    {
        yield return NextPuzzleFetch.Run(listQuestions, PuzzleCache.PathInDataFolder, currentId);
        nextLoading?.SetActive(false);
        var next = !IsLast(imageIndex) && listQuestions[imageIndex + 1].GetIsUnlock() && badge != "4";
        buttonNext?.Owner.SetActive(next);
    }

    private bool IsLast(int i) => i >= listQuestions.Count - 1;
}
