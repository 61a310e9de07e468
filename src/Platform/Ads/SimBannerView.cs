/*
 * Models one banner from creation to Destroy, with its state changed on the main thread and its
 * load, click and impression events raised on a worker thread. Creating it adds it to the
 * simulator's banner list, where FindVisible picks the one to draw. LoadAd starts a timer that
 * marks it loaded and queues the events; Show and Hide only toggle a flag. Each timer carries the
 * Alive check, so callbacks still waiting at Destroy are dropped.
 */
using Sprout;

namespace Mindsprout.Platform.Ads;

/// <summary>A simulated banner view: loads after the set delay, draws as a placeholder strip, dies with Destroy.</summary>
public sealed class SimBannerView
{
    private readonly AdsSimulator _sim;
    private SimResponseInfo? _response;
    private bool _hidden;

    public SimBannerView(string adUnitId, SimAdSize size, SimAdPosition position) : this(adUnitId, size, position, SimNetwork.Primary) { }

    internal SimBannerView(string adUnitId, SimAdSize size, SimAdPosition position, SimNetwork network)
    {
        // Throws when no engine host is running, so a banner can't be created before the host
        // exists.
        _sim = AdsSimulator.Current;
        Network = network;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        _sim.Banners.Add(this);
        _sim.Calls.Add($"BannerView.Create {AdsSimulator.Mask(adUnitId)} {size} {position}");
    }

    /// <summary>The SDK whose settings this banner follows.</summary>
    public SimNetwork Network { get; }
    public string AdUnitId { get; }
    public SimAdSize Size { get; }
    public SimAdPosition Position { get; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }
    /// <summary>The extras of the last load request.</summary>
    public SimAdRequest? LastRequest { get; private set; }

    public event Action? OnBannerAdLoaded;
    public event Action<SimAdError>? OnBannerAdLoadFailed;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<SimAdValue>? OnAdPaid;

    /// <summary>Height of the strip in screen units, from its size in dp and the screen density.</summary>
    public float HeightInPixels => Size.Height * Screen.dpi / 160f;

    /// <summary>
    /// Null until a load succeeds; a later failed load leaves the earlier response in place.
    /// </summary>
    public SimResponseInfo? GetResponseInfo() => _response;

    public void LoadAd(SimAdRequest request)
    {
        if (IsDestroyed) return;
        LastRequest = request;
        _sim.Calls.Add($"BannerView.LoadAd {AdsSimulator.Mask(AdUnitId)} {request}");
        var s = _sim.Settings.For(Network, SimAdFormat.Banner);
        // No timer is started, so neither the loaded nor the failed event follows.
        if (s.Load == SimLoadOutcome.NeverAnswer) return;
        // Outcome and error text are fixed at the call, so settings changed during the delay don't
        // alter this load's result.
        bool ok = s.Load == SimLoadOutcome.Succeed;
        string error = s.LoadError;
        _sim.OnMainAfter(s.LoadDelay, () =>
        {
            if (ok)
            {
                _response = new SimResponseInfo(_sim.NextResponseId(), _sim.Settings.MediationAdapterClassName);
                IsLoaded = true;
                _sim.BannersChanged();
            }
            // Queued after IsLoaded and the response are set, so handlers find them ready. It runs
            // in a later frame, ahead of the impression queued below.
            _sim.OnWorkerAfter(0, () =>
            {
                if (!ok) { OnBannerAdLoadFailed?.Invoke(new SimAdError(3, error)); return; }
                OnBannerAdLoaded?.Invoke();
            }, Alive);
            // A banner loaded while hidden earns its impression from Show instead.
            if (ok && !_hidden) Impression();
        }, Alive);
    }

    public void Show()
    {
        if (IsDestroyed) return;
        _sim.Calls.Add("BannerView.Show");
        bool wasHidden = _hidden;
        _hidden = false;
        _sim.BannersChanged();
        // Counts only a change from hidden to shown: a second Show in a row adds no impression.
        if (wasHidden && IsLoaded) Impression();
    }

    public void Hide()
    {
        if (IsDestroyed) return;
        _sim.Calls.Add("BannerView.Hide");
        _hidden = true;
        _sim.BannersChanged();
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        _sim.Calls.Add("BannerView.Destroy");
        // Set first, so IsVisible is already false when BannersChanged looks for a banner to draw.
        IsDestroyed = true;
        _sim.Banners.Remove(this);
        _sim.BannersChanged();
    }

    /// <summary>True while the strip is drawn: loaded, not hidden, not destroyed.</summary>
    public bool IsVisible => IsLoaded && !_hidden && !IsDestroyed;

    internal void ReportClicked()
    {
        if (!IsVisible) return;
        _sim.Calls.Add("BannerView.Click");
        _sim.OnWorkerAfter(0, () => OnAdClicked?.Invoke(), Alive);
    }

    // Opening and closing a full-screen landing page are not simulated; the events exist for the adapter to wire.
    internal void RaiseFullScreenOpened() => OnAdFullScreenContentOpened?.Invoke();
    internal void RaiseFullScreenClosed() => OnAdFullScreenContentClosed?.Invoke();

    private void Impression()
    {
        var s = _sim.Settings.For(Network, SimAdFormat.Banner);
        // Copied now so the worker reports the values in force at the impression. The amount is in
        // millionths: 1,500,000 means 1.5 currency units.
        long micros = s.PaidMicros;
        string currency = s.Currency;
        bool paid = s.PaidOnImpression;
        _sim.OnWorkerAfter(0, () =>
        {
            OnAdImpressionRecorded?.Invoke();
            if (paid) OnAdPaid?.Invoke(new SimAdValue(micros, currency));
        }, Alive);
    }

    /// <summary>
    /// Evaluated when a timer falls due, not when it is queued.
    /// </summary>
    private bool Alive() => !IsDestroyed;

    internal static SimBannerView? FindVisible(AdsSimulator sim)
    {
        // Searches from the end, so the most recently created of several visible banners wins;
        // hiding it reveals the one before.
        for (int i = sim.Banners.Count - 1; i >= 0; i--)
            if (sim.Banners[i].IsVisible) return sim.Banners[i];
        return null;
    }
}
