using System.Numerics;

namespace Mindsprout.Games.StarLine;

/// <summary>
/// The star grid: ten rows of ten places, numbered 1 to 100 row by row from the top. The column is the number mod 10
/// and the row (number - 1) div 10, so 10, 20, ... stand at the left edge of the row of 1 to 9, 11 to 19, ...
/// </summary>
public sealed class GridManager
{
    /// <summary>The first and the last grid number a star may have.</summary>
    public const int First = 1, Last = 100;

    /// <summary>World units between two columns and between two rows.</summary>
    public const float ColumnStep = 2f / 3f, RowStep = 2f / 3f * 0.7f;

    /// <summary>The one shared grid, made by the first <see cref="GetGridManger"/>.</summary>
    public static GridManager? gridmanager;

    /// <summary>The shared grid.</summary>
    public static GridManager GetGridManger() => gridmanager ??= new GridManager();

    /// <summary>The world position (z 0) of a grid number.</summary>
    public Vector3 GetPosForGrid(int gridNum) => new(Position(gridNum), 0);

    /// <summary>The world position of a grid number (integer division truncating, as the numbering is defined).</summary>
    public static Vector2 Position(int n) => new(Column(n) * ColumnStep - 8f / 3f, 3.7f - Row(n) * RowStep);

    /// <summary>The column of a grid number: 0 (the left edge) to 9.</summary>
    public static int Column(int n) => n % 10;

    /// <summary>The row of a grid number: 0 (the top) to 9.</summary>
    public static int Row(int n) => (n - 1) / 10;

    /// <summary>The grid number of a column and a row.</summary>
    public static int Number(int column, int row) => row * 10 + (column == 0 ? 10 : column);

    /// <summary>Whether a number names a place of the grid.</summary>
    public static bool OnGrid(int n) => n >= First && n <= Last;
}
