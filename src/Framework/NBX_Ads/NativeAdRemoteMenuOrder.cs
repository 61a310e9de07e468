/*
 * Start subscribes to the display's event, and the position is worked out only when that event
 * fires, so it uses the settings the ad manager holds then.
 */
using Sprout;

namespace Nimbari;

/// <summary>Places a native ad's menu element at the position the remote ad settings give, once the ad has filled its view.</summary>
public sealed class NativeAdRemoteMenuOrder : Behaviour
{
    public NativeAdDisplay? m_nativeAdDisplay;
    public GameObject? m_nativeAdMenuElementGO;
    public int m_menuOrder = -1;

    private Action? _handler;
    private NativeAdDisplay? _subscribed;

    protected override void Start()
    {
        if (m_nativeAdDisplay == null || _subscribed != null) return;
        _handler ??= OnNativeAdInitialized;
        m_nativeAdDisplay.OnNativeAdInitialized += _handler;
        _subscribed = m_nativeAdDisplay;
    }

    private void OnNativeAdInitialized()
    {
        int remote = AdsManager.Instance?.AdsConfig.NativeAdOrder ?? -1;
        // Zero is a valid remote position and wins: remote 0 with m_menuOrder 5 gives 0, while
        // remote -1 gives 5. If both are negative, the element keeps its place.
        int index = remote >= 0 ? remote : m_menuOrder;
        if (index >= 0 && m_nativeAdMenuElementGO != null) m_nativeAdMenuElementGO.transform.SetSiblingIndex(index);
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null && _handler != null) _subscribed.OnNativeAdInitialized -= _handler;
        _subscribed = null;
    }
}
