using TriviaScreenUI = Quillmere.Models.Enum.TriviaScreenUI;

namespace Quillmere.Trivia;

/// <summary>Switches the trivia screens by name for the game, holds the game-over crown, and can clear the best score.</summary>
public sealed class TriviaUI : Component
{
    /// <summary>The screens' names for <see cref="ShowScreen"/>.</summary>
    public const string PlayScreen = "Play";
    public const string GameOverScreen = "GameOver";

    private TriviaUIHandler? _uiHandler;

    /// <summary>Set in the scene: hidden at each game start, shown at the game over.</summary>
    public ScreenObject? crown;

    protected override void OnCreate() => _uiHandler = TriviaUIHandler.Instance;

    /// <summary><see cref="PlayScreen"/> and any other name show the play screen, <see cref="GameOverScreen"/> the game-over screen.</summary>
    public void ShowScreen(string button) =>
        _uiHandler?.ShowCanvas(button == GameOverScreen ? TriviaScreenUI.GameOverUI : TriviaScreenUI.MainGameUI);

    public void ShowCrown(bool show) => crown?.SetActive(show);

    public void ResetScore() => Prefs.SetInt(PrefKeys.EarnedScore, 0);
}
