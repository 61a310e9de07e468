using Mindsprout.Platform;
using Sprout;

/// <summary>Turns multi-touch input on or off when its object comes alive.</summary>
public sealed class Multitouch : Behaviour
{
    public bool _multiTouchEnabled;

    protected override void Awake() => DeviceDisplay.MultiTouchEnabled = _multiTouchEnabled;
}
