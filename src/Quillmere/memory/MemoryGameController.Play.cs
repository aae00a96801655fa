/*
 * Runs a round from card click to final score. OnButtonClick collects two cards, WaitToExecute
 * compares their tags, and MatchCards updates the counts and starts an animation whose completion
 * callback clears firstCardBtn and secondCardBtn, opening the board for the next turn. GameTimer
 * ticks independently, lowering point unless pauseScore is set, and starts the losing end once
 * point is zero or less. That end and the win sequence both finish in BestScore, which compares
 * point with the stored best and reports the result.
 */
using System.Collections;
using System.Globalization;
using Quillmere.Platform;
using Quillmere.Platform.Audio;
using Quillmere.Platform.Core;
using Quillmere.Platform.Timing;
using Quillmere.Platform.UI;
using Quillmere.Scenes;
using Quillmere.Shell;
using MemoryScreenUI = Quillmere.Models.Enum.MemoryScreenUI;

namespace Quillmere.Memory;

/// <summary>The play: turns, judging, the score clock, the best score, leaving and playing again.</summary>
public sealed partial class MemoryGameController
{
    internal const string BestScoreKey = "memoryBestScore";
    internal const float MissPenalty = 400f;
    internal const float ClockStep = 0.016f;
    /// <summary>
    /// With ClockStep this gives the nominal speed: 0.016 points every 0.001 s is about 16 points a
    /// second while the clock is not paused.
    /// </summary>
    internal const float ClockPeriod = 0.001f;
    internal const float JudgeDelay = 1f;
    internal const float PraiseDelay = 0.2f;
    internal const float PraiseVolume = 1.5f;
    internal const float GameOverDelay = 2f;

    internal const string BestTitle = "You got the best score";
    internal const string ScoreTitle = "YOUR SCORE";
    internal const string HighScoreMessage = "High Score";

    private const string GameName = "Memory Game";

    /// <summary>
    /// 0 while the next accepted click opens a pair, 1 while it would close one. MatchCards resets
    /// it, but the two card fields still block clicks until the animation ends.
    /// </summary>
    internal int clickCtr;
    internal Button? firstCardBtn;
    internal Button? secondCardBtn;
    internal int correct;
    internal int wrong;
    private Text? correctText;
    private Text? wrongText;
    private Text? pointVal;
    /// <summary>
    /// Set by MatchCards and cleared by the callbacks that end a pair's animation. The clock
    /// therefore still runs during the judging delay.
    /// </summary>
    internal bool pauseScore;

    protected override void OnUpdate()
    {
        if (Application.BackKeyPressed) _modal?.SetActive(true);
    }

    public void OnButtonClick(Button btn)
    {
        // Refuses a third card while a pair is being judged or animated, and a second click on the
        // card already open, which would otherwise match itself.
        if ((firstCardBtn == null || secondCardBtn == null) && btn != firstCardBtn)
        {
            if (clickCtr == 0)
            {
                firstCardBtn = btn;
                TurnFaceUp(btn);
                clickCtr = 1;
            }
            else
            {
                secondCardBtn = btn;
                TurnFaceUp(btn);
                StartSequence(WaitToExecute(JudgeDelay));
            }
        }
        // Outside the condition, so a refused click is reported too.
        var label = btn.Owner.Tag;
        AnalyticsReport.Send("Card Click",
            new Dictionary<string, object?> { ["Who"] = label, ["ButtonClick"] = true, ["Where"] = "Playtime" },
            "Card Click-" + label, Language.Format("ButtonClick-{0}", true), "Where-Playtime");
    }

    public void ExitGame(Button? btn = null) => _modal?.SetActive(true);

    public void cancelExit(Button? btn = null) => _modal?.SetActive(false);

    public void LeaveGame(Button? btn = null)
    {
        StartSequence(WaitBeforeExit());
        var seconds = Time.SinceSceneLoad;
        AnalyticsReport.Send("InGameCloseClick",
            new Dictionary<string, object?> { ["Game"] = GameName, ["BounceTime"] = seconds },
            "InGameCloseClick", "Game-" + GameName, Language.Format("BounceTime-{0}", seconds));
    }

    public void OnPlayAgainClick(Button? btn = null)
    {
        AnalyticsReport.Send("PlayClick", "Game", GameName);
        SceneLoader.Load(SceneCatalog.Memory);
    }

    public void TapButton() => PlaySFX(tap_button);

    /// <summary>Judges the pair once both faces have been seen for a moment.</summary>
    private IEnumerator WaitToExecute(float time)
    {
        yield return Wait.Seconds(time);
        // Both fields still hold the pair here, because they are cleared only by the animations
        // that MatchCards starts.
        if (string.Equals(firstCardBtn!.Owner.Tag, secondCardBtn!.Owner.Tag, StringComparison.Ordinal))
        {
            PlayOneShot(cardMatchSound);
            yield return Wait.Seconds(PraiseDelay);
            PlayOneShot(RandomClip(correctSounds), PraiseVolume);
            MatchCards(true);
        }
        else
        {
            MatchCards(false);
        }
    }

    private void MatchCards(bool flag)
    {
        if (flag)
        {
            pauseScore = true;
            StartMatchAnimation();
            clickCtr = 0;
            SetFound(firstCardBtn!);
            SetFound(secondCardBtn!);
            // Must be raised before the fade-out completes: OnCompleteCardFadeOut compares it with
            // PairCount to decide whether the game is won.
            correct++;
            ShowCount(correctText, correct);
        }
        else
        {
            clickCtr = 0;
            pauseScore = true;
            StartMismatchAnimation();
            PlayOneShot(RandomClip(wrongSounds));
            wrong++;
            ShowCount(wrongText, wrong);
            // Can take point below zero: 300 becomes -100. The next GameTimer tick then ends the
            // game.
            point -= MissPenalty;
            ShowPoints();
        }
    }

    /// <summary>The score clock: runs down while the child chooses; at 0 the game is over.</summary>
    public void GameTimer()
    {
        // Tested before pauseScore, so a miss that uses up the score ends the game even while its
        // animation has the clock paused.
        if (point <= 0)
        {
            // Keeps OnCompleteCardFadeOut from starting the win sequence if the last pair is still
            // in flight.
            gameEnded = true;
            if (pointVal != null) pointVal.Content = "0";
            PlayOneShot(gameOverFailSound);
            // Without this, each later tick would find point still at or below zero and start
            // another game-over sequence.
            CancelInvoke(nameof(GameTimer));
            StartSequence(showGameOverScreen());
        }
        else if (!pauseScore)
        {
            point -= ClockStep;
            ShowPoints();
        }
    }

    private IEnumerator showGameOverScreen()
    {
        yield return Wait.Seconds(GameOverDelay);
        ShowScreen(MemoryScreenUI.GameOverUI);
        BestScore();
    }

    /// <summary>Fills the game-over texts and keeps a new best; an equal score counts as a new best.</summary>
    public void BestScore()
    {
        var best = StoredBest();
        bool won;
        if (best is { } b)
        {
            won = true;
            if (point >= b)
            {
                titleText?.Content = BestTitle;
                var n = WholePoints(point);
                yourScoreVal?.Content = n;
                // Keeps the rounded-up whole number: 1234.2 is stored as "1235", and later games
                // are compared with that.
                Prefs.SetString(BestScoreKey, n);
                Prefs.Save();
            }
            else
            {
                titleText?.Content = ScoreTitle;
                yourScoreVal?.Content = point <= 0 ? "0" : WholePoints(point);
                messageText?.Content = HighScoreMessage;
                highScoreVal?.Content = WholePoints(b);
            }
        }
        else if (MathF.Ceiling(point) <= 0)
        {
            won = false;
            titleText?.Content = ScoreTitle;
            yourScoreVal?.Content = "0";
        }
        else
        {
            won = true;
            titleText?.Content = BestTitle;
            yourScoreVal?.Content = WholePoints(point);
            Prefs.SetString(BestScoreKey, point.ToString(CultureInfo.InvariantCulture));
            Prefs.Save();
        }
        AnalyticsReport.Send("GameOver",
            new Dictionary<string, object?> { ["Game"] = "Memory", ["TouchCount"] = 0, ["DidHeWin"] = won },
            "Game Over", GameName, won ? "Won" : "Lost");
    }

    /// <summary>The stored best, or none: absent, empty, or not a finite number (then the next scored game replaces it).</summary>
    private static float? StoredBest()
    {
        var stored = Prefs.GetString(BestScoreKey, "");
        if (stored.Length == 0) return null;
        // The invariant culture matches how BestScore writes the value, so the device's language
        // cannot change its meaning. The finite check is needed because TryParse also accepts
        // "NaN" and "Infinity".
        if (float.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out var b) && float.IsFinite(b)) return b;
        Log.Write($"The stored memory best score '{stored}' is not a number; counting it as no best yet.");
        return null;
    }

    private IEnumerator WaitBeforeExit()
    {
        ShowModalLoading(true);
        yield return MenuReturn.ToScreen(HandOff.Playtime);
    }

    /// <summary>The tap sound for buttons: it cuts whatever the game's player still sounds.</summary>
    private void PlaySFX(SoundClip? clip) => audioSource?.PlayAlone(clip);

    /// <summary>
    /// An empty array gives null instead of an index error.
    /// </summary>
    private static SoundClip? RandomClip(SoundClip[] clips) => clips.Length == 0 ? null : clips[Rng.Range(0, clips.Length)];

    /// <summary>
    /// The clock ticks many times a frame: the text changes only when the whole number it shows changes, and
    /// then to a string kept from the game's start, so the running score allocates nothing.
    /// </summary>
    private void ShowPoints()
    {
        var whole = (int)MathF.Ceiling(point);
        // A whole number lasts about 62 ticks (1 / 0.016), and those ticks return here. The
        // reference check also catches text written elsewhere, such as the "0" from GameTimer,
        // which the number alone would miss.
        if (pointVal == null || (whole == _shownPoints && ReferenceEquals(pointVal.Content, _shownPointsText))) return;
        _shownPoints = whole;
        _shownPointsText = WholePoints(point);
        pointVal.Content = _shownPointsText;
    }

    private int _shownPoints;
    private string? _shownPointsText;

    /// <summary>Every score the clock can show, made once, when the first game starts.</summary>
    private static readonly CounterTexts PointTexts =
        new(0, (int)StartPoints, v => v.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Rounds up, so the display reaches 0 only when no fraction of a point is left: 0.2 still
    /// shows as 1.
    /// </summary>
    private static string WholePoints(float value) => PointTexts[(int)MathF.Ceiling(value)];

}
