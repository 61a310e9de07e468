/*
 * Takes the reports of the network adapters and turns them into the manager's state and public
 * events. Each callback logs first, then updates the flags kept per format, and only then raises
 * its event, so listeners see the new state. A load result, good or bad, also clears the requested
 * flag and advances the request queue, which lets the next waiting load go out. Failed loads and
 * closed ads of the formats other than banner end with Arm for that format.
 */
namespace Nimbari;

public partial class AdsManager
{
    /// <summary>
    /// The format's value is the index, so NONE, whose value is -1, must not be passed here or to
    /// Showing.
    /// </summary>
    private void Requested(AdFormat f, bool value) => m_requestedAdFormat[(int)f] = value;
    private void Showing(AdFormat f, bool value) => m_showingAdFormat[(int)f] = value;
    /// <summary>
    /// The format goes along as the log context, from which the debug overlay picks the colour of
    /// the line.
    /// </summary>
    private static void Tag(string tag, AdCallbackInfo info, AdFormat f) => Log(tag + info.Display(), f);

    /// <summary>A load result of any format: clears its requested flag and sends the next queued load.</summary>
    private void LoadAnswered(AdFormat f)
    {
        // The flag goes down first, so the queue moves on with this format no longer marked as
        // pending. Callbacks that raise an event between these two steps write them out instead of
        // calling this method.
        Requested(f, false);
        AdvanceRequestQueue();
    }

    // ---- banner ----

    public void BannerOnLoadedEvent(AdCallbackInfo info)
    {
        Tag("[Banner.OnLoadedEvent]", info, AdFormat.BANNER);
        Requested(AdFormat.BANNER, false);
        // A banner can finish loading while the game wants none on screen, so the flag follows the
        // wish and not the load.
        Showing(AdFormat.BANNER, m_hasToShowBanner);
        OnBannerLoaded?.Invoke();
        // A wanted banner is shown at once and an unwanted one is hidden explicitly. Network is
        // asked only after IsUsingAdFormat, so a format that is not in use is left alone.
        if (m_hasToShowBanner && IsUsingAdFormat(AdFormat.BANNER))
        {
            Network(AdFormat.BANNER).SystemShowBanner();
            OnBannerShown?.Invoke();
        }
        else if (IsUsingAdFormat(AdFormat.BANNER)) Network(AdFormat.BANNER).SystemHideBanner();
        AdvanceRequestQueue();
    }

    /// <summary>
    /// Banner is the one format here whose failed load raises an event and does not call Arm.
    /// </summary>
    public void BannerOnLoadFailedEvent(AdCallbackInfo info)
    {
        Tag("[Banner.OnFailedToLoadEvent]:", info, AdFormat.BANNER);
        Requested(AdFormat.BANNER, false);
        OnBannerFailedToLoad?.Invoke();
        AdvanceRequestQueue();
    }

    public void BannerOnImpressionRecordedEvent(AdCallbackInfo info)
    {
        Tag("[Banner.OnImpressionEvent]", info, AdFormat.BANNER);
        OnBannerImpression?.Invoke();
    }

    public void BannerOnClickedEvent(AdCallbackInfo info)
    {
        Tag("[Banner.OnClickedEvent]", info, AdFormat.BANNER);
        // A click can take the player out of the app; the flag is up before the listeners run, and
        // no callback here lowers it again.
        m_appPausedInternally = true;
        OnBannerClicked?.Invoke();
    }

    /// <summary>
    /// The next three only move the showing flag; among these callbacks OnBannerShown comes from
    /// BannerOnLoadedEvent alone.
    /// </summary>
    public void BannerOnShowEvent(AdCallbackInfo info) { Tag("[Banner.OnShowEvent]", info, AdFormat.BANNER); Showing(AdFormat.BANNER, true); }
    public void BannerOnClosedEvent(AdCallbackInfo info) { Tag("[Banner.OnClosedEvent]", info, AdFormat.BANNER); Showing(AdFormat.BANNER, false); }
    public void BannerOnFailedToShowEvent(AdCallbackInfo info) { Tag("[Banner.OnFailedToShowEvent]:", info, AdFormat.BANNER); Showing(AdFormat.BANNER, false); }

    // ---- interstitial ----

    public void InterstitialOnLoadedEvent(AdCallbackInfo info)
    {
        Tag("[Interstitial.OnLoadedEvent]", info, AdFormat.INTERSTITIAL);
        Requested(AdFormat.INTERSTITIAL, false);
        // Listeners run before the next queued load is sent, and with this format's requested flag
        // already down.
        OnInterstitialLoaded?.Invoke();
        AdvanceRequestQueue();
    }

    public void InterstitialOnLoadFailed(AdCallbackInfo info)
    {
        Tag("[Interstitial.OnFailedToLoadEvent]", info, AdFormat.INTERSTITIAL);
        LoadAnswered(AdFormat.INTERSTITIAL);
        // Arm runs after LoadAnswered, when the format no longer counts as requested. No public
        // event tells of the failure.
        Arm(AdFormat.INTERSTITIAL);
    }

    public void InterstitialOnShowEvent(AdCallbackInfo info) { Tag("[Interstitial.OnShowEvent]", info, AdFormat.INTERSTITIAL); Showing(AdFormat.INTERSTITIAL, true); }
    public void InterstitialOnFailedToShowEvent(AdCallbackInfo info)
    {
        Tag("[Interstitial.OnFailedToShowEvent]", info, AdFormat.INTERSTITIAL);
        Showing(AdFormat.INTERSTITIAL, false);
        // Of the failed-to-show callbacks, this is the only one that raises an event. The
        // full-screen time stays as it was, since no ad was on screen.
        OnInterstitialFailedToShow?.Invoke();
    }

    public void InterstitialOnImpressionRecordedEvent(AdCallbackInfo info)
    {
        Tag("[Interstitial.OnImpressionRecordedEvent]", info, AdFormat.INTERSTITIAL);
        OnInterstitialImpression?.Invoke();
    }

    public void InterstitialOnClosedEvent(AdCallbackInfo info)
    {
        Tag("[Interstitial.OnClosedEvent]", info, AdFormat.INTERSTITIAL);
        // The pause between full-screen ads is counted from the closing, not the opening: an ad
        // opened at second 100 and closed at second 130 stores 130. It is stored before the event,
        // so a listener that asks for another ad is measured against the new time.
        m_lastTimeFullScreenAdShown = Now;
        Showing(AdFormat.INTERSTITIAL, false);
        OnInterstitialClosed?.Invoke();
        Arm(AdFormat.INTERSTITIAL);
    }

    public void InterstitialOnClickedEvent(AdCallbackInfo info)
    {
        Tag("[Interstitial.OnClickedEvent]", info, AdFormat.INTERSTITIAL);
        m_appPausedInternally = true;
        OnInterstitialClicked?.Invoke();
    }

    // ---- rewarded ----

    public void RewardedOnLoadedEvent(AdCallbackInfo info)
    {
        Tag("[Rewarded.OnLoadedEvent]", info, AdFormat.REWARDED);
        Requested(AdFormat.REWARDED, false);
        OnRewardedLoaded?.Invoke();
        AdvanceRequestQueue();
    }

    /// <summary>
    /// LevelPlay's unavailable event arrives here too, with no error in the info; clearing a
    /// requested flag that is already down changes nothing.
    /// </summary>
    public void RewardedOnFailedToLoadEvent(AdCallbackInfo info)
    {
        Tag("[Rewarded.OnFailedToLoadEvent]", info, AdFormat.REWARDED);
        LoadAnswered(AdFormat.REWARDED);
        Arm(AdFormat.REWARDED);
    }

    public void RewardedOnShowEvent(AdCallbackInfo info) => Tag("[Rewarded.OnShowEvent]", info, AdFormat.REWARDED);

    public void RewardedOnImpressionRecordedEvent(AdCallbackInfo info)
    {
        Tag("[Rewarded.OnImpressionRecordedEvent]", info, AdFormat.REWARDED);
        OnRewardedImpression?.Invoke();
    }

    public void RewardedOnFailedToShowEvent(AdCallbackInfo info) { Tag("[Rewarded.OnFailedToShowEvent]", info, AdFormat.REWARDED); Showing(AdFormat.REWARDED, false); }

    public void RewardedOnClosedEvent(AdCallbackInfo info)
    {
        Tag("[Rewarded.OnClosedEvent]", info, AdFormat.REWARDED);
        // Rewarded videos share this time with interstitials and rewarded interstitials, so
        // closing one of them delays the others as well.
        m_lastTimeFullScreenAdShown = Now;
        Showing(AdFormat.REWARDED, false);
        OnRewardedClosed?.Invoke();
        Arm(AdFormat.REWARDED);
    }

    public void RewardedOnEarnedReward(AdCallbackInfo info)
    {
        Tag("[Rewarded.OnEarnedReward]", info, AdFormat.REWARDED);
        // The reward is paid when the network reports it, without waiting for the ad to close. The
        // callback field is shared with rewarded interstitials, so either format pays out to
        // whichever callback was set last; it may be null, and OnRewardEarned is raised all the
        // same.
        m_rewardedCallback?.Invoke();
        OnRewardEarned?.Invoke();
    }

    public void RewardedOnClickedEvent(AdCallbackInfo info)
    {
        Tag("[Rewarded.OnClickedEvent]", info, AdFormat.REWARDED);
        OnRewardedClicked?.Invoke();
    }

    // ---- rewarded interstitial ----

    public void RewardedInterstitialOnLoadedEvent(AdCallbackInfo info)
    {
        Tag("[RewardedInterstitial.OnLoadedEvent]", info, AdFormat.REWARDED_INTERSTITIAL);
        Requested(AdFormat.REWARDED_INTERSTITIAL, false);
        OnRewardedInterstitialLoaded?.Invoke();
        AdvanceRequestQueue();
    }

    public void RewardedInterstitialOnFailedToLoadEvent(AdCallbackInfo info)
    {
        Tag("[RewardedInterstitial.OnFailedToLoadEvent]", info, AdFormat.REWARDED_INTERSTITIAL);
        // As with the other full-screen formats, the flag and the queue are dealt with before Arm.
        LoadAnswered(AdFormat.REWARDED_INTERSTITIAL);
        Arm(AdFormat.REWARDED_INTERSTITIAL);
    }

    public void RewardedInterstitialOnShowEvent(AdCallbackInfo info) { Tag("[RewardedInterstitial.OnShowEvent]", info, AdFormat.REWARDED_INTERSTITIAL); Showing(AdFormat.REWARDED_INTERSTITIAL, true); }
    public void RewardedInterstitialOnFailedToShowEvent(AdCallbackInfo info) { Tag("[RewardedInterstitial.OnFailedToShowEvent]", info, AdFormat.REWARDED_INTERSTITIAL); Showing(AdFormat.REWARDED_INTERSTITIAL, false); }

    public void RewardedInterstitialOnImpressionRecordedEvent(AdCallbackInfo info)
    {
        Tag("[RewardedInterstitial.OnImpressionRecordedEvent]", info, AdFormat.REWARDED_INTERSTITIAL);
        OnRewardedInterstitialImpression?.Invoke();
    }

    public void RewardedInterstitialEarnedReward(AdCallbackInfo info)
    {
        Tag("[RewardedInterstitial.OnEarnedReward]", info, AdFormat.REWARDED_INTERSTITIAL);
        m_rewardedCallback?.Invoke();
        // The event carries no argument, so its listeners cannot tell a rewarded interstitial from
        // a rewarded video.
        OnRewardEarned?.Invoke();
    }

    public void RewardedInterstitialOnClosedEvent(AdCallbackInfo info)
    {
        Tag("[RewardedInterstitial.OnClosedEvent]", info, AdFormat.REWARDED_INTERSTITIAL);
        m_lastTimeFullScreenAdShown = Now;
        // The flag is down before the closed event, so a listener does not find the ad still
        // marked as showing.
        Showing(AdFormat.REWARDED_INTERSTITIAL, false);
        OnRewardedInterstitialClosed?.Invoke();
        Arm(AdFormat.REWARDED_INTERSTITIAL);
    }

    public void RewardedInterstitialOnClickedEvent(AdCallbackInfo info)
    {
        Tag("[RewardedInterstitial.OnClickedEvent]", info, AdFormat.REWARDED_INTERSTITIAL);
        m_appPausedInternally = true;
        OnRewardedInterstitialClicked?.Invoke();
    }

    // ---- app-open ----

    public void AppOpenAdOnLoadedEvent(AdCallbackInfo info)
    {
        Tag("[AppOpenAd.OnLoadedEvent]", info, AdFormat.APP_OPEN_AD);
        // App-open is the only format whose load time is kept here, so the age of the ad can be
        // told later; in UTC, a change of time zone does not shift it.
        m_appOpenAdLoadTime = Sprout.Time.UtcNow;
        Requested(AdFormat.APP_OPEN_AD, false);
        OnAppOpenAdLoaded?.Invoke();
        AdvanceRequestQueue();
    }

    public void AppOpenAdOnFailedToLoadEvent(AdCallbackInfo info)
    {
        Tag("[AppOpenAd.OnFailedToLoadEvent]", info, AdFormat.APP_OPEN_AD);
        LoadAnswered(AdFormat.APP_OPEN_AD);
        Arm(AdFormat.APP_OPEN_AD);
    }

    public void AppOpenAdOnShowEvent(AdCallbackInfo info) { Tag("[AppOpenAd.OnOpeningEvent]", info, AdFormat.APP_OPEN_AD); Showing(AdFormat.APP_OPEN_AD, true); }
    public void AppOpenAdOnFailedToShowEvent(AdCallbackInfo info) { Tag("[AppOpenAd.OnFailedToShowEvent]", info, AdFormat.APP_OPEN_AD); Showing(AdFormat.APP_OPEN_AD, false); }

    public void AppOpenAdOnImpressionRecordedEvent(AdCallbackInfo info)
    {
        Tag("[AppOpenAd.OnImpressionRecordedEvent]", info, AdFormat.APP_OPEN_AD);
        OnAppOpenAdImpression?.Invoke();
    }

    /// <summary>Closing an app-open ad does not restart the full-screen interval.</summary>
    public void AppOpenAdOnClosedEvent(AdCallbackInfo info)
    {
        Tag("[AppOpenAd.OnClosedEvent]", info, AdFormat.APP_OPEN_AD);
        Showing(AdFormat.APP_OPEN_AD, false);
        OnAppOpenAdClosed?.Invoke();
        // Arm comes last, after the listeners have dealt with the closing.
        Arm(AdFormat.APP_OPEN_AD);
    }

    public void AppOpenAdOnClickedEvent(AdCallbackInfo info)
    {
        Tag("[AppOpenAd.OnClickedEvent]", info, AdFormat.APP_OPEN_AD);
        m_appPausedInternally = true;
        OnAppOpenAdClicked?.Invoke();
    }

    // ---- native ----

    public void NativeAdOnLoadedEvent(AdCallbackInfo info)
    {
        Tag("[NativeAd.OnLoadedEvent]", info, AdFormat.NATIVE_AD);
        // The resources are fetched before OnNativeAdLoaded, so a listener can fill its view from
        // them straight away. When the format is not in use, the field keeps what it held.
        if (IsUsingAdFormat(AdFormat.NATIVE_AD)) m_nativeAdResources = Network(AdFormat.NATIVE_AD).RetrieveNativeAdResources();
        Requested(AdFormat.NATIVE_AD, false);
        OnNativeAdLoaded?.Invoke();
        AdvanceRequestQueue();
    }

    public void NativeAdOnFailedToLoadEvent(AdCallbackInfo info)
    {
        Tag("[NativeAd.OnFailedToLoadEvent]", info, AdFormat.NATIVE_AD);
        LoadAnswered(AdFormat.NATIVE_AD);
        Arm(AdFormat.NATIVE_AD);
    }

    public void NativeAdOnShowEvent(AdCallbackInfo info) { Tag("[NativeAd.OnShowEvent]", info, AdFormat.NATIVE_AD); Showing(AdFormat.NATIVE_AD, true); }

    public void NativeAdOnImpressionRecordedEvent(AdCallbackInfo info)
    {
        Tag("[NativeAd.OnImpressionRecordedEvent]", info, AdFormat.NATIVE_AD);
        OnNativeAdImpression?.Invoke();
    }

    public void NativeAdOnClosedEvent(AdCallbackInfo info)
    {
        Tag("[NativeAd.OnClosedEvent]", info, AdFormat.NATIVE_AD);
        // Only the flag changes on closing; m_nativeAdResources still holds the closed ad's
        // resources until a later load replaces them.
        Showing(AdFormat.NATIVE_AD, false);
        OnNativeAdClosed?.Invoke();
        Arm(AdFormat.NATIVE_AD);
    }

    public void NativeAdOnClickedEvent(AdCallbackInfo info)
    {
        Tag("[NativeAd.OnClickEvent]", info, AdFormat.NATIVE_AD);
        m_appPausedInternally = true;
        OnNativeAdClicked?.Invoke();
    }

    // ---- revenue ----

    public void AdOnPaidEvent(AdCallbackInfo info, AdRevenueData data)
    {
        // The log context is NONE because a payment can come from any format; the revenue record
        // goes to the listeners as the adapter built it.
        Tag("[OnPaidEvent]:", info, AdFormat.NONE);
        OnPaidEvent?.Invoke(data);
    }
}
