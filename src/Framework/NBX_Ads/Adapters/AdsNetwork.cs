using Sprout;

namespace Nimbari;

/// <summary>
/// An ad network adapter on the ad manager's object: which formats it serves, whether an ad is loaded, the
/// load/show/hide/destroy calls, one SDK start with a one-shot ready event. Formats it does not override log an error.
/// </summary>
public abstract class AdsNetwork : Behaviour
{
    private Action? _onSDKInitialized;
    protected bool m_isSDKInitialized;

    /// <summary>Raised once, when the SDK reports ready; every subscriber is dropped right after.</summary>
    public event Action? OnSDKInitialized
    {
        add => _onSDKInitialized += value;
        remove => _onSDKInitialized -= value;
    }

    public abstract AdsNetworkType NetworkName { get; }
    /// <summary>Whether the SDK is present in this build.</summary>
    public abstract bool IsSDKActive();
    public abstract void SetIds();
    public abstract void SetTestIds();
    /// <summary>Starts the SDK; an active adapter calls OnSDKInitializedEvent once it is ready.</summary>
    public abstract void InitializeSDK();
    protected abstract void DestroyAllAdFormats();

    protected virtual void OnSDKInitializedEvent()
    {
        var handlers = _onSDKInitialized;
        m_isSDKInitialized = true;
        if (handlers != null)
        {
            foreach (var d in handlers.GetInvocationList())
            {
                try { ((Action)d)(); }
                catch (Exception e) { Debug.LogException(e, $"{GetType().Name}.OnSDKInitialized"); }
            }
        }
        _onSDKInitialized = null;
    }

    protected virtual void UnsubscribeAllEvents() => _onSDKInitialized = null;

    public bool IsSDKInitialized() => m_isSDKInitialized;

    /// <summary>Destroys every ad and drops the ready subscribers, once the SDK has started.</summary>
    public void ShutDown()
    {
        if (!m_isSDKInitialized) return;
        DestroyAllAdFormats();
        UnsubscribeAllEvents();
    }

    /// <summary>The banner's share of the screen height: (dpi / 160) x dp / screen height.</summary>
    public float GetBannerHeight() => Screen.dpi / 160f * GetDP() / Screen.height;

    private void NotImplemented(string what) => Debug.LogError($"{NetworkName} does not implement {what}");

    public virtual bool HasBannerAd() => false;
    public virtual bool IsBannerAdLoaded() => false;
    /// <summary>Banner height in density-independent pixels.</summary>
    protected virtual int GetDP() => 0;
    public virtual void SystemShowBanner() => NotImplemented("ShowBanner");
    public virtual void SystemHideBanner() => NotImplemented("HideBanner");
    public virtual void SystemDestroyBanner() => NotImplemented("DestroyBanner");
    public virtual void SystemCreateBanner() => NotImplemented("CreateBanner");

    public virtual bool HasInterstitialAd() => false;
    public virtual bool IsInterstitialAdLoaded() => false;
    public virtual void SystemShowInterstitial() => NotImplemented("ShowInterstitial");
    public virtual void SystemDestroyInterstitial() => NotImplemented("DestroyInterstitial");
    public virtual void SystemCreateInterstitial() => NotImplemented("CreateInterstitial");

    public virtual bool HasRewardedAd() => false;
    public virtual bool IsRewardedAdLoaded() => false;
    public virtual void SystemShowRewarded() => NotImplemented("ShowRewarded");
    public virtual void SystemDestroyRewarded() => NotImplemented("DestroyRewarded");
    public virtual void SystemCreateRewarded() => NotImplemented("CreateRewarded");

    public virtual bool HasRewardedInterstitialAd() => false;
    public virtual bool IsRewardedInterstitialAdLoaded() => false;
    public virtual void SystemShowRewardedInterstitial() => NotImplemented("ShowRewardedInterstitial");
    public virtual void SystemDestroyRewardedInterstitial() => NotImplemented("DestroyRewardedInterstitial");
    public virtual void SystemCreateRewardedInterstitial() => NotImplemented("CreateRewardedInterstitial");

    public virtual bool HasAppOpenAd() => false;
    public virtual bool IsAppOpenAdLoaded() => false;
    public virtual void SystemShowAppOpenAd() => NotImplemented("ShowAppOpenAd");
    public virtual void SystemDestroyAppOpenAd() => NotImplemented("DestroyAppOpenAd");
    public virtual void SystemCreateAppOpenAd() => NotImplemented("CreateAppOpenAd");

    public virtual bool HasNativeAd() => false;
    public virtual bool IsNativeAdLoaded() => false;
    public virtual void SystemDestroyNativeAd() => NotImplemented("DestroyNativeAd");
    public virtual void SystemCreateNativeAd() => NotImplemented("CreateNativeAd");
    public virtual void RegisterNativeAdResources(NativeAdDisplayObjects objects) => NotImplemented("RegisterNativeAdResources");

    public virtual NativeAdResources? RetrieveNativeAdResources()
    {
        NotImplemented("RetrieveNativeAdResources");
        return null;
    }
}
