using Mindsprout.Games.LondonTower;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.LondonTower;

/// <summary>LondonTower played from the menu with a finger dragging the balls, through a win and through a defeat.</summary>
public class LondonTowerFromMenuTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LondonTowerIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.LondonTower);
        var m = LT_GameManager.Instance!;
        Assert.Equal("1", m.currentLevel_!.code_);
        for (int i = 0; i < LT_GameManager.PuzzlesPerLevel; i++)
        {
            Assert.True(host.RunUntil(() => m.sequenceIndex == i && m.inGameStatus_ == LT_InGameStatus.Playing, 4f));
            LondonTowerPlay.SolvePuzzle(m, win, (f, t) => LondonTowerPlay.DragWithFinger(host, f, t));
        }
        MenuRun.EndsAndReloads(host, Game.LondonTower, m, win);
    }
}
