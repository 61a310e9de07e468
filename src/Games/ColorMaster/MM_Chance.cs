using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.ColorMaster;

/// <summary>One guess row: its holes on the left panel, and on the right its feedback pegs or, once every hole holds a colour, the check button.</summary>
public sealed class MM_Chance : Behaviour
{
    public RectTransform? colorsContainer, leftPanelRT, rightPanelRT, resultsContainer;
    public Prefab? colorPrefab, resultRowPrefab, resultPrefab;
    public GameObject? resultPanel, checkButton;
    public bool isAllFilled;
    public MM_Result[] results = Array.Empty<MM_Result>();
    public MM_ColorHole[] colors = Array.Empty<MM_ColorHole>();
    /// <summary>Screen units per unit of the row layout table.</summary>
    public float layoutScale = 2f;

    /// <summary>Builds the row's empty holes and pegs for a code of that size and lays the row out for it.</summary>
    public void Initialize(int size)
    {
        GameKit.ClearChildren(colorsContainer);
        GameKit.ClearChildren(resultsContainer);
        colors = new MM_ColorHole[size];
        for (int i = 0; i < size; i++)
        {
            var hole = colorPrefab!.Instantiate(colorsContainer).GetComponent<MM_ColorHole>()!;
            hole.SetColor(MM_Color.NONE);
            if (hole.colorImage != null) hole.colorImage.color = new Color(1, 1, 1, 0.3f);
            hole.isInteractable = false;
            colors[i] = hole;
        }
        if (MM_Rules.RowLayout(size) is { } l)
        {
            var layout = colorsContainer?.GetComponent<HorizontalLayoutGroup>();
            if (layout != null) layout.spacing = l.spacing * layoutScale;
            if (leftPanelRT != null) leftPanelRT.localPosition = leftPanelRT.localPosition with { X = l.leftX * layoutScale };
            if (colorsContainer != null) colorsContainer.localPosition = colorsContainer.localPosition with { X = l.leftX * layoutScale };
            if (rightPanelRT != null)
            {
                rightPanelRT.localPosition = rightPanelRT.localPosition with { X = l.rightX * layoutScale };
                rightPanelRT.localScale = new Vector3(l.rightScale, l.rightScale, l.rightScale == 1 ? 1 : 0);
            }
        }
        results = new MM_Result[size];
        var (first, second) = MM_Rules.PegRows(size);
        int n = 0;
        foreach (int count in new[] { first, second })
        {
            if (count == 0) continue;
            var row = resultRowPrefab!.Instantiate(resultsContainer);
            for (int k = 0; k < count; k++)
            {
                var peg = resultPrefab!.Instantiate(row.transform).GetComponent<MM_Result>()!;
                peg.SetResult(MM_ResultTypes.EMPTY);
                results[n++] = peg;
            }
        }
        SetActiveObj(checkButton, false);
        SetActiveObj(resultPanel, false);
        SetActiveObj(leftPanelRT?.gameObject, true);
        SetActiveObj(rightPanelRT?.gameObject, true);
        isAllFilled = false;
    }

    /// <summary>The row in play: its holes opaque and open to painting.</summary>
    public void SetActive()
    {
        for (int i = 0; i < colors.Length; i++)
        {
            if (colors[i].colorImage != null) colors[i].colorImage!.color = Color.white;
            colors[i].isInteractable = true;
        }
    }

    /// <summary>The pegs of a check, OKs first; the row's holes close.</summary>
    public void ShowResults(int corrects, int incorrects)
    {
        for (int i = 0; i < results.Length; i++) results[i].SetResult(MM_Rules.Peg(i, corrects, incorrects));
        EnableResultPanel();
        for (int i = 0; i < colors.Length; i++) colors[i].isInteractable = false;
    }

    public void EnableCheckButton()
    {
        SetActiveObj(checkButton, true);
        SetActiveObj(resultPanel, false);
    }

    public void EnableResultPanel()
    {
        SetActiveObj(checkButton, false);
        SetActiveObj(resultPanel, true);
    }

    /// <summary>The check button's tap.</summary>
    public void PressCheck() => MM_GameManager.Instance?.CheckChance();

    private static void SetActiveObj(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }
}
