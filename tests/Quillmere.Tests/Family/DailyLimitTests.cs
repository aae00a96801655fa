/*
 * Checks the daily play limit at two levels: DailyPlay's arithmetic on its own, and the break
 * screen that PlayClock's count brings up in a running game. The game tests call Start, which
 * stores a limit and loads a scene, then use Wait to collect play time until the break appears.
 * Play time and the date move separately: Wait adds seconds played, while the day changes only
 * when a test sets Clock.Now. The break is then left through the menu, a grown-up's gate or
 * midnight, and the tests check what is shown and whether game time runs.
 */
using Quillmere.Family;
using Quillmere.Memory;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Storage;
using Quillmere.Tests.Services;

namespace Quillmere.Tests.Family;

public class DailyLimitTests
{
    private const string Break = "BreakTime/Screen";
    private const string Window = "BreakTime/Screen/Window/";

    /// <summary>The local time the app sees, moved by the test.</summary>
    private sealed class Clock
    {
        public DateTime Now = new(2026, 5, 4, 18, 0, 0);
    }

    private static TestGame Start(Clock clock, int minutes, string scene)
    {
        // The lambda reads the field at each call, so a test can move the date while the game is
        // running.
        var g = new TestGame(clock: () => clock.Now);
        // The limit is stored before the scene loads, so play counts against it from the first
        // frame. Zero means no limit.
        g.Engine.Prefs.SetInt(FamilyPrefKeys.MinutesPerDay, minutes);
        return g.Load(scene);
    }

    /// <summary>
    /// Uses the clock the engine itself was given, so the seconds are those of the day the app
    /// believes it is.
    /// </summary>
    private static double Counted(TestGame g) => g.Get<PlayClock>("BreakTime").Today!.SecondsPlayed(g.Engine.Options.LocalClock());

    /// <summary>
    /// Steps go to the next multiple of 15 in the given direction, held within 0 and 180. So 7 goes
    /// up to 15 or down to 0, and 200 goes down to 180 rather than 195. The ends do not wrap round.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 15)]
    [InlineData(15, 1, 30)]
    [InlineData(165, 1, 180)]
    [InlineData(180, 1, 180)]
    [InlineData(15, -1, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(30, -1, 15)]
    [InlineData(7, 1, 15)]
    [InlineData(7, -1, 0)]
    [InlineData(200, -1, 180)]
    public void The_parents_control_steps_through_off_and_15_to_180_minutes(int from, int direction, int to) =>
        Assert.Equal(to, DailyPlay.StepLimit(from, direction));

    [Fact]
    public void A_stored_limit_is_honoured_and_what_a_parent_gives_lasts_until_midnight()
    {
        using var dir = new TempDir();
        var play = new DailyPlay(new PreferencesStore(dir.File("prefs.json"), new Logger(null, null)));
        var evening = new DateTime(2026, 5, 4, 20, 0, 0);
        play.SetLimit(7);
        // Seven minutes are 420 s. At 419.5 play goes on, and reaching exactly 420 uses the limit
        // up.
        play.Count(419.5, evening);
        Assert.False(play.UsedUp(evening));
        play.Count(0.5, evening);
        Assert.True(play.UsedUp(evening));

        play.GiveMore(evening);
        // Ten given minutes come on top of the limit: 17 minutes are 1020 s, and 420 + 599 = 1019
        // is still one second short.
        Assert.Equal(17, play.AllowedMinutes(evening));
        play.Count(599, evening);
        Assert.False(play.UsedUp(evening));
        play.Count(1, evening);
        Assert.True(play.UsedUp(evening));

        play.LiftForToday(evening);
        // A lift outweighs the count, however far it runs past the 1020 s allowed.
        play.Count(3600, evening);
        Assert.False(play.UsedUp(evening));

        // After midnight: no lift, nothing given, the count from nothing.
        var morning = evening.AddHours(5);
        Assert.Equal(0, play.SecondsPlayed(morning));
        Assert.Equal(7, play.AllowedMinutes(morning));
        play.Count(420, morning);
        Assert.True(play.UsedUp(morning));
        // A second DailyPlay over the same preferences reads what the first stored; the full count
        // of one day must not carry into the next.
        Assert.False(new DailyPlay(play.Prefs).UsedUp(morning.AddDays(1)));

        // The 420 s counted this morning stay, yet a limit of 0 switches the check off.
        play.SetLimit(0);
        Assert.False(play.UsedUp(morning));
    }

    [Fact]
    public void Minutes_count_while_a_scene_plays_and_not_while_the_window_is_in_the_background()
    {
        var clock = new Clock();
        using var g = Start(clock, 1, "Memory");
        g.Wait(30);
        Assert.InRange(Counted(g), 29.9, 30.1);
        g.Engine.Paused = true;
        g.Wait(120);
        g.Engine.Paused = false;
        // One frame after resuming shows that the 120 s spent paused are not added late in one
        // lump.
        g.Frames(1);
        Assert.InRange(Counted(g), 29.9, 30.2);
        Assert.False(g.Shown(Break));
        g.Wait(30);
        Assert.True(g.Shown(Break));
        Assert.InRange(g.Engine.Prefs.GetInt(FamilyPrefKeys.SecondsToday), 60, 61);
        // Comparing the filtered history with a single entry also requires that the words are
        // played once, not again on later frames.
        Assert.Equal(["break_time"], g.Engine.Audio.History.Where(c => c == "break_time"));
        Assert.True(g.Shown("Captions/Band"), "the friend's words show under the band of captions");
    }

    [Fact]
    public void The_break_stops_a_game_its_clock_stands_still_and_only_the_grown_ups_control_and_the_way_to_the_menu_are_reached()
    {
        var clock = new Clock();
        using var g = Start(clock, 1, "Memory");
        g.Wait(61);
        Assert.True(g.Shown(Break));
        var controller = g.Get<MemoryGameController>("GameController");
        var points = controller.point;
        // The points change with the game's clock, so equal values after 5 s show that it is
        // stopped. The tap that follows must not reach the card beneath the break.
        g.Wait(5);
        Assert.Equal(points, controller.point);
        g.Tap(controller.cards[0].Owner.Path);
        Assert.Null(controller.firstCardBtn);
        g.Script("key Right\nkey Right");
        g.Script($"expect {Window}Ask/BtnMenu focused true");

        g.Script("key Enter\nframes 2");
        Assert.Equal("Main", g.Engine.Scenes.Current!.Name);
        // Going to the menu does not end the break, but the time scale is 1 again there, so the
        // menu itself is not frozen.
        Assert.True(g.Shown(Break));
        Assert.True(g.Shown(Window + "BtnGrownUps"));
        Assert.Equal(1f, g.Engine.Scheduler.TimeScale);
    }

    [Fact]
    public void In_a_game_a_grown_up_past_the_breaks_own_gate_gives_ten_more_minutes_and_the_game_goes_on_where_it_was()
    {
        var clock = new Clock();
        using var g = Start(clock, 1, "Memory");
        g.Wait(61);
        var controller = g.Get<MemoryGameController>("GameController");
        var points = controller.point;
        const string gate = "BreakTime/Screen/Gate/Window/";

        g.Tap(Window + "Ask/BtnGrownUps");
        Assert.True(g.Shown(gate + "SwipeArea"));
        g.Tap(gate + "BtnNo");
        Assert.False(g.Shown(gate + "SwipeArea"));
        Assert.False(g.Shown(Window + "Parents/BtnTenMore"));

        g.Tap(Window + "Ask/BtnGrownUps");
        // The two drags differ only in duration, 1.5 against 0.2, so it is speed that decides
        // whether the gate opens.
        g.Drag(gate + "SwipeArea", 0, 200, 1.5f, 2);
        Assert.False(g.Shown(Window + "Parents/BtnTenMore"), "a slow swipe does not pass");
        g.Drag(gate + "SwipeArea", 0, 200, 0.2f, 2);
        Assert.False(g.Shown(gate + "SwipeArea"));
        Assert.True(g.Shown(Window + "Parents/BtnTenMore"));
        Assert.False(g.Shown(Window + "Ask/BtnMenu"));

        g.Tap(Window + "Parents/BtnTenMore");
        Assert.False(g.Shown(Break));
        Assert.Equal("Memory", g.Engine.Scenes.Current!.Name);
        Assert.Equal(1f, g.Engine.Scheduler.TimeScale);
        g.Wait(2);
        // Points fall as game time passes, so a lower value shows the same round running on rather
        // than a new one.
        Assert.True(controller.point < points, "the game's clock runs on");
    }

    [Fact]
    public void Midnight_takes_the_break_away_and_the_count_starts_again()
    {
        var clock = new Clock { Now = new DateTime(2026, 5, 4, 23, 59, 0) };
        using var g = Start(clock, 1, "Memory");
        g.Wait(61);
        Assert.True(g.Shown(Break));
        // 23:59 plus two minutes is 00:01 on 5 May. The 61 s waited before did not move this
        // clock, so the break had come up while it was still 4 May.
        clock.Now = clock.Now.AddMinutes(2);
        g.Frames(2);
        Assert.False(g.Shown(Break));
        Assert.Equal(1f, g.Engine.Scheduler.TimeScale);
        g.Wait(10);
        Assert.InRange(Counted(g), 9.9, 10.2);
        Assert.Equal("2026-05-05", g.Engine.Prefs.GetString(FamilyPrefKeys.Day));
    }

    [Fact]
    public void Only_a_grown_up_past_the_gate_gives_ten_more_minutes_or_lifts_the_limit_for_the_day()
    {
        var clock = new Clock();
        using var g = Start(clock, 1, "Main");
        g.Wait(61);
        Assert.True(g.Shown(Break));
        Assert.False(g.Shown(Window + "Parents"));

        // A child at the gate can only refuse it; the break stays.
        g.Tap(Window + "BtnGrownUps");
        Assert.True(g.Shown("ConfirmAdultModal"));
        g.Tap("ConfirmAdultModal/Window/BtnNo");
        g.Frames(1);
        Assert.False(g.Shown("ConfirmAdultModal"));
        Assert.True(g.Shown(Break));
        Assert.False(g.Shown(Window + "Parents"));

        // A grown-up passes it with the keys, and every control is reached by them.
        g.Script($"key Right\nexpect {Window}BtnGrownUps focused true\nkey Enter");
        g.Script("key Control+Shift+Up\nkey Control+Shift+Up\nkey Control+Shift+Up\nframes 1");
        Assert.True(g.Shown(Window + "Parents"));
        g.Script($"key Down\nkey Up\nexpect {Window}Parents/BtnTenMore focused true\nkey Enter\nframes 1");
        Assert.False(g.Shown(Break));

        // One minute plus ten makes 660 s. With 61 s already played, 570 more give 631 and no
        // break; the next 31 give 662 and bring it back.
        g.Wait(9.5 * 60);
        Assert.False(g.Shown(Break));
        g.Wait(31);
        Assert.True(g.Shown(Break));

        g.Tap(Window + "BtnGrownUps");
        g.Drag("ConfirmAdultModal/Window/SwipeArea", 0, 200, 0.2f, 2);
        g.Frames(1);
        g.Tap(Window + "Parents/BtnNoLimitToday");
        g.Frames(1);
        Assert.False(g.Shown(Break));
        g.Wait(20 * 60);
        Assert.False(g.Shown(Break));
        // The lift is stored as the day it holds for, so it lapses when the date changes and
        // nothing has to clear it.
        Assert.Equal(DailyPlay.DayOf(clock.Now), g.Engine.Prefs.GetString(FamilyPrefKeys.LiftedDay));
    }

    [Fact]
    public void Play_time_goes_to_the_analytics_a_minute_at_a_time_and_the_rest_when_the_scene_ends()
    {
        var clock = new Clock();
        using var g = Start(clock, 0, "Memory");
        g.Wait(130);
        g.Load("Main");
        // Play is reported even with no limit set. 130 s become two full minutes and a remainder
        // of 10, which goes out when the scene is left and carries the name of the scene that
        // ended.
        var seconds = g.Engine.Analytics.Events.Where(e => e.Name == PlayClock.EventName)
            .Select(e => (Convert.ToInt32(e.Params[PlayClock.SecondsParam]), (string?)e.Params[PlayClock.SceneParam])).ToList();
        Assert.Equal([(60, "Memory"), (60, "Memory"), (10, "Memory")], seconds);
        Assert.False(g.Shown(Break), "no limit, no break");
    }
}
