using Sprout;

namespace Mindsprout.Shell.Components;

/// <summary>Turns its object steadily about z.</summary>
public sealed class RotacionConstante : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float velRot = 1f;

    protected override void Update()
    {
        transform.localAngle += velRot * Time.deltaTime;
    }
}
