/*
 * Subscribes to the watched systems' pass and fail events in Awake; each event re-reads the
 * statuses of the whole array, so the last system to reach the shared outcome triggers the result.
 * A real-time time-out runs beside these checks and raises the failure event when nothing has
 * passed by then. A raised result drops only its own subscriptions, so systems that all pass after
 * a failure was reported still raise OnSystemsInitialized.
 */
using System.Collections;
using Sprout;

namespace Nimbari;

/// <summary>Watches the network systems' start-up and raises an all-passed or an all-failed event, with a time-out.</summary>
public sealed class NetworkInitializationChecker : Singleton<NetworkInitializationChecker>
{
    /// <summary>Seconds of real time after which no pass at all counts as failure.</summary>
    public float timeoutSecondsToFail = 30f;
    /// <summary>The watched systems.</summary>
    public InitializableSystem[] networkSystems = Array.Empty<InitializableSystem>();
    /// <summary>Raised once every watched system has passed.</summary>
    public SceneEvent OnSystemsInitialized = new();
    /// <summary>Raised when every watched system has failed, or none has passed at the time-out.</summary>
    public SceneEvent OnSystemsFailed = new();

    private Coroutine? _timeoutRoutine;
    private bool _passSubscribed, _failSubscribed;
    private Action? _passCheck, _failCheck;

    protected override void Awake()
    {
        Debug.Log($"[{nameof(NetworkInitializationChecker)}] Awake");
        base.Awake();
        _passCheck = CheckAllPassed;
        _failCheck = CheckAllFailed;
        foreach (var s in networkSystems)
        {
            if (s is null) continue;
            s.OnInitializationPass += _passCheck;
            s.OnInitializationFail += _failCheck;
        }
        _passSubscribed = _failSubscribed = true;
        _timeoutRoutine = StartCoroutine(TimeOut());
    }

    protected override void OnDestroy()
    {
        UnsubscribePass();
        UnsubscribeFail();
    }

    private void CheckAllPassed()
    {
        if (!All(InitializationStatus.PASS)) return;
        Debug.Log($"[{nameof(NetworkInitializationChecker)}] All systems pass initialization!");
        OnSystemsInitialized.Invoke();
        UnsubscribePass();
        StopTimeOut();
    }

    private void CheckAllFailed()
    {
        // The failures must stand at the same moment: a system that retries at once is PENDING
        // again right after its fail event, so a later failure elsewhere finds it pending and
        // nothing is raised.
        if (!All(InitializationStatus.FAIL)) return;
        Debug.Log($"[{nameof(NetworkInitializationChecker)}] All systems failed to initialze!");
        OnSystemsFailed.Invoke();
        UnsubscribeFail();
        StopTimeOut();
    }

    private IEnumerator TimeOut()
    {
        yield return new WaitForSecondsRealtime(timeoutSecondsToFail);
        // Cleared before the events, so a later StopTimeOut finds no routine to stop.
        _timeoutRoutine = null;
        // One pass is enough to hold back the time-out failure: PASS, FAIL, PENDING ends here
        // silently, with both checks still subscribed.
        foreach (var s in networkSystems)
            if (s is not null && s.initializationStatus == InitializationStatus.PASS) yield break;
        Debug.Log($"[{nameof(NetworkInitializationChecker)}] All systems failed to initialze at timeout!");
        OnSystemsFailed.Invoke();
        UnsubscribeFail();
    }

    private bool All(InitializationStatus status)
    {
        foreach (var s in networkSystems)
            if (s is null || s.initializationStatus != status) return false;
        return true;
    }

    private void StopTimeOut()
    {
        if (_timeoutRoutine == null) return;
        StopCoroutine(_timeoutRoutine);
        _timeoutRoutine = null;
    }

    private void UnsubscribePass()
    {
        if (!_passSubscribed) return;
        _passSubscribed = false;
        // Tests the plain reference, so a system that is already destroyed is still unsubscribed.
        foreach (var s in networkSystems) if (s is not null) s.OnInitializationPass -= _passCheck;
    }

    private void UnsubscribeFail()
    {
        if (!_failSubscribed) return;
        _failSubscribed = false;
        foreach (var s in networkSystems) if (s is not null) s.OnInitializationFail -= _failCheck;
    }
}
