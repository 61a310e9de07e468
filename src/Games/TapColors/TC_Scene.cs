/*
 * Assembles the TapColors scene in code and wires it to the game manager. Build creates the
 * manager, gives it its sounds and the three panel templates, then hands over the builders of the
 * play screen and the tutorial. BuildPlay fills the manager's references to the help button,
 * progress dots, panel parent and end effects. A light panel is made later, when the manager
 * instantiates the template of the level's mode under that parent. Object names, trigger names and
 * child order set here are relied on by the manager's code.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.TapColors;

/// <summary>Builds the "TapColors" scene: the panel of lights round its countdown dial, the octopus, the top bar and the tutorial.</summary>
public static class TC_Scene
{
    public static readonly Color Ink = new(0.16f, 0.2f, 0.4f);
    /// <summary>The lights' colours in the order of <see cref="TC_GameColors"/>.</summary>
    public static readonly Color[] Colours =
    {
        new(1f, 0.86f, 0.15f), new(0.3f, 0.8f, 0.35f), new(0.25f, 0.86f, 0.92f), new(0.22f, 0.48f, 0.96f),
        new(0.62f, 0.38f, 0.88f), new(1f, 0.5f, 0.76f), new(0.94f, 0.24f, 0.24f), new(1f, 0.56f, 0.14f),
    };
    /// <summary>
    /// Indexed by the colour's number, like Colours, so a new colour needs an entry in both arrays
    /// or the lookup runs out of range.
    /// </summary>
    private static readonly string[] Tones = { "tone_c", "tone_c2", "tone_b", "tone_a", "tone_g", "tone_f", "tone_e", "tone_d" };

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(new Color(0.12f, 0.16f, 0.34f));

        // The manager comes first because both screen builders below capture it and write their
        // objects into its fields.
        var m = new GameObject("TC_GameManager").AddComponent<TC_GameManager>();
        m.musicafondoLoop = GameKit.Clip("Music/game_loop_1");
        m.yellowClip_ = Tone(TC_GameColors.Yellow);
        m.orangeClip_ = Tone(TC_GameColors.Orange);
        m.redClip_ = Tone(TC_GameColors.Red);
        m.pinkClip_ = Tone(TC_GameColors.Pink);
        m.purpleClip_ = Tone(TC_GameColors.Purple);
        m.blueClip_ = Tone(TC_GameColors.Blue);
        m.cyanClip_ = Tone(TC_GameColors.Cyan);
        m.greenClip_ = Tone(TC_GameColors.Green);
        m.correctClip_ = GameKit.Clip("Sfx/star");
        m.errorClip_ = GameKit.Clip("Sfx/error_buzz");
        m.burbujasClip_ = GameKit.Clip("Sfx/splash");
        // The argument doubles as the TC_PanelModes value, so it must be 4, 6 or 8 to match the
        // mode the manager picks the template by.
        m.Panel_4 = PanelTemplate(4);
        m.Panel_6 = PanelTemplate(6);
        m.Panel_8 = PanelTemplate(8);
        m.AddScreens<TC_FadeFunctions>(game => BuildPlay(game, m), canvas => TC_Tutorial.Build(canvas, m));
    }

    /// <summary>The tone of a colour.</summary>
    public static AudioClip? Tone(TC_GameColors c) => GameKit.Clip("Sfx/" + Tones[(int)c]);

    /// <summary>A light, lit or dark.</summary>
    public static Sprite Light(TC_GameColors c, bool on)
    {
        // The dark light keeps its hue at 42 percent strength plus a small lift, slightly more in
        // blue: yellow (1, 0.86, 0.15) becomes about (0.5, 0.44, 0.16).
        var col = Colours[(int)c];
        return on ? GameShapes.Ball("TC_" + c, col) : GameShapes.Ball("TC_" + c + "_off", new Color(col.r * 0.42f + 0.08f, col.g * 0.42f + 0.08f, col.b * 0.42f + 0.1f));
    }

    private static void BuildPlay(RectTransform game, TC_GameManager m)
    {
        var content = UiBuilder.Stretch(game, "Content");
        m.gamePanel_ = content.gameObject;
        for (int i = 0; i < 9; i++)
        {
            // Nine bubbles run from x -460 to 460, even ones above and odd ones below the centre:
            // bubble 0 sits at y 520, bubble 1 at -565, bubble 2 at 610.
            var b = UiBuilder.Rect(content, "Bubble" + i, new Vector2(-460 + 115 * i, (i % 2 == 0 ? 1 : -1) * (520 + 45 * (i % 4))),
                new Vector2(60 + 25 * (i % 3), 60 + 25 * (i % 3)));
            UiBuilder.Panel(b, new Color(1, 1, 1, 0.12f), 60).raycastTarget = false;
        }
        var bar = GameBar.Build(content, m.PressHomeButton, m.OpenTutorial);
        // The manager hides this button when a level starts or a showing begins, and shows it in
        // the child's turn.
        m.inGameTutotialButton = bar.Find("HelpButton")!.gameObject;
        // One dot a phase, as the other memory games show their rounds: the child sees how far the level goes.
        m.progress_ = ProgressDots.Build<ProgressDots>(bar, TC_GameManager.ProgressRoom, Vector2.Zero, 660, 42);

        // The manager clears this holder's children before making a new panel, so nothing else
        // should be placed in it.
        var holder = UiBuilder.Rect(content, "CanvasGamePanel", new Vector2(0, 40), new Vector2(1000, 1000));
        m.canvasGamePanel_ = holder;

        var sparkles = UiBuilder.Stretch(content, "WinParticles");
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.PI * 2 * i / 6;
            // The ring is centred at y 80 to surround the panel: the holder stands at 40 and
            // SetGamePanel raises the panel another 40.
            var s = UiBuilder.Rect(sparkles, "Sparkle" + i, new Vector2(MathF.Cos(a) * 470, 80 + MathF.Sin(a) * 470), new Vector2(110, 110));
            UiBuilder.Picture(s, GameKit.Picture("Ui/sparkles"));
        }
        // The alpha curve below needs this group on the same object, so that one value fades the
        // six sparkles together.
        sparkles.gameObject.AddComponent<CanvasGroup>();
        var fade = sparkles.gameObject.AddComponent<Sprout.Animation>();
        var clip = new AnimationClip("Sparkle");
        clip.AddCurve("", "alpha", LevelAnimations.Keys((0, 0), (0.15f, 1), (0.8f, 0)));
        fade.AddClip(clip);
        fade.clip = clip;
        // Starts hidden; after a repeated phase the manager switches the object off and on, so
        // that the fade runs from its beginning.
        sparkles.gameObject.SetActive(false);
        m.winParticles = sparkles.gameObject;

        var octopus = UiBuilder.Rect(content, "Octopus", UiBuilder.Bottom, new Vector2(-380, 190), new Vector2(220, 220));
        UiBuilder.Picture(octopus, GameKit.Picture("Animals/octopus"));
        var anim = octopus.gameObject.AddComponent<Animator>();
        var win = new AnimationClip("Win", loop: true);
        // The curve holds absolute positions, so its 190 must stay equal to the octopus's resting
        // height above or the jump starts with a jerk.
        win.AddCurve("", "anchoredPosition.y", LevelAnimations.Keys((0, 190), (0.25f, 300), (0.5f, 190)));
        var fail = new AnimationClip("Fail");
        fail.AddCurve("", "localAngle", LevelAnimations.Keys((0, 0), (0.15f, 12), (0.3f, -12), (0.45f, 8), (0.6f, 0)));
        // The trigger names must match those EndAnimation sets on a win or a loss.
        LevelAnimations.AddOnTrigger(anim, "Win", win);
        LevelAnimations.AddOnTrigger(anim, "Fail", fail, backToIdle: false);
        m.starfishAnim = anim;

        m.victoryeffect = GameBar.VictoryStars(content, 640);
    }

    /// <summary>A panel of n lights round a dial that empties during the get-ready countdown.</summary>
    private static Prefab PanelTemplate(int n) => new("Panel_" + n, parent =>
    {
        // The same formula as the resizer's, because the back, dial and lights below are sized
        // from this value and do not follow a later change of the root.
        float side = TC_GamePanelResizer.Side(ScreenAspect.Current);
        var rt = UiBuilder.Rect(parent!, "Panel_" + n, Vector2.Zero, new Vector2(side, side));
        rt.gameObject.AddComponent<TC_GamePanelResizer>();
        var panel = rt.gameObject.AddComponent<TC_GamePanel>();
        // Must stay the root's first child: SetGamePanel looks for the error animator on child 0.
        // Shaking this layer leaves the root's own position alone.
        var lights = UiBuilder.Stretch(rt, "Lights");
        var shake = lights.gameObject.AddComponent<Animator>();
        LevelAnimations.AddShake(shake, "anchoredPosition.x", 30, "Error");
        var back = UiBuilder.Rect(lights, "Back", Vector2.Zero, new Vector2(side, side));
        UiBuilder.Panel(back, new Color(1, 1, 1, 0.1f), side / 2).raycastTarget = false;
        var dial = UiBuilder.Rect(lights, "TimeBar", Vector2.Zero, new Vector2(side * 0.3f, side * 0.3f));
        var bar = UiBuilder.Picture(dial, GameShapes.Ball("TC_dial", new Color(1f, 1f, 1f)));
        // The countdown writes fillAmount, which shows only on a filled image.
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Radial360;
        bar.fillOrigin = 2;
        panel.TimeBar = bar;
        var set = TC_Rules.ColorSet((TC_PanelModes)n);
        // Fewer lights are drawn larger. With eight, neighbouring centres are about 0.276 of the
        // side apart, so lights of 0.24 do not touch.
        float size = side * (n == 4 ? 0.34f : n == 6 ? 0.29f : 0.24f), radius = side * 0.36f;
        for (int i = 0; i < set.Length; i++)
        {
            float a = MathF.PI * 2 * i / set.Length;
            // Sine for x and cosine for y put the first colour at the top and go clockwise: with
            // four lights, yellow is up, red right, blue down and green left.
            var l = UiBuilder.Rect(lights, "Button" + set[i], new Vector2(MathF.Sin(a) * radius, MathF.Cos(a) * radius), new Vector2(size, size));
            var img = l.gameObject.AddComponent<Image>();
            img.preserveAspect = true;
            var b = l.gameObject.AddComponent<TC_ColorButtonScript>();
            b.color_ = set[i];
            b.image = img;
            b.imageOnSP = Light(set[i], true);
            b.imageOffSP = Light(set[i], false);
            // Built dark; InitGame then lights the whole panel for the countdown.
            img.sprite = b.imageOffSP;
            // Colours outside the set leave their panel fields null, which Lights() skips.
            Assign(panel, set[i], b);
        }
        return rt.gameObject;
    });

    private static void Assign(TC_GamePanel p, TC_GameColors c, TC_ColorButtonScript b)
    {
        // TC_GamePanel.Light must map colours to the same fields, or a showing would light a
        // different button from the one the child has to press.
        switch (c)
        {
            case TC_GameColors.Yellow: p.ButtonYellow = b; break;
            case TC_GameColors.Orange: p.ButtonOrange = b; break;
            case TC_GameColors.Red: p.ButtonRed = b; break;
            case TC_GameColors.Pink: p.ButtonPink = b; break;
            case TC_GameColors.Purple: p.ButtonPurple = b; break;
            case TC_GameColors.Blue: p.ButtonBlue = b; break;
            case TC_GameColors.Cyan: p.ButtonCyan = b; break;
            default: p.ButtonGreen = b; break;
        }
    }
}
