using System.Numerics;
using Mindsprout.Games.RushHour;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.RushHour;

/// <summary>RushHour's scene on a headless host, and drags made with the finger as a child makes them.</summary>
internal static class RH_Play
{
    /// <summary>A table of three small levels: one slide, a truck to move first, a blocked car.</summary>
    internal const string QuickTable = "code,time,pieces\n1,30,1&3&1&1#2&1&1&2\n2,30,1&3&1&1#3&1&4&2\n3,30,1&3&3&1#2&3&5&2#3&5&1&1\n";

    internal static (EngineHost host, RH_GameManager m) Open(int storedLevel, string? table = QuickTable, int seed = 5, bool tutorialSeen = true)
    {
        var (host, m) = GameSceneHost.OpenLevelGame<RH_GameManager, RH_Level, RH_InGameStatus, RH_LevelLoader>(Game.RushHour, RH_Scene.Build,
            storedLevel, tutorialSeen ? "RushHpurTut" : null, seed, "RH_Levels", table);
        if (tutorialSeen) WaitForPlay(host, m);
        return (host, m);
    }

    /// <summary>Runs until the level is in play and the fade that opened it has gone (it takes the touches while it shows).</summary>
    internal static void WaitForPlay(EngineHost host, RH_GameManager m)
    {
        Assert.True(host.RunUntil(() => m.inGameStatus_ == RH_InGameStatus.Playing && m.board_ != null && !m.FadeInOut!.activeSelf, 3f));
    }

    /// <summary>The screen point of a board cell's middle.</summary>
    internal static Vector2 Screen(RH_GameManager m, int row, int col) => m.squaresRT[row][col].ScreenCenter;

    /// <summary>A finger down on a cell, moved in steps to a screen point (held there a frame), and lifted unless told not to.</summary>
    internal static void Drag(EngineHost host, Vector2 from, Vector2 to, bool lift = true) => GameSceneHost.Drag(host, from, to, lift);

    /// <summary>Drags a piece by its anchor square so that its top-left cell becomes the given one.</summary>
    internal static void Slide(EngineHost host, RH_GameManager m, int piece, RH_RowCol topLeft)
    {
        var p = m.pieces[piece];
        var now = p.TopLeft;
        var from = Screen(m, p.row_, p.col_);
        var to = from + (Screen(m, topLeft.row_, topLeft.col_) - Screen(m, now.row_, now.col_));
        Drag(host, from, to);
    }

    /// <summary>Plays the level's shortest solution with the finger.</summary>
    internal static void Solve(EngineHost host, RH_GameManager m)
    {
        var solution = RH_Solver.Solve(m.pieces);
        Assert.NotNull(solution);
        foreach (var (piece, topLeft) in solution!.Steps) Slide(host, m, piece, topLeft);
    }
}
