using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Common;

/// <summary>The dial of a memorising phase (and of any count-down): a coloured band that empties round a white middle with the seconds left.</summary>
public static class MemoriseDial
{
    /// <summary>
    /// Adds the hidden dial under the parent: the object is the filled disc (as a level game's dial reads it) with
    /// its ring and its child "Text".
    /// </summary>
    public static GameObject Build(RectTransform parent, Vector2 at, Color colour, Color ink, float size = 190)
    {
        var dial = UiBuilder.Rect(parent, "ShowTime", at, new Vector2(size, size));
        // A disc picture, so the fill cuts a round band (a plain colour would fill as a square).
        var fill = UiBuilder.Picture(dial, Disc(), colour);
        fill.preserveAspect = false;
        fill.type = ImageType.Filled;
        var ring = UiBuilder.Picture(UiBuilder.Stretch(dial, "Ring"), Ring(), colour * 0.8f);
        ring.preserveAspect = false;
        // The time left is the coloured band round a white middle that holds the number.
        UiBuilder.Panel(UiBuilder.Rect(dial, "Middle", Vector2.Zero, new Vector2(size * 0.7f, size * 0.7f)), Color.white, 1e4f).raycastTarget = false;
        UiBuilder.Label(UiBuilder.Rect(dial, "Text", Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f)), "", (int)(size * 0.42f), ink);
        dial.gameObject.SetActive(false);
        return dial.gameObject;
    }

    private static Sprite Disc() => GameKit.Drawn("dial_disc", () => GameKit.ShapeSprite("dial_disc", 256, (u, v) => u * u + v * v < 1f));

    private static Sprite Ring() => GameKit.Drawn("dial_ring", () => GameKit.ShapeSprite("dial_ring", 256, (u, v) =>
    {
        float r = u * u + v * v;
        return r < 1f && r > 0.9f;
    }));
}
