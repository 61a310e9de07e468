namespace Sprout;

/// <summary>
/// Ends the process when the loop does not stop within a few seconds of a termination request (a frame that
/// never returns), after saving the preferences when it can. Disposed when the loop has ended, which calls it off.
/// </summary>
internal sealed class TerminationWatch : IDisposable
{
    /// <summary>How long the loop has to end on its own after a termination request.</summary>
    public static TimeSpan Grace { get; set; } = TimeSpan.FromSeconds(3);

    private readonly EngineHost _host;
    private readonly ManualResetEventSlim _ended = new();
    private int _started;

    public TerminationWatch(EngineHost host) => _host = host;

    /// <summary>Called on the signal's thread; starts the watch once, with the exit code to end with if it has to.</summary>
    public void Requested(int exitCode)
    {
        if (Interlocked.Exchange(ref _started, 1) != 0) return;
        var thread = new Thread(() => Watch(exitCode)) { IsBackground = true, Name = "Termination watch" };
        thread.Start();
    }

    private void Watch(int exitCode)
    {
        if (_ended.Wait(Grace)) return;
        Debug.LogError($"[EngineHost] The loop did not stop within {Grace.TotalSeconds:0.#} s of the termination request; saving the preferences and exiting.");
        // The save itself may wait on a main thread caught mid-change: give it a second, then go anyway.
        bool unsaved = _host.Prefs.IsDirty;
        var save = Task.Run(() => _host.Prefs.SaveFromAnotherThread(TimeSpan.FromSeconds(1)));
        bool saved = save.Wait(TimeSpan.FromSeconds(2)) && save.Result;
        Debug.Log(!unsaved ? "[EngineHost] No preference was unsaved."
            : saved ? "[EngineHost] Preferences saved." : "[EngineHost] The preferences could not be saved.");
        if (_ended.IsSet) return;
        Debug.SetLogFile(null);
        Environment.Exit(exitCode);
    }

    public void Dispose() => _ended.Set();
}
