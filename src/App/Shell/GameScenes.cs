namespace Mindsprout.Shell;

/// <summary>The scene each game is played in, by name; each game registers a scene of this name.</summary>
public static class GameScenes
{
    /// <summary>The menu scene every game returns to.</summary>
    public const string MainMenu = "MainMenu";

    private static readonly string[] Names =
    {
        "CorrectSide", "FindTheIntruder", "CambioCarril", "FuegoPeligroso", "DrawGame", "MusicTiles",
        "IzquierdaDerecha", "WordsAndColors", "RiskyRoad", "TapColors", "ColorMaster", "RushHour",
        "JuegoConecta4", "FillTheLine", "Symmetry", "TetrisTangram", "PairsOfCards", "FindTheNew",
        "WordSearch", "TorreColores", "StarLine", "MazePaint", "WhackAMole", "Imposter", "Laberinto",
        "CutTheRope", "Sumon", "LondonTower", "Domino", "PaintGame",
    };

    /// <summary>The scene name of a game; empty for a value outside the enumeration.</summary>
    public static string SceneOf(Game game)
    {
        int i = (int)game;
        return i >= 0 && i < Names.Length ? Names[i] : "";
    }
}
