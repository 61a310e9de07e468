/*
 * Lays out the active UI children in rows, in child order, around the parent's centre. A changed
 * setting asks the layout system for a rebuild, which comes back through the two SetLayout methods
 * to Place; SizeFor gives the total size, also to callers.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.LevelPattern;

/// <summary>Places the children of a UI object in a grid by child order: fixed cell size, spacing, a set number of columns, centred.</summary>
public sealed class LevelGridLayout : Behaviour, ILayoutGroup
{
    private Vector2 _cellSize = new(100, 100), _spacing;
    private int _columns = 2;

    public Vector2 cellSize { get => _cellSize; set { if (_cellSize != value) { _cellSize = value; Changed(); } } }
    public Vector2 spacing { get => _spacing; set { if (_spacing != value) { _spacing = value; Changed(); } } }
    /// <summary>
    /// Kept at 1 or more, because the layout divides by it.
    /// </summary>
    public int constraintCount { get => _columns; set { value = Math.Max(1, value); if (_columns != value) { _columns = value; Changed(); } } }

    /// <summary>The size the grid takes for a number of cells.</summary>
    public Vector2 SizeFor(int cells)
    {
        int cols = Math.Min(_columns, Math.Max(1, cells));
        int rows = (cells + _columns - 1) / _columns;
        // Five cells of 100 in two columns with spacing 10 take 210 by 320. With no cells there
        // are no rows, and the Max keeps the height at 0 instead of a negative spacing.
        return new Vector2(cols * _cellSize.X + (cols - 1) * _spacing.X, rows * _cellSize.Y + Math.Max(0, rows - 1) * _spacing.Y);
    }

    /// <summary>
    /// Either pass places both axes; a repeat finds the values already set and writes nothing.
    /// </summary>
    public void SetLayoutHorizontal() => Place();
    public void SetLayoutVertical() => Place();

    private void Place()
    {
        var t = transform;
        int count = t.childCount, n = 0;
        for (int i = 0; i < count; i++)
            if (t.GetChild(i).gameObject.activeSelf && t.GetChild(i) is RectTransform) n++;
        var size = SizeFor(n);
        int k = 0;
        for (int i = 0; i < count; i++)
        {
            // Has to skip the same children as the count above, or k and n would disagree and the
            // last row would be off centre.
            if (t.GetChild(i) is not RectTransform rt || !rt.gameObject.activeSelf) continue;
            int col = k % _columns, row = k / _columns;
            k++;
            // The last, shorter row is centred too.
            int inRow = Math.Min(_columns, n - row * _columns);
            float rowWidth = inRow * _cellSize.X + (inRow - 1) * _spacing.X;
            // Three cells of 100, two columns, spacing 10: the third has a row width of 100 and
            // lands at (0, -55), centred below the first two at x = -55 and 55.
            var pos = new Vector2(-rowWidth / 2 + col * (_cellSize.X + _spacing.X) + _cellSize.X / 2,
                size.Y / 2 - row * (_cellSize.Y + _spacing.Y) - _cellSize.Y / 2);
            var half = new Vector2(0.5f, 0.5f);
            if (rt.anchorMin != half) rt.anchorMin = half;
            if (rt.anchorMax != half) rt.anchorMax = half;
            if (rt.sizeDelta != _cellSize) rt.sizeDelta = _cellSize;
            if (rt.anchoredPosition != pos) rt.anchoredPosition = pos;
        }
    }

    private void Changed()
    {
        if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }
}
