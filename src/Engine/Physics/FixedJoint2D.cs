/*
 * Builds a weld from the stored spring settings; every setter clamps its value and then calls
 * Changed, which marks a live joint dirty in its world.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Sprout;

/// <summary>Glues two bodies together, optionally springy (frequency above 0).</summary>
public sealed class FixedJoint2D : Joint2D
{
    private float _frequency, _damping;

    public float frequency { get => _frequency; set { _frequency = MathF.Max(0, value); Changed(); } }

    public float dampingRatio { get => _damping; set { _damping = Math.Clamp(value, 0, 1); Changed(); } }

    /// <summary>
    /// The bodies' relative rotation at this moment becomes the angle held: 0.2 and 0.5 radians
    /// give 0.3.
    /// </summary>
    internal override Joint? Create(Body a, Body b, AVec anchorA, AVec anchorB) =>
        new WeldJoint(a, b, anchorA, anchorB, false)
        {
            ReferenceAngle = b.Rotation - a.Rotation,
            FrequencyHz = _frequency,
            DampingRatio = _damping,
        };
}
