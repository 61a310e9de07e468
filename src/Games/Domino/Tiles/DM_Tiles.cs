using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>Draws the tiles in code: faces with their dots and the patterned backs, crisp at any size.</summary>
public static class DM_Tiles
{
    /// <summary>A standing tile's size in layout units.</summary>
    public static readonly Vector2 Size = new(DM_Manager.PIECE_SHORT, DM_Manager.PIECE_LONG);

    public static readonly Color Back = new(0.95f, 0.45f, 0.42f), BackInner = new(1f, 0.64f, 0.56f), Ink = new(0.35f, 0.3f, 0.26f);

    private const float Corner = 16, DotSize = 21, DotStep = 25;

    // The seven slots of a half as die faces: top-left, top-right, middle-left, centre, middle-right, bottom-left, bottom-right.
    private static readonly Vector2[] SlotPositions =
    {
        new(-1, 1), new(1, 1), new(-1, 0), new(0, 0), new(1, 0), new(-1, -1), new(1, -1),
    };

    /// <summary>Adds a face filling a 100 × 200 rectangle; its body takes the taps when <paramref name="tappable"/>.</summary>
    public static TileFace Face(RectTransform tile, bool tappable = false)
    {
        var face = tile.gameObject.AddComponent<TileFace>();
        var edge = UiBuilder.Stretch(tile, "Edge");
        face.edge = UiBuilder.Panel(edge, TileFace.Edge, Corner);
        face.edge.raycastTarget = tappable;
        var body = UiBuilder.Stretch(tile, "Body", Vector2.Zero, Vector2.One, new Vector2(4, 4), new Vector2(-4, -4));
        face.body = UiBuilder.Panel(body, TileFace.Ivory, Corner - 3);
        face.body.raycastTarget = false;
        var line = UiBuilder.Rect(tile, "Line", Vector2.Zero, new Vector2(72, 5));
        UiBuilder.Panel(line, Ink, 2.5f).raycastTarget = false;
        face.pointsA_CG = Half(tile, "HalfA", 50, face.pointsA);
        face.pointsB_CG = Half(tile, "HalfB", -50, face.pointsB);
        return face;
    }

    private static CanvasGroup Half(RectTransform tile, string name, float y, Image[] dots)
    {
        var half = UiBuilder.Rect(tile, name, new Vector2(0, y), new Vector2(100, 100));
        var group = half.gameObject.AddComponent<CanvasGroup>();
        for (int i = 0; i < dots.Length; i++)
        {
            var dot = UiBuilder.Rect(half, "Dot" + i, SlotPositions[i] * DotStep, new Vector2(DotSize, DotSize));
            dots[i] = UiBuilder.Panel(dot, Color.black, DotSize / 2);
            dots[i].raycastTarget = false;
        }
        return group;
    }

    /// <summary>Adds a tile's back (any size): a coral body, a lighter inset and a white dot; returns the body.</summary>
    public static Image BackFace(RectTransform tile)
    {
        var size = tile.sizeDelta;
        float corner = MathF.Min(size.X, size.Y) * 0.16f;
        var body = UiBuilder.Panel(tile, Back, corner);
        float inset = MathF.Min(size.X, size.Y) * 0.12f;
        var inner = UiBuilder.Stretch(tile, "Inner", Vector2.Zero, Vector2.One, new Vector2(inset, inset), new Vector2(-inset, -inset));
        UiBuilder.Panel(inner, BackInner, corner * 0.6f).raycastTarget = false;
        float dot = MathF.Min(size.X, size.Y) * 0.3f;
        UiBuilder.Panel(UiBuilder.Rect(tile, "Star", Vector2.Zero, new Vector2(dot, dot)), Color.white, dot / 2).raycastTarget = false;
        return body;
    }

    /// <summary>A rectangle of the standing tile's size, with a group for its alpha and input.</summary>
    public static RectTransform TileRect(Transform? parent, string name)
    {
        var go = new GameObject(name, parent, ui: true);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = Size;
        return rt;
    }

    /// <summary>The dashed-looking empty slot a lifted or drawn tile leaves behind.</summary>
    public static GameObject EmptySlot(RectTransform tile)
    {
        var slot = UiBuilder.Stretch(tile, "NoPiece", Vector2.Zero, Vector2.One, new Vector2(6, 6), new Vector2(-6, -6));
        UiBuilder.Panel(slot, new Color(1, 1, 1, 0.35f), Corner).raycastTarget = false;
        slot.gameObject.SetActive(false);
        return slot.gameObject;
    }
}
