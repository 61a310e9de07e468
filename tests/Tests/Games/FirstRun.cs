using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>A game's scene opened on its own for the first time: its tutorial is up.</summary>
internal static class FirstRun
{
    /// <summary>Opens the scene with the tutorial not yet seen and returns the tutorial's card.</summary>
    public static Transform TutorialCard(EngineHost host, Game game, string tutorialKey, Action build)
    {
        PlayerPrefs.SetInt(tutorialKey, 0);
        SceneManager.AddToBuild(GameScenes.SceneOf(game), build);
        host.LoadSceneNow(GameScenes.SceneOf(game));
        host.Step();
        return GameObject.Find("TutorialCanvas/Tutorial/Card")!.transform;
    }
}
