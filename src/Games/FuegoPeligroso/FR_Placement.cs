using System.Numerics;
using Sprout;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>Where numbers and fireballs start on the panel (panel units, its centre at 0): the draws, without a scene.</summary>
public static class FR_Placement
{
    /// <summary>Least distance between two numbers.</summary>
    public const float NumberSpacing = 35f;
    /// <summary>Least distance from the bubble's point for a number or a fireball.</summary>
    public const float BubbleClearance = 50f;
    /// <summary>The bubble's point, where the character starts.</summary>
    public static readonly Vector2 BubblePoint = new(0, -35);
    /// <summary>Redraws a place may take before the last draw is used as it is.</summary>
    public const int MaxRedraws = 1000;

    /// <summary>A point of the panel: x first, then y; the top margin is 25 units wider than the others.</summary>
    public static Vector2 AreaPoint(float w, float h, RandomSource random)
    {
        float x = random.Range(-(w / 2 - 15), w / 2 - 15);
        float y = random.Range(-(h / 2 - 15), h / 2 - 40);
        return new Vector2(x, y);
    }

    /// <summary>
    /// A number's place: clear of the bubble and of every number placed before. After the most redraws the last
    /// point is taken anyway (false is returned), so a crowded panel still starts at once.
    /// </summary>
    public static bool PlaceNumber(float w, float h, IReadOnlyList<Vector3> placed, RandomSource random, out Vector2 point)
    {
        point = AreaPoint(w, h, random);
        for (int redraws = 0; !NumberFits(point, placed); redraws++)
        {
            if (redraws == MaxRedraws) return false;
            point = AreaPoint(w, h, random);
        }
        return true;
    }

    /// <summary>A fireball's place: clear of the bubble (numbers and other fireballs do not matter), as bounded as a number's.</summary>
    public static bool PlaceFireball(float w, float h, RandomSource random, out Vector2 point)
    {
        point = AreaPoint(w, h, random);
        for (int redraws = 0; !ClearOfBubble(point); redraws++)
        {
            if (redraws == MaxRedraws) return false;
            point = AreaPoint(w, h, random);
        }
        return true;
    }

    public static bool ClearOfBubble(Vector2 p) => Vector2.Distance(p, BubblePoint) >= BubbleClearance;

    private static bool NumberFits(Vector2 p, IReadOnlyList<Vector3> placed)
    {
        if (!ClearOfBubble(p)) return false;
        for (int i = 0; i < placed.Count; i++)
            if (Vector2.Distance(p, new Vector2(placed[i].X, placed[i].Y)) < NumberSpacing) return false;
        return true;
    }
}
