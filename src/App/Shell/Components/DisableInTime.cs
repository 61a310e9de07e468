using Sprout;

namespace Mindsprout.Shell.Components;

/// <summary>Hides its object a while after each time it is shown (game time).</summary>
public sealed class DisableInTime : Behaviour
{
    public float timeSeconds = 0.5f;
    public float startTime;

    protected override void OnEnable() => startTime = Time.time;

    protected override void Update()
    {
        if (Time.time - startTime > timeSeconds) gameObject.SetActive(false);
    }
}
