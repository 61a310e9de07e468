using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.FillTheLine;

/// <summary>
/// Reads "FL_Levels": code, the time unit in seconds, then the five panels in one field split by '%', each N × N
/// digits row by row from the top-left cell (0 hidden, 1 a cell to fill, 2 the start). N comes from the first panel.
/// A panel that is not a board of 3 to 8 a side with one start is not a level: the table stops at its line.
/// </summary>
public sealed class FL_LevelLoader : LevelLoader<FL_Level>
{
    public const int MinSize = 3, MaxSize = 8, MaxTime = 600;
    public const string PanelAmountError = "LEVEL DATA ERROR: PANEL AMOUNT INCORRECT (DIFFERENT FROM 5)";

    protected override string Prefix => "FL";

    protected override FL_Level MakeRow(LevelFields f) => Row(f);

    private static FL_Level Row(LevelFields f)
    {
        int time = f.Int(1, 1, MaxTime);
        var pieces = f.Text(2).Split('%');
        if (pieces.Length != FL_Level.Panels) Debug.LogError(PanelAmountError);
        if (pieces.Length < FL_Level.Panels) throw new FormatException($"{pieces.Length} panels, a level has {FL_Level.Panels}");
        // N from the first panel's length, a half rounding to the even side.
        int n = (int)Math.Round(Math.Sqrt(pieces[0].Trim().Length), MidpointRounding.ToEven);
        if (n < MinSize || n > MaxSize) throw new FormatException($"a panel of {n} x {n}; panels are {MinSize} to {MaxSize} a side");
        var panels = new FL_SquareType[FL_Level.Panels][][];
        for (int p = 0; p < FL_Level.Panels; p++) panels[p] = ParsePanel(pieces[p], n, p + 1);
        return new FL_Level(f.Code, time, panels, LevelStatus.Locked, 0);
    }

    /// <summary>One panel from its digits; anything but N × N digits 0 to 2 with exactly one start throws FormatException.</summary>
    public static FL_SquareType[][] ParsePanel(string text, int n, int number)
    {
        var t = text.Trim();
        if (t.Length != n * n) throw new FormatException($"panel {number} has {t.Length} cells, a panel of {n} x {n} has {n * n}");
        var rows = new FL_SquareType[n][];
        int starts = 0;
        for (int r = 0; r < n; r++)
        {
            rows[r] = new FL_SquareType[n];
            for (int c = 0; c < n; c++)
            {
                char ch = t[r * n + c];
                if (ch < '0' || ch > '2') throw new FormatException($"panel {number}: '{ch}' is not 0, 1 or 2");
                rows[r][c] = (FL_SquareType)(ch - '0');
                if (rows[r][c] == FL_SquareType.START) starts++;
            }
        }
        if (starts != 1) throw new FormatException($"panel {number} has {starts} start cells");
        return rows;
    }

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<FL_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(FL_LevelLoader), "FL_Levels");
}
