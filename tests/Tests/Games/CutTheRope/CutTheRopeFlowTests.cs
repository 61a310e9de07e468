using System.Numerics;
using Mindsprout.Games.CutTheRope;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.CutTheRope;

/// <summary>CutTheRope from the menu through a win and a defeat, and help opened in each of its phases.</summary>
public class CutTheRopeFlowTests
{
    private static int Stored() => PlayerPrefs.GetInt("game" + (int)Game.CutTheRope);

    [Theory]
    // stored level, win
    [InlineData(0, true)]
    [InlineData(6, false)]
    public void CutTheRopeIsPlayedFromTheMenu(int level, bool win)
    {
        using var host = MenuRun.Boot();
        PlayerPrefs.SetInt("game" + (int)Game.CutTheRope, level);
        MenuRun.OpenFromMenu(host, Game.CutTheRope);
        var m = CR_GameManager.Instance!;
        Assert.Equal(CR_LevelTemplates.NameOf(level), m.loadedLevel!.Name);
        var hooks = m.sceneLoadPoint!.GetComponentsInChildren<HookScript>().OrderBy(h => h.transform.position.X).ToList();
        // Level 0: a swipe across its one rope drops the ball onto the pin. Level 6: cutting the right rope of two
        // swings the ball into the spikes under the left hook.
        var rope = win ? hooks[0] : hooks[1];
        var link = CR_Play.At(rope.Links[rope.Links.Count / 2]);
        CR_Play.Swipe(host, link - new Vector2(1.2f, 0), link + new Vector2(1.2f, 0));
        Assert.True(rope.isCut);
        Assert.True(host.RunUntil(() => VictoryController.Instance!.EndReported, 6f));
        Assert.Equal(win, VictoryController.Instance!.isVictory);
        MenuRun.WaitForHandOffAndReload(host, Game.CutTheRope,
            () => CR_GameManager.Instance != null && CR_GameManager.Instance != m && CR_GameManager.Instance.loadedLevel != null);
        Assert.Equal(win ? level + 1 : level, Stored());
        Assert.Equal(CR_LevelTemplates.NameOf(Stored()), CR_GameManager.Instance!.loadedLevel!.Name);
    }

    [Fact]
    public void TheFirstVisitShowsTheTutorialOverNoLevelAndTheBackKeyLeavesItUnseen()
    {
        using var host = GameSceneHost.Open(Game.CutTheRope, CR_Scene.Build, 3, tutorialKey: null);
        host.Step();
        var m = CR_GameManager.Instance!;
        Assert.True(m.Tutorial!.activeSelf);
        Assert.Null(m.loadedLevel);
        Assert.Empty(m.sceneLoadPoint!.GetComponentsInChildren<HookScript>());
        GameSceneHost.Back(host);
        host.Step();
        Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
        Assert.Equal(0, PlayerPrefs.GetInt(CR_GameManager.FrameSettings.TutorialKey, 0));
    }

    [Theory]
    [MemberData(nameof(ScreenTexts.Languages), MemberType = typeof(ScreenTexts))]
    public void EveryTextFitsInEveryLanguage(SystemLanguage language)
    {
        using var host = GameSceneHost.Open(Game.CutTheRope, CR_Scene.Build, 59, tutorialKey: null);
        host.Step();
        Nimbari.Localization.Instance!.SetLanguage(language);
        var problems = new List<string>();
        host.RunFrames(3);
        int looked = ScreenTexts.Check("the tutorial", problems);
        var m = CR_GameManager.Instance!;
        m.CloseTutorial();
        host.RunFrames(3);
        looked += ScreenTexts.Check("play", problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.True(looked >= 3, $"{looked} texts looked at");
        Assert.Equal("0 / 3", m.pinsText!.text);
    }

    public enum Phase { Hanging, Swinging, Falling, Ended }

    [Theory]
    [InlineData(Phase.Hanging)]
    [InlineData(Phase.Swinging)]
    [InlineData(Phase.Falling)]
    [InlineData(Phase.Ended)]
    public void HelpOverTheLevelLetsTheBallMoveOnAndClosingItChangesNothing(Phase phase)
    {
        // Level 6: two ropes; cutting the left one swings the ball through the pin under the right hook.
        using var p = new CR_Play(6);
        var hooks = p.Hooks.OrderBy(h => h.transform.position.X).ToList();
        if (phase != Phase.Hanging) p.Cut(hooks[0]);
        if (phase is Phase.Falling or Phase.Ended) p.Cut(hooks[1]);
        if (phase == Phase.Ended)
        {
            p.M.Lose();
            p.Host.Step();
        }
        var ball = p.Ball;
        var before = ball == null ? Vector2.Zero : CR_Play.At(ball);
        p.M.OpenTutorial();
        Assert.True(p.M.Tutorial!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        p.Host.RunFor(0.3f);
        // The level goes on under the panel: a swinging or falling ball keeps moving.
        if (phase is Phase.Swinging or Phase.Falling) Assert.True(Vector2.Distance(before, CR_Play.At(ball!)) > 0.05f);
        // No rope is cut through the panel.
        int cutBefore = hooks.Count(h => h != null && h.isCut);
        if (hooks[1] != null && !hooks[1].isCut) p.Cut(hooks[1]);
        Assert.Equal(cutBefore, hooks.Count(h => h != null && h.isCut));
        p.M.CloseTutorial();
        p.Host.Step();
        Assert.False(p.M.Tutorial.activeSelf);
        Assert.Equal(phase == Phase.Ended, p.Reported);
        Assert.Equal(6, p.M.lvlNumber);
        if (phase == Phase.Ended)
        {
            // The hand-off goes on: the scene comes back on the same level.
            var m = p.M;
            Assert.True(p.Host.RunUntil(() => CR_GameManager.Instance != null && CR_GameManager.Instance != m && CR_GameManager.Instance.loadedLevel != null, 20f));
            return;
        }
        // And once it is closed the finger cuts again.
        if (phase == Phase.Hanging)
        {
            p.Cut(hooks[0]);
            Assert.True(hooks[0].isCut);
        }
    }
}
