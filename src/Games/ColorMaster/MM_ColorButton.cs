using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.ColorMaster;

/// <summary>A palette button: picking it takes its colour; its ring shows while its colour is the picked one.</summary>
public sealed class MM_ColorButton : Behaviour
{
    public MM_Color color;
    public Image? image;
    /// <summary>The ring of the picked colour.</summary>
    public GameObject? selector;
    /// <summary>Bool "Selected": the button stands out.</summary>
    public Animator? anim;

    public void ClickOnColor()
    {
        MM_GameManager.Instance?.ClickOnColor(color);
        Selected();
        DeselectSiblings();
    }

    public void Selected()
    {
        if (anim != null) anim.SetBool("Selected", true);
    }

    /// <summary>Every other button of the palette (the children of every row under the palette) stops standing out.</summary>
    public void DeselectSiblings()
    {
        var rows = transform.parent?.parent;
        if (rows == null) return;
        for (int r = 0; r < rows.childCount; r++)
        {
            var row = rows.GetChild(r);
            for (int i = 0; i < row.childCount; i++)
            {
                var b = row.GetChild(i).GetComponent<MM_ColorButton>();
                if (b != null && b != this && b.anim != null) b.anim.SetBool("Selected", false);
            }
        }
    }
}
