using System.Collections;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.RiskyRoad;

public sealed partial class RR_GameManager
{
    /// <summary>Table units per canvas unit of the board (the cell sizes are a phone's).</summary>
    public const float UnitScale = 3f;
    /// <summary>The size of the character and the goal before their scale, in table units.</summary>
    public const float ElementSize = 100f;

    private readonly LevelDial _dial = new();
    private float _elementScale = 1;

    // ---- the level and its boards ----

    /// <summary>Starts the level on its first board: the board is laid, its cells pop up and its obstacles show.</summary>
    public override void InitGame()
    {
        StopAllCoroutines();
        ResetEndEffects();
        SetActive(HomeButton, true);
        inGameStatus_ = RR_InGameStatus.Starting;
        roadStack_.Clear();
        isDragging_ = canPressCell_ = false;
        numRondaAct = 1;
        sumaErrores = 0;
        repesca = false;
        progress_?.Show(numRondas);
        tries_?.Show(MaxErrors);
        PopulatePanel();
        isGameRunning = true;
        StartBoard();
    }

    private void StartBoard()
    {
        StartCoroutine(ShowObstacles());
        StartCoroutine(AppearCells());
    }

    /// <summary>
    /// Lays the board in play: board 1, 2 or 3 of the level turned by a fresh random number of quarter turns, or,
    /// after a failure, the same board in the same turn again.
    /// </summary>
    public void PopulatePanel()
    {
        var level = currentLevel_!;
        int n = level.Side;
        GameKit.ClearChildren(cellContainer_);
        RR_CellResizer.ComputeCellSize(n, ScreenAspect.Current, out var size, out _elementScale);
        FitBoard(n, size.X);
        if (!repesca || cells.Length != n * n) cells = LevelModifier(level.Board(numRondaAct), n);
        if (BGimage != null) BGimage.color = playerColor;
        var grounds = new[] { playerGround1, playerGround2, playerGround3 };
        cellsInGame_ = new List<RR_Cell>(cells.Length);
        for (int i = 0; i < cells.Length; i++)
        {
            var go = cellPrefab_!.Instantiate(cellContainer_);
            go.name = "Cell_" + i;
            var cell = go.GetComponent<RR_Cell>()!;
            cell.errorSprite_ = errorGround;
            cell.lines1 = roadEnd;
            cell.lines2 = roadStraight;
            cell.lines3 = roadCorner;
            var element = cells[i] switch
            {
                RR_CellType.Character => player,
                RR_CellType.Obstacle => obstaculo,
                RR_CellType.Goal => final,
                _ => null,
            };
            cell.Initialize(i, cells[i], grounds[Context.Random.Range(0, grounds.Length)], playerSolution, element, _elementScale);
            cellsInGame_.Add(cell);
        }
        SetInstruction(MemorizeText);
    }

    /// <summary>The board turned by a uniform random number of quarter turns (0 to 3).</summary>
    public RR_CellType[] LevelModifier(RR_CellType[] board, int n) => RR_Board.Turn(board, n, Context.Random.Range(0, 4));

    /// <summary>Sizes the grid's cells and columns, scaled to the canvas and shrunk where the board would not fit its room.</summary>
    private void FitBoard(int n, float cell)
    {
        if (cellContainer_ == null) return;
        if (cell <= 0) cell = 100;
        var room = cellContainer_.parent is RectTransform r ? r.sizeDelta : new System.Numerics.Vector2(1000, 1000);
        CardGrid.Fit(cellContainer_, n * n, n, cell, System.Numerics.Vector2.Zero, room, UnitScale);
    }

    /// <summary>From the frame after the board is laid, one cell a frame pops up.</summary>
    private IEnumerator AppearCells()
    {
        var board = cellsInGame_;
        for (int i = 0; i < board.Count; i++)
        {
            yield return null;
            if (board[i] != null) board[i].Appear();
        }
    }

    /// <summary>Half a second after the board is laid its obstacles show, and the dial starts.</summary>
    private IEnumerator ShowObstacles()
    {
        yield return new WaitForSeconds(ShowDelay);
        // A step that falls due while help is on the tutorial layer waits for it to close: the board must never stay
        // in its memorising state.
        while (activeLayer_ != LevelLayer.Game) yield return null;
        foreach (var c in cellsInGame_) c.ShowObstacleToMemorize();
        inGameStatus_ = RR_InGameStatus.ShowTime;
        _dial.Start(showTime_, currentLevel_!.showTime_);
        StartCoroutine(HideObstacles());
    }

    /// <summary>After the level's show time the obstacles hide, the character and the goal show, and the road may be drawn.</summary>
    private IEnumerator HideObstacles()
    {
        yield return new WaitForSeconds(currentLevel_!.showTime_);
        while (activeLayer_ != LevelLayer.Game) yield return null;
        SetActive(showTime_, false);
        foreach (var c in cellsInGame_) c.HideObstacle();
        canPressCell_ = true;
        inGameStatus_ = RR_InGameStatus.Playing;
        SetInstruction(DrawText);
    }

    // ---- a finished road ----

    /// <summary>
    /// A road reached the goal: every obstacle shows (those on the road on red ground), and the road is followed from
    /// the character: the first obstacle on it fails the attempt, the goal passes the board.
    /// </summary>
    public void CheckFinal()
    {
        foreach (var c in cellsInGame_)
        {
            if (c.type_ != RR_CellType.Obstacle) continue;
            c.ShowElement();
            if (c.isSelected_) c.SetErrorColor();
        }
        PaseoLoro();
    }

    /// <summary>Follows the road to its first obstacle or to the goal, and plays the board's outcome.</summary>
    public void PaseoLoro()
    {
        Debug.Log("Entra");
        int stop = roadStack_.FirstStop(cells, log: true);
        if (stop >= 0 && cells[stop] == RR_CellType.Goal) BoardPassed(cellsInGame_[stop]);
        else BoardFailed();
        if (numRondaAct <= numRondas && sumaErrores < MaxErrors) StartCoroutine(SiguienteRonda());
        else StartCoroutine(EndAfter(EndDelay));
    }

    private void BoardPassed(RR_Cell goal)
    {
        var open = goal.elementImage_ != null ? goal.elementImage_.GetComponentInChildren<Animator>() : null;
        if (open != null) open.SetTrigger("open");
        Context.SpeakPositive();
        SetActive(VictoryEffect, true);
        Context.PlaySound(parrotCLip);
        progress_?.Mark(numRondaAct - 1, true);
        repesca = false;
        numRondaAct++;
    }

    private void BoardFailed()
    {
        repesca = true;
        sumaErrores++;
        tries_?.Lose(sumaErrores);
        Context.SpeakNegative();
        Context.PlaySound(chocarseClip);
        SetActive(DefeatEffect, true);
        if (boardShake != null) boardShake.SetTrigger("Shake");
    }

    /// <summary>2.5 s after a road: the next board, or the failed one again in the same turn.</summary>
    private IEnumerator SiguienteRonda()
    {
        yield return new WaitForSeconds(NextBoardDelay);
        if (!repesca)
        {
            sumaErrores = 0;
            tries_?.Show(MaxErrors);
        }
        SetActive(VictoryEffect, false);
        SetActive(DefeatEffect, false);
        SetActive(showTime_, false);
        inGameStatus_ = RR_InGameStatus.Starting;
        roadStack_.Clear();
        isDragging_ = canPressCell_ = false;
        PopulatePanel();
        isGameRunning = true;
        StartBoard();
    }

    private IEnumerator EndAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        EndAnimation(sumaErrores >= MaxErrors);
    }

    /// <summary>Hands the level over: a defeat after the fifth failure on a board, else a victory.</summary>
    public void EndAnimation(bool fail)
    {
        score_ = fail ? 0 : 100;
        if (fail)
        {
            ReportDefeat();
            return;
        }
        SetActive(victoryEffect, true);
        ReportVictory();
    }
}
