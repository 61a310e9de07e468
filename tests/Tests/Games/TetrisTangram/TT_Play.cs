using System.Numerics;
using Mindsprout.Games.TetrisTangram;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.TetrisTangram;

/// <summary>TetrisTangram's scene on a headless host, and pieces dragged with the finger as a child drags them.</summary>
internal static class TT_Play
{
    /// <summary>A quick table: a picture of seven cells in an L of three and an S of four, and a square of four cut into two bars.</summary>
    internal static readonly string QuickTable = "code,size,time,picture\n" +
        "1,4,60," + Record(4, "1 1 0 0 1 2 0 0 0 2 2 0 0 0 2 0") + "\n" +
        "2,4,60," + Record(4, "1 1 0 0 2 2 0 0 0 0 0 0 0 0 0 0") + "\n";

    /// <summary>A record of the ids given (space-separated, row by row) in a plain red.</summary>
    internal static string Record(int n, string ids) => string.Join("#", ids.Split(' ')) + "#" + string.Join("#", Enumerable.Repeat("E04050", n * n));

    internal static (EngineHost host, TT_GameManager m) Open(int storedLevel, string? table = null, int seed = 5, bool tutorialSeen = true)
    {
        var (host, m) = GameSceneHost.OpenLevelGame<TT_GameManager, TT_Level, TT_InGameStatus, TT_LevelLoader>(Game.TetrisTangram, TT_Scene.Build,
            storedLevel, tutorialSeen ? "TetrisTT" : null, seed, "TT_Levels", table);
        if (tutorialSeen) WaitForPlay(host, m);
        return (host, m);
    }

    /// <summary>Runs until the level is in play and the fade that opened it has gone.</summary>
    internal static void WaitForPlay(EngineHost host, TT_GameManager m) =>
        Assert.True(host.RunUntil(() => m.inGameStatus_ == TT_InGameStatus.Playing && m.pieces_.Count > 0 && !m.FadeInOut!.activeSelf, 3f));

    internal static Vector2 CellScreen(TT_GameManager m, int row, int col) => ((RectTransform)m.blocks_[row][col].transform).ScreenCenter;

    /// <summary>A finger down at one point, moved in steps to another, lifted there.</summary>
    internal static void Drag(EngineHost host, Vector2 from, Vector2 to, bool lift = true) => GameSceneHost.Drag(host, from, to, lift);

    /// <summary>The first block of a piece on the panel, and its place in the piece.</summary>
    internal static (TT_PieceBlock block, int j, int k) FirstBlock(TT_GameManager m, int piece)
    {
        var c = m.pieces_[piece];
        for (int j = 0; j < c.blocks_.Length; j++)
            for (int k = 0; k < c.blocks_[j].Length; k++)
                if (c.blocks_[j][k].interactable_) return (c.blocks_[j][k], j, k);
        throw new InvalidOperationException("a piece without blocks");
    }

    /// <summary>Drags a piece from the panel by its first block to the cell that block takes with the piece's box at the given top-left.</summary>
    internal static void PlaceFromPanel(EngineHost host, TT_GameManager m, int piece, int top, int left, bool lift = true)
    {
        var (block, j, k) = FirstBlock(m, piece);
        Drag(host, ((RectTransform)block.transform).ScreenCenter, CellScreen(m, top + j, left + k), lift);
    }

    /// <summary>Places every piece where the record puts it.</summary>
    internal static void Solve(EngineHost host, TT_GameManager m)
    {
        var level = m.currentLevel_!;
        for (int i = 0; i < level.pieces_.Length; i++) PlaceFromPanel(host, m, i, level.solution_[i].row_, level.solution_[i].col_);
    }
}
