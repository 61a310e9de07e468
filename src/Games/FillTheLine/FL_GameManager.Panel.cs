using System.Collections;
using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.FillTheLine;

public sealed partial class FL_GameManager
{
    /// <summary>Table units per canvas unit of the board (the cell sizes are a phone's).</summary>
    public const float UnitScale = 3f;
    /// <summary>How much longer than a cell a bridge is, so that it reaches well into the next cell.</summary>
    public const float BridgeOverhang = 0.195f;

    // N: cell size on a narrow phone and on a tablet.
    private static readonly (int n, float phone, float tablet)[] CellSizes =
        { (3, 80, 100), (4, 60, 80), (5, 50, 70), (6, 44, 65), (7, 37, 60), (8, 34, 50) };

    /// <summary>The cell size for a board of N at the screen-aspect factor t (kept fractional); 0 for any other N.</summary>
    public static float CellSize(int n, float t)
    {
        foreach (var row in CellSizes)
            if (row.n == n) return ScreenAspect.Interpolate(row.phone, row.tablet, t);
        return 0;
    }

    /// <summary>Builds the panel in play: a toy drawn for it, its cells laid, the snail on the start cell.</summary>
    public void GenerateGamePanel()
    {
        var level = currentLevel_!;
        toyToGet = Context.Random.Range(0, 4);
        ClearGamePanel();
        float c = SetGridProperties();
        roadStack.Clear();
        isDragging = false;
        cellsToFill = 0;
        int n = level.size_;
        var panel = level.levelInfo_[Math.Clamp(sequenceIndex, 0, level.levelInfo_.Length - 1)];
        squares = new FL_Square[n][];
        var toy = ToyPicture(toyToGet);
        for (int r = 0; r < n; r++)
        {
            squares[r] = new FL_Square[n];
            for (int col = 0; col < n; col++)
            {
                var go = squarePrefab!.Instantiate(squaresContainer);
                go.name = $"Cell_{r}_{col}";
                var sq = go.GetComponent<FL_Square>()!;
                var type = panel[r][col];
                sq.Initialize(type, r, col, c + c * BridgeOverhang, toy, currentThemeIndex, GetTheme().bridgeSprite);
                squares[r][col] = sq;
                if (type == FL_SquareType.START)
                {
                    sq.EnableBase(false);
                    roadStack.Push(sq.rowCol);
                }
                if (type != FL_SquareType.NON_PLAYABLE) cellsToFill++;
            }
        }
        HighlightToy();
    }

    private Sprite? ToyPicture(int toy)
    {
        var rt = toy >= 0 && toy < itemsTarget.Count ? itemsTarget[toy] : null;
        var img = rt != null ? rt.GetComponent<Sprout.UI.Image>() : null;
        return img?.sprite;
    }

    /// <summary>The toy this panel fills stands out; the others rest.</summary>
    private void HighlightToy()
    {
        for (int i = 0; i < itemsTarget.Count; i++)
        {
            var img = itemsTarget[i].GetComponent<Sprout.UI.Image>();
            if (img != null) img.color = img.color.WithAlpha(i == toyToGet ? 1f : 0.5f);
        }
    }

    /// <summary>Sizes the grid for the board: the cell size by N, N columns, fitted into the board's room; returns the cell size.</summary>
    public float SetGridProperties()
    {
        int n = currentLevel_?.size_ ?? 0;
        float c = CellSize(n, ScreenAspect.Current);
        if (squaresContainer != null)
        {
            var room = squaresContainer.parent is RectTransform p ? p.sizeDelta : new Vector2(1000, 1000);
            CardGrid.Fit(squaresContainer, n * n, n, c > 0 ? c : 50, Vector2.Zero, room, UnitScale);
        }
        return c;
    }

    public void ClearGamePanel() => GameKit.ClearChildren(squaresContainer);

    // ---- the stroke ----

    /// <summary>Whether the cell lies beside the line's head in a row or a column (and is not the head).</summary>
    public bool IsCorrectCell(FL_RowCol cell) => roadStack.IsCorrectCell(cell);

    /// <summary>A finger down on the start cell: the stroke begins.</summary>
    public void StartDrag(FL_RowCol cell) => isDragging = true;

    /// <summary>The finger entered a cell: beside the head it joins the line; the cell before the head, it shortens it.</summary>
    public void Drag(FL_RowCol p)
    {
        var step = roadStack.Enter(p, out var left);
        if (step == FL_LineStep.None && !IsCorrectCell(p)) return;
        if (step == FL_LineStep.Shortened)
        {
            Square(left)?.SetOffLine();
            Square(p)?.SetHead();
        }
        else if (step == FL_LineStep.Extended)
        {
            Context.PlaySound(dibujandoClip);
            var before = roadStack[roadStack.Count - 2];
            Square(before)?.EnableCaracol(false);
            var entered = Square(p);
            entered?.SetHead();
            if (entered != null) Fly(entered);
        }
        SetLines();
    }

    private FL_Square? Square(FL_RowCol rc) =>
        rc.row_ >= 0 && rc.row_ < squares.Length && rc.col_ >= 0 && rc.col_ < squares[rc.row_].Length ? squares[rc.row_][rc.col_] : null;

    /// <summary>A copy of the toy flies from the entered cell to the toy; backtracking does not call it back.</summary>
    private void Fly(FL_Square cell)
    {
        if (itemCaja == null || zonaPanel == null || toyToGet >= itemsTarget.Count) return;
        var copy = itemCaja.Instantiate(zonaPanel).GetComponent<MoveToPoint>();
        var size = ((RectTransform)cell.transform).sizeDelta * cell.transform.lossyScale.X / zonaPanel.lossyScale.X;
        copy?.InitializeItem(ToyPicture(toyToGet), size, cell.transform.position, itemsTarget[toyToGet]);
    }

    /// <summary>Every cell of the line but the head shows its bridge toward the next cell; the head shows none.</summary>
    public void SetLines()
    {
        for (int i = roadStack.Count - 1; i >= 0; i--)
        {
            var sq = Square(roadStack[i]);
            if (sq == null) continue;
            sq.SetBridge(i == roadStack.Count - 1 ? FL_BridgePosition.NONE : GetBridgePosition(roadStack[i], roadStack[i + 1]));
        }
    }

    public FL_BridgePosition GetBridgePosition(FL_RowCol from, FL_RowCol to) => FL_Line.GetBridgePosition(from, to);

    /// <summary>The finger lifted: a line over every cell passes the panel; any other shakes the board and goes back to the start.</summary>
    public void EndDrag()
    {
        if (roadStack.Count == cellsToFill)
        {
            isDragging = false;
            progress_?.Mark(sequenceIndex, true);
            sequenceIndex++;
            if (sequenceIndex > FL_Level.Panels - 1)
            {
                Context.SpeakPositive();
                FinishLevel();
                return;
            }
            clock_.Pause();
            inGameStatus_ = FL_InGameStatus.ChangingPanel;
            Context.PlaySound(succesPanelClip);
            Context.SpeakPositive();
            StartCoroutine(ChangeToNextPanel());
            return;
        }
        Context.SpeakNegative();
        roadStack.BackToStart();
        isDragging = false;
        if (gameAnimation_ != null) gameAnimation_.Play(FL_Animations.ShakePanel);
        if (wrongFlash != null)
        {
            wrongFlash.SetActive(false);
            wrongFlash.SetActive(true);
        }
        foreach (var row in squares)
            foreach (var sq in row)
            {
                if (sq.type == FL_SquareType.START)
                {
                    sq.EnableItem(false);
                    sq.EnableBase(false);
                    sq.EnableCaracol(true);
                    sq.SetBridge(FL_BridgePosition.NONE);
                }
                else if (sq.type == FL_SquareType.PLAYABLE) sq.SetOffLine();
            }
    }

    /// <summary>Waits for every flying copy to land, then changes the panel behind its animation.</summary>
    private IEnumerator ChangeToNextPanel()
    {
        while (zonaPanel != null && zonaPanel.childCount > 0) yield return null;
        if (gameAnimation_ != null && gameAnimation_.GetClip(FL_Animations.ChangePanel) != null) gameAnimation_.Play(FL_Animations.ChangePanel);
        else
        {
            GenerateGamePanel();
            SetPlayingStatus();
        }
    }

    /// <summary>The new panel is up: play goes on and the clock with it.</summary>
    public void SetPlayingStatus()
    {
        inGameStatus_ = FL_InGameStatus.Playing;
        clock_.Resume();
    }

    /// <summary>A copy reached its toy: a burst at the toy and the friend points at it.</summary>
    public void ToyGetAnimTrigger()
    {
        if (impactParticle != null && toyToGet < itemsTarget.Count)
        {
            var toy = itemsTarget[toyToGet];
            var fx = impactParticle.Instantiate(toy.parent);
            ((RectTransform)fx.transform).anchoredPosition = toy.anchoredPosition;
            Destroy(fx, 1f);
        }
        if (vnAnim != null) vnAnim.SetTrigger("point");
    }
}
