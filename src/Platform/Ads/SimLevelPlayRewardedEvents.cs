/*
 * Passes the agent's rewarded-video reports on to subscribers. A load ends in Available or
 * Unavailable, and a show in Opened and Closed, with Rewarded for the grant, or in ShowFailed. The
 * raisers do not switch threads themselves; the agent posts to the main thread before it calls
 * them.
 */
namespace Mindsprout.Platform.Ads;

/// <summary>The second SDK's rewarded-video events, raised on the main thread.</summary>
public sealed class SimLevelPlayRewardedEvents
{
    public event Action<SimLevelPlayAdInfo>? onAdOpenedEvent;
    public event Action<SimLevelPlayAdInfo>? onAdClosedEvent;
    public event Action<SimLevelPlayAdInfo>? onAdAvailableEvent;
    /// <summary>
    /// Raised for a failed load, without the reason.
    /// </summary>
    public event Action? onAdUnavailableEvent;
    public event Action<SimLevelPlayError, SimLevelPlayAdInfo>? onAdShowFailedEvent;
    /// <summary>
    /// The string is the placement, which the agent fills with "DefaultRewardedVideo"; the reward's
    /// own type and amount are not passed on.
    /// </summary>
    public event Action<string, SimLevelPlayAdInfo>? onAdRewardedEvent;
    public event Action<string, SimLevelPlayAdInfo>? onAdClickedEvent;

    internal void Opened(SimLevelPlayAdInfo info) => onAdOpenedEvent?.Invoke(info);
    internal void Closed(SimLevelPlayAdInfo info) => onAdClosedEvent?.Invoke(info);
    internal void Available(SimLevelPlayAdInfo info) => onAdAvailableEvent?.Invoke(info);
    /// <summary>
    /// With no subscribers the null-conditional call does nothing.
    /// </summary>
    internal void Unavailable() => onAdUnavailableEvent?.Invoke();
    internal void ShowFailed(SimLevelPlayError error, SimLevelPlayAdInfo info) => onAdShowFailedEvent?.Invoke(error, info);
    internal void Rewarded(string placement, SimLevelPlayAdInfo info) => onAdRewardedEvent?.Invoke(placement, info);
    internal void Clicked(string placement, SimLevelPlayAdInfo info) => onAdClickedEvent?.Invoke(placement, info);

    /// <summary>Subscribers over all seven events, for tests that count connections.</summary>
    public int HandlerCount =>
        SimLevelPlaySdkEvents.Count(onAdOpenedEvent) + SimLevelPlaySdkEvents.Count(onAdClosedEvent) +
        SimLevelPlaySdkEvents.Count(onAdAvailableEvent) + SimLevelPlaySdkEvents.Count(onAdUnavailableEvent) +
        SimLevelPlaySdkEvents.Count(onAdShowFailedEvent) + SimLevelPlaySdkEvents.Count(onAdRewardedEvent) +
        SimLevelPlaySdkEvents.Count(onAdClickedEvent);
}
