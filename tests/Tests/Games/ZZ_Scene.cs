using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>The fake game's scene and its registry row: besides its own classes, all a new game adds.</summary>
public static class ZZ_Scene
{
    /// <summary>The fake game's row; it takes the place of a game the menu shows but the app has not built.</summary>
    public static readonly GameRow Row = new(Game.Sumon, "ZZ", Category.Reasoning, "Pictures/Fruits/apple", Build);

    /// <summary>Builds the scene: the hand-off and the manager with its game, tutorial and fade layers.</summary>
    public static void Build()
    {
        new GameObject("Victory").AddComponent<VictoryController>();
        var root = new GameObject("Manager");
        var game = new GameObject("Game", root.transform);
        var tutorial = new GameObject("Tutorial", root.transform);
        tutorial.SetActive(false);
        var fade = new GameObject("Fade", root.transform);
        fade.AddComponent<ZZ_FadeFunctions>();
        var m = root.AddComponent<ZZ_GameManager>();
        m.Game = game;
        m.Tutorial = tutorial;
        m.FadeInOut = fade;
    }
}
