/*
 * Runs one fake arcade manager under the frame settings of eight games and checks that the shared
 * frame obeys each row. The nested Scene hands the chosen row to the manager's static fields,
 * builds a host with sound, monetization and optionally the app manager, loads a small arcade
 * scene and steps it once. Tests then drive the manager through wins, losses, help and exits, and
 * compare its counters, the log and the recorded clicks with the row. Expected values are mostly
 * read from the row itself, so a changed setting changes the expectation with it; the level ranges
 * are written out by hand.
 */
using Mindsprout.Games.Common;
using Mindsprout.Games.CutTheRope;
using DrawDotGame = Mindsprout.Games.DrawDotGame;
using Mindsprout.Games.Imposter;
using Mindsprout.Games.Laberinto;
using Mindsprout.Games.MazePaint;
using Mindsprout.Games.StarLine;
using Mindsprout.Games.TowerOfColors;
using Mindsprout.Games.WhackAMole;
using Mindsprout.Shell;
using Mindsprout.Tests.Games.ZZ;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>
/// The arcade games' frame, row by row: each game's choices as frame settings on a fake game, and what the frame
/// then does on the first frame, past the last level, at the end, on the back key and with help.
/// </summary>
public class GameFrameTableTests
{

    /// <summary>The eight games' rows: a built game's are its manager's settings.</summary>
    private static readonly Dictionary<string, GameFrameSettings> Rows = new()
    {
        ["WhackAMole"] = WH_GameManager.FrameSettings,
        ["Imposter"] = DI_GameManager.FrameSettings,
        ["CutTheRope"] = CR_GameManager.FrameSettings,
        ["TowerOfColors"] = CT_GameManager.FrameSettings,
        ["MazePaint"] = PM_GameManager.FrameSettings,
        ["Laberinto"] = LB_GameManager.FrameSettings,
        ["DrawGame"] = DrawDotGame.GameManager.FrameSettings,
        ["StarLine"] = PathReader.FrameSettings,
    };

    /// <summary>The rules past the last level that a game's content sets: DrawGame's count of level records (100 here).</summary>
    private static readonly Dictionary<string, PastLastLevel> ContentRules = new()
    {
        ["DrawGame"] = DrawDotGame.LevelRecords.PastEndFor(100),
    };

    /// <summary>
    /// Only the key is passed to a theory, and the test looks the row up again, so a new entry in
    /// Rows is covered by the theories that use this list.
    /// </summary>
    public static IEnumerable<object[]> Games() => Rows.Keys.Select(k => new object[] { k });

    /// <summary>
    /// Owns the host and the log capture of one case. When the constructor returns, the arcade
    /// scene is loaded and its first frame has run, so tests start from a running game or an open
    /// tutorial.
    /// </summary>
    private sealed class Scene : IDisposable
    {
        public readonly EngineHost Host;
        public readonly ZZ_ArcadeManager M;
        public readonly LogCapture Log;
        public readonly VictoryController Victory;

        /// <summary>
        /// By default the tutorial counts as seen, so the level loads on the first frame. The
        /// stored level takes effect only with the app manager, as it is written in that branch
        /// alone.
        /// </summary>
        public Scene(string game, bool app = true, bool tutorialSeen = true, int stored = 0, bool? playsStored = null)
        {
            // These statics outlive a host, so each Scene sets all three, including a null for a
            // game without a content rule; otherwise the previous case's values would leak in.
            // They must be set before the scene load creates the manager.
            ZZ_ArcadeManager.PlaysStored = playsStored;
            Debug.ConsoleEnabled = false;
            Host = EngineHost.CreateHeadless();
            Log = Debug.Capture();
            ZZ_ArcadeManager.Choices = Rows[game];
            ZZ_ArcadeManager.ContentPastEnd = ContentRules.TryGetValue(game, out var rule) ? rule : null;
            // When the key is left unwritten it reads as 0, which is how the first-tutorial cases
            // begin.
            if (tutorialSeen) PlayerPrefs.SetInt(Rows[game].TutorialKey, 1);
            // Sound and monetization are created ahead of the scene and kept across loads, so they
            // are still there once the arcade scene, and later the menu, replaces what was loaded.
            EngineObject.DontDestroyOnLoad(AudioManager.Create().gameObject);
            EngineObject.DontDestroyOnLoad(MonetizationSetup.Create().gameObject);
            if (app)
            {
                new GameObject("App").AddComponent<BRV_GameManager>();
                // The fake manager plays as Game.CorrectSide whichever row it is given, so all
                // rows share this one level key.
                PlayerPrefs.SetInt("game" + (int)Game.CorrectSide, stored);
            }
            SceneManager.AddToBuild("Arcade", () =>
            {
                new GameObject("FeedbackAudios").AddComponent<FeedbackAudios>();
                var v = new GameObject("Victory").AddComponent<VictoryController>();
                v.VictoryScreen = Hidden("VictoryScreen");
                v.DefeatScreen = Hidden("DefeatScreen");
                // The manager's fields are filled after AddComponent returns, so the frame can use
                // them only from a later point, such as the step that ends the constructor.
                var m = new GameObject("Manager").AddComponent<ZZ_ArcadeManager>();
                m.Tutorial = Hidden("Tutorial");
                m.victoryEffect = Hidden("VictoryEffect");
                m.musicLoop = Resources.Load<AudioClip>("Audio/Music/game_loop_2");
            });
            SceneManager.AddToBuild(GameScenes.MainMenu, () => new GameObject("Menu"));
            Host.LoadSceneNow("Arcade");
            M = ZZ_ArcadeManager.Instance!;
            Victory = VictoryController.Instance!;
            Host.Step();
        }

        /// <summary>
        /// Starts inactive, so a later activeSelf of true shows that the frame itself turned the
        /// object on.
        /// </summary>
        private static GameObject Hidden(string name)
        {
            var go = new GameObject(name);
            go.SetActive(false);
            return go;
        }

        /// <summary>
        /// Counted from log lines, which works because the capture starts before the scene is
        /// loaded.
        /// </summary>
        public int Banners => Log.Count("Banner ENABLED");
        public int Clicks => ((HeadlessBackend)Host.Backend).Recorder!.Count("click");

        /// <summary>
        /// One step reads the key and the second lets a scene load that it requested take place.
        /// PressHomeButton is called directly, so its test needs just one step.
        /// </summary>
        public void Back()
        {
            Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Escape));
            Host.Step();
            Host.Step();
        }

        public void Dispose()
        {
            Log.Dispose();
            Host.Dispose();
        }
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void TheFirstFrameRunsInTheGamesOrderWithItsBannerAndMusic(string game)
    {
        var row = Rows[game];
        // The scene is disposed at the end of each pass, so the host with the app manager is gone
        // before the one without it is created.
        foreach (bool app in new[] { true, false })
        {
            using var s = new Scene(game, app);
            var expected = row.FirstFrame.Select(st => st.ToString()).ToList();
            // The manager notes its own set-up in the journal right after the Setup step, so a row
            // starting Setup, X is expected as Setup, own set-up, X.
            if (row.FirstFrame[0] == StartStep.Setup) expected.Insert(1, "own set-up");
            Assert.Equal(expected, s.M.journal);
            // The condition groups as (Always or app) ? 1 : 0. A row with BannerOnLoad thus
            // expects 2 banners with the app manager; without it, an Always row expects 1 and
            // other rows 0.
            int banners = row.Banner == BannerRule.Always || app ? 1 : 0;
            if (row.BannerOnLoad && app) banners++;
            Assert.Equal(banners, s.Banners);
            Assert.Equal("game_loop_2", AudioManager.Instance!.activeMusicJuke!.clip!.name);
            Assert.Equal(1, s.M.loads);
        }
    }

    [Theory]
    // game, stored level, lowest and highest level it may play
    [InlineData("WhackAMole", 500, 500, 500)]       // generated: no last level
    [InlineData("Imposter", 500, 500, 500)]         // the grid grows with the level; the picture set is the game's
    [InlineData("CutTheRope", 59, 59, 59)]
    [InlineData("CutTheRope", 60, 40, 59)]
    [InlineData("TowerOfColors", 90, 90, 90)]
    [InlineData("MazePaint", 80, 60, 79)]
    [InlineData("Laberinto", 300, 300, 300)]
    [InlineData("DrawGame", 99, 99, 99)]        // record 100 of 100
    [InlineData("DrawGame", 100, 29, 98)]       // records 30 to 99
    [InlineData("StarLine", 299, 299, 299)]
    [InlineData("StarLine", 300, 200, 299)]
    public void AStoredLevelPastTheLastOnePlaysTheGamesRule(string game, int stored, int low, int high)
    {
        // Past the end the level may be drawn at random, so twenty seeds are tried. Both bounds
        // are inclusive and levels count from zero: DrawGame stored at 100 may build 29 to 98,
        // which are records 30 to 99. Equal bounds demand that exact level.
        for (int seed = 0; seed < 20; seed++)
        {
            Rand.InitState(seed);
            using var s = new Scene(game, stored: stored);
            // The stored number stays as it was even when another level is built in its place;
            // only loadedLevel shows the substitution.
            Assert.Equal(stored, s.M.lvlNumber);
            Assert.InRange(s.M.loadedLevel, low, high);
        }
    }

    [Theory]
    // whether the game says it plays the stored level (null: the frame's rule), the level it then builds
    [InlineData(null, 7)]
    [InlineData(true, 7)]
    [InlineData(false, 0)] // a test switch on the scene object: the level set there, though opened from the menu
    public void AGameMayPlayTheLevelSetOnItsSceneObjectInsteadOfTheStoredOne(bool? playsStored, int built)
    {
        using var s = new Scene("WhackAMole", stored: 7, playsStored: playsStored);
        Assert.Equal(built, s.M.lvlNumber);
        Assert.Equal(built, s.M.loadedLevel);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void AWinIsReportedOnceWithTheGamesDelayAndVoice(string game)
    {
        var v = Rows[game].Victory;
        using var s = new Scene(game);
        Assert.False(s.M.victoryEffect!.activeSelf);
        // The first report is accepted and closes the game: a second win or a late loss returns
        // false and must change nothing.
        Assert.True(s.M.Win());
        Assert.True(s.M.victoryEffect.activeSelf);
        Assert.False(s.M.Win());
        Assert.False(s.M.Lose());
        // A non-negative index is taken as the sign that a positive voice was picked.
        Assert.Equal(v.Voice, FeedbackAudios.Instance!.prevRandPos >= 0);
        Assert.True(s.Victory.isVictory);
        // The level started at 0 and is now 1, so the refused second win did not advance it again.
        Assert.Equal(1, PlayerPrefs.GetInt("game" + (int)Game.CorrectSide));
        // The screen waits for the row's delay plus the controller's own. It is checked 0.1 s
        // before that moment and, after 0.2 s more, 0.1 s past it.
        s.Host.RunFor(v.Delay + VictoryController.VictoryScreenDelay - 0.1f);
        Assert.False(s.Victory.VictoryScreen!.activeSelf);
        s.Host.RunFor(0.2f);
        Assert.True(s.Victory.VictoryScreen.activeSelf);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void ALossIsReportedWithTheGamesDelayAndVoiceWhereTheGameCanBeLost(string game)
    {
        // A null Defeat marks a game that cannot be lost: Lose must return false, report nothing
        // and play no voice, and the test ends before the timing checks.
        var d = Rows[game].Defeat;
        using var s = new Scene(game);
        Assert.Equal(d != null, s.M.Lose());
        Assert.Equal(d != null, s.Victory.EndReported);
        Assert.Equal(d is { Voice: true }, FeedbackAudios.Instance!.prevRandNeg >= 0);
        if (d is not EndReport report) return;
        // Unlike the victory screen, the defeat screen is expected after the row's delay alone.
        s.Host.RunFor(report.Delay - 0.1f);
        Assert.False(s.Victory.DefeatScreen!.activeSelf);
        s.Host.RunFor(0.2f);
        Assert.True(s.Victory.DefeatScreen.activeSelf);
        Assert.False(s.M.Win());
    }

    /// <summary>
    /// Pairs each game with both exits, so eight rows give sixteen cases.
    /// </summary>
    public static IEnumerable<object[]> GamesAndExits() =>
        Rows.Keys.SelectMany(k => new[] { new object[] { k, false }, new object[] { k, true } });

    [Theory]
    [MemberData(nameof(GamesAndExits))]
    public void TheBackKeyAndTheHomeButtonOnTheFirstTutorialFollowTheGamesForm(string game, bool homeButton)
    {
        var row = Rows[game];
        using var s = new Scene(game, tutorialSeen: false);
        Assert.True(s.M.Tutorial!.activeSelf);
        // The level is not loaded while the first tutorial is open; closing it is what starts the
        // load.
        Assert.Equal(0, s.M.loads);
        Assert.Equal(0, s.Clicks); // the first, automatic opening is silent
        if (homeButton)
        {
            s.M.PressHomeButton();
            s.Host.Step();
        }
        else s.Back();
        string scene = SceneManager.GetActiveScene().name;
        // The key and the button must end alike. Menu leaves the scene, TutorialAware closes the
        // tutorial and begins play, and any other form leaves the tutorial open.
        switch (row.BackKey)
        {
            case BackKeyForm.Menu:
                Assert.Equal(GameScenes.MainMenu, scene);
                Assert.True(BRV_GameManager.Instance!.m_showInterstitial);
                Assert.Equal(0, PlayerPrefs.GetInt(row.TutorialKey)); // the tutorial shows again next time
                break;
            case BackKeyForm.TutorialAware:
                Assert.Equal("Arcade", scene);
                Assert.False(s.M.Tutorial.activeSelf);
                // Closing the tutorial is what marks it as seen, whereas leaving for the menu
                // keeps the key at 0.
                Assert.Equal(1, PlayerPrefs.GetInt(row.TutorialKey));
                Assert.Equal(1, s.M.loads);
                Assert.Equal(row.ClickOnFirstClose ? 1 : 0, s.Clicks);
                break;
            default:
                Assert.Equal("Arcade", scene);
                Assert.True(s.M.Tutorial.activeSelf);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void HelpReopenedClicksAndFreezesTheGameOnlyWhereItSaysSo(string game)
    {
        var row = Rows[game];
        using var s = new Scene(game);
        s.M.OpenTutorial();
        Assert.Equal(1, s.Clicks);
        Assert.True(s.M.Tutorial!.activeSelf);
        // Both the manager's frame count and the game clock are noted, since a row that pauses
        // must hold both still for the whole second and any other row must let both move on.
        int frames = s.M.frames;
        float time = Time.time;
        s.Host.RunFor(1f);
        Assert.Equal(row.HelpPausesGame, s.M.frames == frames);
        Assert.Equal(row.HelpPausesGame, Time.time == time);
        s.M.CloseTutorial();
        // The count is a running total: one click for opening and one for closing.
        Assert.Equal(2, s.Clicks);
        Assert.False(s.M.Tutorial.activeSelf);
        // Holds for each row, so a game that was frozen has to get its normal speed back on
        // closing.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, s.M.loads); // closing a reopened tutorial neither reloads nor restarts the level
    }
}
