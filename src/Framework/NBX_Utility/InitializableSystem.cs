using System.Collections;
using Sprout;

namespace Nimbari;

/// <summary>A service whose start-up is slow or can fail: a status, pass and fail events, optional retry and waits.</summary>
public abstract class InitializableSystem : Behaviour
{
    /// <summary>Start the set-up on the object's first frame.</summary>
    public bool _initializeOnStart = true;
    /// <summary>Restart the set-up after each counted failure.</summary>
    public bool _retryInitializationOnFail;
    /// <summary>Seconds of game time before a restart; 0 or less restarts at once.</summary>
    public float _initializationRetryDelay = -1f;

    private InitializationStatus _initializationStatus = InitializationStatus.NONE;
    private Action? _restart;

    /// <summary>Raised on each pass.</summary>
    public event Action? OnInitializationPass;
    /// <summary>Raised on each counted failure.</summary>
    public event Action? OnInitializationFail;

    public InitializationStatus initializationStatus => _initializationStatus;

    protected bool retryInitializationOnFail => _retryInitializationOnFail;

    /// <summary>Starts the set-up when asked to on the first frame; a subclass may replace this and wait to be started.</summary>
    protected override void Start()
    {
        if (_initializeOnStart) StartInitialization();
    }

    /// <summary>Marks the system pending and runs its set-up; no guard, so a second call restarts it.</summary>
    public void StartInitialization()
    {
        Debug.Log($"[{GetType().Name}.StartInitialization]");
        _initializationStatus = InitializationStatus.PENDING;
        Initialize();
    }

    /// <summary>The system's own set-up; it ends, now or from a later callback, in InitializationPass or InitializationFail.</summary>
    protected abstract void Initialize();

    /// <summary>Reports success from any status; every call raises the pass event again.</summary>
    protected void InitializationPass()
    {
        Debug.Log($"[{GetType().Name}.Initialize]: PASS");
        _initializationStatus = InitializationStatus.PASS;
        Raise(OnInitializationPass, nameof(OnInitializationPass));
    }

    /// <summary>Reports a failure; only counts while pending, and then retries when the system is set to.</summary>
    protected void InitializationFail()
    {
        if (_initializationStatus != InitializationStatus.PENDING) return;
        Debug.LogError($"[{GetType().Name}.Initialize]: FAIL");
        _initializationStatus = InitializationStatus.FAIL;
        Raise(OnInitializationFail, nameof(OnInitializationFail));
        if (!_retryInitializationOnFail) return;
        Debug.Log($"[{GetType().Name}.Initialize]: RETRY");
        if (_initializationRetryDelay > 0f)
        {
            _restart ??= StartInitialization;
            Invoke(_restart, _initializationRetryDelay);
        }
        else StartInitialization();
    }

    /// <summary>True exactly when the set-up has passed.</summary>
    public bool IsInitialized() => _initializationStatus == InitializationStatus.PASS;

    /// <summary>
    /// A routine for another routine to yield on: ends at the first check that finds the system passed or
    /// finds maxTime seconds of real time gone since realStartTime; checks at once, then every waitInterval.
    /// </summary>
    public IEnumerator WaitToInitializeOrTimeOut(float realStartTime, float maxTime, float waitInterval)
    {
        WaitForSecondsRealtime? wait = null;
        while (_initializationStatus != InitializationStatus.PASS
               && Time.realtimeSinceStartupAsDouble - realStartTime < maxTime)
        {
            wait ??= new WaitForSecondsRealtime(waitInterval);
            yield return wait;
        }
    }

    /// <summary>A routine that ends only once the system has passed, checking every waitInterval seconds of real time.</summary>
    public IEnumerator WaitToInitialize(float waitInterval)
    {
        WaitForSecondsRealtime? wait = null;
        while (_initializationStatus != InitializationStatus.PASS)
        {
            wait ??= new WaitForSecondsRealtime(waitInterval);
            yield return wait;
        }
    }

    // One subscriber that throws must not keep the others from hearing about the outcome.
    private void Raise(Action? handlers, string what)
    {
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { Debug.LogException(e, $"{GetType().Name}.{what}"); }
        }
    }
}
