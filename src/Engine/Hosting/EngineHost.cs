namespace Sprout;

/// <summary>Engine systems that run once a frame beside the behaviours (animation, particles, physics).</summary>
public interface IFrameSystem
{
    /// <summary>Called on each fixed step, after FixedUpdate.</summary>
    void FixedStep(float dt) { }
    /// <summary>Called each frame after Update and routines, before LateUpdate.</summary>
    void Update(float dt) { }
    /// <summary>True while the system has work that moves on its own (keeps the loop at full rate).</summary>
    bool IsBusy => false;
    /// <summary>Called once a scene's objects are destroyed, before the next scene is built.</summary>
    void SceneCleared() { }
}

/// <summary>Owns every engine system and runs the frame loop, on a window or headless.</summary>
public sealed class EngineHost : IDisposable
{
    private static EngineHost? _current;
    private readonly List<IFrameSystem> _systems = new();
    // Rebuilt on change only, so adding or removing one while they run is safe and the frame allocates nothing.
    private IInputInterceptor[] _interceptors = Array.Empty<IInputInterceptor>();
    private double _lastNow;
    // Seconds that passed while game time was held (time scale 0): a timed run still ends while a game is paused.
    private double _heldSeconds;
    private bool _firstFrame = true;
    private double _fixedAccumulator;
    private int _drawnStamp = -1;
    private bool _wasFocused = true, _wasMinimized;
    private string? _pendingScreenshot;
    private bool _disposed;
    private static readonly Action<Behaviour> CallUpdate = static b => b.CallUpdate();
    private static readonly Action<Behaviour> CallFixedUpdate = static b => b.CallFixedUpdate();
    private static readonly Action<Behaviour> CallLateUpdate = static b => b.CallLateUpdate();

    /// <summary>The running host, or null.</summary>
    public static EngineHost? Current => _current;

    internal static EngineHost Require() =>
        _current ?? throw new InvalidOperationException("No engine host is running: create one with EngineHost.Create or EngineHost.CreateHeadless");

    public EngineOptions Options { get; }
    public IClock Clock { get; }
    internal double ClockStart { get; }
    public IBackend Backend { get; }
    public IPlatform Platform { get; }
    public PrefsStore Prefs { get; }
    public ResourceStore ResourceStore { get; }
    public InputState InputState { get; } = new();
    public EventSystem Events { get; }
    /// <summary>Folder for the app's own files (preferences, journals).</summary>
    public string? DataDir { get; }
    /// <summary>False when there is no data folder or it cannot be written: progress then lives in memory only.</summary>
    public bool DataDirWritable { get; }
    internal World World { get; }
    internal SceneRegistry Scenes { get; }
    internal Scheduler Scheduler { get; } = new();
    internal RenderPipeline Pipeline { get; } = new();
    public int ScreenWidth => Options.ScreenWidth;
    public int ScreenHeight => Options.ScreenHeight;
    // Set from the signal handlers' thread too.
    private volatile bool _quitRequested;
    public bool QuitRequested { get => _quitRequested; private set => _quitRequested = value; }
    public int ExitCode { get; set; }
    /// <summary>Frames that were drawn (a still screen is not redrawn).</summary>
    public int FramesDrawn { get; private set; }
    /// <summary>The scripted input being played, if any.</summary>
    public InputScript? Script { get; set; }

    /// <summary>The reason game time is held while the window is minimised (see <see cref="GamePause"/>).</summary>
    public const string MinimizedPause = "minimised window";

    /// <summary>Whether the window is minimised: game time, the frame clock and sound are held, and nothing is drawn.</summary>
    public bool IsMinimized => _wasMinimized;

    /// <summary>Raised when the window gains (true) or loses (false) the focus.</summary>
    public event Action<bool>? FocusChanged;
    /// <summary>Raised when the app goes to the background (true: minimised) or comes back.</summary>
    public event Action<bool>? PauseChanged;
    /// <summary>Raised once when the app is about to quit.</summary>
    public event Action? Quitting;

    private EngineHost(EngineOptions options, IBackend backend, IClock clock, IPlatform? platform, bool persistPrefs)
    {
        _current?.Dispose();
        _current = this;
        Options = options;
        Clock = clock;
        ClockStart = clock.Now;
        _lastNow = ClockStart;
        Backend = backend;
        Time.Reset();
        GamePause.Reset();
        MainThread.BindToCurrentThread();
        MainThread.Clear();
        Font.ResetDefaults();
        // The log opens first, so what the preferences and the data folder say at start reaches it too.
        if (options.LogFile != null) Debug.SetLogFile(options.LogFile);
        Platform = platform ?? new DesktopPlatform(options.Dpi, options.App.Version, launchUrls: backend.HasWindow);
        DataDir = persistPrefs ? options.ResolveDataDir() : options.PrefsDir;
        DataDirWritable = DataDir != null && DataFolder.CheckWritable(DataDir);
        Prefs = new PrefsStore(DataDir == null ? null : Path.Combine(DataDir, "prefs.json"), DataDirWritable);
        ResourceStore = new ResourceStore(ResourceStore.Locate(options.ResourcesDir, options.App));
        World = new World(this);
        Scenes = new SceneRegistry(this);
        Events = new EventSystem(this);
        // Both backends call into raylib (the headless one to decode pictures and read fonts).
        RaylibTrace.Install();
        backend.Open(this);
    }

    /// <summary>A host for the app: a window, or headless when asked; preferences in the data folder.</summary>
    public static EngineHost Create(EngineOptions options, IBackend backend, IClock? clock = null, IPlatform? platform = null) =>
        new(options, backend, clock ?? new SystemClock(), platform, persistPrefs: true);

    /// <summary>A headless host for tests: a manual clock, preferences in memory unless a folder is given.</summary>
    public static EngineHost CreateHeadless(EngineOptions? options = null, IClock? clock = null, IPlatform? platform = null)
    {
        options ??= new EngineOptions();
        options.Headless = true;
        var p = platform ?? new DesktopPlatform(options.Dpi, options.App.Version, launchUrls: false);
        return new EngineHost(options, new HeadlessBackend(), clock ?? new ManualClock(), p, persistPrefs: false);
    }

    public void AddSystem(IFrameSystem system) { if (!_systems.Contains(system)) _systems.Add(system); }

    // Caches that still point at the scene just destroyed would keep all of it reachable until they are next used.
    internal void SceneCleared()
    {
        Events.SceneCleared();
        for (int i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            try { s.SceneCleared(); } catch (Exception e) { Debug.LogException(e, s.GetType().Name); }
        }
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    /// <summary>Lets a modal layer see each frame's input before the behaviours; highest priority first, equal ones in the order added.</summary>
    public void AddInputInterceptor(IInputInterceptor interceptor)
    {
        ArgumentNullException.ThrowIfNull(interceptor);
        if (Array.IndexOf(_interceptors, interceptor) >= 0) return;
        var list = new List<IInputInterceptor>(_interceptors);
        int at = list.Count;
        while (at > 0 && list[at - 1].InputPriority < interceptor.InputPriority) at--;
        list.Insert(at, interceptor);
        _interceptors = list.ToArray();
    }

    public void RemoveInputInterceptor(IInputInterceptor interceptor)
    {
        if (Array.IndexOf(_interceptors, interceptor) < 0) return;
        var list = new List<IInputInterceptor>(_interceptors);
        list.Remove(interceptor);
        _interceptors = list.ToArray();
    }

    private void RunInputInterceptors()
    {
        var all = _interceptors;
        for (int i = 0; i < all.Length; i++)
        {
            try { all[i].InterceptInput(InputState); }
            catch (Exception e) { Debug.LogException(e, all[i].GetType().Name); }
        }
    }

    /// <summary>Adds a screen overlay (a UI canvas) drawn after the cameras.</summary>
    public void AddOverlay(IOverlayRenderer o) => Pipeline.AddOverlay(o);
    public void RemoveOverlay(IOverlayRenderer o) => Pipeline.RemoveOverlay(o);

    /// <summary>Asks the loop to stop after this frame.</summary>
    public void Quit(int exitCode = 0)
    {
        ExitCode = exitCode;
        QuitRequested = true;
    }

    /// <summary>Writes a PNG of the next drawn frame (window only).</summary>
    public void RequestScreenshot(string path)
    {
        _pendingScreenshot = path;
        Graphics.MarkDirty();
    }

    // ---- the frame ----

    /// <summary>Runs one frame with the time the clock shows now.</summary>
    public void RunFrame()
    {
        double now = Clock.Now;
        double realDt = _firstFrame ? 0 : Math.Max(0, now - _lastNow);
        _firstFrame = false;
        _lastNow = now;

        Time.frameCount++;
        // A minimised window holds the frame clock as well as game time: what moves on unscaled time (a fade, the
        // tutorial hand, a sound's position) goes on from where it was, and the frame that sees the window come back
        // carries nothing of the time away. The real clock (time-outs, the ad stand-in's timers) runs on.
        double frameDt = _wasMinimized ? 0 : realDt;
        Time.unscaledDeltaTime = (float)frameDt;
        Time.unscaledTimeAsDouble += frameDt;
        double gameDt = Math.Min(frameDt, Time.maximumDeltaTime) * Time.timeScale;
        if (Time.timeScale == 0) _heldSeconds += Math.Min(realDt, Time.maximumDeltaTime);
        Time.deltaTime = (float)gameDt;
        Time.timeAsDouble += gameDt;

        MainThread.Drain();
        Script?.Tick(this);
        Backend.PollEvents(InputState);
        InputState.BeginFrame(Time.frameCount);
        // Input alone draws nothing: whatever it changes on screen (a pressed button's tint, a dragged piece, a
        // scrolled list) marks the frame itself, so a pointer moving over a still screen costs no drawing.
        RunInputInterceptors();
        WindowEvents();

        Scenes.TickAsync();
        World.RunPendingStarts();

        _fixedAccumulator += gameDt;
        int steps = 0;
        float fdt = Time.fixedDeltaTime;
        while (fdt > 0 && _fixedAccumulator >= fdt && steps < 8)
        {
            _fixedAccumulator -= fdt;
            steps++;
            Time.fixedTime += fdt;
            Time.InFixedStep = true;
            World.FixedUpdaters.ForEach(CallFixedUpdate);
            for (int i = 0; i < _systems.Count; i++)
            {
                var s = _systems[i];
                try { s.FixedStep(fdt); } catch (Exception e) { Debug.LogException(e, s.GetType().Name); }
            }
            Scheduler.RunFixedRoutines();
            Time.InFixedStep = false;
        }
        if (steps == 8) _fixedAccumulator = 0;

        Events.Process(InputState);
        World.RunPendingStarts();
        World.Updaters.ForEach(CallUpdate);
        Scheduler.RunInvokes();
        Scheduler.RunFrameRoutines();
        float dt = Time.deltaTime;
        for (int i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            try { s.Update(dt); } catch (Exception e) { Debug.LogException(e, s.GetType().Name); }
        }
        World.LateUpdaters.ForEach(CallLateUpdate);

        int stamp = Graphics.DirtyStamp;
        // Nobody sees a minimised window: what changed meanwhile is drawn once it comes back.
        if ((stamp != _drawnStamp && !_wasMinimized) || _pendingScreenshot != null)
        {
            _drawnStamp = stamp;
            Backend.BeginFrame();
            Pipeline.Draw(Backend.Graphics);
            var shot = _pendingScreenshot;
            _pendingScreenshot = null;
            Backend.EndFrame(shot);
            if (FramesDrawn == 0 && Backend.HasWindow) LogFirstFrame();
            FramesDrawn++;
            LastFrameDrawn = true;
            SceneResources.AfterDrawnFrame(Backend);
        }
        else LastFrameDrawn = false;

        Scheduler.RunEndOfFrameRoutines();
        World.ProcessDestroyQueue();
        Scenes.ProcessLoads();
    }

    private static void LogFirstFrame()
    {
        // Counted from the process start, so it includes the runtime's own start-up.
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        var ms = (DateTime.Now - self.StartTime).TotalMilliseconds;
        Debug.Log($"[EngineHost] First frame after {ms:0} ms");
    }

    /// <summary>Whether the last frame was drawn.</summary>
    public bool LastFrameDrawn { get; private set; }

    /// <summary>True while something moves on its own: the loop then runs at full rate.</summary>
    public bool IsBusy
    {
        get
        {
            if (Graphics.DirtyStamp != _drawnStamp || Scenes.HasPendingWork || MainThread.PendingCount > 0) return true;
            foreach (var s in _systems) if (s.IsBusy) return true;
            return false;
        }
    }

    /// <summary>
    /// Whether the loop should run at full rate now. A minimised window only polls slowly: what waits on the real
    /// clock still ends within a slow poll, and nothing else moves; only a scene load or posted work goes quickly.
    /// </summary>
    internal bool WantsFullRate(double slowPoll) => _wasMinimized
        ? Scenes.HasPendingWork || MainThread.PendingCount > 0
        : LastFrameDrawn || IsBusy || InputState.PointerDown || Scheduler.HasWorkWithin(slowPoll);

    private void WindowEvents()
    {
        // A minimised window has no focus, whatever the window manager says: the app is in the background, as a
        // phone app is, and what saves on losing the focus saves now.
        bool minimized = Backend.IsMinimized, focused = Backend.IsFocused && !minimized;
        if (focused != _wasFocused)
        {
            _wasFocused = focused;
            SendFocus(focused);
        }
        if (minimized != _wasMinimized)
        {
            _wasMinimized = minimized;
            // The one hold that full-screen ads and help use, so the level's clock, its timers, physics and tweens
            // stand still; sound is held with it and goes on from where it was.
            if (minimized) GamePause.Hold(MinimizedPause); else GamePause.Release(MinimizedPause);
            AudioSystem.Existing?.SetHeld(minimized);
            SendPause(minimized);
        }
    }

    /// <summary>Tells every behaviour the app lost or regained the focus (tests call it directly).</summary>
    public void SendFocus(bool focused)
    {
        Graphics.MarkDirty();
        FocusChanged?.Invoke(focused);
        World.AppListeners.ForEach(b => b.CallFocus(focused));
    }

    /// <summary>Tells every behaviour the app went to the background or came back (tests call it directly).</summary>
    public void SendPause(bool paused)
    {
        Graphics.MarkDirty();
        PauseChanged?.Invoke(paused);
        World.AppListeners.ForEach(b => b.CallPause(paused));
        if (paused) InputState.ReleaseAll(Time.frameCount);
    }

    // ---- running ----

    /// <summary>For tests on a manual clock: advances the clock by dt and runs one frame.</summary>
    public void Step(float dt = 1f / 60f)
    {
        if (Clock is ManualClock mc) mc.Advance(dt);
        RunFrame();
    }

    /// <summary>For tests: runs frames of dt until the given seconds of clock time have passed.</summary>
    public void RunFor(float seconds, float dt = 1f / 60f)
    {
        int n = (int)MathF.Ceiling(seconds / dt - 1e-4f);
        for (int i = 0; i < n; i++) Step(dt);
    }

    public void RunFrames(int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Steps frames until the condition holds or the time limit runs out; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f, float dt = 1f / 60f)
    {
        int n = (int)MathF.Ceiling(maxSeconds / dt);
        for (int i = 0; i < n; i++)
        {
            if (condition()) return true;
            Step(dt);
        }
        return condition();
    }

    /// <summary>Loads a scene now (tests and start-up), without waiting for the end of a frame.</summary>
    public void LoadSceneNow(string name)
    {
        var def = Scenes.Find(name) ?? throw new ArgumentException($"No scene '{name}' in the build list");
        Scenes.LoadNow(def);
    }

    public void LoadSceneNow(int buildIndex)
    {
        var def = Scenes.Get(buildIndex) ?? throw new ArgumentException($"No scene #{buildIndex} in the build list");
        Scenes.LoadNow(def);
    }

    /// <summary>Logged once the loop runs and SIGTERM/SIGINT end it cleanly.</summary>
    public const string RunningMessage = "[EngineHost] Loop running";

    /// <summary>Runs the loop until quit, the window closes or the --seconds limit is reached; returns the exit code.</summary>
    public int Run()
    {
        using var termination = new TerminationWatch(this);
        using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(
            System.Runtime.InteropServices.PosixSignal.SIGTERM, ctx =>
            {
                ctx.Cancel = true;
                MainThread.Post(() => Quit(0));
                QuitRequested = true;
                termination.Requested(143);
            });
        using var intr = System.Runtime.InteropServices.PosixSignalRegistration.Create(
            System.Runtime.InteropServices.PosixSignal.SIGINT, ctx => { ctx.Cancel = true; QuitRequested = true; termination.Requested(130); });
        // From here on a SIGTERM or Ctrl+C ends the loop cleanly (preferences saved, exit code 0); before this line
        // the runtime's default still applies, so whoever sends the signal can wait for it. A loop that does not
        // end within a few seconds of the request is ended by the watch, which saves the preferences first.
        Debug.Log(RunningMessage);
        bool fast = Options.Headless && Options.Fast;
        const double frame = 1.0 / 60.0;
        while (!QuitRequested)
        {
            if (Backend.CloseRequested) break;
            double t0 = Clock.Now;
            if (fast && Clock is ManualClock mc) mc.Advance(frame);
            RunFrame();
            if (Options.Seconds is float limit && Time.timeAsDouble + _heldSeconds >= limit) break;
            if (fast) continue;
            // Drawn frames are paced at 60 a second (a vsync'd swap has mostly waited already); a still
            // screen only polls input 30 times a second, faster while something is moving or a routine is
            // due before the next slow poll (so waits on time still end within a 60th of a second).
            const double slow = 1.0 / 30.0;
            double wait = (WantsFullRate(slow) ? frame : slow) - (Clock.Now - t0);
            Backend.Idle(Math.Max(0, wait));
        }
        Debug.Log($"[EngineHost] Loop ended after {Time.frameCount} frames, {FramesDrawn} drawn");
        if (Options.ScreenshotPath != null && Backend.HasWindow)
        {
            RequestScreenshot(Options.ScreenshotPath);
            RunFrame();
        }
        return ExitCode;
    }

    /// <summary>Quits: tells behaviours, saves preferences, destroys every object and closes the window.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            Quitting?.Invoke();
            World.AppListeners.ForEach(static b => b.CallQuit());
        }
        catch (Exception e) { Debug.LogException(e, "Quitting"); }
        if (Prefs.IsDirty) Prefs.Save();
        try { World.DestroyAll(); } catch (Exception e) { Debug.LogException(e, "Shutdown"); }
        Scheduler.StopEverything();
        Pipeline.Clear();
        _interceptors = Array.Empty<IInputInterceptor>();
        try { Backend.Dispose(); } catch (Exception e) { Debug.LogException(e, "Closing the window"); }
        Debug.SetLogFile(null);
        if (ReferenceEquals(_current, this)) _current = null;
        MainThread.Clear();
        Time.Reset();
        GamePause.Reset();
    }
}
