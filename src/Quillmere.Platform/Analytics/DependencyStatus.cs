namespace Quillmere.Platform.Analytics;

/// <summary>Outcome of the analytics client's dependency check; only <see cref="Available"/> (0) lets it work.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdateRequired,
    UnavailableOther,
}
