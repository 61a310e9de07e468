using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.CorrectSide;

/// <summary>Reads "CS_Levels": code, kinds on one machine, kinds on the other, pictures, seconds per picture.</summary>
public sealed class CS_LevelLoader : LevelLoader<CS_Level>
{
    /// <summary>Kinds one machine may take: two machines of four fit the smallest family (eight pictures).</summary>
    public const int MaxKindsPerMachine = 4;
    /// <summary>The longest queue a level may have.</summary>
    public const int MaxPictures = 100;
    /// <summary>The most seconds a picture may have.</summary>
    public const float MaxSecondsPerPicture = 30f;

    protected override string Prefix => "CS";

    protected override CS_Level MakeRow(LevelFields f) => Row(f);

    private static CS_Level Row(LevelFields f) =>
        new(f.Code, f.Int(1, 1, MaxKindsPerMachine), f.Int(2, 1, MaxKindsPerMachine), f.Int(3, 1, MaxPictures),
            f.Float(4, CS_GameManager.MinSecondsPerPicture, MaxSecondsPerPicture), LevelStatus.Locked, 0);

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<CS_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(CS_LevelLoader), "CS_Levels");
}
