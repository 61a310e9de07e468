/*
 * Builds the whole scene in one pass and runs no game logic itself. Build makes the Ctrl_Game
 * controller first, because the helpers store in its fields the objects that play will need and
 * bind the buttons straight to its methods. The pieces are then laid from back to front: the sky
 * first, the cards over their glows, the end effects after the board. Turn signs, banners,
 * selection rings and the defeat effect are created inactive, so each stays unseen until something
 * activates it.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Conecta4;

/// <summary>
/// Builds the "JuegoConecta4" scene: the sky, the top bar with the turn label, the child's and Zi.Rir's cards with
/// their turn signs and banners, the board, the bomb, hammer and restart buttons, the end effects, the tutorial and the
/// hand-off.
/// </summary>
public static class C4_Scene
{
    /// <summary>
    /// Also the text colour of the tutorial card, so a change here shows there too.
    /// </summary>
    public static readonly Color Ink = new(0.13f, 0.2f, 0.42f);
    private static readonly Color Sky = new(0.66f, 0.86f, 1f);
    /// <summary>
    /// Shared by the turn signs and the rings around a chosen special button, so both read as the
    /// same kind of highlight.
    /// </summary>
    private static readonly Color Glow = new(1f, 0.8f, 0.2f);

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(Sky);
        var go = new GameObject("Ctrl_Game");
        var m = go.AddComponent<Ctrl_Game>();
        var ia = go.AddComponent<Ctrl_IA4Raya>();
        // The two components hold each other, so both must exist before either link is set.
        ia.ctrlGame = m;
        m.ia = ia;
        m.musicaLoop = GameKit.Clip("Music/game_loop_3");
        m.seleccionarClip = GameKit.Clip("Sfx/click");
        m.colocarClip = GameKit.Clip("Sfx/disc_clack");
        m.cambiarTurnoClip = GameKit.Clip("Sfx/swipe");
        m.explosionClip = GameKit.Clip("Sfx/boom");
        m.martilloClip = GameKit.Clip("Sfx/hammer");
        m.romperClip = GameKit.Clip("Sfx/crack");

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        var game = UiBuilder.Stretch(canvas, "Game");
        BuildSky(game);
        var bar = GameBar.Build(game, m.ClickHome, m.ClickMostrarTutorial);
        // Found by name: the bar must have a child called "HelpButton", or this line throws while
        // the scene is being built.
        m.botTuto = bar.Find("HelpButton")!.gameObject;
        m.txtTurno = UiBuilder.Label(UiBuilder.Rect(bar, "Turno", Vector2.Zero, new Vector2(600, 130)), "", 76, Ink);
        m.txtTurno.Translate(Ctrl_Game.TextoTurnoHumano);
        BuildPlayers(game, m);
        // The position is that of the board's area, whose contents are scaled by 1.3: the bottom
        // row, at local height -71, lands at about -420 - 92 = -512.
        C4_SceneBoard.Build(game, m, new Vector2(0, -420));
        BuildButtons(game, m);
        // Over the top of the board, where the indicator hovers during play.
        m.victoryEffect = GameBar.VictoryStars(game, 370);
        m.defeatEffect = DefeatEffect(game);

        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform;
        // The tutorial has a canvas of its own, numbered 10 against the game's 0, so it is no
        // child of "Game" and stands over it.
        m.vTutorial = C4_Tutorial.Build(tutorialCanvas, m);
        GameKit.AddHandOff();
    }

    private static void BuildSky(RectTransform game)
    {
        UiBuilder.Panel(UiBuilder.Stretch(game, "Sky"), Sky);
        var hills = UiBuilder.Rect(game, "Hills", UiBuilder.Bottom, new Vector2(0, 150), new Vector2(1500, 420));
        UiBuilder.Panel(hills, new Color(0.55f, 0.82f, 0.45f), 200);
        // Anchored along the bottom edge, a strip 160 high across the full width. It comes after
        // the hills to cover their foot.
        UiBuilder.Panel(UiBuilder.Stretch(game, "Grass", Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, 160)), new Color(0.5f, 0.78f, 0.4f));
        Vector2[] clouds = { new(-390, 330), new(400, 260), new(-120, 420) };
        // Each cloud is smaller than the one before: 200x140, 170x120, then 140x100.
        for (int i = 0; i < clouds.Length; i++)
            UiBuilder.Picture(UiBuilder.Rect(game, "Cloud" + i, clouds[i], new Vector2(200 - 30 * i, 140 - 20 * i)), GameKit.Picture("Objects/cloud"),
                new Color(1, 1, 1, 0.85f));
    }

    /// <summary>
    /// The two players under the bar: the child's red disc and Zi.Rir with its yellow one. A glow behind a card is the
    /// turn sign; above each card its banner pops up when its turn comes (a hand for the child, a thought for Zi.Rir).
    /// </summary>
    private static void BuildPlayers(RectTransform game, Ctrl_Game m)
    {
        // The signs, cards and banners all take their height from this value, so the group moves
        // as one.
        const float y = 575;
        // Both signs are made before the cards to lie behind them. At 480x214 against a card's
        // 450x186, a rim of about 15 shows all round.
        m.imgTurnoHumano = TurnSign(game, "TurnoHumano", new Vector2(-265, y));
        m.imgTurnoCPU = TurnSign(game, "TurnoCPU", new Vector2(265, y));

        var child = Card(game, "Humano", new Vector2(-265, y));
        var disc = UiBuilder.Rect(child, "Ficha", new Vector2(-130, 0), new Vector2(130, 130));
        UiBuilder.Picture(disc, C4_Pictures.Ficha(1));
        UiBuilder.Picture(UiBuilder.Rect(disc, "Cara", new Vector2(0, -4), new Vector2(94, 94)), C4_Pictures.CaraNormal());
        UiBuilder.Label(UiBuilder.Rect(child, "Nombre", new Vector2(70, 0), new Vector2(250, 120)), "", 64, Ink).Translate("C4_YOU");

        var cpu = Card(game, "Cpu", new Vector2(265, y));
        var robot = UiBuilder.Rect(cpu, "ZiRir", new Vector2(125, 0), new Vector2(150, 150));
        UiBuilder.Picture(robot, GameKit.Picture("Objects/robot"));
        var character = robot.gameObject.AddComponent<Animator>();
        C4_Animations.AddCharacter(character);
        m.vnAnimator = character;
        // Added after the robot, so the small disc overlaps its lower right corner.
        UiBuilder.Picture(UiBuilder.Rect(cpu, "Ficha", new Vector2(185, -55), new Vector2(64, 64)), C4_Pictures.Ficha(2));
        // The name goes in as plain text, while the child's label is translated from a key.
        UiBuilder.Label(UiBuilder.Rect(cpu, "Nombre", new Vector2(-75, 0), new Vector2(250, 120)), Ctrl_Game.NombreCpu, 64, Ink);

        m.yourTurnAnim = Banner(game, "YourTurn", new Vector2(-90, y + 20), new Vector2(130, 130), b =>
            UiBuilder.Picture(UiBuilder.Stretch(b, "Mano"), GameKit.Picture("Ui/hand_point_left")));
        m.aiTurnAnim = Banner(game, "AiTurn", new Vector2(175, y + 110), new Vector2(150, 90), b =>
        {
            UiBuilder.Panel(UiBuilder.Stretch(b, "Burbuja"), Color.white, 50);
            UiBuilder.Panel(UiBuilder.Rect(b, "Punto", new Vector2(85, -45), new Vector2(28, 28)), Color.white, 14);
            for (int i = 0; i < 3; i++)
            {
                var dot = UiBuilder.Rect(b, "Dot" + i, new Vector2(-40 + 40 * i, 0), new Vector2(24, 24));
                UiBuilder.Panel(dot, Ink, 12);
                // The three dots get 0.6, 0.75 and 0.9, so they drift out of step instead of
                // hopping together.
                C4_Animations.AddLoop(dot.gameObject, "anchoredPosition.y", 0, 12, 0.6f + 0.15f * i);
            }
        });
    }

    /// <summary>
    /// Returns the image of an object left inactive; showing the sign means activating its
    /// GameObject, not just enabling the image. The pulse widens it only sideways, from 480 to
    /// about 499.
    /// </summary>
    private static Image TurnSign(RectTransform game, string name, Vector2 at)
    {
        var rt = UiBuilder.Rect(game, name, at, new Vector2(480, 214));
        var img = UiBuilder.Panel(rt, Glow, 66);
        C4_Animations.AddLoop(rt.gameObject, "localScale.x", 1f, 1.04f, 1.2f);
        rt.gameObject.SetActive(false);
        return img;
    }

    private static RectTransform Card(RectTransform game, string name, Vector2 at)
    {
        var rt = UiBuilder.Rect(game, name, at, new Vector2(450, 186));
        UiBuilder.Panel(rt, new Color(1, 1, 1, 0.95f), 56);
        return rt;
    }

    /// <summary>
    /// The picture goes in a child, "Contenido", which the animation is given by name, so the two
    /// strings must match. The fill callback runs once, during the build, and the animator sits on
    /// the outer object, which is the one to activate.
    /// </summary>
    private static Animator Banner(RectTransform game, string name, Vector2 at, Vector2 size, Action<RectTransform> fill)
    {
        var rt = UiBuilder.Rect(game, name, at, size);
        rt.gameObject.AddComponent<CanvasGroup>();
        fill(UiBuilder.Stretch(rt, "Contenido"));
        var a = rt.gameObject.AddComponent<Animator>();
        C4_Animations.AddBanner(a, "Contenido");
        rt.gameObject.SetActive(false);
        return a;
    }

    /// <summary>
    /// Under the board: the bomb and the hammer, each with the ring that shows it is chosen (usable on the child's turn
    /// only), and the restart button.
    /// </summary>
    private static void BuildButtons(RectTransform game, Ctrl_Game m)
    {
        var row = UiBuilder.Rect(game, "Especiales", new Vector2(-180, -810), new Vector2(560, 200));
        // One group on the row governs both special buttons at once. Restart is parented to the
        // game instead, so dimming or blocking the row leaves it alone.
        m.botonesEspeciales = row.gameObject.AddComponent<CanvasGroup>();
        m.selBomba = Special(row, "Bomba", new Vector2(-130, 0), "Objects/bomb", new Color(1f, 0.62f, 0.3f), m.ClickBomba);
        m.selMartillo = Special(row, "Martillo", new Vector2(130, 0), "Objects/hammer", new Color(0.62f, 0.55f, 0.95f), m.ClickMartillo);
        var restart = UiBuilder.Rect(game, "Reiniciar", new Vector2(380, -810), new Vector2(190, 180));
        UiBuilder.Icon(UiBuilder.Button(restart, GameBar.HelpColour, m.ClickRestart), GameKit.Picture("Ui/refresh"));
        m.botRestart = restart.gameObject;
    }

    /// <summary>
    /// Returns the selection ring, not the button. The ring is a sibling made first, so it lies
    /// behind, and its 236x206 leaves a rim of 13 around the 210x180 button.
    /// </summary>
    private static GameObject Special(RectTransform row, string name, Vector2 at, string picture, Color colour, Action onClick)
    {
        var ring = UiBuilder.Rect(row, name + "Sel", at, new Vector2(236, 206));
        UiBuilder.Panel(ring, Glow, 62);
        ring.gameObject.SetActive(false);
        var rt = UiBuilder.Rect(row, name, at, new Vector2(210, 180));
        UiBuilder.Icon(UiBuilder.Button(rt, colour, onClick), GameKit.Picture(picture), 0.8f);
        return ring.gameObject;
    }

    /// <summary>Zi.Rir's win: the robot bounces among yellow sparkles under the bar.</summary>
    private static GameObject DefeatEffect(RectTransform game)
    {
        var root = UiBuilder.Stretch(game, "DefeatEffect");
        var robot = UiBuilder.Rect(root, "ZiRir", new Vector2(0, 330), new Vector2(200, 200));
        UiBuilder.Picture(robot, GameKit.Picture("Objects/robot"));
        // The lower end, 330, repeats the robot's starting height above; move both together or the
        // robot jumps when the loop starts.
        C4_Animations.AddLoop(robot.gameObject, "anchoredPosition.y", 330, 380, 0.7f);
        for (int i = 0; i < 4; i++)
        {
            // Two sparkles on each side of the robot, alternating in height: (-300, 360), (-180,
            // 300), (180, 360) and (300, 300).
            var s = UiBuilder.Rect(root, "Sparkle" + i, new Vector2(i < 2 ? -300 + 120 * i : 180 + 120 * (i - 2), 360 - 60 * (i % 2)), new Vector2(120, 120));
            UiBuilder.Picture(s, GameKit.Picture("Ui/sparkles"));
            C4_Animations.AddLoop(s.gameObject, "localScale.x", 0.7f, 1.15f, 0.9f + 0.1f * i);
        }
        // Hiding the root hides the robot and sparkles with it, so the caller has a single object
        // to switch on.
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
