namespace Mindsprout.Platform;

/// <summary>An incoming push message: its sender and its data.</summary>
public sealed class MessageReceivedEventArgs : EventArgs
{
    public MessageReceivedEventArgs(string from, IReadOnlyDictionary<string, string>? data = null)
    {
        From = from;
        Data = data ?? new Dictionary<string, string>();
    }

    public string From { get; }
    public IReadOnlyDictionary<string, string> Data { get; }
}
