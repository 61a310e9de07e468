namespace Sprout;

/// <summary>A hinge motor: target speed in degrees per second and the most torque it may use.</summary>
public struct JointMotor2D
{
    public float motorSpeed;
    public float maxMotorTorque;
}
