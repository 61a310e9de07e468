using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FindIntruder;

public sealed partial class FI_GameManager
{
    /// <summary>Cells on a panel; figures that need fewer leave the rest empty.</summary>
    public const int PanelCells = 24;
    /// <summary>Screen width the panel is scaled to.</summary>
    public float panelWidth_ = 900f;

    private const int DrawAttempts = 64;

    /// <summary>Builds the next panel, or ends the level once every panel has been answered.</summary>
    public void GenerateNextPanel()
    {
        SetActive(blocker, false);
        var level = currentLevel_!;
        if (sequenceIndex_ == level.gameAmount_)
        {
            FinishLevel();
            return;
        }
        GameKit.ClearChildren(panel_);
        SetPanelSize();
        var cells = BuildCells(level);
        for (int i = 0; i < cells.Count; i++)
        {
            var go = elementPrefab_!.Instantiate(panel_);
            go.GetComponent<FI_Shape>()!.SetProperties(cells[i]);
        }
        if (panelReveal != null && panelReveal.gameObject.activeInHierarchy) panelReveal.Play("FI_PanelReveal");
        sequenceIndex_++;
    }

    /// <summary>
    /// Draws the panel's figures and lays out its cells, shuffled: the pairs, triples and fours, the unique figure,
    /// then empty cells up to 24. A row asking for more different figures than pictures × colours allow gets
    /// as many groups as can be drawn (the unique figure always).
    /// </summary>
    public List<FI_GroupProperties> BuildCells(FI_Level level)
    {
        usedProperties_ = new List<FI_GroupProperties>();
        int available = shapeSprites_.Length * AllColors_.Length;
        int groups = level.Groups;
        if (groups + 1 > available)
        {
            Debug.LogError($"[FI_GameManager.GenerateNextPanel] Level {level.code_} needs {groups + 1} different figures but only {available} can be drawn");
            groups = Math.Max(0, available - 1);
        }
        for (int i = 0; i < groups; i++) usedProperties_.Add(GenerateExclusiveRandomProperties(false));
        if (available > 0) usedProperties_.Add(GenerateExclusiveRandomProperties(true));

        var cells = new List<FI_GroupProperties>(PanelCells);
        int g = 0;
        AddGroups(cells, level.group_2, 2, ref g, groups);
        AddGroups(cells, level.group_3, 3, ref g, groups);
        AddGroups(cells, level.group_4, 4, ref g, groups);
        if (available > 0) cells.Add(usedProperties_[^1]);
        int figures = 2 * level.group_2 + 3 * level.group_3 + 4 * level.group_4;
        for (int i = 0; i < PanelCells - 1 - figures; i++) cells.Add(FI_GroupProperties.Empty);
        Context.Random.Shuffle(cells);
        return cells;
    }

    private void AddGroups(List<FI_GroupProperties> cells, int count, int size, ref int next, int drawn)
    {
        for (int k = 0; k < count && next < drawn; k++, next++)
            for (int m = 0; m < size; m++) cells.Add(usedProperties_[next]);
    }

    /// <summary>A figure whose picture and colour are not yet on the panel.</summary>
    public FI_GroupProperties GenerateExclusiveRandomProperties(bool unique)
    {
        var random = Context.Random;
        var p = new FI_GroupProperties { isEmpty_ = false, isCorrectAnswer_ = unique };
        bool found = false;
        for (int attempt = 0; attempt < DrawAttempts && !found; attempt++)
        {
            p.shape_ = shapeSprites_[random.Next(shapeSprites_.Length)];
            p.color_ = AllColors_[random.Next(AllColors_.Length)].color_;
            found = !IsUsed(p);
        }
        // Nearly every pair taken: walk the pairs from a random start rather than keep guessing.
        if (!found)
        {
            int total = shapeSprites_.Length * AllColors_.Length, start = random.Next(total);
            for (int k = 0; k < total && !found; k++)
            {
                int idx = (start + k) % total;
                p.shape_ = shapeSprites_[idx / AllColors_.Length];
                p.color_ = AllColors_[idx % AllColors_.Length].color_;
                found = !IsUsed(p);
            }
        }
        if (currentLevel_ != null && currentLevel_.movement_ && random.Coin())
        {
            p.movement_ = true;
            p.movementSpeed_ = random.Range(20, 50);
        }
        else p.movement_ = false;
        return p;
    }

    private bool IsUsed(in FI_GroupProperties p)
    {
        for (int i = 0; i < usedProperties_.Count; i++)
            if (usedProperties_[i].SameFigure(p)) return true;
        return false;
    }

    /// <summary>Cells of 40 units on phones up to 50 on tablets; the panel is scaled to its screen width.</summary>
    public void SetPanelSize()
    {
        int s = ScreenAspect.InterpolatePixels(40, 50, ScreenAspect.Current);
        var grid = panel_?.GetComponent<GridLayoutGroup>();
        if (grid == null) return;
        grid.cellSize = new Vector2(s, s);
        int cols = Math.Max(1, grid.constraintCount);
        float width = cols * s + (cols - 1) * grid.spacing.X;
        int rows = (PanelCells + cols - 1) / cols;
        float height = rows * s + (rows - 1) * grid.spacing.Y;
        var rt = (RectTransform)panel_!;
        rt.sizeDelta = new Vector2(width, height);
        float scale = panelWidth_ / width;
        rt.localScale = new Vector3(scale, scale, 1);
    }
}
