using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>
/// One TetrisTangram level: the grid's size N, the time of full marks, the picture's silhouette and colours, and the
/// pieces that fill it (each the box of its cells as a mask, 1 for a block and 0 for a hole).
/// </summary>
public sealed class TT_Level : LevelRecord
{
    public int size_, time_;
    public int[][] imageShape_ = Array.Empty<int[]>();
    public Color[][] finalColors_ = Array.Empty<Color[]>();
    public int[][][] pieces_ = Array.Empty<int[][]>();
    /// <summary>Where each piece lies in the solution (its box's top-left cell), in piece order.</summary>
    public TT_RowCol[] solution_ = Array.Empty<TT_RowCol>();
    /// <summary>The piece id of each cell, as the record gives it (0 outside the picture).</summary>
    public int[][] ids_ = Array.Empty<int[]>();

    public TT_Level(string code, int size, int time, string record, LevelStatus status, int score) : base(code, status, score)
    {
        size_ = size;
        time_ = time;
        TT_Record.Read(this, record);
    }

    /// <summary>The number of silhouette cells.</summary>
    public int Cells => imageShape_.Sum(r => r.Sum());
}
