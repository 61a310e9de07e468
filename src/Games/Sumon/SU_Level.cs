using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.Sumon;

/// <summary>One Sumon level: the grid's rows and columns, the range targets aim for, and the seconds per target of a full score.</summary>
public sealed class SU_Level : LevelRecord
{
    public int rows_, cols_, min_, max_, time_;

    public SU_Level(string code, int rows, int cols, int min, int max, int time, LevelStatus status, int score)
        : base(code, status, score)
    {
        rows_ = rows;
        cols_ = cols;
        min_ = min;
        max_ = max;
        time_ = time;
    }

    /// <summary>Tiles on the grid.</summary>
    public int Tiles => rows_ * cols_;
}
