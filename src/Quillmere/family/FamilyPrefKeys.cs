namespace Quillmere.Family;

/// <summary>Preference keys of a child's daily play; each child has their own.</summary>
public static class FamilyPrefKeys
{
    /// <summary>Whole minutes a day the child may play; 0 or absent: no limit.</summary>
    public const string MinutesPerDay = "play_minutes_per_day";

    /// <summary>The local day the count below is for, "yyyy-MM-dd".</summary>
    public const string Day = "play_day";

    /// <summary>Whole seconds played on that day.</summary>
    public const string SecondsToday = "play_seconds_today";

    /// <summary>Minutes a parent gave on top of the limit on that day.</summary>
    public const string ExtraMinutes = "play_extra_minutes";

    /// <summary>The day a parent lifted the limit for, "yyyy-MM-dd".</summary>
    public const string LiftedDay = "play_lifted_day";
}
