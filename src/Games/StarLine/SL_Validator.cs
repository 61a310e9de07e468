using System.Numerics;

namespace Mindsprout.Games.StarLine;

/// <summary>
/// What makes a level playable: every star on the grid, no segment from a star to itself, none traced more than
/// <see cref="MaxTraces"/> times, no two segments overlapping, none passing over a third star (a finger following it
/// would touch that star), no two stars so close that one touch finds both, and one stroke that traces it all.
/// </summary>
public static class SL_Validator
{
    /// <summary>The most segments a level may have.</summary>
    public const int MaxSegments = 40;

    /// <summary>The most times one segment may ask to be traced.</summary>
    public const int MaxTraces = 3;

    /// <summary>How near a touch must come to a star (world units): its collider's radius and the touch's.</summary>
    public const float StarRadius = 0.2f, TouchRadius = 0.1f, Reach = StarRadius + TouchRadius;

    /// <summary>What is wrong with the level (segments numbered from 1), or null when it can be played.</summary>
    public static string? Problem(IReadOnlyList<Ways> ways, int solverBudget = SL_Solver.DefaultBudget)
    {
        if (ways.Count == 0) return "it has no segments";
        if (ways.Count > MaxSegments) return $"it has {ways.Count} segments (at most {MaxSegments})";
        for (int i = 0; i < ways.Count; i++)
        {
            var w = ways[i];
            if (!GridManager.OnGrid(w.startingGridPosition) || !GridManager.OnGrid(w.endGridPositon))
                return $"segment {i + 1} joins stars {w.startingGridPosition} and {w.endGridPositon}; stars are numbered {GridManager.First} to {GridManager.Last}";
            if (w.startingGridPosition == w.endGridPositon) return $"segment {i + 1} starts and ends at star {w.startingGridPosition}";
            if (w.pathTag > MaxTraces) return $"segment {i + 1} asks for {w.pathTag} traces (at most {MaxTraces})";
        }
        var stars = Stars(ways);
        for (int i = 0; i < stars.Count; i++)
            for (int j = i + 1; j < stars.Count; j++)
                if (StarDistance(stars[i], stars[j]) < 2 * Reach)
                    return $"stars {stars[i]} and {stars[j]} stand so close that one touch finds both";
        for (int i = 0; i < ways.Count; i++)
        {
            var (a, b) = Ends(ways[i]);
            for (int j = i + 1; j < ways.Count; j++)
            {
                var (c, d) = Ends(ways[j]);
                if (SameStars(ways[i], ways[j]) || SL_Geometry.Overlap(a, b, c, d)) return $"segments {i + 1} and {j + 1} overlap";
            }
            foreach (int s in stars)
            {
                if (s == ways[i].startingGridPosition || s == ways[i].endGridPositon) continue;
                if (SL_Geometry.DistanceToSegment(GridManager.Position(s), a, b) < Reach) return $"segment {i + 1} passes over star {s}";
            }
        }
        var stroke = SL_Solver.Solve(ways, solverBudget);
        if (stroke.GaveUp) return $"no stroke was found in {solverBudget} steps of the search";
        if (!stroke.Found) return "no single stroke traces it";
        return null;
    }

    /// <summary>The grid numbers of the level's stars, each once, in the order they first appear.</summary>
    public static List<int> Stars(IReadOnlyList<Ways> ways)
    {
        var stars = new List<int>();
        foreach (var w in ways)
        {
            if (!stars.Contains(w.startingGridPosition)) stars.Add(w.startingGridPosition);
            if (!stars.Contains(w.endGridPositon)) stars.Add(w.endGridPositon);
        }
        return stars;
    }

    private static (Vector2, Vector2) Ends(Ways w) =>
        (GridManager.Position(w.startingGridPosition), GridManager.Position(w.endGridPositon));

    private static bool SameStars(Ways x, Ways y) =>
        (x.startingGridPosition == y.startingGridPosition && x.endGridPositon == y.endGridPositon)
        || (x.startingGridPosition == y.endGridPositon && x.endGridPositon == y.startingGridPosition);

    private static float StarDistance(int s, int t) =>
        Vector2.Distance(GridManager.Position(s), GridManager.Position(t));
}
