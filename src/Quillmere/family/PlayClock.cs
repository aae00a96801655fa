namespace Quillmere.Family;

/// <summary>
/// Counts the time a child plays, in every scene: each frame that runs is played time (a window in the background runs
/// no frames, so it counts nothing). The count goes to the child's day (<see cref="DailyPlay"/>) and, a minute at a time
/// and what is left when the scene ends, to the analytics log as "PlayTime" with its "Seconds", for the parents' view.
/// </summary>
public sealed class PlayClock : Component
{
    public const string EventName = "PlayTime";
    public const string SecondsParam = "Seconds";
    public const string SceneParam = "Scene";
    internal const double RecordEvery = 60;

    private double _unrecorded;

    /// <summary>The playing child's day; set when the scene starts.</summary>
    public DailyPlay? Today { get; private set; }

    /// <summary>False while the break screen shows: that is no play.</summary>
    public bool Counting { get; set; } = true;

    protected override void OnCreate()
    {
        Today = new DailyPlay(Engine.Prefs);
        // A timed call each second keeps frames coming at rest, so that the break comes when the minutes are used.
        if (Today.LimitMinutes > 0) InvokeRepeating(nameof(Wake), 1, 1);
    }

    protected override void OnUpdate()
    {
        if (!Counting || Today == null) return;
        var seconds = Time.UnscaledDeltaTime;
        Today.Count(seconds, Time.LocalNow);
        _unrecorded += seconds;
        if (_unrecorded < RecordEvery) return;
        Record(RecordEvery);
        _unrecorded -= RecordEvery;
    }

    protected override void OnDestroy()
    {
        Today?.Flush();
        if (_unrecorded >= 1) Record(Math.Round(_unrecorded));
        _unrecorded = 0;
    }

    /// <summary>Nothing to do: being called is the point.</summary>
    public void Wake() { }

    private void Record(double seconds) =>
        AnalyticsEvents.CustomEvent(EventName, new Dictionary<string, object?>
        {
            [SecondsParam] = (int)seconds,
            [SceneParam] = Owner.Scene?.Name ?? "",
        });
}
