using P = Quillmere.Scenes.MainScene.Paths;
using ScreenUI = Quillmere.Models.Enum.ScreenUI;

namespace Quillmere.Shell;

/// <summary>A plain switch of the tab screen by the name of the pressed button; reports nothing.</summary>
public sealed class MainMenuUI : Component
{
    private const string ClickedLine = "I've just been clicked";

    private UIHandler? _uiHandler;

    protected override void OnStart()
    {
        _uiHandler = UIHandler.Instance;
        Log.Write(ClickedLine);
    }

    public void OnButtonClick(ScreenObject button)
    {
        // A tab button's name gives its tab; any other name gives Home.
        var tab = Array.IndexOf(P.Tabs, button.Name);
        var screen = tab >= 0 ? (ScreenUI)tab : ScreenUI.MainMenuUI;
        (_uiHandler ?? UIHandler.Instance)?.ShowCanvas(screen);
        Log.Write(ClickedLine);
    }
}
