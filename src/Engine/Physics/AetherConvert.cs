using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Sprout;

/// <summary>Conversions between the engine's vectors and angles and the physics library's.</summary>
internal static class AetherConvert
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static AVec ToA(this Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToN(this AVec v) => new(v.X, v.Y);
}
