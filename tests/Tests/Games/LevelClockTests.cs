using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Tests.Games;

public class LevelClockTests
{
    [Theory]
    // steps: "run S" plays S seconds, "pause", "resume", "stop", "help S" (S seconds of help), "held-help S" (help that
    // holds game time); whether help counts; the time counted after the steps
    [InlineData("run 3", false, 3f)]
    [InlineData("run 3 pause run 2 resume run 1", false, 4f)]
    [InlineData("run 3 stop run 5", false, 3f)]
    [InlineData("run 2 help 3 run 1", false, 3f)]          // a game that goes on under help: taken back
    [InlineData("run 2 help 3 run 1", true, 6f)]
    [InlineData("run 2 held-help 3 run 1", false, 3f)]
    [InlineData("run 2 held-help 3 run 1", true, 6f)]      // counted once, though game time stood still
    [InlineData("run 2 pause held-help 3 resume run 1", true, 3f)]
    public void TheClockCountsWhatTheGameSays(string steps, bool countsHelp, float elapsed)
    {
        using var host = EngineHost.CreateHeadless();
        var clock = new LevelClock { CountsHelpTime = countsHelp };
        host.Step();
        clock.Start(10);
        var words = steps.Split(' ');
        for (int i = 0; i < words.Length; i++)
        {
            switch (words[i])
            {
                case "run": host.RunFor(float.Parse(words[++i], System.Globalization.CultureInfo.InvariantCulture), 0.25f); break;
                case "pause": clock.Pause(); break;
                case "resume": clock.Resume(); break;
                case "stop": clock.Stop(); break;
                case "help":
                case "held-help":
                    bool held = words[i] == "held-help";
                    clock.HelpOpened();
                    if (held) GamePause.Hold("help");
                    host.RunFor(float.Parse(words[++i], System.Globalization.CultureInfo.InvariantCulture), 0.25f);
                    if (held) GamePause.Release("help");
                    clock.HelpClosed();
                    break;
            }
        }
        Assert.Equal(elapsed, clock.Elapsed, 2);
        Assert.Equal(10 - elapsed, clock.Remaining, 2);
        Assert.Equal(!steps.Contains("stop"), clock.IsRunning);
    }
}
