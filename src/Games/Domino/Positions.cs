namespace Mindsprout.Games.Domino;

/// <summary>The side a tile's half must face after turning it.</summary>
public enum Positions
{
    LEFT = 0,
    TOP = 1,
    RIGHT = 2,
    BOT = 3,
}
