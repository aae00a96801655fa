using System.Globalization;
using System.Numerics;
using Quillmere.Content;
using Quillmere.Models.Puzzles;
using Quillmere.Platform;
using Quillmere.Platform.Audio;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Puzzle;

/// <summary>
/// Runs one game of the picture puzzle: cuts the chosen puzzle's picture into its grid and scrambles the
/// pieces, reads out the question, swaps the two pieces the child taps and locks each one that lands home,
/// counts the time, grants three hints, shows the answer when the picture is whole, and gives the badge
/// that may unlock the next puzzle. This part holds the set-up and the board.
/// </summary>
public sealed partial class PuzzleMatchingController : Component
{
    /// <summary>Set in the scene: the piece template, and two settings no step changes.</summary>
    public ScreenObject? _puzzlePiecePrefab;
    public bool isPaused;
    public int badge;

    /// <summary>Set in the scene: the size of the board the picture is fitted into, in layout units.</summary>
    public Vector2 boardArea = new(1400, 1050);

    private ScreenObject? gameoverScreen;
    private ScreenObject? mainMenuScreen;
    private Text? title;
    private Text? message;
    private Button? buttonNext;
    private Button? buttonReplay;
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
    private readonly ScreenObject?[] progressSegments = new ScreenObject?[PuzzleBadges.Count];
    private readonly ScreenObject?[] badgeHolders = new ScreenObject?[PuzzleBadges.Count];
    private ScreenObject? progressbar;
    private ScreenObject? p_board;
    private ScreenObject? questionContainer;
    private ScreenObject? answerContainer;
    private ScreenObject? master;
    private ScreenObject? welcomeScreen;
    private Text? timer;
    private Button? buttonHint;
    /// <summary>The game-over screen's way back to the menu; it comes with Replay, once the badge has been shown.</summary>
    private Button? buttonHome;

    internal List<Question> listQuestions = [];
    internal int imageIndex;
    internal Picture? sp1;
    internal float picWidth;
    internal float picHeight;
    internal readonly List<Models.Puzzle> arrayPieces = [];
    internal readonly List<int> indexUsed = [];

    private SoundPlayer? sfx;
    private SoundPlayer? source;
    private SoundClip? tapCard;
    private SoundClip? effectSFX;
    private SoundClip? gameOver;
    private SoundClip[] charSFX = [];
    private SoundClip[] answerSFX = [];
    private SoundClip[] correctSFX = [];
    private SoundClip[] wrongSFX = [];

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
        questionContainer?.Child("Question")?.Get<Text>()?.Content = question.Contains('?') ? question : question + "?";
    }

    /// <summary>Reads the series from the puzzle cache (built again with the built-in puzzles when it holds too few).</summary>
    public void GetPuzzleList() => listQuestions = PuzzleCache.Load(PuzzleCache.PathInDataFolder);

    /// <summary>Every clip of a resource folder, in the order the folder lists them.</summary>
    public static SoundClip[] AddSFX(string location) => Assets.Clips(location);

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
    /// Swaps the pieces in random disjoint pairs, so that every piece stands on another's home. With an odd
    /// count one piece finds no partner: it stays home, locked and counted, so the board can still be solved.
    /// </summary>
    private void Scramble()
    {
        indexUsed.Clear();
        for (var i = 0; i < arrayPieces.Count; i++)
        {
            if (indexUsed.Contains(i)) continue;
            indexUsed.Add(i);
            var r = GetRandomNumber(0);
            if (r < 0)
            {
                Lock(arrayPieces[i].GetScreenObject());
                countMatch++;
                continue;
            }
            indexUsed.Add(r);
            var a = arrayPieces[i].GetScreenObject();
            var b = arrayPieces[r].GetScreenObject();
            var (pa, pb) = (a.LocalPosition, b.LocalPosition);
            a.LocalPosition = new Vector3(pb.X, pb.Y, 0);
            b.LocalPosition = new Vector3(pa.X, pa.Y, 0);
        }
    }

    /// <summary>The scramble's partner: a piece not yet paired, drawn from [startIndex, piece count); −1 when all are paired.</summary>
    public int GetRandomNumber(int startIndex)
    {
        var r = Rng.Range(startIndex, arrayPieces.Count);
        if (indexUsed.Count >= arrayPieces.Count) return -1;
        while (indexUsed.Contains(r)) r = Rng.Range(startIndex, arrayPieces.Count);
        return r;
    }

    private void FindSceneObjects()
    {
        gameoverScreen = Need("GameOverUI");
        mainMenuScreen = Need("MainGameUI");
        title = NeedText("GameOverUI/Title");
        message = NeedText("GameOverUI/Message");
        buttonNext = Need("GameOverUI/btnNext")?.Get<Button>();
        buttonReplay = Need("GameOverUI/btnReplay")?.Get<Button>();
        buttonHome = Need("GameOverUI/btnHome")?.Get<Button>();
        imagePreview = Need("MainGameUI/ImagePreview")?.Get<Image>();
        hintNumber = NeedText("Game/Elements/Hint/BadgeNum/HintNumber");
        boardMonitor = NeedChild(mainMenuScreen, "Monitor/Board");
        boardTimer = NeedChild(mainMenuScreen, "Game/Elements/Timer");
        nextLoading = Need("GameOverUI/Loading");
        particleEffect = Need("Star_Particle");
        badgeParticle = Need("GameOverUI/BG/badge");
        for (var k = 1; k <= PuzzleBadges.Count; k++)
        {
            activeMarkers[k - 1] = Need($"GameOverUI/Board/{k}/Active");
            inactiveMarkers[k - 1] = Need($"GameOverUI/Board/{k}/Inactive");
            progressSegments[k - 1] = Need($"GameOverUI/Board/Progress bar/{k}");
            badgeHolders[k - 1] = Need($"GameOverUI/BG/{k}");
        }
        progressbar = Need("GameOverUI/Board/Progress bar");
        p_board = Need("GameOverUI/Board");
        questionContainer = Need("Welcome Screen/Obj/Container");
        answerContainer = NeedChild(mainMenuScreen, "Answer");
        master = Need("Game");
        welcomeScreen = Need("Welcome Screen");
        timer = NeedText("Game/Elements/Timer/Text");
        buttonHint = Need("Game/Elements/Hint")?.Get<Button>();
    }

    /// <summary>A locked piece lies flat in the picture and no longer takes taps.</summary>
    private static void Lock(ScreenObject piece)
    {
        if (piece.Get<Button>() is { } button) button.Interactable = false;
        piece.Get<Shadow>()?.Destroy();
    }

    private static ScreenObject? Need(string path)
    {
        var o = Find(path);
        if (o == null) Log.Write($"The puzzle scene has no shown object '{path}'.");
        return o;
    }

    private static ScreenObject? NeedChild(ScreenObject? parent, string path)
    {
        var o = parent?.Child(path);
        if (o == null) Log.Write($"The puzzle scene has no object '{parent?.Name}/{path}'.");
        return o;
    }

    private static Text? NeedText(string path) => Need(path)?.Get<Text>();


    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}
