/*
 * Plays one whole game through the real menu on a headless host, once to a win and once to a loss.
 * Taps at screen points paint each row, and the scene's own code is read back so that
 * MM_Rules.Check can feed the solver.
 */
using Mindsprout.Games.ColorMaster;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.ColorMaster;

/// <summary>ColorMaster played from the menu with taps: guesses that find the code, or ten that never do.</summary>
public class ColorMasterFromMenuTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ColorMasterIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.ColorMaster);
        var m = MM_GameManager.Instance!;
        Assert.Equal("1", m.currentLevel_!.code_);
        void Tap(Behaviour b) => MenuRun.TapAt(host, ((RectTransform)b.transform).ScreenCenter);
        var palette = ColorMasterTests.Palette(m).Select(b => b.color).ToList();
        var solver = new ColorMasterSolver(palette, m.currentLevel_.size_);
        var code = m.Code();
        // The code rotated by one place: GREEN RED BLUE gives RED BLUE GREEN, so no hole matches
        // and the game runs through ten rows.
        var never = new[] { code[1], code[2], code[0] };
        for (int row = 0; row < 10 && m.inGameStatus_ == MM_InGameStatus.Playing; row++)
        {
            var guess = win ? solver.Guess() : never;
            ColorMasterTests.Paint(m, guess, Tap);
            MenuRun.Tap(host, $"GameCanvas/Game/Content/Chances/Chance{row}/RightPanel/CheckButton");
            if (win) solver.Learn(guess, MM_Rules.Check(code, guess));
        }
        // The end is reported only after the end animation.
        Assert.True(host.RunUntil(() => VictoryController.Instance!.EndReported, 3f));
        MenuRun.EndsAndReloads(host, Game.ColorMaster, m, win);
    }
}
