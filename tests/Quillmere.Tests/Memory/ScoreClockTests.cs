using Quillmere.Memory;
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
        Assert.InRange(5000 - t.Controller.point, 161f, 161.6f);
        Assert.Equal(((int)MathF.Ceiling(t.Controller.point)).ToString(), t.Points);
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
        t.Game.Wait(0.9);
        Assert.True(c.point < chosen, "the clock runs while the pair waits to be judged");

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
        var (a, b) = t.Mismatch();
        t.Click(a);
        t.Click(b);
        t.Game.Frames(59);
        c.point = left;
        t.Game.Frames(1);

        Assert.True(c.pauseScore);
        Assert.Equal(!over, c.IsInvoking(nameof(MemoryGameController.GameTimer)));
        Assert.Equal(over ? "0" : "50", t.Points);
        Assert.Equal(over, t.Sounds[^1] == "game_fail");
        if (!over)
        {
            t.Game.Wait(0.5);
            Assert.Equal("50", t.Points);
            Assert.False(t.Game.Shown(P.GameOver));
            return;
        }

        t.Game.Frames(119);
        Assert.False(t.Game.Shown(P.GameOver));
        t.Game.Frames(1);
        Assert.True(t.Game.Shown(P.GameOver));
        Assert.False(t.Game.Shown(P.GamePlay));
        Assert.Equal(MemoryGameController.ScoreTitle, t.Text(P.Title));
        Assert.Equal("0", t.Text(P.Score));
        Assert.False(t.Engine.Prefs.HasKey(MemoryGameController.BestScoreKey));
        var gameOver = Assert.Single(t.Events("GameOver"));
        Assert.Equal(false, gameOver.Params["DidHeWin"]);
        Assert.Equal(1L, Assert.Single(t.ClientEvents("Game Over_Memory Game")).Params["Lost"]);
    }
}
