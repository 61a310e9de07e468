namespace Mindsprout.Games.Symmetry;

/// <summary>A cell of a panel: whether the child fills it, the value it shows (0 empty, 1 to K a shape) and the right one.</summary>
public struct SY_ShapeProperties
{
    public bool isInteractable_;
    public int index_;
    public int correctIndex_;

    public SY_ShapeProperties(bool isInteractable, int index, int correctIndex)
    {
        isInteractable_ = isInteractable;
        index_ = index;
        correctIndex_ = correctIndex;
    }
}
