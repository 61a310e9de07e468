using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.CorrectSide;

/// <summary>CorrectSide's screen furniture: the top bar, the machines, the arrow buttons, the red frame and the tutorial.</summary>
public static class CS_SceneUi
{
    private static readonly Color Ink = new(0.22f, 0.2f, 0.45f);

    public static void BuildGame(RectTransform game, CS_GameManager m)
    {
        // Screen height of the queue's head, in canvas units from the middle.
        float headY = CS_Scene.QueueY * 100;
        var left = Machine(game, "MachineLeft", new Vector2(-352, headY + 40), CS_Scene.LeftColour);
        var right = Machine(game, "MachineRight", new Vector2(352, headY + 40), CS_Scene.RightColour);
        m.animatorMaquinaIzda = left.GetComponent<Animator>();
        m.animatorMaquinaDcha = right.GetComponent<Animator>();
        m.juiceImageIzda = left.Find("Glass/Juice")!.GetComponent<Image>();
        m.juiceImageDcha = right.Find("Glass/Juice")!.GetComponent<Image>();
        m.leftGroupContainer_ = left.Find("Body/Board/Icons");
        m.rightGroupContainer_ = right.Find("Body/Board/Icons");
        m.groupItemPrefab_ = IconTemplate();

        Arrow(game, "LeftButton", new Vector2(-265, 270), CS_Scene.LeftColour, "Ui/arrow_left", CS_Side.LEFT);
        Arrow(game, "RightButton", new Vector2(265, 270), CS_Scene.RightColour, "Ui/arrow_right", CS_Side.RIGHT);

        var bar = GameBar.Build(game, m.PressLevelSelectorButton, m.OpenTutorial);
        var clock = UiBuilder.Rect(bar, "Clock", new Vector2(-150, 0), new Vector2(120, 120));
        UiBuilder.Picture(clock, GameKit.Picture("Ui/timer"));
        var time = UiBuilder.Rect(bar, "TimeText", new Vector2(60, 0), new Vector2(300, 150));
        m.timeText = UiBuilder.Label(time, "00:00", 100, Ink);
        var score = UiBuilder.Rect(game, "ScoreText", UiBuilder.Top, new Vector2(0, -260), new Vector2(600, 90));
        m.scoreText_ = UiBuilder.Label(score, "", 70, Ink);

        var ready = UiBuilder.Rect(game, "GetReady", new Vector2(0, 300), new Vector2(800, 200));
        UiBuilder.Label(ready, "", 110, Ink).Translate("READY");
        m.getReadyText_ = ready.gameObject;
        var dial = UiBuilder.Rect(game, "CountdownTimer", new Vector2(0, 0), new Vector2(260, 260));
        var dialImage = UiBuilder.Panel(dial, new Color(1f, 0.8f, 0.3f), 130);
        dialImage.type = ImageType.Filled;
        UiBuilder.Label(UiBuilder.Rect(dial, "Text", Vector2.Zero, new Vector2(200, 200)), "3", 120, Color.white);
        m.CountdownTimer_ = dial.gameObject;

        var frame = UiBuilder.Stretch(game, "FrameRojo");
        m.frameRojo = UiBuilder.Picture(frame, GameKit.FrameSprite(108, 192, 7), new Color(1, 0, 0, 0));
        m.frameRojo.preserveAspect = false;
    }

    /// <summary>A juice machine: a body with its board of icons, a spout drop and a glass that fills.</summary>
    private static RectTransform Machine(RectTransform parent, string name, Vector2 pos, Color colour)
    {
        var root = UiBuilder.Rect(parent, name, pos, new Vector2(300, 640));
        var body = UiBuilder.Rect(root, "Body", new Vector2(0, 110), new Vector2(300, 420));
        body.pivot = new Vector2(0.5f, 0);
        body.anchoredPosition = new Vector2(0, -100);
        UiBuilder.Panel(body, colour, 50);
        var board = UiBuilder.Rect(body, "Board", new Vector2(0, 30), new Vector2(270, 270));
        UiBuilder.Panel(board, new Color(1, 1, 1, 0.95f), 36);
        var icons = UiBuilder.Stretch(board, "Icons");
        var grid = icons.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(118, 118);
        grid.spacing = new Vector2(10, 10);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 2;
        grid.childAlignment = TextAnchor.MiddleCenter;
        var spout = UiBuilder.Rect(body, "Spout", UiBuilder.Bottom, new Vector2(0, -10), new Vector2(70, 50));
        UiBuilder.Panel(spout, colour * 0.8f, 14);
        var drop = UiBuilder.Rect(root, "Drop", new Vector2(0, -130), new Vector2(26, 80));
        drop.pivot = new Vector2(0.5f, 1f);
        drop.localScale = new Vector3(1, 0, 1);
        UiBuilder.Panel(drop, new Color(1f, 0.8f, 0.3f), 12);
        var glass = UiBuilder.Rect(root, "Glass", new Vector2(0, -230), new Vector2(170, 180));
        UiBuilder.Panel(glass, new Color(1, 1, 1, 0.6f), 30);
        var juice = UiBuilder.Rect(glass, "Juice", new Vector2(0, -6), new Vector2(140, 150));
        var j = UiBuilder.Panel(juice, new Color(1f, 0.6f, 0.2f));
        j.type = ImageType.Filled;
        j.fillMethod = FillMethod.Vertical;
        j.fillOrigin = 0;
        j.fillAmount = 0;
        var a = root.gameObject.AddComponent<Animator>();
        CS_Animations.AddMachine(a, 8);
        return root;
    }

    private static Prefab IconTemplate() => new("GroupItem", parent =>
    {
        var go = new GameObject("GroupItem", parent, ui: true);
        go.AddComponent<CS_GroupItem>();
        var img = go.AddComponent<Image>();
        img.preserveAspect = true;
        img.raycastTarget = false;
        var anim = go.AddComponent<Sprout.Animation>();
        anim.playAutomatically = false;
        anim.AddClip(CS_Animations.GrowItem());
        return go;
    });

    private static void Arrow(RectTransform game, string name, Vector2 pos, Color colour, string icon, CS_Side side)
    {
        var rt = UiBuilder.Rect(game, name, UiBuilder.Bottom, pos, new Vector2(480, 280));
        var b = rt.gameObject.AddComponent<CS_DirectionButton>();
        b.direction_ = side;
        UiBuilder.Icon(UiBuilder.Button(rt, colour, b.PressButton), GameKit.Picture(icon), 0.75f);
    }

    /// <summary>The tutorial: a picture, the two machines and a hand pressing the arrow of the machine that shows it.</summary>
    public static GameObject BuildTutorial(RectTransform canvas, CS_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.15f, 0.18f, 0.4f, 0.88f), Ink, "CS_TUTORIAL", 290, new Vector2(900, 240), 60,
            m.CloseTutorial);

        var apple = GameKit.Picture("Fruits/apple");
        var banana = GameKit.Picture("Fruits/banana");
        MiniMachine(card, "LeftMachine", new Vector2(-300, 20), CS_Scene.LeftColour, apple);
        MiniMachine(card, "RightMachine", new Vector2(300, 20), CS_Scene.RightColour, banana);
        // The hand presses the left arrow and the apple flies into the left machine, then the right arrow
        // for the banana: one loop shows both buttons doing their job.
        DemoPicture(card, "Picture", apple, -300, 0f);
        DemoPicture(card, "Picture2", banana, 300, Loop / 2);
        var l = UiBuilder.Rect(card, "LeftArrow", new Vector2(-220, -330), new Vector2(360, 220));
        UiBuilder.Panel(l, CS_Scene.LeftColour, 50).raycastTarget = false;
        UiBuilder.Picture(UiBuilder.Rect(l, "Icon", Vector2.Zero, new Vector2(170, 170)), GameKit.Picture("Ui/arrow_left"));
        var r = UiBuilder.Rect(card, "RightArrow", new Vector2(220, -330), new Vector2(360, 220));
        UiBuilder.Panel(r, CS_Scene.RightColour, 50).raycastTarget = false;
        UiBuilder.Picture(UiBuilder.Rect(r, "Icon", Vector2.Zero, new Vector2(170, 170)), GameKit.Picture("Ui/arrow_right"));
        TutorialHand.Add<CS_TutorialScript>(card, 200, new Vector2(-200, -330), new Vector2(240, -330));
        return card.parent!.gameObject;
    }

    /// <summary>One loop of the tutorial: the hand rests and presses at each of its two stops in turn.</summary>
    private const float Loop = 3.6f;

    /// <summary>
    /// A demo picture that pops in just before the hand presses, then shrinks into its machine at the given x.
    /// Each picture has half the loop, starting at its offset.
    /// </summary>
    private static void DemoPicture(RectTransform card, string name, Sprite? picture, float machineX, float offset)
    {
        var demo = UiBuilder.Rect(card, name, new Vector2(0, 20), new Vector2(240, 240));
        UiBuilder.Picture(demo, picture);
        demo.localScale = Vector3.Zero;
        var anim = demo.gameObject.AddComponent<Sprout.Animation>();
        var clip = new AnimationClip("Send" + name, loop: true);
        // Times within the picture's half: shown from the start, flies at 0.4 s, gone by 1.2 s, back in for the next round.
        float K(float t) => (t + offset) % Loop;
        var x = Keys((K(0), 0), (K(0.4f), 0), (K(1.1f), machineX), (K(1.2f), machineX), (K(1.25f), 0));
        var s = Keys((K(0), 1), (K(0.4f), 1), (K(1.1f), 0.3f), (K(1.2f), 0), (K(Loop - 0.4f), 0), (K(Loop - 0.05f), 1));
        clip.AddCurve("", "anchoredPosition.x", x);
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        clip.length = Loop;
        anim.AddClip(clip);
        anim.clip = clip;
        // Help holds game time; its demonstration goes on.
        anim.useUnscaledTime = true;
    }

    /// <summary>
    /// A curve through the given (time, value) points, sorted by time, held flat across the loop's seam. Straight
    /// between keys: a smooth curve would swing below zero on the long hidden stretch, so a picture would show
    /// (turned inside out) while the other one is still flying.
    /// </summary>
    private static AnimationCurve Keys(params (float t, float v)[] points)
    {
        Array.Sort(points, (a, b) => a.t.CompareTo(b.t));
        var c = new AnimationCurve(CurveInterpolation.Linear);
        // The value at the seam is where the last point leaves off, so the loop does not jump.
        float seam = points[^1].v;
        if (points[0].t > 0) c.AddKey(0, seam);
        foreach (var (t, v) in points) c.AddKey(t, v);
        if (points[^1].t < Loop) c.AddKey(Loop, seam);
        return c;
    }

    private static void MiniMachine(RectTransform card, string name, Vector2 pos, Color colour, Sprite? icon)
    {
        var rt = UiBuilder.Rect(card, name, pos, new Vector2(220, 260));
        UiBuilder.Panel(rt, colour, 40).raycastTarget = false;
        var board = UiBuilder.Rect(rt, "Board", new Vector2(0, 20), new Vector2(170, 170));
        UiBuilder.Panel(board, Color.white, 28).raycastTarget = false;
        UiBuilder.Picture(UiBuilder.Rect(board, "Icon", Vector2.Zero, new Vector2(130, 130)), icon);
    }
}
