using System.Globalization;

namespace Mindsprout.Games.LevelPattern;

/// <summary>One level's parameters: a table row, or a row built in code past the table's end.</summary>
public abstract class LevelRecord
{
    /// <summary>The level's code: the table's first column, or the level number for a built row.</summary>
    public string code_ = "";
    public LevelStatus status_;
    public int score_;

    protected LevelRecord(string code, LevelStatus status, int score)
    {
        code_ = code;
        status_ = status;
        score_ = score;
    }

    /// <summary>The code of a row built in code for a level number.</summary>
    public static string CodeFor(int levelNumber) => levelNumber.ToString(CultureInfo.InvariantCulture);
}
