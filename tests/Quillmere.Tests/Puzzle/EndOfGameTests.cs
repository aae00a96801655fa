/*
 * Plays a puzzle to its last move and checks what follows: the stopped clock, the answer's picture
 * and sound, the stored badge and unlock, and the timed game-over screen. PuzzleTable sets up the
 * game and can solve it with the clock at a chosen second; the tests then step game time by the
 * controller's own constants and read objects, texts, sounds and stored questions. Waits add up
 * within a test, so the checks depend on their order.
 */
using System.Numerics;
using Quillmere.Models.Puzzles;
using Quillmere.Platform.UI;
using Quillmere.Puzzle;
using C = Quillmere.Puzzle.PuzzleMatchingController;

namespace Quillmere.Tests.Puzzle;

/// <summary>The win, the badge from the clock, what the game over keeps, and the game-over presentation.</summary>
public class EndOfGameTests
{
    [Fact]
    public void The_last_move_stops_the_clock_shows_the_picture_and_the_spoken_answer_and_opens_the_game_over_4_9_s_later()
    {
        using var t = new PuzzleTable();
        var (a, b) = t.SolveAllButOneMove();
        var monitor = t.Game.Obj("MainGameUI/Monitor/Board");
        var clock = t.Game.Obj(PuzzleTable.Board + "Elements/Timer");
        // Reading the log also drains it, so the GAME OVER line found below can only come from the
        // two taps.
        t.Game.NewLogLines();
        t.Tap(a);
        t.Tap(b);
        Assert.Contains("GAME OVER", t.Game.NewLogLines());
        Assert.True(t.Controller.hasSolved);
        var stopped = t.Text("Game/Elements/Timer/Text");

        // The controller's constants count from the winning move, so this wait and the two
        // differences below land on BackdropAt, PictureAt and GameOverAt in turn.
        t.Game.Wait(C.BackdropAt);
        Assert.Equal(new Vector3(-752, -1232, 0), monitor.Position);
        Assert.Equal(new Vector3(0, -1119, 0), clock.Position);
        Assert.True(t.Game.Exists("MainGameUI/Game/WinBg"));
        Assert.False(t.Game.Shown("MainGameUI/ImagePreview"));
        t.Game.HappensAfter(C.PictureAt - C.BackdropAt, () => t.Game.Shown("MainGameUI/Answer"), "the answer");
        Assert.True(t.Game.Shown("MainGameUI/ImagePreview"));
        Assert.True(t.Game.Shown("MainGameUI/Answer"));
        Assert.Equal("Tavia", t.Text("MainGameUI/Answer/Text"));
        Assert.Equal("1_Tavia", t.Sounds[^1]);
        Assert.Equal("dust effect", t.Sounds[^2]);

        t.Game.HappensAfter(C.GameOverAt - C.PictureAt, () => t.Game.Shown("GameOverUI"), "the game over");
        Assert.Equal("game over", t.Sounds[^1]);
        Assert.Equal(stopped, t.Text("Game/Elements/Timer/Text"));
    }

    [Theory]
    [InlineData(59, "1")]
    [InlineData(60, "2")]
    public void A_clock_that_last_showed_59_earns_badge_1_and_one_that_showed_1_00_badge_2(int shown, string badge)
    {
        using var t = new PuzzleTable();
        t.SolveWithClockAt(shown);
        t.RunUntil(() => t.Game.Shown("GameOverUI"));
        // The counter is already one past the second on show: 59 shown is time 60, still badge 1,
        // while 60 shown is time 61 and falls to badge 2.
        Assert.Equal(shown + 1, t.Controller.time);
        Assert.Equal(badge, t.Game.Stored()[0].GetBadge());
    }

    /// <summary>
    /// A lower number is the better badge, but "0" means none yet, so a 4 replaces it. In the first
    /// row 70 seconds does not beat the stored 2, so the badge stays and the next puzzle stays
    /// locked.
    /// </summary>
    [Theory]
    [InlineData("2", 70, "2", false)]
    [InlineData("2", 30, "1", true)]
    [InlineData("0", 100, "4", false)]
    [InlineData("4", 74, "3", true)]
    public void A_better_badge_replaces_the_stored_one_and_badges_1_to_3_unlock_the_next_puzzle(string before, int shown, string after, bool unlocked)
    {
        using var t = new PuzzleTable(g => g.Store((true, before), (false, "0")));
        t.SolveWithClockAt(shown);
        t.RunUntil(() => t.Game.Shown("GameOverUI"));
        var stored = t.Game.Stored();
        Assert.Equal(after, stored[0].GetBadge());
        Assert.Equal(unlocked, stored[1].GetIsUnlock());
        Assert.Equal(1, t.Engine.Prefs.GetInt("allowedToPlay"));
        // The default of -1 tells a key that was stored as 0 from one that was never written.
        Assert.Equal((0, 0), (t.Engine.Prefs.GetInt("puzzle_index_0", -1), t.Engine.Prefs.GetInt("badge_puzzle_0", -1)));
    }

    [Fact]
    public void Finishing_the_last_puzzle_unlocks_nothing()
    {
        // Two puzzles are stored and index 1 is the second, so there is no later entry to unlock.
        using var t = new PuzzleTable(g => g.Store((true, "1"), (true, "1")), imageIndex: 1);
        t.SolveWithClockAt(20);
        t.RunUntil(() => t.Game.Shown("GameOverUI"));
        Assert.Equal(["1", "1"], t.Game.Stored().Select(q => q.GetBadge()));
        Assert.Contains("Saved value in puzzle_index_1 = 1", t.Game.NewLogLines());
    }

    [Theory]
    [InlineData(45, 1, "45 seconds", 0)]
    [InlineData(69, 2, "1m 9s", 1)]
    [InlineData(73, 3, "1m 13s", 3)]
    [InlineData(3725, 4, "1h 2m 5s", 2)]
    public void The_game_over_drops_the_badge_board_lights_the_markers_up_to_the_badge_counts_up_the_time_and_shows_the_badge(
        int shown, int badge, string time, int picture)
    {
        using var t = new PuzzleTable();
        t.SolveWithClockAt(shown);
        t.RunUntil(() => t.Game.Shown("GameOverUI"));
        var q = t.Controller.listQuestions[0];
        var board = t.Game.Obj("GameOverUI/Board");
        Assert.Equal(new Vector3(337, 1461, 0), board.Position);
        Assert.Equal(PuzzleBadges.Title(q, badge), t.Text("GameOverUI/Title"));
        Assert.False(t.Game.Shown("GameOverUI/Title"));
        // The answer has made room for the game over; Menu waits to come with Again.
        Assert.False(t.Game.Shown("MainGameUI/Answer"));
        Assert.False(t.Game.Shown("GameOverUI/btnHome"));
        // Until the time is counted, dots bounce where it will show.
        t.Game.Wait(2 * t.Game.Frame());
        Assert.True(t.Game.Shown("GameOverUI/Board/Waiting/Dot"));

        t.Game.Wait(C.BoardRest - 2 * t.Game.Frame());
        Assert.All(Enumerable.Range(1, 4), k => Assert.True(t.Game.Shown($"GameOverUI/Board/{k}/Inactive")));
        // Until the first marker lights, the unlit ones hop in turn.
        var hops = new HashSet<int>();
        // Watch samples the scales while the rests pass; a marker counts as hopping above 1.05
        // times its size, and at least three of the four must be caught.
        t.Game.Watch(C.MarkersRest + C.TitleRest + C.MessageRest + C.BeforeTime,
            () => hops.UnionWith(Enumerable.Range(1, 4).Where(k => t.Game.Obj($"GameOverUI/Board/{k}/Inactive").LocalScale.X > 1.05f)));
        Assert.True(hops.Count >= 3, $"markers hopped: {string.Join(",", hops)}");
        Assert.True(t.Game.Shown("GameOverUI/Message"));
        Assert.Equal("You got " + new[] { "a Tavia", "a Pipgorn", "a Dashel", "a Grimvald" }[badge - 1] + " badge!", t.Text("GameOverUI/Message"));
        Assert.Equal("Your time:", t.Text("GameOverUI/Board/Timer/Text"));
        // The markers numbered from the badge up to 4 light, so badge 1 lights four and badge 3
        // lights two (3 and 4), with one dust effect for each.
        var lit = 5 - badge;
        t.Game.Wait(C.MarkerLightTime * lit);
        Assert.All(Enumerable.Range(1, 4), k => Assert.Equal(k >= badge, t.Game.Shown($"GameOverUI/Board/{k}/Active")));
        Assert.Equal(lit, t.Sounds.Count(s => s == "dust effect") - t.SparklesBefore);

        // Each of the count-up's steps waits less than a frame, so it takes a frame.
        t.Game.Wait((C.CountUpSteps + 1) * t.Game.Frame());
        // The time is the one last shown, not the counter that runs one ahead: 3725 gives 1 hour
        // (3600), 2 minutes (120) and 5 seconds.
        Assert.Equal(time, t.Text("GameOverUI/Board/Timer/Time"));
        Assert.False(t.Game.Shown("GameOverUI/Board/Waiting/Dot"));
        Assert.All(Enumerable.Range(1, 4), k => Assert.Equal(1f, t.Game.Obj($"GameOverUI/Board/{k}/Inactive").LocalScale.X));
        Assert.All(Enumerable.Range(1, 4), k => Assert.Equal(k == badge, t.Game.Shown($"GameOverUI/BG/{k}")));
        // The sheet's pictures do not follow badge order: badge 3 uses picture 3 and badge 4 uses
        // picture 2.
        Assert.Equal($"{PuzzleResources.BadgeSheet}#{picture}", t.Game.Get<Image>($"GameOverUI/BG/{badge}").Picture?.ResourcePath);
        Assert.False(t.Game.Shown("GameOverUI/BG/badge"));
        t.Game.Wait(C.BadgeRest);
        Assert.True(t.Game.Shown("GameOverUI/BG/badge"));
        Assert.False(t.Game.Shown("GameOverUI/btnReplay"));
        t.Game.Wait(C.BadgeShineTime);
        Assert.True(t.Game.Shown("GameOverUI/btnReplay"));
        Assert.True(t.Game.Shown("GameOverUI/btnHome"));
    }

    /// <summary>The middle of the shown buttons under the badge board, once the fetch has decided on Next.</summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(500, false)]
    public void Menu_Again_and_Next_stand_centred_under_the_badge_board_whichever_show(int shown, bool next)
    {
        using var t = new PuzzleTable();
        t.SolveWithClockAt(shown);
        // Next depends on the fetch, which may end after Again appears, so both conditions are
        // needed before the buttons are counted.
        t.RunUntil(() => t.Game.Shown("GameOverUI/btnReplay") && !t.Game.Shown("GameOverUI/Loading"));
        // The row lays out what shows on its next update.
        t.Game.Frames(2);
        Assert.Equal(next, t.Game.Shown("GameOverUI/btnNext"));
        var row = new[] { "btnHome", "btnReplay", "btnNext" }.Where(b => t.Game.Shown("GameOverUI/" + b))
            .Select(b => t.Game.Obj("GameOverUI/" + b).LayoutCentre.X).ToList();
        Assert.Equal(next ? 3 : 2, row.Count);
        // The mean of the centres is the middle of an evenly spaced row, whether it holds two
        // buttons or three; it is compared to one decimal.
        Assert.Equal(t.Game.Obj("GameOverUI/Board").LayoutCentre.X, row.Average(), 1);
        Assert.All(row.Zip(row.Skip(1)), p => Assert.True(p.Second - p.First > 250, $"{p.First} and {p.Second} too close"));
    }
}
