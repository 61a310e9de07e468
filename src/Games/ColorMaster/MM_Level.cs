using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.ColorMaster;

/// <summary>One ColorMaster level: how many colours the palette has and how many the code hides.</summary>
public sealed class MM_Level : LevelRecord
{
    public int colorsAmount_, size_;

    public MM_Level(string code, int colorsAmount, int size, LevelStatus status, int score) : base(code, status, score)
    {
        colorsAmount_ = colorsAmount;
        size_ = size;
    }
}
