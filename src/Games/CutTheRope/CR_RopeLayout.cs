using System.Numerics;

namespace Mindsprout.Games.CutTheRope;

/// <summary>
/// Where a rope's links lie when its level starts. A rope runs from its hook to the ball: its links are
/// <see cref="LinkLength"/> long, and the ball hangs <see cref="BallGap"/> below the top of the last link. A rope just
/// long enough for the way starts straight and tight (its links closing up by the little the way falls short of a
/// whole link), so a hanging ball does not drop and jerk at the start; a longer one sags in a V below the middle of
/// the way. Either way no link is stretched and the ball starts where the level puts it.
/// </summary>
public static class CR_RopeLayout
{
    /// <summary>The length of one link (world units).</summary>
    public const float LinkLength = 0.3f;
    /// <summary>How far below the top of the last link the ball's centre hangs.</summary>
    public const float BallGap = 0.6f;
    /// <summary>The fewest and the most links a rope may have.</summary>
    public const int MinLinks = 2, MaxLinks = 60;

    /// <summary>The length of a rope of this many links, from its hook to the ball's centre.</summary>
    public static float Length(int links) => (links - 1) * LinkLength + BallGap;

    /// <summary>The fewest links that reach from the hook to the ball (never fewer than <see cref="MinLinks"/>).</summary>
    public static int TautLinks(Vector2 hook, Vector2 ball)
    {
        float way = Vector2.Distance(hook, ball);
        int n = (int)MathF.Ceiling((way - BallGap) / LinkLength - 1e-3f) + 1;
        return Math.Clamp(n, MinLinks, MaxLinks);
    }

    /// <summary>
    /// The tops of the links from the hook on, and each link's turn in degrees (0 hangs straight down), into the
    /// caller's lists. The first top is the hook; the last link points at the ball. Returns the rope's length as laid,
    /// the farthest the ball may get from the hook while the rope holds it.
    /// </summary>
    public static float Place(Vector2 hook, Vector2 ball, int links, List<Vector2> tops, List<float> angles)
    {
        tops.Clear();
        angles.Clear();
        links = Math.Clamp(links, MinLinks, MaxLinks);
        float way = Vector2.Distance(hook, ball);
        float length = Length(links);
        if (length < way + LinkLength) return Straight(hook, ball, links, tops, angles);
        var sag = SagPoint(hook, ball, length);
        for (int i = 0; i < links - 1; i++) tops.Add(Along(hook, sag, ball, i * LinkLength));
        // The last link points at the ball, which hangs exactly one gap below its top.
        var before = Along(hook, sag, ball, length - BallGap);
        var toBall = ball - before;
        var last = toBall.LengthSquared() > 1e-10f ? ball - Vector2.Normalize(toBall) * BallGap : before;
        tops.Add(last);
        for (int i = 0; i < links; i++)
        {
            var next = i + 1 < links ? tops[i + 1] : ball;
            angles.Add(AngleOf(next - tops[i]));
        }
        return length;
    }

    private static float Straight(Vector2 hook, Vector2 ball, int links, List<Vector2> tops, List<float> angles)
    {
        float way = Vector2.Distance(hook, ball);
        var dir = way > 1e-6f ? (ball - hook) / way : -Vector2.UnitY;
        float step = MathF.Max(0, way - BallGap) / (links - 1);
        float angle = AngleOf(dir);
        for (int i = 0; i < links; i++)
        {
            tops.Add(hook + dir * (i * step));
            angles.Add(angle);
        }
        return MathF.Max(way, BallGap);
    }

    /// <summary>The turn (degrees) that makes a link hanging straight down point along the direction.</summary>
    public static float AngleOf(Vector2 direction) =>
        direction.LengthSquared() < 1e-12f ? 0 : MathF.Atan2(direction.X, -direction.Y) * 180f / MathF.PI;

    /// <summary>The bend of a slack rope: the point below the middle of the way where its two halves meet.</summary>
    private static Vector2 SagPoint(Vector2 hook, Vector2 ball, float length)
    {
        var middle = (hook + ball) / 2;
        if (length - Vector2.Distance(hook, ball) < 1e-4f) return middle;
        // The two halves grow with the depth: halve the depth range until they add up to the rope.
        float lo = 0, hi = length;
        for (int i = 0; i < 40; i++)
        {
            float mid = (lo + hi) / 2;
            var s = middle - new Vector2(0, mid);
            if (Vector2.Distance(hook, s) + Vector2.Distance(s, ball) < length) lo = mid; else hi = mid;
        }
        return middle - new Vector2(0, lo);
    }

    /// <summary>The point at that length along hook, bend, ball.</summary>
    private static Vector2 Along(Vector2 hook, Vector2 sag, Vector2 ball, float at)
    {
        float first = Vector2.Distance(hook, sag);
        if (at <= first) return first < 1e-6f ? hook : Vector2.Lerp(hook, sag, at / first);
        float second = Vector2.Distance(sag, ball);
        return second < 1e-6f ? ball : Vector2.Lerp(sag, ball, MathF.Min(1, (at - first) / second));
    }
}
