namespace Sprout.UI;

/// <summary>Reads the layout sizes of a rectangle from the layout elements on its object.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis) => axis == 0 ? GetMinWidth(rt) : GetMinHeight(rt);
    public static float GetPreferredSize(RectTransform rt, int axis) => axis == 0 ? GetPreferredWidth(rt) : GetPreferredHeight(rt);
    public static float GetFlexibleSize(RectTransform rt, int axis) => axis == 0 ? GetFlexibleWidth(rt) : GetFlexibleHeight(rt);

    public static float GetMinWidth(RectTransform rt) => Get(rt, 0, 0);
    public static float GetMinHeight(RectTransform rt) => Get(rt, 1, 0);
    public static float GetPreferredWidth(RectTransform rt) => MathF.Max(Get(rt, 0, 0), Get(rt, 0, 1));
    public static float GetPreferredHeight(RectTransform rt) => MathF.Max(Get(rt, 1, 0), Get(rt, 1, 1));
    public static float GetFlexibleWidth(RectTransform rt) => Get(rt, 0, 2);
    public static float GetFlexibleHeight(RectTransform rt) => Get(rt, 1, 2);

    /// <summary>kind 0 min, 1 preferred, 2 flexible; the highest priority element with a say wins, ties take the largest.</summary>
    private static float Get(RectTransform rt, int axis, int kind)
    {
        var comps = rt.gameObject.Components;
        float best = 0;
        int bestPriority = int.MinValue;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || comps[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            float v = (axis, kind) switch
            {
                (0, 0) => e.minWidth, (0, 1) => e.preferredWidth, (0, _) => e.flexibleWidth,
                (_, 0) => e.minHeight, (_, 1) => e.preferredHeight, _ => e.flexibleHeight,
            };
            if (v < 0) continue;
            int p = e.layoutPriority;
            if (p > bestPriority) { bestPriority = p; best = v; }
            else if (p == bestPriority && v > best) best = v;
        }
        return best;
    }

    /// <summary>True when a layout element on the object asks to be left out of layout groups.</summary>
    public static bool IgnoresLayout(RectTransform rt)
    {
        var comps = rt.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutIgnorer ig && comps[i] is Behaviour b && b.isActiveAndEnabled && ig.ignoreLayout) return true;
        return false;
    }
}
