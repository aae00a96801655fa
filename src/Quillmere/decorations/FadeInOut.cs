namespace Quillmere.Decorations;

/// <summary>A black overlay over the whole display that fades to clear: at scene start and on screen switches.</summary>
public sealed class FadeInOut : Component
{
    /// <summary>The full-screen overlay; set in the scene.</summary>
    public Image? overlay;

    /// <summary>Time unit of the fade: the fade lasts twice as long.</summary>
    public float fadeTime = 1f;

    private int _generation;

    /// <summary>How far the running fade has come, 0 to 1.</summary>
    public float Progress { get; private set; }

    protected override void OnCreate()
    {
        if (overlay != null) overlay.Owner.LocalScale = new(Screen.Width, Screen.Height, 0);
        StartSequence(FadeToClear());
    }

    /// <summary>A timed sequence; callers start it and do not wait. A newer fade takes the overlay over.</summary>
    public IEnumerator FadeToClear()
    {
        var generation = ++_generation;
        if (overlay == null) yield break;
        overlay.Owner.SetActive(true);
        overlay.Color = Color.Black;
        Progress = 0f;
        var rate = 0.5f / fadeTime;
        while (Progress < 1f)
        {
            overlay.Color = Color.Black.WithAlpha(1f - Progress);
            Progress += rate * Time.DeltaTime;
            yield return null;
            if (generation != _generation) yield break;
        }
        overlay.Color = Color.Clear;
        overlay.Owner.SetActive(false);
    }
}
