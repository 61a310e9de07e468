namespace Mindsprout.Platform;

/// <summary>What the analytics client's dependency check found.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableDisabled,
    UnavailableOther,
}
