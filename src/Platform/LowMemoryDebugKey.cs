using Sprout;

namespace Mindsprout.Platform;

/// <summary>F9 raises the low-memory notice, so the warning path can be tried on a desktop.</summary>
public sealed class LowMemoryDebugKey : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.F9)) return;
        Debug.Log("[LowMemoryDebugKey] Raising a low-memory notice");
        DeviceMemory.RaiseLowMemory();
    }
}
