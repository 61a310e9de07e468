/*
 * Turns the LevelPlay agent's events into calls on the ad manager. Each Connect method fills its
 * handler fields on first use, runs its Disconnect counterpart and then subscribes; the handlers
 * pack the SDK's data with Info and pass it on through Report. ConnectSdkHandlers runs from
 * InitializeSDK before the agent's init, and the format ones run from the SystemCreate methods
 * before the load, so that an answer finds its listener. The banner handlers also keep
 * m_isBannerLoaded, which IsBannerAdLoaded returns.
 */
using Mindsprout.Platform.Ads;

namespace Nimbari;

public sealed partial class LevelPlayAdsNetwork
{
    // Each handler is made once and kept, so that a disconnect removes exactly what the connect added, and a connect
    // first removes what an earlier one added: however many loads are made, every SDK event reaches the manager once.
    private Action? _sdkReady;
    private Action<SimImpressionData>? _impression;
    private Action<SimLevelPlayAdInfo>? _bLoaded, _bClicked, _bPresented, _bDismissed, _bLeft;
    private Action<SimLevelPlayError>? _bFailed;
    private Action<SimLevelPlayAdInfo>? _iReady, _iOpened, _iClicked, _iSucceeded, _iClosed;
    private Action<SimLevelPlayError>? _iFailed;
    private Action<SimLevelPlayError, SimLevelPlayAdInfo>? _iShowFailed;
    private Action<SimLevelPlayAdInfo>? _rOpened, _rClosed, _rAvailable;
    private Action? _rUnavailable;
    private Action<SimLevelPlayError, SimLevelPlayAdInfo>? _rShowFailed;
    private Action<string, SimLevelPlayAdInfo>? _rRewarded, _rClicked;

    /// <summary>
    /// Either argument may be null: a load failure brings only an error, so adUnitId stays null,
    /// and an unavailable rewarded video brings neither, so only the network type is set.
    /// </summary>
    private static AdCallbackInfo Info(SimLevelPlayAdInfo? info = null, SimLevelPlayError? error = null) =>
        new() { type = AdsNetworkType.LEVELPLAY, adUnitId = info?.adUnit, error = error?.description };

    /// <summary>
    /// The manager is looked up when an event arrives, not when its handler is made, so the kept
    /// handlers follow a change of Instance; an event that comes while there is no manager is
    /// dropped.
    /// </summary>
    private static void Report(Action<AdsManager> call)
    {
        if (Manager is { } m) call(m);
    }

    private void ConnectSdkHandlers()
    {
        _sdkReady ??= OnSDKInitializedEvent;
        // Impression data has no ad info to give to Info, so the record is filled here, with the
        // instance id as the ad unit id.
        _impression ??= d => Report(m => m.AdOnPaidEvent(new AdCallbackInfo { type = AdsNetworkType.LEVELPLAY, adUnitId = d.instanceId }, Revenue(d)));
        DisconnectSdkHandlers();
        Agent.Events.onSdkInitializationCompletedEvent += _sdkReady;
        Agent.Events.onImpressionDataReadyEvent += _impression;
    }

    /// <summary>
    /// Before the first connect the fields are null, and removing null from an event changes
    /// nothing, so this can run at any time.
    /// </summary>
    private void DisconnectSdkHandlers()
    {
        Agent.Events.onSdkInitializationCompletedEvent -= _sdkReady;
        Agent.Events.onImpressionDataReadyEvent -= _impression;
    }

    private void ConnectBanner()
    {
        // The flag changes before the manager is told, so code that asks IsBannerAdLoaded during
        // the callback gets the new state; it changes even when there is no manager.
        _bLoaded ??= i => { m_isBannerLoaded = true; Report(m => m.BannerOnLoadedEvent(Info(i))); };
        _bFailed ??= e => { m_isBannerLoaded = false; Report(m => m.BannerOnLoadFailedEvent(Info(null, e))); };
        _bClicked ??= i => Report(m => m.BannerOnClickedEvent(Info(i)));
        _bPresented ??= i => Report(m => m.BannerOnShowEvent(Info(i)));
        _bDismissed ??= i => Report(m => m.BannerOnClosedEvent(Info(i)));
        // Leaving the app for the advertiser counts as a click too.
        _bLeft ??= i => Report(m => m.BannerOnClickedEvent(Info(i)));
        // This has to stay above the subscriptions: below them it would take off what was just
        // added, and no event would arrive.
        DisconnectBanner();
        var e = Agent.BannerEvents;
        e.onAdLoadedEvent += _bLoaded;
        e.onAdLoadFailedEvent += _bFailed;
        e.onAdClickedEvent += _bClicked;
        e.onAdScreenPresentedEvent += _bPresented;
        e.onAdScreenDismissedEvent += _bDismissed;
        e.onAdLeftApplicationEvent += _bLeft;
    }

    /// <summary>
    /// Every subscription in ConnectBanner needs its line here; with one missing, a second load
    /// would leave that handler attached twice. SystemDestroyBanner calls this before
    /// destroyBanner, so nothing raised during the destruction is passed on.
    /// </summary>
    private void DisconnectBanner()
    {
        var e = Agent.BannerEvents;
        e.onAdLoadedEvent -= _bLoaded;
        e.onAdLoadFailedEvent -= _bFailed;
        e.onAdClickedEvent -= _bClicked;
        e.onAdScreenPresentedEvent -= _bPresented;
        e.onAdScreenDismissedEvent -= _bDismissed;
        e.onAdLeftApplicationEvent -= _bLeft;
    }

    private void ConnectInterstitial()
    {
        _iReady ??= i => Report(m => m.InterstitialOnLoadedEvent(Info(i)));
        _iFailed ??= e => Report(m => m.InterstitialOnLoadFailed(Info(null, e)));
        _iOpened ??= i => Report(m => m.InterstitialOnShowEvent(Info(i)));
        _iClicked ??= i => Report(m => m.InterstitialOnClickedEvent(Info(i)));
        _iSucceeded ??= i => Report(m => m.InterstitialOnImpressionRecordedEvent(Info(i)));
        // The SDK gives the error first and the ad second, while Info takes them the other way
        // round.
        _iShowFailed ??= (e, i) => Report(m => m.InterstitialOnFailedToShowEvent(Info(i, e)));
        _iClosed ??= i => Report(m => m.InterstitialOnClosedEvent(Info(i)));
        DisconnectInterstitial();
        var e = Agent.InterstitialEvents;
        e.onAdReadyEvent += _iReady;
        e.onAdLoadFailedEvent += _iFailed;
        e.onAdOpenedEvent += _iOpened;
        e.onAdClickedEvent += _iClicked;
        e.onAdShowSucceededEvent += _iSucceeded;
        e.onAdShowFailedEvent += _iShowFailed;
        e.onAdClosedEvent += _iClosed;
    }

    /// <summary>
    /// This is all that destroying an interstitial does: the agent itself is not called, so
    /// IsInterstitialAdLoaded goes on answering from the agent's state.
    /// </summary>
    private void DisconnectInterstitial()
    {
        var e = Agent.InterstitialEvents;
        e.onAdReadyEvent -= _iReady;
        e.onAdLoadFailedEvent -= _iFailed;
        e.onAdOpenedEvent -= _iOpened;
        e.onAdClickedEvent -= _iClicked;
        e.onAdShowSucceededEvent -= _iSucceeded;
        e.onAdShowFailedEvent -= _iShowFailed;
        e.onAdClosedEvent -= _iClosed;
    }

    private void ConnectRewarded()
    {
        _rOpened ??= i => Report(m => m.RewardedOnShowEvent(Info(i)));
        _rClosed ??= i => Report(m => m.RewardedOnClosedEvent(Info(i)));
        _rAvailable ??= i => Report(m => m.RewardedOnLoadedEvent(Info(i)));
        // The SDK's event has no arguments; it is reported as a failed load without ad unit or
        // error, which makes the manager clear the requested flag, advance its queue and call Arm.
        _rUnavailable ??= () => Report(m => m.RewardedOnFailedToLoadEvent(Info()));
        _rShowFailed ??= (e, i) => Report(m => m.RewardedOnFailedToShowEvent(Info(i, e)));
        // The string that comes with the reward is dropped; the manager gets only the ad info.
        _rRewarded ??= (_, i) => Report(m => m.RewardedOnEarnedReward(Info(i)));
        _rClicked ??= (_, i) => Report(m => m.RewardedOnClickedEvent(Info(i)));
        DisconnectRewarded();
        var e = Agent.RewardedEvents;
        e.onAdOpenedEvent += _rOpened;
        e.onAdClosedEvent += _rClosed;
        e.onAdAvailableEvent += _rAvailable;
        e.onAdUnavailableEvent += _rUnavailable;
        e.onAdShowFailedEvent += _rShowFailed;
        e.onAdRewardedEvent += _rRewarded;
        e.onAdClickedEvent += _rClicked;
    }

    private void DisconnectRewarded()
    {
        var e = Agent.RewardedEvents;
        e.onAdOpenedEvent -= _rOpened;
        e.onAdClosedEvent -= _rClosed;
        e.onAdAvailableEvent -= _rAvailable;
        e.onAdUnavailableEvent -= _rUnavailable;
        e.onAdShowFailedEvent -= _rShowFailed;
        e.onAdRewardedEvent -= _rRewarded;
        e.onAdClickedEvent -= _rClicked;
    }
}
