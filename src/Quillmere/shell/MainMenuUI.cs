/*
 * Maps the pressed object's name to a tab screen and has UIHandler.ShowCanvas swap it in. The
 * registry is looked up at start and again at press time if the first lookup found none.
 */
using Quillmere.Platform;
using Quillmere.Platform.Core;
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
        // A name not listed here, Home's included, leads to the home screen.
        var screen = button.Name switch
        {
            "BtnCharacters" => ScreenUI.CharactersUI,
            "BtnShare" => ScreenUI.ShareUI,
            "BtnPlaytime" => ScreenUI.PlaytimeUI,
            _ => ScreenUI.MainMenuUI,
        };
        (_uiHandler ?? UIHandler.Instance)?.ShowCanvas(screen);
        Log.Write(ClickedLine);
    }
}
