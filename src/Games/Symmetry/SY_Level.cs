using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.Symmetry;

/// <summary>One Symmetry level: the size of a half, how many of its cells hold a shape, how many shapes, the mode, the time unit and the mirror line.</summary>
public sealed class SY_Level : LevelRecord
{
    /// <summary>C and R: the columns and rows of one half.</summary>
    public int cols_, rows_;
    /// <summary>The cells of a half that hold a shape; never more than C × R.</summary>
    public int elements_;
    /// <summary>K, the number of different shapes; a cell to fill cycles 0, 1, …, K, 0.</summary>
    public int options_;
    /// <summary>Shapes differ by outline and colour at once.</summary>
    public bool easyMode_;
    /// <summary>The time unit in seconds; the score's budget is twice the panels times it.</summary>
    public int time_;
    public SY_Orientation orientation_;

    public SY_Level(string code, int cols, int rows, int elements, int options, bool easyMode, int time, SY_Orientation orientation,
        LevelStatus status, int score) : base(code, status, score)
    {
        cols_ = cols;
        rows_ = rows;
        elements_ = Math.Clamp(elements, 0, cols * rows);
        options_ = options;
        easyMode_ = easyMode;
        time_ = time;
        orientation_ = orientation;
    }

    /// <summary>C′ and R′: the whole panel's columns and rows.</summary>
    public int PanelCols => orientation_ == SY_Orientation.HORIZONTAL ? 2 * cols_ : cols_;
    public int PanelRows => orientation_ == SY_Orientation.VERTICAL ? 2 * rows_ : rows_;

    /// <summary>The panel's key in the size table: C′ "x" R′.</summary>
    public string PanelKey => SY_CellResizer.Key(PanelCols, PanelRows);

    /// <summary>
    /// The row played past the table, from the level number: 4 columns (8 from level 60 on), 8 rows, 20 elements (64
    /// from level 60 on), 3 shapes, 30 s, the line across.
    /// </summary>
    public static SY_Level BuiltRow(int n)
    {
        int a = n <= 0 ? 0 : Math.Min(1, (n - 30) / 30);
        int cols = 4 + 4 * a;
        return new SY_Level("30", cols, 8, Math.Min(8 * cols, 20 + 44 * a), 3, false, 30, SY_Orientation.VERTICAL, LevelStatus.Unlocked, 0);
    }
}
