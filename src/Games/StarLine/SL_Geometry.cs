using System.Numerics;

namespace Mindsprout.Games.StarLine;

/// <summary>Segments between stars on the board, in world units: distances, overlaps, crossings and angles.</summary>
public static class SL_Geometry
{
    private const float Epsilon = 1e-4f;

    /// <summary>The distance from a point to the segment from a to b.</summary>
    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len2 = d.LengthSquared();
        float t = len2 < Epsilon * Epsilon ? 0 : Math.Clamp(Vector2.Dot(p - a, d) / len2, 0, 1);
        return Vector2.Distance(p, a + t * d);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>Whether the segments a-b and c-d lie on one line and share a stretch of some length (not only a point).</summary>
    public static bool Overlap(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var u = b - a;
        float len = u.Length();
        if (len < Epsilon) return false;
        // Both ends of c-d on the line through a and b.
        if (MathF.Abs(Cross(u, c - a)) / len > Epsilon || MathF.Abs(Cross(u, d - a)) / len > Epsilon) return false;
        float tc = Vector2.Dot(c - a, u) / len, td = Vector2.Dot(d - a, u) / len;
        float lo = MathF.Max(0, MathF.Min(tc, td)), hi = MathF.Min(len, MathF.Max(tc, td));
        return hi - lo > Epsilon;
    }

    /// <summary>Whether the segments a-b and c-d cross at a point inside both (touching at an end does not count).</summary>
    public static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(b - a, c - a), d2 = Cross(b - a, d - a), d3 = Cross(d - c, a - c), d4 = Cross(d - c, b - c);
        return ((d1 > Epsilon && d2 < -Epsilon) || (d1 < -Epsilon && d2 > Epsilon))
            && ((d3 > Epsilon && d4 < -Epsilon) || (d3 < -Epsilon && d4 > Epsilon));
    }

    /// <summary>The angle in degrees (0 to 180) between the directions from a point towards two others.</summary>
    public static float AngleAt(Vector2 at, Vector2 towards1, Vector2 towards2)
    {
        var u = Vector2.Normalize(towards1 - at);
        var v = Vector2.Normalize(towards2 - at);
        return MathF.Acos(Math.Clamp(Vector2.Dot(u, v), -1, 1)) * 57.29578f;
    }
}
