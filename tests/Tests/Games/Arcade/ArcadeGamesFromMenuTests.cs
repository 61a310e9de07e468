using Mindsprout.Games.Imposter;
using Mindsprout.Games.Laberinto;
using Mindsprout.Games.MazePaint;
using Mindsprout.Games.StarLine;
using Mindsprout.Games.TowerOfColors;
using Mindsprout.Games.WhackAMole;
using Mindsprout.Shell;
using Mindsprout.Tests.Games.Laberinto;
using Mindsprout.Tests.Games.MazePaint;
using Sprout;
using Vector2 = System.Numerics.Vector2;

namespace Mindsprout.Tests.Games.Arcade;

/// <summary>The arcade games played from the menu with taps, through a win and through a defeat.</summary>
public class ArcadeGamesFromMenuTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhackAMoleIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.WhackAMole);
        var m = WH_GameManager.Instance!;
        var level = m.level!;
        Assert.Equal(3, level.numAgujeros);
        // Every mole is tapped as it comes up; the stumps are left alone.
        Assert.True(host.RunUntil(() =>
        {
            var mole = m.holes.Take(level.numAgujeros).FirstOrDefault(h => h.touchable && !h.isTocon);
            if (mole != null && m.aciertos < level.numToposAcertar) MenuRun.TapAt(host, ((RectTransform)mole.transform).ScreenCenter);
            return m.Ending;
        }, 120f));
        if (!win)
        {
            // A stump tapped while the last items go down costs the level.
            var hole = m.holes.Take(level.numAgujeros).First(h => h.canBeUsed);
            hole.ShowTocon(1f);
            host.RunFor(0.3f);
            MenuRun.TapAt(host, ((RectTransform)hole.transform).ScreenCenter);
        }
        Assert.True(host.RunUntil(() => VictoryController.Instance!.EndReported, 5f));
        MenuRun.EndsAndReloads(host, Game.WhackAMole, m, win, now => now.level != null);
        Assert.Equal(win ? 4 : 3, WH_GameManager.Instance!.level!.numAgujeros);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TowerOfColorsIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.TowerOfColors);
        var m = CT_GameManager.Instance!;
        Assert.Equal(3, m.solucionColoresId.Count);
        // A win: four right towers. A loss: three wrong ones first, then the right one.
        string answers = win ? "RRRR" : "WWWR";
        foreach (char a in answers)
        {
            var zone = m.zonaOpciones!.transform;
            CT_OptionButton? chosen = null;
            for (int i = 0; i < zone.childCount && chosen == null; i++)
            {
                var o = zone.GetChild(i).GetComponent<CT_OptionButton>()!;
                if (o.isCorrect == (a == 'R')) chosen = o;
            }
            MenuRun.TapAt(host, ((RectTransform)chosen!.transform).ScreenCenter);
            host.RunFor(1.1f);
        }
        MenuRun.EndsAndReloads(host, Game.TowerOfColors, m, win);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ImposterIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.Imposter);
        var m = DI_GameManager.Instance!;
        Assert.Equal(5, m.gameGridLayout!.constraintCount);
        // A win: the odd picture in each round. A loss: the odd one twice, then six wrong taps in the third round.
        for (int round = 0; round < DI_GameManager.Rounds; round++)
        {
            var grid = m.gameGridLayout.transform;
            var cells = Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i).GetComponent<DI_Button>()!).ToList();
            if (win || round < 2) MenuRun.TapAt(host, ((RectTransform)cells.Single(c => c.isCorrect).transform).ScreenCenter);
            else
                foreach (var wrong in cells.Where(c => !c.isCorrect).Take(DI_GameManager.WrongTapsToLose))
                {
                    MenuRun.TapAt(host, ((RectTransform)wrong.transform).ScreenCenter);
                    host.RunFor(0.4f);
                }
            host.RunFor(0.6f);
        }
        MenuRun.EndsAndReloads(host, Game.Imposter, m, win);
    }

    [Fact]
    public void LaberintoIsPlayedFromTheMenuThroughAWin()
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.Laberinto);
        var m = LB_GameManager.Instance!;
        Assert.True(m.isGameLoaded);
        Assert.Equal(6, m.maze!.Height);
        // The maze cannot be lost: the mouse is swiped along the one path to the cheese.
        LB_Play.PlayToTheExit(host, m);
        MenuRun.EndsAndReloads(host, Game.Laberinto, m, won: true, now => now.isGameLoaded);
        Assert.Equal(7, LB_GameManager.Instance!.maze!.Height);
    }

    [Fact]
    public void MazePaintIsPlayedFromTheMenuThroughAWin()
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.MazePaint);
        var m = PM_GameManager.Instance!;
        Assert.Equal("LevelPM_0", m.loadedLevel!.name);
        // The board cannot be lost: the ball is swiped along a run of rolls that paints every tile.
        PM_Play.PlayThrough(host);
        MenuRun.EndsAndReloads(host, Game.MazePaint, m, won: true, now => now.loadedLevel != null);
        Assert.Equal("LevelPM_1", PM_GameManager.Instance!.loadedLevel!.name);
    }

    [Fact]
    public void StarLineIsPlayedFromTheMenuInOneStroke()
    {
        // StarLine cannot be lost: the play-through is a win, and the next level is the next text.
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.StarLine);
        var m = PathReader.Instance!;
        Assert.Equal((1, 1), (LevelData.worldSelected, LevelData.levelSelected));
        var stroke = SL_Solver.Solve(m.ways);
        var cam = Camera.main!;
        Vector2 At(int star) => cam.WorldToScreen(GridManager.Position(star));
        int at = stroke.Start;
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, At(at)));
        host.Step(1 / 60f);
        foreach (int s in stroke.Segments)
        {
            var w = m.ways[s];
            int next = w.startingGridPosition == at ? w.endGridPositon : w.startingGridPosition;
            for (int k = 1; k <= 8; k++)
            {
                host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, Vector2.Lerp(At(at), At(next), k / 8f)));
                host.Step(1 / 60f);
            }
            at = next;
        }
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, At(at)));
        host.Step(1 / 60f);
        MenuRun.EndsAndReloads(host, Game.StarLine, m, won: true, now => now.LevelLoaded);
        Assert.Equal((1, 2), (LevelData.worldSelected, LevelData.levelSelected));
    }
}
