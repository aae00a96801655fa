/*
 * Plays the puzzle scene headless and checks what surrounds the board. PuzzleTable loads the scene
 * with a fixed seed and, unless told otherwise, runs it until the play area shows, so a test
 * starts at the beginning of play. From there time moves only as the test runs frames, through
 * taps, Wait, RunUntil or HappensAfter, and each wait counts on from the one before. Expected
 * moments come from the controller's own constants.
 */
using Quillmere.Platform.UI;
using C = Quillmere.Puzzle.PuzzleMatchingController;

namespace Quillmere.Tests.Puzzle;

/// <summary>Around the board: the spoken intro, the clock, the monitor and the hints.</summary>
public class RoundTests
{
    [Fact]
    public void The_intro_reads_the_question_with_the_play_area_hidden_then_shows_the_board_the_hint_button_and_starts_the_clock()
    {
        // Without toPlay: false the table would run past the intro before the first check.
        using var t = new PuzzleTable(toPlay: false);
        Assert.False(t.Game.Shown(PuzzleTable.Board));
        Assert.True(t.Game.Shown("Welcome Screen"));
        Assert.False(t.Game.Obj(PuzzleTable.Board + "Elements/Hint").ActiveSelf);
        // The load ran the first frame of the pause.
        t.Game.HappensAfter(C.IntroPause - t.Game.Frame(), () => t.Sounds.Contains("1_pirate_ship"), "the question");
        Assert.Equal("1_pirate_ship", t.Sounds[^1]);
        // The play starts on the first frame after the question has ended.
        var question = t.Engine.Assets.LoadClip("SFX/Puzzle/1_pirate_ship")!.Length;
        var frames = t.RunUntil(() => t.Game.Shown(PuzzleTable.Board));
        // The count is rounded up because play can start only on a whole frame: a question of 1.01
        // s with frames of 0.1 s would take 11.
        Assert.Equal((int)Math.Ceiling(question / t.Game.Frame()), frames);
        Assert.False(t.Game.Shown("Welcome Screen"));
        Assert.True(t.Game.Shown(PuzzleTable.Board + "Elements/Hint"));
        // The clock opens at "01", not at zero, so one tick later it reads "02".
        Assert.Equal("01", t.Text("Game/Elements/Timer/Text"));
        t.Game.HappensAfter(C.ClockTick, () => t.Text("Game/Elements/Timer/Text") == "02", "the clock's second tick");
    }

    [Fact]
    public void The_monitor_slides_in_from_below_the_lower_left_corner_one_to_five_seconds_into_play_showing_the_picture()
    {
        using var t = new PuzzleTable();
        var monitor = t.Game.Obj("MainGameUI/Monitor/Board");
        // Read while the monitor is still hidden, this is the place where the slide must end.
        var rest = monitor.Position;
        Assert.False(monitor.ActiveSelf);
        var frames = t.RunUntil(() => monitor.ActiveSelf, 400);
        // The delay varies within its two limits; one frame of slack on each side allows for
        // rounding to whole frames.
        Assert.InRange(frames, t.Game.FramesIn(C.MonitorDelayMin) - 1, t.Game.FramesIn(C.MonitorDelayMax) + 1);
        Assert.Equal(new System.Numerics.Vector3(-752, -1232, 0), monitor.Position);
        Assert.Same(t.Controller.sp1, monitor.Child("Image")!.Get<Image>()!.Picture);
        t.Game.Wait(C.MonitorSlideTime);
        Assert.Equal(rest, monitor.Position);
    }

    [Fact]
    public void A_tap_on_the_monitor_shows_its_enlarged_view_in_the_middle_for_three_seconds_then_it_shrinks_away_and_the_monitor_returns()
    {
        using var t = new PuzzleTable();
        var monitor = t.Game.Obj("MainGameUI/Monitor/Board");
        t.RunUntil(() => monitor.ActiveSelf, 400);
        t.Game.Wait(C.MonitorSlideTime);
        t.Game.Tap("MainGameUI/Monitor/Board");
        Assert.False(monitor.ActiveSelf);
        // The enlarged view is a separate object beside the board under Monitor. Single also fails
        // if a tap were to make two of them.
        var view = t.Game.Obj("MainGameUI/Monitor").Children.Single(c => c != monitor);
        Assert.False(view.Get<Button>()!.Enabled);
        t.Game.Wait(C.EnlargeTime);
        Assert.Equal((-2f, 0f, 0.3f), (view.Position.X, view.Position.Y, view.LocalScale.X));
        // At 3 s it shrinks toward (−7, −4) and 0.5 s later the monitor is back.
        t.Game.Wait(C.EnlargedLinger + C.ShrunkRest - C.EnlargeTime - t.Game.Frame());
        // The wait above leaves out the enlarging time already spent and stops one frame early.
        // The monitor must still be hidden here and back after the next frame, which pins its
        // return to that frame.
        Assert.False(monitor.ActiveSelf);
        Assert.InRange(view.LocalScale.X, 0f, 0.02f);
        t.Game.Wait(t.Game.Frame());
        Assert.True(monitor.ActiveSelf);
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void Three_hints_show_the_whole_picture_for_two_seconds_fading_over_three_and_the_fourth_press_does_nothing()
    {
        using var t = new PuzzleTable();
        const string hint = PuzzleTable.Board + "Elements/Hint";
        var preview = t.Game.Get<Image>("MainGameUI/ImagePreview");
        Assert.Equal("3", t.Text("Game/Elements/Hint/BadgeNum/HintNumber"));

        t.Game.Tap(hint);
        Assert.Equal("2", t.Text("Game/Elements/Hint/BadgeNum/HintNumber"));
        Assert.True(preview.Owner.ActiveInHierarchy);
        Assert.Same(t.Controller.sp1, preview.Picture);
        Assert.Equal(new System.Numerics.Vector2(1400, 1050), preview.Owner.Size);
        t.Game.Wait(C.PreviewShown);
        // The picture is still at full strength when its showing time ends, since the fade starts
        // only then. Half the fade later it is near 0.5.
        Assert.Equal(1f, preview.FadeAlpha);
        t.Game.Wait(C.PreviewFadeTime / 2);
        Assert.InRange(preview.FadeAlpha, 0.45f, 0.55f);
        t.Game.Wait(C.PreviewFadeTime / 2);
        Assert.False(preview.Owner.ActiveInHierarchy);

        t.Game.Tap(hint);
        Assert.True(preview.Owner.ActiveInHierarchy);
        Assert.Equal(1f, preview.FadeAlpha);
        // This stops a third of the way into the fade, so the third press arrives while the second
        // hint is still running.
        t.Game.Wait(C.PreviewShown + C.PreviewFadeTime / 3);
        // A hint pressed while the last one fades shows the picture at full strength again.
        Assert.InRange(preview.FadeAlpha, 0.1f, 0.9f);
        t.Game.Tap(hint);
        Assert.Equal(1f, preview.FadeAlpha);
        Assert.Equal("0", t.Text("Game/Elements/Hint/BadgeNum/HintNumber"));
        Assert.False(t.Game.Get<Button>(hint).Interactable);
        Assert.True(t.Game.Shown(hint));
        t.Game.Tap(hint);
        Assert.Equal("0", t.Text("Game/Elements/Hint/BadgeNum/HintNumber"));
        // The trial count starts at 1 and grows by one per hint spent, so three hints give 4 and
        // the fourth press leaves it there.
        Assert.Equal(4, t.Controller.trial);
    }

    [Fact]
    public void Once_the_board_is_solved_the_hint_button_takes_no_presses()
    {
        using var t = new PuzzleTable();
        const string hint = PuzzleTable.Board + "Elements/Hint";
        // Solve returns right after tapping the last pair, so the button has to be off by then,
        // without waiting for the win to unfold.
        t.Solve();
        Assert.False(t.Game.Get<Button>(hint).Interactable);
        // Nor once the win shows the whole picture.
        t.Game.Wait(C.PictureAt);
        // Even a press that reaches it (a keyboard's, a script's) spends nothing.
        t.Controller.ShowHints();
        Assert.Equal("3", t.Text("Game/Elements/Hint/BadgeNum/HintNumber"));
        Assert.Equal(1, t.Controller.trial);
    }
}
