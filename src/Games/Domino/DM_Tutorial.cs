using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.Domino.Tiles;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino;

/// <summary>
/// The how-to-play panel: a short line of tiles on the table, and the hand dragging the child's [5|3] to the end
/// showing a 5, whose indicator lights while the tile travels.
/// </summary>
internal static class DM_Tutorial
{
    private static readonly Vector2 BoardAt = new(0, 20);
    /// <summary>Where the dragged tile starts (its slot in the hand) and where it lies down, in the card.</summary>
    private static readonly Vector2 Slot = new(0, -360), Laid = new(200, 20);

    public static GameObject Build(RectTransform canvas, DM_Manager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.15f, 0.18f, 0.4f, 0.88f), DM_Scene.Ink, "DM_TUTORIAL", 290, new Vector2(900, 240), 60,
            m.CloseTutorial);
        var board = UiBuilder.Rect(card, "Board", BoardAt, new Vector2(860, 380));
        UiBuilder.Panel(board, DM_Scene.Wood, 44).raycastTarget = false;
        var felt = UiBuilder.Stretch(board, "Felt", Vector2.Zero, Vector2.One, new Vector2(18, 18), new Vector2(-18, -18));
        UiBuilder.Panel(felt, DM_Scene.Felt, 32).raycastTarget = false;
        TutoPiece.Make(card, "Tile1", 6, 2, BoardAt + new Vector2(-200, 0), 90);
        TutoPiece.Make(card, "Tile2", 2, 5, BoardAt + new Vector2(0, 0), 90);
        var mark = UiBuilder.Rect(card, "RightMark", BoardAt + new Vector2(115, 0), new Vector2(30, 90));
        UiBuilder.Panel(mark, new Color(0, 1, 0, 1), 15).raycastTarget = false;
        Blink(mark);

        var hand = UiBuilder.Rect(card, "Hand", Slot, new Vector2(760, 260));
        UiBuilder.Panel(hand, new Color(1, 1, 1, 0.6f), 40).raycastTarget = false;
        TutoPiece.Make(card, "HandTile1", 1, 1, Slot + new Vector2(-240, 0), 0, 1.1f);
        TutoPiece.Make(card, "HandTile2", 4, 6, Slot + new Vector2(-120, 0), 0, 1.1f);
        var dragged = TutoPiece.Make(card, "DraggedTile", 5, 3, Slot, 0, 1.1f);
        Carry((RectTransform)dragged.transform);
        TutoPiece.Make(card, "HandTile3", 0, 4, Slot + new Vector2(240, 0), 0, 1.1f);
        // The fingertip rests on the tile's lower half as it carries it.
        TutorialHand.AddDrag<DM_TutorialScript>(card, 190, Slot + new Vector2(10, -40), Laid + new Vector2(10, -40));
        return card.parent!.gameObject;
    }

    /// <summary>The dragged tile follows the hand: lifted at the press, carried and turned to lie, then back to its slot.</summary>
    private static void Carry(RectTransform tile)
    {
        tile.gameObject.AddComponent<CanvasGroup>();
        const float loop = TutorialHand.DragLoop;
        var clip = new AnimationClip("TutoDrag", loop: true);
        // Linear like the hand's slide, so the tile stays under the finger.
        clip.AddCurve("", "anchoredPosition.x", Linear((0, Slot.X), (TutorialHand.DragMoveFrom, Slot.X), (TutorialHand.DragMoveTo, Laid.X), (loop, Laid.X)));
        clip.AddCurve("", "anchoredPosition.y", Linear((0, Slot.Y), (TutorialHand.DragMoveFrom, Slot.Y), (TutorialHand.DragMoveTo, Laid.Y), (loop, Laid.Y)));
        clip.AddCurve("", "localAngle", Keys((0, 0), (TutorialHand.DragMoveFrom, 0), (TutorialHand.DragMoveTo, 90), (loop, 90)));
        var s = Keys((0, 1.1f), (TutorialHand.DragPress, 1.1f), (TutorialHand.DragMoveFrom, 1.3f), (TutorialHand.DragMoveTo, 1), (loop, 1));
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        clip.AddCurve("", "alpha", Keys((0, 0), (0.2f, 1), (loop - 0.45f, 1), (loop - 0.15f, 0), (loop, 0)));
        clip.length = loop;
        Play(tile, clip);
    }

    /// <summary>The indicator glows while the tile travels towards it and goes out once it has landed.</summary>
    private static void Blink(RectTransform mark)
    {
        const float loop = TutorialHand.DragLoop;
        var clip = new AnimationClip("TutoMark", loop: true);
        clip.AddCurve("", "color.a", Keys((0, 0), (TutorialHand.DragPress, 0), (TutorialHand.DragMoveFrom, 1), ((TutorialHand.DragMoveFrom + TutorialHand.DragMoveTo) / 2, 0.4f),
            (TutorialHand.DragMoveTo, 1), (TutorialHand.DragLift, 0), (loop, 0)));
        clip.length = loop;
        Play(mark, clip);
    }

    private static void Play(RectTransform rt, AnimationClip clip)
    {
        var anim = rt.gameObject.AddComponent<Sprout.Animation>();
        anim.AddClip(clip);
        anim.clip = clip;
        // The panel may show over a round in play; its demonstration runs on its own clock.
        anim.useUnscaledTime = true;
    }

    private static AnimationCurve Linear(params (float t, float v)[] points)
    {
        var c = new AnimationCurve(CurveInterpolation.Linear);
        foreach (var (t, v) in points) c.AddKey(t, v);
        return c;
    }

    private static AnimationCurve Keys(params (float t, float v)[] points)
    {
        var c = new AnimationCurve();
        foreach (var (t, v) in points) c.AddKey(t, v);
        return c;
    }
}
