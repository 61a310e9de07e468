using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.FindNew;

/// <summary>Reads "FN_Levels": code, cards dealt for play, pictures to remember, seconds they are shown.</summary>
public sealed class FN_LevelLoader : LevelLoader<FN_Level>
{
    /// <summary>The most cards the layout has room for.</summary>
    public const int MaxCards = 24;
    /// <summary>The longest the pictures may stay on show, in seconds.</summary>
    public const int MaxShowSeconds = 60;

    protected override string Prefix => "FN";

    protected override FN_Level MakeRow(LevelFields f) => Row(f);

    private static FN_Level Row(LevelFields f) =>
        new(f.Code, f.Int(1, 1, MaxCards), f.Int(2, 1, MaxCards), f.Int(3, 1, MaxShowSeconds), LevelStatus.Locked, 0);

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<FN_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(FN_LevelLoader), "FN_Levels");
}
