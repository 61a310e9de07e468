using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.CutTheRope;

/// <summary>
/// CutTheRope's tutorial: a ball hanging from a rope above a pin. The hand swipes across the rope; the rope parts,
/// the ball drops onto the pin and the pin lights up, over and over in time with the hand.
/// </summary>
public static class CR_Tutorial
{
    private const float RopeTop = 230, LinkStep = 44, HangingY = -60, PinY = -215;
    private const int Links = 7;

    public static GameObject Build(RectTransform canvas, CR_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.12f, 0.2f, 0.35f, 0.9f), CR_Scene.Ink, "CR_TUTORIAL", 325, new Vector2(880, 290), 54,
            m.CloseTutorial);
        var example = UiBuilder.Rect(card, "Example", new Vector2(0, -80), new Vector2(760, 560));
        UiBuilder.Panel(example, new Color(0.8f, 0.92f, 1f), 40);

        // The rope in two halves: the lower one parts when the finger crosses it.
        var upper = UiBuilder.Stretch(example, "RopeHigh");
        var lower = UiBuilder.Stretch(example, "RopeLow");
        lower.gameObject.AddComponent<CanvasGroup>();
        for (int i = 0; i < Links; i++)
        {
            var parent = i < Links / 2 ? upper : lower;
            var link = UiBuilder.Rect(parent, "Link" + i, new Vector2(0, RopeTop - 20 - LinkStep * i), new Vector2(26, 64));
            UiBuilder.Picture(link, CR_Pictures.Link()).preserveAspect = false;
        }
        UiBuilder.Picture(UiBuilder.Rect(example, "Hook", new Vector2(0, RopeTop), new Vector2(64, 64)), CR_Pictures.Hook());
        var pinOff = UiBuilder.Rect(example, "PinOff", new Vector2(0, PinY), new Vector2(120, 120));
        UiBuilder.Picture(pinOff, CR_Pictures.Pin(false));
        var pinOn = UiBuilder.Rect(example, "PinOn", new Vector2(0, PinY), new Vector2(120, 120));
        UiBuilder.Picture(pinOn, CR_Pictures.Pin(true));
        var ball = UiBuilder.Rect(example, "Ball", new Vector2(0, HangingY), new Vector2(120, 120));
        UiBuilder.Picture(ball, CR_Pictures.Ball());
        var stars = UiBuilder.Rect(example, "Stars", new Vector2(110, PinY + 90), new Vector2(110, 110));
        UiBuilder.Picture(stars, GameKit.Picture("Ui/sparkles"));

        // The finger crosses the rope halfway through its slide.
        float cut = (TutorialHand.DragMoveFrom + TutorialHand.DragMoveTo) / 2;
        TutorialHand.AddDrag<TutorialHandScript>(example, 170, new Vector2(-230, 90), new Vector2(230, 50));
        var clip = new AnimationClip("CutAndDrop", loop: true) { length = TutorialHand.DragLoop };
        clip.AddCurve("RopeLow", "alpha", new AnimationCurve(CurveInterpolation.Linear,
            new Keyframe(0, 1), new Keyframe(cut, 1), new Keyframe(cut + 0.25f, 0), new Keyframe(TutorialHand.DragLoop, 0)));
        float landed = cut + 0.45f;
        clip.AddCurve("Ball", "anchoredPosition.y", new AnimationCurve(CurveInterpolation.Linear,
            new Keyframe(0, HangingY), new Keyframe(cut, HangingY), new Keyframe(cut + 0.25f, HangingY - 40), new Keyframe(landed, PinY + 95),
            new Keyframe(TutorialHand.DragLoop, PinY + 95)));
        clip.AddActive("PinOff", (0, true), (landed, false));
        clip.AddActive("PinOn", (0, false), (landed, true));
        clip.AddActive("Stars", (0, false), (landed, true));
        var anim = example.gameObject.AddComponent<Sprout.Animation>();
        anim.AddClip(clip);
        anim.clip = clip;
        // Help lets the level go on under it; the example keeps its own time either way.
        anim.useUnscaledTime = true;
        return card.parent!.gameObject;
    }
}
