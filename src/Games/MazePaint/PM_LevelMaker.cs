using Sprout;

namespace Mindsprout.Games.MazePaint;

/// <summary>
/// Makes MazePaint's level templates. The board starts as solid wall; from a random start the maker rolls the ball
/// in random directions and carves the cells it rolls over, leaving a wall that must stay just past each roll's end,
/// so the rolls it made, played again from the start, paint every tile. A board is kept only when it is sound
/// (<see cref="PM_Check"/>: no roll can trap the ball) and has the room its level asks for; every draw and every
/// attempt is bounded, and a ring corridor stands in should every attempt fail.
/// </summary>
public static class PM_LevelMaker
{
    /// <summary>How many templates the game ships (levels 0 to 79).</summary>
    public const int Levels = 80;

    /// <summary>Boards tried for a level before the ring stands in.</summary>
    public const int Attempts = 400;

    /// <summary>The room inside the outer walls and the rolls carved, growing from level 0 to the last one.</summary>
    public static (int columns, int rows, int rolls) Size(int level)
    {
        float f = Math.Clamp(level / (float)(Levels - 1), 0f, 1f);
        return (5 + (int)MathF.Round(6 * f), 6 + (int)MathF.Round(8 * f), 4 + (int)MathF.Round(30 * f));
    }

    /// <summary>The fewest floor tiles a board of the level keeps: at least two fifths of its room.</summary>
    public static int MinimumTiles(int level)
    {
        var (c, r, _) = Size(level);
        return Math.Max(8, c * r * 2 / 5);
    }

    /// <summary>The template of a level: the same board for the same level, every time.</summary>
    public static PM_Template Make(int level)
    {
        var (columns, rows, rolls) = Size(level);
        int fewest = MinimumTiles(level);
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var t = Carve(columns, rows, rolls, new RandomSource(level * 7919 + attempt * 104729 + 17));
            if (t != null && t.FloorCount >= fewest && PM_Check.Problems(t).Count == 0) return t;
        }
        return Ring(columns, rows);
    }

    /// <summary>One carved board of that room, or null when the rolls got stuck too early.</summary>
    public static PM_Template? Carve(int columns, int rows, int rolls, RandomSource random)
    {
        int w = columns + 2, h = rows + 2;
        var wall = new bool[w * h];
        var keep = new bool[w * h];
        Array.Fill(wall, true);
        for (int x = 0; x < w; x++) keep[x] = keep[(h - 1) * w + x] = true;
        for (int y = 0; y < h; y++) keep[y * w] = keep[y * w + w - 1] = true;
        int sx = 1 + random.Next(columns), sy = 1 + random.Next(rows);
        wall[sy * w + sx] = false;
        int px = sx, py = sy, made = 0;
        Span<int> lengths = stackalloc int[Math.Max(columns, rows) + 1];
        for (int tries = 0; made < rolls && tries < rolls * 30; tries++)
        {
            var (dx, dy) = PM_Check.Ways[random.Next(4)];
            // A roll of length n carves the n cells ahead and needs a wall just past them: the cell after is either
            // a wall already (kept from now on) or still solid rock.
            int count = 0, n = 0;
            for (int cx = px + dx, cy = py + dy; !keep[cy * w + cx]; cx += dx, cy += dy)
            {
                n++;
                int after = (cy + dy) * w + cx + dx;
                if (wall[after]) lengths[count++] = n;
            }
            if (count == 0) continue;
            int length = lengths[random.Next(count)];
            for (int i = 1; i <= length; i++) wall[(py + dy * i) * w + px + dx * i] = false;
            px += dx * length;
            py += dy * length;
            keep[(py + dy) * w + px + dx] = true;
            made++;
        }
        if (made < rolls / 2) return null;
        return Cropped(w, h, wall, sx, sy);
    }

    /// <summary>The board cut to its tiles and one wall around them, so the rock the rolls never reached takes no room on the screen.</summary>
    private static PM_Template Cropped(int w, int h, bool[] wall, int sx, int sy)
    {
        int minX = w, minY = h, maxX = 0, maxY = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (!wall[y * w + x])
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
        int cw = maxX - minX + 3, ch = maxY - minY + 3;
        var cut = new bool[cw * ch];
        for (int y = 0; y < ch; y++)
            for (int x = 0; x < cw; x++)
            {
                int ox = minX - 1 + x, oy = minY - 1 + y;
                cut[y * cw + x] = wall[oy * w + ox];
            }
        return new PM_Template(cw, ch, cut, sx - minX + 1, sy - minY + 1);
    }

    /// <summary>A corridor round the room: four rolls paint it from its corner, and it can never trap the ball.</summary>
    public static PM_Template Ring(int columns, int rows)
    {
        int w = columns + 2, h = rows + 2;
        var wall = new bool[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool inner = x >= 2 && x <= w - 3 && y >= 2 && y <= h - 3;
                bool border = x == 0 || y == 0 || x == w - 1 || y == h - 1;
                wall[y * w + x] = inner || border;
            }
        return new PM_Template(w, h, wall, 1, 1);
    }
}
