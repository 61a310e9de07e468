using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.PairOfCards;

/// <summary>Reads "PC_Levels": code, cards, minimum time, seconds on show, rows, columns, family (name or number), grey (1 = yes).</summary>
public sealed class PC_LevelLoader : LevelLoader<PC_Level>
{
    /// <summary>The most cards a deal may have.</summary>
    public const int MaxCards = 24;
    /// <summary>The longest minimum time and show time a row may give, in seconds.</summary>
    public const int MaxSeconds = 3600, MaxShowSeconds = 60;

    protected override string Prefix => "PC";

    protected override PC_Level MakeRow(LevelFields f) => Row(f);

    // The minimum time divides the time score, so it is at least a second; any integer is a grey flag (only 1 is grey).
    private static PC_Level Row(LevelFields f) =>
        new(f.Code, f.Int(1, 2, MaxCards), f.Int(2, 1, MaxSeconds), f.Int(3, 1, MaxShowSeconds), f.Int(4, 0, MaxCards),
            f.Int(5, 1, MaxCards), Family(f.Text(6)), f.Int(7, int.MinValue, int.MaxValue) == 1, LevelStatus.Locked, 0);

    /// <summary>A family cell: a family's name, matched with case, or a number; anything else stops the table there.</summary>
    public static PC_Families Family(string cell)
    {
        var t = cell.Trim();
        if (int.TryParse(t, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n))
            return (PC_Families)n;
        foreach (var family in Enum.GetValues<PC_Families>())
            if (family.ToString() == t) return family;
        throw new FormatException($"'{cell}' is not a picture family");
    }

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<PC_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(PC_LevelLoader), "PC_Levels");
}
