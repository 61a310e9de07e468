using System.Collections;
using Sprout;

namespace Nimbari;

/// <summary>
/// The start-up gate: waits until the ad manager and the analytics client have both passed, checking once a
/// second of real time, and raises OnAllSystemsInitialized; or OnTimeOut once the wait is over. One of them, once.
/// </summary>
public sealed class MonetizationSystemAwaiter : Behaviour
{
    /// <summary>Real seconds to wait before the first check.</summary>
    public float _minWaitSeconds;
    /// <summary>Real seconds after the gate's start at which it gives up.</summary>
    public float _maxWaitSeconds = 5f;

    public SceneEvent OnAllSystemsInitialized = new();
    public SceneEvent OnTimeOut = new();

    private bool _started;

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        StartCoroutine(Wait());
    }

    private IEnumerator Wait()
    {
        double start = Time.realtimeSinceStartupAsDouble;
        yield return new WaitForSecondsRealtime(_minWaitSeconds);
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            if (Passed(AdsManager.Instance) && Passed(FirebaseManager.Instance))
            {
                OnAllSystemsInitialized.Invoke();
                yield break;
            }
            yield return second;
            if (Time.realtimeSinceStartupAsDouble - start > _maxWaitSeconds)
            {
                OnTimeOut.Invoke();
                yield break;
            }
        }
    }

    private static bool Passed(InitializableSystem? system) => system != null && system.IsInitialized();
}
