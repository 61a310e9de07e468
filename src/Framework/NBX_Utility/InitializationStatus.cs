namespace Nimbari;

/// <summary>Where a system's start-up stands.</summary>
public enum InitializationStatus
{
    NONE = 0,
    PASS = 1,
    FAIL = 2,
    PENDING = 3,
}
