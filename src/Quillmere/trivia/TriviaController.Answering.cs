using System.Collections;
using System.Globalization;
using Quillmere.Platform;
using Quillmere.Platform.Audio;
using Quillmere.Platform.Core;
using Quillmere.Platform.Timing;
using Quillmere.Platform.UI;
using Quillmere.Scenes;
using Quillmere.Shell;
using Paths = Quillmere.Scenes.TriviaScene.Paths;

namespace Quillmere.Trivia;

/// <summary>
/// The judging: a press is right or wrong with a spoken reaction, a question allows two tries, the score
/// counts right answers; at time up the bell, then the score screen with its verdict, the best score,
/// confetti and replay.
/// </summary>
public sealed partial class TriviaController
{
    internal const int TriesPerQuestion = 2;
    internal const float RightOverlayDelay = 0.5f;
    internal const float RightOverlayTime = 1.5f;
    internal const float TryAgainTime = 1.5f;
    internal const float TimeUpTime = 1f;
    /// <summary>
    /// In seconds, one after the other: the message comes 0.6 after the title, the best score 0.8
    /// later and the replay button 1 after that, 2.4 in all.
    /// </summary>
    internal const float MessageDelay = 0.6f;
    internal const float BestScoreDelay = 0.8f;
    internal const float ReplayDelay = 1f;
    internal const float ConfettiTime = 7f;

    internal const string NewBestTitle = "Whoah!";
    internal const string NewBestMessage = "Your new high score is ";
    internal const string LowTitle = "Try again.";
    internal const string GoodTitle = "Good job!";
    internal const string ScoredMessage = "You scored ";

    private const string GameName = "Trivia Game";

    internal Text?[] messages = [];
    internal Button? playAgain;
    internal Picture? wrongChoice;
    private Picture? rightChoice;
    private Picture? normalChoice;

    public void OnClickButton(Button button)
    {
        if (clickCounter <= TriesPerQuestion && slider is { Value: > 0 })
        {
            var index = Array.IndexOf(Paths.AnswerNames, button.Owner.Name);
            if (index >= 0)
            {
                if ((char)('A' + index) == correctAnswer)
                {
                    isMatched = true;
                    OnPlaySFX(correctAud);
                    SetButtonWhen(index, true);
                    score++;
                }
                else
                {
                    OnPlaySFX(wrongAud);
                    SetButtonWhen(index, false);
                    isMatched = false;
                }
                DisableAfterClick(index);
            }
            clickCounter++;
        }
        StartSequence(PlayGame());
    }

    /// <summary>A random reaction: a right one names the right-answer overlay, a wrong one the try-again overlay.</summary>
    private void OnPlaySFX(List<SoundClip> list)
    {
        // With no clips there is no sound, and the overlay texts stay as they were.
        if (list.Count == 0) return;
        var clip = list[Rng.Range(0, list.Count)];
        PlaySFX(clip);
        // The clip's name doubles as the text on screen, so renaming a sound changes what the
        // player reads. The right-answer text is written now; the wrong one waits in message until
        // ShowTryAgainScreen needs it.
        if (isMatched) DisplayMessage(clip.Name + "!");
        else message = clip.Name;
    }

    private void SetButton()
    {
        foreach (var b in answers)
            if (b.Get<Image>() is { } img) img.Picture = normalChoice;
    }

    /// <summary>A right answer turns green and ends the question's presses; a wrong one turns red.</summary>
    private void SetButtonWhen(int index, bool value)
    {
        if (index >= answers.Count) return;
        if (answers[index].Get<Image>() is { } img) img.Picture = value ? rightChoice : wrongChoice;
        if (index < btnAnswer.Count) btnAnswer[index].Color = Color.White;
        if (!value) return;
        // All the buttons are locked, not just the pressed one, so no further press lands during
        // the overlay; PlayGame unlocks them after NextQuestion.
        foreach (var b in answers)
        {
            b.Interactable = false;
            b.Enabled = false;
        }
    }

    private void DisableAfterClick(int index)
    {
        if (index >= answers.Count) return;
        answers[index].Enabled = false;
        answers[index].Interactable = false;
    }

    /// <summary>The right-answer overlay is still hidden at the press, so its text is taken hidden too.</summary>
    private void DisplayMessage(string text)
    {
        if (matchScreen?.GetInChildren<Text>(includeHidden: true) is { } t) t.Content = text;
    }

    private void ShowTryAgainScreen(bool show)
    {
        _SetActive(wrongAnsScreen, show);
        if (show && Find(Paths.TryAgainMessage)?.Get<Text>() is { } t) t.Content = message + "!";
    }

    /// <summary>After a press: a first wrong answer leaves the question open; otherwise it ends with its feedback.</summary>
    private IEnumerator PlayGame()
    {
        if (!hasStarted || isPaused) yield break;
        // The press has already raised the counter: a first wrong answer makes it 1, and 1 < 2
        // leaves the question open; a second makes it 2 and falls through to the try-again
        // overlay.
        if (!isMatched && clickCounter < TriesPerQuestion)
        {
            ReportPlayClick();
            yield break;
        }
        if (isMatched)
        {
            hasExited = false;
            // The half second lets the green button be seen before the overlay covers the screen
            // for 1.5 more.
            yield return Wait.Seconds(RightOverlayDelay);
            _SetActive(matchScreen, true);
            yield return Wait.Seconds(RightOverlayTime);
            ShowButtons(false);
            _SetActive(matchScreen, false);
            ShowIcons(false);
        }
        else if (clickCounter == TriesPerQuestion)
        {
            ShowTryAgainScreen(true);
            hasExited = false;
            yield return Wait.Seconds(TryAgainTime);
            ShowButtons(false);
            ShowIcons(false);
            ShowTryAgainScreen(false);
        }
        else
        {
            ShowButtons(false);
            ShowIcons(false);
        }
        NextQuestion();
        EnableButtons(true);
        _SetActive(matchScreen, false);
        SetButton();
        clickCounter = 0;
        // The next wrong press plays its sound before it writes this flag, so a value left true
        // would send its text to the right-answer overlay.
        isMatched = false;
        hasExited = false;
        if (question_Static != null) question_Static.Content = "";
        ReportPlayClick();
    }

    // ---- game over -----------------------------------------------------------------------------

    private IEnumerator GameOver()
    {
        CancelInvoke();
        PlaySFX(endingBellAudio);
        _SetActive(timeEndScreen, true);
        yield return Wait.Seconds(TimeUpTime);
        _SetActive(timeEndScreen, false);
        hasStarted = false;
        ShowGameElements(false);
        trivia?.ShowCrown(true);
        StartFade();
        trivia?.ShowScreen(TriviaUI.GameOverScreen);
        playAgain = Find(Paths.Replay)?.Get<Button>();
        _SetActive(playAgain, false);
        playAgain?.OnClick.Add(() =>
        {
            Replay();
            TapButton();
        });
        messages = [Find(Paths.Title)?.Get<Text>(), Find(Paths.Message)?.Get<Text>()];
        StartSequence(ShowScore());
    }

    /// <summary>The verdict against the best score: a new best, a low score (under half the best's distance), or good.</summary>
    private IEnumerator ShowScore()
    {
        // Read before SaveScore overwrites it, or each score would be compared with itself.
        var best = Prefs.GetInt(PrefKeys.EarnedScore);
        var half = best / 2;
        string title, text;
        SoundClip? sound;
        // Equalling the best counts as a new best, but zero does not, even when nothing is saved
        // yet.
        if (score >= best && score >= 1)
        {
            StartSequence(showConfetti());
            (title, text, sound) = (NewBestTitle, NewBestMessage, highScore);
        }
        else if (score < 1 || score < best - half)
        {
            (title, text, sound) = (LowTitle, ScoredMessage, lowScore);
        }
        else
        {
            // Runs beside this sequence, so its seven seconds do not hold up the messages. With a
            // best of 7, half is 3 and the limit is 7 - 3 = 4: scores 4 to 6 get here, while 3 or
            // less is low.
            StartSequence(showConfetti());
            (title, text, sound) = (GoodTitle, ScoredMessage, gameover);
        }
        PlaySFX(sound);
        SetMessage(0, title);
        SaveScore();
        yield return Wait.Seconds(MessageDelay);
        SetMessage(1, text + score.ToString(CultureInfo.InvariantCulture) + ".");
        yield return Wait.Seconds(BestScoreDelay);
        if (txtscore != null) txtscore.Content = GetScore().ToString(CultureInfo.InvariantCulture);
        yield return Wait.Seconds(ReplayDelay);
        _SetActive(playAgain, true);
        ReportGameOver(won: false);
    }

    private void SetMessage(int index, string text)
    {
        // Index 0 is the title and 1 the message; an empty array or a text that was not found is
        // skipped.
        if (index < messages.Length && messages[index] is { } t) t.Content = text;
    }

    private void SaveScore()
    {
        if (score >= Prefs.GetInt(PrefKeys.EarnedScore)) Prefs.SetInt(PrefKeys.EarnedScore, score);
        // Kept on this computer only, for the parents' dashboard: the score of each game, not just the best.
        AnalyticsEvents.CustomEvent(Family.FamilyFigures.QuizScoreEvent, new Dictionary<string, object?> { [Family.FamilyFigures.ScoreParam] = score });
        ReportGameOver(won: true);
    }

    private int GetScore() => Math.Max(Prefs.GetInt(PrefKeys.EarnedScore), score);

    private IEnumerator showConfetti()
    {
        _SetActive(confetti, true);
        yield return Wait.Seconds(ConfettiTime);
        _SetActive(confetti, false);
    }

    /// <summary>A new game in a freshly loaded scene.</summary>
    public void Replay()
    {
        StartFade();
        SceneLoader.Load(SceneCatalog.Trivia);
        ReportPlayClick();
    }

    /// <summary>
    /// The fade runs as a sequence of fadeOut itself, not of this controller; without a fadeOut
    /// nothing happens.
    /// </summary>
    private void StartFade() => fadeOut?.StartSequence(fadeOut.FadeToClear());

    // ---- analytics -----------------------------------------------------------------------------

    private static void ReportPlayClick() => AnalyticsReport.Send("PlayClick", "Game", GameName);

    /// <summary>Every game over reports a win (with the score's saving) and a loss (when the score screen is done).</summary>
    private static void ReportGameOver(bool won) =>
        AnalyticsReport.Send("GameOver",
            new Dictionary<string, object?> { ["Game"] = won ? "Trivia" : GameName, ["TouchCount"] = 0, ["DidHeWin"] = won },
            "Game Over", GameName, won ? "Won" : "Lost");
}
