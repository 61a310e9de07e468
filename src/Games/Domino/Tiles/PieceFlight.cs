using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>
/// The landing of a carried tile on its board tile, shared by the child's and the computer's tiles: the carrier glides
/// to the board tile along the curve while the tile sinks into the carrier, turns to the board tile's angle (with the
/// time, not the curve) and takes the board's size.
/// </summary>
public static class PieceFlight
{
    /// <summary>Runs the landing; on its last frame shows the board tile and calls <paramref name="landed"/>.</summary>
    public static System.Collections.IEnumerator Land(RectTransform carrier, RectTransform moving, Tiles.PieceView target,
        Transform board, AnimationCurve curve, float timeToPlace, Action landed)
    {
        var p0 = carrier.position;
        float y0 = moving.localPosition.Y;
        float s0 = moving.localScale.X;
        float start = Time.time;
        float delta = TurnTowards(target.RT!.angle);
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            float t = timeToPlace > 0 ? Math.Clamp((Time.time - start) / timeToPlace, 0, 1) : 1;
            float a = curve.Evaluate(t);
            var goal = target.RT.position;
            carrier.position = new Vector3(p0.X + (goal.X - p0.X) * a, p0.Y + (goal.Y - p0.Y) * a, 0);
            moving.localPosition = new Vector3(0, y0 * (1 - a), 0);
            moving.localAngle = t * delta;
            float s = s0 + (board.localScale.X - s0) * a;
            moving.localScale = new Vector3(s, s, 1);
            if (t >= 1) break;
        }
        target.SetAlpha(1);
        landed();
    }

    /// <summary>A world angle as the shorter turn from upright: in [0, 360), less 360 above 180.</summary>
    public static float TurnTowards(float worldAngle)
    {
        float d = worldAngle % 360;
        if (d < 0) d += 360;
        return d > 180 ? d - 360 : d;
    }
}
