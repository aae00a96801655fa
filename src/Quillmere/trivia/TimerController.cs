namespace Quillmere.Trivia;

/// <summary>
/// A stand-alone countdown in whole seconds: once started it drops by one a second, tells its listeners the
/// time left as "mm:ss", and once it runs below zero tells them "Time's Up!" and stops. It survives scene
/// loads. Made only as a component of a screen object (<see cref="AddTo"/>).
/// </summary>
public sealed class TimerController : Component
{
    public const int StartSeconds = 5;
    public const int ResetSeconds = 300;
    public const string TimeUpText = "Time's Up!";
    /// <summary>The countdown drops one second each this many seconds, the first time that long after it starts.</summary>
    public const float StepSeconds = 1f;

    public int timeInSeconds = StartSeconds;
    private bool _hasStarted;

    public delegate void Timer(string time);

    public event Timer? OnTimeUpdate;
    public event Timer? OnTimeUp;

    private TimerController() { }

    public static TimerController AddTo(ScreenObject owner) => owner.Add(new TimerController());

    /// <summary>The timer of the loaded scene, else the one kept across loads (of the engine that runs on this thread); none when there is none.</summary>
    public static TimerController? Instance => Engine.Current.Scenes.FindComponent<TimerController>();

    public string GetTime => GetTimeByMinute();

    public bool HasStarted => _hasStarted;

    protected override void OnCreate()
    {
        SceneLoader.KeepAcrossLoads(Owner);
        _hasStarted = false;
    }

    public void StartTime()
    {
        if (_hasStarted) return;
        InvokeRepeating(nameof(DecrementTime), StepSeconds, StepSeconds);
        _hasStarted = true;
    }

    public void StopTime()
    {
        CancelInvoke(nameof(DecrementTime));
        _hasStarted = false;
    }

    public void ResetTime()
    {
        StopTime();
        timeInSeconds = ResetSeconds;
        _hasStarted = false;
    }

    private void DecrementTime()
    {
        timeInSeconds--;
        if (timeInSeconds < 0)
        {
            OnTimeUp?.Invoke(TimeUpText);
            StopTime();
        }
        else
        {
            OnTimeUpdate?.Invoke(GetTimeByMinute());
        }
    }

    private string GetTimeByMinute() => TimerText.Of(timeInSeconds);
}
