using P = Quillmere.Scenes.PuzzleScene.Paths;

namespace Quillmere.Puzzle;

/// <summary>
/// Leaving the puzzle scene: the close button asks first; "Yes" shows the loading overlay and returns to the
/// menu, which opens the puzzle selection again. The back key (Escape) asks too.
/// </summary>
public sealed class PuzzleController : Component
{
    private SoundPlayer? source;
    private SoundClip? tapButtionAudio;
    private Button? closeButton;
    private Button? noButton;
    private Button? yesButton;
    private ScreenObject? closeModal;
    private ScreenObject? loadingModal;
    private ScreenObject? confettiParticle;

    protected override void OnCreate() => SetUI();

    protected override void OnUpdate()
    {
        if (Application.BackKeyPressed && loadingModal is not { ActiveSelf: true }) ShowModal(closeModal, true);
    }

    public void SetUI()
    {
        source = Owner.Add<SoundPlayer>();
        closeModal = Need(P.ExitConfirmation);
        loadingModal = Need(P.Loading);
        confettiParticle = Need(P.Confetti);
        closeButton = Need<Button>(P.Close);
        noButton = Need<Button>(P.No);
        yesButton = Need<Button>(P.Yes);
        tapButtionAudio = Assets.Clip(PuzzleResources.TapButton);
        ShowModal(closeModal, false);
        ShowModal(loadingModal, false);
        confettiParticle?.SetActive(false);

        closeButton?.OnClick.Add(() =>
        {
            ShowModal(closeModal, true);
            PlayTap();
        });
        noButton?.OnClick.Add(() =>
        {
            ShowModal(closeModal, false);
            PlayTap();
        });
        yesButton?.OnClick.Add(() =>
        {
            OnLoadPlaytime();
            PlayTap();
        });
    }

    public void ShowModal(ScreenObject? canvas, bool show) => canvas?.SetActive(show);

    public void PlaySFX(SoundClip? clip) => source?.PlayAlone(clip);

    /// <summary>The scene's button tap, for the shell's own buttons and the game's.</summary>
    public void PlayTap() => PlaySFX(tapButtionAudio);

    public IEnumerator WaitBeforeExit()
    {
        ShowModal(loadingModal, true);
        yield return MenuReturn.ToScreen(HandOff.PuzzleSelection);
    }

    /// <summary>Back to the menu's puzzle selection, also for the game-over screen's menu button.</summary>
    public void OnLoadPlaytime() => StartSequence(WaitBeforeExit());
}
