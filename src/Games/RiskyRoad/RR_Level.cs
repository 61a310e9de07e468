using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.RiskyRoad;

/// <summary>One RiskyRoad level: the board size, the seconds the obstacles are on show, and its three boards.</summary>
public sealed class RR_Level : LevelRecord
{
    public RR_PanelModes panelMode_;
    public int showTime_;
    /// <summary>The three boards, cell by cell row by row from the top-left corner. They are never changed: a turn makes a new array.</summary>
    public RR_CellType[] cells_, cells_2, cells_3;

    public RR_Level(string code, RR_PanelModes panelMode, int showTime, RR_CellType[] cells, RR_CellType[] cells2, RR_CellType[] cells3,
        LevelStatus status, int score) : base(code, status, score)
    {
        panelMode_ = panelMode;
        showTime_ = showTime;
        cells_ = cells;
        cells_2 = cells2;
        cells_3 = cells3;
    }

    /// <summary>N, the cells of a side.</summary>
    public int Side => (int)panelMode_;

    /// <summary>Board 1, 2 or 3 (any later number is board 3).</summary>
    public RR_CellType[] Board(int number) => number <= 1 ? cells_ : number == 2 ? cells_2 : cells_3;
}
