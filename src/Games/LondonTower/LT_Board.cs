using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.LondonTower;

/// <summary>Draws a board of three pegs: the wooden base, the rods of 1, 2 and 3 slots, the slot images and, on the play board, the touch areas.</summary>
public static class LT_Board
{
    private static readonly Color Wood = new(0.56f, 0.36f, 0.22f), Rod = new(0.68f, 0.47f, 0.3f);
    /// <summary>The balls' colours; a level draws three of them.</summary>
    public static readonly Color[] BallColours =
    {
        new(0.93f, 0.26f, 0.26f), new(0.25f, 0.52f, 0.96f), new(0.3f, 0.76f, 0.35f),
        new(1f, 0.8f, 0.18f), new(0.62f, 0.38f, 0.86f), new(1f, 0.56f, 0.16f),
    };
    private static readonly string[] BallNames = { "red", "blue", "green", "yellow", "purple", "orange" };

    /// <summary>Units between two pegs and of one slot, at scale 1.</summary>
    public const float PegSpacing = 320, Slot = 200;

    /// <summary>The ball pictures, painted once a run.</summary>
    public static Sprite?[] Balls()
    {
        var balls = new Sprite?[BallColours.Length];
        for (int i = 0; i < balls.Length; i++) balls[i] = GameShapes.Ball(BallNames[i], BallColours[i]);
        return balls;
    }

    /// <summary>An image for a ball: kept round, taking no touches.</summary>
    public static Image BallImage(RectTransform rt)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.raycastTarget = false;
        img.preserveAspect = true;
        return img;
    }

    private static Sprite Ring() => GameKit.Drawn("LT_ring", () => GameKit.ShapeSprite("LT_ring", 128, (u, v) =>
    {
        float r = MathF.Sqrt(u * u + v * v);
        return r <= 1 && r >= 0.8f;
    }));

    /// <summary>
    /// Adds a board centred at <paramref name="centre"/> with its base line <paramref name="scale"/> × 330 below it; the
    /// play board gets a touch area over each peg.
    /// </summary>
    public static LT_PlayPanel Build(RectTransform parent, string name, Vector2 centre, float scale, bool interactive)
    {
        var board = UiBuilder.Rect(parent, name, centre, new Vector2(1000 * scale, 760 * scale));
        var panel = board.gameObject.AddComponent<LT_PlayPanel>();
        float baseline = -330 * scale, ball = Slot * scale;
        UiBuilder.Panel(UiBuilder.Rect(board, "Base", new Vector2(0, baseline - 28 * scale), new Vector2(1000 * scale, 56 * scale)), Wood, 24 * scale)
            .raycastTarget = false;
        for (int i = 0; i < 3; i++)
        {
            int capacity = LT_Boards.Capacities[i];
            float x = (i - 1) * PegSpacing * scale, height = capacity * ball + 40 * scale;
            var rod = UiBuilder.Rect(board, "Rod" + i, new Vector2(x, baseline + height / 2), new Vector2(34 * scale, height));
            UiBuilder.Panel(rod, Rod, 17 * scale).raycastTarget = false;
            var images = new Image[capacity];
            for (int j = 0; j < capacity; j++)
            {
                var slot = UiBuilder.Rect(board, "Slot" + i + "_" + j, new Vector2(x, baseline + 12 * scale + ball * (j + 0.5f)), new Vector2(ball * 0.94f, ball * 0.94f));
                images[j] = BallImage(slot);
                images[j].enabled = false;
                var mark = UiBuilder.Rect(slot, "Selected", Vector2.Zero, new Vector2(ball * 1.12f, ball * 1.12f));
                UiBuilder.Picture(mark, Ring(), new Color(1f, 1f, 0.55f, 0.95f));
                mark.gameObject.SetActive(false);
            }
            panel.itemImages[i] = new LT_ItemImages { columnImages = images };
            if (!interactive) continue;
            var hit = UiBuilder.Rect(board, "Peg" + i, new Vector2(x, baseline + 340 * scale), new Vector2(PegSpacing * scale, 760 * scale));
            UiBuilder.Panel(hit, Color.clear);
            var peg = hit.gameObject.AddComponent<LT_Peg>();
            peg.panel = panel;
            peg.column = i;
        }
        return panel;
    }
}
