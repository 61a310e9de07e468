/*
 * Passes the agent's interstitial reports on to subscribers. Outside code can only subscribe,
 * while the agent calls the internal raisers: Ready or LoadFailed after a load, then Opened,
 * ShowSucceeded and Closed, or ShowFailed, for a show. The raisers run handlers on the calling
 * thread, so the main-thread rule rests on the agent's posts.
 */
namespace Mindsprout.Platform.Ads;

/// <summary>The second SDK's interstitial events, raised on the main thread.</summary>
public sealed class SimLevelPlayInterstitialEvents
{
    public event Action<SimLevelPlayAdInfo>? onAdReadyEvent;
    public event Action<SimLevelPlayError>? onAdLoadFailedEvent;
    public event Action<SimLevelPlayAdInfo>? onAdOpenedEvent;
    public event Action<SimLevelPlayAdInfo>? onAdClickedEvent;
    /// <summary>
    /// Driven by the ad's impression, not by its opening.
    /// </summary>
    public event Action<SimLevelPlayAdInfo>? onAdShowSucceededEvent;
    /// <summary>
    /// Also raised when nothing was loaded, then with code 509.
    /// </summary>
    public event Action<SimLevelPlayError, SimLevelPlayAdInfo>? onAdShowFailedEvent;
    public event Action<SimLevelPlayAdInfo>? onAdClosedEvent;

    internal void Ready(SimLevelPlayAdInfo info) => onAdReadyEvent?.Invoke(info);
    /// <summary>
    /// No ad info is passed, since a failed load has no ad.
    /// </summary>
    internal void LoadFailed(SimLevelPlayError error) => onAdLoadFailedEvent?.Invoke(error);
    internal void Opened(SimLevelPlayAdInfo info) => onAdOpenedEvent?.Invoke(info);
    internal void Clicked(SimLevelPlayAdInfo info) => onAdClickedEvent?.Invoke(info);
    internal void ShowSucceeded(SimLevelPlayAdInfo info) => onAdShowSucceededEvent?.Invoke(info);
    internal void ShowFailed(SimLevelPlayError error, SimLevelPlayAdInfo info) => onAdShowFailedEvent?.Invoke(error, info);
    internal void Closed(SimLevelPlayAdInfo info) => onAdClosedEvent?.Invoke(info);

    /// <summary>Subscribers over all seven events, for tests that count connections.</summary>
    public int HandlerCount =>
        SimLevelPlaySdkEvents.Count(onAdReadyEvent) + SimLevelPlaySdkEvents.Count(onAdLoadFailedEvent) +
        SimLevelPlaySdkEvents.Count(onAdOpenedEvent) + SimLevelPlaySdkEvents.Count(onAdClickedEvent) +
        SimLevelPlaySdkEvents.Count(onAdShowSucceededEvent) + SimLevelPlaySdkEvents.Count(onAdShowFailedEvent) +
        SimLevelPlaySdkEvents.Count(onAdClosedEvent);
}
