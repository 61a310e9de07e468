namespace Mindsprout.Games.Common;

/// <summary>Which way a finger swiped (or an arrow key pointed); <see cref="None"/> while it has not gone far enough.</summary>
public enum SwipeDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
}
