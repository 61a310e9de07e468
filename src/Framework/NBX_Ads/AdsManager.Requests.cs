/*
 * Decides when a load for each ad format may go to its network adapter, keeping one load in flight
 * at a time. The full-screen and native formats are polled: arming subscribes a poller to
 * OnUpdateRequestCheck, and it stays there through refused checks until it hands over a load and
 * removes itself. Banners have no poller and come in through RequestBanner. Both paths meet in
 * RequestLoad, which sends the load or queues it and marks the format as requested. Code that
 * gives up a load must clear that mark and then call AdvanceRequestQueue, or the loads waiting
 * behind it stay queued.
 */
using Sprout;

namespace Nimbari;

public partial class AdsManager
{
    private Action? _pollInterstitial, _pollRewarded, _pollRewardedInterstitial, _pollAppOpen, _pollNative;

    /// <summary>
    /// Must run before the first Arm: until then Poller returns null, and adding null to a delegate
    /// subscribes nothing and raises no error.
    /// </summary>
    private void CachePollers()
    {
        _pollInterstitial = UpdateInterstitialRequest;
        _pollRewarded = UpdateRewardedRequest;
        _pollRewardedInterstitial = UpdateRewardedInterstitialRequest;
        _pollAppOpen = UpdateAppOpenAdRequest;
        _pollNative = UpdateNativeAdRequest;
    }

    /// <summary>
    /// The last arm takes whatever is not named above it, so BANNER would get the native poller;
    /// banners must not be armed through here.
    /// </summary>
    private Action Poller(AdFormat f) => f switch
    {
        AdFormat.INTERSTITIAL => _pollInterstitial!,
        AdFormat.REWARDED => _pollRewarded!,
        AdFormat.REWARDED_INTERSTITIAL => _pollRewardedInterstitial!,
        AdFormat.APP_OPEN_AD => _pollAppOpen!,
        _ => _pollNative!,
    };

    /// <summary>Subscribes the format's poller (once) when the format is in use.</summary>
    private void Arm(AdFormat f)
    {
        if (!IsUsingAdFormat(f)) return;
        var p = Poller(f);
        // Removing before adding keeps a single subscription however often the format is armed;
        // removing an absent handler does nothing.
        OnUpdateRequestCheck -= p;
        OnUpdateRequestCheck += p;
    }

    private void Disarm(AdFormat f) => OnUpdateRequestCheck -= Poller(f);

    public void RegisterUpdateInterstitialRequest() => Arm(AdFormat.INTERSTITIAL);
    public void RegisterUpdateRewardedRequest() => Arm(AdFormat.REWARDED);
    public void RegisterUpdateRewardedInterstitialRequest() => Arm(AdFormat.REWARDED_INTERSTITIAL);
    public void RegisterUpdateAppOpenAdRequest() => Arm(AdFormat.APP_OPEN_AD);
    public void RegisterUpdateNativeAdRequest() => Arm(AdFormat.NATIVE_AD);

    /// <summary>Honours a banner wished before the banner network was ready.</summary>
    public void CheckShowBannerOnInitialize()
    {
        // StartAds hooks this to the banner network's OnSDKInitialized. ShowBanner had kept the
        // wish in m_hasToShowBanner, and calling it again takes the normal route through its
        // checks to RequestBanner.
        if (IsUsingAdFormat(AdFormat.BANNER) && m_hasToShowBanner) ShowBanner(false);
    }

    /// <summary>
    /// Built once and indexed by the format's number, so the repeated check below formats no text.
    /// </summary>
    private static readonly string[] AlreadyRequested = BuildAlreadyRequested();

    private static string[] BuildAlreadyRequested()
    {
        var lines = new string[FormatCount];
        for (int i = 0; i < FormatCount; i++) lines[i] = $"{(AdFormat)i} ad already requested and waiting for response";
        return lines;
    }

    /// <summary>
    /// Logs when it answers true, so use it to turn a request down, not as a silent query.
    /// </summary>
    public bool IsAdFormatRequested(AdFormat f)
    {
        if (!m_requestedAdFormat[(int)f]) return false;
        Log(AlreadyRequested[(int)f], f);
        return true;
    }

    /// <summary>
    /// The flags cover queued loads as well as the one in flight, so true means a new load has to
    /// wait.
    /// </summary>
    public bool IsAnyFormatRequested()
    {
        for (int i = 0; i < FormatCount; i++)
            if (m_requestedAdFormat[i]) return true;
        return false;
    }

    /// <summary>Sends the oldest queued load, if any.</summary>
    public void AdvanceRequestQueue()
    {
        // The entry leaves the queue before it runs, so a load that advances the queue itself
        // moves on to the next one. With interstitial in flight and rewarded queued, the call made
        // when interstitial ends sends rewarded.
        if (ad_request_queue.Count > 0) ad_request_queue.Dequeue()();
    }

    /// <summary>One load in flight at a time: the load is sent now or queued behind the one in flight.</summary>
    private void RequestLoad(AdFormat f, Action load)
    {
        // The test has to come before this format's own flag is set below; otherwise the format
        // would see itself as in flight and queue every load with nothing left to release it.
        if (IsAnyFormatRequested()) ad_request_queue.Enqueue(load);
        else load();
        m_requestedAdFormat[(int)f] = true;
        m_lastTimeAdRequested[(int)f] = Now;
    }

    public void RequestBanner()
    {
        if (IsAdFormatRequested(AdFormat.BANNER)) return;
        var network = Network(AdFormat.BANNER);
        if (!network.IsSDKInitialized()) return;
        _sendBanner ??= SendQueuedBanner;
        // RequestLoad repeats this test with nothing changed in between, so a banner that will
        // wait gets the version that checks the wish again, and one that goes at once calls the
        // adapter directly.
        RequestLoad(AdFormat.BANNER, IsAnyFormatRequested() ? _sendBanner : network.SystemCreateBanner);
    }

    private Action? _sendBanner;

    // A banner request that waited in the queue goes out only if the banner is still wanted: one destroyed meanwhile
    // (the menu destroys it as it opens) must not come back as a loaded banner nobody asked for.
    private void SendQueuedBanner()
    {
        if (m_hasToShowBanner)
        {
            Network(AdFormat.BANNER).SystemCreateBanner();
            return;
        }
        // The flag was set when the banner was queued. No load goes out on this branch, so the
        // turn is given up here and passed to the next entry.
        m_requestedAdFormat[(int)AdFormat.BANNER] = false;
        AdvanceRequestQueue();
    }

    /// <summary>The checks every poller makes first; false means try again next frame.</summary>
    private bool PollerMayRequest(AdFormat f, bool phaseGate, bool showingGate)
    {
        // Interstitial, app-open and native polling pass phaseGate and wait out NO_ADS; the two
        // rewarded formats load in that phase too.
        if (phaseGate && m_currentAdPhase == AdPhase.NO_ADS) return false;
        // Counted from the last time the format was sent or queued. With an interval of 10 seconds
        // and a request at 100, checks are refused until 110.
        if (Now - m_lastTimeAdRequested[(int)f] < m_timeBetweenAdRequests) return false;
        if (showingGate && m_showingAdFormat[(int)f]) return false;
        return !IsAdFormatRequested(f);
    }

    public void UpdateInterstitialRequest()
    {
        const AdFormat f = AdFormat.INTERSTITIAL;
        // A refusal leaves the poller subscribed, so the same question is asked at the next check.
        if (!PollerMayRequest(f, true, true)) return;
        var network = Network(f);
        if (network.IsInterstitialAdLoaded())
        {
            Log("Interstitial already loaded. Request interstitial cancelled", f);
            return;
        }
        Log(m_currentAdPhase.ToString(), f);
        RequestLoad(f, network.SystemCreateInterstitial);
        Disarm(f);
    }

    public void UpdateRewardedRequest()
    {
        const AdFormat f = AdFormat.REWARDED;
        if (!PollerMayRequest(f, false, true)) return;
        var network = Network(f);
        if (network.IsRewardedAdLoaded())
        {
            Log("Rewarded already loaded. Request rewarded cancelled", f);
            return;
        }
        Log("Requesting rewarded ad...", f);
        RequestLoad(f, network.SystemCreateRewarded);
        Disarm(f);
    }

    public void UpdateRewardedInterstitialRequest()
    {
        const AdFormat f = AdFormat.REWARDED_INTERSTITIAL;
        if (!PollerMayRequest(f, false, true)) return;
        var network = Network(f);
        if (network.IsRewardedInterstitialAdLoaded())
        {
            Log("Rewarded Interstitial already loaded. Request rewarded interstitial cancelled", f);
            return;
        }
        Log("Requesting rewarded interstitial ad...", f);
        RequestLoad(f, network.SystemCreateRewardedInterstitial);
        Disarm(f);
    }

    public void UpdateAppOpenAdRequest()
    {
        const AdFormat f = AdFormat.APP_OPEN_AD;
        if (!PollerMayRequest(f, true, true)) return;
        var network = Network(f);
        if (network.IsAppOpenAdLoaded())
        {
            // A loaded ad is kept only below the age limit; at the limit or beyond it is destroyed
            // first and a new one is requested.
            double hours = (Time.UtcNow - m_appOpenAdLoadTime).TotalHours;
            if (hours < APP_OPEN_ADD_MAX_HOURS_LOADED)
            {
                Log("OpenAppAd already loaded. Request APP_OPEN_AD cancelled", f);
                return;
            }
            Log($"{hours} passed since last APP_OPEN_AD loaded. Destroying APP_OPEN_AD", f);
            network.SystemDestroyAppOpenAd();
        }
        Log("Requesting new APP_OPEN_AD...", f);
        RequestLoad(f, network.SystemCreateAppOpenAd);
        Disarm(f);
    }

    public void UpdateNativeAdRequest()
    {
        const AdFormat f = AdFormat.NATIVE_AD;
        if (!PollerMayRequest(f, true, false)) return;
        // The showing gate is off for this format, so a new load may start while a native ad is on
        // screen. The old assets and the old ad are released first, and GetNativeAdResources
        // returns null while m_nativeAdResources is null.
        m_nativeAdResources?.Destroy();
        m_nativeAdResources = null;
        var network = Network(f);
        if (network.IsNativeAdLoaded()) network.SystemDestroyNativeAd();
        RequestLoad(f, network.SystemCreateNativeAd);
        Disarm(f);
    }

    // ---- app-open on return to the foreground ----

    private void OnAppPauseNotice(bool paused)
    {
        if (m_appJustLaunchedPause)
        {
            m_appJustLaunchedPause = false;
            return;
        }
        m_appClosedTimes++;
        // Zero turns the feature off and is tested before the remainder is taken. With a frequency
        // of 3, the counted notices 3, 6 and 9 try to show an ad; a notice swallowed by the launch
        // flag above is not counted.
        if (m_appOpenAdFrequency != 0 && m_appClosedTimes % m_appOpenAdFrequency == 0 && IsInitialized()) ShowAppOpenAd();
    }
}
