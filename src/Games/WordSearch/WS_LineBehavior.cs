using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.WordSearch;

/// <summary>A line drawn over the grid: a round cap on its first cell, a stretched band, a round cap on its last cell.</summary>
public sealed class WS_LineBehavior : Behaviour
{
    public RectTransform? start_, line_, end_;
    public WS_RowCol startPointPosition_, endPointPosition_;
    public WS_Directions lineDirection_;

    /// <summary>Colours the three pieces.</summary>
    public void SetColor(Color color)
    {
        Tint(start_, color);
        Tint(line_, color);
        Tint(end_, color);
    }

    private static void Tint(RectTransform? piece, Color color)
    {
        var img = piece != null ? piece.GetComponent<Image>() : null;
        if (img != null) img.color = color;
    }

    /// <summary>
    /// Shows the end cap at an offset from the start (in the units of the line's parent) and the band between the
    /// caps, all three turned along the line.
    /// </summary>
    public void ShowEnd(Vector2 offset)
    {
        if (start_ == null || line_ == null || end_ == null) return;
        float scale = transform.localScale.X;
        if (scale == 0) return;
        var local = offset / scale;
        float angle = MathF.Atan2(local.Y, local.X) * 180f / MathF.PI;
        end_.gameObject.SetActive(true);
        line_.gameObject.SetActive(true);
        end_.anchoredPosition = local;
        line_.anchoredPosition = local * 0.5f;
        line_.sizeDelta = new Vector2(local.Length(), line_.sizeDelta.Y);
        start_.localAngle = angle;
        line_.localAngle = angle;
        end_.localAngle = angle;
    }

    /// <summary>The line's last cell, and the direction from its first.</summary>
    public void SetEndPos(int row, int col)
    {
        endPointPosition_ = new WS_RowCol(row, col);
        lineDirection_ = GetWordDirection();
    }

    /// <summary>Which way the line runs from its first cell to its last.</summary>
    public WS_Directions GetWordDirection() => DirectionOf(startPointPosition_, endPointPosition_);

    /// <summary>
    /// The direction from one cell to another: along the row, the column, a falling or a rising diagonal (RIGHT
    /// for any other pair, which a line never has).
    /// </summary>
    public static WS_Directions DirectionOf(WS_RowCol s, WS_RowCol e)
    {
        int dRow = e.row_ - s.row_, dCol = e.col_ - s.col_;
        if (dRow == 0) return s.col_ >= e.col_ ? WS_Directions.LEFT : WS_Directions.RIGHT;
        if (dCol == 0) return s.row_ >= e.row_ ? WS_Directions.UP : WS_Directions.DOWN;
        if (dRow == dCol) return s.row_ >= e.row_ ? WS_Directions.LEFT_UP : WS_Directions.RIGHT_DOWN;
        if (dRow == -dCol) return s.row_ < e.row_ ? WS_Directions.LEFT_DOWN : WS_Directions.RIGHT_UP;
        return WS_Directions.RIGHT;
    }
}
