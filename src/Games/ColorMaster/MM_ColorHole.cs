using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.ColorMaster;

/// <summary>A hole of a guess row: the child paints it with the picked colour.</summary>
public sealed class MM_ColorHole : Behaviour
{
    public Image? colorImage;
    public MM_Color color = MM_Color.NONE;
    public bool isInteractable;
    /// <summary>"Select" pops the hole as it is painted.</summary>
    public Animator? anim;

    /// <summary>Stores the colour and shows its picture (the empty hole for NONE).</summary>
    public void SetColor(MM_Color c)
    {
        color = c;
        var m = MM_GameManager.Instance;
        if (colorImage != null && m != null && (int)c < m.colorSpritesEnterrada.Length) colorImage.sprite = m.colorSpritesEnterrada[(int)c];
    }

    /// <summary>The hole's tap: paints it while the level is in play, a colour is picked, it differs and the hole is open.</summary>
    public void OnClick()
    {
        var m = MM_GameManager.Instance;
        if (m == null || m.inGameStatus_ != MM_InGameStatus.Playing || m.selectedColor == MM_Color.NONE || m.selectedColor == color || !isInteractable)
            return;
        if (anim != null) anim.SetTrigger("Select");
        SetColor(m.selectedColor);
        m.CheckPaintColor();
    }
}
