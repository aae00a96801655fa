using Quillmere.Platform.Core;

namespace Quillmere.Platform;

/// <summary>The clock of the running engine.</summary>
public static class Time
{
    public static float DeltaTime => Engine.Current.Scheduler.DeltaTime;
    public static float UnscaledDeltaTime => Engine.Current.Scheduler.UnscaledDeltaTime;
    public static float Now => (float)Engine.Current.Scheduler.Time;
    public static float UnscaledNow => (float)Engine.Current.Scheduler.UnscaledTime;

    public static float TimeScale
    {
        get => Engine.Current.Scheduler.TimeScale;
        // Negative values become 0, so setting -0.5 stores 0 and the scale cannot turn negative
        // through here.
        set => Engine.Current.Scheduler.TimeScale = Math.Max(0f, value);
    }

    /// <summary>The local date and time of the engine's clock.</summary>
    public static DateTime LocalNow => Engine.Current.Options.LocalClock();

    /// <summary>Seconds since the current scene was loaded.</summary>
    public static float SinceSceneLoad
    {
        get
        {
            var e = Engine.Current;
            // Subtracts before narrowing to float, which keeps small differences exact on a large
            // clock; without a scene the start counts as 0.
            return (float)(e.Scheduler.Time - (e.Scenes.Current?.LoadedAt ?? 0));
        }
    }
}
