using Sprout;

namespace Nimbari;

/// <summary>Builds the app's ad manager object with its settings, adapters, remote settings readers, revenue sender, banner pacing and starter.</summary>
public static class MonetizationSetup
{
    public const string ObjectName = "AdsManager";
    /// <summary>Real seconds the starter waits for the analytics client before it starts the ad manager anyway.</summary>
    public const float StartBudgetSeconds = 4f;

    /// <summary>
    /// Creates the ad manager object (under parent when given) with this app's settings: banner, interstitial and
    /// app-open ads, no rewarded formats, child-directed requests. It is started once the analytics client passes.
    /// </summary>
    public static AdsManager Create(Transform? parent = null)
    {
        var go = new GameObject(ObjectName, parent);
        // Settings go in before the components first wake up.
        go.SetActive(false);
        var manager = Fill(go);
        go.SetActive(true);
        return manager;
    }

    /// <summary>Adds the ad manager and its companions to an object that is not awake yet (a template being built).</summary>
    public static AdsManager Fill(GameObject go)
    {
        var manager = go.AddComponent<AdsManager>();
        manager.m_adsToUse[(int)AdFormat.BANNER] = true;
        manager.m_adsToUse[(int)AdFormat.INTERSTITIAL] = true;
        manager.m_adsToUse[(int)AdFormat.APP_OPEN_AD] = true;
        manager.m_tagForChildDirectedTreatment = true;
        manager.m_adNetworksChoosen = AdsManager.AdNetworksChoosen.ADMOB_LEVELPLAY;
        var admob = go.AddComponent<AdmobAdsNetwork>();
        admob.m_ids_android = PlaceholderIds();
        // The second network serves every format where the first must not (after an ANR, or by region).
        var levelPlay = go.AddComponent<LevelPlayAdsNetwork>();
        levelPlay.m_appKey_android = PlaceholderLevelPlayAppKey;
        levelPlay.m_bannerPosition = admob.m_bannerPosition;
        // Two SDKs this app does not carry: present for completeness, never taken into the network table.
        go.AddComponent<PlaygapAdsNetwork>();
        go.AddComponent<XMediatorAdsNetwork>();
        go.AddComponent<RemoteAdsConfigurationSetter>();
        go.AddComponent<OnPaidAdSingularEventSender>();
        // The banner pacing sits in front of the ad manager; its settings come from "CollapsibleSettings".
        var pacing = go.AddComponent<CollapsibleBannerManager>();
        pacing._printLog = true;
        go.AddComponent<RemoteCollapsableBannerConfigurationSetter>();
        // The debug overlay, shown and hidden with its key.
        AdsDebuggerOverlay.Register();
        go.AddComponent<AdsDebuggerKey>();
        var order = go.AddComponent<InitializableSystemInitializationOrder>();
        var deps = FirebaseManager.Instance is { } firebase
            ? new InitializableSystem[] { firebase } : Array.Empty<InitializableSystem>();
        order._parallelInitializations.Add(
            new InitializableSystemInitializationOrder.SystemInitializationDependencies(manager, StartBudgetSeconds, deps));
        order._parallelInitializations.Add(
            new InitializableSystemInitializationOrder.SystemInitializationDependencies(pacing, StartBudgetSeconds, deps));
        return manager;
    }

    /// <summary>The second network's application key: a placeholder until the app is registered there.</summary>
    public const string PlaceholderLevelPlayAppKey = "placeholder-levelplay-app-key";

    /// <summary>The production ad unit ids: placeholders until the app has its own.</summary>
    public static AdmobAdsNetwork.AdmobIds PlaceholderIds() => new()
    {
        banner = new AdmobAdsNetwork.PhasesAdIds("placeholder-banner-high", "placeholder-banner-medium", "placeholder-banner-normal"),
        interstitial = new AdmobAdsNetwork.PhasesAdIds("placeholder-interstitial-high", "placeholder-interstitial-medium", "placeholder-interstitial-normal"),
        rewarded = "placeholder-rewarded",
        rewardedInterstitial = "placeholder-rewarded-interstitial",
        appOpenAd = "placeholder-app-open",
    };
}
