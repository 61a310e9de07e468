using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.RiskyRoad;

/// <summary>RiskyRoad's pictures drawn in code, once a run: the grass tiles, the road's ground, the red ground and the road pieces.</summary>
public static class RR_Art
{
    private const int Size = 128;

    /// <summary>The three greens of the grass tiles, the sand under the road, the red of an obstacle run into.</summary>
    public static readonly Color[] Grass = { new(0.72f, 0.87f, 0.52f), new(0.66f, 0.84f, 0.47f), new(0.78f, 0.9f, 0.6f) };
    public static readonly Color Sand = new(1f, 0.9f, 0.66f), Red = new(1f, 0.5f, 0.45f);
    private static readonly Color Road = new(0.58f, 0.42f, 0.33f), Dash = new(1f, 0.96f, 0.86f);

    /// <summary>A grass tile (0 to 2).</summary>
    public static Sprite Ground(int i) => GameKit.Drawn("RR_ground" + i, () => Tile("RR_ground" + i, Grass[i % Grass.Length], i));

    /// <summary>The ground of a cell on the road.</summary>
    public static Sprite Solution => GameKit.Drawn("RR_sand", () => Tile("RR_sand", Sand, -1));

    /// <summary>The ground of an obstacle that a finished road ran into.</summary>
    public static Sprite Error => GameKit.Drawn("RR_red", () => Tile("RR_red", Red, -1));

    /// <summary>The road's end, from the centre to the right edge.</summary>
    public static Sprite End => GameKit.Drawn("RR_road_end", () => Piece("RR_road_end", (u, v) => Band(u >= 0 ? MathF.Abs(v) : MathF.Sqrt(u * u + v * v), u)));

    /// <summary>The straight piece, from the left edge to the right edge.</summary>
    public static Sprite Straight => GameKit.Drawn("RR_road_straight", () => Piece("RR_road_straight", (u, v) => Band(MathF.Abs(v), u)));

    /// <summary>The corner, a quarter circle from the top edge to the right edge.</summary>
    public static Sprite Corner => GameKit.Drawn("RR_road_corner", () => Piece("RR_road_corner", (u, v) =>
    {
        float du = u - 1, dv = v - 1;
        float r = MathF.Sqrt(du * du + dv * dv);
        // Along the arc: 0 at the top edge, 2 at the right edge, as a straight piece runs from -1 to 1.
        float along = MathF.Atan2(-dv, -du) / (MathF.PI / 2) * 2 - 1;
        return Band(MathF.Abs(r - 1), along);
    }));

    private const float HalfWidth = 0.36f, DashHalfWidth = 0.05f;

    /// <summary>The colour of a road at a distance from its middle line and a place along it (−1 to 1 across a cell).</summary>
    private static Color Band(float fromMiddle, float along)
    {
        if (fromMiddle > HalfWidth) return Color.clear;
        // Two dashes a cell, so the dashes run on from cell to cell.
        bool dash = fromMiddle < DashHalfWidth && ((along + 1) * 2 % 1 + 1) % 1 < 0.5f;
        return dash ? Dash : Road;
    }

    private static Sprite Piece(string name, Func<float, float, Color> paint) => GameKit.PaintedSprite(name, Size, Size, paint);

    /// <summary>A rounded tile with a lighter top; grass has a few darker tufts.</summary>
    private static Sprite Tile(string name, Color colour, int tufts)
    {
        var light = Color.Lerp(colour, Color.white, 0.25f);
        var dark = Color.Lerp(colour, Color.black, 0.12f);
        return GameKit.PaintedSprite(name, Size, Size, (u, v) =>
        {
            if (!PixelPainter.InRoundedRect(u, v, 0.94f, 0.94f, 0.22f)) return Color.clear;
            if (tufts >= 0 && Tuft(u, v, tufts)) return dark;
            return v > 0.55f ? light : colour;
        });
    }

    private static bool Tuft(float u, float v, int seed)
    {
        float ox = seed == 1 ? 0.3f : -0.35f, oy = seed == 2 ? 0.25f : -0.4f;
        foreach (var (x, y) in new[] { (ox, oy), (ox + 0.1f, oy + 0.04f), (ox - 0.1f, oy + 0.04f) })
            if (MathF.Abs(u - x) < 0.025f && v > y && v < y + 0.16f) return true;
        return false;
    }
}
