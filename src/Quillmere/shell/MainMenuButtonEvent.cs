using ScreenUI = Quillmere.Models.Enum.ScreenUI;

namespace Quillmere.Shell;

/// <summary>
/// The tab bar: switches the tab screen, reports the change, silences a character still speaking, and
/// puts the Share tab behind the adult confirmation.
/// </summary>
public sealed class MainMenuButtonEvent : Component
{
    /// <summary>The characters screen's controller; set in the scene.</summary>
    public CharactersUI? _char;
    private UIHandler? _uiHandler;
    /// <summary>The Home tab's toggle; set in the scene.</summary>
    public Toggle? _homeToggle;

    protected override void OnStart() => _uiHandler = UIHandler.Instance;

    public void ToggleHome() => ChangeScreen(ScreenUI.MainMenuUI);

    public void ToggleCharacters() => ChangeScreen(ScreenUI.CharactersUI);

    public void TogglePlaytime() => ChangeScreen(ScreenUI.PlaytimeUI);

    public void ToggleShare() => ChangeScreen(ScreenUI.ShareUI);

    private void ChangeScreen(ScreenUI newScreen)
    {
        _uiHandler ??= UIHandler.Instance;
        if (_uiHandler == null || newScreen == _uiHandler.CurrentScreen) return;
        if (newScreen == ScreenUI.ShareUI)
            _uiHandler.ShowConfirmAdultModal(true, Refuse);
        _uiHandler.MenuID = GetMenuID(newScreen);
        AnalyticsReport.Send("MenuClick", "Button", _uiHandler.MenuID);
        _uiHandler.ShowCanvas(newScreen);
        _char?.StopEvents();
    }

    /// <summary>The grown-up gate was refused: back to Home as a tap on Home would go.</summary>
    private void Refuse()
    {
        if (_homeToggle != null) _homeToggle.IsOn = true;
        _uiHandler?.HideConfirmAdultModal();
    }

    private static string GetMenuID(ScreenUI screen) => screen switch
    {
        ScreenUI.MainMenuUI => "Home Click",
        ScreenUI.CharactersUI => "Home Characters",
        ScreenUI.PlaytimeUI => "Home Playtime",
        ScreenUI.ShareUI => "Home Share",
        _ => throw new ArgumentOutOfRangeException(nameof(screen)),
    };
}
