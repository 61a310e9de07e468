namespace Sprout;

/// <summary>Lower and upper angle of a hinge, in degrees.</summary>
public struct JointAngleLimits2D
{
    public float min;
    public float max;
}
