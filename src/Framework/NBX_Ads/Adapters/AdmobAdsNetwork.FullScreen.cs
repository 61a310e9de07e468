/*
 * Loads, shows and destroys the four full-screen formats, which share one path. A create call
 * starts a load; its result moves to the main thread, where the ad is stored, wired to the
 * manager's callbacks and only then reported as loaded. Show and destroy calls act on the stored
 * ad and do nothing while there is none.
 */
using Mindsprout.Platform.Ads;

namespace Nimbari;

public sealed partial class AdmobAdsNetwork
{
    // ---- interstitial ----

    public override void SystemCreateInterstitial() =>
        SimInterstitialAd.Load(IdByPhase(m_ids_current.interstitial), RequestBuilder(false), (ad, error) => OnMain(() =>
        {
            // Without a manager the result is dropped, and the ad is neither stored nor wired.
            if (Manager is not { } m) return;
            // A null ad marks a failed load. The field is left alone, so an ad stored earlier
            // stays there.
            if (ad == null) { m.InterstitialOnLoadFailed(Info(null, error?.GetMessage())); return; }
            // Stored before the loaded report, because the manager may react by asking whether an
            // ad is ready or by showing it at once.
            m_interstitialAd = ad;
            // The callbacks are passed as selectors, not bound methods, so the manager is looked
            // up anew for each event.
            Wire(ad, () => m_interstitialAd,
                x => x.InterstitialOnShowEvent, x => x.InterstitialOnFailedToShowEvent, x => x.InterstitialOnImpressionRecordedEvent,
                x => x.InterstitialOnClosedEvent, x => x.InterstitialOnClickedEvent);
            // The response id travels in the adUnitId field, so the manager's log lines show it
            // under that label.
            m.InterstitialOnLoadedEvent(Info(ResponseId(ad)));
        }));

    public override void SystemShowInterstitial() => m_interstitialAd?.Show();
    public override void SystemDestroyInterstitial() => m_interstitialAd?.Destroy();

    // ---- rewarded ----

    public override void SystemCreateRewarded() =>
        SimRewardedAd.Load(m_ids_current.rewarded, RequestBuilder(false), (ad, error) => OnMain(() =>
        {
            // Same steps as for the interstitial, but the unit id is a single one that does not
            // depend on the ad phase.
            if (Manager is not { } m) return;
            if (ad == null) { m.RewardedOnFailedToLoadEvent(Info(null, error?.GetMessage())); return; }
            m_rewardedAd = ad;
            Wire(ad, () => m_rewardedAd,
                x => x.RewardedOnShowEvent, x => x.RewardedOnFailedToShowEvent, x => x.RewardedOnImpressionRecordedEvent,
                x => x.RewardedOnClosedEvent, x => x.RewardedOnClickedEvent);
            m.RewardedOnLoadedEvent(Info(ResponseId(ad)));
        }));

    /// <summary>
    /// The reward arrives through the callback given to Show, separately from the closed event
    /// wired at load time. The SDK's reward argument is ignored; the manager only learns that a
    /// reward was earned.
    /// </summary>
    public override void SystemShowRewarded() =>
        m_rewardedAd?.Show(_ => OnMain(() => Manager?.RewardedOnEarnedReward(Info(ResponseId(m_rewardedAd)))));

    public override void SystemDestroyRewarded() => m_rewardedAd?.Destroy();

    // ---- rewarded interstitial ----

    public override void SystemCreateRewardedInterstitial() =>
        SimRewardedInterstitialAd.Load(m_ids_current.rewardedInterstitial, RequestBuilder(false), (ad, error) => OnMain(() =>
        {
            if (Manager is not { } m) return;
            if (ad == null) { m.RewardedInterstitialOnFailedToLoadEvent(Info(null, error?.GetMessage())); return; }
            // The stored field must be set before Wire's handlers run, since they read the
            // response id through it.
            m_rewardedInterstitialAd = ad;
            Wire(ad, () => m_rewardedInterstitialAd,
                x => x.RewardedInterstitialOnShowEvent, x => x.RewardedInterstitialOnFailedToShowEvent,
                x => x.RewardedInterstitialOnImpressionRecordedEvent, x => x.RewardedInterstitialOnClosedEvent,
                x => x.RewardedInterstitialOnClickedEvent);
            m.RewardedInterstitialOnLoadedEvent(Info(ResponseId(ad)));
        }));

    /// <summary>
    /// Earning the reward is reported here and nowhere else in the wiring, so a closed event alone
    /// does not mean a reward.
    /// </summary>
    public override void SystemShowRewardedInterstitial() =>
        m_rewardedInterstitialAd?.Show(_ => OnMain(() => Manager?.RewardedInterstitialEarnedReward(Info(ResponseId(m_rewardedInterstitialAd)))));

    public override void SystemDestroyRewardedInterstitial() => m_rewardedInterstitialAd?.Destroy();

    // ---- app-open ----

    public override void SystemCreateAppOpenAd() =>
        SimAppOpenAd.Load(m_ids_current.appOpenAd, RequestBuilder(false), (ad, error) => OnMain(() =>
        {
            if (Manager is not { } m) return;
            if (ad == null) { m.AppOpenAdOnFailedToLoadEvent(Info(null, error?.GetMessage())); return; }
            // A newly loaded ad takes the place of the stored one, and later show and destroy
            // calls reach only the new ad.
            m_appOpenAd = ad;
            Wire(ad, () => m_appOpenAd,
                x => x.AppOpenAdOnShowEvent, x => x.AppOpenAdOnFailedToShowEvent, x => x.AppOpenAdOnImpressionRecordedEvent,
                x => x.AppOpenAdOnClosedEvent, x => x.AppOpenAdOnClickedEvent);
            m.AppOpenAdOnLoadedEvent(Info(ResponseId(ad)));
        }));

    public override void SystemShowAppOpenAd() => m_appOpenAd?.Show();
    public override void SystemDestroyAppOpenAd() => m_appOpenAd?.Destroy();

    // ---- shared wiring ----

    private static string? ResponseId(SimFullScreenAd? ad) => ad?.GetResponseInfo()?.GetResponseId();

    /// <summary>
    /// Connects a loaded ad's events to the manager's callbacks of its format, each run on the main thread;
    /// the response id is read from the stored ad of the format when the report runs.
    /// </summary>
    private void Wire(SimFullScreenAd ad, Func<SimFullScreenAd?> stored,
        Func<AdsManager, Action<AdCallbackInfo>> shown, Func<AdsManager, Action<AdCallbackInfo>> failed,
        Func<AdsManager, Action<AdCallbackInfo>> impression, Func<AdsManager, Action<AdCallbackInfo>> closed,
        Func<AdsManager, Action<AdCallbackInfo>> clicked)
    {
        // Both the manager and its method are picked when the posted action runs, so an event that
        // arrives after the manager is gone is ignored.
        void Report(Func<AdsManager, Action<AdCallbackInfo>> pick, string? error = null) => OnMain(() =>
        {
            if (Manager is { } m) pick(m)(Info(ResponseId(stored()), error));
        });
        ad.OnAdFullScreenContentOpened += () => Report(shown);
        // The one event here that carries an error text; the others leave it null, and Display
        // then omits the error line.
        ad.OnAdFullScreenContentFailed += e => Report(failed, e.GetMessage());
        ad.OnAdImpressionRecorded += () => Report(impression);
        ad.OnAdFullScreenContentClosed += () => Report(closed);
        ad.OnAdClicked += () => Report(clicked);
        // Does not use Report because AdOnPaidEvent also takes the revenue, whose network name
        // comes from the ad that was paid for.
        ad.OnAdPaid += v => OnMain(() =>
        {
            if (Manager is { } m) m.AdOnPaidEvent(Info(ResponseId(stored())), Revenue(v, ad.GetResponseInfo()));
        });
    }
}
