using Mindsprout.Games.Laberinto.MazeGeneration;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Laberinto;

/// <summary>One cell of the maze on the screen: its four wall pictures, its background (shown at the exit) and the sparkles of the win.</summary>
public sealed class LB_Cell : Behaviour
{
    public CellState cellState;
    /// <summary>The wall pictures, hidden in the template, each stretched along its side.</summary>
    public GameObject? Top, Bottom, Left, Right;
    /// <summary>Shown at the win, on the exit.</summary>
    public GameObject? winParticle;
    /// <summary>The cell's background: shown at the exit, hidden at the start.</summary>
    public Image? fondo;
    public bool isStart, isEnd;

    /// <summary>Keeps the cell's flags and shows the walls it has, each <paramref name="size"/> thick.</summary>
    public void SetUpCellState(CellState cellStateIn, float size)
    {
        cellState = cellStateIn;
        ShowWall(Top, CellState.Top, size);
        ShowWall(Bottom, CellState.Bottom, size);
        ShowWall(Left, CellState.Left, size);
        ShowWall(Right, CellState.Right, size);
    }

    private void ShowWall(GameObject? wall, CellState bit, float size)
    {
        if (wall == null || (cellState & bit) == 0) return;
        wall.SetActive(true);
        // Relative to its anchors along the side: as long as the side plus the thickness, so corners close.
        ((RectTransform)wall.transform).sizeDelta = new System.Numerics.Vector2(size, size);
        var picture = wall.GetComponent<Image>();
        if (picture != null) picture.cornerRadius = size / 2;
    }

    /// <summary>The ball starts here.</summary>
    public void SetupStart()
    {
        if (fondo != null) fondo.gameObject.SetActive(false);
        isStart = true;
    }

    /// <summary>The exit.</summary>
    public void SetUpEmd()
    {
        if (fondo != null) fondo.gameObject.SetActive(true);
        isEnd = true;
    }

    /// <summary>The ball has reached the exit: the sparkles go off.</summary>
    public void TriggerEnd()
    {
        if (winParticle != null) winParticle.SetActive(true);
    }
}
