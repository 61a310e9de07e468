using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>TetrisTangram's pictures drawn in code: a plain rounded block, and a block in each piece's colour.</summary>
public static class TT_Art
{
    /// <summary>The pieces' colours; past them, more are made by turning the hue, so every piece a record can hold has one.</summary>
    public static readonly Color[] Palette =
    {
        new(0.95f, 0.3f, 0.35f), new(0.25f, 0.55f, 0.95f), new(1f, 0.78f, 0.2f), new(0.3f, 0.75f, 0.4f),
        new(0.65f, 0.4f, 0.9f), new(1f, 0.55f, 0.2f), new(0.2f, 0.78f, 0.82f), new(0.95f, 0.5f, 0.78f),
        new(0.55f, 0.8f, 0.25f), new(0.45f, 0.35f, 0.8f), new(0.85f, 0.65f, 0.45f), new(0.4f, 0.6f, 0.7f),
    };

    /// <summary>The plain white rounded block (tinted for free and empty cells, and for the picture's colours).</summary>
    public static Sprite Block => GameKit.Drawn("TT_block", () => Paint("TT_block", Color.white, bevel: false));

    /// <summary>The block of colour i, for any i from 0.</summary>
    public static Sprite Coloured(int i) => GameKit.Drawn("TT_block" + i, () => Paint("TT_block" + i, ColourOf(i), bevel: true));

    /// <summary>Colour i: the palette's, then hues a golden angle apart.</summary>
    public static Color ColourOf(int i)
    {
        if (i < Palette.Length) return Palette[i];
        float hue = (i - Palette.Length) * 0.618034f % 1f;
        return Color.HSVToRGB(hue, 0.6f, 0.95f);
    }

    private static Sprite Paint(string name, Color colour, bool bevel)
    {
        const int size = 96;
        var p = new PixelPainter(size, size);
        p.RoundedRect(size / 2f, size / 2f, size - 6, size - 6, 18, bevel ? Color.Lerp(colour, Color.black, 0.2f) : colour);
        if (bevel)
        {
            p.RoundedRect(size / 2f, size / 2f + 3, size - 14, size - 18, 14, colour);
            p.RoundedRect(size / 2f - 12, size - 26, 34, 10, 5, Color.Lerp(colour, Color.white, 0.5f));
        }
        return p.ToSprite(name);
    }
}
