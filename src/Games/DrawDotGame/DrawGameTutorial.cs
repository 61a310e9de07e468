/*
 * Builds the tutorial card and a looping picture of one stroke played inside it. Build lays out
 * the still pieces (ledges, line, balls, stars) under one example panel, adds the dragging hand to
 * the card, then has Animate drive those pieces by name. The hand and the clip run separately and
 * stay in step only because both take their times from TutorialHand's drag constants.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.DrawDotGame;

/// <summary>
/// DrawGame's tutorial: two ledges with a gap between them and a ball on each; the hand draws a line across the gap,
/// the line stays, the balls roll onto it and meet in a burst of stars.
/// </summary>
public static class DrawGameTutorial
{
    private static readonly Color Sky = new(0.86f, 0.93f, 1f), Grass = new(0.45f, 0.78f, 0.35f), Earth = new(0.66f, 0.46f, 0.3f);

    public static GameObject Build(RectTransform canvas, GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.2f, 0.15f, 0.35f, 0.9f), DrawGameScene.Ink, "DG_TUTORIAL", 340,
            new Vector2(880, 420), 60, m.CloseTutorial);
        var example = UiBuilder.Rect(card, "Example", new Vector2(0, -170), new Vector2(820, 540));
        UiBuilder.Panel(example, Sky, 40);
        Ledge(example, "LeftLedge", -250);
        Ledge(example, "RightLedge", 250);

        // Spans x -200 to 200, so it covers the gap between the ledges (-100 to 100) and overlaps
        // each by 100. The hand's drag below runs between the same two x values, which keeps the
        // line's growing end under the finger.
        var line = UiBuilder.Rect(example, "Line", new Vector2(0, -52), new Vector2(400, 22));
        var stroke = UiBuilder.Panel(line, DrawGameScene.Ink, 11);
        stroke.type = ImageType.Filled;
        stroke.fillMethod = FillMethod.Horizontal;
        stroke.fillAmount = 0;
        stroke.raycastTarget = false;

        var ball = DrawGamePictures.Ball();
        var pink = UiBuilder.Rect(example, "Pink", new Vector2(-300, 10), new Vector2(100, 100));
        UiBuilder.Picture(pink, ball, DrawGameTemplates.Pink);
        var blue = UiBuilder.Rect(example, "Blue", new Vector2(300, 10), new Vector2(100, 100));
        UiBuilder.Picture(blue, ball, DrawGameTemplates.Blue);
        var stars = UiBuilder.Rect(example, "Stars", new Vector2(0, 90), new Vector2(150, 150));
        UiBuilder.Picture(stars, GameKit.Picture("Ui/sparkles"));

        TutorialHand.AddDrag<TutorialHandScript>(card, 200, new Vector2(-200, -200), new Vector2(200, -200));
        Animate(example.gameObject);
        return card.parent!.gameObject;
    }

    private static void Ledge(RectTransform parent, string name, float x)
    {
        // Centred at y -170 and 220 high, the earth has its top at -60, just under the middle of
        // the line at -52.
        var earth = UiBuilder.Rect(parent, name, new Vector2(x, -170), new Vector2(300, 220));
        UiBuilder.Panel(earth, Earth, 24);
        UiBuilder.Panel(UiBuilder.Rect(earth, "Grass", UiBuilder.Top, new Vector2(0, -25), new Vector2(300, 50)), Grass, 24);
    }

    /// <summary>In step with the hand's drag: the line grows under the finger, then the balls roll together and meet.</summary>
    private static void Animate(GameObject example)
    {
        const float lift = TutorialHand.DragLift, loop = TutorialHand.DragLoop;
        var clip = new AnimationClip("Example", loop: true);
        // Curves find their targets by the child names given in Build, so a piece renamed there
        // must be renamed here too.
        clip.AddCurve("Line", "fillAmount", new AnimationCurve(CurveInterpolation.Linear,
            new Keyframe(0, 0), new Keyframe(TutorialHand.DragMoveFrom, 0), new Keyframe(TutorialHand.DragMoveTo, 1), new Keyframe(loop, 1)));
        var roll = new AnimationCurve(CurveInterpolation.Smooth, new Keyframe(0, 0), new Keyframe(lift, 0), new Keyframe(lift + 0.6f, 1),
            new Keyframe(loop, 1));
        // The balls are 100 wide and stop at -55 and 55, leaving 10 between the pictures.
        clip.AddCurve("Pink", "anchoredPosition.x", Scale(roll, -300, -55));
        clip.AddCurve("Blue", "anchoredPosition.x", Scale(roll, 300, 55));
        // The stars start 0.05 before the balls stop, overshoot to 1.2, settle at 1 and shrink
        // away as the loop ends, so each round starts without them. The key times stay in order
        // only while loop exceeds lift by more than 1.
        var pop = new AnimationCurve(new Keyframe(0, 0), new Keyframe(lift + 0.55f, 0), new Keyframe(lift + 0.75f, 1.2f),
            new Keyframe(lift + 0.95f, 1f), new Keyframe(loop - 0.05f, 1f), new Keyframe(loop, 0));
        clip.AddCurve("Stars", "localScale.x", pop);
        clip.AddCurve("Stars", "localScale.y", pop);
        clip.length = loop;
        var anim = example.AddComponent<Sprout.Animation>();
        anim.AddClip(clip);
        anim.clip = clip;
        // Help shows over a running level; the example plays on real time like the hand.
        anim.useUnscaledTime = true;
    }

    /// <summary>
    /// Maps a 0 to 1 curve onto from..to, key by key at the same times: with -300 and -55, a value
    /// of 0 gives -300 and 1 gives -55.
    /// </summary>
    private static AnimationCurve Scale(AnimationCurve unit, float from, float to)
    {
        var c = new AnimationCurve(CurveInterpolation.Smooth);
        for (int i = 0; i < unit.length; i++)
        {
            var k = unit[i];
            c.AddKey(k.time, from + (to - from) * k.value);
        }
        return c;
    }
}
