using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>
/// A game's scene on a headless host, opened as the menu opens it (see <see cref="GameSceneHost.Open"/>), with its log
/// captured and kept off the console and, when a seed is given, the random source seeded; disposing closes both.
/// </summary>
internal abstract class GameStage : IDisposable
{
    public readonly EngineHost Host;
    public readonly LogCapture Log;

    protected GameStage(Game game, Action build, int storedLevel, string? tutorialKey, int? seed = null, EngineOptions? options = null)
    {
        Debug.ConsoleEnabled = false;
        Log = Debug.Capture();
        Host = GameSceneHost.Open(game, build, storedLevel, tutorialKey, options);
        if (seed is int s) Rand.InitState(s);
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}
