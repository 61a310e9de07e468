using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.TetrisTangram;

public sealed partial class TT_GameManager
{
    /// <summary>The room of the pieces panel and the gap between its pieces (canvas units).</summary>
    public static readonly Vector2 PiecesRoom = new(1000, 580);
    public const float PiecesSpacing = 40;

    /// <summary>Builds the level: the silhouette's cells, the shuffled colours and the pieces on their panel.</summary>
    public void GenerateNextPanel()
    {
        var level = currentLevel_;
        if (level == null || imagePanel_ == null || piecesPanel_ == null) return;
        ClearGamePanels();
        SetPanelSize();
        int n = level.size_;
        blocks_ = new TT_ImageBlock[n][];
        _covered = new int[n][];
        blocksToReveal_.Clear();
        for (int r = 0; r < n; r++)
        {
            blocks_[r] = new TT_ImageBlock[n];
            _covered[r] = new int[n];
            for (int c = 0; c < n; c++)
            {
                var rt = UiBuilder.Rect(imagePanel_, $"Cell{r}_{c}", CellPosition(r, c) - imagePanel_.anchoredPosition, new Vector2(cellSize_ - 4, cellSize_ - 4));
                var image = UiBuilder.Picture(rt, emptyBlockSprite_);
                // Every cell takes the finger: entering and leaving them drives the snap test.
                image.raycastTarget = true;
                var cell = rt.gameObject.AddComponent<TT_ImageBlock>();
                cell.blockImage_ = image;
                cell.row_ = r;
                cell.col_ = c;
                cell.interactable_ = level.imageShape_[r][c] == 1;
                cell.pieceIndex_ = -1;
                if (cell.interactable_)
                {
                    image.color = emptyBlockColor2_;
                    blocksToReveal_.Add(new TT_RowCol(r, c));
                }
                else image.color = new Color(nonExistingBlockColor_.r, nonExistingBlockColor_.g, nonExistingBlockColor_.b, 0);
                blocks_[r][c] = cell;
            }
        }
        // A colour for every piece the level has (never an empty entry), in a new order each level.
        piecesColors_.Clear();
        int colours = Math.Max(TT_Art.Palette.Length, level.pieces_.Length);
        for (int i = 0; i < colours; i++) piecesColors_.Add(TT_Art.Coloured(i));
        Context.Random.Shuffle(piecesColors_);
        LayPieces(level);
    }

    /// <summary>Every child of the grid and of the pieces panel goes.</summary>
    public void ClearGamePanels()
    {
        GameKit.ClearChildren(imagePanel_);
        GameKit.ClearChildren(piecesPanel_);
        pieces_.Clear();
    }

    /// <summary>The grid's cell size for the level's size and the screen's shape.</summary>
    public void SetPanelSize()
    {
        int n = currentLevel_?.size_ ?? 0;
        cellSize_ = TT_Layout.CellSize(n, ScreenAspect.Current) * TT_Layout.Scale;
        if (imagePanel_ != null) imagePanel_.sizeDelta = new Vector2(n * cellSize_ + 24, n * cellSize_ + 24);
    }

    /// <summary>The pieces in two rows on their panel, each block the same size, every piece's box in a cell of the same size.</summary>
    private void LayPieces(TT_Level level)
    {
        int count = level.pieces_.Length, maxRows = 0, maxCols = 0;
        foreach (var mask in level.pieces_)
        {
            maxRows = Math.Max(maxRows, mask.Length);
            maxCols = Math.Max(maxCols, mask[0].Length);
        }
        float block = TT_Layout.PanelBlock(PiecesRoom.X, PiecesRoom.Y, PiecesSpacing, count, maxRows, maxCols);
        block = MathF.Min(block, cellSize_);
        int m = (count + 1) / 2;
        var cell = new Vector2(block * maxCols, block * maxRows);
        for (int i = 0; i < count; i++)
        {
            int row = i / m, col = i % m, inRow = row == 0 ? m : count - m;
            var at = new Vector2((col - (inRow - 1) / 2f) * (cell.X + PiecesSpacing), count <= 1 ? 0 : (row == 0 ? 1 : -1) * (cell.Y + PiecesSpacing) / 2);
            pieces_.Add(MakeContainer(level.pieces_[i], i, at, cell, block));
        }
    }

    private TT_PieceContainer MakeContainer(int[][] mask, int index, Vector2 at, Vector2 cell, float block)
    {
        var rt = UiBuilder.Rect(piecesPanel_!, "Piece" + index, at, cell);
        var holder = UiBuilder.Rect(rt, "PiecePanel", Vector2.Zero, cell);
        var container = rt.gameObject.AddComponent<TT_PieceContainer>();
        container.piecePanel_ = holder;
        container.pieceIndex_ = index;
        container.pieceColor_ = ColourOf(index);
        container.piece_ = mask.Select(r => r.ToArray()).ToArray();
        container.isACtive_ = true;
        int rows = mask.Length, cols = mask[0].Length;
        container.blocks_ = new TT_PieceBlock[rows][];
        for (int j = 0; j < rows; j++)
        {
            container.blocks_[j] = new TT_PieceBlock[cols];
            for (int k = 0; k < cols; k++)
            {
                var b = UiBuilder.Rect(holder, $"Block{j}_{k}", BlockOffset(rows, cols, j, k, block), new Vector2(block - 3, block - 3));
                bool solid = mask[j][k] != 0;
                var image = UiBuilder.Picture(b, solid ? container.pieceColor_ : emptyBlockSprite_);
                image.color = solid ? Color.white : new Color(1, 1, 1, 0);
                // A hole of the box neither shows nor takes a drag.
                image.raycastTarget = solid;
                var script = b.gameObject.AddComponent<TT_PieceBlock>();
                script.blockImage_ = image;
                script.pieceContainerScript_ = container;
                script.row_ = j;
                script.col_ = k;
                script.interactable_ = solid;
                container.blocks_[j][k] = script;
            }
        }
        return container;
    }

    /// <summary>Block (j, k) of a box of rows × cols from the box's middle, blocks of the given size.</summary>
    public static Vector2 BlockOffset(int rows, int cols, int j, int k, float block) =>
        new((k - (cols - 1) / 2f) * block, ((rows - 1) / 2f - j) * block);
}
