/*
 * Brings the ad system up, from the choice of a network per format to the point where the network
 * SDKs report ready. Initialize fills m_networkTypes and asks for consent information; the consent
 * callbacks then end either in InitializationFail or in CompleteConsent, which raises
 * OnConsentProcessCompleted and so runs StartAds. StartAds applies the ANR or region override,
 * drops formats no adapter can serve, hooks the request pollers and starts the SDKs.
 * CheckNetworkInitialization counts their reports and passes the initialization at the last one.
 * The steps share m_networkTypes, where NONE means the format is off, so overrides must come
 * before the adapters are matched.
 */
using System.Collections;
using System.Globalization;
using Mindsprout.Platform.Ads;
using Sprout;

namespace Nimbari;

public partial class AdsManager
{
    /// <summary>
    /// Both delegates are kept in fields so that the same handler can be added and later removed.
    /// </summary>
    private Action? _adsStart;
    private Action? _passCheck;

    /// <summary>Start-up: networks per format, then consent; the rest runs in the consent callbacks.</summary>
    protected override void Initialize()
    {
        SetAdNetworks(m_adNetworksChoosen);
        _adsStart ??= StartAds;
        // Removed before it is added, so a repeated Initialize still leaves one StartAds
        // subscription. It must be in place before consent is requested, because a callback may
        // complete consent.
        OnConsentProcessCompleted -= _adsStart;
        OnConsentProcessCompleted += _adsStart;
        RequestConsentInfo();
    }

    /// <summary>
    /// Gives each format its starting network. With ADMOB_X3M, banner, interstitial and rewarded go
    /// to X3M and the rest to ADMOB. LEVELPLAY is not assigned here; it comes in only through
    /// SetAllInUse.
    /// </summary>
    private void SetAdNetworks(AdNetworksChoosen choice)
    {
        Log($"Settings AdNetworks: {choice}", AdFormat.NONE);
        for (int i = 0; i < FormatCount; i++)
        {
            var f = (AdFormat)i;
            m_networkTypes[i] = choice switch
            {
                AdNetworksChoosen.ADMOB_LEVELPLAY => AdsNetworkType.ADMOB,
                AdNetworksChoosen.ADMOB_X3M => f is AdFormat.BANNER or AdFormat.INTERSTITIAL or AdFormat.REWARDED
                    ? AdsNetworkType.X3M : AdsNetworkType.ADMOB,
                _ => AdsNetworkType.NONE,
            };
            // Runs last so that a format not ticked in m_adsToUse ends as NONE whatever the choice
            // was.
            if (!m_adsToUse[i]) m_networkTypes[i] = AdsNetworkType.NONE;
        }
    }

    // ---- consent ----

    private void RequestConsentInfo()
    {
        var request = new SimConsentRequestParameters { TagForUnderAgeOfConsent = m_tagForChildDirectedTreatment };
        SimConsentInformation.Update(request, OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(SimFormError? error)
    {
        if (error != null)
        {
            // Code 3 completes consent without loading a form; any other error code fails the
            // initialization.
            if (error.ErrorCode == 3)
            {
                Log($"Error {error.ErrorCode}: Publishers misconfig. Initialize Ad System", AdFormat.NONE);
                CompleteConsent();
            }
            else
            {
                Log($"Error {error.ErrorCode}: Unkown", AdFormat.NONE);
                InitializationFail();
            }
            return;
        }
        Log("Consent info updated", AdFormat.NONE);
        var privacy = SimConsentInformation.PrivacyOptionsRequirementStatus;
        Log($"PrivacyOptionsRequirementStatus: {privacy}", AdFormat.NONE);
        // Set before the form is loaded, because OnConsentFormLoaded reads it to decide whether
        // the user may change the choices later.
        if (privacy == SimPrivacyOptionsRequirementStatus.Required) m_userUnderGDPR = true;
        SimConsentForm.Load(OnConsentFormLoaded);
    }

    private static void LogFormError(SimFormError error) =>
        Log("Error loading consent form. Error code: " + error.ErrorCode + ". Error msg:" + error.Message, AdFormat.NONE);

    private void OnConsentFormLoaded(SimConsentForm? form, SimFormError? error)
    {
        if (m_userUnderGDPR)
        {
            m_isConsentFormModificationEnabled = true;
            OnConsentFormModificationEnabled?.Invoke();
        }
        // A load error is only logged. The consent status decides what follows, so a user whose
        // consent is not required or already obtained goes on even when the form failed to load.
        if (error != null) LogFormError(error);
        var status = SimConsentInformation.ConsentStatus;
        Debug.Log($"[AdsManager] ConsentStatus = {status}");
        if (status is SimConsentStatus.NotRequired or SimConsentStatus.Obtained)
        {
            EndConsent();
            return;
        }
        // Kept so that ShowConsentFormToInitialize can show it later when manual consent holds it
        // back.
        m_consentForm = form;
        if (form == null)
        {
            // Consent is still needed but there is no form to ask with: ads cannot be served this run.
            InitializationFail();
            return;
        }
        // Works in either order: if permission came first, the form is shown here; if the form
        // came first, it waits in m_consentForm until ShowConsentFormToInitialize shows it.
        if (!m_manualConsentShow || m_allowToShowConsentForm) form.Show(OnConsentFormDismissed);
    }

    private void OnConsentFormDismissed(SimFormError? error)
    {
        m_consentForm = null;
        if (error != null)
        {
            LogFormError(error);
            InitializationFail();
            return;
        }
        EndConsent();
    }

    /// <summary>
    /// Closing the form is not taken as consent: the consent service is asked whether ads may be
    /// requested, and a no fails the initialization.
    /// </summary>
    private void EndConsent()
    {
        if (!SimConsentInformation.CanRequestAds())
        {
            Log("Cannot request Ads", AdFormat.NONE);
            InitializationFail();
            return;
        }
        Log("Can request Ads", AdFormat.NONE);
        CompleteConsent();
    }

    private void CompleteConsent()
    {
        // Consent completes once; the flag also ends the loop in WaitConsentFormCompleteOrFail.
        if (m_isConsentProcessCompleted) return;
        m_isConsentProcessCompleted = true;
        // The handlers are copied and the event emptied before they run, so the subscribers are
        // released and a handler that changes the event does not affect this round.
        var handlers = OnConsentProcessCompleted;
        OnConsentProcessCompleted = null;
        handlers?.Invoke();
    }

    /// <summary>Releases a consent form held back by the manual-consent setting.</summary>
    public void ShowConsentFormToInitialize()
    {
        Debug.Log("[AdsManager] Manual Consent Initialization");
        m_allowToShowConsentForm = true;
        // Does nothing when no form is loaded yet; the flag set above then makes
        // OnConsentFormLoaded show it on arrival.
        m_consentForm?.Show(OnConsentFormDismissed);
    }

    /// <summary>Loads and shows the consent form again so that the user can change the privacy choices.</summary>
    public void ShowConsentForm()
    {
        // Separate from start-up: dismissing this form only logs an error and neither completes
        // nor fails the consent process.
        SimConsentForm.Load((form, error) =>
        {
            if (error != null) LogFormError(error);
            form?.Show(dismissError => { if (dismissError != null) LogFormError(dismissError); });
        });
    }

    public bool IsConsentFormModificationEnabled() => m_isConsentFormModificationEnabled;

    /// <summary>A routine that ends once consent has completed, the start-up is no longer pending, or the time-out passes.</summary>
    public IEnumerator WaitConsentFormCompleteOrFail(float waitSecondsInterval, float secondsTimeOut)
    {
        double start = Time.realtimeSinceStartupAsDouble;
        var wait = new WaitForSecondsRealtime(waitSecondsInterval);
        // A time-out of zero or less means no limit. The conditions are looked at once per
        // interval, so the end can come late: with an interval of 1 and a time-out of 2.5 seconds,
        // the wait ends at about 3.
        while (!m_isConsentProcessCompleted && initializationStatus == InitializationStatus.PENDING
               && !(secondsTimeOut > 0 && Time.realtimeSinceStartupAsDouble - start > secondsTimeOut))
            yield return wait;
    }

    // ---- ads start ----

    private void StartAds()
    {
        if (_adsStart != null) OnConsentProcessCompleted -= _adsStart;
        // The region is looked at only when the ANR check changed nothing; otherwise region RUSSIA
        // would put LEVELPLAY over the NONE that NOADS had just set.
        if (!CheckANR()) CheckRegion();
        SetAdsSystems();
        _passCheck ??= CheckNetworkInitialization;
        // Added before the per-format handlers below, and handlers run in the order they were
        // added. When the last network reports, the initialization is therefore passed before
        // CheckShowBannerOnInitialize calls ShowBanner, which stops early while IsInitialized() is
        // false.
        foreach (var network in m_adsNetworks.Values) network.OnSDKInitialized += _passCheck;
        for (int i = 0; i < FormatCount; i++)
        {
            var f = (AdFormat)i;
            if (!IsUsingAdFormat(f)) continue;
            Network(f).OnSDKInitialized += f switch
            {
                AdFormat.BANNER => CheckShowBannerOnInitialize,
                AdFormat.INTERSTITIAL => RegisterUpdateInterstitialRequest,
                AdFormat.REWARDED => RegisterUpdateRewardedRequest,
                AdFormat.REWARDED_INTERSTITIAL => RegisterUpdateRewardedInterstitialRequest,
                AdFormat.APP_OPEN_AD => RegisterUpdateAppOpenAdRequest,
                _ => RegisterUpdateNativeAdRequest,
            };
        }
        // The ids are set before InitializeSDKs, so an adapter has them when its SDK starts.
        foreach (var network in m_adsNetworks.Values)
        {
            if (m_testAds) network.SetTestIds();
            else network.SetIds();
        }
        // Megabytes to gigabytes, with a point as decimal sign in any locale: 3584 is logged as
        // 3.5. Without a current host it logs 0.
        int mb = EngineHost.Current?.Platform.MemoryMB ?? 0;
        Log("Device memory: " + (mb * (1f / 1024f)).ToString(CultureInfo.InvariantCulture) + " GB", AdFormat.NONE);
        // Must come before InitPhases, which works out the phase from this config.
        if (m_avoidNoAdsPhaseForTest) m_adsConfig.SetAvoidNoAdsPhase();
        InitPhases();
        // Last, because an adapter may report ready during the call, and by then the handlers, ids
        // and phase must be in place.
        InitializeSDKs();
    }

    /// <summary>Applies the remote ANR action when an ANR was ever recorded; true when it changed the networks.</summary>
    private bool CheckANR()
    {
        var bridge = SystemControlNBX.Instance;
        if (bridge == null || !bridge.HadANR()) return false;
        switch (m_adsConfig.ActionWithANR)
        {
            case (int)ActionsWithANR.NOADS:
                Log("User experienced ANRs before, Ads will be disabled", AdFormat.NONE);
                SetAllInUse(AdsNetworkType.NONE);
                return true;
            case (int)ActionsWithANR.CHANGE_TO_LEVELPLAY:
                Log("User experienced ANRs before, Ads will be served by LevelPlay", AdFormat.NONE);
                SetAllInUse(AdsNetworkType.LEVELPLAY);
                return true;
            // An unknown action value counts as no action, and returning false lets the region
            // check still run.
            default:
                Log("User experienced ANRs before, but Ads will continue normally", AdFormat.NONE);
                return false;
        }
    }

    private void SetAllInUse(AdsNetworkType type)
    {
        // Goes by m_adsToUse and not by the current type, so formats that were never wanted stay
        // off.
        for (int i = 0; i < FormatCount; i++)
            if (m_adsToUse[i]) m_networkTypes[i] = type;
    }

    private void CheckRegion()
    {
        m_locationInfo = GetLocationInfo();
        if (m_locationInfo._region == Region.RUSSIA) SetAllInUse(AdsNetworkType.LEVELPLAY);
    }

    private LocationInfo GetLocationInfo()
    {
        string? code = EngineHost.Current?.Platform.CountryCode;
        // An empty code becomes null, so both cases are logged as UNKNOWN and count as NON_RUSSIA.
        if (string.IsNullOrEmpty(code)) code = null;
        Debug.Log("Locale country code: " + code);
        var region = code == "RU" ? Region.RUSSIA : Region.NON_RUSSIA;
        // A debug region other than NONE replaces the detected one, while the country code is kept
        // as read.
        if (m_debugRegion != Region.NONE)
        {
            Log($"FORCED REGION: {m_debugRegion}", AdFormat.NONE);
            region = m_debugRegion;
        }
        Log($"Country: {code ?? "UNKNOWN"}, Region: {region}", AdFormat.NONE);
        return new LocationInfo(code, region);
    }

    /// <summary>The network table: active adapters on this object; formats they cannot serve are switched off.</summary>
    private void SetAdsSystems()
    {
        m_adsNetworks = new Dictionary<AdsNetworkType, AdsNetwork>();
        foreach (var type in m_allSystemTypes)
        {
            // Keyed by the name the adapter gives itself, so with two active adapters of one name
            // the later in m_allSystemTypes wins.
            if (GetComponent(type) is AdsNetwork network && network.IsSDKActive())
                m_adsNetworks[network.NetworkName] = network;
        }
        for (int i = 0; i < FormatCount; i++)
        {
            var f = (AdFormat)i;
            var type = m_networkTypes[i];
            // Switching a format to NONE here is what keeps later steps from asking for an adapter
            // that is missing or cannot serve it.
            if (type == AdsNetworkType.NONE) continue;
            if (!m_adsNetworks.TryGetValue(type, out var network))
            {
                // No adapter of that network on this object (a choice or an override pointing elsewhere).
                Debug.LogError($"{type} does not support ad format: {f}");
                m_networkTypes[i] = AdsNetworkType.NONE;
                continue;
            }
            if (!Supports(network, f))
            {
                Debug.LogError($"{network.NetworkName} does not support ad format: {f}");
                m_networkTypes[i] = AdsNetworkType.NONE;
            }
        }
    }

    private Component? GetComponent(Type type) => gameObject.GetComponent(type);

    private static bool Supports(AdsNetwork n, AdFormat f) => f switch
    {
        AdFormat.BANNER => n.HasBannerAd(),
        AdFormat.INTERSTITIAL => n.HasInterstitialAd(),
        AdFormat.REWARDED => n.HasRewardedAd(),
        AdFormat.REWARDED_INTERSTITIAL => n.HasRewardedInterstitialAd(),
        AdFormat.APP_OPEN_AD => n.HasAppOpenAd(),
        _ => n.HasNativeAd(),
    };

    private void InitializeSDKs()
    {
        // Lets the first interstitial through without a wait. ShowInterstitialAd refuses while the
        // interval is at least the time since the last ad: with an interval of 60 and a clock at
        // 5, that time is 5 + 60 = 65, so it passes.
        m_lastTimeFullScreenAdShown = -m_adsConfig.TimeBetweenFullScreenAds;
        m_adsNetworksInUse = new List<AdsNetwork>();
        for (int i = 0; i < FormatCount; i++)
        {
            var type = m_networkTypes[i];
            if (type == AdsNetworkType.NONE || !m_adsNetworks.TryGetValue(type, out var network)) continue;
            // Two formats on one network add it once, so its SDK is started once and counted once.
            if (!m_adsNetworksInUse.Contains(network)) m_adsNetworksInUse.Add(network);
        }
        // Starts only after the list is complete, because CheckNetworkInitialization compares its
        // count with the list's size and a report during the call would otherwise meet a short
        // list.
        foreach (var network in m_adsNetworksInUse) network.InitializeSDK();
        SwitchOn();
    }

    private void CheckNetworkInitialization()
    {
        networkSDKsInitialized++;
        // With two networks in use, the first report gives 1 < 2 and returns; the second passes
        // the initialization and takes this handler off both.
        if (networkSDKsInitialized < m_adsNetworksInUse.Count) return;
        InitializationPass();
        foreach (var network in m_adsNetworksInUse) network.OnSDKInitialized -= _passCheck;
    }
}
