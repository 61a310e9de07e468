namespace Mindsprout.Shell;

/// <summary>The game catalogue: one record per game on the menu.</summary>
public sealed class GamesData
{
    public List<GameData> gamesData = new();

    /// <summary>The app's catalogue: one record per registered game, in the order the menu shows them.</summary>
    public static GamesData CreateDefault()
    {
        var d = new GamesData();
        foreach (var row in GameRegistry.Rows)
            d.gamesData.Add(new GameData(row.Game, row.Category, row.Procedural, row.CountsToTotal, row.MaxLevel) { isGameInUse = row.InUse });
        return d;
    }

    /// <summary>The first record of a game, or null when the catalogue has none.</summary>
    public GameData? Find(Game game)
    {
        for (int i = 0; i < gamesData.Count; i++)
            if (gamesData[i].GameName == game) return gamesData[i];
        return null;
    }
}
