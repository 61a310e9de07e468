namespace Mindsprout.Games.DrawDotGame;

/// <summary>One obstacle of a level record: the template to build (by name), where, turned and scaled how, and a
/// conveyor's direction and speed.</summary>
public sealed class ObstacleData
{
    /// <summary>The name of the template in the obstacle catalogue, compared exactly.</summary>
    public string id = "";
    public Vector2Data position;
    public QuaternionData rotation = QuaternionData.Identity;
    public Vector2Data scale = new(1, 1);
    /// <summary>A conveyor's direction, written as its number.</summary>
    public RotateDirection rotateDirection;
    /// <summary>A conveyor's speed in degrees a second; 0 for other obstacles.</summary>
    public float rotatingSpeed;
}
