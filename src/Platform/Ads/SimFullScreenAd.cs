namespace Mindsprout.Platform.Ads;

/// <summary>A loaded simulated full-screen ad: shown once as a placeholder card that blocks the app until closed.</summary>
public abstract class SimFullScreenAd
{
    private protected readonly AdsSimulator Sim;
    private readonly SimResponseInfo _response;
    private bool _used, _destroyed;

    private protected SimFullScreenAd(SimAdFormat format, string adUnitId, SimNetwork network = SimNetwork.Primary)
    {
        Sim = AdsSimulator.Current;
        Format = format;
        Network = network;
        AdUnitId = adUnitId;
        _response = new SimResponseInfo(Sim.NextResponseId(), Sim.Settings.MediationAdapterClassName);
    }

    public SimAdFormat Format { get; }
    /// <summary>The SDK whose settings this ad follows.</summary>
    public SimNetwork Network { get; }
    public string AdUnitId { get; }

    public event Action? OnAdFullScreenContentOpened;
    public event Action<SimAdError>? OnAdFullScreenContentFailed;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdFullScreenContentClosed;
    public event Action? OnAdClicked;
    public event Action<SimAdValue>? OnAdPaid;

    public SimResponseInfo GetResponseInfo() => _response;

    /// <summary>An ad can be shown once, and not after it was destroyed.</summary>
    public bool CanShowAd() => !_used && !_destroyed;

    public void Destroy()
    {
        if (_destroyed) return;
        _destroyed = true;
        Sim.Calls.Add(Format + ".Destroy");
    }

    private protected void ShowInternal(Action<SimReward>? onReward)
    {
        Sim.Calls.Add(Format + ".Show");
        var s = Sim.Settings.For(Network, Format);
        if (!CanShowAd() || !s.ShowSucceeds || Sim.ShowingFullScreenAd != null)
        {
            var error = new SimAdError(1, CanShowAd() ? s.ShowError : "The ad was already shown.");
            Sim.OnWorkerAfter(0, () => OnAdFullScreenContentFailed?.Invoke(error));
            return;
        }
        _used = true;
        Sim.HoldGameForAd();
        _reward = onReward;
        long micros = s.PaidMicros;
        string currency = s.Currency;
        bool paid = s.PaidOnImpression;
        // The card opens during the next frame, as the SDK's own activity would.
        Sim.OnMainAfter(0, () =>
        {
            Sim.Open(this);
            Sim.OnWorkerAfter(0, () =>
            {
                OnAdFullScreenContentOpened?.Invoke();
                OnAdImpressionRecorded?.Invoke();
                if (paid) OnAdPaid?.Invoke(new SimAdValue(micros, currency));
            });
        });
    }

    private Action<SimReward>? _reward;

    internal void ReportClosed()
    {
        Sim.Calls.Add(Format + ".Close");
        var reward = _reward;
        _reward = null;
        Sim.OnWorkerAfter(0, () =>
        {
            // A rewarded ad grants its reward when it has been watched to the close.
            reward?.Invoke(new SimReward("coins", 1));
            OnAdFullScreenContentClosed?.Invoke();
        });
    }

    internal void ReportClicked()
    {
        Sim.Calls.Add(Format + ".Click");
        Sim.OnWorkerAfter(0, () => OnAdClicked?.Invoke());
    }

    /// <summary>Loads an ad of a format; the callback comes on an SDK thread after the set delay, or never.</summary>
    private protected static void LoadFormat<T>(SimAdFormat format, string adUnitId, SimAdRequest request,
        Func<T> make, Action<T?, SimAdError?> onLoaded, SimNetwork network = SimNetwork.Primary) where T : SimFullScreenAd
    {
        var sim = AdsSimulator.Current;
        sim.Calls.Add($"{format}.Load {AdsSimulator.Mask(adUnitId)} {request}");
        var s = sim.Settings.For(network, format);
        if (s.Load == SimLoadOutcome.NeverAnswer) return;
        if (s.Load == SimLoadOutcome.Fail)
        {
            var error = new SimAdError(3, s.LoadError);
            sim.OnWorkerAfter(s.LoadDelay, () => onLoaded(null, error));
            return;
        }
        sim.OnMainAfter(s.LoadDelay, () =>
        {
            var ad = make();
            sim.OnWorkerAfter(0, () => onLoaded(ad, null));
        });
    }
}
