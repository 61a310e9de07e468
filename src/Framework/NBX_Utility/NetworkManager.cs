using System.Collections;
using Mindsprout.Platform;
using Sprout;

namespace Nimbari;

/// <summary>Follows the device's internet reachability and raises connected and disconnected events on changes.</summary>
public sealed class NetworkManager : Singleton<NetworkManager>
{
    /// <summary>Polling period in seconds of game time; 0 or less reads the reachability only on the first frame.</summary>
    public float checkSecondsFrequency;
    public SceneEvent OnNetworkConnected = new();
    public SceneEvent OnNetworkDisconnected = new();

    private NetworkReachability _lastNetworkReachability;

    public NetworkReachability lastNetworkReachability => _lastNetworkReachability;

    protected override void Start()
    {
        _lastNetworkReachability = DeviceNetwork.Reachability;
        if (_lastNetworkReachability != NetworkReachability.NotReachable)
        {
            Debug.Log("[NetworkManager.Start] Network is reachable.");
            OnNetworkConnected.Invoke();
        }
        if (checkSecondsFrequency > 0f) StartCoroutine(Poll());
    }

    /// <summary>Whether the last reading found the internet reachable.</summary>
    public bool IsNetworkReachable() => _lastNetworkReachability != NetworkReachability.NotReachable;

    private IEnumerator Poll()
    {
        var wait = new WaitForSeconds(checkSecondsFrequency);
        while (true)
        {
            CheckNetworkReachability();
            yield return wait;
        }
    }

    private void CheckNetworkReachability()
    {
        var now = DeviceNetwork.Reachability;
        if (now == _lastNetworkReachability) return;
        _lastNetworkReachability = now;
        if (now != NetworkReachability.NotReachable) OnNetworkConnected.Invoke();
        else OnNetworkDisconnected.Invoke();
        Debug.Log($"[NetworkManager.CheckNetworkReachability] Changed to: {now}");
    }
}
