/*
 * Plays one level from the shell's menu with screen taps, once to a win and once to a defeat,
 * borrowing the turn and repeat helpers of TapColorsTests. The loop waits for a turn, repeats the
 * phase, and stops once the level has ended, as no further turn comes.
 */
using Mindsprout.Games.TapColors;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.TapColors;

/// <summary>TapColors played from the menu with taps on the lights, through a win and through a defeat.</summary>
public class TapColorsFromMenuTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TapColorsIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.TapColors);
        var m = TC_GameManager.Instance!;
        Assert.Equal("1", m.currentLevel_!.code_);
        void Tap(TC_ColorButtonScript b) => MenuRun.TapAt(host, ((RectTransform)b.transform).ScreenCenter);
        for (int phase = 0; phase < m.currentLevel_.maxPhase_ && m.inGameStatus_ != TC_InGameStatus.EndAnimation; phase++)
        {
            TapColorsTests.WaitForTurn(host, m);
            // -1 means no wrong tap; a losing run repeats phase 0, then fails on phase 1's first
            // colour.
            TapColorsTests.RepeatPhase(m, Tap, win || phase < 1 ? -1 : 0);
        }
        Assert.Equal(TC_InGameStatus.EndAnimation, m.inGameStatus_);
        MenuRun.EndsAndReloads(host, Game.TapColors, m, win);
        Assert.Equal(0, TapColorsTests.ManualSources(host));
    }
}
