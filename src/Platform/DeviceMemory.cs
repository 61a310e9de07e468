namespace Mindsprout.Platform;

/// <summary>The platform's low-memory notice. A desktop never sends one: the debug key and tests raise it.</summary>
public static class DeviceMemory
{
    /// <summary>Raised on the main thread when the system runs short of memory.</summary>
    public static event Action? LowMemory;

    public static void RaiseLowMemory() => LowMemory?.Invoke();
}
