using Quillmere.Decorations;
using TriviaScreenUI = Quillmere.Models.Enum.TriviaScreenUI;

namespace Quillmere.Trivia;

/// <summary>The trivia scene's two full screens, the play screen and the game-over screen; one shows at a time.</summary>
public sealed class TriviaUIHandler : Component
{
    /// <summary>Set in the scene, indexed by <see cref="TriviaScreenUI"/>.</summary>
    public List<ScreenObject?> _canvas = [];

    private TriviaScreenUI _screenShowing = TriviaScreenUI.MainGameUI;

    /// <summary>Set in the scene: pops the logo and the close button.</summary>
    public AnimationController? anim;

    public TriviaScreenUI ScreenShowing => _screenShowing;

    /// <summary>The registry of the loaded scene (of the engine that runs on this thread); none outside "Trivia".</summary>
    public static TriviaUIHandler? Instance => Engine.Current.Scenes.FindComponent<TriviaUIHandler>();

    protected override void OnCreate()
    {
        _screenShowing = TriviaScreenUI.MainGameUI;
        for (var i = 1; i < _canvas.Count; i++) _canvas[i]?.SetActive(false);
    }

    public void ShowCanvas(TriviaScreenUI canvasEnum)
    {
        if (canvasEnum == _screenShowing) return;
        At(canvasEnum)?.SetActive(true);
        At(_screenShowing)?.SetActive(false);
        _screenShowing = canvasEnum;
    }

    /// <summary>For the quit modal's controls: closing it pops the logo and the close button; both ways are reported.</summary>
    public void ShowModal(bool show)
    {
        if (!show) anim?.OnAnimatorTrigger();
        TriviaAnalytics.CloseClick();
    }

    private ScreenObject? At(TriviaScreenUI screen) => (int)screen < _canvas.Count ? _canvas[(int)screen] : null;
}
