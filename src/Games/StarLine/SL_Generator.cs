using System.Globalization;
using System.Numerics;
using Sprout;

namespace Mindsprout.Games.StarLine;

/// <summary>
/// Makes the level texts. A level is made by drawing its stroke first: a walk from star to star over the grid that
/// opens new stars and closes loops to the plan's counts, traces some of its segments again, keeps the stars apart and
/// every line clear of the stars it does not join; then the walk's picture is given as its segments in a shuffled
/// order, two-way ones turned at random, some segments that the walk always took the same way made one-way. The
/// walk itself is carried in each record (its first step and all its steps). Every draw comes from a source seeded by
/// the level number, so the same number always makes the same level, and every walk and every retry is bounded.
/// </summary>
public static class SL_Generator
{
    /// <summary>How far a new star keeps from every line, and a line from every star it does not join (world units).</summary>
    public const float Clearance = 0.4f;

    /// <summary>The longest segment, and the shortest a one-way segment may be (its arrow stands clear of its star).</summary>
    public const float MaxLength = 3.2f, MinOneWayLength = 2f;

    /// <summary>The narrowest angle between two segments at one star, in degrees.</summary>
    public const float MinAngle = 30f;

    /// <summary>Walks tried for a plan before it is eased (one segment and one one-way segment fewer).</summary>
    public const int AttemptsPerPlan = 400;

    private const int Eases = 3;

    /// <summary>The level of a 0-based level number: always the same for the same number.</summary>
    public static List<Ways> Make(int levelNumber)
    {
        var random = new RandomSource(unchecked(7919 * (levelNumber + 1)));
        var plan = SL_LevelPlan.For(levelNumber);
        for (int ease = 0; ease <= Eases; ease++)
        {
            for (int attempt = 0; attempt < AttemptsPerPlan; attempt++)
            {
                var ways = Attempt(plan, random);
                if (ways != null && SL_Validator.Problem(ways) == null) return ways;
            }
            plan = plan with { Segments = Math.Max(2, plan.Segments - 1), Stars = Math.Min(plan.Stars, plan.Segments), OneWays = Math.Max(0, plan.OneWays - 1) };
        }
        return Triangle();
    }

    /// <summary>The level text of a 0-based level number.</summary>
    public static string Text(int levelNumber) => SL_LevelText.Write(Make(levelNumber));

    /// <summary>The level no plan can miss: a triangle in the middle of the board.</summary>
    public static List<Ways> Triangle() => new()
    {
        new Ways { startingGridPosition = 34, endGridPositon = 37, solutionPosition = 1, pathTag = 1, solutions = "1" },
        new Ways { startingGridPosition = 37, endGridPositon = 75, solutionPosition = 2, pathTag = 1, solutions = "2" },
        new Ways { startingGridPosition = 75, endGridPositon = 34, solutionPosition = 3, pathTag = 1, solutions = "3" },
    };

    /// <summary>One segment of the walk and the steps that traced it (each from the star it was traced from).</summary>
    private sealed class Segment
    {
        public int A, B, Target = 1;
        public readonly List<(int from, int step)> Traces = new();
        public int Other(int star) => star == A ? B : A;
        public bool Joins(int star) => star == A || star == B;
    }

    private static List<Ways>? Attempt(SL_LevelPlan plan, RandomSource random)
    {
        var stars = new List<int>();
        var segments = new List<Segment>();
        int current = random.Range(GridManager.First, GridManager.Last + 1);
        stars.Add(current);
        int newLeft = plan.Segments, doublesLeft = plan.Doubles, triplesLeft = plan.Triples;
        int extraLeft = plan.Doubles + 2 * plan.Triples, crossings = 0;
        var candidates = new List<int>();
        for (int step = 1; step <= plan.Traces; step++)
        {
            int movesLeft = plan.Traces - step + 1;
            if (extraLeft > 0 && (newLeft == 0 || random.Next(movesLeft) < extraLeft))
            {
                var again = Retrace(segments, current, doublesLeft + triplesLeft > 0, random);
                if (again != null)
                {
                    if (again.Traces.Count == 1)
                    {
                        // Its first trace again decides whether it is traced twice or three times.
                        if (triplesLeft > 0 && (doublesLeft == 0 || random.Coin())) { again.Target = 3; triplesLeft--; }
                        else { again.Target = 2; doublesLeft--; }
                    }
                    again.Traces.Add((current, step));
                    current = again.Other(current);
                    extraLeft--;
                    continue;
                }
                if (newLeft == 0) return null;
            }
            if (newLeft == 0) return null;
            int starsNeeded = plan.Stars - stars.Count;
            if (starsNeeded > newLeft) return null;
            bool mustOpen = starsNeeded == newLeft && starsNeeded > 0;
            bool open = starsNeeded > 0 && (mustOpen || random.Next(100) < 65);
            Candidates(candidates, plan, stars, segments, current, open, crossings);
            if (candidates.Count == 0 && !mustOpen && starsNeeded > 0)
            {
                open = !open;
                Candidates(candidates, plan, stars, segments, current, open, crossings);
            }
            if (candidates.Count == 0) return null;
            int next = random.Pick(candidates);
            crossings += CrossingsOf(segments, current, next);
            var s = new Segment { A = current, B = next };
            s.Traces.Add((current, step));
            segments.Add(s);
            if (open) stars.Add(next);
            current = next;
            newLeft--;
        }
        if (extraLeft > 0 || segments.Exists(s => s.Traces.Count != s.Target)) return null;
        return Present(segments, plan.OneWays, random);
    }

    /// <summary>A segment at the star that may be traced once more, or null.</summary>
    private static Segment? Retrace(List<Segment> segments, int star, bool mayStartAnother, RandomSource random)
    {
        var fit = segments.FindAll(s => s.Joins(star) && (s.Traces.Count < s.Target || (s.Traces.Count == 1 && mayStartAnother)));
        return fit.Count == 0 ? null : random.Pick(fit);
    }

    /// <summary>The grid numbers a new segment from the star may go to: a new star or one of the level's.</summary>
    private static void Candidates(List<int> into, SL_LevelPlan plan, List<int> stars, List<Segment> segments, int from, bool open, int crossings)
    {
        into.Clear();
        var p = GridManager.Position(from);
        for (int n = GridManager.First; n <= GridManager.Last; n++)
        {
            if (n == from || stars.Contains(n) == open) continue;
            var q = GridManager.Position(n);
            float length = Vector2.Distance(p, q);
            if (length < plan.MinDistance || length > MaxLength) continue;
            if (segments.Exists(s => s.Joins(from) && s.Joins(n))) continue;
            if (open && !NewStarFits(q, plan, stars, segments)) continue;
            if (!LineFits(p, q, from, n, stars, segments)) continue;
            if (crossings + CrossingsOf(segments, from, n) > plan.Crossings) continue;
            into.Add(n);
        }
    }

    private static bool NewStarFits(Vector2 q, SL_LevelPlan plan, List<int> stars, List<Segment> segments)
    {
        foreach (int s in stars)
            if (Vector2.Distance(GridManager.Position(s), q) < plan.MinDistance) return false;
        foreach (var s in segments)
            if (SL_Geometry.DistanceToSegment(q, GridManager.Position(s.A), GridManager.Position(s.B)) < Clearance) return false;
        return true;
    }

    /// <summary>The line from p (star a) to q (star b) passes clear of every other star, overlaps no segment and
    /// leaves a wide enough angle to every segment at either of its stars.</summary>
    private static bool LineFits(Vector2 p, Vector2 q, int a, int b, List<int> stars, List<Segment> segments)
    {
        foreach (int s in stars)
            if (s != a && s != b && SL_Geometry.DistanceToSegment(GridManager.Position(s), p, q) < Clearance) return false;
        foreach (var s in segments)
        {
            var c = GridManager.Position(s.A);
            var d = GridManager.Position(s.B);
            if (SL_Geometry.Overlap(p, q, c, d)) return false;
            if (s.Joins(a) && SL_Geometry.AngleAt(p, q, GridManager.Position(s.Other(a))) < MinAngle) return false;
            if (s.Joins(b) && SL_Geometry.AngleAt(q, p, GridManager.Position(s.Other(b))) < MinAngle) return false;
        }
        return true;
    }

    private static int CrossingsOf(List<Segment> segments, int a, int b)
    {
        int n = 0;
        var p = GridManager.Position(a);
        var q = GridManager.Position(b);
        foreach (var s in segments)
            if (!s.Joins(a) && !s.Joins(b) && SL_Geometry.Cross(p, q, GridManager.Position(s.A), GridManager.Position(s.B))) n++;
        return n;
    }

    /// <summary>The walk's picture as the level's records, moved to the middle of the board.</summary>
    private static List<Ways>? Present(List<Segment> segments, int oneWays, RandomSource random)
    {
        // One-way: long segments the walk always took from the same star.
        var fit = segments.FindAll(s => s.Traces.TrueForAll(t => t.from == s.Traces[0].from)
            && Vector2.Distance(GridManager.Position(s.A), GridManager.Position(s.B)) >= MinOneWayLength);
        if (fit.Count < oneWays) return null;
        random.Shuffle(fit);
        var oneWay = fit.GetRange(0, oneWays);
        var (dc, dr) = Centring(segments);
        var order = new List<Segment>(segments);
        random.Shuffle(order);
        var ways = new List<Ways>(order.Count);
        foreach (var s in order)
        {
            bool isOneWay = oneWay.Contains(s);
            int from = isOneWay ? s.Traces[0].from : random.Coin() ? s.A : s.B;
            var steps = s.Traces.ConvertAll(t => t.step.ToString(CultureInfo.InvariantCulture));
            ways.Add(new Ways
            {
                startingGridPosition = Shift(from, dc, dr),
                endGridPositon = Shift(s.Other(from), dc, dr),
                solutionPosition = s.Traces[0].step,
                pathTag = s.Target,
                direction = isOneWay ? 2 : 1,
                solutions = string.Join(",", steps),
            });
        }
        return ways;
    }

    /// <summary>The whole columns and rows that bring the picture's middle to the middle of the board.</summary>
    private static (int dc, int dr) Centring(List<Segment> segments)
    {
        int c0 = 9, c1 = 0, r0 = 9, r1 = 0;
        foreach (var s in segments)
            foreach (int n in new[] { s.A, s.B })
            {
                c0 = Math.Min(c0, GridManager.Column(n)); c1 = Math.Max(c1, GridManager.Column(n));
                r0 = Math.Min(r0, GridManager.Row(n)); r1 = Math.Max(r1, GridManager.Row(n));
            }
        return ((9 - c1 - c0) / 2, (9 - r1 - r0) / 2);
    }

    private static int Shift(int n, int dc, int dr) => GridManager.Number(GridManager.Column(n) + dc, GridManager.Row(n) + dr);
}
