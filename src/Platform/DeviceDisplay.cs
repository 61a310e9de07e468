namespace Mindsprout.Platform;

/// <summary>Screen and touch switches a phone has; on the desktop they are only remembered.</summary>
public static class DeviceDisplay
{
    /// <summary>True once the app asked the screen never to dim.</summary>
    public static bool NeverSleep { get; set; }

    /// <summary>Whether more than one finger is read at a time (the desktop pointer is one finger anyway).</summary>
    public static bool MultiTouchEnabled { get; set; } = true;
}
