namespace Quillmere.Models;

/// <summary>Screen identifiers of the scenes.</summary>
public static class Enum
{
    /// <summary>The main scene's tab screens.</summary>
    public enum ScreenUI
    {
        MainMenuUI = 0,
        CharactersUI = 1,
        PlaytimeUI = 2,
        ShareUI = 3,
    }

    public enum MemoryScreenUI
    {
        GamePlayUI = 0,
        GameOverUI = 1,
    }

    public enum TriviaScreenUI
    {
        MainGameUI = 0,
        GameOverUI = 1,
    }
}
