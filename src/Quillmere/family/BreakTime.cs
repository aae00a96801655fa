namespace Quillmere.Family;

/// <summary>
/// The break: when the child's minutes for the day are used, a friend says it is time for a break over whatever scene
/// plays, and nothing under it takes a tap; a game's clocks stand still. A grown-up past the adult gate (the menu's, or in
/// a game the break's own) can give ten more minutes or lift the limit for the day; a game's break also offers the way
/// to the menu. A new day, or a parent's change, takes the break away by itself.
/// </summary>
public sealed class BreakTime : Component
{
    public const string SceneName = "BreakTime";

    /// <summary>Set in the scene.</summary>
    public PlayClock? clock;
    public ScreenObject? screen;
    public ScreenObject? askButton;
    public ScreenObject? parents;
    /// <summary>The menu's adult gate; none in a game scene.</summary>
    public ScreenObject? gate;
    /// <summary>In a game scene, the break's own gate, over the break.</summary>
    public ScreenObject? localGate;
    public SoundPlayer? voice;
    public SoundClip? line;
    /// <summary>A game stops its clocks while the break shows.</summary>
    public bool freezesGame;

    private bool _gateAsked;
    private bool _froze;

    public bool Showing => screen?.ActiveSelf == true;

    protected override void OnUpdate()
    {
        if (clock?.Today is not { } today) return;
        if (_gateAsked && gate is { ActiveSelf: false })
        {
            // The gate closed without a refusal: a grown-up passed it.
            _gateAsked = false;
            askButton?.SetActive(false);
            parents?.SetActive(true);
        }
        var due = today.UsedUp(Time.LocalNow);
        if (due && !Showing) Show(today);
        else if (!due && Showing) Hide();
    }

    protected override void OnDestroy() => Unfreeze();

    /// <summary>The grown-ups' control: the adult gate opens over the break.</summary>
    public void AskGrownUp()
    {
        if (localGate != null)
        {
            // In place of the grown-ups' row, which would peek out around the gate's window.
            askButton?.SetActive(false);
            localGate.SetActive(true);
            return;
        }
        if (gate == null || UIHandler.Instance is not { } registry) return;
        _gateAsked = true;
        registry.ShowConfirmAdultModal(true, () =>
        {
            _gateAsked = false;
            registry.HideConfirmAdultModal();
        });
    }

    /// <summary>A grown-up passed the break's own gate: their two choices show.</summary>
    public void GatePassed()
    {
        localGate?.SetActive(false);
        askButton?.SetActive(false);
        parents?.SetActive(true);
    }

    public void GateRefused()
    {
        localGate?.SetActive(false);
        askButton?.SetActive(true);
    }

    public void GiveMore() => Change(today => today.GiveMore(Time.LocalNow));

    public void LiftForToday() => Change(today => today.LiftForToday(Time.LocalNow));

    /// <summary>From a game: to the menu, where a grown-up can change the limit (or another child can play).</summary>
    public void BackToMenu()
    {
        Unfreeze();
        SceneLoader.Load(SceneCatalog.Main);
    }

    private void Change(Action<DailyPlay> change)
    {
        if (clock?.Today is not { } today || parents is not { ActiveSelf: true }) return;
        change(today);
        Prefs.Save();
        Log.Write($"A grown-up changed today's play: {(today.LiftedFor(Time.LocalNow) ? "no limit" : today.AllowedMinutes(Time.LocalNow) + " minutes")}.");
        Hide();
    }

    private void Show(DailyPlay today)
    {
        screen?.SetActive(true);
        localGate?.SetActive(false);
        parents?.SetActive(false);
        askButton?.SetActive(true);
        if (clock != null) clock.Counting = false;
        today.Flush();
        voice?.PlayOneShot(line, 1f);
        if (freezesGame && !_froze)
        {
            _froze = true;
            Time.TimeScale = 0;
        }
        Log.Write($"Break time: {Math.Floor(today.SecondsPlayed(Time.LocalNow) / 60)} of {today.AllowedMinutes(Time.LocalNow)} minutes played today.");
    }

    private void Hide()
    {
        screen?.SetActive(false);
        if (clock != null) clock.Counting = true;
        voice?.Stop();
        Unfreeze();
    }

    private void Unfreeze()
    {
        if (!_froze) return;
        _froze = false;
        Time.TimeScale = 1;
    }
}
