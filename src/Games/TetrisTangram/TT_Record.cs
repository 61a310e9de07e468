using System.Globalization;
using Sprout;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>
/// The picture record of a TetrisTangram row, fields joined by '#': the N × N cells' piece ids row by row from the
/// top left (0 outside the picture), then the N × N cells' colours in the same order, each six hexadecimal digits
/// without their '#' ("FF8000"). A colour that cannot be read is transparent.
/// </summary>
public static class TT_Record
{
    /// <summary>The sizes a grid may have.</summary>
    public const int MinSize = 4, MaxSize = 10;

    /// <summary>Fills a level's silhouette, colours and pieces from its record; throws FormatException when it cannot be read.</summary>
    public static void Read(TT_Level level, string record)
    {
        int n = level.size_;
        var fields = record.Split('#');
        if (fields.Length != 2 * n * n)
            throw new FormatException($"the picture has {fields.Length} fields where a grid of {n} needs {2 * n * n}");
        level.ids_ = new int[n][];
        level.imageShape_ = new int[n][];
        level.finalColors_ = new Color[n][];
        for (int r = 0; r < n; r++)
        {
            level.ids_[r] = new int[n];
            level.imageShape_[r] = new int[n];
            level.finalColors_[r] = new Color[n];
            for (int c = 0; c < n; c++)
            {
                var id = fields[r * n + c].Trim();
                if (!int.TryParse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
                    throw new FormatException($"cell ({r + 1},{c + 1}) has the piece id '{id}', not a whole number");
                level.ids_[r][c] = v;
                level.imageShape_[r][c] = v != 0 ? 1 : 0;
                level.finalColors_[r][c] = Color.TryParseHtmlString("#" + fields[n * n + r * n + c].Trim(), out var colour) ? colour : new Color(0, 0, 0, 0);
            }
        }
        Pieces(level);
    }

    /// <summary>Each id met for the first time, row by row, starts a piece; a piece's mask is the box of its cells.</summary>
    private static void Pieces(TT_Level level)
    {
        int n = level.size_;
        var order = new List<int>();
        var box = new Dictionary<int, (int top, int left, int bottom, int right)>();
        for (int r = 0; r < n; r++)
            for (int c = 0; c < n; c++)
            {
                int id = level.ids_[r][c];
                if (id == 0) continue;
                if (!box.TryGetValue(id, out var b)) { order.Add(id); b = (r, c, r, c); }
                box[id] = (Math.Min(b.top, r), Math.Min(b.left, c), Math.Max(b.bottom, r), Math.Max(b.right, c));
            }
        level.pieces_ = new int[order.Count][][];
        level.solution_ = new TT_RowCol[order.Count];
        for (int i = 0; i < order.Count; i++)
        {
            var (top, left, bottom, right) = box[order[i]];
            var mask = new int[bottom - top + 1][];
            for (int j = 0; j < mask.Length; j++)
            {
                mask[j] = new int[right - left + 1];
                for (int k = 0; k < mask[j].Length; k++) mask[j][k] = level.ids_[top + j][left + k] == order[i] ? 1 : 0;
            }
            level.pieces_[i] = mask;
            level.solution_[i] = new TT_RowCol(top, left);
        }
    }

    /// <summary>
    /// What is wrong with a level, empty when it is sound: the size within 4 to 10, every piece one connected shape,
    /// no more pieces than the colours it can be given, every colour readable.
    /// </summary>
    public static List<string> Problems(TT_Level level, string record, int colours)
    {
        var problems = new List<string>();
        int n = level.size_;
        if (n < MinSize || n > MaxSize) problems.Add($"the grid of {n} is not from {MinSize} to {MaxSize}");
        if (level.pieces_.Length == 0) problems.Add("the picture has no pieces");
        if (level.pieces_.Length > colours) problems.Add($"{level.pieces_.Length} pieces but {colours} colours");
        for (int i = 0; i < level.pieces_.Length; i++)
            if (!Connected(level.pieces_[i])) problems.Add($"piece {i + 1} is not one shape");
        var fields = record.Split('#');
        for (int i = n * n; i < fields.Length; i++)
            if (!Color.TryParseHtmlString("#" + fields[i].Trim(), out _)) problems.Add($"colour {i - n * n + 1} '{fields[i]}' cannot be read");
        return problems;
    }

    /// <summary>Every block of the mask reaches every other through side-by-side blocks.</summary>
    public static bool Connected(int[][] mask)
    {
        int rows = mask.Length, cols = rows > 0 ? mask[0].Length : 0, blocks = 0;
        (int, int)? first = null;
        for (int j = 0; j < rows; j++)
            for (int k = 0; k < cols; k++)
                if (mask[j][k] != 0) { blocks++; first ??= (j, k); }
        if (first == null) return false;
        var seen = new bool[rows, cols];
        var stack = new Stack<(int, int)>();
        stack.Push(first.Value);
        seen[first.Value.Item1, first.Value.Item2] = true;
        int reached = 0;
        while (stack.Count > 0)
        {
            var (j, k) = stack.Pop();
            reached++;
            foreach (var (dj, dk) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                int a = j + dj, b = k + dk;
                if (a < 0 || b < 0 || a >= rows || b >= cols || seen[a, b] || mask[a][b] == 0) continue;
                seen[a, b] = true;
                stack.Push((a, b));
            }
        }
        return reached == blocks;
    }
}
