using System.Security.Cryptography;

namespace Mindsprout.Platform;

/// <summary>Stand-in for the push-messaging client: a device token made locally, messages raised by tests.</summary>
public sealed class MessagingClient
{
    private readonly ServiceSession _session;
    private string? _token;

    internal MessagingClient(ServiceSession session) { _session = session; }

    public static MessagingClient Instance => ServiceSession.Current.Messaging;

    /// <summary>Raised on the main thread for each incoming message.</summary>
    public event Action<MessageReceivedEventArgs>? MessageReceived;

    /// <summary>Asks for this device's token; it arrives on a later frame, unless the simulation withholds it.</summary>
    public void RequestToken(Action<string> onToken)
    {
        var sim = _session.Simulation;
        _session.Journal.Write("Messaging", "request", "token");
        if (!sim.TokenArrives) return;
        _token ??= Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        var token = _token;
        _session.After(sim.TokenSeconds, () => onToken(token));
    }

    /// <summary>Delivers a push message on the next frame (tests and debugging).</summary>
    public void SimulateMessage(string from, IReadOnlyDictionary<string, string>? data = null)
    {
        var args = new MessageReceivedEventArgs(from, data);
        _session.After(0, () => MessageReceived?.Invoke(args));
    }
}
