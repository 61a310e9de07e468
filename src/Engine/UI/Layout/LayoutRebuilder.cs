namespace Sprout.UI;

/// <summary>Runs layout over a UI tree: sizes are gathered bottom-up and set top-down, widths before heights.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the tree under a rectangle now (use after changing content before reading sizes).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rt)
    {
        FreshenTree(rt);
        RebuildTree(rt);
    }

    /// <summary>Asks for a layout pass before the next draw or hit test.</summary>
    public static void MarkLayoutForRebuild(RectTransform rt)
    {
        UISystem.LayoutVersion++;
        Graphics.MarkDirty();
    }

    internal static void RebuildTree(Transform root)
    {
        if (!root.gameObject.activeInHierarchy) return;
        Calculate(root, 0);
        Set(root, 0);
        Calculate(root, 1);
        Set(root, 1);
    }

    private static void FreshenTree(Transform t)
    {
        if (t is RectTransform rt) rt.EnsureFresh();
        for (int i = 0; i < t.Children.Count; i++) FreshenTree(t.Children[i]);
    }

    private static void Calculate(Transform t, int axis)
    {
        if (!t.gameObject.activeSelf) return;
        for (int i = 0; i < t.Children.Count; i++) Calculate(t.Children[i], axis);
        var comps = t.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || comps[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            if (axis == 0) e.CalculateLayoutInputHorizontal(); else e.CalculateLayoutInputVertical();
        }
    }

    private static void Set(Transform t, int axis)
    {
        if (!t.gameObject.activeSelf) return;
        var comps = t.gameObject.Components;
        // A fitter sizes its own rectangle before the group on the same object places the children in it.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c is not ILayoutController lc || c is not Behaviour b || !b.isActiveAndEnabled) continue;
                if ((pass == 0) != (c is ILayoutSelfController)) continue;
                if (axis == 0) lc.SetLayoutHorizontal(); else lc.SetLayoutVertical();
            }
        for (int i = 0; i < t.Children.Count; i++) Set(t.Children[i], axis);
    }
}
