using System.Collections;
using System.Globalization;
using Quillmere.Decorations;
using Quillmere.Models.Trivia;
using Quillmere.Platform;
using Quillmere.Platform.Animation;
using Quillmere.Platform.Audio;
using Quillmere.Platform.Core;
using Quillmere.Platform.Timing;
using Quillmere.Platform.UI;
using Quillmere.Shell;
using Paths = Quillmere.Scenes.TriviaScene.Paths;

namespace Quillmere.Trivia;

/// <summary>
/// Runs one game of the quiz: a 3-2-1 countdown, then question after question, each read out and then
/// answered with up to two tries, until the clock that runs while answers are up reaches zero. This part
/// holds the set-up, the game start, the clock, the quit modal and leaving; the presentation of a question
/// and the judging of answers are the other parts.
/// </summary>
public sealed partial class TriviaController : Component
{
    internal const string IsRunning = "isRunning";
    internal const string IsFaded = "isFaded";
    internal const float StartDelay = 2f;
    internal const int CountdownFrom = 3;
    internal const float TickFrom = 10f;

    // Set in the scene.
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
    public ScreenObject? matchScreen;
    public ScreenObject? timeEndScreen;
    public SoundClip? gameover;
    public Text? txtscore;
    public ScreenObject? confetti;
    public Animator? question_fade;
    public ScreenObject? wrongAnsScreen;
    public SoundClip? highScore;
    public SoundClip? lowScore;
    public SoundClip? tick_sound;
    public SoundClip? tap_button;
    public SoundClip? endingBellAudio;
    public ScreenObject? loading;
    public TriviaUI? trivia;
    public FadeInOut? fadeOut;
    public Button? btnClose;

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
    internal char correctAnswer;
    internal bool hasExited;
    internal bool hasIcon;
    internal string message = "";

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

    /// <summary>Starts a game; the content service calls it when the content is ready.</summary>
    public void Run() => StartSequence(Init());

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
        StartSequence(Countdown());
        InvokeRepeating(nameof(CheckGameOver), 0f, 1f / maxVal);
    }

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

    private IEnumerator Countdown()
    {
        for (var t = CountdownFrom; t >= 1; t--)
        {
            if (countdown != null) countdown.Content = t.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(1f);
        }
        _SetActive(countdown, false);
        hasStarted = true;
        ShowGameElements(true);
        StartSequence(SetQuestions());
    }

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

    /// <summary>Leaves for the menu's Playtime tab.</summary>
    public void OnLoadMovies()
    {
        if (_leaving) return;
        _leaving = true;
        StartSequence(Exit());
    }

    private IEnumerator Exit()
    {
        _SetActive(loading, true);
        yield return MenuReturn.ToScreen(HandOff.Playtime);
    }

    public void TapButton() => PlaySFX(tap_button);

    /// <summary>Stops what the game's player sounds and plays the clip once at full volume.</summary>
    private void PlaySFX(SoundClip? clip)
    {
        source?.PlayAlone(clip);
    }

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

    // ---- display -------------------------------------------------------------------------------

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
