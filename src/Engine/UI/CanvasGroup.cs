namespace Sprout.UI;

/// <summary>Fades a whole UI subtree and can switch off its input.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;
    private bool _interactable = true, _blocksRaycasts = true, _ignoreParentGroups;

    /// <summary>Opacity multiplied into every graphic below.</summary>
    public float alpha
    {
        get => _alpha;
        set { value = Math.Clamp(value, 0, 1); if (_alpha != value) { _alpha = value; Graphics.MarkDirty(); } }
    }

    /// <summary>When false, the buttons and other controls below take no input.</summary>
    public bool interactable
    {
        get => _interactable;
        set { if (_interactable != value) { _interactable = value; Graphics.MarkDirty(); Selectable.RefreshAll(); } }
    }

    /// <summary>When false, the graphics below are not hit by the pointer (what lies behind them is).</summary>
    public bool blocksRaycasts { get => _blocksRaycasts; set => _blocksRaycasts = value; }

    /// <summary>Stops the groups above from having a say.</summary>
    public bool ignoreParentGroups
    {
        get => _ignoreParentGroups;
        set { if (_ignoreParentGroups != value) { _ignoreParentGroups = value; Graphics.MarkDirty(); } }
    }

    /// <summary>The product of the group alphas from t up to the root (or the first group that ignores its parents).</summary>
    public static float InheritedAlpha(Transform? t)
    {
        float a = 1f;
        for (; t != null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.enabled) continue;
                a *= g._alpha;
                if (g._ignoreParentGroups) return a;
            }
        }
        return a;
    }

    /// <summary>False when any group from t upwards blocks raycasts.</summary>
    public static bool AllowsRaycasts(Transform? t) => Walk(t, raycasts: true);

    /// <summary>False when any group from t upwards is not interactable.</summary>
    public static bool AllowsInteraction(Transform? t) => Walk(t, raycasts: false);

    private static bool Walk(Transform? t, bool raycasts)
    {
        for (; t != null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.isActiveAndEnabled) continue;
                if (raycasts ? !g._blocksRaycasts : !g._interactable) return false;
                if (g._ignoreParentGroups) return true;
            }
        }
        return true;
    }
}
