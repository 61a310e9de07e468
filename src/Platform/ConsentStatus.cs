namespace Mindsprout.Platform;

/// <summary>A consent setting's value.</summary>
public enum ConsentStatus
{
    Granted,
    Denied,
}
