/*
 * Holds the memory game's resource paths as constants, with no logic of its own; the controller
 * loads the card back from CardSheet with Assets.Picture and the card faces from Heroes and
 * Villains with Assets.Sheet.
 */
namespace Quillmere.Memory;

/// <summary>Packaged resources of the memory game.</summary>
public static class MemoryResources
{
    /// <summary>Picture 0 is the card back.</summary>
    public const string CardSheet = "MemoryGame/card_Asset";
    public const int GlowIndex = 2;
    /// <summary>
    /// The deal looks for six pictures here; a pair left without a face shows the card back.
    /// </summary>
    public const string Heroes = "MemoryGame/goodGuys_Asset";
    /// <summary>
    /// One shuffled picture from here overwrites the second face of each deal.
    /// </summary>
    public const string Villains = "MemoryGame/badGuys_Asset";
    public const string Background = "MemoryGame/background";
    public const string ScorePanel = "MemoryGame/score_panel";

    public const string CardOpenSound = "SFX/MemoryGame/Card flip";
    public const string CardMatchSound = "SFX/MemoryGame/card_match";
    public const string GameOverSound = "SFX/MemoryGame/game_win";
    public const string GameOverFailSound = "SFX/MemoryGame/game_fail";
    public const string PraiseVoices = "SFX/MemoryGame/Praise";
    public const string EncourageVoices = "SFX/MemoryGame/Encourage";
    public const string TapButton = "SFX/tap_button";

    public const string HomeButton = "UI/btn_home";
    public const string ReplayButton = "UI/btn_replay";
    public const string YesButton = "UI/btn_yes";
    public const string NoButton = "UI/btn_no";
    public const string GameOverPanel = "Common/modal_gameover";
}
