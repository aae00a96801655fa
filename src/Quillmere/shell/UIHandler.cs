using Quillmere.Models;
using P = Quillmere.Scenes.MainScene.Paths;
using ScreenUI = Quillmere.Models.Enum.ScreenUI;

namespace Quillmere.Shell;

/// <summary>
/// The menu scene's screen registry: finds the four tab screens and the modals when the scene starts,
/// hides all but Home, applies the hand-off a game scene left behind, and shows and hides screens for
/// the other controllers.
/// </summary>
public sealed class UIHandler : Component
{
    /// <summary>The four tab screens, indexed by <see cref="ScreenUI"/>.</summary>
    private readonly List<ScreenObject?> _canvas = [];
    private ScreenObject? _comingSoon;
    private ScreenObject? _confirmAdultModal;
    private ScreenObject? _confirmModal;
    private ScreenObject? _email;
    private ScreenObject? _help;
    private ScreenObject? _helpPuzzle;
    private ScreenObject? _helpPuzzleFirstTime;
    private ScreenObject? _memory;
    private ScreenObject? _modalLoading;
    private ScreenObject? _modalNoInternet;
    /// <summary>The notice for a store page the browser did not take, with its address to copy.</summary>
    private ScreenObject? _modalPageNotOpened;
    private ScreenObject? _puzzle;
    private ScreenObject? _puzzleSelection;
    private ScreenObject? _quitModal;
    public ScreenUI CurrentScreen { get; private set; } = ScreenUI.MainMenuUI;
    private SoundClip? _tapSound;
    private ScreenObject? _trivia;
    private ScreenObject? _unlocklevel;

    /// <summary>The Home and Playtime tab buttons; set in the scene.</summary>
    public ScreenObject? btnHome;
    public ScreenObject? btnPlaytime;

    /// <summary>The analytics identifier of the tab last chosen in the tab bar; empty until then.</summary>
    public string MenuID { get; set; } = "";

    /// <summary>The pager inside the store confirmation modal; set in the scene.</summary>
    public ModalManager? _mm;

    /// <summary>The registry of the loaded scene (of the engine that runs on this thread); none outside "Main".</summary>
    public static UIHandler? Instance => Engine.Current.Scenes.Current?.FindComponent<UIHandler>();

    protected override void OnCreate()
    {
        Application.MultiTouchEnabled = true;
        Screen.SleepTimeout = Screen.NeverSleep;
        CurrentScreen = ScreenUI.MainMenuUI;

        foreach (var name in P.TabScreens)
            _canvas.Add(Need(name));
        for (var i = 1; i < _canvas.Count; i++) _canvas[i]?.SetActive(false);

        _comingSoon = Need(P.ComingSoon);
        _trivia = Need(P.TriviaIntro);
        _quitModal = Need(P.LeaveQuestion);
        _memory = Need(P.MemoryIntro);
        _puzzle = Need(P.PuzzleIntro);
        _email = Need(P.EmailComposer);
        _confirmModal = Need(P.StoreConfirmation);
        _help = Need(P.Help);
        _helpPuzzle = Need(P.HelpPuzzle);
        _modalNoInternet = Need(P.NoInternet);
        _modalPageNotOpened = Need(P.PageNotOpened);
        _modalLoading = Need(P.Loading);
        _confirmAdultModal = Need(P.AdultGate);
        _puzzleSelection = Need(P.PuzzleSelection);
        _unlocklevel = Need(P.UnlockLevel);
        _helpPuzzleFirstTime = Need(P.HelpPuzzleFirstTime);

        _tapSound = Assets.Clip(ShellResources.TapSound);

        foreach (var modal in Modals) modal?.SetActive(false);

        OnLoadShowMoviesOrCharacters();
        ReviewCounters.Start(Engine.Prefs, Config.AppVersion, Engine.Logger);
    }

    public void ShowCanvas(ScreenUI canvasEnum)
    {
        // Without this return, the same screen would be shown and then hidden by the two lines
        // below.
        if (canvasEnum == CurrentScreen) return;
        // A missing screen is skipped, but CurrentScreen still moves to it, so later switches
        // start from the requested tab.
        _canvas[(int)canvasEnum]?.SetActive(true);
        _canvas[(int)CurrentScreen]?.SetActive(false);
        CurrentScreen = canvasEnum;
    }

    public void ShowModal(ScreenObject? canvas, bool show) => canvas?.SetActive(show);

    public void ShowComingSoon(bool toShow) => ShowModal(_comingSoon, toShow);

    public void ShowEmail(bool toShow) => ShowModal(_email, toShow);

    /// <summary>Shows or hides the store confirmation; hiding also turns its pager back to the first page.</summary>
    public void ShowConfirmModal(bool show)
    {
        ShowModal(_confirmModal, show);
        if (!show) _mm?.BackToFirstPage();
    }

    public void ShowPuzzleSelection(bool show) => ShowModal(_puzzleSelection, show);

    public void ShowUnlockLevel(bool show) => ShowModal(_unlocklevel, show);

    /// <summary>
    /// Opens one of the two puzzle helps; any other name does nothing.
    /// </summary>
    public void HelpPuzzleModal(string name)
    {
        if (name == "puzzle") ShowModal(_helpPuzzle, true);
        else if (name == "first_time_player") ShowModal(_helpPuzzleFirstTime, true);
    }

    public void ShowHelpPuzzleModal(bool show) => ShowModal(_helpPuzzle, show);

    public void ShowHelpPuzzleFirstTime(bool show) => ShowModal(_helpPuzzleFirstTime, show);

    public void HelpModal(string name)
    {
        var title = _help?.Child(P.HelpTitle);
        if (title?.Get<Text>() is { } t) t.Content = HelpText.Title;
        if (title?.Child(P.HelpSubtitle)?.GetInChildren<Text>(includeHidden: true) is { } subtitle) subtitle.Content = HelpText.Subtitle(name);
        ShowModal(_help, true);
    }

    public void ShowHelpModal(bool show) => ShowModal(_help, show);

    public void ShowModalNoInternet(bool show) => ShowModal(_modalNoInternet, show);

    /// <summary>
    /// The notice for a page the browser did not take, with its address written out for a grown-up to copy
    /// (its Copy button puts it on the clipboard).
    /// </summary>
    public void ShowPageNotOpened(string url)
    {
        if (_modalPageNotOpened?.Child(P.PageAddress)?.Get<Text>() is { } address) address.Content = url;
        ShowModal(_modalPageNotOpened, true);
    }

    public void HidePageNotOpened() => ShowModal(_modalPageNotOpened, false);

    public void ShowModalLoading(bool show) => ShowModal(_modalLoading, show);

    public void ShowConfirmAdultModal(bool show, Action? onClose)
    {
        ShowModal(_confirmAdultModal, show);
        // Each call replaces the refusal handler, so passing null removes an earlier one.
        // HideConfirmAdultModal leaves the handler in place.
        if (_confirmAdultModal?.Get<AdultModal>() is { } adult) adult.OnNoPressed = onClose;
    }

    public void HideConfirmAdultModal() => ShowModal(_confirmAdultModal, false);

    public void PlaySFX() => Find(P.Controls)?.Get<SoundPlayer>()?.PlayOneShot(_tapSound, 1f);

    public void SetButtonActive(ScreenUI canvasEnum)
    {
        var panel = Find(P.TabMenu);
        if (panel == null) return;
        // Images with other names than the tabs' are left alone.
        foreach (var image in panel.GetAllInChildren<Image>(includeHidden: true))
            if (Array.IndexOf(P.Tabs, image.Owner.Name) is var tab and >= 0)
                image.Picture = Assets.Picture(ShellResources.TabIcon((ScreenUI)tab, tab == (int)canvasEnum));
    }

    private IEnumerable<ScreenObject?> Modals =>
    [
        _comingSoon, _trivia, _quitModal, _memory, _puzzle, _email, _confirmModal, _help, _helpPuzzle,
        _modalNoInternet, _modalPageNotOpened, _modalLoading, _confirmAdultModal, _puzzleSelection, _unlocklevel, _helpPuzzleFirstTime,
    ];

    /// <summary>The hand-off a game scene left: Playtime, or Playtime with the puzzle selection; at most one a start.</summary>
    private void OnLoadShowMoviesOrCharacters()
    {
        if (Prefs.GetInt(PrefKeys.ToShowScreen) == HandOff.Playtime)
        {
            ShowPlaytimeIcons();
            ShowCanvas(ScreenUI.PlaytimeUI);
            SetShowMovie(HandOff.None);
        }
        if (Prefs.GetInt(PrefKeys.ToShowScreen) == HandOff.PuzzleSelection)
        {
            ShowPlaytimeIcons();
            ShowCanvas(ScreenUI.PlaytimeUI);
            ShowModal(_puzzleSelection, true);
            SetShowMovie(HandOff.None);
        }
    }

    private void ShowPlaytimeIcons()
    {
        SetFirstImage(btnHome, ShellResources.TabIcon(ScreenUI.MainMenuUI, active: false));
        SetFirstImage(btnPlaytime, ShellResources.TabIcon(ScreenUI.PlaytimeUI, active: true));
    }

    private static void SetFirstImage(ScreenObject? button, string picture)
    {
        if (button?.GetInChildren<Image>(includeHidden: true) is { } image) image.Picture = Assets.Picture(picture);
    }

    private static void SetShowMovie(int value) => Prefs.SetInt(PrefKeys.ToShowScreen, value);
}
