namespace Mindsprout.Games.DrawDotGame;

/// <summary>Which way a conveyor belt pushes (its wheels turn clockwise for Right).</summary>
public enum RotateDirection
{
    Right = 0,
    Left = 1,
}
