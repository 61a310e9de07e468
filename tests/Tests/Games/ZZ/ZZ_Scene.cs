using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Games.ZZ;

/// <summary>
/// The fake game's scene and its registry row: besides its own classes in this folder, all a new game adds. The
/// scene holds the manager with its game layer, tutorial panel and fade, a hand-off, a piece, a flying piece and a
/// falling ball.
/// </summary>
public static class ZZ_Scene
{
    public const string Name = "ZZ";

    /// <summary>The fake game's row; it takes the place of a game the menu shows but the app has not built.</summary>
    public static readonly GameRow Row = new(Game.Sumon, Name, Category.Reasoning, "Pictures/Fruits/apple", Build);

    /// <summary>
    /// A host with the scene loaded, built with the given choices and level table (the defaults otherwise); with a
    /// stored level the app manager exists, as when the game is opened from the menu.
    /// </summary>
    public static (EngineHost host, ZZ_GameManager manager) Open(int? storedLevel, bool tutorialSeen,
        LevelSettings? choices = null, string? table = null)
    {
        ZZ_GameManager.Choices = choices ?? ZZ_GameManager.Defaults;
        ZZ_LevelLoader.Table = table ?? ZZ_LevelLoader.DefaultTable;
        var host = EngineHost.CreateHeadless();
        if (tutorialSeen) PlayerPrefs.SetInt(ZZ_GameManager.Choices.TutorialKey, 1);
        if (storedLevel is int lvl)
        {
            new GameObject("App").AddComponent<BRV_GameManager>();
            PlayerPrefs.SetInt("game" + (int)Game.CorrectSide, lvl);
        }
        SceneManager.AddToBuild(Name, Build);
        SceneManager.AddToBuild(GameScenes.MainMenu, () => new GameObject("Menu"));
        host.LoadSceneNow(Name);
        return (host, ZZ_GameManager.Instance!);
    }

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        new GameObject("Victory").AddComponent<VictoryController>();
        var root = new GameObject("Manager");
        var game = new GameObject("Game", root.transform);
        var tutorial = new GameObject("Tutorial", root.transform);
        tutorial.SetActive(false);
        var fade = new GameObject("Fade", root.transform);
        fade.AddComponent<ZZ_FadeFunctions>();
        var animator = root.AddComponent<Animator>();
        ZZ_GameManager.AddPanelStates(animator);
        var m = root.AddComponent<ZZ_GameManager>();
        m.Game = game;
        m.Tutorial = tutorial;
        m.FadeInOut = fade;
        m.panelAnimator = animator;
        var dial = new GameObject("CountdownTimer", game.transform, ui: true);
        dial.AddComponent<Image>();
        new GameObject("Text", dial.transform, ui: true).AddComponent<Text>();
        m.CountdownTimer_ = dial;
        m.timeText = new GameObject("TimeText", game.transform, ui: true).AddComponent<Text>();
        m.piece = new GameObject("Piece", game.transform).transform;
        m.flyer = new GameObject("Flyer", game.transform).transform;
        var ball = new GameObject("Ball");
        ball.transform.localPosition = new System.Numerics.Vector3(0, 5, 0);
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().radius = 0.5f;
    }
}
