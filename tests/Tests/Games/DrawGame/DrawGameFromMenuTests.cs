using System.Numerics;
using Mindsprout.Games.DrawDotGame;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.DrawGame;

/// <summary>DrawGame played from the menu with a finger, through a win and through a defeat.</summary>
public class DrawGameFromMenuTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstLevelIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.DrawGame);
        var m = GameManager.Instance!;
        Assert.False(m.Tutorial!.activeSelf);
        Assert.Equal(1, m.lvlNumber);
        // The winning stroke, or a tap that lets the pink ball roll into the gap.
        if (win) DrawBoard.DrawSolution(host, m.Level!);
        else DrawBoard.Stroke(host, new[] { new Vector2(0, 3.2f) });
        Assert.True(host.RunUntil(() => VictoryController.Instance!.EndReported, 10f));
        Assert.Equal(win, VictoryController.Instance!.isVictory);
        Assert.Equal(win, LevelManager.IsLevelSolved(1));
        MenuRun.WaitForHandOffAndReload(host, Game.DrawGame,
            () => GameManager.Instance != null && GameManager.Instance != m && GameManager.Instance.Level != null);
        Assert.Equal(win ? 1 : 0, PlayerPrefs.GetInt("game" + (int)Game.DrawGame));
        Assert.Equal(win ? 2 : 1, GameManager.Instance!.lvlNumber);
    }
}
