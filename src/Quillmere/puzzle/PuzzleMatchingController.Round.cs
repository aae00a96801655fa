using System.Collections;
using System.Globalization;
using Quillmere.Platform;
using Quillmere.Platform.Timing;
using Quillmere.Platform.Tweens;
using Quillmere.Platform.UI;

namespace Quillmere.Puzzle;

/// <summary>Around the board: the spoken intro, the clock, the board monitor, and the hints.</summary>
public sealed partial class PuzzleMatchingController
{
    internal const float IntroPause = 1f;
    internal const float MonitorDelayMin = 1f;
    internal const float MonitorDelayMax = 5f;
    internal const float MonitorSlideTime = 1f;
    internal const float PreviewShown = 2f;
    internal const float PreviewFadeTime = 3f;

    /// <summary>The clock: the value it shows next, and the parts it showed last.</summary>
    internal int time = 1;
    internal int hour;
    internal int minute;
    internal int second;
    internal int hintsCount = 3;
    internal int hintsCountDecrementing = 3;
    internal int trial = 1;
    private Sequence? _previewFade;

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
        InvokeRepeating(nameof(Timer), 0f, 1f);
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
        hour = time / 3600;
        minute = time / 60 % 60;
        second = time % 60;
        timer?.Content = ClockTexts[time];
        time++;
    }

    /// <summary>The clock's first hour of texts, made once when the first round starts: a tick allocates nothing.</summary>
    private static readonly CounterTexts ClockTexts = new(0, 3599, ClockText);

    /// <summary>The clock's text for a number of seconds: "07", "01:05", "01:02:05".</summary>
    public static string ClockText(int seconds)
    {
        var (h, m, s) = (seconds / 3600, seconds / 60 % 60, seconds % 60);
        return seconds < 60 ? s.ToString("00", CultureInfo.InvariantCulture)
            : seconds < 3600 ? string.Create(CultureInfo.InvariantCulture, $"{m:00}:{s:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{h:00}:{m:00}:{s:00}");
    }

    /// <summary>Brings the board monitor in from below, with the whole picture on its screen.</summary>
    public IEnumerator ShowMonitor(float delay)
    {
        yield return Wait.Seconds(delay);
        // A board solved before the monitor came keeps it away: it has slid off already.
        if (boardMonitor == null || hasSolved) yield break;
        if (boardMonitor.Child("Image")?.Get<Image>() is { } screen) screen.Picture = sp1;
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
        imagePreview.Owner.SizeDelta = new System.Numerics.Vector2(picWidth, picHeight);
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
}
