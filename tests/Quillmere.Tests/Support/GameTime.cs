namespace Quillmere.Tests.Support;

/// <summary>
/// Waits in seconds, from the controllers' own times; one frame of the fixed step tells a step on time from one a
/// frame early.
/// </summary>
internal static class GameTime
{
    /// <summary>One frame of the fixed step, in seconds.</summary>
    public static double Frame(this TestGame g) => g.Engine.Options.FixedStep;

    /// <summary>The game's time now, in seconds, to wait from.</summary>
    public static double Now(this TestGame g) => g.Engine.Scheduler.Time;

    /// <summary>How many frames a wait of so many seconds lasts at the fixed step.</summary>
    public static int FramesIn(this TestGame g, double seconds) => (int)Math.Round(seconds / g.Frame());

    /// <summary>Plays on until the game's time is <paramref name="time"/>.</summary>
    public static void WaitTill(this TestGame g, double time) => g.Wait(time - g.Now());

    /// <summary>Plays for <paramref name="seconds"/>, looking after every frame.</summary>
    public static void Watch(this TestGame g, double seconds, Action look)
    {
        for (var f = g.FramesIn(seconds); f > 0; f--)
        {
            g.Frames(1);
            look();
        }
    }

    /// <summary>Plays for <paramref name="seconds"/>: what should happen then happens on the last of their frames, not one before.</summary>
    public static void HappensAfter(this TestGame g, double seconds, Func<bool> happened, string what)
    {
        g.Wait(seconds - g.Frame());
        Assert.False(happened(), what + " came a frame early");
        g.Wait(g.Frame());
        Assert.True(happened(), what + " did not come on time");
    }
}
