using Quillmere.Memory;
using L = Quillmere.Scenes.GameLayout;

namespace Quillmere.Scenes;

/// <summary>Builders for what every game scene has: the leave question, the loading sign, confetti and captioned buttons.</summary>
public static class GameScreens
{
    public const string ExitPanel = "Common/modal_quit";
    public const string LoadingPanel = "Common/modal_loading";
    public const string Spinner = "UI/spinner";
    public const string Confetti = "MemoryGame/confetti";

    /// <summary>A dimmed full screen with the window "Leave the game?" that pops in; the caller adds its two buttons.</summary>
    public static ScreenObject LeaveQuestion(Scene scene, string name, string windowName, out ScreenObject window)
    {
        var modal = Ui.Screen(scene, name);
        Ui.Backdrop(modal, "Shade", Palette.Shade.WithAlpha(L.ExitShadeAlpha));
        window = Ui.Picture(modal, windowName, ExitPanel, L.ExitPanelPosition, L.ExitPanelSize).Owner;
        window.Add<PopInWhenShown>();
        Ui.Label(window, "Question", "Leave the game?", L.ExitQuestionPosition, L.ExitQuestionSize, L.ExitQuestionFontSize, Palette.Ink, FontFace.Title);
        return modal;
    }

    /// <summary>A dimmed full screen with the spinning loading sign.</summary>
    public static ScreenObject Loading(Scene scene, string name)
    {
        var loading = Ui.Screen(scene, name);
        Ui.Backdrop(loading, "Shade", Palette.Shade);
        var panel = Ui.Picture(loading, "Board", LoadingPanel, Vector2.Zero, L.LoadingPanelSize).Owner;
        Outlined(Ui.Label(panel, "Text", "Loading...", L.LoadingTextPosition, L.LoadingTextSize, L.LoadingFontSize, Color.White, FontFace.Title));
        Ui.Picture(panel, "Spinner", Spinner, L.SpinnerPosition, L.SpinnerSize).Owner.Add<SpinWhileShown>();
        return loading;
    }

    /// <summary>A full-screen object on which confetti falls while it shows.</summary>
    public static ScreenObject ConfettiShower(Scene scene)
    {
        var confetti = Ui.Screen(scene, "Confetti");
        confetti.Add(new ConfettiRain { pieces = Assets.Sheet(Confetti), count = L.ConfettiCount, scale = L.ConfettiScale });
        return confetti;
    }

    /// <summary>A word under a button, white with a dark outline so that it reads on any picture.</summary>
    public static Text Caption(ScreenObject button, string caption) =>
        Outlined(Ui.Label(button, "Caption", caption, new Vector2(0, -(button.SizeDelta.Y / 2 + L.ButtonCaptionGap)), L.ButtonCaptionSize,
            L.ButtonCaptionFontSize, Color.White, FontFace.Title));

    private static Text Outlined(Text t)
    {
        t.OutlineWidth = L.TextOutline;
        t.OutlineColor = Palette.Ink;
        return t;
    }
}
