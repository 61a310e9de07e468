using Mindsprout.Platform;
using Sprout;

namespace Nimbari;

/// <summary>Forwards every paid ad impression the ad manager reports to the attribution service.</summary>
public sealed class OnPaidAdSingularEventSender : Behaviour
{
    private Action<AdRevenueData>? _handler;
    private AdsManager? _subscribed;

    protected override void OnEnable()
    {
        var manager = AdsManager.Instance;
        if (manager == null) return;
        _handler ??= Send;
        manager.OnPaidEvent += _handler;
        _subscribed = manager;
    }

    protected override void OnDisable()
    {
        if (_subscribed != null && _handler != null) _subscribed.OnPaidEvent -= _handler;
        _subscribed = null;
    }

    /// <summary>Builds the attribution record from the revenue data (optional fields only when set) and sends it.</summary>
    public static void Send(AdRevenueData data)
    {
        var ad = new AttributionAdData(data.platform, data.currency, data.revenue);
        if (!string.IsNullOrEmpty(data.networkName)) ad.WithNetworkName(data.networkName);
        if (!string.IsNullOrEmpty(data.unitId)) ad.WithAdUnitId(data.unitId);
        if (!string.IsNullOrEmpty(data.unitName)) ad.WithAdUnitName(data.unitName);
        if (!string.IsNullOrEmpty(data.impressionId)) ad.WithImpressionId(data.impressionId);
        if (!string.IsNullOrEmpty(data.placementName)) ad.WithAdPlacmentName(data.placementName);
        if (!string.IsNullOrEmpty(data.type)) ad.WithAdType(data.type);
        AttributionClient.Instance.AdRevenue(ad);
    }
}
