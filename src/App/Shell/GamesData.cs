/*
 * Holds the list of games with their category and two level flags, and looks records up by game.
 * CreateDefault fills a new list through a local Add, and Find scans that list from the start.
 */
namespace Mindsprout.Shell;

/// <summary>The game catalogue: one record per game on the menu.</summary>
public sealed class GamesData
{
    /// <summary>
    /// Order matters to Find: if a game were listed twice, the later record would not be reached.
    /// </summary>
    public List<GameData> gamesData = new();

    /// <summary>The app's catalogue: all 30 games with their categories and level rules.</summary>
    public static GamesData CreateDefault()
    {
        var d = new GamesData();
        // The defaults cover the common case, so a line names a flag only where the game differs.
        // Add(Game.Sumon, Category.Reasoning) gives procedural false and counts true.
        void Add(Game g, Category c, bool procedural = false, bool counts = true) =>
            d.gamesData.Add(new GameData(g, c, procedural, counts));

        Add(Game.TapColors, Category.Memory);
        Add(Game.RiskyRoad, Category.Memory);
        Add(Game.PairOfCards, Category.Memory);
        Add(Game.FindNew, Category.Memory);
        Add(Game.ColorMaster, Category.Reasoning);
        Add(Game.RushHour, Category.Reasoning);
        Add(Game.Sumon, Category.Reasoning);
        Add(Game.LondonTower, Category.Reasoning);
        Add(Game.IzdaDcha, Category.Flexible);
        Add(Game.WordsAndColors, Category.Flexible);
        // Only procedural changes here; counts keeps its default of true.
        Add(Game.Imposter, Category.Flexible, procedural: true);
        Add(Game.FindIntruder, Category.Focus);
        Add(Game.CorrectSide, Category.Focus);
        Add(Game.WordSearch, Category.Focus);
        Add(Game.WhackAMole, Category.Focus, procedural: true);
        Add(Game.CambioCarr, Category.Coordination);
        Add(Game.FuegoPeligr, Category.Coordination);
        Add(Game.CutTheRope, Category.Coordination);
        Add(Game.StarLine, Category.Coordination);
        // Here it is the other way round: counts is off and procedural stays false.
        Add(Game.MusicTiles, Category.Creativity, counts: false);
        Add(Game.DrawGame, Category.Creativity);
        Add(Game.FreeDraw, Category.Creativity, counts: false);
        Add(Game.Conecta4, Category.Strategy);
        Add(Game.FillTheLine, Category.Strategy);
        Add(Game.Domino, Category.Strategy);
        Add(Game.TowerOfColors, Category.Strategy, procedural: true);
        Add(Game.Symmetry, Category.Visuospatial);
        Add(Game.TetrisTangram, Category.Visuospatial);
        Add(Game.MazePaint, Category.Visuospatial);
        Add(Game.Laberinto, Category.Visuospatial, procedural: true);
        return d;
    }

    /// <summary>The first record of a game, or null when the catalogue has none.</summary>
    public GameData? Find(Game game)
    {
        // Compares by game, not by position, since the catalogue is grouped by category and its
        // index is not the enum value. Callers must handle null.
        for (int i = 0; i < gamesData.Count; i++)
            if (gamesData[i].GameName == game) return gamesData[i];
        return null;
    }
}
