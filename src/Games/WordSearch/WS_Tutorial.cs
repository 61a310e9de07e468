using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.WordSearch;

/// <summary>WordSearch's tutorial: a small grid where the hand slides along a hidden word and a line follows the finger.</summary>
public static class WS_Tutorial
{
    private const int Side = 5;
    private const float Cell = 120;
    private const int WordRow = 2;
    // Letters around the example word, chosen so that they spell nothing.
    private static readonly string[] Filler = { "BKQMR", "LWAZF", "", "PJUSN", "DXVOG" };

    public static GameObject Build(RectTransform canvas, WS_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.1f, 0.3f, 0.22f, 0.9f), WS_Scene.Ink, "WS_TUTORIAL", 270,
            new Vector2(860, 200), 56, m.CloseTutorial);
        var word = ExampleWord(m.Context.GetText("WS_EXAMPLE"));

        var example = UiBuilder.Rect(card, "Example", new Vector2(0, -60), new Vector2(Side * Cell + 40, Side * Cell + 40));
        UiBuilder.Panel(example, Color.white, 40).raycastTarget = false;
        var from = CellCentre(WordRow, 0);
        var to = CellCentre(WordRow, Side - 1);
        Line(example, from, to);
        for (int row = 0; row < Side; row++)
            for (int col = 0; col < Side; col++)
            {
                char c = row == WordRow ? word[col] : Filler[row][col];
                var cell = UiBuilder.Rect(example, $"Cell{row}{col}", CellCentre(row, col), new Vector2(Cell, Cell));
                UiBuilder.Label(cell, c.ToString(), 84, WS_Scene.Ink, bestFit: false);
            }
        // The example sits at the card's middle offset, so the hand's stops are the cells' centres moved by it.
        var offset = new Vector2(0, -60);
        TutorialHand.AddDrag<WS_TutorialScript>(card, 200, from + offset, to + offset);
        return card.parent!.gameObject;
    }

    /// <summary>The example word in capitals, exactly five letters (a word that is not falls back to a five-letter one).</summary>
    public static string ExampleWord(string text)
    {
        var w = text.Trim().ToUpperInvariant();
        return w.Length == Side && !w.Contains(' ') ? w : "TIGER";
    }

    private static Vector2 CellCentre(int row, int col) =>
        new((col - (Side - 1) / 2f) * Cell, ((Side - 1) / 2f - row) * Cell);

    /// <summary>The line under the word: it grows behind the sliding finger and goes once the finger lifts.</summary>
    private static void Line(RectTransform example, Vector2 from, Vector2 to)
    {
        var colour = WS_Scene.LineColours[0];
        var root = UiBuilder.Rect(example, "Line", Vector2.Zero, Vector2.Zero);
        var band = UiBuilder.Rect(root, "Band", from, new Vector2(Cell * 0.85f, Cell * 0.85f));
        UiBuilder.Panel(band, colour, Cell * 0.85f / 2).raycastTarget = false;

        float t0 = TutorialHand.DragPress, t1 = TutorialHand.DragMoveFrom, t2 = TutorialHand.DragMoveTo;
        float gone = TutorialHand.DragLift + 0.4f, loop = TutorialHand.DragLoop;
        float length = to.X - from.X, thick = Cell * 0.85f;
        var clip = new AnimationClip("TutorialLine", loop: true);
        // A rounded band that starts as a dot under the first letter and stretches to the last.
        clip.AddCurve("Band", "sizeDelta.x", new AnimationCurve(CurveInterpolation.Linear,
            new Keyframe(0, thick), new Keyframe(t1, thick), new Keyframe(t2, thick + length), new Keyframe(loop, thick + length)));
        clip.AddCurve("Band", "anchoredPosition.x", new AnimationCurve(CurveInterpolation.Linear,
            new Keyframe(0, from.X), new Keyframe(t1, from.X), new Keyframe(t2, from.X + length / 2), new Keyframe(loop, from.X + length / 2)));
        clip.AddActive("Band", (0, false), (t0, true), (gone, false));
        clip.length = loop;
        var anim = root.gameObject.AddComponent<Sprout.Animation>();
        anim.AddClip(clip);
        anim.clip = clip;
        // Help holds game time; the demonstration goes on.
        anim.useUnscaledTime = true;
    }
}
