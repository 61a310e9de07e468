namespace Mindsprout.Platform;

/// <summary>The outcome of the remote-configuration client's last fetch.</summary>
public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
