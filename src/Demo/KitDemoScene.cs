/*
 * Fills one scene with samples of the engine's widgets and physics. Build first makes the world
 * behind the interface, then works down a screen canvas: header, button row, status line, and
 * below them a settings card beside a scroll list. BuildToggle, BuildSlider and BuildTimer fill
 * the card, and BuildRow makes each list entry. Most screen rects are placed by anchors plus
 * insets from the parent's edges, while children of layout groups leave their placing to the group
 * and state a preferred height where they need one.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Demo;

/// <summary>A showcase of the engine kit: widgets, layouts, a scroll list, a radial timer, an animation with an event, particles and falling bodies.</summary>
public static class KitDemoScene
{
    private static readonly Color Ink = new(0.16f, 0.2f, 0.38f);
    private static readonly Color Card = new(1f, 1f, 1f, 0.92f);

    public static void Build()
    {
        UiBuilder.WorldCamera(new Color(0.62f, 0.85f, 0.99f));
        BuildWorld();

        var root = UiBuilder.ScreenCanvas("Canvas").transform;

        // Anchored to the top edge at full width: 40 in from each side and from 40 to 250 below
        // the top, so 210 high. The blocks below use the same scheme.
        var header = UiBuilder.Stretch(root, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(40, -250), new Vector2(-40, -40));
        UiBuilder.Panel(header, new Color(1f, 0.78f, 0.3f), 40);
        UiBuilder.Label(UiBuilder.Stretch(header, "Title", new Vector2(0, 0.4f), Vector2.One, new Vector2(20, 0), new Vector2(-20, -20)),
            "Mindsprout Kit", 96, Ink, alignment: TextAnchor.UpperCenter, bestFit: false);
        // This line takes the lower 45% of the header and the title the upper 60%, so the two
        // boxes overlap by 5%.
        var sub = UiBuilder.Label(UiBuilder.Stretch(header, "Colours", Vector2.Zero, new Vector2(1, 0.45f), new Vector2(20, 10), new Vector2(-20, 0)),
            "¡Hola! <color=#e53935>rojo</color>, <color=#43a047>verde</color>, <color=#1e88e5>azul</color> · Ça va? Grüße, ñandú", 48,
            Ink, title: false);
        sub.resizeTextMinSize = 24;

        // A row of big, friendly buttons.
        var rowRt = UiBuilder.Stretch(root, "Buttons", new Vector2(0, 1), new Vector2(1, 1), new Vector2(40, -420), new Vector2(-40, -280));
        rowRt.gameObject.AddComponent<HorizontalLayoutGroup>().spacing = 24;
        var status = UiBuilder.Label(UiBuilder.Stretch(root, "Status", new Vector2(0, 1), new Vector2(1, 1), new Vector2(40, -490), new Vector2(-40, -430)),
            "Tap a button!", 40, Ink, title: false, bestFit: false);
        (string name, Color color)[] buttons = { ("Play", new Color(0.3f, 0.75f, 0.45f)), ("Shop", new Color(0.98f, 0.5f, 0.45f)), ("Parents", new Color(0.45f, 0.6f, 0.98f)) };
        foreach (var (name, color) in buttons)
        {
            // The row sizes the buttons, so their corners are given rather than taken from a size.
            string n = name;
            // The handler captures this pass's own n, so each button reports its own name in the
            // shared status line.
            var button = UiBuilder.Button(UiBuilder.Stretch(rowRt, name), color, () => status.text = $"<color=#e53935>{n}</color> was tapped!", 34);
            UiBuilder.Caption(button, name, 56, Color.white);
        }

        // Settings card: a toggle and a slider.
        var settings = UiBuilder.Stretch(root, "Settings", new Vector2(0, 1), new Vector2(0.5f, 1), new Vector2(40, -1000), new Vector2(-12, -510));
        UiBuilder.Panel(settings, Card, 36);
        var sv = settings.gameObject.AddComponent<VerticalLayoutGroup>();
        sv.padding = new RectOffset(28, 28, 28, 28);
        sv.spacing = 18;
        // Without forced expansion, rows keep the preferred height from their LayoutElement
        // instead of sharing out spare space.
        sv.childForceExpandHeight = false;
        UiBuilder.Label(UiBuilder.Stretch(settings, "Heading"), "Settings", 52, Ink, alignment: TextAnchor.MiddleLeft, bestFit: false)
            .gameObject.AddComponent<LayoutElement>().preferredHeight = 64;
        BuildToggle(settings);
        // The number must match the slider's starting value, because the slider's listener writes
        // this label only on later changes.
        var volume = UiBuilder.Label(UiBuilder.Stretch(settings, "VolumeLabel"), "Volume: 7", 40, Ink, false, TextAnchor.MiddleLeft, false);
        volume.gameObject.AddComponent<LayoutElement>().preferredHeight = 48;
        BuildSlider(settings, volume);
        // The layout group sizes its direct children, so the timer gets a holder of fixed height
        // and is free to place its ring inside it.
        var timerHolder = new GameObject("TimerRow", settings, ui: true);
        timerHolder.AddComponent<LayoutElement>().preferredHeight = 180;
        BuildTimer((RectTransform)timerHolder.transform);

        // A scroll list of animals.
        var list = UiBuilder.Stretch(root, "Animals", new Vector2(0.5f, 1), new Vector2(1, 1), new Vector2(12, -1000), new Vector2(-40, -510));
        UiBuilder.Panel(list, Card, 36);
        // Clips the rows that reach beyond the card.
        list.gameObject.AddComponent<RectMask2D>();
        var content = new GameObject("Content", list, ui: true);
        var crt = (RectTransform)content.transform;
        // Anchored and pivoted at the top, so the content grows downwards as its height increases
        // and the first row stays at the top.
        crt.anchorMin = new Vector2(0, 1); crt.anchorMax = Vector2.One; crt.pivot = new Vector2(0.5f, 1);
        // 30 narrower than the list and shifted left by 15, so all the free space is on the right,
        // where the scrollbar takes the strip from 26 to 10 off the edge.
        crt.sizeDelta = new Vector2(-30, 0);
        crt.anchoredPosition = new Vector2(-15, 0);
        var cv = content.AddComponent<VerticalLayoutGroup>();
        cv.padding = new RectOffset(20, 10, 20, 20);
        cv.spacing = 12;
        cv.childForceExpandHeight = false;
        // The height follows the rows: 12 of 110, 11 gaps of 12 and 40 of padding make 1492,
        // against 490 visible, so there is something to scroll.
        content.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        string[] animals = { "cat", "dog", "fox", "frog", "bear", "bee", "cow", "duck", "elephant", "giraffe", "koala", "horse" };
        for (int i = 0; i < animals.Length; i++) BuildRow(crt, animals[i], i);
        var scroll = list.gameObject.AddComponent<ScrollRect>();
        scroll.content = crt;
        scroll.horizontal = false;
        var bar = UiBuilder.Stretch(list, "Scrollbar", new Vector2(1, 0), Vector2.One, new Vector2(-26, 24), new Vector2(-10, -24));
        UiBuilder.Panel(bar, new Color(0.85f, 0.88f, 0.95f), 8);
        var handle = UiBuilder.Stretch(bar, "Handle");
        UiBuilder.Panel(handle, new Color(0.55f, 0.62f, 0.9f), 8);
        var sb = bar.gameObject.AddComponent<Scrollbar>();
        sb.handleRect = handle;
        scroll.verticalScrollbar = sb;
    }

    private static void BuildWorld()
    {
        var ground = new GameObject("Ground");
        // Centred at -9.1 and 1.2 high, so the bodies land at -8.5. The collider repeats the drawn
        // size and must change with it.
        ground.transform.localPosition = new Vector3(0, -9.1f, 0);
        var gs = ground.AddComponent<ShapeRenderer>();
        gs.size = new Vector2(11, 1.2f);
        gs.color = new Color(0.45f, 0.78f, 0.38f);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(11, 1.2f);
        // Static keeps the ground in place; the bodies below keep the default type.
        ground.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;

        for (int i = 0; i < 7; i++)
        {
            var body = new GameObject("Body" + i);
            // Columns run from -4 to 3.8, with heights cycling through -1.5, -0.3 and 0.9, so
            // neighbours start at different levels.
            body.transform.localPosition = new Vector3(-4f + i * 1.3f, -1.5f + (i % 3) * 1.2f, 0);
            body.transform.localAngle = i * 17;
            var s = body.AddComponent<ShapeRenderer>();
            s.color = Color.HSVToRGB(i / 7f, 0.55f, 0.98f);
            // Even indices become circles and odd ones boxes, four and three of seven. Each
            // collider matches its drawn shape: radius 0.5 for a circle 1 across.
            if (i % 2 == 0)
            {
                s.shape = ShapeKind.Circle;
                s.size = new Vector2(1, 1);
                body.AddComponent<CircleCollider2D>().radius = 0.5f;
            }
            else
            {
                s.size = new Vector2(1, 1);
                body.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
            }
            body.AddComponent<Rigidbody2D>();
        }

        var sun = new GameObject("Sun");
        sun.transform.localPosition = new Vector3(-3.4f, -2.6f, 0);
        var sunShape = sun.AddComponent<ShapeRenderer>();
        sunShape.shape = ShapeKind.Circle;
        sunShape.size = new Vector2(1.8f, 1.8f);
        sunShape.color = new Color(1f, 0.85f, 0.2f);
        var hello = new GameObject("Hello");
        hello.transform.localPosition = new Vector3(0.6f, -2.6f, 0);
        var helloText = hello.AddComponent<TextRenderer>();
        helloText.text = "Drop, bounce, sparkle!";
        helloText.size = 0.6f;
        helloText.color = new Color(0.16f, 0.2f, 0.38f);

        var star = new GameObject("Star");
        star.transform.localPosition = new Vector3(3.3f, -5.6f, 0);
        var sprite = Resources.Load<Sprite>("Pictures/Ui/star_gold");
        if (sprite != null)
        {
            var sr = star.AddComponent<SpriteRenderer>();
            // Dividing the height by 1.6 makes the star 1.6 units high at any texture size. If the
            // picture is missing, the star object still exists with its animation.
            sr.sprite = Sprite.Create(sprite.texture, sprite.texture.height / 1.6f);
            sr.sortingOrder = 2;
        }
        // A separate object at the star's position rather than its child, so the star's pulsing
        // scale does not reach the particles. Order 3 against the star's 2 draws them in front.
        var sparks = new GameObject("Sparks", null);
        sparks.transform.localPosition = star.transform.localPosition;
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.shape = ParticleShape.Circle;
        ps.radius = 0.3f;
        ps.rateOverTime = 12;
        ps.startLifetime = 1.2f;
        ps.startSpeed = 2.5f;
        ps.startSize = 0.35f;
        ps.gravityModifier = 0.3f;
        ps.startColor = new Color(1f, 0.85f, 0.25f);
        ps.sortingOrder = 3;
        var clip = new AnimationClip("Bounce", loop: true);
        // Both axes use the same keys, 1 to 1.3 and back within a second, so the star keeps its
        // proportions. The last key equals the first, which makes the loop seamless.
        clip.AddCurve("", "scale.x", new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.5f, 1.3f), new Keyframe(1, 1)));
        clip.AddCurve("", "scale.y", new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.5f, 1.3f), new Keyframe(1, 1)));
        // Timed to the peak of the pulse, where the scale is 1.3. The event is bound by name, so
        // the text must match its receiver.
        clip.AddEvent(0.5f, "Sparkle");
        var anim = star.AddComponent<Animation>();
        anim.AddClip(clip);
        star.AddComponent<KitStar>().sparks = ps;
    }

    private static void BuildToggle(RectTransform parent)
    {
        var row = new GameObject("Music", parent, ui: true);
        row.AddComponent<LayoutElement>().preferredHeight = 80;
        // A 72 by 72 box, centred vertically at the left edge; the label starts at 96, leaving a
        // gap of 24.
        var box = UiBuilder.Stretch(row.transform, "Box", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, -36), new Vector2(72, 36));
        var boxImage = UiBuilder.Panel(box, new Color(0.85f, 0.88f, 0.95f), 16);
        var check = UiBuilder.Stretch(box, "Check", Vector2.Zero, Vector2.One, new Vector2(12, 12), new Vector2(-12, -12));
        var checkImage = UiBuilder.Panel(check, new Color(0.3f, 0.75f, 0.45f), 12);
        UiBuilder.Label(UiBuilder.Stretch(row.transform, "Label", Vector2.Zero, Vector2.One, new Vector2(96, 0), Vector2.Zero),
            "Music", 44, Ink, false, TextAnchor.MiddleLeft, false);
        var t = row.AddComponent<Toggle>();
        t.targetGraphic = boxImage;
        t.graphic = checkImage;
        // Set after the graphic is assigned, so the toggle already knows its check mark when it is
        // switched on.
        t.isOn = true;
    }

    private static void BuildSlider(RectTransform parent, Text label)
    {
        var track = UiBuilder.Stretch(parent, "Volume");
        UiBuilder.Panel(track, new Color(0.85f, 0.88f, 0.95f), 18);
        track.gameObject.AddComponent<LayoutElement>().preferredHeight = 40;
        var fill = UiBuilder.Stretch(track, "Fill");
        UiBuilder.Panel(fill, new Color(0.98f, 0.6f, 0.3f), 18);
        var handle = UiBuilder.Stretch(UiBuilder.Stretch(track, "Handle Area"), "Handle");
        UiBuilder.Panel(handle, Color.white, 30);
        handle.sizeDelta = new Vector2(60, 20);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        // The range is set before the value, so 7 already lies within it when assigned.
        slider.maxValue = 10;
        slider.wholeNumbers = true;
        slider.value = 7;
        fill.sizeDelta = Vector2.Zero;
        // Added after the starting value, so it runs only for later changes; the format shows no
        // decimals.
        slider.onValueChanged.AddListener(v => label.text = $"Volume: {v:0}");
    }

    private static void BuildTimer(RectTransform parent)
    {
        // A square of 160, centred in the 180 high holder. The fill and the seconds are both its
        // children, so the number is not tied to the part of the fill that shows.
        var ring = UiBuilder.Stretch(parent, "TimerBack", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, -80), new Vector2(160, 80));
        UiBuilder.Panel(ring, new Color(0.88f, 0.9f, 0.97f), 24);
        var fill = UiBuilder.Panel(UiBuilder.Stretch(ring, "TimerFill"), new Color(0.55f, 0.45f, 0.95f));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = 2;
        var secs = UiBuilder.Label(UiBuilder.Stretch(ring, "Seconds"), "0", 64, Color.white, bestFit: false);
        UiBuilder.Label(UiBuilder.Stretch(parent, "Hint", Vector2.Zero, Vector2.One, new Vector2(190, 0), Vector2.Zero),
            "A radial timer", 40, Ink, false, TextAnchor.MiddleLeft, false);
        // The timer component sits on the fill image itself and gets only the label from outside.
        var timer = fill.gameObject.AddComponent<KitTimer>();
        timer.label = secs;
    }

    private static void BuildRow(RectTransform content, string animal, int i)
    {
        var row = UiBuilder.Stretch(content, "Row" + i);
        // The divisor 12 equals the number of animals, so the hues go once round the colour wheel
        // without repeating; a longer list needs a larger one.
        UiBuilder.Panel(row, Color.HSVToRGB(i / 12f, 0.18f, 1f), 24);
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = 110;
        row.gameObject.AddComponent<Button>();
        // The picture is 90 high in a row of 110, which leaves 10 above and below, and ends at
        // 106, 18 before the name.
        UiBuilder.Picture(UiBuilder.Stretch(row, "Picture", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(16, -45), new Vector2(106, 45)),
            "Pictures/Animals/" + animal);
        // Turns "cat" into "Cat" for display only; the picture path uses the lower-case word. An
        // empty name would fail on the first index.
        var name = char.ToUpperInvariant(animal[0]) + animal[1..];
        UiBuilder.Label(UiBuilder.Stretch(row, "Name", Vector2.Zero, Vector2.One, new Vector2(124, 0), new Vector2(-10, 0)),
            name, 44, Ink, false, TextAnchor.MiddleLeft, false);
    }
}
