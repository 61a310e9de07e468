using Mindsprout.Platform;
using Sprout;

/// <summary>Runs the app at the display's refresh rate and keeps the screen from dimming.</summary>
public sealed class NeverSleepPhone : Behaviour
{
    protected override void Start()
    {
        Application.targetFrameRate = Screen.refreshRate;
        DeviceDisplay.NeverSleep = true;
    }
}
