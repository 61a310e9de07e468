using System.Text;

namespace Mindsprout.Games.MazePaint;

/// <summary>
/// A MazePaint level template: a grid of walls and floor tiles, and the cell the ball starts on. In its text form
/// each line is a row from the top: 'X' a wall, '.' a floor tile, 'o' the floor tile the ball starts on.
/// </summary>
public sealed class PM_Template
{
    public const char Wall = 'X', Floor = '.', Ball = 'o';
    /// <summary>The largest board a template may have (columns and rows); a bigger one is cut to it.</summary>
    public const int MaxSide = 40;

    private readonly bool[] _walls;

    /// <summary>A template of <paramref name="walls"/> (row by row from the top) with the ball starting at (startX, startY).</summary>
    public PM_Template(int width, int height, bool[] walls, int startX, int startY)
    {
        if (width < 1 || height < 1 || walls.Length != width * height) throw new ArgumentException("The walls do not fill the board.");
        Width = width;
        Height = height;
        _walls = walls;
        StartX = startX;
        StartY = startY;
    }

    public int Width { get; }
    public int Height { get; }
    public int StartX { get; }
    public int StartY { get; }

    /// <summary>Whether the cell is on the board.</summary>
    public bool IsInside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>Whether the cell holds a wall (a cell off the board holds none: nothing stops a ball there).</summary>
    public bool IsWall(int x, int y) => IsInside(x, y) && _walls[y * Width + x];

    /// <summary>Whether the cell is a floor tile.</summary>
    public bool IsFloor(int x, int y) => IsInside(x, y) && !_walls[y * Width + x];

    /// <summary>The number of floor tiles.</summary>
    public int FloorCount
    {
        get
        {
            int n = 0;
            foreach (bool w in _walls) if (!w) n++;
            return n;
        }
    }

    /// <summary>
    /// The ball's roll from (x, y) one cell at a time by (dx, dy) until the next cell is a wall: whether it meets one
    /// on the board, and the cell it stops on (where it started when the way leaves the board).
    /// </summary>
    public (bool hit, int x, int y) Slide(int x, int y, int dx, int dy)
    {
        int cx = x, cy = y;
        for (int steps = 0; steps <= Width + Height; steps++)
        {
            int nx = cx + dx, ny = cy + dy;
            if (!IsInside(nx, ny)) return (false, x, y);
            if (_walls[ny * Width + nx]) return (true, cx, cy);
            cx = nx;
            cy = ny;
        }
        return (false, x, y);
    }

    /// <summary>The template's text form.</summary>
    public string ToText()
    {
        var sb = new StringBuilder((Width + 1) * Height);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
                sb.Append(x == StartX && y == StartY ? Ball : _walls[y * Width + x] ? Wall : Floor);
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>
    /// Reads a template's text; <paramref name="name"/> names it in each problem written to <paramref name="problems"/>.
    /// A character that is not a tile reads as a wall, a short row is walled up to the longest, a second ball is a floor
    /// tile (the first ball stays), and a board past <see cref="MaxSide"/> is cut; without a ball or a tile there is no
    /// template (null).
    /// </summary>
    public static PM_Template? Parse(string text, string name, List<string> problems)
    {
        var lines = new List<string>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r', ' ', '\t');
            if (line.Length > 0) lines.Add(line);
        }
        if (lines.Count == 0)
        {
            problems.Add($"{name}: the template has no rows");
            return null;
        }
        if (lines.Count > MaxSide)
        {
            problems.Add($"{name}: {lines.Count} rows, more than {MaxSide}; the rows past {MaxSide} are left out");
            lines.RemoveRange(MaxSide, lines.Count - MaxSide);
        }
        int width = 0;
        foreach (var l in lines) width = Math.Max(width, l.Length);
        if (width > MaxSide)
        {
            problems.Add($"{name}: a row of {width} tiles, more than {MaxSide}; each row is cut to {MaxSide}");
            width = MaxSide;
        }
        var walls = new bool[width * lines.Count];
        int startX = -1, startY = -1;
        for (int y = 0; y < lines.Count; y++)
        {
            var line = lines[y];
            if (line.Length < width) problems.Add($"{name}: line {y + 1} has {line.Length} tiles, not {width}; it is walled up to the end");
            for (int x = 0; x < width; x++)
            {
                char c = x < line.Length ? line[x] : Wall;
                bool wall = c != Floor && c != Ball;
                if (c != Wall && wall) problems.Add($"{name}: line {y + 1}, column {x + 1}: '{c}' is not a tile; it is read as a wall");
                if (c == Ball)
                {
                    if (startX < 0) (startX, startY) = (x, y);
                    else problems.Add($"{name}: line {y + 1}, column {x + 1}: a second ball; the first one at line {startY + 1}, column {startX + 1} stays");
                }
                walls[y * width + x] = wall;
            }
        }
        if (startX < 0)
        {
            problems.Add($"{name}: the template has no ball ('{Ball}')");
            return null;
        }
        return new PM_Template(width, lines.Count, walls, startX, startY);
    }
}
