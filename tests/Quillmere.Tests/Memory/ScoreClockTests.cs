/*
 * Checks the score as a clock: how fast it runs down, how it is rounded for display, when it
 * stands still and what happens when it reaches 0. The arithmetic is tested directly on ScoreClock
 * and MemoryScore, and the pauses and the ending on a loaded MemoryTable. Those tests read the
 * controller's point and pauseScore while they step a turn from click to judgement to end.
 */
using Quillmere.Memory;
using M = Quillmere.Memory.MemoryGameController;
using P = Quillmere.Scenes.MemoryScene.Paths;

namespace Quillmere.Tests.Memory;

public class ScoreClockTests
{
    /// <summary>
    /// 0.016 a run, a run every 0.001 s: about 16 a second. Near 5000 a 32-bit float steps by 1/2048, so each
    /// run takes 0.01611 (33 steps) and ten seconds take about 161.4, where exact arithmetic would take 160.3.
    /// </summary>
    [Fact]
    public void The_score_runs_down_0_016_a_run_in_float_arithmetic_while_the_child_chooses()
    {
        using var t = new MemoryTable();
        t.Game.Wait(10);
        // The range leaves out 160.3, so a change to exact or double arithmetic would fail here.
        Assert.InRange(5000 - t.Controller.point, 161f, 161.6f);
        Assert.Equal(((int)MathF.Ceiling(t.Controller.point)).ToString(), t.Points);
    }

    /// <summary>
    /// Rounding goes towards positive infinity: 0.01 still shows as 1, so a running game does not
    /// show 0 too early, and -37.5 becomes -37.
    /// </summary>
    [Theory]
    [InlineData(5000f, "5000")]
    [InlineData(4999.01f, "5000")]
    [InlineData(0.01f, "1")]
    [InlineData(0f, "0")]
    [InlineData(-37.5f, "-37")]
    [InlineData(-400f, "-400")]
    public void The_score_shows_as_its_whole_number_rounded_up(float point, string shown) => Assert.Equal(shown, ScoreClock.Text(point));

    [Fact]
    public void A_run_of_the_clock_takes_33_float_steps_near_5000_a_miss_400_and_the_score_runs_out_at_0()
    {
        // 0.016 × 2048 = 32.77, which rounds to 33 steps of 1/2048.
        Assert.Equal(ScoreClock.Start - 33f / 2048, ScoreClock.Tick(ScoreClock.Start));
        Assert.Equal(4600f, MemoryScore.AfterMiss(ScoreClock.Start));
        // Exactly 0 already counts as run out.
        Assert.Equal([false, true, true], new[] { 0.01f, 0f, -1f }.Select(ScoreClock.HasRunOut));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_score_stands_still_from_the_judging_of_a_pair_to_the_end_of_its_turn(bool found)
    {
        using var t = new MemoryTable();
        var c = t.Controller;
        var (a, b) = found ? t.Pair("4") : t.Mismatch();
        t.Click(a);
        var chosen = c.point;
        t.Click(b);
        t.Before(M.JudgeDelay);
        Assert.True(c.point < chosen, "the clock runs while the pair waits to be judged");

        // The flag goes up when the pair is judged, after a miss has been charged, so the value
        // read next must hold until the turn ends.
        t.RunUntil(() => c.pauseScore);
        var judged = c.point;
        t.RunUntil(() => c.firstCardBtn == null);
        Assert.Equal(judged, c.point);
        t.Game.Frames(1);
        Assert.True(c.point < judged, "the clock runs again once the turn is over");
    }

    [Theory]
    [InlineData(400f, true)]
    [InlineData(450f, false)]
    public void A_miss_that_takes_the_score_to_0_ends_the_game_on_the_next_run_even_while_its_animation_plays(float left, bool over)
    {
        using var t = new MemoryTable();
        var c = t.Controller;
        t.ChooseMismatch();
        // Set on the last frame before the judgement, where the clock still runs. 450 therefore
        // falls to just under 50 and shows as 50, while 400 ends at 0 or a fraction below, which
        // shows as 0.
        c.point = left;
        t.At(M.JudgeDelay);

        Assert.True(c.pauseScore);
        Assert.Equal(!over, c.IsInvoking(nameof(M.GameTimer)));
        Assert.Equal(over ? "0" : "50", t.Points);
        Assert.Equal(over, t.Sounds[^1] == "game_fail");
        if (!over)
        {
            // The pause holds the score through the shake, so the label must still read 50 just
            // before the turn ends.
            t.Before(M.JudgeDelay + M.ShakeTime);
            Assert.Equal("50", t.Points);
            Assert.False(t.Game.Shown(P.GameOver));
            return;
        }

        t.Before(M.JudgeDelay + M.GameOverDelay);
        Assert.False(t.Game.Shown(P.GameOver));
        t.At(M.JudgeDelay + M.GameOverDelay);
        Assert.True(t.Game.Shown(P.GameOver));
        Assert.False(t.Game.Shown(P.GamePlay));
        Assert.Equal(MemoryScore.ScoreTitle, t.Text(P.Title));
        Assert.Equal("0", t.Text(P.Score));
        // A game lost at 0 leaves no best score behind, and the title is the plain one.
        Assert.False(t.Engine.Prefs.HasKey(MemoryScore.BestScoreKey));
        var gameOver = Assert.Single(t.Events("GameOver"));
        Assert.Equal(false, gameOver.Params["DidHeWin"]);
        Assert.Equal(1L, Assert.Single(t.ClientEvents("Game Over_Memory Game")).Params["Lost"]);
    }
}
