using System.Numerics;
using Mindsprout.Games.Common;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.TapColors;

/// <summary>TapColors' tutorial: four lights; one lights up after another, and the hand taps them again in the same order.</summary>
public static class TC_Tutorial
{
    public static GameObject Build(RectTransform canvas, TC_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.08f, 0.1f, 0.26f, 0.92f), TC_Scene.Ink, "TC_TUTORIAL", 270,
            new Vector2(880, 230), 56, m.CloseTutorial);
        var example = UiBuilder.Rect(card, "Example", new Vector2(0, -60), new Vector2(620, 620));
        UiBuilder.Panel(example, new Color(0.14f, 0.18f, 0.38f), 310).raycastTarget = false;
        TC_GameColors[] set = { TC_GameColors.Yellow, TC_GameColors.Red, TC_GameColors.Blue, TC_GameColors.Green };
        var stops = new List<Vector2>();
        for (int i = 0; i < set.Length; i++)
        {
            float a = MathF.PI * 2 * i / set.Length;
            var at = new Vector2(MathF.Sin(a) * 190, MathF.Cos(a) * 190);
            var l = UiBuilder.Rect(example, "Light" + set[i], at, new Vector2(190, 190));
            UiBuilder.Picture(l, TC_Scene.Light(set[i], false));
            var lit = UiBuilder.Stretch(l, "Lit");
            UiBuilder.Picture(lit, TC_Scene.Light(set[i], true));
            lit.gameObject.AddComponent<CanvasGroup>();
            // The panel shows yellow, then blue; the hand then taps yellow and blue, and each lights as it is pressed.
            int shown = set[i] == TC_GameColors.Yellow ? 0 : set[i] == TC_GameColors.Blue ? 1 : -1;
            var anim = lit.gameObject.AddComponent<Sprout.Animation>();
            var clip = new AnimationClip("Show", loop: true);
            var keys = new List<(float, float)> { (0, 0) };
            if (shown >= 0)
            {
                float show = 0.1f + shown * 0.8f, press = (1 + shown) * TutorialHand.StopSeconds;
                keys.AddRange(new[] { (show, 0f), (show + 0.05f, 1f), (show + 0.6f, 1f), (show + 0.65f, 0f) });
                keys.AddRange(new[] { (press + 0.2f, 0f), (press + 0.25f, 1f), (press + 0.6f, 1f), (press + 0.65f, 0f) });
            }
            keys.Add((3 * TutorialHand.StopSeconds, 0));
            var curve = new AnimationCurve(CurveInterpolation.Linear);
            foreach (var (t, v) in keys) curve.AddKey(t, v);
            clip.AddCurve("", "alpha", curve);
            anim.AddClip(clip);
            anim.clip = clip;
            anim.useUnscaledTime = true;
            if (shown >= 0) stops.Add(example.anchoredPosition + at + new Vector2(0, 10));
        }
        // The hand waits aside while the panel shows two colours, then taps the two lights in the same order.
        var rest = new Vector2(330, -470);
        TutorialHand.Add<TC_TutorialScript>(card, 180, rest, stops[0], stops[1]);
        return card.parent!.gameObject;
    }
}
