using Sprout;

namespace Mindsprout.Shell.Components;

/// <summary>Destroys its object once more than its time has passed, counted in game time from its first frame.</summary>
public sealed class DestroyInSeconds : Behaviour
{
    public float duration = 1.5f;
    public float startTime;

    protected override void Start()
    {
        startTime = Time.time;
        Destroy(gameObject, duration);
    }
}
