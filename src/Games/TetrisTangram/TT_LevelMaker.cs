using System.Globalization;
using System.Text;
using Sprout;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>
/// Makes TetrisTangram's level table (tools/make_tangram_levels.sh): each level samples a picture on its grid (4 × 4
/// at first, 10 × 10 at the end), keeps its largest joined part, and cuts it into pieces grown side by side from
/// random seeds, each piece of at least two blocks. Every draw and every loop is bounded.
/// </summary>
public static class TT_LevelMaker
{
    /// <summary>How many rows the table has.</summary>
    public const int Levels = 32;

    /// <summary>The grid's size for level i (0-based): 4 at first, 10 at the last.</summary>
    public static int Size(int level) => TT_Record.MinSize + level * (TT_Record.MaxSize - TT_Record.MinSize) / (Levels - 1);

    /// <summary>How many pieces the picture of level i is cut into: 2 at first, 10 at the last.</summary>
    public static int PieceCount(int level) => 2 + level * 8 / (Levels - 1);

    /// <summary>The time of full marks: a quarter of a minute and eight seconds a piece.</summary>
    public static int Seconds(int level) => 15 + 8 * PieceCount(level);

    /// <summary>The fewest cells of the grid a level's picture covers: a third.</summary>
    public static int FewestCells(int level) => Size(level) * Size(level) / 3;

    /// <summary>
    /// The picture of level i: the pictures are taken in turn, passing over one that covers too little of the
    /// level's grid (a thin picture on a small grid) or the one the level before had.
    /// </summary>
    public static TT_Pictures.Picture PictureOf(int level)
    {
        int n = Size(level);
        var before = level > 0 ? PictureOf(level - 1) : null;
        for (int i = 0; i < TT_Pictures.All.Length; i++)
        {
            var picture = TT_Pictures.All[(level + i) % TT_Pictures.All.Length];
            if (picture != before && Count(LargestPart(Sample(picture, n), n)) >= FewestCells(level)) return picture;
        }
        return TT_Pictures.All[level % TT_Pictures.All.Length];
    }

    /// <summary>The picture record of level i: the same every time.</summary>
    public static string Record(int level)
    {
        int n = Size(level);
        var colours = Sample(PictureOf(level), n);
        var keep = LargestPart(colours, n);
        var ids = Cut(keep, n, PieceCount(level), new RandomSource(level * 7919 + 3));
        var text = new StringBuilder();
        for (int i = 0; i < n * n; i++) text.Append(ids[i / n, i % n].ToString(CultureInfo.InvariantCulture)).Append('#');
        for (int i = 0; i < n * n; i++)
        {
            var colour = keep[i / n, i % n] ? colours[i / n, i % n]!.Value : Color.white;
            text.Append(Hex(colour));
            if (i < n * n - 1) text.Append('#');
        }
        return text.ToString();
    }

    /// <summary>
    /// The picture on a grid of n: a cell is in it when at least two fifths of it is (looked at in 5 × 5 points),
    /// and takes the colour most of those points have.
    /// </summary>
    private static Color?[,] Sample(TT_Pictures.Picture picture, int n)
    {
        const int k = 5;
        var colours = new Color?[n, n];
        var seen = new List<(Color colour, int count)>();
        for (int r = 0; r < n; r++)
            for (int c = 0; c < n; c++)
            {
                seen.Clear();
                int inside = 0;
                for (int a = 0; a < k; a++)
                    for (int b = 0; b < k; b++)
                    {
                        var at = picture.At((c + (b + 0.5f) / k) / n * 2 - 1, 1 - (r + (a + 0.5f) / k) / n * 2);
                        if (at is not { } colour) continue;
                        inside++;
                        int i = seen.FindIndex(s => s.colour == colour);
                        if (i < 0) seen.Add((colour, 1));
                        else seen[i] = (colour, seen[i].count + 1);
                    }
                if (inside * 5 >= k * k * 2) colours[r, c] = seen.OrderByDescending(s => s.count).First().colour;
            }
        return colours;
    }

    private static int Count(bool[,] keep)
    {
        int count = 0;
        foreach (bool b in keep) if (b) count++;
        return count;
    }

    private static string Hex(Color c) => string.Create(CultureInfo.InvariantCulture,
        $"{(int)MathF.Round(c.r * 255):X2}{(int)MathF.Round(c.g * 255):X2}{(int)MathF.Round(c.b * 255):X2}");

    /// <summary>The cells of the picture's largest part joined side by side.</summary>
    private static bool[,] LargestPart(Color?[,] colours, int n)
    {
        var part = new int[n, n];
        int best = 0, bestSize = 0, parts = 0;
        for (int r = 0; r < n; r++)
            for (int c = 0; c < n; c++)
            {
                if (colours[r, c] == null || part[r, c] != 0) continue;
                int size = Fill(colours, part, n, r, c, ++parts);
                if (size > bestSize) { bestSize = size; best = parts; }
            }
        var keep = new bool[n, n];
        for (int r = 0; r < n; r++)
            for (int c = 0; c < n; c++) keep[r, c] = part[r, c] == best && best != 0;
        return keep;
    }

    private static int Fill(Color?[,] colours, int[,] part, int n, int r0, int c0, int label)
    {
        var stack = new Stack<(int, int)>();
        stack.Push((r0, c0));
        part[r0, c0] = label;
        int size = 0;
        while (stack.Count > 0)
        {
            var (r, c) = stack.Pop();
            size++;
            foreach (var (a, b) in Sides(r, c, n))
                if (colours[a, b] != null && part[a, b] == 0) { part[a, b] = label; stack.Push((a, b)); }
        }
        return size;
    }

    private static IEnumerable<(int, int)> Sides(int r, int c, int n)
    {
        if (r > 0) yield return (r - 1, c);
        if (c + 1 < n) yield return (r, c + 1);
        if (r + 1 < n) yield return (r + 1, c);
        if (c > 0) yield return (r, c - 1);
    }

    /// <summary>
    /// Cuts the kept cells into pieces: seeds drawn among them, then each piece in turn takes a free cell beside it
    /// until every cell has a piece; a piece left with one block joins a neighbour. Ids run from 1.
    /// </summary>
    public static int[,] Cut(bool[,] keep, int n, int pieces, RandomSource random)
    {
        var cells = new List<(int, int)>();
        for (int r = 0; r < n; r++)
            for (int c = 0; c < n; c++)
                if (keep[r, c]) cells.Add((r, c));
        var ids = new int[n, n];
        pieces = Math.Clamp(pieces, 1, Math.Max(1, cells.Count / 2));
        random.Shuffle(cells);
        for (int p = 0; p < pieces; p++) ids[cells[p].Item1, cells[p].Item2] = p + 1;
        var free = new List<(int, int)>();
        for (int round = 0; round < n * n; round++)
        {
            bool grew = false;
            for (int p = 1; p <= pieces; p++)
            {
                free.Clear();
                foreach (var (r, c) in cells)
                    if (ids[r, c] == p)
                        foreach (var (a, b) in Sides(r, c, n))
                            if (keep[a, b] && ids[a, b] == 0) free.Add((a, b));
                if (free.Count == 0) continue;
                var (x, y) = free[random.Next(free.Count)];
                ids[x, y] = p;
                grew = true;
            }
            if (!grew) break;
        }
        // A single block joins the piece beside it.
        foreach (var (r, c) in cells)
        {
            int id = ids[r, c], same = 0, other = 0;
            foreach (var (a, b) in Sides(r, c, n))
            {
                if (ids[a, b] == id) same++;
                else if (ids[a, b] != 0) other = ids[a, b];
            }
            if (same == 0 && other != 0) ids[r, c] = other;
        }
        return Renumber(ids, n);
    }

    /// <summary>Ids 1, 2, 3 … in the order the pieces are first met, row by row (a piece that vanished leaves no gap).</summary>
    private static int[,] Renumber(int[,] ids, int n)
    {
        var map = new Dictionary<int, int>();
        var result = new int[n, n];
        for (int r = 0; r < n; r++)
            for (int c = 0; c < n; c++)
            {
                if (ids[r, c] == 0) continue;
                if (!map.TryGetValue(ids[r, c], out int id)) map[ids[r, c]] = id = map.Count + 1;
                result[r, c] = id;
            }
        return result;
    }

    /// <summary>The table's text: the header, then one row per level (code, size, time, picture).</summary>
    public static string Table()
    {
        var lines = new List<string> { "code,size,time,picture" };
        for (int i = 0; i < Levels; i++)
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{i + 1},{Size(i)},{Seconds(i)},{Record(i)}"));
        return string.Join("\n", lines) + "\n";
    }
}
