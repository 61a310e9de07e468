/*
 * Puts the MazePaint scene together in code and leaves the play to PM_GameManager and
 * PlayerController. Build makes the camera and the manager first, then hands the manager its
 * clips, sprites, jelly prefab and board position, because the top bar and the tutorial built
 * afterwards take the manager's methods as their button callbacks. JellyTemplate describes the
 * ball's look, which PlayerController instantiates under itself when it starts.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.MazePaint;

/// <summary>Builds the "MazePaint" scene: the drifting sky, the board's place, the jelly ball's look, the top bar with the paint bar, the opening fade and the tutorial.</summary>
public static class PM_Scene
{
    /// <summary>The board's centre in the world: the middle of the room under the top bar.</summary>
    public static readonly Vector3 BoardCentre = new(0, -0.55f, 0);

    public static void Build()
    {
        GameKit.EnsureServices();
        var cam = UiBuilder.WorldCamera(PM_Pictures.Sky1);
        var fade = cam.gameObject.AddComponent<ColorFade>();
        fade.color1 = PM_Pictures.Sky1;
        fade.color2 = PM_Pictures.Sky2;
        fade.duration = 3f;

        var m = new GameObject("PM_GameManager").AddComponent<PM_GameManager>();
        m.musicLoopClip = GameKit.Clip("Music/game_loop_6");
        m.moveballClip = GameKit.Clip("Sfx/slide");
        m.floorSprite = PM_Pictures.FloorTile();
        // PlayerController.IndexTiles passes this sprite to each GroundBlock; it is nearly white
        // so that the level's paint can tint it.
        m.activeFloorSprite = PM_Pictures.PaintedTile();
        m.playerTemplate = JellyTemplate();
        var point = new GameObject("SceneLoadPoint");
        point.transform.localPosition = BoardCentre;
        m.sceneLoadPoint = point.transform;

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        var content = UiBuilder.Stretch(canvas, "Content");
        var bar = GameBar.Build(content, m.PressHomeButton, m.OpenTutorial);
        UiBuilder.Picture(UiBuilder.Rect(bar, "Paint", new Vector2(-235, 0), new Vector2(120, 120)), GameKit.Picture("Objects/paint"));
        var track = UiBuilder.Rect(bar, "PaintTrack", new Vector2(65, 0), new Vector2(440, 56));
        UiBuilder.Panel(track, new Color(0.9f, 0.9f, 0.95f), 28);
        // The 7 unit inset leaves 56 - 14 = 42 of the track's height, so the fill's radius of 21
        // is half of it and the ends stay round like the track's (28 of 56). Change these numbers
        // together.
        var fill = UiBuilder.Stretch(track, "Fill", Vector2.Zero, Vector2.One, new Vector2(7, 7), new Vector2(-7, -7));
        var img = UiBuilder.Panel(fill, PM_Pictures.PaintOf(0), 21);
        // fillAmount only cuts the picture when its type is Filled; at 0 the bar starts empty.
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Horizontal;
        img.fillAmount = 0;
        m.paintBar = img;
        m.VictoryEffect = GameBar.VictoryStars(content);

        var fadeCanvas = UiBuilder.ScreenCanvas("FadeCanvas", 5).rectTransform;
        var cover = UiBuilder.Stretch(fadeCanvas, "FadeScreen");
        var coverImage = UiBuilder.Panel(cover, PM_Pictures.Sky1);
        // The cover stretches over the whole canvas, so it must let presses through to the buttons
        // beneath.
        coverImage.raycastTarget = false;
        var fs = cover.gameObject.AddComponent<FadeScreen>();
        fs.imageFade = coverImage;
        fs.timerFade = 0.6f;

        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform;
        m.Tutorial = PM_Tutorial.Build(tutorialCanvas, m);
        GameKit.AddHandOff();
    }

    /// <summary>The jelly ball's look: its body (tinted with the level's paint by the ball) and its face, with the animator.</summary>
    private static Prefab JellyTemplate() => new("Jelly", parent =>
    {
        var go = new GameObject("Jelly", parent);
        // PlayerController.Start looks this child up by the name "Body" to tint it; under another
        // name the jelly would stay white. The face is a separate sprite, so it keeps its own
        // colours.
        var body = new GameObject("Body", go.transform).AddComponent<SpriteRenderer>();
        body.sprite = PM_Pictures.JellyBody();
        body.sortingOrder = 5;
        var face = new GameObject("Face", go.transform).AddComponent<SpriteRenderer>();
        face.sprite = PM_Pictures.JellyFace();
        face.sortingOrder = 6;
        // The ball sets the triggers "idle", "horizontal" and "vertical" on this animator.
        PM_Animations.AddJelly(go.AddComponent<Animator>());
        return go;
    });
}
