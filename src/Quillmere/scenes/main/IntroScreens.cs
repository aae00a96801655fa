/*
 * Builds the game intros and hands them, with their dimmed backdrop and the puzzle selection, to
 * the launcher. Intro makes the common card, and Build supplies the pictures and the help and play
 * actions, then adds the game's own logo animation to the returned root. Play loads a scene for
 * memory and trivia, but for the puzzle it opens the selection first. Closing goes through
 * CloseIntro.
 */
using Quillmere.Decorations;
using L = Quillmere.Scenes.Main.MainLayout;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Scenes.Main;

/// <summary>
/// The three game intros over the Playtime tab: logo with its stars, a friend, help, play and close.
/// Also the launcher's dimmed backdrop behind them, and the puzzle selection screen the puzzle intro opens.
/// </summary>
public static class IntroScreens
{
    public static void Build(MainKit kit)
    {
        var backdrop = Ui.Screen(kit.Scene, "IntroBackdrop");
        Ui.Backdrop(backdrop, "Dim", Palette.Shade);
        backdrop.SetActive(false);
        kit.Launcher.modal = backdrop;

        kit.Launcher.memory = Intro(kit, P.MemoryIntro, "Memory", "Common/logo_memory", "Characters/Maelis",
            () => kit.Registry.HelpModal("memory"), () => kit.Launcher.OnLoadGame(SceneCatalog.Memory));
        kit.Launcher.memory.Add<MemoryAnimationLogo>();
        // The puzzle differs in both actions: help uses HelpPuzzleModal instead of HelpModal, and
        // play shows the selection instead of loading a scene.
        kit.Launcher.puzzle = Intro(kit, P.PuzzleIntro, "Puzzle", "Common/logo_puzzle", "Characters/Fenwick",
            () => kit.Registry.HelpPuzzleModal("puzzle"), () => kit.Registry.ShowPuzzleSelection(true));
        kit.Launcher.puzzle.Add<PuzzleAnimationLogo>();
        kit.Launcher.trivia = Intro(kit, P.TriviaIntro, "Trivia", "Common/logo_trivia", "Characters/Oriel",
            () => kit.Registry.HelpModal("trivia"), () => kit.Launcher.OnLoadGame(SceneCatalog.Trivia));
        kit.Launcher.trivia.Add<TriviaAnimationLogo>();

        kit.Launcher.puzzleSelection = PuzzleSelectionScreen.Build(kit);
    }

    /// <summary>Closing an intro brings the menu music back.</summary>
    internal static void CloseIntro(MainKit kit)
    {
        // Hiding alone would leave the menu music as it was, so any other way of closing an intro
        // should call this method rather than HideCanvas by itself.
        kit.Launcher.HideCanvas();
        kit.Audio.ResumeMainMenuMusic();
    }

    private static ScreenObject Intro(MainKit kit, string name, string starPrefix, string logoPicture, string friendPicture,
        Action help, Action play)
    {
        var root = Ui.Screen(kit.Scene, name);
        // An invisible backdrop lies under the card; the visible dimming is the launcher's
        // separate one.
        Ui.Backdrop(root, "Blocker", Palette.Invisible);
        var card = Ui.Picture(root, "Card", "Common/panel_intro", L.IntroCardPosition, L.IntroCardSize).Owner;

        var logo = Ui.Picture(root, "Logo", logoPicture, L.IntroLogoPosition, L.IntroLogoSize).Owner;
        // The prefix gives each game's stars their own names, such as "MemoryLogoStar" and
        // "MemoryLogoStar2".
        MainKit.LogoStar(logo, starPrefix + "LogoStar", "Common/logo_star", L.IntroStarPosition);
        MainKit.LogoStar(logo, starPrefix + "LogoStar2", "Common/logo_star2", L.IntroStar2Position);

        Ui.Picture(root, "Friend", friendPicture, L.IntroFriendPosition, L.IntroFriendSize).RaycastTarget = false;
        var playButton = MainKit.RoundButton(root, "BtnPlay", L.IntroPlayPosition, L.IntroPlaySize, "UI/btn_play", play, "Play!");
        playButton.Owner.Add<Pulse>();
        MainKit.RoundButton(root, "BtnHelp", L.IntroHelpPosition, L.IntroHelpSize, "UI/btn_help", help, "Help");
        // This button belongs to the card, not the root, because CloseButton works out the corner
        // from its parent's size: for the 1600 by 1150 card that is (740, 515).
        MainKit.CloseButton(card, () => CloseIntro(kit));
        return root;
    }
}
