/*
 * Assembles the mole game's objects in code and wires them to the manager that runs it. Build
 * makes the manager first, because the bar's buttons call its methods and the later builders fill
 * its fields. It then adds the scenery, counter, progress bar, holes, end effect and tutorial,
 * with later siblings drawn in front. During play the manager picks a hole from its list, that
 * hole's controller sets triggers on its item's animator, and taps go back to the manager to
 * change the score.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell.Components;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.WhackAMole;

/// <summary>Builds the "WhackAMole" scene: a meadow of nine holes, the hit counter and its bar, and the tutorial.</summary>
public static class WH_Scene
{
    public static readonly Color Ink = new(0.25f, 0.2f, 0.15f);
    private static readonly Color Meadow = new(0.56f, 0.83f, 0.42f), MeadowDark = new(0.47f, 0.76f, 0.36f);

    /// <summary>The holes' places: the middle row first, so the first levels' three holes stand side by side,
    /// then the others in an order that keeps the field balanced as it fills.</summary>
    public static readonly Vector2[] HolePlaces =
    {
        new(-330, -120), new(0, -120), new(330, -120),
        new(-330, 260), new(330, -500), new(330, 260), new(-330, -500), new(0, 260), new(0, -500),
    };

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(new Color(0.62f, 0.85f, 1f));
        var m = new GameObject("WH_GameManager").AddComponent<WH_GameManager>();
        m.musicLoop = GameKit.Clip("Music/game_loop_4");
        m.bonkTopo = GameKit.Clip("Sfx/hammer");
        m.bonkMadera = GameKit.Clip("Sfx/wood_knock");

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        var game = UiBuilder.Stretch(canvas, "Game");
        var content = UiBuilder.Stretch(game, "Content");
        BuildMeadow(content);
        var bar = GameBar.Build(content, m.PressHomeButton, m.OpenTutorial);
        BuildCounter(bar, m);
        BuildProgress(content, m);

        // Painted once here and shared by all nine holes and the tutorial.
        var mole = WH_Pictures.Mole();
        var stump = WH_Pictures.Stump();
        var hole = WH_Pictures.Hole();
        var mound = WH_Pictures.Mound();
        var field = UiBuilder.Rect(content, "Field", new Vector2(0, -40), new Vector2(1080, 1400));
        // A stump shakes the field; the meadow stays, so nothing past the screen's edge shows.
        var shake = field.gameObject.AddComponent<Animator>();
        LevelAnimations.AddShake(shake, "anchoredPosition.x", 36);
        m.cameraShake = shake;
        // List order matters: a level switches on the first holes only. Level 0 uses 0 + 3 = 3,
        // the middle row, and level 6 is the first to use all nine.
        for (int i = 0; i < HolePlaces.Length; i++) m.holes.Add(BuildHole(field, i, mole, stump, hole, mound));

        m.VictoryEffect = GameBar.VictoryStars(content, 560);
        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform;
        m.Tutorial = WH_Tutorial.Build(tutorialCanvas, m, mole, stump, hole, mound);
        GameKit.AddHandOff();
    }

    private static void BuildMeadow(RectTransform content)
    {
        var grass = UiBuilder.Stretch(content, "Meadow", Vector2.Zero, new Vector2(1, 0.78f), Vector2.Zero, Vector2.Zero);
        UiBuilder.Panel(grass, Meadow);
        // Same green as the grass, so the two merge into one shape; the rounding of 130 is half
        // the height of 260, which makes the ends half circles.
        var hill = UiBuilder.Rect(content, "Hill", UiBuilder.Bottom, new Vector2(0, 1420), new Vector2(1080, 260));
        UiBuilder.Panel(hill, Meadow, 130);
        for (int i = 0; i < 5; i++)
        {
            // Centres run from -560 to 560 in steps of 280, leaving 160 units of plain grass
            // between stripes. As children of the grass they stay behind the hill, though they are
            // added after it.
            var stripe = UiBuilder.Rect(grass, "Stripe" + i, new Vector2(0, -560 + 280 * i), new Vector2(1080, 120));
            UiBuilder.Panel(stripe, MeadowDark);
        }
        string[] flowers = { "Nature/blossom", "Nature/sunflower", "Nature/clover", "Nature/blossom" };
        // Paired with flowers by index, so both arrays must keep the same length.
        Vector2[] places = { new(-470, -840), new(460, -860), new(-480, 430), new(470, 420) };
        for (int i = 0; i < flowers.Length; i++)
            UiBuilder.Picture(UiBuilder.Rect(content, "Flower" + i, places[i], new Vector2(110, 110)), GameKit.Picture(flowers[i]));
        UiBuilder.Picture(UiBuilder.Rect(content, "Cloud", UiBuilder.Top, new Vector2(-330, -360), new Vector2(220, 150)), GameKit.Picture("Objects/cloud"));
        UiBuilder.Picture(UiBuilder.Rect(content, "Sun", UiBuilder.Top, new Vector2(380, -360), new Vector2(170, 170)), GameKit.Picture("Objects/sun"));
    }

    /// <summary>The middle of the top bar: the mole, the hits and the target.</summary>
    private static void BuildCounter(RectTransform bar, WH_GameManager m)
    {
        UiBuilder.Picture(UiBuilder.Rect(bar, "Mole", new Vector2(-200, 0), new Vector2(130, 130)), WH_Pictures.Mole());
        m.logrado = UiBuilder.Label(UiBuilder.Rect(bar, "Hits", new Vector2(-40, 0), new Vector2(170, 140)), "0", 96, Ink);
        UiBuilder.Label(UiBuilder.Rect(bar, "Slash", new Vector2(60, 0), new Vector2(60, 140)), "/", 80, Ink);
        // Empty until LoadLevel writes the level's target; the hits label beside it is rewritten
        // during play.
        m.total = UiBuilder.Label(UiBuilder.Rect(bar, "Target", new Vector2(170, 0), new Vector2(170, 140)), "", 96, Ink);
    }

    private static void BuildProgress(RectTransform content, WH_GameManager m)
    {
        var track = UiBuilder.Rect(content, "Progress", UiBuilder.Top, new Vector2(0, -260), new Vector2(760, 44));
        UiBuilder.Panel(track, new Color(1, 1, 1, 0.7f), 22);
        var fill = UiBuilder.Stretch(track, "Fill", Vector2.Zero, Vector2.One, new Vector2(6, 6), new Vector2(-6, -6));
        var img = UiBuilder.Panel(fill, new Color(1f, 0.75f, 0.2f));
        // The manager only sets fillAmount, so the image must be of the filled type to show it: 3
        // hits of 12 give 0.25, and a stump takes it back to 0.
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Horizontal;
        img.fillAmount = 0;
        m.bar = img;
    }

    /// <summary>
    /// One hole: its dark opening, a window (clipped at the opening's middle) the item rises through, the earth in
    /// front, and the two hit effects. The whole hole takes the tap.
    /// </summary>
    private static WH_HoleController BuildHole(RectTransform field, int index, Sprite mole, Sprite stump, Sprite hole, Sprite mound)
    {
        var root = UiBuilder.Rect(field, "Hole" + index, HolePlaces[index], new Vector2(310, 340));
        // Fully transparent, but it gives the root a surface that catches taps over the whole 310
        // by 340 area.
        UiBuilder.Panel(root, new Color(0, 0, 0, 0));
        UiBuilder.Picture(UiBuilder.Rect(root, "Opening", new Vector2(0, -95), new Vector2(280, 140)), hole);
        // The opening's middle is 75 units above the hole's bottom edge: the item comes out there.
        var window = UiBuilder.Rect(root, "Window", UiBuilder.Bottom, Vector2.Zero, new Vector2(300, 265));
        // With the pivot on the bottom edge, y 75 places that edge at the opening's middle, and
        // the height of 265 ends exactly at the hole's top, 340.
        window.pivot = new Vector2(0.5f, 0);
        window.anchoredPosition = new Vector2(0, 75);
        window.gameObject.AddComponent<RectMask2D>();
        var item = UiBuilder.Rect(window, "Item", UiBuilder.Bottom, Vector2.Zero, new Vector2(230, 230));
        // The clips move the item's bottom edge, so the pivot must be there; it also keeps the
        // feet in place when the height is squashed. At Down (-270) the 230-high item tops out at
        // -40, fully clipped. At the overshoot it reaches 6 + 230 * 1.06 = 249.8, still inside the
        // window.
        item.pivot = new Vector2(0.5f, 0);
        item.anchoredPosition = new Vector2(0, WH_Animations.Down);
        var topo = UiBuilder.Stretch(item, "Mole");
        UiBuilder.Picture(topo, mole);
        var tocon = UiBuilder.Stretch(item, "Stump");
        UiBuilder.Picture(tocon, stump);
        // Both pictures fill the same item, so one animator moves either; the controller switches
        // on the one it needs.
        tocon.gameObject.SetActive(false);
        // Added after the window so that it covers the item's foot: its top is 125 units above the
        // hole's bottom edge, 50 above the clipping line.
        UiBuilder.Picture(UiBuilder.Rect(root, "Mound", new Vector2(0, -120), new Vector2(330, 150)), mound);

        var h = root.gameObject.AddComponent<WH_HoleController>();
        h.appearTopoAnim = WH_Animations.Appear("AppearTopo");
        h.appearToconAnim = WH_Animations.Appear("AppearTocon");
        h.hideTopoAnim = WH_Animations.Hide("HideTopo");
        h.hideToconAnim = WH_Animations.Hide("HideTocon");
        h.hitTopoAnim = WH_Animations.HitMole();
        h.hitToconAnim = WH_Animations.HitStump();
        // The clips have an empty path and so act on the animator's own object. On the root they
        // would move the whole hole.
        var anim = item.gameObject.AddComponent<Animator>();
        WH_Animations.AddHole(anim, h.appearTopoAnim, h.appearToconAnim, h.hideTopoAnim, h.hideToconAnim, h.hitTopoAnim, h.hitToconAnim);
        h.holeAnim = anim;
        h.topo = topo.gameObject;
        h.tocon = tocon.gameObject;
        // Children of the root, not of the window, so the mask doesn't cut them off.
        h.hitParticles = HitEffect(root, "HitStars", "Ui/sparkles", new Vector2(0, 120), 200);
        h.hitTocon = HitEffect(root, "HitCross", "Ui/cross", new Vector2(0, 90), 150);
        return h;
    }

    /// <summary>A picture that pops up over the hole for a moment each time it is switched on, then hides itself.</summary>
    private static GameObject HitEffect(RectTransform root, string name, string picture, Vector2 at, float size)
    {
        var rt = UiBuilder.Rect(root, name, at, new Vector2(size, size));
        UiBuilder.Picture(rt, GameKit.Picture(picture));
        var anim = rt.gameObject.AddComponent<Sprout.Animation>();
        var clip = new AnimationClip("Pop");
        var s = new AnimationCurve(new Keyframe(0, 0.4f), new Keyframe(0.12f, 1.15f), new Keyframe(0.3f, 1f), new Keyframe(0.5f, 0.9f));
        // One curve for both axes keeps the picture's proportions as it grows to 1.15 and settles.
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        // Opaque until 0.3 s, then faded out by 0.5 s through the CanvasGroup added below.
        clip.AddCurve("", "alpha", 0.3f, 1, 0.5f, 0);
        anim.AddClip(clip);
        anim.clip = clip;
        rt.gameObject.AddComponent<CanvasGroup>();
        // Equal to the clip's length; a shorter time would cut the fade.
        rt.gameObject.AddComponent<DisableInTime>().timeSeconds = 0.5f;
        // Starts switched off; the controller switches it on at a hit.
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}
