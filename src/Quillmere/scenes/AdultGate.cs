using Quillmere.Scenes.Main;
using L = Quillmere.Scenes.Main.MainLayout;

namespace Quillmere.Scenes;

/// <summary>
/// The grown-ups' gate in a window: a quick upward swipe with two fingers (or the right mouse button) passes it, and for
/// keyboard and gamepad players a held pair of keys with three presses of Up; a "No, thanks" button refuses. The menu's
/// adult confirmation is one; a game's break screen has one of its own.
/// </summary>
public static class AdultGate
{
    public const string SwipeInstruction = "Swipe up quickly with two fingers,\nor with the right mouse button on a computer.";

    /// <param name="owner">Where the keys' way listens: the gate's root, shown while the gate is.</param>
    /// <param name="passed">What passing does; without it, the menu's adult confirmation closes.</param>
    public static void Build(ScreenObject owner, ScreenObject window, Action? passed, Action refuse)
    {
        MainKit.Heading(window, "Heading", "For grown-ups", L.WindowTitlePosition);
        var instruction = MainKit.Body(window, "Instruction", SwipeInstruction, new Vector2(0, 10), new Vector2(1100, 170));
        owner.Add(new SlideUpKeys { instruction = instruction, swipeInstruction = SwipeInstruction, passed = passed });

        // The swipe is heard by the area; its track, twice the area's height, moves up with two fingers only.
        var area = Ui.Node(window, "SwipeArea", new Vector2(-190, -250), L.SwipeAreaSize);
        area.Add<Image>().Color = Palette.Invisible;
        area.Add<ClipContainer>();
        var track = new ScreenObject("Track", area);
        track.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        track.Pivot = new Vector2(0.5f, 1);
        track.SizeDelta = new Vector2(0, 2 * L.SwipeAreaSize.Y);
        track.AnchoredPosition = Vector2.Zero;
        var hint = Ui.Picture(track, "Hint", "Common/adult_swipe_hint", new Vector2(0, -L.SwipeAreaSize.Y / 2), new Vector2(270, 270));
        hint.RaycastTarget = false;
        hint.Owner.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        area.Add(new SlideUpScript { passed = passed });
        area.Add(new ScrollArea { Content = track, Horizontal = false, Vertical = true, Inertia = false, Movement = ScrollMovement.Elastic });

        MainKit.RoundButton(window, "BtnNo", L.AdultNoPosition, L.RoundButtonSize, "UI/btn_no", refuse, "No, thanks");
    }
}
