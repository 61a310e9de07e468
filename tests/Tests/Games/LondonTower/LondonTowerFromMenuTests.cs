using Mindsprout.Games.LondonTower;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.LondonTower;

/// <summary>LondonTower played from the menu with a finger dragging the balls, through a win and through a defeat.</summary>
public class LondonTowerFromMenuTests
{
    // The level's puzzles come from the shared random source: seeded, every run plays the same ones, whatever the
    // tests before left in it. Seeds 1 and 11 draw puzzles whose first free move is the solving one (a detour there
    // once won a level meant to be lost).
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(false, 11)]
    public void LondonTowerIsPlayedFromTheMenu(bool win, int seed)
    {
        using var host = MenuRun.Boot();
        Rand.InitState(seed);
        MenuRun.OpenFromMenu(host, Game.LondonTower);
        var m = LT_GameManager.Instance!;
        Assert.Equal("1", m.currentLevel_!.code_);
        for (int i = 0; i < LT_GameManager.PuzzlesPerLevel; i++)
        {
            Assert.True(host.RunUntil(() => m.sequenceIndex == i && m.inGameStatus_ == LT_InGameStatus.Playing, 4f));
            LondonTowerPlay.SolvePuzzle(m, win, (f, t) => LondonTowerPlay.DragWithFinger(host, f, t));
        }
        Assert.Equal(win, VictoryController.Instance!.isVictory);
        Assert.Equal(win ? 100 : 0, m.score_);
        MenuRun.WaitForHandOffAndReload(host, Game.LondonTower, () => LT_GameManager.Instance != null && LT_GameManager.Instance != m);
        Assert.Equal(win ? 1 : 0, PlayerPrefs.GetInt("game" + (int)Game.LondonTower));
    }
}
