/*
 * Assembles the scene's fixed objects in one pass, leaving out the level's own ball, ropes and
 * pins. The CR_GameManager component is the hub: it is handed the camera shake, sounds, load
 * point, pins label, victory effect and tutorial, while the top bar and the tutorial get its
 * methods as callbacks. The cutter is tied in separately, through the script that joins it to its
 * trail.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.CutTheRope;

/// <summary>Builds the "CutTheRope" scene: a sky the level hangs in, the cutter and its trail, the top bar with the pins
/// reached, and the tutorial.</summary>
public static class CR_Scene
{
    /// <summary>
    /// Shared with CR_Tutorial, which passes it to its card, so a change here reaches both the pins
    /// label and the tutorial.
    /// </summary>
    public static readonly Color Ink = new(0.2f, 0.22f, 0.35f);
    private static readonly Color Sky = new(0.7f, 0.88f, 1f);

    public static void Build()
    {
        GameKit.EnsureServices();
        // Rope links only ever meet the cutter's sweep: they pass through the ball, each other and everything else.
        LayerMask.Define(CR_LevelBuilder.RopeLayer, "Rope");
        Physics2D.SetLayerCollisionMask(CR_LevelBuilder.RopeLayer, 0);

        var cam = UiBuilder.WorldCamera(Sky);
        var shake = cam.gameObject.AddComponent<Animator>();
        LevelAnimations.AddShake(shake, "localPosition.x", 0.25f);

        // Made before the bar and the tutorial, because both need this instance when they are
        // built.
        var m = new GameObject("CR_GameManager").AddComponent<CR_GameManager>();
        m.cameraShake = shake;
        m.musicLoopClip = GameKit.Clip("Music/game_loop_2");
        m.cutSound = GameKit.Clip("Sfx/rope_cut");
        m.morirBolaClip = GameKit.Clip("Sfx/balloon_pop");
        m.golpearboloClip = GameKit.Clip("Sfx/star");
        m.coinClip = GameKit.Clip("Sfx/coin");
        BuildSky();
        m.sceneLoadPoint = new GameObject("SceneLoadPoint").transform;

        var cutter = new GameObject("CutterFeature").AddComponent<CutterFeature>();
        var trail = new GameObject("Trail");
        var tr = trail.AddComponent<TrailRenderer>();
        tr.time = 0.2f;
        tr.startWidth = 0.22f;
        tr.endWidth = 0;
        // A new trail point is laid only after 0.05 units of movement, and each lives 0.2 seconds,
        // so a quick swipe leaves a long streak and a slow one a short tail.
        tr.minVertexDistance = 0.05f;
        tr.startColor = new Color(1, 1, 1, 0.9f);
        tr.endColor = new Color(1, 1, 1, 0);
        tr.sortingOrder = 30;
        // Starts switched off, so no streak is drawn until emitting is turned on.
        tr.emitting = false;
        var follow = trail.AddComponent<TrialFollowMouse>();
        follow.cutter = cutter;
        follow.trail = tr;

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        var content = UiBuilder.Stretch(canvas, "Content");
        var bar = GameBar.Build(content, m.PressHomeButton, m.OpenTutorial);
        UiBuilder.Picture(UiBuilder.Rect(bar, "Pin", new Vector2(-120, 0), new Vector2(130, 130)), CR_Pictures.Pin(false));
        m.pinsText = UiBuilder.Label(UiBuilder.Rect(bar, "Pins", new Vector2(70, 0), new Vector2(260, 140)), "0 / 0", 90, Ink);
        m.VictoryEffect = GameBar.VictoryStars(content, 560);

        // Canvas order 10 against the game canvas's 0 puts the tutorial over the top bar.
        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform;
        m.Tutorial = CR_Tutorial.Build(tutorialCanvas, m);
        GameKit.AddHandOff();
    }

    /// <summary>Clouds drifting behind the level; nothing at the bottom, where the ball falls out of the picture.</summary>
    private static void BuildSky()
    {
        var cloud = GameKit.Picture("Objects/cloud");
        // Without the picture the scene keeps its plain sky colour, and no Sky object is made.
        if (cloud == null) return;
        (Vector2 at, float size)[] clouds = { (new(-3.4f, 5.6f), 2.4f), (new(3.2f, 3.4f), 2f), (new(-2.6f, -1.5f), 1.7f), (new(3.4f, -5.8f), 2.2f) };
        var sky = new GameObject("Sky");
        foreach (var (at, size) in clouds)
        {
            var go = new GameObject("Cloud", sky.transform);
            go.transform.position = new Vector3(at, 0);
            go.transform.localScale = new Vector3(size, size, 1);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = GameKit.WorldSprite(cloud, 1);
            sr.color = new Color(1, 1, 1, 0.75f);
            // Below the default order of 0, and far below the trail's 30.
            sr.sortingOrder = -10;
        }
    }
}
