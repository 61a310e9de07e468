using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>
/// Reads "FR_Levels": code, numbers, fireballs, seconds per number (kept only) and a fireball speed that is read
/// and then dropped (a malformed one still stops the table); a point is the decimal separator whatever the language.
/// </summary>
public sealed class FR_LevelLoader : LevelLoader<FR_Level>
{
    /// <summary>The most numbers a level may have: more would not find room on the panel.</summary>
    public const int MaxNumbers = 40;
    /// <summary>The most fireballs a level may have.</summary>
    public const int MaxFireballs = 40;
    /// <summary>The seconds per number a row may give.</summary>
    public const float MinSeconds = 0.1f, MaxSeconds = 600f;
    /// <summary>The fireball speeds a row may give (read, reported when odd, and dropped).</summary>
    public const float MinSpeed = 0.1f, MaxSpeed = 100f;

    protected override string Prefix => "FR";

    protected override FR_Level MakeRow(LevelFields f) => Row(f);

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<FR_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(FR_LevelLoader), "FR_Levels");

    private static FR_Level Row(LevelFields f)
    {
        var row = new FR_Level(f.Code, f.Int(1, 0, MaxNumbers), f.Int(2, 0, MaxFireballs), f.Float(3, MinSeconds, MaxSeconds), LevelStatus.Locked, 0);
        // The fireballs' speed column is read so a damaged one is caught, but every fireball flies at the same speed.
        f.Float(4, MinSpeed, MaxSpeed);
        return row;
    }
}
