using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.FillTheLine;

/// <summary>One FillTheLine level: its time unit and its five panels of N × N cells.</summary>
public sealed class FL_Level : LevelRecord
{
    /// <summary>Panels a level plays.</summary>
    public const int Panels = 5;

    /// <summary>The level's time unit in seconds; the score's budget is five of them.</summary>
    public int time_;
    /// <summary>N, the cells of a panel's side.</summary>
    public int size_;
    /// <summary>The five panels, each [row][column], row 0 the top one.</summary>
    public FL_SquareType[][][] levelInfo_;

    public FL_Level(string code, int time, FL_SquareType[][][] levelInfo, LevelStatus status, int score) : base(code, status, score)
    {
        time_ = time;
        levelInfo_ = levelInfo;
        size_ = levelInfo.Length > 0 ? levelInfo[0].Length : 0;
    }

    /// <summary>The score's time budget in seconds.</summary>
    public float Budget => 5f * time_;
}
