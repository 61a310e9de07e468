using Sprout;

namespace Mindsprout.Platform.Ads;

/// <summary>
/// The simulated ad network, consent platform and ANR watcher of one engine host: their settings, the log of
/// calls they received, their timers on the engine's real-time clock and the placeholders they draw.
/// Callbacks that a device would deliver on an SDK thread are run on a worker thread.
/// </summary>
public sealed class AdsSimulator : IFrameSystem
{
    /// <summary>The command-line option that names a JSON file of settings.</summary>
    public const string Option = "--ads-sim";

    /// <summary>The option as the help shows it.</summary>
    public static readonly CommandLineOption CommandLine = new(Option, "FILE",
        "how the simulated ad network and consent platform answer (JSON)", "every ad loads and shows");

    private static AdsSimulator? _current;
    private readonly List<Timer> _timers = new();
    private readonly List<Timer> _due = new();
    private readonly List<Action> _workerBatch = new();
    private AdPlaceholderView? _view;
    private int _nextResponse;

    private sealed class Timer
    {
        public double At;
        public Action Action = null!;
        public bool OnWorker;
        public Func<bool>? StillWanted;
    }

    private AdsSimulator(EngineHost host)
    {
        Host = host;
        var file = host.Options.Get(Option);
        Settings = file != null ? SimAdsSettings.FromFile(file) : new SimAdsSettings();
        LevelPlay = new SimLevelPlayAgent(this);
        host.AddSystem(this);
    }

    /// <summary>The simulator of the running host, made on first use (settings from --ads-sim when given).</summary>
    public static AdsSimulator Current
    {
        get
        {
            var host = EngineHost.Current ?? throw new InvalidOperationException("The ad simulator needs a running engine host");
            if (_current == null || !ReferenceEquals(_current.Host, host)) _current = new AdsSimulator(host);
            return _current;
        }
    }

    public EngineHost Host { get; }
    public SimAdsSettings Settings { get; set; }
    public SimCallLog Calls { get; } = new();
    /// <summary>State of the simulated consent platform.</summary>
    public SimConsentState Consent { get; } = new();
    /// <summary>The second simulated ad SDK.</summary>
    public SimLevelPlayAgent LevelPlay { get; }
    /// <summary>State of the simulated ANR watcher.</summary>
    public SimAnrState Anr { get; } = new();

    /// <summary>The full-screen ad on screen, if any.</summary>
    public SimFullScreenAd? ShowingFullScreenAd { get; private set; }

    /// <summary>The banner drawn at the screen edge, if any.</summary>
    public SimBannerView? VisibleBanner => SimBannerView.FindVisible(this);

    internal readonly List<SimBannerView> Banners = new();

    internal string NextResponseId() => "sim-response-" + Interlocked.Increment(ref _nextResponse);

    /// <summary>Runs an action on a worker thread once the given real seconds have passed, unless it is no longer wanted then.</summary>
    internal void OnWorkerAfter(float seconds, Action action, Func<bool>? stillWanted = null) =>
        Add(seconds, action, true, stillWanted);

    /// <summary>Runs an action on the main thread (during a frame) once the given real seconds have passed.</summary>
    internal void OnMainAfter(float seconds, Action action, Func<bool>? stillWanted = null) =>
        Add(seconds, action, false, stillWanted);

    private void Add(float seconds, Action action, bool onWorker, Func<bool>? stillWanted)
    {
        double at = Time.realtimeSinceStartupAsDouble + Math.Max(0f, seconds);
        lock (_timers) _timers.Add(new Timer { At = at, Action = action, OnWorker = onWorker, StillWanted = stillWanted });
    }

    /// <summary>Real seconds ahead within which a waiting callback keeps the loop at full rate.</summary>
    internal const double WakeAhead = 1.0 / 30.0;

    // A callback seconds away needs no full-rate loop: a still screen polls often enough to be awake
    // the frame before it is due, so it still runs on time.
    bool IFrameSystem.IsBusy
    {
        get
        {
            double soon = Time.realtimeSinceStartupAsDouble + WakeAhead;
            lock (_timers)
            {
                for (int i = 0; i < _timers.Count; i++)
                    if (_timers[i].At <= soon) return true;
            }
            return false;
        }
    }

    void IFrameSystem.Update(float dt)
    {
        double now = Time.realtimeSinceStartupAsDouble;
        lock (_timers)
        {
            if (_timers.Count == 0) return;
            for (int i = 0; i < _timers.Count; i++)
                if (_timers[i].At <= now) _due.Add(_timers[i]);
            if (_due.Count == 0) return;
            int kept = 0;
            for (int i = 0; i < _timers.Count; i++)
                if (_timers[i].At > now) _timers[kept++] = _timers[i];
            _timers.RemoveRange(kept, _timers.Count - kept);
        }
        // Main-thread work first (it may open a card and send the pause), then the SDK-thread callbacks together.
        foreach (var t in _due)
        {
            if (t.StillWanted != null && !t.StillWanted()) continue;
            if (t.OnWorker) _workerBatch.Add(t.Action);
            else Run(t.Action);
        }
        _due.Clear();
        if (_workerBatch.Count > 0) RunOnWorker();
    }

    private void RunOnWorker()
    {
        var batch = _workerBatch.ToArray();
        _workerBatch.Clear();
        // One worker runs the callbacks in order; the frame waits for it so that what they post
        // reaches the main thread at the next frame, the same on every run.
        var task = Task.Run(() => { foreach (var a in batch) Run(a); });
        task.Wait();
    }

    private static void Run(Action a)
    {
        try { a(); }
        catch (Exception e) { Debug.LogException(e, "Ad simulator callback"); }
    }

    // ---- full-screen placeholder ----

    /// <summary>The reason game time is held while a full-screen ad is up (see <see cref="GamePause"/>).</summary>
    public const string FullScreenAdPause = "full-screen ad";

    /// <summary>
    /// A full-screen ad was accepted for showing: game time stands still from here to its close, as a device stops
    /// the app under the ad's own screen. Holding from the show call (the card itself opens a frame later) means a
    /// scene loaded right after the call, as the next level is, starts with its clock already held.
    /// </summary>
    internal void HoldGameForAd() => GamePause.Hold(FullScreenAdPause);

    internal void Open(SimFullScreenAd ad)
    {
        ShowingFullScreenAd = ad;
        HoldGameForAd();
        View.ShowCard(ad.Format, Settings.CloseButtonDelay, Settings.AutoCloseSeconds);
        // A finger already on the screen belongs to the ad now: a drag in the game ends here.
        Host.Events.CancelPress();
        // A full-screen ad takes the app to the background, as on a device.
        Host.SendPause(true);
    }

    /// <summary>Closes the full-screen ad on screen, as its close button does; false when none is up.</summary>
    public bool CloseFullScreenAd()
    {
        var ad = ShowingFullScreenAd;
        if (ad == null) return false;
        ShowingFullScreenAd = null;
        _view?.HideCard();
        GamePause.Release(FullScreenAdPause);
        Host.SendPause(false);
        ad.ReportClosed();
        return true;
    }

    /// <summary>Reports a tap on the ad on screen (the card, or the banner when no card is up).</summary>
    public void ClickAd()
    {
        if (ShowingFullScreenAd is { } ad) ad.ReportClicked();
        else VisibleBanner?.ReportClicked();
    }

    internal AdPlaceholderView View
    {
        get
        {
            if (_view == null)
            {
                var go = new GameObject("AdPlaceholder");
                EngineObject.DontDestroyOnLoad(go);
                _view = go.AddComponent<AdPlaceholderView>();
                _view.Simulator = this;
            }
            return _view;
        }
    }

    internal void BannersChanged()
    {
        if (VisibleBanner != null) _ = View;
        Graphics.MarkDirty();
    }

    /// <summary>Shortens an id for logs: ids and keys are never written out in full.</summary>
    public static string Mask(string? id)
    {
        if (string.IsNullOrEmpty(id)) return "(none)";
        return id.Length <= 6 ? new string('*', id.Length) : id[..4] + new string('*', id.Length - 6) + id[^2..];
    }
}
