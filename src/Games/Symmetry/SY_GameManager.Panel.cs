using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.Symmetry;

public sealed partial class SY_GameManager
{
    /// <summary>Table units per canvas unit of the panel (the sizes are a phone's).</summary>
    public const float UnitScale = 3f;
    /// <summary>How far the mirror line reaches past the panel on both ends, in canvas units.</summary>
    public const float LineOverhang = 40;

    /// <summary>The picture and colour of a value on the panel in play.</summary>
    public (Sprite? sprite, Color colour) Look(int v)
    {
        var sprite = v < shapeSprites_.Count ? shapeSprites_[v] : null;
        var colour = v < colors_.Count ? colors_[v] : Color.white;
        if (currentLevel_?.easyMode_ == true) return (sprite, colour);
        return changingFactor_ == SY_ChangingFactor.SHAPE ? (sprite, baseColor_) : (baseShapeSprite_, colour);
    }

    /// <summary>Builds the next panel: its look, its pattern and mirror, its cells and its line.</summary>
    public void GenerateNextPanel()
    {
        var level = currentLevel_!;
        var random = Context.Random;
        random.ShuffleForward(colors_);
        random.ShuffleForward(shapeSprites_);
        baseShapeSprite_ = shapeSprites_.Count > 0 ? random.Pick(shapeSprites_) : null;
        baseColor_ = colors_.Count > 0 ? random.Pick(colors_) : Color.white;
        var panel = SY_Panel.Generate(level, random);
        changingFactor_ = panel.Factor;
        editableSide = panel.EditableSide;
        SetPanelSize(panel.Cols, panel.Rows);
        bool across = level.orientation_ == SY_Orientation.VERTICAL;
        SetActive(H_Line, across);
        SetActive(V_Line, !across);
        cells_.Clear();
        for (int i = 0; i < panel.Count; i++)
        {
            var go = elementPrefab_!.Instantiate(panel_);
            go.name = "Shape_" + i;
            var shape = go.GetComponent<SY_Shape>()!;
            bool fill = panel.ToFill[i];
            shape.SetProperties(new SY_ShapeProperties(fill, fill ? 0 : panel.Values[i], panel.Values[i]));
            cells_.Add(shape);
        }
        int tuto = across ? panel.TutorialCell() : -1;
        tutoShape_ = tuto >= 0 ? cells_[tuto] : null;
        sequenceIndex_++;
    }

    /// <summary>Sizes the grid by the panel's key and lays the mirror line across or down its middle.</summary>
    public void SetPanelSize(int totalCols, int totalRows)
    {
        string key = SY_CellResizer.Key(totalCols, totalRows);
        Debug.Log(key);
        var (cell, spacing) = SY_CellResizer.Compute(key, ScreenAspect.Current);
        if (panel_ == null) return;
        var room = panel_.parent is RectTransform p ? p.sizeDelta : new Vector2(1000, 1000);
        float k = CardGrid.Fit(panel_, totalCols * totalRows, totalCols, cell, new Vector2(spacing, spacing), room, UnitScale);
        var size = panel_.sizeDelta * k;
        if (H_Line != null) ((RectTransform)H_Line.transform).sizeDelta = new Vector2(size.X + LineOverhang, 14);
        if (V_Line != null) ((RectTransform)V_Line.transform).sizeDelta = new Vector2(14, size.Y + LineOverhang);
    }

    public void ClearGamePanel()
    {
        cells_.Clear();
        GameKit.ClearChildren(panel_);
    }

    // ---- taps ----

    /// <summary>A tap on a cell: the tap sound always; during play a cell to fill moves to its next shape and the panel is checked.</summary>
    public void PressShape(SY_Shape shape)
    {
        Context.PlaySound(tocarClip);
        var state = inGameStatus_;
        if (state == SY_InGameStatus.Playing && shape.properties_.isInteractable_)
        {
            shape.ChangeElement();
            CheckFinal();
        }
        else if (state == SY_InGameStatus.TutorialMultiTap) shape.ChangeElement();
    }

    /// <summary>Whether every cell shows its right value; a solved panel brings the next, or the end after the last.</summary>
    public void CheckFinal()
    {
        foreach (var c in cells_)
            if (c.properties_.index_ != c.properties_.correctIndex_) return;
        progress_?.Mark(sequenceIndex_ - 1, true);
        if (sequenceIndex_ >= sequenceLength_)
        {
            ChecKScoreAndEndAnimation();
            return;
        }
        Context.PlaySound(winPuzleclip);
        if (correctEffect != null)
        {
            correctEffect.SetActive(false);
            correctEffect.SetActive(true);
        }
        inGameStatus_ = SY_InGameStatus.ChangingPuzzle;
        if (gameAnimation_ != null && gameAnimation_.GetClip(SY_Animations.ChangePanel) != null) gameAnimation_.Play(SY_Animations.ChangePanel);
        else
        {
            ClearGamePanel();
            GenerateNextPanel();
            SetPlayingStatus();
        }
    }

    /// <summary>The last panel is solved: the score from the time taken, and the end.</summary>
    public void ChecKScoreAndEndAnimation() => FinishLevel();

    /// <summary>The new panel is up: play goes on.</summary>
    public void SetPlayingStatus() => inGameStatus_ = SY_InGameStatus.Playing;
}
