/*
 * Checks how BRV_GameManager stores levels, reports progress and opens game scenes, on a headless
 * engine host that each test creates for itself. ShellFixture makes the manager, writes levels
 * with Store and reads them back with Stored, so most checks compare the saved value with the
 * manager's targetLevel. LoadLvlNum, SaveLvl and ReajusteLvl act on currentGame, so a test sets
 * that first. OpenTargetGame sets the game, its category and its level itself, and the scene
 * change is seen only after the host has stepped.
 */
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Shell;

public class GameManagerTests
{
    [Fact]
    public void AFreshInstallReadsLevelZeroUnderGameKeys()
    {
        using var host = EngineHost.CreateHeadless();
        var m = ShellFixture.MakeManager();
        foreach (Game g in Enum.GetValues<Game>())
        {
            // The storage key is built from the enum's number, so renumbering Game would make
            // saved levels belong to other games.
            Assert.Equal("game" + (int)g, m.KeyOf(g));
            m.currentGame = g;
            Assert.Equal(0, m.LoadLvlNum());
            Assert.Equal(0f, m.GetPercentageGame(g));
        }
        // The loop takes its expected key from the same enum and would still pass after a reorder.
        // These two literals pin the numbers 0 and 29 themselves.
        Assert.Equal("game0", m.KeyOf(Game.CorrectSide));
        Assert.Equal("game29", m.KeyOf(Game.FreeDraw));
    }

    [Fact]
    public void AWinOnLevelFourOfTapColorsStoresFive()
    {
        using var host = EngineHost.CreateHeadless();
        var m = ShellFixture.MakeManager();
        ShellFixture.Store(Game.TapColors, 4);
        m.currentGame = Game.TapColors;
        Assert.Equal(4, m.LoadLvlNum());
        // LoadLvlNum has put 4 in targetLevel, so a win saves 4 + 1 = 5 under game9, the key of
        // TapColors.
        m.SaveLvl(m.targetLevel + 1);
        Assert.Equal(5, PlayerPrefs.GetInt("game9"));
        Assert.Equal(5, m.targetLevel);
        Assert.False(host.Prefs.IsDirty); // flushed at once
    }

    /// <summary>
    /// SaveLvl only ever raises a level: 3 under a stored 7 is dropped, and equal values change
    /// nothing. targetLevel must also stay at the stored level and not take the rejected one.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(7, 7)]
    [InlineData(0, 0)]
    public void SavingALevelNotAboveTheStoredOneLeavesIt(int stored, int saved)
    {
        using var host = EngineHost.CreateHeadless();
        var m = ShellFixture.MakeManager();
        m.currentGame = Game.Sumon;
        ShellFixture.Store(Game.Sumon, stored);
        m.LoadLvlNum();
        m.SaveLvl(saved);
        Assert.Equal(stored, ShellFixture.Stored(Game.Sumon));
        Assert.Equal(stored, m.targetLevel);
    }

    [Fact]
    public void ASecondManagerDestroysItselfAndLeavesTheFirstAlone()
    {
        using var host = EngineHost.CreateHeadless();
        SceneManager.AddToBuild("A", () => ShellFixture.MakeManager());
        SceneManager.AddToBuild("B", () => ShellFixture.MakeManager("Second"));
        host.LoadSceneNow("A");
        // The first manager has to outlive scene A, because scene B builds its own. Both fields
        // get values that differ from a new manager's, so a replaced or reset instance would show.
        var first = BRV_GameManager.Instance!;
        first.currentGame = Game.Domino;
        first.m_showInterstitial = true;
        host.LoadSceneNow("B");
        // Gives the second manager's removal a frame to take effect before the lookup by name.
        host.Step();
        Assert.Same(first, BRV_GameManager.Instance);
        // Assert.Same compares references only; this asks the engine whether the object is still
        // alive.
        Assert.True(first != null);
        Assert.Null(GameObject.Find("Second"));
        Assert.Equal(Game.Domino, first!.currentGame);
        Assert.True(first.m_showInterstitial);
    }

    /// <summary>
    /// The divisor is 30 levels: 15 / 30 = 0.5 and 45 / 30 = 1.5. The result is not capped at 1, so
    /// a caller that draws a bar has to limit it.
    /// </summary>
    [Theory]
    [InlineData(45, 1.5f)]
    [InlineData(15, 0.5f)]
    [InlineData(0, 0f)]
    public void PercentageIsTheStoredLevelOverTheLevelCount(int stored, float expected)
    {
        using var host = EngineHost.CreateHeadless();
        var m = ShellFixture.MakeManager();
        ShellFixture.Store(Game.RushHour, stored);
        Assert.Equal(expected, m.GetPercentageGame(Game.RushHour), 5);
    }

    [Fact]
    public void PercentageWithoutARecordIsMinusOne()
    {
        using var host = EngineHost.CreateHeadless();
        var m = ShellFixture.MakeManager();
        // Minus one keeps a game without a record apart from a game at level 0, which reports 0.
        m.gamesData.RemoveAll(r => r.GameName == Game.StarLine);
        Assert.Equal(-1f, m.GetPercentageGame(Game.StarLine));
    }

    [Fact]
    public void BackToMenuAsksForOneInterstitialAtMost()
    {
        using var host = EngineHost.CreateHeadless();
        var m = ShellFixture.MakeManager();
        using var log = Debug.Capture();
        m.BackToMenuInterstitial();
        Assert.Equal(0, log.Count("[BRV_GameManager.BackToMenuInterstitial] Showing the interstitial a game left behind"));
        // The flag is used up by the first call that finds it raised, so two calls in a row log
        // one request, and the earlier call with the flag down logs none.
        m.m_showInterstitial = true;
        m.BackToMenuInterstitial();
        m.BackToMenuInterstitial();
        Assert.Equal(1, log.Count("[BRV_GameManager.BackToMenuInterstitial] Showing the interstitial a game left behind"));
        Assert.False(m.m_showInterstitial);
    }

    [Fact]
    public void OpeningAGameLoadsItsSceneAndTakesItsOwnLevel()
    {
        using var host = EngineHost.CreateHeadless();
        var m = ShellFixture.MakeManager();
        ShellFixture.RegisterGameScene(Game.Domino);
        ShellFixture.Store(Game.TapColors, 12);
        ShellFixture.Store(Game.Domino, 2);
        m.currentGame = Game.TapColors;
        // Leaves 12 in targetLevel on purpose. If opening Domino did not load Domino's own level,
        // the check below would find 12 and not 2.
        m.LoadLvlNum();
        m.OpenTargetGame(Game.Domino);
        host.Step();
        Assert.Equal("Domino", SceneManager.GetActiveScene().name);
        Assert.Equal(Game.Domino, m.currentGame);
        Assert.Equal(Category.Strategy, m.category);
        Assert.Equal(2, m.targetLevel);
        // Domino never reads its level; a win must store its own next level, not TapColors'.
        m.SaveLvl(m.targetLevel + 1);
        Assert.Equal(3, ShellFixture.Stored(Game.Domino));
        Assert.Equal(12, ShellFixture.Stored(Game.TapColors));
    }

    /// <summary>A game whose row has no scene builder yet, if any is left (the first in the menu's order), and FindIntruder, which is built.</summary>
    public static IEnumerable<object[]> GamesWithoutTheirScene()
    {
        // Yields one unbuilt row at most. Once every row has a builder, FindIntruder is the only
        // case that runs.
        foreach (var row in Mindsprout.Games.GameList.Rows)
            if (row.Build == null) { yield return new object[] { row.Game, LogLevel.Info }; break; }
        yield return new object[] { Game.FindIntruder, LogLevel.Error };
    }

    // A game not built yet is a normal tap (info); a built game whose scene is missing is a fault (error).
    [Theory]
    [MemberData(nameof(GamesWithoutTheirScene))]
    public void AGameWithoutASceneLogsAndStaysInTheMenu(Game game, LogLevel level)
    {
        using var host = EngineHost.CreateHeadless();
        SceneManager.AddToBuild("MainMenu", () => new GameObject("Menu"));
        host.LoadSceneNow("MainMenu");
        var m = ShellFixture.MakeManager();
        using var log = Debug.Capture();
        m.OpenTargetGame(game);
        host.Step();
        var line = Assert.Single(log.Entries, e => e.Text.Contains("is not in the build yet"));
        Assert.Equal(level, line.Level);
        Assert.Contains(game.ToString(), line.Text);
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
        // A refused opening must not switch the current game, or later saves would go to a game
        // that never started.
        Assert.Equal(Game.CorrectSide, m.currentGame);
    }

    /// <summary>
    /// Opening a procedural game takes 3 off its level with a floor of 0: 10 becomes 7, 2 becomes
    /// 0. The first case also proves the once-per-run rule, since a second cut would give 4.
    /// </summary>
    [Theory]
    [InlineData(10, 7)]
    [InlineData(2, 0)]
    [InlineData(0, 0)]
    public void OpeningAProceduralGameLowersItsOwnLevelOncePerRun(int stored, int expected)
    {
        using var host = EngineHost.CreateHeadless();
        var m = ShellFixture.MakeManager();
        ShellFixture.RegisterGameScene(Game.WhackAMole);
        ShellFixture.Store(Game.WhackAMole, stored);
        // A different level in the previous game shows that the cut starts from WhackAMole's own
        // value and not from the 20 loaded before.
        ShellFixture.Store(Game.TapColors, 20);
        m.currentGame = Game.TapColors;
        m.LoadLvlNum();
        m.OpenTargetGame(Game.WhackAMole);
        Assert.Equal(expected, ShellFixture.Stored(Game.WhackAMole));
        Assert.Equal(expected, m.targetLevel);
        m.OpenTargetGame(Game.WhackAMole); // already adapted this run
        Assert.Equal(expected, ShellFixture.Stored(Game.WhackAMole));
    }

    [Fact]
    public void EveryDefeatLowersAProceduralGameButNeverANormalOne()
    {
        using var host = EngineHost.CreateHeadless();
        var m = ShellFixture.MakeManager();
        ShellFixture.Store(Game.Laberinto, 8);
        ShellFixture.Store(Game.TapColors, 8);
        m.currentGame = Game.Laberinto;
        // With true, each call cuts again, unlike the single cut on opening: 8, 5, 2, and then 0
        // because 2 - 3 stops at the floor.
        m.ReajusteLvl(true);
        m.ReajusteLvl(true);
        Assert.Equal(2, ShellFixture.Stored(Game.Laberinto));
        m.ReajusteLvl(true);
        Assert.Equal(0, ShellFixture.Stored(Game.Laberinto));
        m.currentGame = Game.TapColors;
        m.ReajusteLvl(true);
        m.ReajusteLvl(false);
        Assert.Equal(8, ShellFixture.Stored(Game.TapColors));
    }
}
