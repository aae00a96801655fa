using System.Globalization;

namespace Quillmere.Family;

/// <summary>
/// One child's play today against their daily limit. Time played is counted in whole seconds in the child's preferences,
/// a minute at a time (and at <see cref="Flush"/>), so that a frame of play writes nothing and allocates nothing; what is
/// not written yet is kept here. The count, and what a parent gave on top, start again when the local day changes. A
/// limit of 0 (or none stored) is no limit; any positive number of minutes stored is honoured.
/// </summary>
public sealed class DailyPlay(PreferencesStore prefs)
{
    /// <summary>How much play is kept in memory before it is written: a quit loses less than this.</summary>
    public const double WriteEvery = 60;

    /// <summary>What the parents' control offers: off, or 15 to 180 minutes in steps of 15.</summary>
    public const int LimitStep = 15;
    public const int LongestLimit = 180;

    /// <summary>What a parent's "ten more minutes" gives.</summary>
    public const int MoreMinutes = 10;

    private double _pending;
    private DateTime _date = DateTime.MinValue;
    private string _day = "";

    public PreferencesStore Prefs => prefs;

    public int LimitMinutes => Math.Max(0, prefs.GetInt(FamilyPrefKeys.MinutesPerDay));

    public void SetLimit(int minutes) => prefs.SetInt(FamilyPrefKeys.MinutesPerDay, Math.Max(0, minutes));

    /// <summary>The next setting the parents' control offers up (+1) or down (-1): 0, 15, 30 … 180, a stored odd value moving to its neighbour.</summary>
    public static int StepLimit(int minutes, int direction)
    {
        if (direction > 0) return Math.Min(LongestLimit, (Math.Max(0, minutes) / LimitStep + 1) * LimitStep);
        if (minutes > LongestLimit) return LongestLimit;
        return Math.Max(0, (minutes - 1) / LimitStep * LimitStep);
    }

    /// <summary>Seconds played on the day of <paramref name="now"/>.</summary>
    public double SecondsPlayed(DateTime now) =>
        (prefs.GetString(FamilyPrefKeys.Day) == Today(now) ? prefs.GetInt(FamilyPrefKeys.SecondsToday) + _pending : 0);

    /// <summary>Adds played time.</summary>
    public void Count(double seconds, DateTime now)
    {
        if (seconds <= 0 || !double.IsFinite(seconds)) return;
        StartDay(now);
        _pending += seconds;
        if (_pending >= WriteEvery) Flush();
    }

    /// <summary>Writes the whole seconds counted so far to the preferences.</summary>
    public void Flush()
    {
        if (_pending < 1) return;
        var whole = (int)Math.Floor(_pending);
        _pending -= whole;
        prefs.SetInt(FamilyPrefKeys.SecondsToday, prefs.GetInt(FamilyPrefKeys.SecondsToday) + whole);
    }

    /// <summary>Whether the day's minutes are used: a limit is set, not lifted for today, and played out with what was given on top.</summary>
    public bool UsedUp(DateTime now) =>
        LimitMinutes > 0 && !LiftedFor(now) && SecondsPlayed(now) >= AllowedMinutes(now) * 60.0;

    /// <summary>The limit and what a parent gave on top today.</summary>
    public int AllowedMinutes(DateTime now) =>
        LimitMinutes + (prefs.GetString(FamilyPrefKeys.Day) == Today(now) ? Math.Max(0, prefs.GetInt(FamilyPrefKeys.ExtraMinutes)) : 0);

    /// <summary>Ten more minutes from now, also when the child played past the limit (a limit lowered meanwhile).</summary>
    public void GiveMore(DateTime now, int minutes = MoreMinutes)
    {
        StartDay(now);
        var playedMinutes = (int)Math.Floor(SecondsPlayed(now) / 60);
        var extra = Math.Max(Math.Max(0, prefs.GetInt(FamilyPrefKeys.ExtraMinutes)), playedMinutes - LimitMinutes) + minutes;
        prefs.SetInt(FamilyPrefKeys.ExtraMinutes, extra);
    }

    /// <summary>No limit for the rest of this day; tomorrow counts again.</summary>
    public void LiftForToday(DateTime now) => prefs.SetString(FamilyPrefKeys.LiftedDay, Today(now));

    public bool LiftedFor(DateTime now) => prefs.GetString(FamilyPrefKeys.LiftedDay) == Today(now);

    public static string DayOf(DateTime now) => now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The day's text, made once a day: it is asked for every frame.</summary>
    private string Today(DateTime now)
    {
        if (now.Date == _date) return _day;
        _date = now.Date;
        return _day = DayOf(now);
    }

    /// <summary>A new day: the count and what was given on top start from nothing.</summary>
    private void StartDay(DateTime now)
    {
        var day = Today(now);
        if (prefs.GetString(FamilyPrefKeys.Day) == day) return;
        prefs.SetString(FamilyPrefKeys.Day, day);
        prefs.SetInt(FamilyPrefKeys.SecondsToday, 0);
        prefs.DeleteKey(FamilyPrefKeys.ExtraMinutes);
        _pending = 0;
    }
}
