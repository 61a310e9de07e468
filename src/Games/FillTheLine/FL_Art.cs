using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.FillTheLine;

/// <summary>FillTheLine's pictures drawn in code, once a run: the cells' tile and the line's bar in each theme's colour.</summary>
public static class FL_Art
{
    private const int Size = 128;

    /// <summary>The boards' colours and their lines' colours, one pair a theme.</summary>
    public static readonly (Color board, Color line)[] Themes =
    {
        (new Color(0.55f, 0.76f, 0.96f), new Color(1f, 0.55f, 0.2f)),
        (new Color(0.56f, 0.84f, 0.62f), new Color(0.62f, 0.36f, 0.86f)),
        (new Color(1f, 0.79f, 0.6f), new Color(0.25f, 0.5f, 0.95f)),
        (new Color(0.8f, 0.72f, 0.96f), new Color(0.2f, 0.7f, 0.35f)),
    };

    /// <summary>A cream tile with a lighter top, under a toy the line has not taken yet.</summary>
    public static Sprite Tile => GameKit.Drawn("FL_tile", () => GameKit.PaintedSprite("FL_tile", Size, Size, (u, v) =>
    {
        if (!PixelPainter.InRoundedRect(u, v, 0.9f, 0.9f, 0.28f)) return Color.clear;
        return v > 0.5f ? new Color(1f, 1f, 0.97f) : new Color(1f, 0.97f, 0.88f);
    }));

    /// <summary>
    /// The line's piece a bridge shows, upright: a round-ended bar up the middle of its square, from its bottom edge to
    /// its top edge, in the theme's line colour.
    /// </summary>
    public static Sprite Bridge(int theme)
    {
        var colour = Themes[Math.Clamp(theme, 0, Themes.Length - 1)].line;
        string name = "FL_bridge" + theme;
        return GameKit.Drawn(name, () => GameKit.PaintedSprite(name, Size, Size, (u, v) =>
        {
            const float half = 0.3f;
            float along = MathF.Max(0, MathF.Abs(v) - (1 - half));
            return u * u + along * along <= half * half ? colour : Color.clear;
        }));
    }

    /// <summary>The themes the board takes, one drawn a level.</summary>
    public static FL_ThemeData[] ThemeData()
    {
        var data = new FL_ThemeData[Themes.Length];
        for (int i = 0; i < data.Length; i++) data[i] = new FL_ThemeData { backColor = Themes[i].board, squareSprite = Tile, bridgeSprite = Bridge(i) };
        return data;
    }
}
