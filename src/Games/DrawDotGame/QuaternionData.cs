namespace Mindsprout.Games.DrawDotGame;

/// <summary>A rotation of a level record, as the records write it: {"x", "y", "z", "w"}; only the turn about the
/// depth axis matters on the flat board.</summary>
public struct QuaternionData
{
    public float x, y, z, w;

    /// <summary>No rotation.</summary>
    public static QuaternionData Identity => new() { w = 1 };

    /// <summary>The turn about the depth axis in degrees, counter-clockwise.</summary>
    public readonly float ZDegrees()
    {
        // A record written without a rotation reads as all zeros: no turn.
        if (z == 0 && w == 0) return 0;
        float deg = 2 * MathF.Atan2(z, w) * 180f / MathF.PI;
        return float.IsFinite(deg) ? deg : 0;
    }

    /// <summary>The rotation that turns by the given degrees about the depth axis.</summary>
    public static QuaternionData FromZDegrees(float degrees)
    {
        float half = degrees * MathF.PI / 360f;
        return new QuaternionData { z = MathF.Sin(half), w = MathF.Cos(half) };
    }
}
