namespace Mindsprout.Platform.Ads;

/// <summary>The second SDK's banner events, raised on the main thread.</summary>
public sealed class SimLevelPlayBannerEvents
{
    public event Action<SimLevelPlayAdInfo>? onAdLoadedEvent;
    public event Action<SimLevelPlayError>? onAdLoadFailedEvent;
    public event Action<SimLevelPlayAdInfo>? onAdClickedEvent;
    public event Action<SimLevelPlayAdInfo>? onAdScreenPresentedEvent;
    public event Action<SimLevelPlayAdInfo>? onAdScreenDismissedEvent;
    public event Action<SimLevelPlayAdInfo>? onAdLeftApplicationEvent;

    internal void Loaded(SimLevelPlayAdInfo info) => onAdLoadedEvent?.Invoke(info);
    internal void LoadFailed(SimLevelPlayError error) => onAdLoadFailedEvent?.Invoke(error);

    /// <summary>A tap on the banner: the click, then the app is left for the advertiser's page.</summary>
    internal void Clicked(SimLevelPlayAdInfo info)
    {
        onAdClickedEvent?.Invoke(info);
        onAdLeftApplicationEvent?.Invoke(info);
    }

    internal void ScreenPresented(SimLevelPlayAdInfo info) => onAdScreenPresentedEvent?.Invoke(info);
    internal void ScreenDismissed(SimLevelPlayAdInfo info) => onAdScreenDismissedEvent?.Invoke(info);

    /// <summary>Subscribers over all six events, for tests that count connections.</summary>
    public int HandlerCount =>
        SimLevelPlaySdkEvents.Count(onAdLoadedEvent) + SimLevelPlaySdkEvents.Count(onAdLoadFailedEvent) +
        SimLevelPlaySdkEvents.Count(onAdClickedEvent) + SimLevelPlaySdkEvents.Count(onAdScreenPresentedEvent) +
        SimLevelPlaySdkEvents.Count(onAdScreenDismissedEvent) + SimLevelPlaySdkEvents.Count(onAdLeftApplicationEvent);
}
