namespace Mindsprout.Platform;

/// <summary>How the simulated remote-configuration server answers a fetch.</summary>
public enum FetchOutcome
{
    Success,
    Failure,
    /// <summary>The request is never answered (no network, a stuck server).</summary>
    Never,
}
