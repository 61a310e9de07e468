/*
 * Builds the panel where a child picks a brush, and draws the picture on each brush's button. A
 * tap passes the button's index to PaintMiniGameScript.ChangeBrush, so the order here must match
 * FD_Brushes.Templates. Preview computes its strokes by formula and does not run the particle
 * brushes, so a brush whose look changes needs its case here changed by hand.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FreeDraw;

/// <summary>The brushes menu: a card over the picture with one button per brush and a close button. Hidden at start.</summary>
public static class FD_BrushMenu
{
    public static GameObject Build(RectTransform canvas, PaintMiniGameScript m)
    {
        var menu = UiBuilder.Stretch(canvas, "ParticlesMenu");
        // The dim cover takes every tap, so nothing under the menu is pressed or painted.
        UiBuilder.Button(menu, new Color(0, 0, 0, 0.45f), m.CloseParticlesMenu, 0);
        var card = UiBuilder.Rect(menu, "Card", new Vector2(0, 60), new Vector2(940, 860));
        UiBuilder.Panel(card, Color.white, 60);
        UiBuilder.Label(UiBuilder.Rect(card, "Title", new Vector2(0, 330), new Vector2(760, 120)), "", 64, FD_Scene.Ink).Translate("FD_BRUSHES");
        for (int i = 0; i < FD_Brushes.Count; i++)
        {
            // The lambda needs its own copy: a for loop has one shared variable, which would read
            // Count by the time a button is tapped.
            int brush = i;
            // Three to a row: brush 4 lands at x = -290 + 290 * 1 = 0, y = -170. A seventh brush
            // would cover brush 3, as there is no third row.
            var rt = UiBuilder.Rect(card, "Brush" + i, new Vector2(-290 + 290 * (i % 3), i < 3 ? 110 : -170), new Vector2(240, 240));
            UiBuilder.Icon(UiBuilder.Button(rt, new Color(0.95f, 0.95f, 1f), () => m.ChangeBrush(brush), 50), Preview(i), 0.8f);
        }
        var close = UiBuilder.Rect(card, "CloseButton", new Vector2(400, 360), new Vector2(120, 120));
        UiBuilder.Icon(UiBuilder.Button(close, new Color(0.95f, 0.45f, 0.45f), m.CloseParticlesMenu), GameKit.Picture("Ui/cross"));
        menu.gameObject.SetActive(false);
        return menu.gameObject;
    }

    /// <summary>A small picture of what brush <paramref name="i"/> paints.</summary>
    public static Sprite Preview(int i) => GameKit.Drawn("FreeDrawBrush" + i, () => GameKit.PaintedSprite("FreeDrawBrush" + i, 128, 128, (u, v) =>
    {
        // A wavy stroke across the button, painted the brush's way.
        float wave = 0.35f * MathF.Sin(u * 3f);
        float d = MathF.Abs(v - wave);
        float t = (u + 1) / 2;
        var red = new Color(0.92f, 0.16f, 0.2f);
        switch (i)
        {
            case 0: return d < 0.14f ? red : d < 0.2f ? red * new Color(1, 1, 1, 0.4f) : Color.clear;
            case 1:
            {
                // Snaps u to the nearest multiple of 0.4 to find the closest stamp's centre on the
                // wave: u = 0.5 gives 1.25, rounds to 1, so cu = 0.4.
                float cu = MathF.Round(u * 2.5f) / 2.5f, cv = 0.35f * MathF.Sin(cu * 3f);
                return Star(u - cu, v - cv) ? red : Color.clear;
            }
            case 2:
            {
                float cu = MathF.Round(u * 2.5f) / 2.5f, cv = 0.35f * MathF.Sin(cu * 3f);
                // The distance stays squared, so the limits are squares too: 0.035 is a radius of
                // about 0.19.
                float r = (u - cu) * (u - cu) + (v - cv) * (v - cv);
                return r < 0.012f ? Color.white : r < 0.035f ? red : Color.clear;
            }
            case 3: return d < 0.16f ? Color.HSVToRGB(t * 0.85f, 0.85f, 1f) : Color.clear;
            case 4: return d < 0.3f ? red * new Color(1, 1, 1, 1 - d / 0.3f) : Color.clear;
            default:
            {
                // Stamps sit every 0.25, and the second, faster sine throws them off the wave so
                // they look scattered yet come out the same on each drawing.
                float cu = MathF.Round(u * 4f) / 4f, cv = 0.35f * MathF.Sin(cu * 3f) + 0.15f * MathF.Sin(cu * 17f);
                return MathF.Abs(u - cu) < 0.07f && MathF.Abs(v - cv) < 0.07f ? Color.HSVToRGB(MathF.Abs(cu * 7f) % 1f, 0.8f, 1f) : Color.clear;
            }
        }
    }));

    private static bool Star(float x, float y)
    {
        float r = MathF.Sqrt(x * x + y * y), a = MathF.Atan2(y, x) + MathF.PI / 2;
        // The edge swings between 0.16 at the five tips and 0.04 in the notches; the tips stay
        // under half the 0.4 stamp spacing, so neighbours do not touch.
        float edge = 0.1f + 0.06f * MathF.Cos(5 * a);
        return r < edge;
    }
}
