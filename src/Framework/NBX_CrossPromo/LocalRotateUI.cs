using Sprout;

namespace Nimbari.CrossPromo;

/// <summary>Turns its object about the screen axis, rotationSpeed degrees a second (negative: clockwise).</summary>
public sealed class LocalRotateUI : Behaviour
{
    public float rotationSpeed = -200f;

    protected override void Update() => transform.localAngle += rotationSpeed * Time.deltaTime;
}
