using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.FindIntruder;

/// <summary>One FindIntruder level: how many pairs, triples and fours each panel has, spinning, and the number of panels.</summary>
public sealed class FI_Level : LevelRecord
{
    public int group_2, group_3, group_4, time_;
    public bool movement_;
    public int gameAmount_;

    public FI_Level(string code, int group2, int group3, int group4, int time, bool movement, int gameAmount, LevelStatus status, int score)
        : base(code, status, score)
    {
        group_2 = group2;
        group_3 = group3;
        group_4 = group4;
        time_ = time;
        movement_ = movement;
        gameAmount_ = gameAmount;
    }

    /// <summary>Groups on each panel (the unique figure not counted).</summary>
    public int Groups => group_2 + group_3 + group_4;

    /// <summary>Cells showing a figure: every group's members and the unique one.</summary>
    public int FigureCells => 2 * group_2 + 3 * group_3 + 4 * group_4 + 1;
}
