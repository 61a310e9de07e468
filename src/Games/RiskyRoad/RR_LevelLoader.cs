using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.RiskyRoad;

/// <summary>
/// Reads "RR_Levels": code, board size N (3 to 6), seconds on show, then the three boards, each N × N digits row by
/// row (0 nothing, 1 the character, 2 an obstacle, 3 the goal). A board that is not N × N digits, or that no road can
/// cross from the character to the goal, is not a level: the table stops at its line.
/// </summary>
public sealed class RR_LevelLoader : LevelLoader<RR_Level>
{
    /// <summary>The longest time a row may show its obstacles, in seconds.</summary>
    public const int MaxShowSeconds = 30;

    protected override string Prefix => "RR";

    protected override RR_Level MakeRow(LevelFields f) => Row(f);

    private static RR_Level Row(LevelFields f)
    {
        var mode = (RR_PanelModes)f.Int(1, (int)RR_PanelModes.PANEL_3, (int)RR_PanelModes.PANEL_6);
        int n = (int)mode;
        return new RR_Level(f.Code, mode, f.Int(2, 1, MaxShowSeconds), Board(f, 3, n), Board(f, 4, n), Board(f, 5, n),
            LevelStatus.Locked, 0);
    }

    private static RR_CellType[] Board(LevelFields f, int column, int n)
    {
        var cells = ParseCellsData(f.Text(column), n);
        var problem = RR_Board.Problem(cells, n);
        return problem == null ? cells : throw new FormatException($"board {column - 2}: {problem}");
    }

    /// <summary>One board's cells from its digits, one a cell; anything but N × N decimal digits throws FormatException.</summary>
    public static RR_CellType[] ParseCellsData(string text, int n)
    {
        var t = text.Trim();
        if (t.Length != n * n) throw new FormatException($"'{t}' has {t.Length} cells, a board of {n} x {n} has {n * n}");
        var cells = new RR_CellType[t.Length];
        for (int i = 0; i < t.Length; i++)
        {
            // A digit above 3 is a cell without an element, played as an empty one.
            if (t[i] < '0' || t[i] > '9') throw new FormatException($"'{t[i]}' in '{t}' is not a digit");
            cells[i] = (RR_CellType)(t[i] - '0');
        }
        return cells;
    }

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<RR_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(RR_LevelLoader), "RR_Levels");
}
