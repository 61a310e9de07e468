using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FindIntruder;

/// <summary>One cell of the panel: shows its figure, spins it, and answers the panel when tapped.</summary>
public sealed class FI_Shape : Behaviour
{
    public FI_GroupProperties properties_;
    public bool isCorrectAnswer_;
    public bool isEmptyElement_ = true;
    public GameObject? correctEffect;
    public Animator? anim;
    /// <summary>The figure's picture.</summary>
    public Image? image_;

    /// <summary>Shows a record: nothing for an empty cell, else its picture in its colour.</summary>
    public void SetProperties(FI_GroupProperties properties)
    {
        properties_ = properties;
        isEmptyElement_ = properties.isEmpty_;
        isCorrectAnswer_ = properties.isCorrectAnswer_;
        // An empty tile is only a faint place holder.
        var tile = GetComponent<Image>();
        if (tile != null && isEmptyElement_) tile.color = new Color(1, 1, 1, 0.3f);
        if (image_ == null) return;
        if (isEmptyElement_) image_.color = new Color(0, 0, 0, 0);
        else
        {
            image_.sprite = properties.shape_;
            image_.color = properties.color_;
        }
    }

    protected override void Update()
    {
        if (properties_.movement_ && image_ != null)
            image_.transform.localAngle += Time.deltaTime * properties_.movementSpeed_;
    }

    /// <summary>A tap: an empty cell, or a tap outside play, does nothing.</summary>
    public void PressElement()
    {
        var m = FI_GameManager.Instance;
        if (isEmptyElement_ || m == null || m.inGameStatus_ != FI_InGameStatus.Playing) return;
        m.PressElement(isCorrectAnswer_);
        if (isCorrectAnswer_)
        {
            if (correctEffect != null) correctEffect.SetActive(true);
            if (anim != null) anim.SetTrigger("Win");
            return;
        }
        // Show the child where the unique figure was.
        var panel = transform.parent;
        if (panel == null) return;
        for (int i = 0; i < panel.childCount; i++)
        {
            var cell = panel.GetChild(i).GetComponent<FI_Shape>();
            if (cell?.anim != null) cell.anim.SetTrigger(cell.isCorrectAnswer_ ? "Win" : "Fail");
        }
    }
}
