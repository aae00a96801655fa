using Quillmere.Family;
using Quillmere.Scenes.Main;
using L = Quillmere.Scenes.FamilyLayout;

namespace Quillmere.Scenes;

/// <summary>
/// "BreakTime", built into every scene over the scene's own screens and under the captions: the play clock, and the
/// break screen that shows when the child's minutes are used. In the menu it lies just under the adult gate, so that
/// the gate can open over it.
/// </summary>
public static class BreakTimeScreen
{
    public const string Clip = "SFX/BreakTime/break_time";
    public const string Friend = "Characters/Maelis";

    public static void Build(Scene scene, bool isMenu)
    {
        // The root stays shown, so that the clock counts; its screen shows for the break.
        var root = scene.Create(BreakTime.SceneName);
        root.Stretch();
        var clock = root.Add<PlayClock>();
        var voice = root.Add<SoundPlayer>();

        var screen = Ui.Fill(root, "Screen");
        screen.SetActive(false);
        Ui.Backdrop(screen, "Dim", Palette.Shade);
        var window = Ui.Picture(screen, "Window", "Common/modal_coming_soon", new Vector2(0, -20), L.BreakWindowSize).Owner;
        Ui.Picture(window, "Friend", Friend, L.BreakFriendPosition, L.BreakFriendSize).RaycastTarget = false;
        MainKit.Heading(window, "Heading", "Time for a break!", L.BreakHeadingPosition, L.BreakTextWidth);
        MainKit.Body(window, "Text", "You played well today.\nLet's rest our eyes and play again later!", L.BreakTextPosition, L.BreakTextSize);

        var controller = new BreakTime
        {
            clock = clock, screen = screen, voice = voice, line = Assets.Clip(Clip), freezesGame = !isMenu,
            gate = isMenu ? scene.Roots.FirstOrDefault(r => r.Name == "ConfirmAdultModal") : null,
        };
        var parents = Ui.Node(window, "Parents", Vector2.Zero, L.BreakWindowSize);
        Pill(parents, "BtnTenMore", "Ten more minutes", L.BreakMorePosition, controller.GiveMore);
        Pill(parents, "BtnNoLimitToday", "No limit today", L.BreakLiftPosition, controller.LiftForToday);
        controller.parents = parents;
        if (isMenu)
        {
            controller.askButton = Pill(window, "BtnGrownUps", "For grown-ups", L.BreakAskPosition, controller.AskGrownUp).Owner;
            if (controller.gate != null) root.SetSiblingIndex(controller.gate.GetSiblingIndex());
        }
        else
        {
            // A game has no adult confirmation of the menu's: the break has a gate of its own, over its window.
            var ask = Ui.Node(window, "Ask", Vector2.Zero, L.BreakWindowSize);
            Pill(ask, "BtnGrownUps", "For grown-ups", L.BreakAskInGamePosition, controller.AskGrownUp);
            MainKit.RoundButton(ask, "BtnMenu", L.BreakMenuPosition, L.BreakMenuSize, "UI/btn_home", controller.BackToMenu, "Menu");
            controller.askButton = ask;
            var gate = Ui.Fill(screen, "Gate");
            Ui.Backdrop(gate, "Dim", Palette.Shade);
            var gateWindow = Ui.Picture(gate, "Window", "Common/modal_adult", MainLayout.WindowPosition, MainLayout.WindowSize).Owner;
            AdultGate.Build(gate, gateWindow, controller.GatePassed, controller.GateRefused);
            gate.SetActive(false);
            controller.localGate = gate;
        }
        root.Add(controller);
    }

    private static Button Pill(ScreenObject parent, string name, string label, Vector2 position, Action onClick) =>
        MainKit.Button(parent, name, position, L.BreakPillSize, onClick, "UI/button", label, fontSize: L.BreakPillFontSize);
}
