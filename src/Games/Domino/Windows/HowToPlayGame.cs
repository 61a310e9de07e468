using System.Globalization;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino.Windows;

/// <summary>
/// The how-to-play page of the options window: its pages one at a time, with a previous and a next button that stay
/// within the pages (each dims at its end) and the page number.
/// </summary>
public sealed class HowToPlayGame : Behaviour
{
    public CanvasGroup? CG, controlsCG;
    public int currentStep;
    public GameObject[] pages = Array.Empty<GameObject>();
    public GameObject? prevButton, nextButton;
    public Text? pageText;

    /// <summary>Opacity of a button that has nowhere to go.</summary>
    public const float DimmedAlpha = 0.15f;

    private string[] _pageTexts = Array.Empty<string>();

    protected override void Awake()
    {
        _pageTexts = new string[pages.Length];
        for (int i = 0; i < pages.Length; i++)
            _pageTexts[i] = (i + 1).ToString(CultureInfo.InvariantCulture) + "/" + pages.Length.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Every opening starts on the first page.</summary>
    protected override void OnEnable()
    {
        currentStep = 0;
        Refresh();
    }

    public void PressNext()
    {
        if (currentStep < pages.Length - 1) currentStep++;
        Refresh();
    }

    public void PressPrevious()
    {
        if (currentStep > 0) currentStep--;
        Refresh();
    }

    /// <summary>A button that takes input at full strength, or none, dimmed.</summary>
    public void SetButtonEnable(GameObject? buttonObj, bool enable)
    {
        if (buttonObj == null) return;
        var g = buttonObj.GetComponent<CanvasGroup>();
        if (g == null) return;
        DM_Fade.SetControls(g, enable);
        g.alpha = enable ? 1 : DimmedAlpha;
    }

    /// <summary>The page's controls on or off, as they are shown.</summary>
    public void SetInteractable(bool v) => DM_Fade.SetControls(controlsCG, v);

    private void Refresh()
    {
        for (int i = 0; i < pages.Length; i++)
            if (pages[i] != null) pages[i].SetActive(i == currentStep);
        if (pageText != null && currentStep < _pageTexts.Length) pageText.text = _pageTexts[currentStep];
        SetButtonEnable(prevButton, currentStep > 0);
        SetButtonEnable(nextButton, currentStep < pages.Length - 1);
    }
}
