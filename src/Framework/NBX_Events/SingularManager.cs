using System.Collections;
using Mindsprout.Platform;
using Sprout;

namespace Nimbari;

/// <summary>Starts the attribution client: uninstall token, app version, start, and a pass or fail a few seconds later.</summary>
public sealed class SingularManager : InitializableSystem
{
    /// <summary>Seconds of real time after the start at which the client must report itself started.</summary>
    public float checkIfInitSeconds = 5f;

    private Action<string>? _onToken;
    private bool _tokenSubscribed;

    protected override void Initialize()
    {
        var fm = FirebaseManager.Instance;
        if (fm != null)
        {
            if (string.IsNullOrEmpty(fm.deviceToken)) Subscribe(fm);
            else HandOverToken(fm.deviceToken);
        }
        var client = AttributionClient.Instance;
        client.SetGlobalProperty("version", Application.version, true);
        client.Start();
        StartCoroutine(CheckInitialized());
    }

    private void Subscribe(FirebaseManager fm)
    {
        if (_tokenSubscribed) return;
        _onToken ??= HandOverToken;
        fm.OnTokenReceived += _onToken;
        _tokenSubscribed = true;
    }

    private void Unsubscribe()
    {
        if (!_tokenSubscribed) return;
        _tokenSubscribed = false;
        var fm = FirebaseManager.Instance;
        if (fm != null) fm.OnTokenReceived -= _onToken;
    }

    private void HandOverToken(string token)
    {
        Unsubscribe();
        AttributionClient.Instance.RegisterUninstallToken(token);
    }

    private IEnumerator CheckInitialized()
    {
        yield return new WaitForSecondsRealtime(checkIfInitSeconds);
        if (AttributionClient.Instance.IsInitialized) InitializationPass();
        else InitializationFail();
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>True while waiting for the messaging token (tests).</summary>
    internal bool WaitsForToken => _tokenSubscribed;
}
