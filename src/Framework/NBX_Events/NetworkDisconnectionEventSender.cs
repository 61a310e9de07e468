using Sprout;

namespace Nimbari;

/// <summary>Sends "no_internet_connection" to the analytics service when the network manager reports the connection lost.</summary>
public sealed class NetworkDisconnectionEventSender : Behaviour
{
    public void OnConnectionLost()
    {
        var fm = FirebaseManager.Instance;
        if (fm == null) return;
        fm.LogEvent("no_internet_connection");
        Debug.Log($"[{nameof(NetworkDisconnectionEventSender)}] Event sent: 'no_internet_connection'");
    }
}
