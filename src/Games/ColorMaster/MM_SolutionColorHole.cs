using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.ColorMaster;

/// <summary>A hole of the hidden code: its colour under a cover, and a cross shown at the end where the last row got it wrong.</summary>
public sealed class MM_SolutionColorHole : Behaviour
{
    public Image? colorImage;
    public GameObject? hidingImage;
    public Image? hidingImageIMG;
    /// <summary>The question mark on the cover, which fades with it.</summary>
    public Text? hidingMark;
    public GameObject? xImage;
    public MM_Color color = MM_Color.NONE;

    public void SetColor(MM_Color c)
    {
        color = c;
        var m = MM_GameManager.Instance;
        if (colorImage != null && m != null && (int)c < m.colorSprites.Length) colorImage.sprite = m.colorSprites[(int)c];
    }

    public void SetOK()
    {
        if (xImage != null) xImage.SetActive(false);
    }

    public void SetWrong()
    {
        if (xImage != null) xImage.SetActive(true);
    }

    /// <summary>Covers the colour.</summary>
    public void Hide()
    {
        if (hidingImage != null) hidingImage.SetActive(true);
        SetCoverAlpha(1);
    }

    /// <summary>How much the cover still hides the colour, 1 to 0.</summary>
    public void SetCoverAlpha(float alpha)
    {
        if (hidingImageIMG != null) hidingImageIMG.color = new Color(1, 1, 1, alpha);
        if (hidingMark != null) hidingMark.color = new Color(1, 1, 1, alpha);
    }
}
