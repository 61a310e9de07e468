using Sprout;

namespace Mindsprout.Games.Domino.Layout;

/// <summary>Turns its object steadily about the screen's normal.</summary>
public sealed class RotateUI : Behaviour
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float rotationSpeed = 200;

    protected override void Update()
    {
        if (Time.deltaTime > 0) transform.localAngle = (transform.localAngle + rotationSpeed * Time.deltaTime) % 360;
    }
}
