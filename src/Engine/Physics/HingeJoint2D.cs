using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Sprout;

/// <summary>Lets two bodies turn freely about a shared point (rope links, pendulums, wheels).</summary>
public sealed class HingeJoint2D : Joint2D
{
    private bool _useLimits, _useMotor;
    private JointAngleLimits2D _limits;
    private JointMotor2D _motor = new() { maxMotorTorque = 10000 };

    public bool useLimits { get => _useLimits; set { _useLimits = value; Changed(); } }

    /// <summary>Allowed angle range in degrees, relative to the angle when the joint was made.</summary>
    public JointAngleLimits2D limits { get => _limits; set { _limits = value; Changed(); } }

    public bool useMotor { get => _useMotor; set { _useMotor = value; Changed(); } }

    public JointMotor2D motor { get => _motor; set { _motor = value; Changed(); } }

    /// <summary>Current angle between the bodies in degrees.</summary>
    public float jointAngle => AJoint is RevoluteJoint r ? r.JointAngle * AetherConvert.Rad2Deg : 0;

    public float jointSpeed => AJoint is RevoluteJoint r ? r.JointSpeed * AetherConvert.Rad2Deg : 0;

    internal override Joint? Create(Body a, Body b, AVec anchorA, AVec anchorB)
    {
        var j = new RevoluteJoint(a, b, anchorA, anchorB, false);
        if (_useLimits)
        {
            j.LimitEnabled = true;
            j.SetLimits(_limits.min * AetherConvert.Deg2Rad, _limits.max * AetherConvert.Deg2Rad);
        }
        if (_useMotor)
        {
            j.MotorEnabled = true;
            j.MotorSpeed = _motor.motorSpeed * AetherConvert.Deg2Rad;
            j.MaxMotorTorque = _motor.maxMotorTorque;
        }
        return j;
    }
}
