using Quillmere.Platform.UI;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Puzzle;

/// <summary>Around the board: the spoken intro, the clock, the monitor and the hints.</summary>
public class RoundTests
{
    [Fact]
    public void The_intro_reads_the_question_with_the_play_area_hidden_then_shows_the_board_the_hint_button_and_starts_the_clock()
    {
        using var t = new PuzzleTable(toPlay: false);
        Assert.False(t.Game.Shown(PuzzleTable.Board));
        Assert.True(t.Game.Shown("Welcome Screen"));
        Assert.False(t.Game.Obj(PuzzleTable.Board + "Elements/Hint").ActiveSelf);
        // The load ran the first frame; the second of waiting ends on the 60th.
        t.Game.Frames(58);
        Assert.DoesNotContain("1_pirate_ship", t.Sounds);
        t.Game.Frames(1);
        Assert.Equal("1_pirate_ship", t.Sounds[^1]);
        // The play starts on the first frame after the question has ended.
        var question = t.Engine.Assets.LoadClip("SFX/Puzzle/1_pirate_ship")!.Length;
        var frames = t.RunUntil(() => t.Game.Shown(PuzzleTable.Board));
        Assert.Equal((int)Math.Ceiling(question * 60), frames);
        Assert.False(t.Game.Shown("Welcome Screen"));
        Assert.True(t.Game.Shown(PuzzleTable.Board + "Elements/Hint"));
        Assert.Equal("01", t.Text("Game/Elements/Timer/Text"));
        t.Game.Frames(59);
        Assert.Equal("01", t.Text("Game/Elements/Timer/Text"));
        t.Game.Frames(1);
        Assert.Equal("02", t.Text("Game/Elements/Timer/Text"));
    }

    [Theory]
    [InlineData(1, "01")]
    [InlineData(7, "07")]
    [InlineData(59, "59")]
    [InlineData(60, "01:00")]
    [InlineData(65, "01:05")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3660, "01:01:00")]
    [InlineData(3725, "01:02:05")]
    [InlineData(360000, "100:00:00")]
    public void The_clock_shows_two_digit_seconds_then_minutes_then_hours(int seconds, string shown)
    {
        Assert.Equal(shown, PuzzleClock.Text(seconds));
    }

    [Fact]
    public void The_monitor_slides_in_from_below_the_lower_left_corner_one_to_five_seconds_into_play_showing_the_picture()
    {
        using var t = new PuzzleTable();
        var monitor = t.Game.Obj("MainGameUI/Monitor/Board");
        var rest = monitor.Position;
        Assert.False(monitor.ActiveSelf);
        var frames = t.RunUntil(() => monitor.ActiveSelf, 400);
        Assert.InRange(frames, 59, 301);
        Assert.Equal(new System.Numerics.Vector3(-752, -1232, 0), monitor.Position);
        Assert.Same(t.Controller.sp1, monitor.Child("Image")!.Get<Image>()!.Picture);
        t.Game.Frames(60);
        Assert.Equal(rest, monitor.Position);
    }

    [Fact]
    public void A_tap_on_the_monitor_shows_its_enlarged_view_in_the_middle_for_three_seconds_then_it_shrinks_away_and_the_monitor_returns()
    {
        using var t = new PuzzleTable();
        var monitor = t.Game.Obj("MainGameUI/Monitor/Board");
        t.RunUntil(() => monitor.ActiveSelf, 400);
        t.Game.Frames(60);
        t.Game.Tap("MainGameUI/Monitor/Board");
        Assert.False(monitor.ActiveSelf);
        var view = t.Game.Obj("MainGameUI/Monitor").Children.Single(c => c != monitor);
        Assert.False(view.Get<Button>()!.Enabled);
        t.Game.Frames(60);
        Assert.Equal((-2f, 0f, 0.3f), (view.Position.X, view.Position.Y, view.LocalScale.X));
        // At 3 s it shrinks toward (−7, −4) and 0.5 s later the monitor is back.
        t.Game.Frames(149);
        Assert.False(monitor.ActiveSelf);
        Assert.InRange(view.LocalScale.X, 0f, 0.02f);
        t.Game.Frames(1);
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
        t.Game.Frames(120);
        Assert.Equal(1f, preview.FadeAlpha);
        t.Game.Frames(90);
        Assert.InRange(preview.FadeAlpha, 0.45f, 0.55f);
        t.Game.Frames(90);
        Assert.False(preview.Owner.ActiveInHierarchy);

        t.Game.Tap(hint);
        Assert.True(preview.Owner.ActiveInHierarchy);
        Assert.Equal(1f, preview.FadeAlpha);
        t.Game.Frames(200);
        // A hint pressed while the last one fades shows the picture at full strength again.
        t.Game.Tap(hint);
        Assert.Equal(1f, preview.FadeAlpha);
        Assert.Equal("0", t.Text("Game/Elements/Hint/BadgeNum/HintNumber"));
        Assert.False(t.Game.Get<Button>(hint).Interactable);
        Assert.True(t.Game.Shown(hint));
        t.Game.Tap(hint);
        Assert.Equal("0", t.Text("Game/Elements/Hint/BadgeNum/HintNumber"));
        Assert.Equal(4, t.Controller.trial);
    }

    [Fact]
    public void Once_the_board_is_solved_the_hint_button_takes_no_presses()
    {
        using var t = new PuzzleTable();
        const string hint = PuzzleTable.Board + "Elements/Hint";
        t.Solve();
        t.Game.Frames(2);
        Assert.False(t.Game.Get<Button>(hint).Interactable);
        // Even a press that reaches it (a keyboard's, a script's) spends nothing.
        t.Controller.ShowHints();
        Assert.Equal("3", t.Text("Game/Elements/Hint/BadgeNum/HintNumber"));
        Assert.Equal(1, t.Controller.trial);
    }
}
