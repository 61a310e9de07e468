using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.RiskyRoad;

/// <summary>
/// One cell of a RiskyRoad board: its ground, the element it holds (the character, an obstacle or the goal), the
/// piece of road drawn on it, and the finger going down, entering and lifting on it.
/// </summary>
public sealed class RR_Cell : Behaviour, IPointerDownHandler, IPointerEnterHandler, IPointerUpHandler
{
    public int index_;
    public RR_CellType type_;
    public Image? groundImage_, elementImage_, lineImage_;
    public RectTransform? linesRT;
    public Sprite? groundSprite_, solutionSprite_, errorSprite_;
    /// <summary>The road pieces as drawn unturned: an end to the right edge, a straight piece, a corner from the top edge to the right edge.</summary>
    public Sprite? lines1, lines2, lines3;
    public Animator? animator;
    /// <summary>The cell is on the road.</summary>
    public bool isSelected_;

    /// <summary>
    /// Sets the cell up: its number, what it holds, its grounds, and its element (scaled for the character and the
    /// goal). Every obstacle shows; the character, the goal and the road piece are hidden.
    /// </summary>
    public void Initialize(int index, RR_CellType type, Sprite? groundSprite, Sprite? solutionSprite, Prefab? element, float scale)
    {
        index_ = index;
        type_ = type;
        groundSprite_ = groundSprite;
        solutionSprite_ = solutionSprite;
        if (element != null && elementImage_ != null)
        {
            var e = element.Instantiate(elementImage_.transform);
            if (type is RR_CellType.Character or RR_CellType.Goal) e.transform.localScale = new Vector3(scale, scale, 1);
        }
        SetNormalColor();
        if (type == RR_CellType.Obstacle) ShowElement();
        else HideElement();
        HideLine();
    }

    /// <summary>The element object (the holder's first child), or null for an empty cell.</summary>
    public GameObject? Element => elementImage_ != null && elementImage_.transform.childCount > 0 ? elementImage_.transform.GetChild(0).gameObject : null;

    public void SetNormalColor()
    {
        SetGround(groundSprite_);
        isSelected_ = false;
    }

    public void SetSolutionColor()
    {
        SetGround(solutionSprite_);
        isSelected_ = true;
    }

    public void SetErrorColor() => SetGround(errorSprite_);

    private void SetGround(Sprite? s)
    {
        if (groundImage_ != null) groundImage_.sprite = s;
    }

    public void ShowElement() => SetElement(true);
    public void HideElement() => SetElement(false);

    private void SetElement(bool on)
    {
        var e = Element;
        if (e != null) e.SetActive(on);
        // The holder is only a place for the element: it never shows itself.
        if (elementImage_ != null) elementImage_.color = elementImage_.color.WithAlpha(0);
    }

    /// <summary>The memorising look: an obstacle shows, the character and the goal hide.</summary>
    public void ShowObstacleToMemorize() => SetElement(type_ == RR_CellType.Obstacle);

    /// <summary>The drawing look: the obstacle hides, the character and the goal show.</summary>
    public void HideObstacle() => SetElement(type_ is RR_CellType.Character or RR_CellType.Goal);

    public void ShowLine() => SetLineAlpha(1);
    public void HideLine() => SetLineAlpha(0);

    private void SetLineAlpha(float a)
    {
        if (lineImage_ != null) lineImage_.color = lineImage_.color.WithAlpha(a);
    }

    /// <summary>Shows the road piece that joins the two sides (CENTER for an end of the road), turned to them.</summary>
    public void SetLine(RR_Position from, RR_Position to)
    {
        var piece = RR_RoadPieces.For(from, to, out float angle);
        if (lineImage_ != null) lineImage_.sprite = piece switch { RR_RoadPiece.End => lines1, RR_RoadPiece.Straight => lines2, _ => lines3 };
        if (linesRT != null) linesRT.localAngle = angle;
        ShowLine();
    }

    /// <summary>The cell's appearance animation.</summary>
    public void Appear()
    {
        if (animator != null) animator.SetTrigger("Appear");
    }

    // ---- the finger ----

    public void OnPointerDown(PointerEventData e) => MouseDown();
    public void OnPointerEnter(PointerEventData e) => MouseEnter();
    public void OnPointerUp(PointerEventData e) => MouseUp();

    /// <summary>A finger down on the character starts the road.</summary>
    public void MouseDown()
    {
        var m = RR_GameManager.Instance;
        if (m == null || !m.canPressCell_ || m.inGameStatus_ != RR_InGameStatus.Playing || type_ != RR_CellType.Character) return;
        SetSolutionColor();
        m.StartDrag(index_);
    }

    /// <summary>The finger, still down, came onto this cell.</summary>
    public void MouseEnter()
    {
        var m = RR_GameManager.Instance;
        if (m == null || !m.canPressCell_ || m.inGameStatus_ != RR_InGameStatus.Playing || m.roadStack_.Count == 0 || !m.isDragging_) return;
        m.Drag(index_);
    }

    /// <summary>The finger that pressed this cell lifted.</summary>
    public void MouseUp()
    {
        var m = RR_GameManager.Instance;
        if (m == null || !m.canPressCell_ || m.inGameStatus_ != RR_InGameStatus.Playing || m.roadStack_.Count == 0) return;
        m.EndDrag();
    }
}
