using Mindsprout.Games.Sumon;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.Sumon;

/// <summary>Sumon played from the menu with taps: cleared to a win, or left by its home button (it cannot be lost).</summary>
public class SumonFromMenuTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SumonIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.Sumon);
        var m = SU_GameManager.Instance!;
        Assert.Equal("1", m.currentLevel_!.code_);
        if (!win)
        {
            MenuRun.Tap(host, "GameCanvas/Game/Content/TopBar/HomeButton");
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 5f));
            Assert.Equal(0, PlayerPrefs.GetInt("game" + (int)Game.Sumon));
            return;
        }
        SumonTests.Clear(host, m, t => MenuRun.TapAt(host, ((RectTransform)t.transform).ScreenCenter));
        MenuRun.EndsAndReloads(host, Game.Sumon, m, won: true);
    }
}
