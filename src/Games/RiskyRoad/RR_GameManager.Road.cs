using Sprout;

namespace Mindsprout.Games.RiskyRoad;

public sealed partial class RR_GameManager
{
    /// <summary>A finger down on the character: the road starts there.</summary>
    public void StartDrag(int cellIndex)
    {
        // A road left over (a press that never lifted) is wiped first, so every road starts on the character alone.
        if (roadStack_.Count > 0) EraseRoad();
        isDragging_ = true;
        roadStack_.Start(cellIndex);
        if (cellIndex >= 0 && cellIndex < cellsInGame_.Count) cellsInGame_[cellIndex].SetSolutionColor();
    }

    /// <summary>Whether the cell lies beside the road's last cell (and is not that cell).</summary>
    public bool IsCorrectCell(int cellIndex) => roadStack_.IsNext(cellIndex, currentLevel_?.Side ?? 0);

    /// <summary>The finger entered a cell: beside the road's end it joins the road, or, the cell before the end, it shortens it.</summary>
    public void Drag(int cellIndex)
    {
        if (!IsCorrectCell(cellIndex)) return;
        Context.PlaySound(dibujarCaminoLoop);
        var step = roadStack_.Enter(cellIndex, currentLevel_!.Side, out int left);
        if (step == RR_RoadStep.Shortened)
        {
            cellsInGame_[left].HideLine();
            cellsInGame_[left].SetNormalColor();
        }
        else if (step == RR_RoadStep.Extended) cellsInGame_[cellIndex].SetSolutionColor();
        SetLines();
    }

    /// <summary>The finger lifted: on the goal the road is judged; anywhere else it is wiped at no cost.</summary>
    public void EndDrag()
    {
        if (roadStack_.Count > 0 && cells[roadStack_.Last] == RR_CellType.Goal)
        {
            isDragging_ = canPressCell_ = false;
            CheckFinal();
            return;
        }
        EraseRoad();
        canPressCell_ = true;
    }

    private void EraseRoad()
    {
        roadStack_.Clear();
        isDragging_ = false;
        foreach (var c in cellsInGame_)
        {
            c.SetNormalColor();
            c.HideLine();
        }
    }

    /// <summary>The side of a cell on which a neighbouring cell lies; two cells that do not touch are a broken road.</summary>
    public RR_Position GetLinkPos(int fromIndex, int toIndex)
    {
        var side = RR_Board.LinkPos(fromIndex, toIndex, currentLevel_?.Side ?? 0);
        if (side == RR_Position.CENTER) Debug.Log("WRONG ROAD STACK!!!!");
        return side;
    }

    /// <summary>Draws the road piece of every road cell, each turned to the cells before and after it.</summary>
    public void SetLines()
    {
        int count = roadStack_.Count;
        if (count < 2)
        {
            if (count == 1) cellsInGame_[roadStack_.Last].HideLine();
            return;
        }
        for (int i = 0; i < count; i++)
        {
            int c = roadStack_[i];
            var towardNext = i + 1 < count ? GetLinkPos(c, roadStack_[i + 1]) : RR_Position.CENTER;
            var towardBefore = i > 0 ? GetLinkPos(c, roadStack_[i - 1]) : RR_Position.CENTER;
            cellsInGame_[c].SetLine(towardNext, towardBefore);
        }
    }
}
