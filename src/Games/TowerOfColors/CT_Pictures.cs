using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.TowerOfColors;

/// <summary>TowerOfColors' colours and pictures: each colour id has a cake layer seen from the side and a colour seen from above.</summary>
public static class CT_Pictures
{
    /// <summary>The colour of each id: eight that children name easily and tell apart.</summary>
    public static readonly Color[] Colours =
    {
        new(0.92f, 0.22f, 0.24f), // red
        new(1f, 0.58f, 0.12f),    // orange
        new(1f, 0.86f, 0.18f),    // yellow
        new(0.33f, 0.74f, 0.3f),  // green
        new(0.22f, 0.5f, 0.95f),  // blue
        new(0.6f, 0.33f, 0.85f),  // purple
        new(1f, 0.56f, 0.76f),    // pink
        new(0.55f, 0.35f, 0.2f),  // brown
    };

    /// <summary>A cake layer seen from the side in the colour: a rounded slab with a lighter, dripping top.</summary>
    public static Sprite Layer(int id) => GameKit.Drawn("ct_layer_" + id, () => DrawLayer(id));

    private static Sprite DrawLayer(int id)
    {
        var c = Colours[id];
        var light = Color.Lerp(c, Color.white, 0.45f);
        var dark = Color.Lerp(c, Color.black, 0.18f);
        return GameKit.PaintedSprite("layer_" + id, 256, 64, (u, v) =>
        {
            // A rounded slab: corners cut by circles a fifth of the width across.
            float x = MathF.Abs(u), y = MathF.Abs(v);
            const float r = 0.5f, rx = 0.12f;
            if (x > 1 - rx && y > 1 - r)
            {
                float dx = (x - (1 - rx)) / rx, dy = (y - (1 - r)) / r;
                if (dx * dx + dy * dy > 1) return Color.clear;
            }
            // The icing runs down in drops.
            float drip = 0.35f - 0.25f * MathF.Max(0, MathF.Sin(u * 14f));
            if (v > drip) return light;
            return Color.Lerp(c, dark, (0.35f - v) / 1.35f);
        });
    }
}
