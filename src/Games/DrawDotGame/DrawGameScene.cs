/*
 * Assembles the drawing game's scene in code. Build sets up services, the deadly layer, the camera
 * and the paper, then creates the manager and hands it the sounds, obstacle catalogue, ball
 * templates and effects that play will read from it. The interface comes last, because the bar,
 * the restart button and the tutorial are all wired to that manager.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.DrawDotGame;

/// <summary>
/// Builds the "DrawGame" scene: squared paper to draw on, the manager with its catalogue, balls and effects, the top
/// bar (home, the level's number, start again, help) and the tutorial.
/// </summary>
public static class DrawGameScene
{
    /// <summary>Half the board's height in world units: the screen is 10 units high and 5.625 wide.</summary>
    public const float WorldHalfHeight = 5f;

    /// <summary>
    /// Shared by the child's drawn lines and the level number, so changing it recolours both.
    /// </summary>
    public static readonly Color Ink = new(0.3f, 0.2f, 0.45f);
    private static readonly Color Paper = new(0.99f, 0.97f, 0.9f), GridLine = new(0.62f, 0.78f, 0.95f, 0.45f),
        RestartColour = new(0.55f, 0.85f, 0.5f);

    public static void Build()
    {
        GameKit.EnsureServices();
        // BallController looks this layer up by name, so the catalogue's layer number is tied to
        // that name here.
        LayerMask.Define(ObstacleCatalog.DeadLayer, BallController.DeadLayerName);
        UiBuilder.WorldCamera(Paper, WorldHalfHeight);
        SquaredPaper();

        var m = new GameObject("GameManager").AddComponent<GameManager>();
        m.musicLoopClip = GameKit.Clip("Music/game_loop_1");
        m.sonidoPelotaClip = GameKit.Clip("Sfx/bump");
        m.juntarPelotaClip = GameKit.Clip("Sfx/sparkle");
        m.sonidoElectricidadClip = GameKit.Clip("Sfx/wire_hum");
        m.sonidoPelotaExplotar = GameKit.Clip("Sfx/balloon_pop");
        m.lineColor = Ink;
        var catalogue = m.gameObject.AddComponent<ObstacleManager>();
        catalogue.obstacles = ObstacleCatalog.Build();
        m.obstacleManager = catalogue;
        m.pinkBallTemplate = DrawGameTemplates.Ball("PinkBall", DrawGameTemplates.Pink);
        m.blueBallTemplate = DrawGameTemplates.Ball("BlueBall", DrawGameTemplates.Blue);
        // BallController spawns the first where a ball is lost and the second halfway between two
        // balls that meet.
        m.explores = DrawGameTemplates.Burst();
        m.winning = DrawGameTemplates.Meeting();

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        var bar = GameBar.Build(canvas, m.PressHomeButton, m.OpenTutorial);
        UiBuilder.Picture(UiBuilder.Rect(bar, "Pencil", new Vector2(-220, 0), new Vector2(120, 120)), GameKit.Picture("Objects/pencil"));
        // Starts empty; the manager keeps the label so that the text can be set later.
        m.levelText = UiBuilder.Label(UiBuilder.Rect(bar, "Level", new Vector2(-70, 0), new Vector2(170, 140)), "", 96, Ink);
        var restart = UiBuilder.Rect(bar, "RestartButton", new Vector2(200, 0), new Vector2(150, 150));
        UiBuilder.Icon(UiBuilder.Button(restart, RestartColour, m.Restart), GameKit.Picture("Ui/refresh"));

        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform;
        m.Tutorial = DrawGameTutorial.Build(tutorialCanvas, m);
        GameKit.AddHandOff();
    }

    /// <summary>Light blue squares over the whole board, a child's exercise book to draw in.</summary>
    private static void SquaredPaper()
    {
        var paper = new GameObject("Paper");
        // Half the width of a 9:16 portrait board: 5 × 9 / 16 = 2.8125.
        const float step = 0.5f, halfWidth = WorldHalfHeight * 9 / 16;
        // The 0.3125 offset puts the first line at -2.5, so the eleven lines run to 2.5 and leave
        // equal margins at both sides.
        for (float x = -halfWidth + 0.3125f; x < halfWidth; x += step)
            Line(paper.transform, new Vector3(x, 0, 0), new Vector2(0.02f, 2 * WorldHalfHeight));
        // Starts one step in, giving nineteen lines from -4.5 to 4.5 and none on the board's
        // edges.
        for (float y = -WorldHalfHeight + step; y < WorldHalfHeight; y += step)
            Line(paper.transform, new Vector3(0, y, 0), new Vector2(2 * halfWidth, 0.02f));
    }

    private static void Line(Transform parent, Vector3 at, Vector2 size) =>
        GameKit.WorldShape("GridLine", parent, ShapeKind.Rectangle, at, size, GridLine, -10);
}
