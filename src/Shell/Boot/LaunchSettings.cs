using Sprout;

namespace Mindsprout.Shell.Boot;

/// <summary>Runs the app at the screen's refresh rate.</summary>
public sealed class LaunchSettings : Behaviour
{
    protected override void Start() => Application.targetFrameRate = Screen.refreshRate;
}
