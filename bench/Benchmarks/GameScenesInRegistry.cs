using Mindsprout.Shell;

namespace Mindsprout.Benchmarks;

/// <summary>The scenes of the games the app's registry builds, in menu order.</summary>
public static class GameScenesInRegistry
{
    public static IEnumerable<string> Names()
    {
        GameRegistry.Install(Games.GameList.Rows);
        return GameRegistry.Rows.Where(r => r.Build != null).Select(r => r.Scene).ToArray();
    }
}
