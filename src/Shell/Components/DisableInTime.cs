using Sprout;

namespace Mindsprout.Shell.Components;

/// <summary>Hides its object a while after each time it is shown (game time); switched off, it leaves the object shown.</summary>
public sealed class DisableInTime : Behaviour
{
    public float timeSeconds = 0.5f;
    public float startTime;

    protected override void OnEnable()
    {
        startTime = Time.time;
        gameObject.DeactivateAfter(timeSeconds);
    }

    protected override void OnDisable() => gameObject.CancelDeactivate();
}
