/*
 * Runs the banner's life from creation to destruction and passes its events to the ad manager.
 * SystemCreateBanner stores the new view first, then connects its events, then loads it; OnBanner
 * relies on that order, as it drops events from a view that is not the stored one.
 */
using Mindsprout.Platform.Ads;

namespace Nimbari;

public sealed partial class AdmobAdsNetwork
{
    public override void SystemShowBanner() => m_bannerAd?.Show();
    public override void SystemHideBanner() => m_bannerAd?.Hide();

    /// <summary>
    /// The field keeps the destroyed view, so other code must check IsDestroyed as well as null.
    /// </summary>
    public override void SystemDestroyBanner() => m_bannerAd?.Destroy();

    public override void SystemCreateBanner()
    {
        string id = IdByPhase(m_ids_current.banner);
        // GetDP chooses the banner height by the same two conditions, so change both together.
        var size = m_bannerSize == BannerSize.ADAPTIVE
            ? SimAdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(SimAdSize.FullWidth)
            : AdsManager.IsTablet() ? SimAdSize.Leaderboard : SimAdSize.Banner;
        AdsManager.Log($"[ADMOB] Requesting banner {AdsSimulator.Mask(id)} ({size})", AdFormat.BANNER, true);
        var view = new SimBannerView(id, size, m_bannerPosition);
        m_bannerAd = view;
        view.OnBannerAdLoaded += () => OnBanner(view, m => m.BannerOnLoadedEvent(Info()));
        view.OnBannerAdLoadFailed += e => OnBanner(view, m => m.BannerOnLoadFailedEvent(Info(null, e.GetMessage())));
        view.OnAdImpressionRecorded += () => OnBanner(view, m => m.BannerOnImpressionRecordedEvent(Info()));
        view.OnAdClicked += () => OnBanner(view, m => m.BannerOnClickedEvent(Info()));
        view.OnAdFullScreenContentOpened += () => OnBanner(view, m => m.BannerOnShowEvent(Info()));
        view.OnAdFullScreenContentClosed += () => OnBanner(view, m => m.BannerOnClosedEvent(Info()));
        // The response info is read when the report runs on the main thread, not when the SDK
        // raises the event.
        view.OnAdPaid += v => OnBanner(view, m => m.AdOnPaidEvent(Info(view.GetResponseInfo()?.GetResponseId()), Revenue(v, view.GetResponseInfo())));
        view.LoadAd(RequestBuilder(Manager != null && Manager.currentBanner == BannerType.COLLAPSIBLE));
    }

    /// <summary>Reports a banner event on the main thread, unless that view was replaced or destroyed meanwhile.</summary>
    private void OnBanner(SimBannerView view, Action<AdsManager> report) => OnMain(() =>
    {
        // Checked inside the posted action because the view can be replaced or destroyed between
        // the event and this point.
        if (!ReferenceEquals(view, m_bannerAd) || view.IsDestroyed) return;
        if (Manager is { } m) report(m);
    });
}
