using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.StarLine;

/// <summary>
/// StarLine's tutorial: three stars under the night sky, one line already drawn; the hand slides along the next line
/// and it lights up behind the finger. Below, the three signs the text speaks of: a red line with the traces it
/// still needs, a one-way line with its arrow, and the undo button.
/// </summary>
public static class SL_Tutorial
{
    private static readonly Vector2 A = new(-230, -100), B = new(-40, 140), C = new(240, -45);
    private const float ExampleY = 20, SignsY = -330;
    private static readonly Color Gold = new(1f, 0.8f, 0.2f), Grey = new(0.886f, 0.886f, 0.886f);

    public static GameObject Build(RectTransform canvas, PathReader m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.06f, 0.08f, 0.22f, 0.9f), SL_Scene.Ink, "SL_TUTORIAL", 290, new Vector2(880, 280), 54,
            m.CloseTutorial);
        var example = UiBuilder.Rect(card, "Example", new Vector2(0, ExampleY), new Vector2(760, 440));
        UiBuilder.Panel(example, SL_Themes.Sky, 40).raycastTarget = false;
        Line(example, "Done", A, B, Gold);
        Line(example, "Left", C, A, Grey);
        Line(example, "Under", B, C, Grey);
        var drawn = Line(example, "Drawing", B, C, Gold);
        drawn.type = ImageType.Filled;
        drawn.fillMethod = FillMethod.Horizontal;
        drawn.fillAmount = 0;
        GrowWithTheFinger(drawn.gameObject);
        foreach (var (name, at) in new[] { ("StarA", A), ("StarB", B), ("StarC", C) })
        {
            var star = UiBuilder.Rect(example, name, at, new Vector2(110, 110));
            UiBuilder.Picture(star, SL_Pictures.Star(), new Color(1f, 0.86f, 0.3f)).raycastTarget = false;
        }
        // The hand's points are in the card's units.
        var offset = new Vector2(0, ExampleY);
        TutorialHand.AddDrag<TutorialHandScript>(card, 190, B + offset, C + offset);
        BuildSigns(card);
        return card.parent!.gameObject;
    }

    /// <summary>The signs of the board under the example: a red line to trace twice, a one-way line, the undo button.</summary>
    private static void BuildSigns(RectTransform card)
    {
        var row = UiBuilder.Rect(card, "Signs", new Vector2(0, SignsY), new Vector2(760, 150));
        for (int i = 0; i < 3; i++)
            UiBuilder.Panel(UiBuilder.Rect(row, "Sign" + i, new Vector2(-260 + 260 * i, 0), new Vector2(230, 140)), SL_Themes.Sky, 30).raycastTarget = false;
        Line(row, "Twice", new Vector2(-350, 0), new Vector2(-170, 0), WaysUI.Repeated);
        var disc = UiBuilder.Rect(row, "TracesLeft", new Vector2(-260, 0), new Vector2(60, 60));
        UiBuilder.Panel(disc, Color.white, 30).raycastTarget = false;
        UiBuilder.Label(disc, "2", 46, new Color(0.75f, 0.1f, 0.15f));
        Line(row, "OneWay", new Vector2(-90, 0), new Vector2(90, 0), Grey);
        UiBuilder.Picture(UiBuilder.Rect(row, "Arrow", new Vector2(-45, 0), new Vector2(56, 56)), SL_Pictures.Arrow()).raycastTarget = false;
        var undo = UiBuilder.Rect(row, "Undo", new Vector2(260, 0), new Vector2(150, 115));
        UiBuilder.Panel(undo, new Color(1f, 0.72f, 0.3f), 34).raycastTarget = false;
        UiBuilder.Picture(UiBuilder.Rect(undo, "Icon", Vector2.Zero, new Vector2(86, 86)), GameKit.Picture("Ui/undo")).raycastTarget = false;
    }

    /// <summary>A straight line between two points of the panel.</summary>
    private static Image Line(RectTransform panel, string name, Vector2 from, Vector2 to, Color colour)
    {
        var d = to - from;
        var rt = UiBuilder.Rect(panel, name, from, new Vector2(d.Length(), 16));
        rt.pivot = new Vector2(0, 0.5f);
        rt.anchoredPosition = from;
        rt.localAngle = MathF.Atan2(d.Y, d.X) * 57.29578f;
        var img = UiBuilder.Panel(rt, colour, 8);
        img.raycastTarget = false;
        return img;
    }

    /// <summary>The line fills from its start while the hand's finger slides along it, and clears when the loop starts again.</summary>
    private static void GrowWithTheFinger(GameObject line)
    {
        var anim = line.AddComponent<Sprout.Animation>();
        var clip = new AnimationClip("Grow", loop: true);
        clip.AddCurve("", "fillAmount", new AnimationCurve(CurveInterpolation.Linear,
            new Keyframe(0, 0), new Keyframe(TutorialHand.DragMoveFrom, 0), new Keyframe(TutorialHand.DragMoveTo, 1),
            new Keyframe(TutorialHand.DragLoop - 0.05f, 1), new Keyframe(TutorialHand.DragLoop, 0)));
        clip.length = TutorialHand.DragLoop;
        anim.AddClip(clip);
        anim.clip = clip;
        // Help holds no game time here, but the demonstration must move whatever holds it.
        anim.useUnscaledTime = true;
    }
}
