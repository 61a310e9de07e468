using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.RiskyRoad;

/// <summary>
/// The hand of RiskyRoad's tutorial and its little board: two obstacles show and hide, then the hand draws a road
/// over five cells from the character to the goal, each cell turning to road as the finger reaches it.
/// </summary>
public sealed class RR_TutorialScript : TutorialHandScript
{
    /// <summary>A hint over the board; hidden when the script starts.</summary>
    public GameObject? Tap;
    /// <summary>The grounds and road pieces of the five road cells, in the road's order.</summary>
    public Image?[] cells = new Image?[5], pieces = new Image?[5];
    public Image?[] obstacles = Array.Empty<Image?>();
    public Image? character, goal;
    public Sprite? normalGround, roadGround;
    public Color showColor = Color.white, hideColor = Color.white.WithAlpha(0);

    protected override void Awake()
    {
        base.Awake();
        if (Tap != null) Tap.SetActive(false);
    }

    protected override void OnEnable() => NormalizeAllCells();

    public override void HandFingerDown()
    {
        base.HandFingerDown();
        Road(0);
    }

    public void ShowCell2() => ShowCell(2);
    public void ShowCell3() => ShowCell(3);
    public void ShowCell4() => ShowCell(4);
    public void ShowCell5() => ShowCell(5);

    /// <summary>Cell k turns to road, and the road piece of the cell before it shows (of the last one too).</summary>
    private void ShowCell(int k)
    {
        Road(k - 1);
        Show(pieces[k - 2], true);
        if (k == 5) Show(pieces[4], true);
    }

    private void Road(int i)
    {
        if (i >= 0 && i < cells.Length && cells[i] != null) cells[i]!.sprite = roadGround;
    }

    /// <summary>The obstacles show; the character and the goal hide.</summary>
    public void ShowObstacles()
    {
        foreach (var o in obstacles) Show(o, true);
        Show(character, false);
        Show(goal, false);
    }

    /// <summary>The obstacles hide; the character and the goal show.</summary>
    public void HideObstacles()
    {
        foreach (var o in obstacles) Show(o, false);
        Show(character, true);
        Show(goal, true);
    }

    /// <summary>Every cell back to grass without road, and the obstacles on show again.</summary>
    public void NormalizeAllCells()
    {
        foreach (var c in cells) if (c != null) c.sprite = normalGround;
        foreach (var p in pieces) Show(p, false);
        ShowObstacles();
    }

    private void Show(Image? image, bool on)
    {
        if (image != null) image.color = on ? showColor : hideColor;
    }
}
