using Mindsprout.Shell.EndScreens;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell;

/// <summary>Gives a game scene its end of game in one call: spoken feedback, the hand-off and the end screens.</summary>
public static class HandOff
{
    /// <summary>
    /// Builds, on a canvas of its own above the game, the victory screen with its balloons and the defeat screen,
    /// the scene's <see cref="FeedbackAudios"/> and its <see cref="VictoryController"/> wired to them.
    /// </summary>
    public static VictoryController Build(int sortingOrder = 100)
    {
        var canvas = UiBuilder.ScreenCanvas("HandOffCanvas", sortingOrder);
        new GameObject("FeedbackAudios").AddComponent<FeedbackAudios>();
        var controller = new GameObject("VictoryController").AddComponent<VictoryController>();
        controller.VictoryScreen = EndScreenBuilder.Victory(canvas.transform);
        controller.DefeatScreen = EndScreenBuilder.Defeat(canvas.transform);
        controller.zonaGlobos = EndScreenBuilder.Balloons(canvas.transform, sortingOrder + 1).gameObject;
        return controller;
    }
}
