using Mindsprout.Games.Symmetry;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.Symmetry;

/// <summary>Opens Symmetry on a headless host and taps its cells, as a child does.</summary>
internal static class SY_Play
{
    /// <summary>Quick levels: a 3 × 2 half across with two shapes of three, one down the middle, and one with no shapes.</summary>
    internal const string QuickTable = "code,cols,rows,elements,options,easyMode,time,orientation\n" +
        "1,3,2,2,3,1,6,0\n" +
        "2,3,4,3,2,0,6,1\n" +
        "3,3,3,0,2,0,6,0\n";

    internal static (EngineHost host, SY_GameManager m) Open(int storedLevel, string? table = QuickTable, int seed = 4, bool tutorialSeen = true) =>
        GameSceneHost.OpenLevelGame<SY_GameManager, SY_Level, SY_InGameStatus, SY_LevelLoader>(Game.Symmetry, SY_Scene.Build,
            storedLevel, tutorialSeen ? "PP_SYMTUT" : null, seed, "SY_Levels", table);

    /// <summary>Runs until the panel takes taps.</summary>
    internal static void WaitForPlay(EngineHost host, SY_GameManager m) =>
        Assert.True(host.RunUntil(() => m.inGameStatus_ == SY_InGameStatus.Playing && m.cells_.Count > 0 && !m.FadeInOut!.activeSelf, 30f),
            "the panel takes taps");

    /// <summary>Taps each cell to fill until it shows its right value (with <paramref name="tap"/>, as a finger would).</summary>
    internal static void Solve(EngineHost host, SY_GameManager m, Action<SY_Shape>? tap = null)
    {
        WaitForPlay(host, m);
        int k = m.currentLevel_!.options_;
        var cells = m.cells_.ToList();
        foreach (var c in cells)
        {
            if (!c.properties_.isInteractable_) continue;
            int taps = (c.properties_.correctIndex_ - c.properties_.index_ + k + 1) % (k + 1);
            for (int i = 0; i < taps; i++)
            {
                if (tap != null) tap(c);
                else c.PressElement();
            }
        }
    }
}
