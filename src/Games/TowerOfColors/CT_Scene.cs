/*
 * Assembles the scene in code and fills in the fields CT_GameManager later works through. Build
 * creates the manager and its colour lists first, then the content layer, and the tutorial on a
 * canvas of its own. BuildSample and BuildOptions both hang their parts under Towers, so one
 * "reset" trigger animates them together. The sample's slots are made once and switched on or off
 * per sequence, while the options are instantiated anew from the two prefabs. A tap on an option
 * runs CT_OptionButton.CheckResult, which passes the answer to the manager.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell.Components;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.TowerOfColors;

/// <summary>Builds the "TorreColores" scene: the sample tower on its plate, the options below, the top bar and the tutorial.</summary>
public static class CT_Scene
{
    public static readonly Color Ink = new(0.35f, 0.2f, 0.3f);
    private static readonly Color Background = new(1f, 0.92f, 0.87f);

    /// <summary>Layer slots of the sample, from the bottom one up; the tallest towers have seven layers.</summary>
    public const int Slots = 7;
    /// <summary>How far apart the layers of the sample stand, and their size (canvas units, before the sample's scale).</summary>
    public const float LayerStep = 86f;
    public static readonly Vector2 LayerSize = new(460, 104);

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(Background);
        var m = new GameObject("CT_GameManager").AddComponent<CT_GameManager>();
        m.musicaLoop = GameKit.Clip("Music/game_loop_5");
        m.correctoClip = GameKit.Clip("Sfx/ok");
        m.incorrectoClip = GameKit.Clip("Sfx/fail");
        // An id is an index into both the picture list and the colour list, so the two must be
        // filled in the same order. The tallest towers need seven different ids; the eight colours
        // here leave one over.
        for (int id = 0; id < CT_Pictures.Colours.Length; id++)
        {
            m.coloresPilaSP.Add(CT_Pictures.Layer(id));
            m.coloresPila.Add(CT_Pictures.Colours[id]);
            m.idBaseList.Add(id);
        }

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        var game = UiBuilder.Stretch(canvas, "Game");
        // The background is the camera's, so a shake shows nothing new at the screen's edges.
        var content = UiBuilder.Stretch(game, "Content");
        var shake = content.gameObject.AddComponent<Animator>();
        // The shake moves Content sideways with everything in it, while its parent Game stays
        // still.
        LevelAnimations.AddShake(shake, "anchoredPosition.x", 30);
        m.cameraShake = shake;
        var bar = GameBar.Build(content, m.PressHomeButton, m.OpenTutorial);
        UiBuilder.Picture(UiBuilder.Rect(bar, "Cake", new Vector2(-250, 0), new Vector2(120, 120)), GameKit.Picture("Food/cake"));
        // A level starts by showing four dots; the manager asks for one more after a wrong answer
        // from the fourth on.
        m.progress = ProgressDots.Build<ProgressDots>(bar, 8, new Vector2(60, 0), 480, 40);

        var towers = UiBuilder.Stretch(content, "Towers");
        // The reset clip animates alpha as well as scale, and the group lets that one value fade
        // the sample and the options together.
        towers.gameObject.AddComponent<CanvasGroup>();
        var anim = towers.gameObject.AddComponent<Animator>();
        CT_Animations.AddReset(anim);
        m.tartasAnim = anim;
        BuildSample(towers, m);
        BuildOptions(towers, m);

        var cheer = UiBuilder.Rect(content, "SequenceVictory", UiBuilder.Top, new Vector2(300, -330), new Vector2(180, 180));
        UiBuilder.Picture(cheer, GameKit.Picture("Ui/sparkles"));
        // Hidden again after 0.9 s, just before the next sequence loads at 1 s, so the manager can
        // switch it on afresh for the next right answer.
        cheer.gameObject.AddComponent<DisableInTime>().timeSeconds = 0.9f;
        cheer.gameObject.SetActive(false);
        m.sequenceVictory = cheer.gameObject;
        m.victoryEffect = GameBar.VictoryStars(content, 520);

        // Transparent, but it still catches touches. Being made after the bar and the towers it
        // lies over them, and the manager switches it on at an answer and off at the next
        // sequence, so a second tap can't count as another answer.
        var blocker = UiBuilder.Stretch(content, "Blocker");
        UiBuilder.Panel(blocker, new Color(0, 0, 0, 0));
        blocker.gameObject.SetActive(false);
        m.blocker = blocker.gameObject;

        // Sorting order 10 puts the tutorial over the game canvas at 0, and a separate canvas
        // keeps it out of the shake.
        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform;
        m.Tutorial = CT_Tutorial.Build(tutorialCanvas, m);
        GameKit.AddHandOff();
    }

    /// <summary>The sample's card and plate, with its seven layer slots standing on the plate.</summary>
    private static void BuildSample(RectTransform towers, CT_GameManager m)
    {
        var card = UiBuilder.Rect(towers, "SampleCard", UiBuilder.Top, new Vector2(0, -470), new Vector2(900, 500));
        UiBuilder.Panel(card, new Color(1, 1, 1, 0.85f), 60);
        UiBuilder.Panel(UiBuilder.Rect(card, "Plate", UiBuilder.Bottom, new Vector2(0, 60), new Vector2(560, 44)), new Color(0.85f, 0.88f, 0.95f), 22);
        var muestra = UiBuilder.Rect(card, "Muestra", UiBuilder.Bottom, Vector2.Zero, new Vector2(LayerSize.X, Slots * LayerStep));
        // With the pivot at the foot, ShowSample's scaling shrinks the tower down towards the
        // plate. Seven layers are 6 * 86 + 104 = 620 high; at scale 0.6 that is 372, so from 72
        // the tower reaches 444 in the 500-high card.
        muestra.pivot = new Vector2(0.5f, 0);
        muestra.anchoredPosition = new Vector2(0, 72);
        // ShowSample takes the children by index, child 0 as the bottom layer, so the order
        // matters and nothing else may be put under Muestra. Layers 104 high at steps of 86
        // overlap by 18.
        for (int i = 0; i < Slots; i++)
        {
            var slot = UiBuilder.Rect(muestra, "Layer" + i, UiBuilder.Bottom, Vector2.Zero, LayerSize);
            slot.pivot = new Vector2(0.5f, 0);
            slot.anchoredPosition = new Vector2(0, i * LayerStep);
            // The layer picture is four times as wide as high; keeping that shape would draw it
            // 416 wide instead of filling the slot's 460.
            UiBuilder.Picture(slot, CT_Pictures.Layer(0)).preserveAspect = false;
            slot.gameObject.SetActive(false);
        }
        m.muestra = muestra.gameObject;
    }

    private static void BuildOptions(RectTransform towers, CT_GameManager m)
    {
        var zone = UiBuilder.Rect(towers, "Options", UiBuilder.Top, new Vector2(0, -1245), new Vector2(900, 990));
        var grid = zone.gameObject.AddComponent<GridLayoutGroup>();
        // The manager passes spacing.X to CellSide for the gaps both across and down, so the two
        // values must match. Eight options make four rows with a side of (990 - 54) / 4 = 234;
        // four options would get 486, too wide for two in 900, so the width gives (900 - 18) / 2 =
        // 441.
        grid.spacing = new Vector2(18, 18);
        grid.childAlignment = TextAnchor.MiddleCenter;
        m.gridLayout = grid;
        m.zonaOpciones = zone.gameObject;
        m.buttonOption = OptionTemplate();
        // The square has no size or colour of its own: AddOption sets both for each layer. It
        // ignores touches, leaving them to the tile's button.
        m.imageBotonPila = new Prefab("Square", parent =>
        {
            var go = new GameObject("Square", parent, ui: true);
            var img = go.AddComponent<Image>();
            img.cornerRadius = 10;
            img.raycastTarget = false;
            return go;
        });
    }

    /// <summary>One option: a white tile the squares sit on, and the tick or cross its tap shows.</summary>
    private static Prefab OptionTemplate() => new("Option", parent =>
    {
        var go = new GameObject("Option", parent, ui: true);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(200, 200);
        var option = go.AddComponent<CT_OptionButton>();
        UiBuilder.Button(rt, Color.white, option.CheckResult, 30);
        // The squares keep a white margin inside the tile.
        UiBuilder.Stretch(rt, "Squares").localScale = new Vector3(0.88f, 0.88f, 1);
        // Tick and cross share one corner because CheckResult shows one and hides the other; they
        // come after Squares so the tower doesn't cover them.
        var yes = UiBuilder.Rect(rt, "Correct", new Vector2(0.85f, 0.85f), Vector2.Zero, new Vector2(110, 110));
        UiBuilder.Picture(yes, GameKit.Picture("Ui/check"));
        yes.gameObject.SetActive(false);
        var no = UiBuilder.Rect(rt, "Incorrect", new Vector2(0.85f, 0.85f), Vector2.Zero, new Vector2(110, 110));
        UiBuilder.Picture(no, GameKit.Picture("Ui/cross"));
        no.gameObject.SetActive(false);
        option.correct = yes.gameObject;
        option.incorrect = no.gameObject;
        // The animator must sit on the same object as CT_OptionButton, which looks for it there to
        // trigger "click".
        CT_Animations.AddClick(go.AddComponent<Animator>());
        return go;
    });
}
