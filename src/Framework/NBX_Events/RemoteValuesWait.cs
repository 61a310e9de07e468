namespace Nimbari;

/// <summary>
/// A reading of remote values that waits for them: it runs at once when they are in, or once, on the remote service's
/// pass, when they come; its owner cancels it when it goes, so a late pass never reaches a closed owner.
/// </summary>
public sealed class RemoteValuesWait
{
    private readonly Action _read;
    private readonly Action _onPass;
    private FirebaseManager? _waitingOn;

    /// <summary>A wait that will run <paramref name="read"/>.</summary>
    public RemoteValuesWait(Action read)
    {
        _read = read;
        _onPass = OnPass;
    }

    /// <summary>Runs the reading now when the values are in, else waits for their pass; without the service it never runs.</summary>
    public void Begin()
    {
        var firebase = FirebaseManager.Instance;
        if (firebase == null) return;
        if (firebase.IsInitialized()) { _read(); return; }
        Cancel();
        firebase.OnInitializationPass += _onPass;
        _waitingOn = firebase;
    }

    /// <summary>Stops waiting (nothing when it is not waiting).</summary>
    public void Cancel()
    {
        if (_waitingOn != null) _waitingOn.OnInitializationPass -= _onPass;
        _waitingOn = null;
    }

    private void OnPass()
    {
        Cancel();
        _read();
    }
}
