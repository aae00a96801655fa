using System.Globalization;
using Quillmere.Decorations;
using Quillmere.Models.Trivia;
using Paths = Quillmere.Scenes.TriviaScene.Paths;

namespace Quillmere.Trivia;

/// <summary>
/// Runs one game of the quiz: a 3-2-1 countdown, then question after question, each read out and then answered
/// with up to two tries, until the clock that runs while answers are up reaches zero; then the score screen. Its
/// four timelines are one iterator each: the game start with its countdown (<see cref="Init"/>), a question's
/// presentation (<see cref="SetQuestions"/>), the feedback after a press (<see cref="PlayGame"/>) and the game over
/// with its score screen (<see cref="GameOver"/>). The rules they follow are <see cref="TriviaAnswers"/>,
/// <see cref="TriviaScore"/>, <see cref="QuestionOrder"/> and <see cref="TriviaText"/>.
/// </summary>
public sealed class TriviaController : Component
{
    internal const string IsRunning = "isRunning";
    internal const string IsFaded = "isFaded";

    // The game start: a wait, then the countdown's numbers a second apart.
    internal const float StartDelay = 2f;
    internal const int CountdownFrom = 3;
    internal const float CountdownStep = 1f;

    // A question's presentation: read out, or shown a shorter while without its audio; then it fades and the answers come.
    internal const float ReadAloudTime = 3.0f;
    internal const float ReadAloudFadeTime = 0.7f;
    internal const float ReadAloudSettle = 0.5f;
    internal const float SilentShowTime = 1.9f;
    internal const float SilentFadeTime = 1.0f;

    /// <summary>From this many seconds left the clock ticks and rings.</summary>
    internal const float TickFrom = 10f;

    // The feedback after a question's last press.
    internal const float RightOverlayDelay = 0.5f;
    internal const float RightOverlayTime = 1.5f;
    internal const float TryAgainTime = 1.5f;

    // The game over: the time-up overlay, then the score screen's steps; confetti falls beside them.
    internal const float TimeUpTime = 1f;
    internal const float MessageDelay = 0.6f;
    internal const float BestScoreDelay = 0.8f;
    internal const float ReplayDelay = 1f;
    internal const float ConfettiTime = 7f;

    // The public fields are set in the scene.
    public Animator? clockAnimator;
    public Text? countdown;
    public Slider? slider;
    public ScreenObject? elements;
    public Text? questionText;
    public Text? question_Static;
    public List<Text> btnAnswer = [];
    public ScreenObject? modal;
    public List<Button> answers = [];
    public List<Image> iconFrame = [];
    public List<Button> icon = [];
    internal Text?[] messages = [];
    public ScreenObject? matchScreen;
    public ScreenObject? timeEndScreen;
    public SoundClip? gameover;
    public Text? txtscore;
    internal Button? playAgain;
    public ScreenObject? confetti;
    public Animator? question_fade;
    public ScreenObject? wrongAnsScreen;
    public SoundClip? highScore;
    public SoundClip? lowScore;
    public SoundClip? tick_sound;
    public SoundClip? tap_button;
    public SoundClip? endingBellAudio;
    public ScreenObject? loading;
    internal SoundPlayer? source;
    internal List<SoundClip> wrongAud = [];
    internal List<SoundClip> correctAud = [];
    internal bool hasStarted;
    internal bool isPaused;
    internal int score;
    internal int clickCounter;
    internal float maxVal;
    internal float minVal;
    internal List<QuestionObj> questionList = [];
    internal int questionCtr;
    internal bool isMatched;
    public TriviaUI? trivia;
    public FadeInOut? fadeOut;
    internal char correctAnswer;
    internal Picture? wrongChoice;
    internal bool hasExited;
    internal bool hasIcon;
    internal string message = "";
    public Button? btnClose;

    // The right and the normal face, taken with the wrong one; the quit modal's buttons wired once; leaving once.
    private Picture? rightChoice;
    private Picture? normalChoice;
    private bool _modalWired;
    private bool _leaving;

    protected override void OnCreate()
    {
        Application.MultiTouchEnabled = false;
        wrongAud = [.. Assets.Clips(TriviaResources.WrongVoices)];
        correctAud = [.. Assets.Clips(TriviaResources.CorrectVoices)];
        source = Get<SoundPlayer>();
        var faces = Assets.Sheet(TriviaResources.ButtonSheet);
        wrongChoice = faces.ElementAtOrDefault(TriviaResources.WrongFaceIndex);
        rightChoice = faces.ElementAtOrDefault(TriviaResources.RightFaceIndex);
        normalChoice = faces.ElementAtOrDefault(TriviaResources.NormalFaceIndex);
        btnClose?.OnClick.Add(() =>
        {
            _SetActive(modal, true);
            TapButton();
        });
        for (var k = 0; k < answers.Count; k++)
        {
            var button = answers[k];
            button.OnClick.Add(() => OnClickButton(button));
        }
        ShowButtons(false);
        foreach (var o in new[] { confetti, modal, wrongAnsScreen, matchScreen, countdown?.Owner, elements, timeEndScreen })
            _SetActive(o, false);
    }

    // ---- entry points --------------------------------------------------------------------------

    /// <summary>Starts a game; the content service calls it when the content is ready.</summary>
    public void Run() => StartSequence(Init());

    /// <summary>Leaves for the menu's Playtime tab.</summary>
    public void OnLoadMovies()
    {
        if (_leaving) return;
        _leaving = true;
        StartSequence(Exit());
    }

    public void TapButton() => PlaySFX(tap_button);

    /// <summary>A press of an answer: judged while the question has tries left and the clock has time; then its feedback.</summary>
    public void OnClickButton(Button button)
    {
        if (TriviaAnswers.IsJudged(clickCounter, slider?.Value ?? 0))
        {
            var index = TriviaAnswers.SlotOf(button.Owner.Name);
            if (index >= 0)
            {
                if (TriviaAnswers.IsRight(index, correctAnswer))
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

    /// <summary>A new game in a freshly loaded scene.</summary>
    public void Replay()
    {
        StartFade();
        SceneLoader.Load(SceneCatalog.Trivia);
        TriviaAnalytics.PlayClick();
    }

    // ---- the timelines -------------------------------------------------------------------------

    /// <summary>The game start: a fresh clock and question list, a wait, the countdown, then the first question.</summary>
    private IEnumerator Init()
    {
        minVal = 0;
        score = 0;
        clickCounter = 0;
        isMatched = false;
        message = "";
        hasExited = false;
        maxVal = TriviaSetting.Timer();
        if (slider != null)
        {
            slider.MinValue = minVal;
            slider.MaxValue = maxVal * 60;
            slider.Value = slider.MaxValue;
        }
        trivia?.ShowCrown(false);
        ShowGameElements(false);
        _SetActive(countdown, false);
        questionList = PlayableQuestions();
        questionCtr = 0;
        yield return Wait.Seconds(StartDelay);

        _SetActive(countdown, true);
        InvokeRepeating(nameof(CheckGameOver), 0f, 1f / maxVal);
        for (var t = CountdownFrom; t >= 1; t--)
        {
            if (countdown != null) countdown.Content = t.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(CountdownStep);
        }
        _SetActive(countdown, false);
        hasStarted = true;
        ShowGameElements(true);
        StartSequence(SetQuestions());
    }

    /// <summary>
    /// A question's presentation: its text without the marker, the answer labels and icons, the question read out
    /// when its file is there, the fade, and the answers coming up with the clock running.
    /// </summary>
    private IEnumerator SetQuestions()
    {
        if (questionCtr >= questionList.Count)
        {
            // Nothing at all to ask (the built-in content is missing too): the clock runs to the score screen.
            Log.Write("There is no trivia question to ask.");
            hasExited = true;
            yield break;
        }
        var q = questionList[questionCtr];
        if (questionText != null) questionText.Color = Color.White;
        hasIcon = false;
        correctAnswer = q.correctAnswer;

        var (text, sheetName) = TriviaText.ReadQuestion(q.question);
        if (questionText != null) questionText.Content = text;
        hasIcon = sheetName != null;
        var sheet = sheetName == null ? [] : Assets.Sheet(sheetName);
        for (var i = 0; i < btnAnswer.Count; i++)
        {
            var (label, namesIcon, index) = TriviaText.ReadAnswer(i < q.answers.Count ? q.answers[i].answer : null, hasIcon);
            if (i < icon.Count)
            {
                icon[i].Enabled = namesIcon;
                if (namesIcon && icon[i].Get<Image>() is { } image) image.Picture = TriviaText.Icon(sheet, index);
            }
            btnAnswer[i].Content = label;
        }

        if (QuestionAudio.FileOf(q.audioFilename) is { } path)
        {
            if (modal is not { ActiveSelf: true }) PlayAudio(path, text);
            yield return Wait.Seconds(ReadAloudTime);
            question_fade?.SetBool(IsFaded, true);
            yield return Wait.Seconds(ReadAloudFadeTime);
            RevealAnswers();
            yield return Wait.Seconds(ReadAloudSettle);
        }
        else
        {
            yield return Wait.Seconds(SilentShowTime);
            question_fade?.SetBool(IsFaded, true);
            yield return Wait.Seconds(SilentFadeTime);
            RevealAnswers();
        }
    }

    /// <summary>After a press: a first wrong answer leaves the question open; otherwise it ends with its feedback.</summary>
    private IEnumerator PlayGame()
    {
        if (!hasStarted || isPaused) yield break;
        switch (TriviaAnswers.After(isMatched, clickCounter))
        {
            case TriviaAnswers.Outcome.StaysOpen:
                TriviaAnalytics.PlayClick();
                yield break;
            case TriviaAnswers.Outcome.Right:
                hasExited = false;
                yield return Wait.Seconds(RightOverlayDelay);
                _SetActive(matchScreen, true);
                yield return Wait.Seconds(RightOverlayTime);
                ShowButtons(false);
                _SetActive(matchScreen, false);
                ShowIcons(false);
                break;
            case TriviaAnswers.Outcome.TryAgain:
                ShowTryAgainScreen(true);
                hasExited = false;
                yield return Wait.Seconds(TryAgainTime);
                ShowButtons(false);
                ShowIcons(false);
                ShowTryAgainScreen(false);
                break;
            default:
                ShowButtons(false);
                ShowIcons(false);
                break;
        }
        NextQuestion();
        EnableButtons(true);
        _SetActive(matchScreen, false);
        SetButton();
        clickCounter = 0;
        isMatched = false;
        hasExited = false;
        if (question_Static != null) question_Static.Content = "";
        TriviaAnalytics.PlayClick();
    }

    /// <summary>
    /// The game over: the bell and the time-up overlay, then the score screen, whose verdict, score, best score and
    /// replay button come one after the other.
    /// </summary>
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
        playAgain = Need<Button>(Paths.Replay);
        _SetActive(playAgain, false);
        playAgain?.OnClick.Add(() =>
        {
            Replay();
            TapButton();
        });
        messages = [Need<Text>(Paths.Title), Need<Text>(Paths.Message)];

        var verdict = ShowScore();
        yield return Wait.Seconds(MessageDelay);
        SetMessage(1, TriviaScore.Message(verdict, score));
        yield return Wait.Seconds(BestScoreDelay);
        if (txtscore != null) txtscore.Content = GetScore().ToString(CultureInfo.InvariantCulture);
        yield return Wait.Seconds(ReplayDelay);
        _SetActive(playAgain, true);
        TriviaAnalytics.GameOver(won: false);
    }

    /// <summary>Confetti beside the score screen, for its good verdicts.</summary>
    private IEnumerator showConfetti()
    {
        _SetActive(confetti, true);
        yield return Wait.Seconds(ConfettiTime);
        _SetActive(confetti, false);
    }

    private IEnumerator Exit()
    {
        _SetActive(loading, true);
        yield return MenuReturn.ToScreen(HandOff.Playtime);
    }

    // ---- the clock -----------------------------------------------------------------------------

    /// <summary>The clock counts down only while answers are up and the quit modal is closed; the back key asks to quit.</summary>
    protected override void OnUpdate()
    {
        isPaused = modal is { ActiveSelf: true };
        if (!isPaused && hasExited && slider != null)
            slider.Value = MathF.Max(minVal, slider.Value - Time.DeltaTime);
        if (Application.BackKeyPressed && loading is not { ActiveSelf: true }) _SetActive(modal, true);
    }

    /// <summary>Runs every 1/maxVal seconds: the last ten seconds tick and shake the clock; at zero the game is over.</summary>
    public void CheckGameOver()
    {
        var left = slider?.Value ?? 0;
        if (left <= TickFrom)
        {
            clockAnimator?.SetBool(IsRunning, true);
            source?.PlayOneShot(tick_sound, 1f);
        }
        if (left <= 0) StartSequence(GameOver());
    }

    // ---- the questions -------------------------------------------------------------------------

    /// <summary>
    /// This game's questions. A question that breaks a content rule (not four answers, not exactly one right, an icon
    /// the app has not) cannot be played and is left out; with none left (an empty or damaged cache, a download
    /// without questions) the game plays the built-in questions.
    /// </summary>
    private static List<QuestionObj> PlayableQuestions()
    {
        var playable = QuestionObj.Playable(QuestionObj.GetQuestions());
        if (playable.Count > 0) return playable;
        Log.Write("The trivia cache holds no questions to play; playing the built-in questions.");
        return QuestionObj.Playable(QuestionObj.GetBuiltInQuestions());
    }

    /// <summary>The next question in <see cref="QuestionOrder"/>, shown again unfaded.</summary>
    private void NextQuestion()
    {
        if (questionCtr >= questionList.Count) return;
        SetClear();
        _SetActive(questionText, true);
        question_fade?.SetBool(IsFaded, false);
        questionCtr = QuestionOrder.Next(questionCtr, questionList.Count);
        StartSequence(SetQuestions());
    }

    /// <summary>The question goes, its copy stays on screen with the answers, and the clock runs.</summary>
    private void RevealAnswers()
    {
        _SetActive(questionText, false);
        if (question_Static != null) question_Static.Content = questionText?.Content ?? "";
        ShowButtons(true);
        ShowIcons(hasIcon);
        hasExited = true;
    }

    /// <summary>Reads the question out once on the game's player, its text as the caption.</summary>
    private void PlayAudio(string audioSource, string caption)
    {
        var clip = Assets.ClipFromFile(new Uri(audioSource).AbsoluteUri, caption);
        if (clip == null || source == null) return;
        source.Clip = clip;
        source.Loop = false;
        source.Volume = 1f;
        source.Play();
    }

    // ---- the answers ---------------------------------------------------------------------------

    /// <summary>A random reaction: a right one names the right-answer overlay, a wrong one the try-again overlay.</summary>
    private void OnPlaySFX(List<SoundClip> list)
    {
        if (list.Count == 0) return;
        var clip = list[Rng.Range(0, list.Count)];
        PlaySFX(clip);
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

    // ---- the score -----------------------------------------------------------------------------

    /// <summary>The score screen's verdict against the best score: its sound, its title, confetti; the score is saved.</summary>
    private TriviaScore.Verdict ShowScore()
    {
        var verdict = TriviaScore.Of(score, Prefs.GetInt(PrefKeys.EarnedScore));
        if (TriviaScore.HasConfetti(verdict)) StartSequence(showConfetti());
        PlaySFX(verdict switch
        {
            TriviaScore.Verdict.NewBest => highScore,
            TriviaScore.Verdict.Low => lowScore,
            _ => gameover,
        });
        SetMessage(0, TriviaScore.Title(verdict));
        SaveScore();
        return verdict;
    }

    private void SetMessage(int index, string text)
    {
        if (index < messages.Length && messages[index] is { } t) t.Content = text;
    }

    private void SaveScore()
    {
        if (score >= Prefs.GetInt(PrefKeys.EarnedScore)) Prefs.SetInt(PrefKeys.EarnedScore, score);
        // Kept on this computer only, for the parents' dashboard: the score of each game, not just the best.
        AnalyticsEvents.CustomEvent(Family.FamilyFigures.QuizScoreEvent, new Dictionary<string, object?> { [Family.FamilyFigures.ScoreParam] = score });
        TriviaAnalytics.GameOver(won: true);
    }

    private int GetScore() => Math.Max(Prefs.GetInt(PrefKeys.EarnedScore), score);

    private void StartFade() => fadeOut?.StartSequence(fadeOut.FadeToClear());

    // ---- display -------------------------------------------------------------------------------

    /// <summary>Stops what the game's player sounds and plays the clip once at full volume.</summary>
    private void PlaySFX(SoundClip? clip) => source?.PlayAlone(clip);

    /// <summary>Shows or hides an object; the quit modal's buttons are wired the first time it shows.</summary>
    private void _SetActive(ScreenObject? go, bool active)
    {
        if (go == null) return;
        go.SetActive(active);
        if (!active || _modalWired || go.Name != Paths.QuitModal) return;
        _modalWired = true;
        Find(Paths.Yes)?.Get<Button>()?.OnClick.Add(() =>
        {
            OnLoadMovies();
            TapButton();
        });
        Find(Paths.No)?.Get<Button>()?.OnClick.Add(TapButton);
    }

    private static void _SetActive(Text? text, bool active) => text?.Owner.SetActive(active);

    private static void _SetActive(Button? button, bool active) => button?.Owner.SetActive(active);

    /// <summary>The answer buttons of the current question's answers; hiding them also clears the question.</summary>
    private void ShowButtons(bool enable)
    {
        var count = CurrentAnswerCount;
        for (var i = 0; i < answers.Count; i++)
        {
            var show = enable && i < count;
            _SetActive(answers[i], show);
            if (show && i < btnAnswer.Count) btnAnswer[i].Color = Color.Black;
        }
        if (!enable && questionText != null) questionText.Content = "";
    }

    /// <summary>The icons and their frames, where the answer names a picture; hiding them also removes the pictures.</summary>
    private void ShowIcons(bool hasIcons)
    {
        var count = CurrentAnswerCount;
        for (var i = 0; i < icon.Count; i++)
        {
            var image = icon[i].Get<Image>();
            var show = hasIcons && i < count && icon[i].Enabled && image?.Picture != null;
            _SetActive(icon[i], show);
            if (i < iconFrame.Count) iconFrame[i].Owner.SetActive(show);
            if (!hasIcons && image != null) image.Picture = null;
        }
    }

    private void EnableButtons(bool enable)
    {
        for (var i = 0; i < answers.Count; i++)
        {
            if (i < btnAnswer.Count) btnAnswer[i].Enabled = enable;
            answers[i].Interactable = enable;
            answers[i].Enabled = enable;
        }
    }

    private void SetClear()
    {
        foreach (var label in btnAnswer) label.Content = "";
        if (questionText != null) questionText.Content = "";
    }

    private void ShowGameElements(bool showElements) => elements?.SetActive(showElements);

    private int CurrentAnswerCount => questionCtr < questionList.Count ? questionList[questionCtr].answers.Count : answers.Count;
}
