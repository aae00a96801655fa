using System.Collections;
using System.Numerics;
using Quillmere.Platform;
using Quillmere.Platform.Audio;
using Quillmere.Platform.Core;
using Quillmere.Platform.Timing;
using Quillmere.Platform.Tweens;
using Quillmere.Platform.UI;

namespace Quillmere.Puzzle;

/// <summary>The play: taps and swaps, the home rule, the move's sounds and sparkle, and the win with the answer.</summary>
public sealed partial class PuzzleMatchingController
{
    internal const float SelectedAlpha = 0.8f;
    internal const float MoveTime = 1f;
    internal const float HomeRest = 0.7f;
    internal const float ShakeTime = 0.5f;
    internal const float ShakeRest = 0.2f;
    internal static readonly Vector3 ShakeAmount = new(1, 3, 5);
    internal const float SparkleTime = 2.5f;
    internal const float WinSlideTime = 1f;
    internal static readonly Vector3 MonitorOffscreen = new(-752, -1232, 0);
    internal static readonly Vector3 TimerOffscreen = new(0, -1119, 0);
    internal const float WinStep = 1f;
    internal const float WinFadeTime = 3f;
    internal const float BeforeGameOver = 3.9f;
    internal const string ScaleUp = "scale up";
    internal static readonly Vector3 EnlargedPosition = new(-2, 0, 0);
    internal static readonly Vector3 EnlargedScale = new(0.3f, 0.3f, 0);
    internal static readonly Vector3 ShrunkPosition = new(-7, -4, 0);
    internal const float EnlargeTime = 1f;
    internal const float EnlargedLinger = 3f;
    internal const float ShrunkRest = 0.5f;
    /// <summary>How close, in layout units, a piece must come to its home position to count as home.</summary>
    internal const float HomeTolerance = 0.5f;

    internal ScreenObject? firstClick;
    internal ScreenObject? secondClick;
    internal int countMatch;
    internal int matchCounter;
    internal bool hasSolved;
    private ScreenObject? winBackground;
    internal string finalAnswer = "";

    /// <summary>
    /// A tap on piece <paramref name="p"/>: the first tap selects it, the second swaps the two. Each piece that
    /// lands on its home is locked there; a piece that does not shakes. Taps wait until both have come to rest.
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
            SetSelectedAlpha(p, SelectedAlpha);
            yield break;
        }
        if (p == firstClick)
        {
            Log.Write("SAME");
            yield break;
        }
        sfx?.PlayOneShot(tapCard, 1f);
        secondClick = p;
        SetSelectedAlpha(p, SelectedAlpha);

        var first = firstClick;
        var second = secondClick;
        var toFirst = Plane(second.Position);
        var toSecond = Plane(first.Position);
        first.SetAsLastSibling();
        second.SetAsLastSibling();
        SetSelectedAlpha(first, 1f);
        SetSelectedAlpha(second, 1f);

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

        if (countMatch == arrayPieces.Count) yield return Win();
    }

    /// <summary>Moves a piece to where the other stood; true when that is its home, and then it is locked.</summary>
    private bool Move(ScreenObject piece, Vector3 to, string which, string onHome, string onElsewhere)
    {
        var home = IsHome(piece, to);
        Log.Write(home ? "MATCH " + which : "NOT MATCH " + which);
        Tweens.MoveTo(piece, to, MoveTime).OnComplete(this, home ? onHome : onElsewhere);
        if (!home) return false;
        Lock(piece);
        countMatch++;
        matchCounter++;
        return true;
    }

    /// <summary>A piece is home when the place it moves to is its home position (within half a layout unit).</summary>
    private bool IsHome(ScreenObject piece, Vector3 to)
    {
        var home = arrayPieces[int.Parse(piece.Name, System.Globalization.CultureInfo.InvariantCulture)].GetPosition();
        var unitsPerWorld = Owner.Scene?.LayoutUnitsPerWorldUnit ?? 1f;
        return Vector2.Distance(home, new Vector2(to.X, to.Y)) * unitsPerWorld < HomeTolerance;
    }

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

    /// <summary>The move's own small shake, and the piece's wobble and red flush over the same half second, which a child sees.</summary>
    private void Shake(ScreenObject? piece, string onComplete)
    {
        if (piece == null) return;
        Tweens.ShakePosition(piece, ShakeAmount, ShakeTime).IgnoringTimeScale().OnComplete(this, onComplete);
        piece.Get<PieceHighlight>()?.Wrong();
    }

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

    /// <summary>The win, run by the move that locks the last piece: the clock stops, the whole picture and the answer follow.</summary>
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
        winBackground.Add<Image>().Color = Color.White;
        StartSequence(WaitFor1());
        StartSequence(FadeOut());
        yield return Wait.Seconds(WinStep);
        StartSequence(WaitBeforeGameOver());
    }

    public IEnumerator WaitFor1()
    {
        yield return Wait.Seconds(WinStep);
        winBackground?.SetParent(master, worldPositionStays: false);
        yield return Wait.Seconds(WinStep);
        winBackground?.Get<Image>()?.CrossFadeAlpha(1f, WinFadeTime, ignoreTimeScale: true);
        StartSequence(WaitBeforeShowEffect());
        ShowHintForImage();
        StartSequence(ShowAnswer());
    }

    public IEnumerator FadeOut()
    {
        yield return Wait.Seconds(WinStep);
        winBackground?.Get<Image>()?.CrossFadeAlpha(0f, WinFadeTime, ignoreTimeScale: true);
    }

    /// <summary>The answer under the picture, and spoken.</summary>
    public IEnumerator ShowAnswer()
    {
        answerContainer?.Child("Text")?.Get<Text>()?.Content = finalAnswer;
        answerContainer?.SetActive(true);
        PlaySFX(imageIndex >= PuzzlePictures.BuiltInCount
            ? LoadSound(listQuestions[imageIndex].GetAnswerAudioPath(), Sentence(finalAnswer, '!'))
            : ClipAt(answerSFX, imageIndex));
        yield return Wait.Until(() => source is not { IsPlaying: true });
    }

    /// <summary>
    /// The board monitor's enlarged view: a copy grows to the middle, stays a while and shrinks away, while the
    /// monitor itself is hidden; any other direction only leaves the copy in its place.
    /// </summary>
    public IEnumerator PuzzleTo(string direction)
    {
        var parent = mainMenuScreen?.Child("Monitor");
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

    /// <summary>Stops whatever <see cref="source"/> plays and plays the clip once.</summary>
    public void PlaySFX(SoundClip? clip) => source?.PlayAlone(clip);

    /// <summary>
    /// The piece's picture, its third image, seen through a little while it is selected. The piece holds it, so
    /// a tap does not search the piece's images for it.
    /// </summary>
    private static void SetSelectedAlpha(ScreenObject piece, float alpha)
    {
        var image = piece.Get<PuzzlePiece>()?._image;
        if (image != null) image.Color = image.Color.WithAlpha(alpha);
    }

    private static Vector3 Plane(Vector3 p) => new(p.X, p.Y, 0);

    private static SoundClip? RandomClip(SoundClip[] clips) => clips.Length == 0 ? null : clips[Rng.Range(0, clips.Length)];

    /// <summary>Clip <paramref name="index"/> of a folder; none when the folder holds fewer.</summary>
    private static SoundClip? ClipAt(SoundClip[] clips, int index) => index >= 0 && index < clips.Length ? clips[index] : null;

    /// <summary>A spoken line of the data folder with its caption; none when there is no path or the file cannot be read.</summary>
    private static SoundClip? LoadSound(string? path, string caption) =>
        string.IsNullOrEmpty(path) ? null : Assets.ClipFromFile(path, caption);

    /// <summary>A line as it is spoken: the text and its closing mark, unless it has one ("Who bakes the pie" → "…pie?").</summary>
    private static string Sentence(string text, char mark) => text.Length > 0 && char.IsPunctuation(text[^1]) ? text : text + mark;
}
