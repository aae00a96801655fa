namespace Quillmere.Shell;

/// <summary>
/// The way back from a game to the menu, shared by the games: a moment for the loading sign the game shows,
/// then the menu, told through the preferences which of its screens to open.
/// </summary>
public static class MenuReturn
{
    public const float Delay = 1.5f;

    /// <summary>Run from a game's own exit sequence, once its loading sign shows.</summary>
    public static IEnumerator ToScreen(int screen)
    {
        yield return Wait.Seconds(Delay);
        Prefs.SetInt(PrefKeys.ToShowScreen, screen);
        SceneLoader.Load(SceneCatalog.Main);
    }
}
