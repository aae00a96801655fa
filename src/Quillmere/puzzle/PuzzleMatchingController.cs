using System.Globalization;
using Quillmere.Content;
using Quillmere.Models.Puzzles;
using P = Quillmere.Scenes.PuzzleScene.Paths;

namespace Quillmere.Puzzle;

/// <summary>
/// Runs one game of the picture puzzle: cuts the chosen puzzle's picture into its grid and scrambles the
/// pieces, reads out the question, swaps the two pieces the child taps and locks each one that lands home,
/// counts the time, grants three hints, shows the answer when the picture is whole, and gives the badge
/// that may unlock the next puzzle. Its rules are plain classes: <see cref="PuzzleScramble"/>, <see cref="PieceHome"/>,
/// <see cref="PuzzleClock"/> and <see cref="PuzzleBadges"/>; the next puzzle comes by <see cref="NextPuzzleFetch"/>.
/// </summary>
public sealed class PuzzleMatchingController : Component
{
    // A move: the first piece is seen through while selected; both travel for a second; a piece that lands home
    // rests, one that does not shakes and rests; a move that brings both home sparkles.
    internal const float SelectedAlpha = 0.8f;
    internal const float MoveTime = 1f;
    internal const float HomeRest = 0.7f;
    internal const float ShakeTime = 0.5f;
    internal const float ShakeRest = 0.2f;
    internal static readonly Vector3 ShakeAmount = new(1, 3, 5);
    internal const float SparkleTime = 2.5f;

    // The intro, the clock, the board monitor and its enlarged view, and the hint's preview.
    internal const float IntroPause = 1f;
    internal const float ClockTick = 1f;
    internal const float MonitorDelayMin = 1f;
    internal const float MonitorDelayMax = 5f;
    internal const float MonitorSlideTime = 1f;
    internal static readonly Vector3 MonitorOffscreen = new(-752, -1232, 0);
    internal const string ScaleUp = "scale up";
    internal static readonly Vector3 EnlargedPosition = new(-2, 0, 0);
    internal static readonly Vector3 EnlargedScale = new(0.3f, 0.3f, 0);
    internal static readonly Vector3 ShrunkPosition = new(-7, -4, 0);
    internal const float EnlargeTime = 1f;
    internal const float EnlargedLinger = 3f;
    internal const float ShrunkRest = 0.5f;
    internal const float PreviewShown = 2f;
    internal const float PreviewFadeTime = 3f;

    // The win, in seconds from the last move: the monitor and the clock slide off at once; the white backdrop is
    // laid on the board and fades out; it fades back in under the whole picture and the answer; the game over.
    internal const float WinSlideTime = 1f;
    internal static readonly Vector3 TimerOffscreen = new(0, -1119, 0);
    internal const float WinFadeTime = 3f;
    internal const float BackdropAt = 1f;
    internal const float PictureAt = 2f;
    internal const float GameOverAt = 4.9f;

    // The game over's presentation, step by step.
    internal const float GameOverVolume = 0.8f;
    internal static readonly Vector3 BoardOffscreen = new(337, 1461, 0);
    internal const float BoardDropTime = 0.5f;
    internal const float BoardRest = 1f;
    internal const float MarkersRest = 0.2f;
    internal const float TitleRest = 0.4f;
    internal const float MessageRest = 0.3f;
    internal const float BeforeTime = 0.5f;
    internal const float MarkerLightTime = 0.4f;
    internal const int CountUpSteps = 60;
    internal const float CountUpStep = 0.001f;
    internal const float BadgeRest = 1f;
    internal const float BadgeShineTime = 2.1f;

    /// <summary>Set in the scene: the size of the board the picture is fitted into, in layout units.</summary>
    public Vector2 boardArea = new(1400, 1050);

    // The scene's objects, found at the set-up by the paths of PuzzleScene.Paths.
    private ScreenObject? gameoverScreen;
    private ScreenObject? mainMenuScreen;
    private Text? title;
    private Text? message;
    private Button? buttonNext;
    private Button? buttonReplay;
    /// <summary>The game-over screen's way back to the menu; it comes with Replay, once the badge has been shown.</summary>
    private Button? buttonHome;
    private Image? imagePreview;
    private Text? hintNumber;
    private ScreenObject? boardMonitor;
    private ScreenObject? boardTimer;
    private ScreenObject? nextLoading;
    private ScreenObject? particleEffect;
    private ScreenObject? badgeParticle;
    // Per badge 1 (Tavia), 2 (Pipgorn), 3 (Dashel), 4 (Grimvald), at index badge − 1.
    private readonly ScreenObject?[] activeMarkers = new ScreenObject?[PuzzleBadges.Count];
    private readonly ScreenObject?[] inactiveMarkers = new ScreenObject?[PuzzleBadges.Count];
    private ScreenObject? progressbar;
    private readonly ScreenObject?[] progressSegments = new ScreenObject?[PuzzleBadges.Count];
    private readonly ScreenObject?[] badgeHolders = new ScreenObject?[PuzzleBadges.Count];
    private ScreenObject? p_board;
    private ScreenObject? questionContainer;
    private ScreenObject? answerContainer;
    private ScreenObject? master;
    private ScreenObject? welcomeScreen;
    private Text? timer;
    private Button? buttonHint;

    // The board and the matching.
    internal List<Question> listQuestions = [];
    internal int imageIndex;
    internal Picture? sp1;
    internal float picWidth;
    internal float picHeight;
    /// <summary>Set in the scene: the piece template.</summary>
    public ScreenObject? _puzzlePiecePrefab;
    internal readonly List<Models.Puzzle> arrayPieces = [];
    internal readonly List<int> indexUsed = [];
    internal ScreenObject? firstClick;
    internal ScreenObject? secondClick;
    internal int countMatch;
    internal int matchCounter;
    internal bool hasSolved;
    private ScreenObject? winBackground;
    internal string finalAnswer = "";

    // The sounds: taps, the effect and the game over through sfx; voices, correct and wrong through source.
    private SoundPlayer? sfx;
    private SoundPlayer? source;
    private SoundClip? tapCard;
    private SoundClip? effectSFX;
    private SoundClip? gameOver;
    private SoundClip[] charSFX = [];
    private SoundClip[] answerSFX = [];
    private SoundClip[] correctSFX = [];
    private SoundClip[] wrongSFX = [];

    // The clock (the value it shows next, and the parts it showed last), the hints, and two settings of the scene
    // that no step changes.
    internal int time = 1;
    internal int hour;
    internal int minute;
    internal int second;
    public bool isPaused;
    internal int hintsCount = 3;
    internal int hintsCountDecrementing = 3;
    internal int trial = 1;
    public int badge;
    /// <summary>The hint's preview while it fades; a new hint stops it.</summary>
    private Sequence? _previewFade;

    /// <summary>The scene set-up: sounds, scene objects, the intro, then the board built while the play area is hidden.</summary>
    protected override void OnCreate()
    {
        sfx = Owner.Add<SoundPlayer>();
        tapCard = Assets.Clip(PuzzleResources.TapPieceSound);
        effectSFX = Assets.Clip(PuzzleResources.EffectSound);
        gameOver = Assets.Clip(PuzzleResources.GameOverSound);
        charSFX = AddSFX(PuzzleResources.QuestionVoices);
        answerSFX = AddSFX(PuzzleResources.AnswerVoices);
        correctSFX = AddSFX(PuzzleResources.CorrectSounds);
        wrongSFX = AddSFX(PuzzleResources.WrongSounds);
        source = Owner.Add<SoundPlayer>();

        FindSceneObjects();
        hintNumber?.Content = Whole(hintsCountDecrementing);
        foreach (var hidden in new[] { nextLoading, particleEffect, imagePreview?.Owner, progressbar, p_board, boardMonitor, badgeParticle, gameoverScreen, answerContainer, buttonHint?.Owner })
            hidden?.SetActive(false);
        foreach (var hidden in activeMarkers.Concat(inactiveMarkers).Concat(progressSegments).Concat(badgeHolders))
            hidden?.SetActive(false);

        imageIndex = Prefs.GetInt(PuzzlePrefKeys.ImageIndex);
        buttonHint?.OnClick.Add(ShowHints);
        boardMonitor?.Get<Button>()?.OnClick.Add(() => StartSequence(PuzzleTo(ScaleUp)));

        StartSequence(Welcome());
        GetPuzzleList();
        if (imageIndex < 0 || imageIndex >= listQuestions.Count)
        {
            Log.Write($"There is no puzzle {imageIndex} in a series of {listQuestions.Count}; playing puzzle 0.");
            imageIndex = 0;
        }
        var q = listQuestions[imageIndex];
        BuildBoard(q);
        Scramble();
        // The board, its clock, hint and monitor are readied while the question is read, not when they appear.
        if (mainMenuScreen != null) Assets.PreparePictures(mainMenuScreen);
        finalAnswer = q.GetAnswer();
        var question = q.GetQuestion();
        questionContainer?.Child(P.QuestionText)?.Get<Text>()?.Content = question.Contains('?') ? question : question + "?";
    }

    /// <summary>
    /// A tap on piece <paramref name="p"/>: the first tap selects it, the second swaps the two. Each piece that
    /// lands on its home is locked there; a piece that does not shakes. Taps wait until both have come to rest.
    /// The move that locks the last piece starts the win.
    /// </summary>
    public IEnumerator CheckMatch(ScreenObject p)
    {
        if (firstClick != null && secondClick != null)
        {
            Log.Write("STOP CLICKING!!!!");
            yield break;
        }
        if (firstClick == null)
        {
            sfx?.PlayOneShot(tapCard, 1f);
            firstClick = p;
            p.Get<PuzzlePiece>()?.SetPictureAlpha(SelectedAlpha);
            yield break;
        }
        if (p == firstClick)
        {
            Log.Write("SAME");
            yield break;
        }
        sfx?.PlayOneShot(tapCard, 1f);
        secondClick = p;
        p.Get<PuzzlePiece>()?.SetPictureAlpha(SelectedAlpha);

        var first = firstClick;
        var second = secondClick;
        var toFirst = Plane(second.Position);
        var toSecond = Plane(first.Position);
        first.SetAsLastSibling();
        second.SetAsLastSibling();
        first.Get<PuzzlePiece>()?.SetPictureAlpha(1f);
        second.Get<PuzzlePiece>()?.SetPictureAlpha(1f);

        var matched = Move(first, toFirst, "FIRST", nameof(OnCompleteMatchFirst), nameof(OnCompleteFirst));
        matched |= Move(second, toSecond, "SECOND", nameof(OnCompleteMatchSecond), nameof(OnCompleteSecond));
        Log.Write("Match counter: " + Whole(matchCounter));
        if (matched && matchCounter >= 1)
        {
            if (matchCounter == 2) StartSequence(WaitBeforeShowEffect());
            PlaySFX(RandomClip(correctSFX));
            matchCounter = 0;
        }
        else PlaySFX(RandomClip(wrongSFX));

        if (countMatch == arrayPieces.Count) StartSequence(Win());
    }

    /// <summary>Reads the series from the puzzle cache (built again with the built-in puzzles when it holds too few).</summary>
    public void GetPuzzleList() => listQuestions = PuzzleCache.Load(PuzzleCache.PathInDataFolder);

    /// <summary>Stops whatever <see cref="source"/> plays and plays the clip once.</summary>
    public void PlaySFX(SoundClip? clip) => source?.PlayAlone(clip);

    /// <summary>Every clip of a resource folder, in the order the folder lists them.</summary>
    public static SoundClip[] AddSFX(string location) => Assets.Clips(location);

    public void OnCompleteMatchFirst()
    {
        firstClick?.Get<PieceHighlight>()?.Settle();
        StartSequence(PuzzleWaitSeconds(HomeRest, 1));
    }

    public void OnCompleteMatchSecond()
    {
        secondClick?.Get<PieceHighlight>()?.Settle();
        StartSequence(PuzzleWaitSeconds(HomeRest, 2));
    }

    public void OnCompleteFirst() => Shake(firstClick, nameof(OnCompleteShakeFirst));

    public void OnCompleteSecond() => Shake(secondClick, nameof(OnCompleteShakeSecond));

    public void OnCompleteShakeFirst() => StartSequence(PuzzleWaitSeconds(ShakeRest, 1));

    public void OnCompleteShakeSecond() => StartSequence(PuzzleWaitSeconds(ShakeRest, 2));

    /// <summary>After <paramref name="sec"/> seconds the first (<paramref name="type"/> 1) or the second (2) piece of the move is free again.</summary>
    public IEnumerator PuzzleWaitSeconds(float sec, int type)
    {
        yield return Wait.Seconds(sec);
        if (type == 1) firstClick = null;
        else if (type == 2) secondClick = null;
    }

    /// <summary>A sparkle over the board, with its sound, for a while.</summary>
    public IEnumerator WaitBeforeShowEffect()
    {
        if (particleEffect == null) yield break;
        var sparkle = particleEffect.Clone();
        sparkle.SetActive(true);
        sfx?.PlayOneShot(effectSFX, 1f);
        yield return Wait.Seconds(SparkleTime);
        sparkle.Destroy();
    }

    /// <summary>
    /// The win, from the move that locks the last piece to the game over: the clock stops and the monitor and the
    /// clock slide off; a white backdrop is laid on the board and fades out, then back in under the whole picture,
    /// with a sparkle and the answer; then the game over.
    /// </summary>
    private IEnumerator Win()
    {
        Log.Write("GAME OVER");
        hasSolved = true;
        // The picture is whole: a hint has nothing left to show.
        if (buttonHint != null) buttonHint.Interactable = false;
        // The game-over screen and its badges come some seconds later: they are readied now.
        if (gameoverScreen != null) Assets.PreparePictures(gameoverScreen);
        Assets.PreparePictures(Assets.Sheet(PuzzleResources.BadgeSheet));
        winBackground = new ScreenObject("WinBg");
        if (boardMonitor != null) Tweens.MoveTo(boardMonitor, MonitorOffscreen, WinSlideTime);
        if (boardTimer != null) Tweens.MoveTo(boardTimer, TimerOffscreen, WinSlideTime);
        winBackground.SizeDelta = new Vector2(picWidth, picHeight);
        var backdrop = winBackground.Add<Image>();
        backdrop.Color = Color.White;

        yield return Wait.Seconds(BackdropAt);
        winBackground.SetParent(master, worldPositionStays: false);
        backdrop.CrossFadeAlpha(0f, WinFadeTime, ignoreTimeScale: true);

        yield return Wait.Seconds(PictureAt - BackdropAt);
        backdrop.CrossFadeAlpha(1f, WinFadeTime, ignoreTimeScale: true);
        StartSequence(WaitBeforeShowEffect());
        ShowHintForImage();
        ShowAnswer();

        yield return Wait.Seconds(GameOverAt - PictureAt);
        GameOver();
    }

    /// <summary>The answer under the picture, and spoken.</summary>
    public void ShowAnswer()
    {
        answerContainer?.Child(P.AnswerText)?.Get<Text>()?.Content = finalAnswer;
        answerContainer?.SetActive(true);
        PlaySFX(imageIndex >= PuzzlePictures.BuiltInCount
            ? LoadSound(listQuestions[imageIndex].GetAnswerAudioPath(), Sentence(finalAnswer, '!'))
            : ClipAt(answerSFX, imageIndex));
    }

    /// <summary>
    /// The board monitor's enlarged view: a copy grows to the middle, stays a while and shrinks away, while the
    /// monitor itself is hidden; any other direction only leaves the copy in its place.
    /// </summary>
    public IEnumerator PuzzleTo(string direction)
    {
        var parent = mainMenuScreen?.Child(P.Monitor);
        if (boardMonitor == null || parent == null) yield break;
        var view = boardMonitor.Clone(parent);
        if (view.Get<Button>() is { } button) button.Enabled = false;
        boardMonitor.SetActive(false);
        if (direction != ScaleUp) yield break;
        Tweens.MoveTo(view, EnlargedPosition, EnlargeTime);
        Tweens.ScaleTo(view, EnlargedScale, EnlargeTime);
        yield return Wait.Seconds(EnlargedLinger);
        Tweens.MoveTo(view, ShrunkPosition, EnlargeTime);
        Tweens.ScaleTo(view, Vector3.Zero, EnlargeTime);
        yield return Wait.Seconds(ShrunkRest);
        boardMonitor.SetActive(true);
        view.Destroy();
    }

    /// <summary>The intro: the question is read out while the play area is hidden; then play and the clock start.</summary>
    public IEnumerator Welcome()
    {
        master?.SetActive(false);
        yield return Wait.Seconds(IntroPause);
        PlaySFX(imageIndex < PuzzlePictures.BuiltInCount
            ? ClipAt(charSFX, imageIndex)
            : LoadSound(listQuestions[imageIndex].GetAudioPath(), Sentence(listQuestions[imageIndex].GetQuestion(), '?')));
        yield return Wait.Until(() => source is not { IsPlaying: true });
        welcomeScreen?.SetActive(false);
        master?.SetActive(true);
        // Nothing else ever shows the hint button, and the game counts its hints: it comes with the board.
        buttonHint?.Owner.SetActive(true);
        InvokeRepeating(nameof(Timer), 0f, ClockTick);
        StartSequence(ShowMonitor(Rng.Range(MonitorDelayMin, MonitorDelayMax)));
    }

    /// <summary>One tick of the clock, once a second until the board is solved.</summary>
    public void Timer()
    {
        if (time < 1 || hasSolved || isPaused)
        {
            CancelInvoke(nameof(Timer));
            return;
        }
        (hour, minute, second) = PuzzleClock.Parts(time);
        timer?.Content = PuzzleClock.Texts[time];
        time++;
    }

    /// <summary>Brings the board monitor in from below, with the whole picture on its screen.</summary>
    public IEnumerator ShowMonitor(float delay)
    {
        yield return Wait.Seconds(delay);
        // A board solved before the monitor came keeps it away: it has slid off already.
        if (boardMonitor == null || hasSolved) yield break;
        if (boardMonitor.Child(P.MonitorPicture)?.Get<Image>() is { } screen) screen.Picture = sp1;
        boardMonitor.SetActive(true);
        Tweens.MoveFrom(boardMonitor, MonitorOffscreen, MonitorSlideTime);
    }

    /// <summary>A hint: the whole picture over the board for a moment; three per game, none once the board is solved.</summary>
    public void ShowHints()
    {
        if (hasSolved) return;
        if (trial <= hintsCount)
        {
            hintsCountDecrementing--;
            hintNumber?.Content = Whole(hintsCountDecrementing);
            ShowHintForImage();
            trial++;
        }
        if (trial > hintsCount && buttonHint != null) buttonHint.Interactable = false;
        Log.Write("Hint " + Whole(trial));
    }

    /// <summary>Lays the whole picture over the board; a preview still fading starts again at full strength.</summary>
    public void ShowHintForImage()
    {
        if (imagePreview == null) return;
        imagePreview.Owner.SizeDelta = new Vector2(picWidth, picHeight);
        imagePreview.Picture = sp1;
        StopSequence(_previewFade);
        Tweens.KillAll(imagePreview.Owner);
        imagePreview.FadeAlpha = 1f;
        _previewFade = StartSequence(FadePreviewImage(imagePreview));
    }

    public IEnumerator FadePreviewImage(Image img1)
    {
        imagePreview?.Owner.SetActive(true);
        yield return Wait.Seconds(PreviewShown);
        img1.CrossFadeAlpha(0f, PreviewFadeTime);
        yield return Wait.Seconds(PreviewFadeTime);
        img1.Owner.SetActive(false);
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

        if (PuzzleBadges.Replaces(q.BadgeValue, earned))
        {
            q.SetBadge(Whole(earned));
            if (PuzzleBadges.Unlocks(earned) && !IsLast(i)) listQuestions[i + 1].SetIsUnlock(true);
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
        yield return Wait.Seconds(BoardRest);
        for (var k = PuzzleBadges.Count; k >= 1; k--) inactiveMarkers[k - 1]?.SetActive(true);
        yield return Wait.Seconds(MarkersRest);
        title?.Owner.SetActive(true);
        yield return Wait.Seconds(TitleRest);
        message?.Owner.SetActive(true);
        yield return Wait.Seconds(MessageRest);
        yield return Wait.Seconds(BeforeTime);
        Find(P.GameOverTimerLabel)?.Get<Text>()?.Content = "Your time:";
        for (var k = PuzzleBadges.Count; k >= 1; k--)
        {
            if (!PuzzleBadges.Lights(b, k)) continue;
            sfx?.PlayOneShot(effectSFX, 1f);
            activeMarkers[k - 1]?.SetActive(true);
            yield return Wait.Seconds(MarkerLightTime);
        }

        var shown = Find(P.GameOverTimerText)?.Get<Text>();
        for (var j = 0; j <= CountUpSteps; j++)
        {
            shown?.Content = PuzzleClock.CountUp(j, hour, minute, second);
            yield return Wait.Seconds(CountUpStep);
        }

        var holder = badgeHolders[b - 1];
        if (holder?.Get<Image>() is { } picture) picture.Picture = Assets.Sheet(PuzzleResources.BadgeSheet).ElementAtOrDefault(PuzzleBadges.PictureIndex(b));
        holder?.SetActive(true);
        yield return Wait.Seconds(BadgeRest);
        sfx?.PlayOneShot(effectSFX, 1f);
        badgeParticle?.SetActive(true);
        yield return Wait.Seconds(BadgeShineTime);
        buttonReplay?.Owner.SetActive(true);
        buttonHome?.Owner.SetActive(true);
        nextLoading?.SetActive(true);
        StartSequence(GetNextPuzzle(listQuestions[^1].GetId(), badge));
    }

    /// <summary>Grows the series after the game; Next shows when the puzzle after this one is open and the badge was good enough.</summary>
    public IEnumerator GetNextPuzzle(float currentId, string badge)
    {
        yield return NextPuzzleFetch.Run(listQuestions, PuzzleCache.PathInDataFolder, currentId);
        nextLoading?.SetActive(false);
        var next = !IsLast(imageIndex) && listQuestions[imageIndex + 1].GetIsUnlock()
            && PuzzleBadges.Unlocks(int.Parse(badge, CultureInfo.InvariantCulture));
        buttonNext?.Owner.SetActive(next);
    }

    private void FindSceneObjects()
    {
        gameoverScreen = Need(P.GameOver);
        mainMenuScreen = Need(P.MainGame);
        title = Need<Text>(P.Title);
        message = Need<Text>(P.Message);
        buttonNext = Need(P.Next)?.Get<Button>();
        buttonReplay = Need(P.Replay)?.Get<Button>();
        buttonHome = Need(P.Home)?.Get<Button>();
        imagePreview = Need(P.ImagePreview)?.Get<Image>();
        hintNumber = Need<Text>(P.HintNumber);
        boardMonitor = NeedChild(mainMenuScreen, P.MonitorBoard);
        boardTimer = NeedChild(mainMenuScreen, P.BoardTimer);
        nextLoading = Need(P.NextLoading);
        particleEffect = Need(P.Sparkle);
        badgeParticle = Need(P.BadgeGlow);
        for (var k = 1; k <= PuzzleBadges.Count; k++)
        {
            activeMarkers[k - 1] = Need(P.ActiveMarker(k));
            inactiveMarkers[k - 1] = Need(P.InactiveMarker(k));
            progressSegments[k - 1] = Need(P.ProgressSegment(k));
            badgeHolders[k - 1] = Need(P.BadgePicture(k));
        }
        progressbar = Need(P.ProgressBar);
        p_board = Need(P.BadgeBoard);
        questionContainer = Need(P.QuestionBubble);
        answerContainer = NeedChild(mainMenuScreen, P.Answer);
        master = Need(P.Play);
        welcomeScreen = Need(P.Welcome);
        timer = Need<Text>(P.Clock);
        buttonHint = Need(P.Hint)?.Get<Button>();
    }

    /// <summary>
    /// Cuts the picture into rows × columns pieces, column by column, so the piece in column x and row y
    /// (row 0 at the bottom) is named x · rows + y; each piece's place now is its home. The picture is fitted
    /// into the board, so pictures of any size fill the same board.
    /// </summary>
    private void BuildBoard(Question q)
    {
        sp1 = PuzzlePictures.Of(q, imageIndex);
        var size = sp1 == null ? boardArea : new Vector2(sp1.Width, sp1.Height);
        var fit = Math.Min(boardArea.X / size.X, boardArea.Y / size.Y);
        picWidth = size.X * fit;
        picHeight = size.Y * fit;
        PuzzleGrid.TryRead(q.GetGridRow(), q.GetGridColumn(), out var rows, out var columns);
        var pieceWidth = picWidth / columns;
        var pieceHeight = picHeight / rows;
        if (_puzzlePiecePrefab == null || master == null) return;
        var n = 0;
        for (var x = 0; x < columns; x++)
            for (var y = 0; y < rows; y++)
            {
                var piece = _puzzlePiecePrefab.Clone(master);
                piece.SetActive(true);
                piece.Get<PuzzlePiece>()?.InitializePiece(Whole(n), sp1, this, pieceWidth, pieceHeight, x, y, columns, rows);
                arrayPieces.Add(new Models.Puzzle(piece));
                n++;
            }
    }

    /// <summary>
    /// Swaps the pieces in the scramble's pairs. With an odd count one piece finds no partner: it stays home,
    /// locked and counted, so the board can still be solved.
    /// </summary>
    private void Scramble()
    {
        foreach (var (i, r) in PuzzleScramble.Pairs(arrayPieces.Count, indexUsed, Rng.Range))
        {
            var a = arrayPieces[i].GetScreenObject();
            if (r < 0)
            {
                a.Get<PuzzlePiece>()?.Lock();
                countMatch++;
                continue;
            }
            var b = arrayPieces[r].GetScreenObject();
            var (pa, pb) = (a.LocalPosition, b.LocalPosition);
            a.LocalPosition = new Vector3(pb.X, pb.Y, 0);
            b.LocalPosition = new Vector3(pa.X, pa.Y, 0);
        }
    }

    /// <summary>Moves a piece to where the other stood; true when that is its home, and then it is locked.</summary>
    private bool Move(ScreenObject piece, Vector3 to, string which, string onHome, string onElsewhere)
    {
        var home = PieceHome.Is(arrayPieces[int.Parse(piece.Name, CultureInfo.InvariantCulture)].GetPosition(), new Vector2(to.X, to.Y),
            Owner.Scene?.LayoutUnitsPerWorldUnit ?? 1f);
        Log.Write(home ? "MATCH " + which : "NOT MATCH " + which);
        Tweens.MoveTo(piece, to, MoveTime).OnComplete(this, home ? onHome : onElsewhere);
        if (!home) return false;
        piece.Get<PuzzlePiece>()?.Lock();
        countMatch++;
        matchCounter++;
        return true;
    }

    /// <summary>The move's own small shake, and the piece's wobble and red flush over the same half second, which a child sees.</summary>
    private void Shake(ScreenObject? piece, string onComplete)
    {
        if (piece == null) return;
        Tweens.ShakePosition(piece, ShakeAmount, ShakeTime).IgnoringTimeScale().OnComplete(this, onComplete);
        piece.Get<PieceHighlight>()?.Wrong();
    }

    private bool IsLast(int i) => i >= listQuestions.Count - 1;

    private static Vector3 Plane(Vector3 p) => new(p.X, p.Y, 0);

    private static SoundClip? RandomClip(SoundClip[] clips) => clips.Length == 0 ? null : clips[Rng.Range(0, clips.Length)];

    /// <summary>Clip <paramref name="index"/> of a folder; none when the folder holds fewer.</summary>
    private static SoundClip? ClipAt(SoundClip[] clips, int index) => index >= 0 && index < clips.Length ? clips[index] : null;

    /// <summary>A spoken line of the data folder with its caption; none when there is no path or the file cannot be read.</summary>
    private static SoundClip? LoadSound(string? path, string caption) =>
        string.IsNullOrEmpty(path) ? null : Assets.ClipFromFile(path, caption);

    /// <summary>A line as it is spoken: the text and its closing mark, unless it has one ("Who bakes the pie" → "…pie?").</summary>
    private static string Sentence(string text, char mark) => text.Length > 0 && char.IsPunctuation(text[^1]) ? text : text + mark;

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}
