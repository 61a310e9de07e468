using System.Numerics;

namespace Mindsprout.Games.DrawDotGame;

/// <summary>A 2D point of a level record, as the records write it: {"x": .., "y": ..}, in world units.</summary>
public struct Vector2Data
{
    public float x, y;

    public Vector2Data(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public readonly Vector2 ToVector2() => new(x, y);
}
