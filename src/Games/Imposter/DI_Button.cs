using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Imposter;

/// <summary>One cell of the grid: shows its picture and, tapped, answers the round.</summary>
public sealed class DI_Button : Behaviour
{
    /// <summary>The cell's picture.</summary>
    public Image? image;
    /// <summary>Shown until the picture is set.</summary>
    public GameObject? textGO;
    /// <summary>This is the odd cell.</summary>
    public bool isCorrect;
    /// <summary>Triggers "Appear", "Click", "Hide".</summary>
    public Animator? anim;

    /// <summary>Shows the picture, popping in.</summary>
    public void SetUpImage(Sprite? sprite)
    {
        if (anim != null) anim.SetTrigger("Appear");
        if (image != null) image.sprite = sprite;
        if (textGO != null) textGO.SetActive(false);
    }

    /// <summary>The cell's button: the answer first, then the cell's own animation.</summary>
    public void Touch()
    {
        Debug.Log("TOCA");
        var m = DI_GameManager.Instance;
        if (m == null || !m.TakesTaps) return;
        m.Check(isCorrect);
        if (isCorrect)
        {
            Debug.Log("Correcto");
            if (anim != null) anim.SetTrigger("Click");
            HideSiblings();
        }
        else
        {
            Debug.Log("Incorrecto");
            Hide();
        }
    }

    /// <summary>Every other cell of the grid goes.</summary>
    public void HideSiblings()
    {
        var grid = transform.parent;
        if (grid == null) return;
        for (int i = 0; i < grid.childCount; i++)
        {
            var cell = grid.GetChild(i).GetComponent<DI_Button>();
            if (cell != null && cell != this) cell.Hide();
        }
    }

    /// <summary>The cell shrinks away and takes no more taps.</summary>
    public void Hide()
    {
        if (anim != null) anim.SetTrigger("Hide");
        var button = GetComponent<Button>();
        if (button != null) button.interactable = false;
    }
}
