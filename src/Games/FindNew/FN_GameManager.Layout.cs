using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.FindNew;

public sealed partial class FN_GameManager
{
    /// <summary>Canvas units per unit of the layout table.</summary>
    public const float UnitScale = 3f;
    /// <summary>The room the cards' grid may take on the canvas.</summary>
    public static readonly Vector2 Area = new(1000, 1320);
    /// <summary>The highest the instruction line may stand (just under the top bar).</summary>
    public const float InstructionTop = 650;
    /// <summary>The panel's height at the end of a passed sequence's animation (layout units).</summary>
    public const float WinPanelY = 111;

    private float _cell = 100;
    private int _clipsFor = -1;
    private readonly HashSet<int> _unlaidCounts = new();

    /// <summary>
    /// Lays out a grid of <paramref name="cards"/> cards in <paramref name="columns"/> columns: the table's cell size
    /// and panel height, scaled to the canvas and shrunk where the grid would not fit; the instruction line stands
    /// just above it. A card count the table has no row for is reported and laid out as a plain square grid.
    /// </summary>
    public void ApplyLayout(int cards, int columns)
    {
        if (cards <= 0) return;
        float t = ScreenAspect.Current;
        FN_CellResizer.ComputeCellSize(cards, t, out var cellSize, out int textY, out var panelPos);
        float cell = cellSize.X;
        if (cell <= 0)
        {
            if (_unlaidCounts.Add(cards))
                Debug.LogError($"[FN_GameManager.ApplyLayout] Level {currentLevel_?.code_} deals {cards} cards, a count the layout has no row for; " +
                               "laying them out as a plain grid");
            cell = 100;
            columns = CardGrid.SquareColumns(cards);
            textY = 0;
        }
        _cell = cell;
        float k = 1, height = 0;
        if (cardContainer_ is RectTransform grid)
        {
            k = CardGrid.Fit(grid, cards, columns, cell, new Vector2(FN_CellResizer.Spacing, FN_CellResizer.Spacing), Area, UnitScale);
            height = grid.sizeDelta.Y;
            if (grid.parent is RectTransform panel) panel.anchoredPosition = new Vector2(0, panelPos.Y * UnitScale);
        }
        PlaceInstruction(MathF.Max(textY * UnitScale, height * k / 2 + 80) + panelPos.Y * UnitScale);
    }

    private void PlaceInstruction(float aboveCentre)
    {
        if (instructionsText == null || cardContainer_?.parent?.parent is not RectTransform area) return;
        var rt = instructionsText.rectTransform;
        float y = MathF.Min(area.anchoredPosition.Y + aboveCentre, InstructionTop);
        rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y);
    }

    /// <summary>
    /// Rebuilds the panel's two clips on the game for the level's card count: the reset puts the panel at its
    /// height and full size; the passed-sequence clip shrinks it to its win scale and lifts it over a second.
    /// </summary>
    public void RebuildPanelClips(int cards)
    {
        var anim = Game != null ? Game.GetComponent<Animation>() : null;
        // A level keeps its card count: the clips of its first sequence serve the others.
        if (anim == null || (_clipsFor == cards && anim.GetClip(WinClip) != null)) return;
        _clipsFor = cards;
        float t = ScreenAspect.Current;
        float y = FN_CellResizer.PanelY(cards, t) * UnitScale, win = FN_CellResizer.WinScale(cards, t);
        const string path = FN_Scene.PanelPath;

        var reset = new AnimationClip(ResetClip);
        reset.AddCurve(path, "localScale.x", new AnimationCurve(new Keyframe(0, 1)));
        reset.AddCurve(path, "localScale.y", new AnimationCurve(new Keyframe(0, 1)));
        reset.AddCurve(path, "anchoredPosition.y", new AnimationCurve(new Keyframe(0, y)));
        anim.AddClip(reset, ResetClip);

        var passed = new AnimationClip(WinClip);
        passed.AddCurve(path, "localScale.x", 0, 1, 1, win);
        passed.AddCurve(path, "localScale.y", 0, 1, 1, win);
        passed.AddCurve(path, "anchoredPosition.y", 0, y, 1, WinPanelY * UnitScale);
        anim.AddClip(passed, WinClip);
    }
}
