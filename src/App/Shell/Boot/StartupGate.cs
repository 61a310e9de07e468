using System.Collections;
using Nimbari;
using Sprout;

namespace Mindsprout.Shell.Boot;

/// <summary>
/// Opens the way to the menu once the analytics client has passed, or after a short real-time limit;
/// it raises exactly one of its two events.
/// </summary>
public sealed class StartupGate : Behaviour
{
    /// <summary>Seconds of real time after which the menu opens anyway.</summary>
    public float timeOutSeconds = 5f;
    public SceneEvent OnAllSystemsInitialized = new();
    public SceneEvent OnTimeOut = new();

    protected override void Start() => StartCoroutine(Wait());

    private IEnumerator Wait()
    {
        float t0 = Time.realtimeSinceStartup;
        yield return null; // the instancer's managers come alive on the first frame
        var firebase = FirebaseManager.Instance;
        if (firebase != null) yield return firebase.WaitToInitializeOrTimeOut(t0, timeOutSeconds, 0.25f);
        if (firebase != null && firebase.IsInitialized())
        {
            Debug.Log("[StartupGate] Systems ready");
            OnAllSystemsInitialized.Invoke();
        }
        else
        {
            Debug.Log("[StartupGate] Time-out: opening the menu without waiting any longer");
            OnTimeOut.Invoke();
        }
    }
}
