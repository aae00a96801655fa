using Quillmere.Decorations;
using Quillmere.Platform;
using Quillmere.Platform.Audio;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Shell;

/// <summary>
/// The game launcher: opens a game's intro screen (or the e-mail composer) with a fade, closes whichever
/// is open, loads a game's scene, and shows the crown with the trivia best score.
/// </summary>
public sealed partial class MiniGameController : Component
{
    private const string PlayClick = "PlayClick";
    private const string CloseClick = "CloseClick";
    private const string GameKey = "Game";
    // The games' names in the reports.
    private const string TriviaGame = "Trivia Game";
    private const string PuzzleGame = "Puzzle Game";
    private const string MemoryGame = "Memory Game";
    private const string EmailName = "email";

    /// <summary>Set in the scene.</summary>
    public AudioHandler? sound;
    public ScreenObject? trivia;
    public ScreenObject? crown;
    public ScreenObject? modal;
    public ScreenObject? memory;
    public ScreenObject? email;
    public ScreenObject? puzzle;
    public ScreenObject? puzzleSelection;

    private string sGameName = "";
    private Text? score;
    private FadeInOut? fade;
    private UIHandler? _uiHandler;
    // The invitation composer plays its "sent" sound on it.
    private SoundPlayer? audioSource;

    protected override void OnCreate()
    {
        var best = Prefs.GetInt(PrefKeys.EarnedScore);
        crown?.SetActive(best > 0);
        score = crown?.GetInChildren<Text>(includeHidden: true);
        if (score != null) score.Content = best.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ListenForEnter();
    }

    protected override void OnStart()
    {
        _uiHandler = UIHandler.Instance;
        fade = Find(P.Fade)?.Get<FadeInOut>();
        audioSource = Get<SoundPlayer>();
    }

    public void OnSelectMenu(string game)
    {
        StartFade();
        if (game == "email")
        {
            OpenEmailComposer();
            return;
        }
        var (screen, name) = game switch
        {
            "trivia" => (trivia, TriviaGame),
            "puzzle" => (puzzle, PuzzleGame),
            "memory" => (memory, MemoryGame),
            _ => (null, ""),
        };
        if (screen == null)
        {
            Log.Write($"No game intro is named '{game}'.");
            return;
        }
        sound?.PlayMainMenuMusic(false);
        sGameName = name;
        AnalyticsReport.Send(PlayClick, GameKey, sGameName);
        Registry?.ShowModal(screen, true);
    }

    public void HideCanvas()
    {
        StartFade();
        modal?.SetActive(false);
        ScreenObject? toClose = null;
        var name = "";
        // Checked in this order, a later open screen replacing an earlier one.
        if (trivia is { ActiveInHierarchy: true }) (toClose, name) = (trivia, TriviaGame);
        if (memory is { ActiveInHierarchy: true }) (toClose, name) = (memory, MemoryGame);
        if (email is { ActiveInHierarchy: true }) (toClose, name) = (email, EmailName);
        if (puzzle is { ActiveInHierarchy: true }) (toClose, name) = (puzzle, PuzzleGame);
        if (puzzleSelection is { ActiveInHierarchy: true })
        {
            puzzleSelection.SetActive(false);
            toClose = puzzle;
        }
        AnalyticsReport.Send(CloseClick, GameKey, name);
        Registry?.ShowModal(toClose, false);
    }

    public void ShowScreen(bool show) => modal?.SetActive(show);

    public void OnLoadGame(string sceneName) => SceneLoader.Load(sceneName);

    private UIHandler? Registry => _uiHandler ??= UIHandler.Instance;

    private void StartFade()
    {
        fade ??= Find(P.Fade)?.Get<FadeInOut>();
        if (fade != null) fade.StartSequence(fade.FadeToClear());
    }
}
