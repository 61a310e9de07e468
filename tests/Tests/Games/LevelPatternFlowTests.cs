using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>A tiny level game on the shared pattern, enough to drive its flow.</summary>
public enum ZZ_InGameStatus { Countdown, Playing, EndAnimation, TutorialOpened }

public sealed class ZZ_Level : LevelRecord
{
    public readonly int items;
    public readonly float secs;
    public ZZ_Level(string code, int items, float secs, LevelStatus status, int score) : base(code, status, score)
    {
        this.items = items;
        this.secs = secs;
    }
}

public sealed class ZZ_LevelLoader : LevelLoader<ZZ_Level>
{
    public static string Table = "code,items,secs\n1,3,10\n2,4,10\n";
    protected override string Prefix => "ZZ";
    protected override ZZ_Level MakeRow(LevelFields f) => new(f.Code, f.Int(1), f.Float(2), LevelStatus.Locked, 0);
    protected override void Awake() => LoadLevels(new TextAsset("ZZ_Levels", Table));
}

public sealed class ZZ_GameManager : LevelGameManager<ZZ_GameManager, ZZ_Level, ZZ_InGameStatus, ZZ_LevelLoader>
{
    public int builds;
    protected override string Prefix => "ZZ";
    protected override string TutorialKey => "PP_ZZ";
    protected override ZZ_Level BuildLevelPastTable(int n) => new(LevelRecord.CodeFor(n), 9, 5, LevelStatus.Unlocked, 0);
    protected override void BuildPlayField() => builds++;
    protected override float LevelTimeLimit(ZZ_Level level) => level.items * level.secs;
    protected override int ElementCount => currentLevel_?.items ?? 1;
    protected override bool IsLevelWon() => errors_ == 0;
    public void Answer(bool right) { if (right) hits_++; else errors_++; }
}

public sealed class ZZ_FadeFunctions : LevelFadeFunctions
{
    protected override ILevelLayerHost? Manager => ZZ_GameManager.Instance;
}

public class LevelPatternFlowTests
{
    private static (EngineHost host, ZZ_GameManager manager) Scene(int? storedLevel, bool tutorialSeen)
    {
        var host = EngineHost.CreateHeadless();
        if (tutorialSeen) PlayerPrefs.SetInt("PP_ZZ", 1);
        SceneManager.AddToBuild("ZZ", () =>
        {
            if (storedLevel is int lvl)
            {
                new GameObject("App").AddComponent<BRV_GameManager>();
                PlayerPrefs.SetInt("game" + (int)Game.CorrectSide, lvl);
            }
            ZZ_Scene.Build();
        });
        SceneManager.AddToBuild("MainMenu", () => new GameObject("Menu"));
        host.LoadSceneNow("ZZ");
        return (host, ZZ_GameManager.Instance!);
    }

    [Fact]
    public void FirstRunShowsOnlyTheTutorialAndClosingItStoresTheFlagAndOpensTheLevel()
    {
        var (host, m) = Scene(0, tutorialSeen: false);
        using (host)
        {
            host.RunFor(1f);
            Assert.True(m.Tutorial!.activeSelf);
            Assert.Equal(LevelLayer.LevelSelector, m.activeLayer_);
            host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Escape));
            host.RunFor(0.5f);
            Assert.Equal("ZZ", SceneManager.GetActiveScene().name); // the back key does nothing yet
            m.CloseTutorial();
            Assert.Equal(1, PlayerPrefs.GetInt("PP_ZZ"));
            host.RunFor(1f);
            Assert.False(m.Tutorial.activeSelf);
            Assert.Equal(LevelLayer.Game, m.activeLayer_);
            Assert.True(m.Game!.activeSelf);
            Assert.Equal(1, m.builds);
        }
    }

    [Fact]
    public void WithTheFlagSetTheLevelOpensAtOnceThroughTheFade()
    {
        var (host, m) = Scene(1, tutorialSeen: true);
        using (host)
        {
            host.RunFor(1f);
            Assert.Equal(LevelLayer.Game, m.activeLayer_);
            Assert.Equal("2", m.currentLevel_!.code_);
            Assert.False(m.FadeInOut!.activeSelf);
        }
    }

    [Theory]
    [InlineData(1, "2")]   // the last row
    [InlineData(2, "2")]   // equal to the row count: built past the table
    [InlineData(7, "7")]
    public void StoredLevelsAtOrPastTheEndUseTheRulePastTheTable(int stored, string code)
    {
        var (host, m) = Scene(stored, tutorialSeen: true);
        using (host)
        {
            host.RunFor(1f);
            Assert.Equal(stored < 2 ? "2" : code, m.currentLevel_!.code_);
            Assert.Equal(stored >= 2 ? LevelStatus.Unlocked : LevelStatus.Locked, m.currentLevel_.status_);
        }
    }

    [Fact]
    public void HelpDuringPlayKeepsTheRemainingTime()
    {
        var (host, m) = Scene(0, tutorialSeen: true);
        using (host)
        {
            host.RunFor(1f);
            host.RunFor(5f);
            float before = m.levelTime_ - (Time.time - m.startTime_);
            m.OpenTutorial();
            host.RunFor(8f);
            Assert.Equal(ZZ_InGameStatus.TutorialOpened, m.inGameStatus_);
            m.CloseTutorial();
            float after = m.levelTime_ - (Time.time - m.startTime_);
            Assert.Equal(before, after, 2);
            Assert.Equal(ZZ_InGameStatus.Playing, m.inGameStatus_);
        }
    }

    [Fact]
    public void TimeRunningOutScoresAndHandsTheEndOn()
    {
        var (host, m) = Scene(0, tutorialSeen: true);
        using (host)
        {
            host.RunFor(1f);
            m.Answer(true);
            m.Answer(true);
            host.RunFor(31f); // 3 items × 10 s
            Assert.Equal(ZZ_InGameStatus.EndAnimation, m.inGameStatus_);
            Assert.Equal(66, m.score_);
            Assert.True(VictoryController.Instance!.EndReported);
        }
    }

    [Fact]
    public void TheBackKeyDuringPlayLeavesForTheMenuDirectly()
    {
        var (host, m) = Scene(0, tutorialSeen: true);
        using (host)
        {
            host.RunFor(1f);
            host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Escape));
            host.RunFor(0.2f);
            Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
        }
    }
}
