using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.TapColors;

/// <summary>Reads "TC_Levels": code, panelMode (4, 6 or 8; any other number plays 4 lights), maxPhase (1 up to the cap).</summary>
public sealed class TC_LevelLoader : LevelLoader<TC_Level>
{
    protected override string Prefix => "TC";

    protected override TC_Level MakeRow(LevelFields f) => Row(f);

    private static TC_Level Row(LevelFields f) =>
        new(f.Code, (TC_PanelModes)f.Int(1, int.MinValue, int.MaxValue), f.Int(2, 1, TC_Rules.MaxPhases), LevelStatus.Locked, 0);

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<TC_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(TC_LevelLoader), "TC_Levels");
}
