using Sprout;

namespace Nimbari;

/// <summary>Shows and hides the ad debug overlay on its key.</summary>
public sealed class AdsDebuggerKey : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(AdsDebuggerOverlay.ToggleKey)) return;
        var manager = AdsManager.Instance;
        if (manager == null) return;
        if (manager.isDebuggerActive) manager.HideDebugger();
        else manager.ShowDebugger();
    }
}
