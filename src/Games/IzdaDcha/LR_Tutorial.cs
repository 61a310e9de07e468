using System.Numerics;
using Mindsprout.Games.Common;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.IzdaDcha;

/// <summary>
/// IzdaDcha's tutorial: two sides with their children and a gift between them. The hand gives a plain gift to the
/// child of its colour, then a gift with an arrow to the side it points at; below, what the other signs ask.
/// </summary>
public static class LR_Tutorial
{
    /// <summary>One loop of the hand: a rest and a press at each of its two stops.</summary>
    private const float Loop = 3.6f;

    private static readonly Color Left = LR_Catalog.ColourPairs[0], Right = LR_Catalog.ColourPairs[1];

    public static GameObject Build(RectTransform canvas, LR_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.16f, 0.14f, 0.38f, 0.9f), LR_Pictures.Ink, "LR_TUTORIAL", 280,
            new Vector2(900, 250), 58, m.CloseTutorial);

        var example = UiBuilder.Rect(card, "Example", new Vector2(0, 0), new Vector2(860, 500));
        MiniSide(example, "LeftSide", -290, Left, "Faces/girl");
        MiniSide(example, "RightSide", 290, Right, "Faces/boy");
        // First half: a plain gift of the left colour goes left; second half: an arrow on the same colour goes right.
        DemoGift(example, "PlainGift", null, -290, 0f);
        DemoGift(example, "ArrowGift", LR_Pictures.Symbol(LR_Picture.ArrowRight), 290, Loop / 2);

        var legend = UiBuilder.Rect(card, "Legend", new Vector2(0, -375), new Vector2(900, 170));
        Sign(legend, "Tap", -337, LR_Picture.Tap, "LR_TAP");
        Sign(legend, "DoNotTouch", -112, LR_Picture.DoNotTouch, "LR_DONT");
        Sign(legend, "Twice", 112, LR_Picture.TwiceLeft, "LR_TWICE");
        Sign(legend, "Both", 337, LR_Picture.BothWays, "LR_BOTH");

        TutorialHand.Add<LR_TutorialScript>(example, 170, new Vector2(-270, -60), new Vector2(310, -60));
        return card.parent!.gameObject;
    }

    private static void MiniSide(RectTransform parent, string name, float x, Color colour, string child)
    {
        var side = UiBuilder.Rect(parent, name, new Vector2(x, 0), new Vector2(230, 500));
        UiBuilder.Panel(side, colour, 60).raycastTarget = false;
        var stand = UiBuilder.Rect(side, "Stand", new Vector2(0, -150), new Vector2(170, 170));
        UiBuilder.Panel(stand, new Color(1, 1, 1, 0.9f), 85).raycastTarget = false;
        UiBuilder.Picture(UiBuilder.Rect(stand, "Child", Vector2.Zero, new Vector2(140, 140)), GameKit.Picture(child));
    }

    /// <summary>A gift of the left colour that pops in for its half of the loop and flies to the side at <paramref name="toX"/>.</summary>
    private static void DemoGift(RectTransform parent, string name, Sprite? sign, float toX, float offset)
    {
        var gift = UiBuilder.Rect(parent, name, new Vector2(0, 110), new Vector2(200, 200));
        UiBuilder.Panel(gift, Left, 40).raycastTarget = false;
        UiBuilder.Panel(UiBuilder.Rect(gift, "RibbonV", Vector2.Zero, new Vector2(36, 200)), new Color(1, 1, 1, 0.85f)).raycastTarget = false;
        UiBuilder.Panel(UiBuilder.Rect(gift, "RibbonH", Vector2.Zero, new Vector2(200, 36)), new Color(1, 1, 1, 0.85f)).raycastTarget = false;
        if (sign != null)
        {
            var badge = UiBuilder.Rect(gift, "Badge", Vector2.Zero, new Vector2(130, 130));
            UiBuilder.Panel(badge, Color.white, 65).raycastTarget = false;
            UiBuilder.Picture(UiBuilder.Rect(badge, "Sign", Vector2.Zero, new Vector2(100, 100)), sign);
        }
        // Hidden between its turns (a picture shrunk to nothing still leaves a speck).
        gift.gameObject.AddComponent<CanvasGroup>();
        var clip = new AnimationClip("Give" + name, loop: true);
        float half = Loop / 2;
        // Times within this gift's half: in at once, off to its child with the hand's press, gone until its next turn.
        (float t, float x, float y, float s)[] keys = { (0, 0, 110, 0), (0.15f, 0, 110, 1), (0.45f, 0, 110, 1), (0.95f, toX, -150, 0.3f), (1.0f, toX, -150, 0), (half, 0, 110, 0) };
        var xs = new AnimationCurve();
        var ys = new AnimationCurve();
        var ss = new AnimationCurve();
        if (offset > 0) { xs.AddKey(0, 0); ys.AddKey(0, 110); ss.AddKey(0, 0); }
        foreach (var k in keys)
        {
            xs.AddKey(offset + k.t, k.x);
            ys.AddKey(offset + k.t, k.y);
            ss.AddKey(offset + k.t, k.s);
        }
        if (offset + half < Loop) { xs.AddKey(Loop, 0); ys.AddKey(Loop, 110); ss.AddKey(Loop, 0); }
        clip.AddCurve("", "anchoredPosition.x", xs);
        clip.AddCurve("", "anchoredPosition.y", ys);
        clip.AddCurve("", "localScale.x", ss);
        clip.AddCurve("", "localScale.y", ss);
        clip.AddCurve("", "alpha", ss);
        clip.length = Loop;
        var anim = gift.gameObject.AddComponent<Sprout.Animation>();
        anim.AddClip(clip);
        anim.clip = clip;
        // Help holds game time; the demonstration goes on.
        anim.useUnscaledTime = true;
    }

    /// <summary>A sign of the legend with what it asks below it.</summary>
    private static void Sign(RectTransform legend, string name, float x, LR_Picture picture, string textCode)
    {
        var rt = UiBuilder.Rect(legend, name, new Vector2(x, 0), new Vector2(215, 170));
        var badge = UiBuilder.Rect(rt, "Badge", new Vector2(0, 30), new Vector2(105, 105));
        UiBuilder.Panel(badge, new Color(0.93f, 0.9f, 1f), 52).raycastTarget = false;
        UiBuilder.Picture(UiBuilder.Rect(badge, "Sign", Vector2.Zero, new Vector2(80, 80)), LR_Pictures.Symbol(picture));
        // Room for two lines, so a longer language wraps instead of shrinking.
        UiBuilder.Label(UiBuilder.Rect(rt, "Text", new Vector2(0, -72), new Vector2(200, 110)), "", 42, LR_Pictures.Ink, title: false, bestFit: false)
            .Translate(textCode);
    }
}
