using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Shell;

/// <summary>
/// The back key in the menu: asks whether to quit (or, over an open game intro, whether to leave it);
/// confirming shows the loading overlay for two seconds and quits.
/// </summary>
public sealed class BackButtonEvent : Component
{
    internal const float QuitDelay = 2f;

    /// <summary>Set in the scene: the two game screens, the leave question, the loading overlay and the help it replaces.</summary>
    public ScreenObject? trivia;
    public ScreenObject? memory;
    public ScreenObject? qModal;
    public ScreenObject? loading;
    public ScreenObject? helpModal;
    private ScreenObject? quitModal;

    protected override void OnCreate()
    {
        quitModal = Need(P.Quit);
        quitModal?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (Application.BackKeyPressed) Close();
    }

    public void ShowQuit(bool isShown) => quitModal?.SetActive(isShown);

    private void Close()
    {
        if (trivia is { ActiveInHierarchy: true } || memory is { ActiveInHierarchy: true })
        {
            if (helpModal is { ActiveInHierarchy: true }) helpModal.SetActive(false);
            qModal?.SetActive(true);
            return;
        }
        ShowQuit(true);
        if (Find(P.QuitYes)?.Get<Button>() is { } yes)
        {
            yes.OnClick.RemoveAll();
            yes.OnClick.Add(() => StartSequence(QuitSequence()));
        }
    }

    private IEnumerator QuitSequence()
    {
        loading?.SetActive(true);
        yield return Wait.Seconds(QuitDelay);
        Application.BackKeyLeavesApp = true;
        Application.Quit();
    }
}
