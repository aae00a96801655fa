using Quillmere.Decorations;
using L = Quillmere.Scenes.Main.MainLayout;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Scenes.Main;

/// <summary>The menu's modal windows, from the help pages up to the loading overlay, in drawing order.</summary>
public static class Modals
{
    public static void BuildHelp(MainKit kit)
    {
        // The registry fills "Title" and the text in "Title/Subtitle".
        var help = kit.Modal(P.Help, "Common/modal_help", out var window);
        // Over a game's intro card, whose help button's word sits just below a window placed low.
        window.AnchoredPosition = L.IntroHelpWindowPosition;
        var title = MainKit.Heading(help, P.HelpTitle, "HELP", L.WindowTitlePosition);
        MainKit.Body(title.Owner, P.HelpSubtitle, "", new Vector2(0, -250), new Vector2(1040, 400), TextAlign.Left);
        MainKit.CloseButton(window, () => kit.Registry.ShowHelpModal(false));
    }

    public static void BuildNotices(MainKit kit)
    {
        Notice(kit, P.ComingSoon, "Common/modal_coming_soon", "Coming soon!", "New fun is on its way.",
            () => kit.Registry.ShowComingSoon(false));
        Notice(kit, P.UnlockLevel, "Common/modal_unlock", "Still locked",
            "Win a badge in the puzzle before this one, and this one opens!", () => kit.Registry.ShowUnlockLevel(false));
    }

    /// <summary>
    /// The grown-ups' gate: a quick upward swipe with two fingers (or the right mouse button) passes it, and for
    /// keyboard and gamepad players a held pair of keys with three presses of Up.
    /// </summary>
    public static void BuildAdultGate(MainKit kit)
    {
        var root = kit.Modal(P.AdultGate, "Common/modal_adult", out var window);
        var adult = root.Add<AdultModal>();
        AdultGate.Build(root, window, passed: null, refuse: adult.NoPressed);
    }

    /// <summary>"QuitModal": leave the open game intro?</summary>
    public static void BuildLeaveQuestion(MainKit kit)
    {
        var root = kit.Modal(P.LeaveQuestion, "Common/modal_quit", out var window);
        MainKit.Heading(window, "Heading", "Leave this game?", L.WindowTitlePosition, 1100);
        MainKit.RoundButton(window, "BtnYes", new Vector2(-220, -170), L.RoundButtonSize, "UI/btn_yes", () =>
        {
            root.SetActive(false);
            kit.Launcher.HideCanvas();
            kit.Audio.ResumeMainMenuMusic();
        }, "Yes");
        MainKit.RoundButton(window, "BtnNo", new Vector2(220, -170), L.RoundButtonSize, "UI/btn_no", () => root.SetActive(false), "No");
    }

    /// <summary>"Quit": the back key's question; the back-key controller binds its confirm button.</summary>
    public static void BuildQuitQuestion(MainKit kit, BackButtonEvent back)
    {
        kit.Modal(P.Quit, "Common/modal_quit", out var window);
        MainKit.Heading(window, "Heading", "Quit the game?", L.WindowTitlePosition, 1100);
        var yes = MainKit.PictureButton(window, Ui.Leaf(P.QuitYes), new Vector2(-220, -170), L.RoundButtonSize, "UI/btn_yes");
        MainKit.Caption(yes.Owner, "Yes");
        MainKit.RoundButton(window, "btnNo", new Vector2(220, -170), L.RoundButtonSize, "UI/btn_no", () => back.ShowQuit(false), "No");
    }

    public static void BuildStatus(MainKit kit)
    {
        Notice(kit, P.NoInternet, "Common/modal_no_internet", "No internet",
            "Please check the connection and try again.", () => kit.Registry.ShowModalNoInternet(false));

        BuildPageNotOpened(kit);

        var loading = Ui.Screen(kit.Scene, P.Loading);
        Ui.Backdrop(loading, "Dim", Palette.Shade);
        var panel = Ui.Picture(loading, "Window", "Common/modal_loading", Vector2.Zero, new Vector2(720, 520)).Owner;
        var spinner = Ui.Picture(panel, "Spinner", "UI/spinner", new Vector2(0, 40), new Vector2(220, 220)).Owner;
        spinner.Add<Spin>();
        MainKit.Heading(panel, "Label", "Loading...", new Vector2(0, -160), 600);
    }

    /// <summary>The full-screen fade; its overlay is sized so that the pixel scale it gets covers the display.</summary>
    public static FadeInOut BuildFade(Scene scene)
    {
        var fade = scene.Create(P.Fade);
        fade.Stretch();
        var overlay = Ui.Node(fade, "Overlay", Vector2.Zero, Vector2.One).Add<Image>();
        overlay.Color = Color.Black;
        overlay.RaycastTarget = false;
        var (w, h) = (Platform.Screen.Width, Platform.Screen.Height);
        // Twice the canvas, so that letterbox bars are covered too.
        overlay.Owner.SizeDelta = new Vector2(2 * scene.CanvasSize.X / Math.Max(1, w), 2 * scene.CanvasSize.Y / Math.Max(1, h));
        return fade.Add(new FadeInOut { overlay = overlay });
    }

    /// <summary>"ModalPageNotOpened": the browser did not take a store page; its address, and a button that copies it.</summary>
    private static void BuildPageNotOpened(MainKit kit)
    {
        var window = Notice(kit, P.PageNotOpened, "Common/modal_no_internet", "The page could not be opened",
            "Open this address in a browser:", kit.Registry.HidePageNotOpened);
        window.Child("Text")!.AnchoredPosition = new Vector2(0, 40);
        var address = MainKit.Body(window, Ui.Leaf(P.PageAddress), "", new Vector2(0, -70), new Vector2(1100, 130));
        address.Font = FontFace.BodyBold;
        MainKit.Button(window, "BtnCopy", new Vector2(-260, -280), new Vector2(300, 110),
            () => Platform.Application.CopyText(address.Content), label: "Copy");
        window.Child("BtnOk")!.AnchoredPosition = new Vector2(200, -280);
    }

    private static ScreenObject Notice(MainKit kit, string name, string picture, string heading, string text, Action close)
    {
        kit.Modal(name, picture, out var window);
        MainKit.Heading(window, "Heading", heading, L.WindowTitlePosition, 1100);
        MainKit.Body(window, "Text", text, L.WindowTextPosition, L.WindowTextSize);
        MainKit.RoundButton(window, "BtnOk", L.WindowOkPosition, L.RoundButtonSize * 0.8f, "UI/btn_yes", close);
        MainKit.CloseButton(window, close);
        return window;
    }
}
