namespace Nimbari;

public partial class AdsManager
{
    private float Now => Sprout.Time.realtimeSinceStartup;

    /// <summary>Asks for the banner to be on screen; a wish made too early is honoured later by the manager itself.</summary>
    public void ShowBanner(bool collapsible)
    {
        if (!IsUsingAdFormat(AdFormat.BANNER))
        {
            Log("Not using banners. Show banner cancelled", AdFormat.BANNER);
            return;
        }
        m_hasToShowBanner = true;
        Log("Banner ENABLED", AdFormat.BANNER);
        if (!IsInitialized() || m_currentAdPhase == AdPhase.NO_ADS || m_bannerResetRoutine != null) return;
        m_currentBanner = collapsible ? BannerType.COLLAPSIBLE : BannerType.NORMAL;
        var network = Network(AdFormat.BANNER);
        if (!network.IsBannerAdLoaded())
        {
            RequestBanner();
            return;
        }
        if (m_showingAdFormat[(int)AdFormat.BANNER]) return;
        m_showingAdFormat[(int)AdFormat.BANNER] = true;
        network.SystemShowBanner();
        OnBannerShown?.Invoke();
    }

    /// <summary>Forgets the banner wish and destroys a loaded banner (during NO_ADS the wish is kept).</summary>
    public void DestroyBanner()
    {
        m_currentBanner = BannerType.NONE;
        if (m_currentAdPhase == AdPhase.NO_ADS) return;
        m_hasToShowBanner = false;
        Log("Banner DISABLED", AdFormat.BANNER);
        if (!IsInitialized() || !IsUsingAdFormat(AdFormat.BANNER)) return;
        var network = Network(AdFormat.BANNER);
        if (!network.IsBannerAdLoaded()) return;
        m_showingAdFormat[(int)AdFormat.BANNER] = false;
        network.SystemDestroyBanner();
        // A destroyed banner never reports its load, so a load still in flight is given up here;
        // otherwise its requested flag would hold the request queue shut for every format.
        if (m_requestedAdFormat[(int)AdFormat.BANNER])
        {
            m_requestedAdFormat[(int)AdFormat.BANNER] = false;
            AdvanceRequestQueue();
        }
    }

    /// <summary>Forgets the banner wish and hides a loaded banner without destroying it.</summary>
    public void HideBanner()
    {
        if (!IsUsingAdFormat(AdFormat.BANNER))
        {
            Log("Not using banners. Hide banner cancelled", AdFormat.BANNER);
            return;
        }
        m_hasToShowBanner = false;
        Log("Banner HIDDEN", AdFormat.BANNER);
        if (!IsInitialized() || m_currentAdPhase == AdPhase.NO_ADS) return;
        m_currentBanner = BannerType.NONE;
        var network = Network(AdFormat.BANNER);
        if (!network.IsBannerAdLoaded()) return;
        m_showingAdFormat[(int)AdFormat.BANNER] = false;
        network.SystemHideBanner();
    }

    /// <summary>Shows an interstitial when the phase, the pacing interval and a loaded ad allow; the caller goes on at once.</summary>
    public void ShowInterstitialAd()
    {
        if (m_currentAdPhase == AdPhase.NO_ADS || !IsUsingAdFormat(AdFormat.INTERSTITIAL)) return;
        if (m_adsConfig.TimeBetweenFullScreenAds >= Now - m_lastTimeFullScreenAdShown)
        {
            Log("Max interstitial interval has not been reached. Show interstitial cancelled", AdFormat.INTERSTITIAL);
            return;
        }
        if (m_showingAdFormat[(int)AdFormat.INTERSTITIAL] || !IsInitialized()) return;
        var network = Network(AdFormat.INTERSTITIAL);
        if (!network.IsInterstitialAdLoaded())
        {
            Log("Interstitial not loaded. Show interstitial cancelled", AdFormat.INTERSTITIAL);
            return;
        }
        m_appPausedInternally = true;
        Log("Interstitial is loaded -> Showing interstitial...", AdFormat.INTERSTITIAL);
        m_showingAdFormat[(int)AdFormat.INTERSTITIAL] = true;
        network.SystemShowInterstitial();
    }

    /// <summary>Whether ShowInterstitialAd would show one now (ignores the showing flag; no log line).</summary>
    public bool WillInterstitialBeShown()
    {
        if (m_currentAdPhase == AdPhase.NO_ADS) return false;
        if (m_adsConfig.TimeBetweenFullScreenAds >= Now - m_lastTimeFullScreenAdShown) return false;
        return IsInterstitialAdLoaded();
    }

    /// <summary>Records that the app itself sends the user away: the next return brings no app-open ad.</summary>
    public void SetAppPausedInternally() => m_appPausedInternally = true;

    public void ShowRewarded() => ShowRewarded(null);

    /// <summary>Shows a rewarded ad in any phase; the callback (kept, or cleared when none) runs at each reward.</summary>
    public void ShowRewarded(Action? callback) =>
        ShowRewardedFormat(AdFormat.REWARDED, callback, "Rewarded ad not loaded. Show rewarded ad cancelled",
            "Rewarded ad is loaded -> Showing rewarded ad...");

    public void ShowRewardedInterstitial() => ShowRewardedInterstitial(null);

    public void ShowRewardedInterstitial(Action? callback) =>
        ShowRewardedFormat(AdFormat.REWARDED_INTERSTITIAL, callback,
            "Rewarded Interstitial ad not loaded. Show rewarded interstitial ad cancelled",
            "Rewarded Interstitial ad is loaded -> Showing rewarded interstitial ad...");

    private void ShowRewardedFormat(AdFormat f, Action? callback, string notLoaded, string showing)
    {
        m_rewardedCallback = callback;
        if (!IsUsingAdFormat(f) || m_showingAdFormat[(int)f] || !IsInitialized()) return;
        var network = Network(f);
        bool loaded = f == AdFormat.REWARDED ? network.IsRewardedAdLoaded() : network.IsRewardedInterstitialAdLoaded();
        if (!loaded)
        {
            Log(notLoaded, f);
            return;
        }
        m_appPausedInternally = true;
        Log(showing, f);
        m_showingAdFormat[(int)f] = true;
        if (f == AdFormat.REWARDED) network.SystemShowRewarded();
        else network.SystemShowRewardedInterstitial();
    }

    /// <summary>Shows a loaded app-open ad unless the app sent the user away itself (that skips it once).</summary>
    public void ShowAppOpenAd()
    {
        if (!IsUsingAdFormat(AdFormat.APP_OPEN_AD)) return;
        if (m_appPausedInternally)
        {
            Log("App paused internally/intentionally. Show AppOpenAd cancelled", AdFormat.APP_OPEN_AD);
            m_appPausedInternally = false;
            return;
        }
        if (!IsInitialized() || m_currentAdPhase == AdPhase.NO_ADS || m_showingAdFormat[(int)AdFormat.APP_OPEN_AD]) return;
        var network = Network(AdFormat.APP_OPEN_AD);
        if (!network.IsAppOpenAdLoaded())
        {
            Log("AppOpenAd ad not loaded. Show AppOpenAd cancelled", AdFormat.APP_OPEN_AD);
            return;
        }
        Log("AppOpenAd is loaded -> Showing AppOpenAd...", AdFormat.APP_OPEN_AD);
        m_showingAdFormat[(int)AdFormat.APP_OPEN_AD] = true;
        network.SystemShowAppOpenAd();
    }

    /// <summary>Registers a native ad view with the adapter and returns the loaded native ad's assets, or null.</summary>
    public NativeAdResources? GetNativeAdResources(NativeAdDisplayObjects objects)
    {
        if (m_currentAdPhase == AdPhase.NO_ADS || !IsUsingAdFormat(AdFormat.NATIVE_AD)) return null;
        if (m_nativeAdResources == null)
        {
            Log("Native Ad Resources not created.  Register native ad objects cancelled", AdFormat.NONE);
            return null;
        }
        if (!IsInitialized()) return null;
        var network = Network(AdFormat.NATIVE_AD);
        if (network.IsNativeAdLoaded())
        {
            network.RegisterNativeAdResources(objects);
            return m_nativeAdResources;
        }
        Log("Native Ad not loaded. Register native ad objects cancelled", AdFormat.NATIVE_AD);
        return null;
    }
}
