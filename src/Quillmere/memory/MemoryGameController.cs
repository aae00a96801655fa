using MemoryScreenUI = Quillmere.Models.Enum.MemoryScreenUI;
using P = Quillmere.Scenes.MemoryScene.Paths;

namespace Quillmere.Memory;

/// <summary>
/// Runs the whole memory game: finds its screens, deals six shuffled pairs face down, takes the card clicks, judges
/// each pair a second after its second card, keeps the score that is also the clock, and animates flips, found pairs,
/// misses and the win. Its rules are plain classes: <see cref="MemoryDeal"/>, <see cref="ScoreClock"/> and
/// <see cref="MemoryScore"/>. Positions are world positions.
/// </summary>
public sealed class MemoryGameController : Component
{
    private const string GameName = "Memory Game";

    // A turn, from the click on the second card: judged after a second; a found pair's praise a moment after its sound.
    internal const float JudgeDelay = 1f;
    internal const float PraiseDelay = 0.2f;
    internal const float PraiseVolume = 1.5f;
    /// <summary>From the score running out to the game-over screen.</summary>
    internal const float GameOverDelay = 2f;

    // A card turns face up with a half turn and shows its face as it passes edge-on.
    internal const float FlipTime = 1f;
    internal const float FaceDelay = 0.12f;
    internal static readonly Vector3 FaceUpRotation = new(0, 180, 0);

    // A found pair flies out to the sides, growing, then shrinks back while it fades.
    internal const float FlightTime = 1.5f;
    internal const float FlyOutX = 20f;
    internal const float FlyOutY = 0.01f;
    internal const float GrowPerFrame = 0.007f;
    internal const float ShrinkTime = 1f;
    internal const float FadePerStep = 0.03f;

    // A missed pair shakes under two rising minus scores, then turns back.
    internal const float MinusRise = 20f;
    internal const float MinusRiseTime = 1f;
    internal const float MinusRiseTimeSecond = 1.5f;
    internal const float ShakeTime = 1f;
    internal static readonly Vector3 ShakeAmount = new(1, 1, 20);
    internal const float TurnBackTime = 1f;
    internal static readonly Vector3 FirstRestRotation = new(0, 1, 0);
    internal static readonly Vector3 SecondRestRotation = Vector3.Zero;

    // The win: a pause, every card spun in turn with its back flashing, a last look, then the game over (5.4 s in all).
    internal const float WinPause = 1f;
    internal const float WinSpinTime = 1f;
    internal static readonly Vector3 WinSpin = new(360, 0, 0);
    internal const float BackFlashTime = 0.1f;
    internal const float WinSpinGap = 0.2f;
    internal const float WinLinger = 2f;

    // The board and its screens.
    private readonly List<ScreenObject?> _canvasList = [];
    private ScreenObject? _modal;
    internal Button[] cards = [];
    internal readonly List<string> tagList = MemoryDeal.Labels();
    /// <summary>Set in the scene: the confetti of the win.</summary>
    public ScreenObject? confettiAsset;
    internal float point = ScoreClock.Start;
    internal Picture? backCardImg;
    internal Picture?[] randomSprites = new Picture?[MemoryDeal.PairCount];
    private SoundPlayer? audioSource;
    private ScreenObject? _loading;

    // The play: the turn, the counters, the score's text, and the game-over screen's title and message (set in the scene).
    internal int clickCtr;
    internal Button? firstCardBtn;
    internal Button? secondCardBtn;
    internal int correct;
    internal int wrong;
    private Text? correctText;
    private Text? wrongText;
    private Text? pointVal;
    public Text? titleText;
    public Text? messageText;

    // Set in the scene: the sounds, and the game-over screen's score lines.
    public SoundClip? cardOpenSound;
    public SoundClip? cardMatchSound;
    public SoundClip? gameOverSound;
    public SoundClip? gameOverFailSound;
    public Text? yourScoreVal;
    public Text? highScoreVal;
    public SoundClip[] correctSounds = [];
    public SoundClip[] wrongSounds = [];
    public SoundClip? tap_button;
    internal bool pauseScore;

    // The animations.
    private Text? minusScoreText;
    private Text? minusScoreText2;
    internal Vector3 cardOnePosition;
    internal Vector3 cardTwoPosition;
    /// <summary>Set when the win starts or the score runs out; only the first ending shows the game-over screen.</summary>
    internal bool gameEnded;
    /// <summary>The score's text shown last, and its whole number: the clock runs many times a frame.</summary>
    private int _shownPoints;
    private string? _shownPointsText;

    /// <summary>Scene set-up and the deal, once, when the controller first is live.</summary>
    protected override void OnCreate()
    {
        confettiAsset?.SetActive(false);
        LoadCanvas();
        _loading = Need(P.Loading);
        pointVal = Need<Text>(P.Points);
        minusScoreText = Need<Text>(P.MinusScore);
        minusScoreText2 = Need<Text>(P.MinusScore2);
        minusScoreText?.Owner.SetActive(false);
        minusScoreText2?.Owner.SetActive(false);
        correctText = Need<Text>(P.Correct);
        wrongText = Need<Text>(P.Wrong);
        ShowCount(correctText, correct);
        ShowCount(wrongText, wrong);
        backCardImg = Assets.Picture(MemoryResources.CardSheet);
        audioSource = Get<SoundPlayer>();
        AssignTags();
        InvokeRepeating(nameof(GameTimer), 0f, ScoreClock.Period);
        ShowModalLoading(false);
    }

    protected override void OnUpdate()
    {
        if (Application.BackKeyPressed) _modal?.SetActive(true);
    }

    // ---- the board and the deal ------------------------------------------------------------------

    public void LoadCanvas()
    {
        _canvasList.Add(Need(P.GamePlay));
        _canvasList.Add(Need(P.GameOver));
        _modal = Need(P.ExitConfirmation);
        _modal?.SetActive(false);
        ShowScreen(MemoryScreenUI.GamePlayUI);
    }

    public void ShowScreen(MemoryScreenUI canvasEnum)
    {
        foreach (var screen in _canvasList) screen?.SetActive(false);
        var index = (int)canvasEnum;
        if (index >= 0 && index < _canvasList.Count) _canvasList[index]?.SetActive(true);
    }

    public void ShowModalLoading(bool show) => _loading?.SetActive(show);

    /// <summary>The deal: a label on each card, and the six faces of this game.</summary>
    public void AssignTags()
    {
        cards = Need(P.Cards)?.GetAllInChildren<Button>().ToArray() ?? [];
        if (cards.Length != tagList.Count)
            Log.Write($"The memory board has {cards.Length} cards for {tagList.Count} labels; dealing what fits.");
        RandomizeArray(tagList);
        randomSprites = RandomSprites();
        for (var i = 0; i < tagList.Count && i < cards.Length; i++) cards[i].Owner.Tag = tagList[i];
    }

    public List<string> RandomizeArray(List<string> arr)
    {
        MemoryDeal.Shuffle(arr, Rng.Range);
        return arr;
    }

    /// <summary>Five shuffled heroes with a shuffled villain in place 2 (the face of label "2").</summary>
    public Picture?[] RandomSprites()
    {
        var heroes = Assets.Sheet(MemoryResources.Heroes).ToList();
        var villains = Assets.Sheet(MemoryResources.Villains).ToList();
        MemoryDeal.Shuffle(heroes, Rng.Range);
        MemoryDeal.Shuffle(villains, Rng.Range);
        if (heroes.Count < MemoryDeal.PairCount)
            Log.Write($"'{MemoryResources.Heroes}' holds {heroes.Count} pictures for {MemoryDeal.PairCount} pairs; the rest show no face.");
        if (villains.Count < 2)
            Log.Write($"'{MemoryResources.Villains}' holds {villains.Count} pictures where the deal takes the second; using what there is.");
        return MemoryDeal.Faces(heroes, villains);
    }

    /// <summary>The face of a card: the picture of its pair label; the back when the label names none.</summary>
    internal Picture? FaceOf(Button card) =>
        MemoryDeal.FaceIndex(card.Owner.Tag) is var k and >= 0 && randomSprites[k] is { } face ? face : backCardImg;

    // ---- the play ----------------------------------------------------------------------------------

    public void OnButtonClick(Button btn)
    {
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
            point = MemoryScore.AfterMiss(point);
            ShowPoints();
        }
    }

    /// <summary>The score clock: runs down while the child chooses; at 0 the game is over.</summary>
    public void GameTimer()
    {
        if (ScoreClock.HasRunOut(point))
        {
            gameEnded = true;
            if (pointVal != null) pointVal.Content = "0";
            PlayOneShot(gameOverFailSound);
            CancelInvoke(nameof(GameTimer));
            StartSequence(showGameOverScreen());
        }
        else if (!pauseScore)
        {
            point = ScoreClock.Tick(point);
            ShowPoints();
        }
    }

    private IEnumerator showGameOverScreen()
    {
        yield return Wait.Seconds(GameOverDelay);
        ShowScreen(MemoryScreenUI.GameOverUI);
        BestScore();
    }

    /// <summary>Fills the game-over texts and keeps a new best (<see cref="MemoryScore.GameOver"/>).</summary>
    public void BestScore()
    {
        var stored = Prefs.GetString(MemoryScore.BestScoreKey, "");
        var outcome = MemoryScore.GameOver(point, stored);
        if (outcome.StoredUnreadable)
            Log.Write($"The stored memory best score '{stored}' is not a number; counting it as no best yet.");
        titleText?.Content = outcome.Title;
        yourScoreVal?.Content = outcome.Score;
        if (outcome.Message != null) messageText?.Content = outcome.Message;
        if (outcome.HighScore != null) highScoreVal?.Content = outcome.HighScore;
        if (outcome.Keep != null)
        {
            Prefs.SetString(MemoryScore.BestScoreKey, outcome.Keep);
            Prefs.Save();
        }
        AnalyticsReport.Send("GameOver",
            new Dictionary<string, object?> { ["Game"] = "Memory", ["TouchCount"] = 0, ["DidHeWin"] = outcome.Won },
            "Game Over", GameName, outcome.Won ? "Won" : "Lost");
    }

    private IEnumerator WaitBeforeExit()
    {
        ShowModalLoading(true);
        yield return MenuReturn.ToScreen(HandOff.Playtime);
    }

    /// <summary>The tap sound for buttons: it cuts whatever the game's player still sounds.</summary>
    private void PlaySFX(SoundClip? clip) => audioSource?.PlayAlone(clip);

    // ---- turning a card ------------------------------------------------------------------------------

    /// <summary>A half turn about the vertical axis; the face shows as the card passes edge-on.</summary>
    private void TurnFaceUp(Button card)
    {
        Tweens.RotateTo(card.Owner, FaceUpRotation, FlipTime);
        StartSequence(SetCardFace(card, FaceOf(card)));
        PlayOneShot(cardOpenSound);
    }

    public IEnumerator SetCardFace(Button button, Picture? sprite)
    {
        yield return Wait.Seconds(FaceDelay);
        SetPicture(button, sprite);
    }

    public IEnumerator SetCardFaceBack(Button button, Picture? sprite)
    {
        yield return Wait.Seconds(FaceDelay);
        SetPicture(button, backCardImg);
        yield return Wait.Seconds(BackFlashTime);
        SetPicture(button, sprite);
    }

    // ---- a found pair ----------------------------------------------------------------------------------

    private void StartMatchAnimation()
    {
        var one = firstCardBtn!.Owner;
        var two = secondCardBtn!.Owner;
        one.SetAsLastSibling();
        two.SetAsLastSibling();
        cardOnePosition = one.Position;
        cardTwoPosition = two.Position;
        Tweens.MoveTo(one, new Vector3(-FlyOutX, FlyOutY, cardOnePosition.Z), FlightTime)
            .OnUpdate(this, nameof(OnUpdateCardMove)).OnComplete(this, nameof(OnCompleteCardMove));
        Tweens.MoveTo(two, new Vector3(FlyOutX, FlyOutY, cardTwoPosition.Z), FlightTime)
            .OnUpdate(this, nameof(OnUpdateCardMoveSecond)).OnComplete(this, nameof(OnCompleteCardMoveSecond));
    }

    public void OnUpdateCardMove() => Grow(firstCardBtn);

    public void OnUpdateCardMoveSecond() => Grow(secondCardBtn);

    public void OnCompleteCardMove() => ShrinkAndFade(firstCardBtn);

    public void OnCompleteCardMoveSecond() => ShrinkAndFade(secondCardBtn);

    /// <summary>Both shrink tweens run this step, so each card loses twice the step per frame.</summary>
    public void OnUpdateCardFadeOut()
    {
        Fade(firstCardBtn);
        Fade(secondCardBtn);
    }

    /// <summary>The turn end of a found pair; the second shrink tween's run finds nothing left to do.</summary>
    public void OnCompleteCardFadeOut()
    {
        if (firstCardBtn != null) firstCardBtn.Owner.Position = cardOnePosition;
        if (secondCardBtn != null) secondCardBtn.Owner.Position = cardTwoPosition;
        pauseScore = false;
        firstCardBtn = secondCardBtn = null;
        if (correct != MemoryDeal.PairCount || gameEnded) return;
        gameEnded = true;
        CancelInvoke(nameof(GameTimer));
        StartSequence(showConfetti());
    }

    private static void Grow(Button? card)
    {
        if (card == null) return;
        var s = card.Owner.LocalScale;
        card.Owner.LocalScale = new Vector3(s.X + GrowPerFrame, s.Y + GrowPerFrame, 1);
    }

    private void ShrinkAndFade(Button? card)
    {
        if (card == null) return;
        Tweens.ScaleTo(card.Owner, Vector3.One, ShrinkTime)
            .OnUpdate(this, nameof(OnUpdateCardFadeOut)).OnComplete(this, nameof(OnCompleteCardFadeOut));
    }

    private static void Fade(Button? card)
    {
        if (card?.Get<Image>() is not { } img) return;
        img.Color = Color.White.WithAlpha(img.Color.A - FadePerStep);
    }

    /// <summary>A found card stays on the board, invisible and deaf to taps.</summary>
    private static void SetFound(Button card) => card.Interactable = false;

    // ---- a missed pair ---------------------------------------------------------------------------------

    private void StartMismatchAnimation()
    {
        var one = firstCardBtn!.Owner;
        var two = secondCardBtn!.Owner;
        var red = (minusScoreText ?? minusScoreText2)?.Color ?? Color.White;
        ShowMinusScore(minusScoreText, one, red);
        ShowMinusScore(minusScoreText2, two, red);
        RaiseMinusScore(minusScoreText, MinusRiseTime)?
            .OnUpdate(this, nameof(OnUpdateMoveMinusScore)).OnComplete(this, nameof(OnCompleteMoveMinusScore));
        RaiseMinusScore(minusScoreText2, MinusRiseTimeSecond);
        Tweens.ShakeRotation(one, ShakeAmount, ShakeTime).OnComplete(this, nameof(OnCompleteShakeCardWrong));
        Tweens.ShakeRotation(two, ShakeAmount, ShakeTime);
    }

    /// <summary>Both labels take the first one's red, fully opaque again after the last miss faded them.</summary>
    private static void ShowMinusScore(Text? label, ScreenObject over, Color red)
    {
        if (label == null) return;
        label.Owner.Position = over.Position;
        label.Owner.SetActive(true);
        label.Color = red.WithAlpha(1f);
    }

    private static Tween? RaiseMinusScore(Text? label, float time) =>
        label == null ? null : Tweens.MoveTo(label.Owner, label.Owner.Position + new Vector3(0, MinusRise, 0), time);

    /// <summary>The second label follows the first one's colour, a step fainter.</summary>
    public void OnUpdateMoveMinusScore()
    {
        if (minusScoreText == null) return;
        var c = minusScoreText.Color;
        minusScoreText.Color = c.WithAlpha(c.A - FadePerStep);
        var c2 = minusScoreText.Color;
        if (minusScoreText2 != null) minusScoreText2.Color = c2.WithAlpha(c2.A - FadePerStep);
    }

    public void OnCompleteMoveMinusScore()
    {
        minusScoreText?.Owner.SetActive(false);
        minusScoreText2?.Owner.SetActive(false);
    }

    /// <summary>The turn end of a missed pair: clicks are taken again while both cards turn back.</summary>
    public void OnCompleteShakeCardWrong()
    {
        Tweens.RotateTo(firstCardBtn!.Owner, FirstRestRotation, TurnBackTime);
        Tweens.RotateTo(secondCardBtn!.Owner, SecondRestRotation, TurnBackTime);
        StartSequence(SetCardFace(firstCardBtn, backCardImg));
        StartSequence(SetCardFace(secondCardBtn, backCardImg));
        pauseScore = false;
        firstCardBtn = secondCardBtn = null;
    }

    // ---- the win -----------------------------------------------------------------------------------------

    /// <summary>Confetti, every card shown again and spun in turn, then the game-over screen (5.4 s in all).</summary>
    public IEnumerator showConfetti()
    {
        confettiAsset?.SetActive(true);
        PlayOneShot(gameOverSound);
        foreach (var card in cards)
            if (card.Get<Image>() is { } img) img.Color = Color.White;
        yield return Wait.Seconds(WinPause);
        foreach (var card in cards)
        {
            Tweens.RotateBy(card.Owner, WinSpin, WinSpinTime);
            StartSequence(SetCardFaceBack(card, card.Get<Image>()?.Picture));
            yield return Wait.Seconds(WinSpinGap);
        }
        yield return Wait.Seconds(WinLinger);
        confettiAsset?.SetActive(false);
        ShowScreen(MemoryScreenUI.GameOverUI);
        BestScore();
    }

    // ---- helpers -------------------------------------------------------------------------------------------

    private static void ShowCount(Text? text, int count) => text?.Content = count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void PlayOneShot(SoundClip? clip, float volumeScale = 1f) => audioSource?.PlayOneShot(clip, volumeScale);

    private static SoundClip? RandomClip(SoundClip[] clips) => clips.Length == 0 ? null : clips[Rng.Range(0, clips.Length)];

    private static void SetPicture(Button button, Picture? picture)
    {
        if (button.Get<Image>() is { } img) img.Picture = picture;
    }

    /// <summary>The clock runs many times a frame: the text changes only when the whole number it shows does.</summary>
    private void ShowPoints()
    {
        var whole = ScoreClock.Whole(point);
        if (pointVal == null || (whole == _shownPoints && ReferenceEquals(pointVal.Content, _shownPointsText))) return;
        _shownPoints = whole;
        _shownPointsText = ScoreClock.Text(point);
        pointVal.Content = _shownPointsText;
    }
}
