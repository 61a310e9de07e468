using Sprout;

namespace Mindsprout.Shell;

/// <summary>
/// The one list of games. The app's composition code installs the rows once; the catalogue, the menu, the launcher
/// and the scene list read them from here. Tests may put their own rows in place for one engine host.
/// </summary>
public static class GameRegistry
{
    private static GameRow[] _installed = Array.Empty<GameRow>();
    // Rows a test put in place, and the host they belong to: a new host (the next test) no longer sees them.
    private static GameRow[]? _hostRows;
    private static EngineHost? _host;

    /// <summary>The rows in force, in menu order: a test's rows on its host, else the installed ones.</summary>
    public static IReadOnlyList<GameRow> Rows =>
        _hostRows != null && _host != null && ReferenceEquals(_host, EngineHost.Current) ? _hostRows : _installed;

    /// <summary>Installs the app's rows, in the order the menu shows them.</summary>
    public static void Install(IEnumerable<GameRow> rows) => _installed = rows.ToArray();

    /// <summary>
    /// For tests: on the running host only, puts each row in place of the row of the same game (or adds it) and adds
    /// its scene to the build list. The next host starts from the installed rows again.
    /// </summary>
    public static void UseOnThisHost(params GameRow[] rows)
    {
        var host = EngineHost.Current ?? throw new InvalidOperationException("Test rows belong to a running engine host");
        var list = new List<GameRow>(Rows);
        foreach (var row in rows)
        {
            int i = list.FindIndex(r => r.Game == row.Game);
            if (i >= 0) list[i] = row;
            else list.Add(row);
            if (row.Build != null) SceneManager.Register(row.Scene, row.Build);
        }
        _hostRows = list.ToArray();
        _host = host;
    }

    /// <summary>The row of a game, or null when no row is registered for it.</summary>
    public static GameRow? Find(Game game)
    {
        var rows = Rows;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].Game == game) return rows[i];
        return null;
    }

    /// <summary>Adds the scene of every built game to the running host's build list.</summary>
    public static void AddScenes()
    {
        var rows = Rows;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].Build is { } build) SceneManager.Register(rows[i].Scene, build);
    }
}
