namespace Mindsprout.Games.TetrisTangram;

/// <summary>The snap test of a dragged piece: where each of its blocks would lie with the held block on a picture cell.</summary>
public static class TT_Fit
{
    /// <summary>
    /// Whether the piece fits with its held block (<paramref name="controllerRow"/>, <paramref name="controllerCol"/>)
    /// on the cell: its whole box inside the grid (holes too), and every block on a free silhouette cell. The blocks'
    /// cells and places in the piece are written in block order (rows from the top, each from the left).
    /// </summary>
    public static bool Fits(int[][] shape, int[][] covered, int[][] mask, int controllerRow, int controllerCol, int cellRow, int cellCol,
        List<TT_RowCol> onImage, List<TT_RowCol> onPiece)
    {
        onImage.Clear();
        onPiece.Clear();
        int n = shape.Length;
        for (int j = 0; j < mask.Length; j++)
            for (int k = 0; k < mask[j].Length; k++)
            {
                int r = cellRow + j - controllerRow, c = cellCol + k - controllerCol;
                if (r < 0 || c < 0 || r >= n || c >= n) return false;
                if (mask[j][k] == 0) continue;
                if (covered[r][c] >= 0 || shape[r][c] == 0) return false;
                onImage.Add(new TT_RowCol(r, c));
                onPiece.Add(new TT_RowCol(j, k));
            }
        return true;
    }
}
