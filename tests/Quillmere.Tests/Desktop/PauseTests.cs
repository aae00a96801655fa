/*
 * Pauses the engine in the middle of a memory game and checks that neither the score nor an open
 * turn moves on until it resumes.
 */
using Quillmere.Tests.Memory;

namespace Quillmere.Tests.Desktop;

public class PauseTests
{
    [Fact]
    public void A_memory_game_in_the_background_keeps_its_score_and_its_turn_until_it_comes_back()
    {
        using var t = new MemoryTable();
        t.Game.Wait(0.5);
        var points = t.Points;
        t.Engine.Paused = true;
        t.Game.Wait(30);
        Assert.Equal(points, t.Points);
        t.Engine.Paused = false;
        t.Game.Wait(0.5);
        Assert.True(int.Parse(t.Points) < int.Parse(points), "the score clock runs again");

        var (a, b) = t.Mismatch();
        t.Click(a);
        t.Click(b);
        t.Engine.Paused = true;
        t.Game.Wait(30);
        // After 30 paused seconds the second card is still set, so the mismatch waits to be
        // settled and counted after the pause.
        Assert.NotNull(t.Controller.secondCardBtn);
        t.Engine.Paused = false;
        t.RunUntil(() => t.Controller.secondCardBtn == null);
        Assert.Equal(1, t.Controller.wrong);
    }
}
