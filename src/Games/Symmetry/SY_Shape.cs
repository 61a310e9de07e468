using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Symmetry;

/// <summary>One cell of a Symmetry panel: its background (to fill or shown), the shape it shows, and a tap moving it to the next shape.</summary>
public sealed class SY_Shape : Behaviour, IPointerClickHandler
{
    public SY_ShapeProperties properties_;
    public Image? shapeImg_, background_;

    /// <summary>Stores what the cell is, gives it the background of a cell to fill or of a shown one, and draws its value.</summary>
    public void SetProperties(SY_ShapeProperties properties)
    {
        properties_ = properties;
        var m = SY_GameManager.Instance;
        if (background_ != null && m != null)
            background_.color = properties.isInteractable_ ? m.enabledShapeBackgroundColor_ : m.disabledShapeBackgroundColor_;
        SetElement();
    }

    /// <summary>Draws the value: nothing for 0; else the shape and colour of the panel's mode.</summary>
    public void SetElement()
    {
        if (shapeImg_ == null) return;
        int v = properties_.index_;
        var m = SY_GameManager.Instance;
        if (v <= 0 || m == null)
        {
            shapeImg_.enabled = false;
            return;
        }
        shapeImg_.enabled = true;
        var (sprite, colour) = m.Look(v);
        shapeImg_.sprite = sprite;
        shapeImg_.color = colour;
    }

    /// <summary>The next value of the cycle 0, 1, …, K, 0.</summary>
    public void ChangeElement()
    {
        int k = SY_GameManager.Instance?.currentLevel_?.options_ ?? 1;
        properties_.index_ = properties_.index_ >= k ? 0 : properties_.index_ + 1;
        SetElement();
    }

    /// <summary>A tap: the tap sound always; a cell to fill changes during play and the panel is checked.</summary>
    public void PressElement() => SY_GameManager.Instance?.PressShape(this);

    public void OnPointerClick(PointerEventData e) => PressElement();
}
