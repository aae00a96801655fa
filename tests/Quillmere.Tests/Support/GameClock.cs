namespace Quillmere.Tests.Support;

/// <summary>
/// A game's time counted from a moment (made at it, or marked again later): runs the game on to the last frame before
/// a time from that moment, when what is due then has not happened yet, or to the first frame at it, when it has. A
/// timed step ends on the first frame that reaches its time, give or take the rounding of the frame step.
/// </summary>
public sealed class GameClock(TestGame game)
{
    private double _mark = game.Engine.Scheduler.Time;

    private double Now => game.Engine.Scheduler.Time;
    private double Step => game.Engine.Options.FixedStep;

    /// <summary>Counts the time from now.</summary>
    public void Mark() => _mark = Now;

    public void Before(double seconds)
    {
        Assert.True(Now < Due(seconds), $"the game is already {seconds} s past its mark");
        while (Now + Step < Due(seconds)) game.Frames(1);
    }

    public void At(double seconds)
    {
        Assert.True(Now - Step < Due(seconds), $"the game is already a frame past {seconds} s from its mark");
        while (Now < Due(seconds)) game.Frames(1);
    }

    public int FramesIn(double seconds) => game.FramesIn(seconds);

    private double Due(double seconds) => _mark + seconds - 1e-6;
}
